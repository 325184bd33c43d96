using System.Numerics;
using Engine.Mathematics;

namespace Desktop.Rendering;

/// <summary>Shapes of the 2D pass that are worked out before drawing: the outline of a radial fill.</summary>
public static class GuiGeometry
{
    /// <summary>Most points a radial outline has: start, four corners, end.</summary>
    public const int MaxRadialPoints = 6;

    /// <summary>
    /// The outline of the part of <paramref name="rect"/> swept clockwise from straight up by <paramref name="fill"/> of a
    /// full turn around its centre (screen coordinates, y down): the boundary points in order, corners included.
    /// Returns how many points were written (0 when nothing is filled).
    /// </summary>
    public static int RadialOutline(in RectF rect, float fill, Span<Vector2> outline)
    {
        if (!(fill > 0f) || rect.Width <= 0 || rect.Height <= 0) return 0;
        fill = MathF.Min(fill, 1f);
        var c = rect.Center;
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        float end = fill * MathF.Tau;
        // Angles of the corners, clockwise from up: top right, bottom right, bottom left, top left.
        float a = MathF.Atan2(hw, hh);
        Span<float> corner = stackalloc float[4] { a, MathF.PI - a, MathF.PI + a, MathF.Tau - a };
        Span<Vector2> cornerPoint = stackalloc Vector2[4]
        {
            new(rect.XMax, rect.Y), new(rect.XMax, rect.YMax), new(rect.X, rect.YMax), new(rect.X, rect.Y),
        };
        int n = 0;
        outline[n++] = new Vector2(c.X, rect.Y);
        for (int i = 0; i < 4; i++)
            if (corner[i] < end) outline[n++] = cornerPoint[i];
        outline[n++] = Boundary(c, hw, hh, end);
        return n;
    }

    static Vector2 Boundary(Vector2 c, float hw, float hh, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(d.X) > 1e-7f ? hw / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-7f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return c + d * MathF.Min(tx, ty);
    }
}
