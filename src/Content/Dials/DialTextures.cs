using System.Globalization;
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Dials;

/// <summary>
/// The speedometer's faces and needle, painted in code when a scene loads: a 0..210 km/h speed dial, a 0..12
/// (x1000 rpm) rev dial with a red zone, and a needle that points right and turns about the middle of its left edge.
/// </summary>
public static class DialTextures
{
    /// <summary>The speed face is drawn at half its size; 288 px keeps it on a 720 px screen at 0.8 of the height.</summary>
    public const int SpeedFaceSize = 288;
    /// <summary>The rev face is drawn at size / 1.5 with its pivot at size / 3: a multiple of 3 keeps the pivot centred.</summary>
    public const int RevFaceSize = 264;
    public const int NeedleLength = 120;
    public const int NeedleThickness = 16;
    /// <summary>Revs from here up are painted red.</summary>
    public const float RedZoneRpm = 10000f;

    static readonly Color4 FaceCentre = new(0.13f, 0.14f, 0.17f);
    static readonly Color4 FaceEdge = new(0.035f, 0.04f, 0.05f);
    static readonly Color4 BezelLight = new(0.86f, 0.88f, 0.9f);
    static readonly Color4 BezelDark = new(0.2f, 0.21f, 0.24f);
    static readonly Color4 TickWhite = new(0.95f, 0.96f, 0.97f);
    static readonly Color4 MinorTick = new(0.68f, 0.7f, 0.74f);
    static readonly Color4 Teal = new(0.1f, 0.82f, 0.92f);
    static readonly Color4 Amber = new(1f, 0.66f, 0.1f);
    static readonly Color4 Hot = new(0.96f, 0.18f, 0.12f);
    static readonly Color4 HotTick = new(1f, 0.36f, 0.3f);
    static readonly Color4 Steel = new(0.52f, 0.64f, 0.76f);
    static readonly Color4 Caption = new(0.55f, 0.78f, 0.86f);
    static readonly Color4 NeedleBody = new(1f, 0.3f, 0.1f);
    static readonly Color4 NeedleGlint = new(1f, 0.78f, 0.55f);

    /// <summary>The speed dial: ticks every 10 km/h, numbers every 30, a teal-to-red band along the scale.</summary>
    public static Texture2D SpeedFace(int size = SpeedFaceSize)
    {
        var scale = DialScale.Speed;
        var (canvas, c, r) = Face(size);
        canvas.FillArc(c, r * 0.875f, r * 0.9f, scale.StopAngle, scale.TopAngle, SpeedBand);
        for (int kmh = 0; kmh <= 210; kmh += 10)
        {
            bool major = kmh % 30 == 0;
            canvas.Tick(c, scale.AngleOf(kmh), r * (major ? 0.72f : 0.79f), r * 0.86f, r * (major ? 0.022f : 0.012f), major ? TickWhite : MinorTick);
            if (major) Number(canvas, kmh.ToString(CultureInfo.InvariantCulture), c, scale.AngleOf(kmh), r * 0.66f, r * 0.13f, TickWhite);
        }
        canvas.Text("km/h", c + DialCanvas.Direction(60f) * r * 0.5f, r * 0.12f, Caption);
        Hub(canvas, c, r);
        return canvas.ToTexture("speed dial", BezelDark);
    }

    /// <summary>The rev dial: ticks every 500 rpm, numbers 0..12 every 1000, red from <see cref="RedZoneRpm"/>.</summary>
    public static Texture2D RevFace(int size = RevFaceSize)
    {
        var scale = DialScale.Revs;
        var (canvas, c, r) = Face(size);
        float red = scale.AngleOf(RedZoneRpm);
        canvas.FillArc(c, r * 0.875f, r * 0.9f, scale.StopAngle, red, Steel);
        canvas.FillArc(c, r * 0.875f, r * 0.9f, red, scale.TopAngle, Hot);
        canvas.FillArc(c, r * 0.68f, r * 0.875f, red, scale.TopAngle, new Color4(Hot.R, Hot.G, Hot.B, 0.22f));
        for (int rpm = 0; rpm <= 12000; rpm += 500)
        {
            bool major = rpm % 1000 == 0;
            var colour = rpm >= RedZoneRpm ? HotTick : major ? TickWhite : MinorTick;
            float angle = scale.AngleOf(rpm);
            canvas.Tick(c, angle, r * (major ? 0.71f : 0.78f), r * 0.86f, r * (major ? 0.024f : 0.013f), colour);
            if (major) Number(canvas, (rpm / 1000).ToString(CultureInfo.InvariantCulture), c, angle, r * 0.69f, r * 0.125f, colour);
        }
        canvas.Text("x1000", c + DialCanvas.Direction(80f) * r * 0.36f, r * 0.1f, Caption);
        canvas.Text("rpm", c + DialCanvas.Direction(80f) * r * 0.36f + new Vector2(0f, r * 0.15f), r * 0.1f, Caption);
        Hub(canvas, c, r);
        return canvas.ToTexture("rev dial", BezelDark);
    }

