using System.Numerics;

namespace Engine.Core;

/// <summary>A named object of the scene graph: a transform, a tag, an active flag and a list of components.</summary>
public sealed partial class SceneObject
{
    public string Name;
    public string Tag = "Untagged";
    /// <summary>Render and physics layer (0..31); the game uses it to keep interface objects apart.</summary>
    public int Layer;
    public readonly Transform Transform;

    internal readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;
    internal bool destroyed;
    internal bool keptAcrossLoads;
    internal int sceneGeneration;
    internal long creationOrder;
    internal bool isTemplate;  // template roots and their children never run handlers and are never found

    /// <summary>Creates an object at the scene root of the running engine.</summary>
    public SceneObject(string name = "New Object")
    {
        Name = name;
        Transform = new Transform(this);
        var rt = Runtime.Current;
        activeInHierarchy = true;
        rt.RegisterObject(this);
    }

    public SceneObject(string name, Transform? parent) : this(name)
    {
        if (parent != null) Transform.SetParent(parent, false);
    }

    /// <summary>Creates a template root: never drawn, stepped or found; <see cref="Instantiate(SceneObject)"/> makes live copies.</summary>
    public static SceneObject CreateTemplate(string name)
    {
        var o = new SceneObject(name);
        o.isTemplate = true;
        o.RefreshActive();
        return o;
    }

    public bool IsTemplate => Transform.Root.SceneObject.isTemplate;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;
    public bool IsDestroyed => destroyed;
    /// <summary>True while the object exists (not destroyed); the game's "object is there" test.</summary>
    public bool Exists => !destroyed;
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Shows or hides the object and its children; components see enable/disable handlers.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    internal void OnParentChanged() => RefreshActive();

    void RefreshActive()
    {
        var p = Transform.Parent;
        bool now = activeSelf && !isTemplate && (p == null || p.SceneObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now) Runtime.Current.OnObjectActivated(this);
        else Runtime.Current.OnObjectDeactivated(this);
        foreach (var c in Transform.children) c.SceneObject.RefreshActive();
    }

    internal int RootIndex()
    {
        int i = 0;
        foreach (var o in Runtime.Current.objects)
        {
            if (o == this) return i;
            if (o.Transform.Parent == null && !o.destroyed) i++;
        }
        return -1;
    }

    // ---- components ------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component instance (already filled with its field values).</summary>
    public Component AddComponent(Component c)
    {
        if (c.owner != null) throw new InvalidOperationException("component already belongs to an object");
        c.owner = this;
        components.Add(c);
        Runtime.Current.OnComponentAdded(c);
        return c;
    }

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components) if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of type T on this object or its descendants (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in Transform.children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>First component of type T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- lookups ---------------------------------------------------------------------------

    /// <summary>Finds an active object by name, or by a path from a root object ("rigid_bike/CoM").</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash < 0)
        {
            foreach (var o in Runtime.Current.objects)
                if (!o.destroyed && o.activeInHierarchy && o.Name == nameOrPath) return o;
            return null;
        }
        var rootName = nameOrPath[..slash];
        var rest = nameOrPath[(slash + 1)..];
        foreach (var o in Runtime.Current.objects)
        {
            if (o.destroyed || !o.activeInHierarchy || o.Name != rootName) continue;
            var t = o.Transform.Find(rest);
            if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
        }
        return null;
    }

    /// <summary>First active object with the tag.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var o in Runtime.Current.objects)
            if (!o.destroyed && o.activeInHierarchy && o.Tag == tag) return o;
        return null;
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public static SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in Runtime.Current.objects)
            if (!o.destroyed && o.activeInHierarchy && o.Tag == tag) list.Add(o);
        return list.ToArray();
    }

    /// <summary>The first component of type T on an active object anywhere in the scene.</summary>
    public static T? FindComponent<T>() where T : class
    {
        foreach (var o in Runtime.Current.objects)
        {
            if (o.destroyed || !o.activeInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in Runtime.Current.objects)
        {
            if (o.destroyed || !o.activeInHierarchy) continue;
            foreach (var c in o.components) if (c is T t && !c.destroyed) list.Add(t);
        }
        return list;
    }

    // ---- life ------------------------------------------------------------------------------

    /// <summary>Destroys the object and its children at the end of the frame (or after a delay in scaled seconds).</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj == null || obj.destroyed) return;
        Runtime.Current.ScheduleDestroy(obj, delay);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.destroyed) return;
        Runtime.Current.ScheduleDestroy(component);
    }

    /// <summary>Destroys the first active object with this name, if there is one.</summary>
    public static bool DestroyByName(string name, float delay = 0f)
    {
        var o = Find(name);
        if (o == null) return false;
        Destroy(o, delay);
        return true;
    }

    /// <summary>Keeps this root object alive when another scene loads.</summary>
    public void KeepAcrossLoads()
    {
        var root = Transform.Root.SceneObject;
        root.keptAcrossLoads = true;
    }

    public bool IsKeptAcrossLoads => Transform.Root.SceneObject.keptAcrossLoads;

    /// <summary>Spawns a copy of <paramref name="template"/> (whole hierarchy) named "name(Clone)".</summary>
    public static SceneObject Instantiate(SceneObject template) =>
        ObjectCloner.Clone(template, null, null, null);

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation) =>
        ObjectCloner.Clone(template, position, rotation, null);

    public static SceneObject Instantiate(SceneObject template, Transform parent) =>
        ObjectCloner.Clone(template, null, null, parent);

    public static T Instantiate<T>(T component) where T : Component
    {
        var copy = Instantiate(component.SceneObject);
        return (T)copy.components[component.SceneObject.components.IndexOf(component)];
    }

    public override string ToString() => $"{Name} (SceneObject)";
}
