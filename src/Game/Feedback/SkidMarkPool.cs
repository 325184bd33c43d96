using System.Numerics;
using Engine.Core;

namespace Game.Feedback;

/// <summary>A part of a skid mark that hears each time the mark is laid, as a new copy or a reused one.</summary>
public interface ISkidMark
{
    /// <summary>The mark was just put down; <paramref name="previous"/> is the one laid before it from the same template.</summary>
    void Laid(SceneObject? previous);
}

/// <summary>
/// The skid marks of a scene, reused rather than spawned and destroyed: for each mark template a ring of at most
/// <see cref="Capacity"/> copies in the order they were laid. A new mark takes the oldest copy when the ring is full
/// or that copy has expired (its object is switched off); only while a ring fills up does laying spawn a copy.
/// </summary>
public sealed class SkidMarkPool : IEngineSystem
{
    public const int DefaultCapacity = 400;

    /// <summary>Marks per template; takes effect for templates laid for the first time after it is set.</summary>
    public int Capacity = DefaultCapacity;

    sealed class Ring
    {
        public readonly SceneObject[] Marks;
        public int Oldest, Count;
        public SceneObject? Newest;
        public Ring(int capacity) { Marks = new SceneObject[Math.Max(1, capacity)]; }
    }

    readonly Dictionary<SceneObject, Ring> rings = new();

    /// <summary>Lays a copy of <paramref name="template"/> in the current scene's pool.</summary>
    public static SceneObject Lay(SceneObject template, Vector3 position, Quaternion rotation) =>
        Runtime.Current.System<SkidMarkPool>().Place(template, position, rotation);

    /// <summary>The copies of a template in the ring now, laid or expired.</summary>
    public int CountOf(SceneObject template) => rings.TryGetValue(template, out var ring) ? ring.Count : 0;

    public SceneObject Place(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (!rings.TryGetValue(template, out var ring)) rings[template] = ring = new Ring(Capacity);
        var marks = ring.Marks;
        var previous = ring.Newest;
        SceneObject mark;
        if (ring.Count < marks.Length && (ring.Count == 0 || marks[ring.Oldest].ActiveSelf || marks[ring.Oldest].IsDestroyed))
        {
            mark = SceneObject.Instantiate(template, position, rotation);
            marks[(ring.Oldest + ring.Count) % marks.Length] = mark;
            ring.Count++;
        }
        else
        {
            // The oldest copy becomes the newest: its slot moves to the end of the ring.
            var oldest = marks[ring.Oldest];
            ring.Oldest = (ring.Oldest + 1) % marks.Length;
            mark = oldest.IsDestroyed ? SceneObject.Instantiate(template, position, rotation) : Reuse(oldest, template, position, rotation);
            marks[(ring.Oldest + ring.Count - 1) % marks.Length] = mark;
        }
        ring.Newest = mark;
        var parts = mark.Components;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i] is ISkidMark part) part.Laid(previous != null && !previous.IsDestroyed ? previous : null);
        return mark;
    }

    static SceneObject Reuse(SceneObject mark, SceneObject template, Vector3 position, Quaternion rotation)
    {
        var t = mark.Transform;
        t.SetPositionAndRotation(position, rotation);
        t.LocalScale = template.Transform.LocalScale;
        mark.SetActive(true);
        return mark;
    }

    void IEngineSystem.SceneUnloading() => rings.Clear();
}
