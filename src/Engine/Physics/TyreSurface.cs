namespace Engine.Physics;

/// <summary>
/// How a surface holds a tyre. <see cref="Grip"/> scales the force the wheel's friction curves give (1: dry asphalt);
/// <see cref="Looseness"/> stretches the slip they need to give it (1: firm ground), so that on a loose surface the tyre
/// drifts further before it bites and lets go more gently. The wheel's own curves and stiffness stay as they are set.
/// </summary>
public readonly record struct TyreSurface(float Grip, float Looseness)
{
    public static readonly TyreSurface Firm = new(1f, 1f);

    /// <summary>
    /// A wheel friction curve as it acts on this surface, for a tread that wins back <paramref name="bite"/> (0..1) of
    /// what a surface with less grip than asphalt, or a loose one, takes away.
    /// </summary>
    public WheelFrictionCurve On(in WheelFrictionCurve curve, float bite = 0f)
    {
        float grip = float.IsFinite(Grip) ? MathF.Max(Grip, 0f) : 1f;
        float loose = float.IsFinite(Looseness) ? Math.Clamp(Looseness, 0.1f, 10f) : 1f;
        float keep = 1f - (float.IsFinite(bite) ? Math.Clamp(bite, 0f, 1f) : 0f);
        if (grip < 1f) grip = 1f - (1f - grip) * keep;
        if (loose > 1f) loose = 1f + (loose - 1f) * keep;
        return new WheelFrictionCurve(curve.ExtremumSlip * loose, curve.ExtremumValue * grip,
            curve.AsymptoteSlip * loose, curve.AsymptoteValue * grip, curve.Stiffness);
    }
}
