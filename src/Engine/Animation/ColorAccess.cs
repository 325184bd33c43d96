/*
 * Create settles the target once: the object's MeshRenderer when a material is wanted, otherwise
 * the first component in which Build finds a usable member. Get and Set then go straight to the
 * material or through delegates that Build emits as IL. Those delegates are kept in a static
 * dictionary keyed by the component's runtime type, so later objects of that type skip the
 * reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Reads and writes the colour a clip animates on one object: a mesh renderer's own material colour, or the
/// Color4 member named "Color" of a component (interface images and labels). Accessors are compiled once per type.
/// </summary>
internal sealed class ColorAccess
{
    sealed class Accessor
    {
        public required Func<Component, Color4> Get;
        public required Action<Component, Color4> Set;
    }

    /// <summary>
    /// A null value is stored too, so a type with no usable colour is searched once and then
    /// skipped.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Accessor?> accessors = new();

    readonly Component component;
    /// <summary>
    /// Create fills exactly one of member and renderer; Get and Set rely on that when they use
    /// member without a null check.
    /// </summary>
    readonly Accessor? member;
    readonly MeshRenderer? renderer;

    ColorAccess(Component component, Accessor? member, MeshRenderer? renderer)
    {
        this.component = component;
        this.member = member;
        this.renderer = renderer;
    }

    public Color4 Get() => renderer != null ? renderer.Material.Color : member!.Get(component);

    public void Set(Color4 c)
    {
        if (renderer != null) renderer.Material.Color = c;
        else member!.Set(component, c);
    }

    public static ColorAccess? Create(SceneObject obj, bool material)
    {
        if (material)
        {
            var r = obj.GetComponent<MeshRenderer>();
            return r == null ? null : new ColorAccess(r, null, r);
        }
        // Component order decides when several have a colour.
        foreach (var c in obj.Components)
        {
            if (c.IsDestroyed || c is MeshRenderer) continue;
            var a = accessors.GetOrAdd(c.GetType(), Build);
            if (a != null) return new ColorAccess(c, a, null);
        }
        return null;
    }

    static Accessor? Build(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MemberInfo? m = null;
        // Name order comes first, then property before field. With a get-only Color property and a
        // writable Color4 field named color, the property fails CanWrite and the second pass picks
        // the field.
        foreach (var name in new[] { "Color", "color" })
        {
            var p = type.GetProperty(name, flags);
            if (p != null && p.PropertyType == typeof(Color4) && p.CanRead && p.CanWrite) { m = p; break; }
            var f = type.GetField(name, flags);
            if (f != null && f.FieldType == typeof(Color4) && !f.IsInitOnly) { m = f; break; }
        }
        if (m == null) return null;
        // Two small methods emitted straight away: compiling expression trees would load and compile a large
        // library for these two lines.
        var get = new DynamicMethod($"get_{type.Name}_Color", typeof(Color4), [typeof(Component)], typeof(ColorAccess).Module, skipVisibility: true);
        var il = get.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        // The delegate receives a plain Component, so the cast must precede the member access;
        // skipVisibility lets the emitted code reach non-public members.
        il.Emit(OpCodes.Castclass, type);
        if (m is PropertyInfo gp) il.Emit(OpCodes.Callvirt, gp.GetGetMethod(nonPublic: true)!);
        else il.Emit(OpCodes.Ldfld, (FieldInfo)m);
        il.Emit(OpCodes.Ret);
        var set = new DynamicMethod($"set_{type.Name}_Color", null, [typeof(Component), typeof(Color4)], typeof(ColorAccess).Module, skipVisibility: true);
        il = set.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Ldarg_1);
        if (m is PropertyInfo sp) il.Emit(OpCodes.Callvirt, sp.GetSetMethod(nonPublic: true)!);
        else il.Emit(OpCodes.Stfld, (FieldInfo)m);
        il.Emit(OpCodes.Ret);
        return new Accessor
        {
            Get = get.CreateDelegate<Func<Component, Color4>>(),
            Set = set.CreateDelegate<Action<Component, Color4>>(),
        };
    }
}
