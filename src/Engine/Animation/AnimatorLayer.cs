namespace Engine.Animation;

/// <summary>A state machine of an animator controller with its weight, blending and optional mask of paths.</summary>
public sealed class AnimatorLayer
{
    public readonly string Name;
    public float DefaultWeight;
    public LayerBlending Blending = LayerBlending.Override;
    /// <summary>Paths this layer may drive (a path also covers everything below it); null drives all.</summary>
    public string[]? Mask;
    public readonly List<AnimatorState> States = new();
    public readonly List<AnimatorTransition> AnyStateTransitions = new();
    /// <summary>The state the layer starts in (the first added when unset).</summary>
    public string? DefaultState;

    public AnimatorLayer(string name, float defaultWeight = 1f)
    {
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        var s = new AnimatorState(name, motion);
        States.Add(s);
        return s;
    }

    public AnimatorTransition AddAnyStateTransition(string destination, float duration = 0f)
    {
        var t = new AnimatorTransition(destination, duration);
        AnyStateTransitions.Add(t);
        return t;
    }

    public int IndexOfState(string name)
    {
        for (int i = 0; i < States.Count; i++) if (States[i].Name == name) return i;
        return -1;
    }
}
