/*
 * Clones a template in passes that share one map from each source object, transform and component
 * to its copy. CopyHierarchy first builds the whole tree and fills the map, then CopyFields copies
 * values while Remap redirects references through it, and last the OnCloned hooks run. All of this
 * sits between BeginBuild and EndBuild on the runtime, and EndBuild is called even when a step
 * throws.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Engine.Core;

/// <summary>Spawns copies of template hierarchies: every object, every component and its field values.</summary>
static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject Clone(SceneObject template, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var rt = Runtime.Current;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        rt.BeginBuild();
        try
        {
            var copy = CopyHierarchy(template, parent, map, isRoot: true);
            copy.Name = template.Name + "(Clone)";
            // Set after parenting and through Position and Rotation, not the local properties, so
            // they replace the pose taken from the template.
            if (position.HasValue) copy.Transform.Position = position.Value;
            if (rotation.HasValue) copy.Transform.Rotation = rotation.Value;
            // Field values are copied once every object exists, so references inside the copy can be redirected.
            foreach (var (src, dst) in ComponentPairs(map)) CopyFields(src, dst, map);
            // A separate pass, so that a hook finds the fields of all the copied components
            // already filled in.
            foreach (var (src, dst) in ComponentPairs(map)) dst.CallOnCloned(src);
            return copy;
        }
        finally { rt.EndBuild(); }
    }

    /// <summary>
    /// Walks the map lazily, so nothing may be added to the map while a caller is looping.
    /// </summary>
    static IEnumerable<(Component, Component)> ComponentPairs(Dictionary<object, object> map)
    {
        foreach (var kv in map)
            if (kv.Key is Component s) yield return (s, (Component)kv.Value);
    }

    static SceneObject CopyHierarchy(SceneObject src, Transform? parent, Dictionary<object, object> map, bool isRoot)
    {
        var dst = new SceneObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        // Done before components are added, so they join an object that is already inactive.
        if (!src.ActiveSelf) dst.SetActive(false);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        if (parent != null) dst.Transform.SetParent(parent, false);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        if (isRoot && parent == null && src.Transform.Parent != null)
        {
            // A copy of a child object starts at the scene root with the child's world pose.
            dst.Transform.Position = src.Transform.Position;
            dst.Transform.Rotation = src.Transform.Rotation;
        }
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            // Needs a public parameterless constructor on the component class. Fields that are not
            // copied later keep what that constructor and the initialisers gave them.
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            map[c] = cc;
            dst.AddComponent(cc);
        }
        foreach (var child in src.Transform.children)
            CopyHierarchy(child.SceneObject, dst.Transform, map, isRoot: false);
        return dst;
    }

    static FieldInfo[] FieldsOf(Type t) => fieldCache.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        // Goes up class by class because reflection on a derived type does not return private
        // fields of its bases. It stops before Component, so owner and the lifecycle flags are not
        // overwritten in the copy.
        for (var k = type; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsInitOnly) list.Add(f);
        return list.ToArray();
    });

    static void CopyFields(Component src, Component dst, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(src.GetType()))
            f.SetValue(dst, Remap(f.GetValue(src), map));
        // The enabled flag lives in Component, outside the copied fields. A new component starts
        // enabled, so the setter notifies the runtime only if the source is disabled.
        dst.Enabled = src.Enabled;
    }

    static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case SceneObject or Transform or Component:
                // A reference to something inside the template leads to its copy; one to something
                // outside the template is kept as it is.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string: return value;
            // Arrays also implement IList and ICloneable, so this case must come before those.
            // Elements of value types are copied whole by Clone; other elements are remapped one
            // by one, so an array of child transforms points into the copy.
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                var et = arr.GetType().GetElementType()!;
                if (!et.IsValueType)
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(arr.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(Remap(item, map));
                return copy;
            }
            case ICloneable cl when !value.GetType().IsValueType: return cl.Clone();
            // Value types are copied by value, while other classes, a Dictionary for example, stay
            // shared between template and copy.
            default: return value;
        }
    }
}
