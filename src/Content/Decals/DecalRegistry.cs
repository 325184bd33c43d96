using Engine.Core;

namespace Content.Decals;

/// <summary>The live ground marks in the order they were laid; past <see cref="MaxAlive"/> the oldest go first.</summary>
public sealed class DecalRegistry : IEngineSystem
{
    public const int DefaultMaxAlive = 400;

    readonly Queue<FadingDecal> marks = new();

    public int MaxAlive = DefaultMaxAlive;

    /// <summary>Marks laid and not yet removed (an expired one may count until it reaches the front).</summary>
    public int Count => marks.Count;

    /// <summary>The mark laid last, if it is still there.</summary>
    public FadingDecal? Newest { get; private set; }

    public void Add(FadingDecal mark)
    {
        // Marks expire in the order they were laid, so the gone ones gather at the front.
        while (marks.Count > 0 && marks.Peek().IsDestroyed) marks.Dequeue();
        marks.Enqueue(mark);
        Newest = mark;
        while (marks.Count > MaxAlive)
        {
            var oldest = marks.Dequeue();
            if (!oldest.IsDestroyed) SceneObject.Destroy(oldest.SceneObject);
        }
    }

    public void SceneUnloading()
    {
        marks.Clear();
        Newest = null;
    }
}
