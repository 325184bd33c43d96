namespace Content.Dials;

/// <summary>
/// How a dial maps its values onto needle angles: <see cref="StopAngle"/> at 0 and <see cref="TopAngle"/> at
/// <see cref="Top"/>, in GUI degrees (clockwise on screen from +x). The faces are painted with the same mapping
/// the speedometer turns its needles by.
/// </summary>
public readonly record struct DialScale(float Top, float StopAngle, float TopAngle)
{
    /// <summary>The speed dial: 0..210 km/h over -215..0 degrees.</summary>
    public static readonly DialScale Speed = new(210f, -215f, 0f);

    /// <summary>The rev dial: 0..12000 rpm over -200..0 degrees.</summary>
    public static readonly DialScale Revs = new(12000f, -200f, 0f);

    public float AngleOf(float value) => StopAngle + (TopAngle - StopAngle) * Math.Clamp(value / Top, 0f, 1f);
}
