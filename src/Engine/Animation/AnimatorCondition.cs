namespace Engine.Animation;

/// <summary>One test a transition needs: a parameter compared with a threshold.</summary>
public readonly struct AnimatorCondition
{
    public readonly string Parameter;
    public readonly ConditionMode Mode;
    public readonly float Threshold;

    public AnimatorCondition(string parameter, ConditionMode mode, float threshold = 0f)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }
}
