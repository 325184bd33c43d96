using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Dials;

/// <summary>
/// A small anti-aliased painter for dial faces and needles: discs, rings, arc bands and round-ended strokes,
/// composited front to back in premultiplied colour. Angles are in degrees, clockwise on screen from +x
/// (y grows downward), the same reading as the GUI's rotation.
/// </summary>
public sealed class DialCanvas
{
    readonly float[] rgba;

    public readonly int Width;
    public readonly int Height;

    public DialCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "canvas sizes must be positive");
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    /// <summary>The unit direction of a dial angle in pixel coordinates (y down).</summary>
    public static Vector2 Direction(float degrees)
    {
        float r = degrees * Rotations.Deg2Rad;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>Paints a colour over a pixel with a coverage of 0..1.</summary>
    public void Blend(int x, int y, Color4 c, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = c.A * Math.Clamp(coverage, 0f, 1f);
        if (a <= 0f) return;
        int i = (y * Width + x) * 4;
        float keep = 1f - a;
        rgba[i] = c.R * a + rgba[i] * keep;
        rgba[i + 1] = c.G * a + rgba[i + 1] * keep;
        rgba[i + 2] = c.B * a + rgba[i + 2] * keep;
        rgba[i + 3] = a + rgba[i + 3] * keep;
    }

    /// <summary>Fills the ring between two radii (inner 0: a disc); the colour may vary with the pixel position.</summary>
    public void FillRing(Vector2 centre, float innerRadius, float outerRadius, Func<Vector2, Color4> color)
    {
        ForBox(centre, outerRadius + 1f, (x, y, p) =>
        {
            float r = Vector2.Distance(p, centre);
            float cov = Edge(outerRadius - r);
            if (innerRadius > 0f) cov = MathF.Min(cov, Edge(r - innerRadius));
            if (cov > 0f) Blend(x, y, color(p), cov);
        });
    }

    public void FillRing(Vector2 centre, float innerRadius, float outerRadius, Color4 color) =>
        FillRing(centre, innerRadius, outerRadius, _ => color);

    /// <summary>
    /// Fills a band between two radii from one dial angle to another (increasing clockwise);
    /// the colour may vary along the band (0 at <paramref name="fromDegrees"/>, 1 at <paramref name="toDegrees"/>).
    /// </summary>
    public void FillArc(Vector2 centre, float innerRadius, float outerRadius, float fromDegrees, float toDegrees, Func<float, Color4> color)
    {
        float span = toDegrees - fromDegrees;
        if (span <= 0f) return;
        ForBox(centre, outerRadius + 1f, (x, y, p) =>
        {
            var d = p - centre;
            float r = d.Length();
            float radial = MathF.Min(Edge(outerRadius - r), Edge(r - innerRadius));
            if (radial <= 0f) return;
            // Angle of the pixel measured from the band's start, in 0..360.
            float a = MathF.Atan2(d.Y, d.X) * Rotations.Rad2Deg - fromDegrees;
            a = MathUtil.Repeat(a, 360f);
            // Distance in pixels to the nearer end of the band, along the arc.
            float inside = a <= span ? MathF.Min(a, span - a) : -MathF.Min(a - span, 360f - a);
            float cov = MathF.Min(radial, Edge(inside * Rotations.Deg2Rad * r));
            if (cov > 0f) Blend(x, y, color(Math.Clamp(a / span, 0f, 1f)), cov);
        });
    }

    public void FillArc(Vector2 centre, float innerRadius, float outerRadius, float fromDegrees, float toDegrees, Color4 color) =>
        FillArc(centre, innerRadius, outerRadius, fromDegrees, toDegrees, _ => color);

    /// <summary>
    /// Strokes connected segments as one shape (joints are not painted twice), with round ends.
    /// <paramref name="points"/> holds pairs: segment i runs from points[2i] to points[2i + 1].
    /// </summary>
    public void StrokeSegments(IReadOnlyList<Vector2> points, float halfWidth, Color4 color)
    {
        if (points.Count < 2) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        int x0 = (int)MathF.Floor(min.X - halfWidth - 1f), x1 = (int)MathF.Ceiling(max.X + halfWidth + 1f);
        int y0 = (int)MathF.Floor(min.Y - halfWidth - 1f), y1 = (int)MathF.Ceiling(max.Y + halfWidth + 1f);
        for (int y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
            for (int x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float best = float.MaxValue;
                for (int i = 0; i + 1 < points.Count; i += 2)
                    best = MathF.Min(best, SegmentDistance(p, points[i], points[i + 1]));
                float cov = Edge(halfWidth - best);
                if (cov > 0f) Blend(x, y, color, cov);
            }
    }

    /// <summary>One round-ended line.</summary>
    public void Line(Vector2 from, Vector2 to, float halfWidth, Color4 color) => StrokeSegments([from, to], halfWidth, color);

    /// <summary>A line that narrows from one half-width to another, flat at both ends.</summary>
    public void Taper(Vector2 from, Vector2 to, float fromHalfWidth, float toHalfWidth, Color4 color)
    {
        var ab = to - from;
        float len = ab.Length();
        if (len < 1e-6f) return;
        var dir = ab / len;
        float half = MathF.Max(fromHalfWidth, toHalfWidth) + 1f;
        ForBox((from + to) * 0.5f, len * 0.5f + half, (x, y, p) =>
        {
            var d = p - from;
            float along = Vector2.Dot(d, dir);
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float w = fromHalfWidth + (toHalfWidth - fromHalfWidth) * Math.Clamp(along / len, 0f, 1f);
            float cov = MathF.Min(Edge(w - across), MathF.Min(Edge(along), Edge(len - along)));
            if (cov > 0f) Blend(x, y, color, cov);
        });
    }

    /// <summary>A radial tick from one radius to another at a dial angle.</summary>
    public void Tick(Vector2 centre, float degrees, float innerRadius, float outerRadius, float halfWidth, Color4 color)
    {
        var dir = Direction(degrees);
        Line(centre + dir * innerRadius, centre + dir * outerRadius, halfWidth, color);
    }

    /// <summary>Writes text with the built-in stroke font, centred on a point.</summary>
    public void Text(string text, Vector2 centre, float height, Color4 color, float strokeFraction = 0.11f)
    {
        var segments = DialFont.Layout(text, centre, height);
        StrokeSegments(segments, MathF.Max(0.6f, height * strokeFraction * 0.5f), color);
    }

    /// <summary>
    /// The picture as a texture. Pixels left fully transparent take <paramref name="fringe"/> as their colour,
    /// so that bilinear filtering at the edges blends toward it instead of toward black.
    /// </summary>
    public Texture2D ToTexture(string name, Color4 fringe)
    {
        var tex = new Texture2D(Width, Height, name);
        for (int i = 0; i < Width * Height; i++)
        {
            float a = rgba[i * 4 + 3];
            Color4 c = a > 1e-4f
                ? new Color4(rgba[i * 4] / a, rgba[i * 4 + 1] / a, rgba[i * 4 + 2] / a, a)
                : new Color4(fringe.R, fringe.G, fringe.B, 0f);
            tex.Pixels[i] = Color32.From(c);
        }
        tex.MarkChanged();
        return tex;
    }

    // Coverage of a pixel whose centre lies `inside` pixels inside an edge (negative: outside).
    static float Edge(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    void ForBox(Vector2 centre, float half, Action<int, int, Vector2> pixel)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(centre.X - half)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(centre.X + half));
        int y0 = Math.Max(0, (int)MathF.Floor(centre.Y - half)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(centre.Y + half));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                pixel(x, y, new Vector2(x + 0.5f, y + 0.5f));
    }
}
