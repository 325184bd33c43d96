namespace Engine.Physics;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the physics step (mass matters).</summary>
    Force,
    /// <summary>Newton-seconds at once (mass matters).</summary>
    Impulse,
    /// <summary>m/s² over the physics step (mass ignored).</summary>
    Acceleration,
    /// <summary>m/s at once (mass ignored).</summary>
    VelocityChange,
}
