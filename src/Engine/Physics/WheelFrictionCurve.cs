namespace Engine.Physics;

/// <summary>A tyre friction curve: slip to force per unit load, rising to an extremum then easing to an asymptote.</summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    /// <summary>Scales the whole curve; 0 removes the grip.</summary>
    public float Stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness)
    {
        ExtremumSlip = extremumSlip; ExtremumValue = extremumValue; AsymptoteSlip = asymptoteSlip; AsymptoteValue = asymptoteValue; Stiffness = stiffness;
    }

    /// <summary>Force per unit load at a slip, odd in the slip, stiffness included.</summary>
    public readonly float Evaluate(float slip)
    {
        float a = MathF.Abs(slip);
        float xe = MathF.Max(ExtremumSlip, 1e-4f);
        float g;
        if (a <= xe)
        {
            float p = a / xe;
            g = ExtremumValue * (2f * p - p * p);
        }
        else if (a < AsymptoteSlip)
        {
            float q = (a - xe) / (AsymptoteSlip - xe);
            g = ExtremumValue + (AsymptoteValue - ExtremumValue) * (3f * q * q - 2f * q * q * q);
        }
        else
        {
            // An asymptote placed before the extremum reads as a curve that stays at its extremum.
            g = AsymptoteSlip > xe ? AsymptoteValue : ExtremumValue;
        }
        return MathF.CopySign(g * Stiffness, slip);
    }

    /// <summary>Slope at zero slip (force per unit load per unit slip), stiffness included.</summary>
    public readonly float InitialSlope => 2f * ExtremumValue / MathF.Max(ExtremumSlip, 1e-4f) * Stiffness;

    /// <summary>The largest force per unit load the curve gives.</summary>
    public readonly float Peak => MathF.Max(ExtremumValue, AsymptoteValue) * Stiffness;
}
