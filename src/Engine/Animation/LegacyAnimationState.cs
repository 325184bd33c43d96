namespace Engine.Animation;

/// <summary>A clip registered on a legacy animation under a name, with its own playhead.</summary>
public sealed class LegacyAnimationState
{
    public readonly string Name;
    public readonly AnimationClip Clip;
    public WrapMode WrapMode;
    public float Speed = 1f;
    /// <summary>Playhead in seconds (may run past the end; the wrap mode maps it into the clip).</summary>
    public float Time;
    /// <summary>True while the clip plays.</summary>
    public bool Enabled { get; internal set; }

    internal BoundClip? binding;
    internal bool justStarted;

    internal LegacyAnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public float Length => Clip.Length;
    public float NormalizedTime => Length > 0f ? Time / Length : 0f;
}
