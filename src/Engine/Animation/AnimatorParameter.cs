namespace Engine.Animation;

/// <summary>A named value of an animator controller: the game writes it, blend trees and transitions read it.</summary>
public sealed class AnimatorParameter
{
    public readonly string Name;
    public readonly AnimatorParameterType Type;
    /// <summary>Starting value (bools and triggers: non-zero is set).</summary>
    public readonly float DefaultValue;

    public AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        Name = name;
        Type = type;
        DefaultValue = defaultValue;
    }
}
