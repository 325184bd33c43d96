namespace Engine.Animation;

/// <summary>A state of a layer: the motion it plays, its speed and the transitions out of it.</summary>
public sealed class AnimatorState
{
    public readonly string Name;
    public Motion? Motion;
    public float Speed = 1f;
    /// <summary>Optional float parameter that multiplies <see cref="Speed"/>.</summary>
    public string? SpeedParameter;
    public readonly List<AnimatorTransition> Transitions = new();

    public AnimatorState(string name, Motion? motion = null)
    {
        Name = name;
        Motion = motion;
    }

    public AnimatorTransition AddTransition(string destination, float duration = 0f)
    {
        var t = new AnimatorTransition(destination, duration);
        Transitions.Add(t);
        return t;
    }
}
