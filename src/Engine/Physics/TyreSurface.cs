namespace Engine.Physics;

/// <summary>
/// How a surface holds a tyre. <see cref="Grip"/> scales the force the wheel's friction curves give (1: dry asphalt);
/// <see cref="Looseness"/> stretches the slip they need to give it (1: firm ground), so that on a loose surface the tyre
/// drifts further before it bites and lets go more gently. The wheel's own curves and stiffness stay as they are set.
/// </summary>
public readonly record struct TyreSurface(float Grip, float Looseness)
{
    public static readonly TyreSurface Firm = new(1f, 1f);

    /// <summary>A wheel friction curve as it acts on this surface.</summary>
    public WheelFrictionCurve On(in WheelFrictionCurve curve)
    {
        float grip = float.IsFinite(Grip) ? MathF.Max(Grip, 0f) : 1f;
        float loose = float.IsFinite(Looseness) ? Math.Clamp(Looseness, 0.1f, 10f) : 1f;
        return new WheelFrictionCurve(curve.ExtremumSlip * loose, curve.ExtremumValue * grip,
            curve.AsymptoteSlip * loose, curve.AsymptoteValue * grip, curve.Stiffness);
    }
}