    /// <summary>The needle: pointing right, its pivot the middle of its left edge, tapering to the tip.</summary>
    public static Texture2D Needle(int length = NeedleLength, int thickness = NeedleThickness)
    {
        var canvas = new DialCanvas(length, thickness);
        float mid = thickness * 0.5f;
        var pivot = new Vector2(0f, mid);
        var tip = new Vector2(length - 1f, mid);
        // A soft dark edge keeps the needle readable over the white ticks.
        canvas.Taper(pivot, tip, thickness * 0.3f, thickness * 0.11f, new Color4(0f, 0f, 0f, 0.55f));
        canvas.Taper(pivot, tip - new Vector2(1f, 0f), thickness * 0.22f, thickness * 0.06f, NeedleBody);
        canvas.Taper(pivot, tip - new Vector2(length * 0.2f, 0f), thickness * 0.05f, thickness * 0.02f, NeedleGlint);
        // Half of the hub cap: the other half would lie left of the pivot, outside the image.
        canvas.FillRing(pivot, 0f, mid - 0.5f, new Color4(0.16f, 0.17f, 0.19f));
        canvas.FillRing(pivot, mid - 2f, mid - 0.5f, new Color4(0.62f, 0.64f, 0.68f));
        return canvas.ToTexture("dial needle", NeedleBody);
    }

    // A dark face with a metal bezel and a faint glass sheen; returns the canvas, its centre and the bezel radius.
    static (DialCanvas canvas, Vector2 centre, float radius) Face(int size)
    {
        var canvas = new DialCanvas(size, size);
        var c = new Vector2(size * 0.5f, size * 0.5f);
        float r = size * 0.5f - 1f;
        canvas.FillRing(c, r * 0.92f, r, p => Color4.Lerp(BezelLight, BezelDark, Math.Clamp((p.Y - c.Y + r) / (2f * r), 0f, 1f)));
        canvas.FillRing(c, r * 0.905f, r * 0.925f, new Color4(0.02f, 0.02f, 0.025f));
        canvas.FillRing(c, 0f, r * 0.915f, p => Color4.Lerp(FaceCentre, FaceEdge, Math.Clamp(Vector2.Distance(p, c) / (r * 0.915f), 0f, 1f)));
        canvas.FillRing(c + new Vector2(0f, -r * 0.35f), 0f, r * 0.55f, p =>
        {
            float k = 1f - Math.Clamp(Vector2.Distance(p, c + new Vector2(0f, -r * 0.35f)) / (r * 0.55f), 0f, 1f);
            return new Color4(1f, 1f, 1f, 0.05f * k);
        });
        return (canvas, c, r);
    }

    // A scale number just inside the ticks: its box, not its centre, keeps the distance from the tick ends.
    static void Number(DialCanvas canvas, string text, Vector2 c, float angle, float innerEdge, float height, Color4 colour)
    {
        var dir = DialCanvas.Direction(angle);
        float halfWidth = DialFont.Measure(text) * height * 0.5f, halfHeight = height * 0.5f;
        float reach = MathF.Abs(dir.X) * halfWidth + MathF.Abs(dir.Y) * halfHeight;
        canvas.Text(text, c + dir * (innerEdge - reach), height, colour);
    }

    static void Hub(DialCanvas canvas, Vector2 c, float r)
    {
        canvas.FillRing(c, 0f, r * 0.1f, new Color4(0.58f, 0.6f, 0.64f));
        canvas.FillRing(c, 0f, r * 0.075f, new Color4(0.12f, 0.13f, 0.15f));
    }

    static Color4 SpeedBand(float t) =>
        t < 0.7f ? Color4.Lerp(Teal, Amber, t / 0.7f) : Color4.Lerp(Amber, Hot, (t - 0.7f) / 0.3f);
}
