namespace Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum ConditionMode
{
    /// <summary>Bool true, or trigger set (the trigger is consumed when the transition fires).</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
