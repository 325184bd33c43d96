/*
 * Turns clip paths into small integer indices, so that a bound clip can reach its targets by list
 * position. TransformIndex and ColorIndex resolve a path below the root, reuse the index of a
 * target already seen, or append a new one. Entries are only ever appended, which keeps the
 * indices held by earlier bound clips valid.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>The objects the clips of one animated root drive, each resolved once from its path and given an index.</summary>
internal sealed class BindingTable
{
    readonly Transform root;
    public readonly List<Transform> Transforms = new();
    /// <summary>
    /// Keyed by object identity, so two paths that reach the same transform share one index.
    /// </summary>
    readonly Dictionary<Transform, int> transformIndex = new(ReferenceEqualityComparer.Instance);
    public readonly List<ColorAccess> Colors = new();
    /// <summary>
    /// The bool is the material flag: one object can have both a material colour and a component
    /// colour, each with its own index.
    /// </summary>
    readonly Dictionary<(SceneObject, bool), int> colorIndex = new();

    public BindingTable(Transform root) { this.root = root; }

    public Transform? Resolve(string path) => path.Length == 0 ? root : root.Find(path);

    public int TransformIndex(string path)
    {
        var t = Resolve(path);
        return t == null ? -1 : TransformIndex(t);
    }

    public int TransformIndex(Transform t)
    {
        if (transformIndex.TryGetValue(t, out int i)) return i;
        i = Transforms.Count;
        Transforms.Add(t);
        transformIndex[t] = i;
        return i;
    }

    public int ColorIndex(string path, bool material)
    {
        var t = Resolve(path);
        if (t == null) return -1;
        var key = (t.SceneObject, material);
        if (colorIndex.TryGetValue(key, out int i)) return i;
        var access = ColorAccess.Create(t.SceneObject, material);
        // A failed lookup is not stored, so a later bind tries again and can succeed once a
        // suitable component exists.
        if (access == null) return -1;
        i = Colors.Count;
        Colors.Add(access);
        colorIndex[key] = i;
        return i;
    }
}
