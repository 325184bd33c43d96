namespace Engine.Animation;

/// <summary>A move from one state (or from any state) to <see cref="Destination"/> when every condition holds.</summary>
public sealed class AnimatorTransition
{
    public readonly string Destination;
    public readonly List<AnimatorCondition> Conditions = new();
    /// <summary>Cross-fade length in seconds (0 cuts).</summary>
    public float Duration;
    /// <summary>Waits until the source state's normalized time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime;
    public float ExitTime = 1f;
    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset;
    /// <summary>For any-state transitions: may fire while the destination is already playing.</summary>
    public bool CanTransitionToSelf;

    public AnimatorTransition(string destination, float duration = 0f)
    {
        Destination = destination;
        Duration = duration;
    }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }
}
