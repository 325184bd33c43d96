namespace Engine.Physics;

/// <summary>Spring of a wheel's suspension: rate (N/m), damper (N s/m) and rest point as a fraction of the travel.</summary>
public struct JointSpring
{
    public float Spring;
    public float Damper;
    /// <summary>Rest point: 0 fully extended, 1 fully compressed.</summary>
    public float TargetPosition;

    public JointSpring(float spring, float damper, float targetPosition)
    {
        Spring = spring; Damper = damper; TargetPosition = targetPosition;
    }
}
