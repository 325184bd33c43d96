using Engine.App;
using Engine.Core;
using Game.Feedback;

namespace Content.Dials;

/// <summary>
/// Keeps a dial speedometer's faces and needle in proportion to the window, as the interface canvases are: the
/// dials draw their textures at a fixed share of their pixel size, so a small window gets smaller textures and the
/// dials stay on screen and clear of the pedals.
/// </summary>
public sealed class DialSizer : Component
{
    public DialSpeedometer? Dial;
    /// <summary>The window the painted sizes are made for.</summary>
    public float ReferenceWidth = 1280f, ReferenceHeight = 720f;
    [NonSerialized] float painted = 1f;

    protected override void OnStart() => Fit();
    protected override void OnUpdate() => Fit();

    /// <summary>The texture scale for a window: the smaller of its ratios to the reference, in eighths.</summary>
    public static float ScaleFor(int width, int height, float referenceWidth = 1280f, float referenceHeight = 720f)
    {
        float s = MathF.Min(width / referenceWidth, height / referenceHeight);
        return MathF.Max(0.25f, MathF.Round(s * 8f) / 8f);
    }

    void Fit()
    {
        if (Dial == null) return;
        float s = ScaleFor(Screen.Width, Screen.Height, ReferenceWidth, ReferenceHeight);
        if (s == painted) return;
        painted = s;
        // Even and multiple-of-three sizes keep the pivots on whole pixels (the faces are drawn at /2 and /1.5).
        Dial.GUIDashboard = DialTextures.SpeedFace(2 * (int)MathF.Round(DialTextures.SpeedFaceSize * s / 2f));
        Dial.chronoTex = DialTextures.RevFace(3 * (int)MathF.Round(DialTextures.RevFaceSize * s / 3f));
        Dial.dashboardArrow = DialTextures.Needle((int)MathF.Round(DialTextures.NeedleLength * s),
            Math.Max(4, (int)MathF.Round(DialTextures.NeedleThickness * s)));
    }
}
