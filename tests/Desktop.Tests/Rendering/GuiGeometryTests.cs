/*
 * Checks the outline used to draw a rectangle filled clockwise like a clock hand's sweep.
 * RadialOutline writes its points into a buffer the caller sizes with MaxRadialPoints and returns
 * how many it wrote, so the tests read only that many. FanArea turns them into an area to compare
 * with the expected share.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.Mathematics;

namespace Desktop.Tests.Rendering;

public class GuiGeometryTests
{
    /// <summary>Area of the fan from the rectangle's centre through the outline (shoelace).</summary>
    static float FanArea(RectF rect, ReadOnlySpan<Vector2> outline)
    {
        var c = rect.Center;
        float area = 0;
        // Sums only the triangles between neighbouring points and does not close the outline. A
        // full turn therefore reaches the whole area only if its last point comes back to the
        // first.
        for (int i = 0; i + 1 < outline.Length; i++)
        {
            var a = outline[i] - c;
            var b = outline[i + 1] - c;
            area += (a.X * b.Y - a.Y * b.X) * 0.5f;
        }
        return area; // clockwise on a y-down screen is positive
    }

    [Theory]
    [InlineData(0.25f, 100, 100, 0.25f)]
    [InlineData(0.5f, 100, 100, 0.5f)]
    [InlineData(0.75f, 100, 100, 0.75f)]
    [InlineData(1f, 100, 100, 1f)]
    [InlineData(0.5f, 300, 60, 0.5f)]    // a wide bar splits in half by symmetry too
    [InlineData(2f, 80, 80, 1f)]         // more than a full turn is a full turn
    [InlineData(0.125f, 100, 100, 0.125f)] // ends exactly at the top right corner
    public void The_swept_part_covers_the_expected_share(float fill, float w, float h, float share)
    {
        var rect = new RectF(10, 20, w, h);
        Span<Vector2> outline = stackalloc Vector2[GuiGeometry.MaxRadialPoints];

        int n = GuiGeometry.RadialOutline(rect, fill, outline);

        // The tolerance is 1% of the rectangle's area: 100 for a square with sides of 100, where a
        // quarter covers 2500.
        Assert.Equal(share * w * h, FanArea(rect, outline[..n]), 0.01f * w * h);
        Assert.Equal(new Vector2(rect.Center.X, rect.Y), outline[0]); // starts straight up
        foreach (var p in outline[..n])
        {
            bool onEdge = MathF.Abs(p.X - rect.X) < 1e-3f || MathF.Abs(p.X - rect.XMax) < 1e-3f ||
                          MathF.Abs(p.Y - rect.Y) < 1e-3f || MathF.Abs(p.Y - rect.YMax) < 1e-3f;
            Assert.True(onEdge, $"{p} is not on the rectangle's edge");
        }
    }

    [Fact]
    public void A_quarter_goes_clockwise_to_the_right_edge()
    {
        var rect = new RectF(0, 0, 100, 100);
        Span<Vector2> outline = stackalloc Vector2[GuiGeometry.MaxRadialPoints];

        int n = GuiGeometry.RadialOutline(rect, 0.25f, outline);

        // The corner must be a point of its own. Going straight from (50, 0) to (100, 50) would
        // cut it off and halve the quarter's area.
        Assert.Equal([new Vector2(50, 0), new Vector2(100, 0), new Vector2(100, 50)], outline[..n].ToArray().Select(Round));
    }

    /// <summary>
    /// Removes tiny float errors, since the comparison of vectors is exact.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false, so a plain test
    /// for fill &lt;= 0 would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(-0.5f, 100f)]
    [InlineData(float.NaN, 100f)]
    [InlineData(0.5f, 0f)]
    public void Nothing_is_drawn_for_no_fill_or_an_empty_rectangle(float fill, float size)
    {
        Span<Vector2> outline = stackalloc Vector2[GuiGeometry.MaxRadialPoints];

        Assert.Equal(0, GuiGeometry.RadialOutline(new RectF(0, 0, size, size), fill, outline));
    }
}
