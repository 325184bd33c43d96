/*
 * Draws the dial faces, the needle and sample text, then checks them by reading pixels back. The
 * three textures are drawn once and shared by the tests, which only read them. Tick tests take the
 * angle from the game's needle code and look for a tick in the drawn face at that angle, so face
 * and needle cannot drift apart unnoticed. Font tests draw on small canvases of their own and
 * compare which pixels are lit.
 */
using System.Numerics;
using Content.Dials;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Feedback;

namespace Content.Tests.Dials;

public class DialTexturesTests
{
    static readonly Texture2D Speed = DialTextures.SpeedFace();
    static readonly Texture2D Revs = DialTextures.RevFace();
    static readonly Texture2D Needle = DialTextures.Needle();

    /// <summary>
    /// Cuts the position down to a whole pixel and does no clamping, so the point must lie inside
    /// the texture.
    /// </summary>
    static Color4 At(Texture2D t, Vector2 p) => t[(int)p.X, (int)p.Y].ToColor4();

    /// <summary>
    /// Multiplying by alpha makes a clear pixel count as 0 whatever colour it holds.
    /// </summary>
    static float Brightness(Color4 c) => (c.R + c.G + c.B) / 3f * c.A;

    // The brightest pixel on a short arc across a radial tick, at a radius inside the tick band.
    static Color4 TickAt(Texture2D face, float angle, float radiusFraction)
    {
        var c = new Vector2(face.Width * 0.5f, face.Height * 0.5f);
        float r = (face.Width * 0.5f - 1f) * radiusFraction;
        Color4 best = default;
        // Sweeps about 0.6 degrees to either side, because rounding to whole pixels can make a
        // single sample miss a thin tick. The search starts from clear black, so it returns that
        // when nothing brighter is found.
        for (float d = -0.6f; d <= 0.6f; d += 0.1f)
        {
            var p = At(face, c + DialCanvas.Direction(angle + d) * r);
            if (Brightness(p) > Brightness(best)) best = p;
        }
        return best;
    }

    [Fact]
    public void Sizes_keep_the_pivot_on_the_drawn_centre_with_the_dial_divisions()
    {
        // Speed face drawn at size / 2 with its pivot at size / 4; rev face at size / 1.5 with the pivot at size / 3.
        Assert.Equal(0, Speed.Width % 4);
        Assert.Equal(Speed.Width, Speed.Height);
        Assert.Equal(0, Revs.Width % 3);
        Assert.Equal(Revs.Width, Revs.Height);
        // At 720 px the faces fit between their top edge and the bottom of the screen.
        Assert.True(0.8f * 720f + Speed.Height / 2 <= 720f);
        // The speed face starts at 576, which leaves 144 pixels, so it can be at most 288 high.
        // The rev face starts at 525.6, which leaves 194.4, so it can be at most 291 high.
        Assert.True(0.73f * 720f + Revs.Height / 1.5f <= 720f);
        // The drawn needle stays inside the drawn face of either dial.
        Assert.True(Needle.Width / 2 <= Speed.Width / 4);
        Assert.True(Needle.Width / 1.5f <= Revs.Width / 3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(120f)]
    [InlineData(210f)]
    public void Speed_ticks_lie_where_the_needle_points_at_that_speed(float kmh)
    {
        float needle = DialSpeedometer.NeedleAngle(kmh, 210f, -215f, 0f);
        Assert.Equal(needle, DialScale.Speed.AngleOf(kmh), 4);
        // The tick must be found at the needle's own angle, not only at the scale's. The dark
        // check after it is waived at 210 km/h, since 5 km/h more lies beyond the needle's range.
        Assert.True(Brightness(TickAt(Speed, needle, 0.8f)) > 0.8f, $"a white tick at {kmh} km/h");
        // Halfway between two minor ticks the face is dark.
        Assert.True(Brightness(TickAt(Speed, DialScale.Speed.AngleOf(kmh + 5f), 0.83f)) < 0.3f || kmh >= 210f);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(6000f, false)]
    [InlineData(9000f, false)]
    [InlineData(11000f, true)]
    [InlineData(12000f, true)]
    public void Rev_ticks_lie_under_the_needle_and_turn_red_at_the_top(float rpm, bool red)
    {
        float needle = DialSpeedometer.NeedleAngle(rpm, 12000f, -200f, 0f);
        var tick = TickAt(Revs, needle, 0.8f);
        Assert.True(tick.A > 0.95f && tick.R > 0.8f, $"a bright tick at {rpm} rpm");
        // Red was already found above 0.8, so low green and blue together mean a red tick, while a
        // white one keeps both high. The cases place the change somewhere between 9000 and 11000
        // rpm.
        Assert.Equal(red, tick.G < 0.6f && tick.B < 0.6f);
    }

    [Fact]
    public void Faces_are_round_with_clear_corners_and_a_dark_middle()
    {
        foreach (var face in new[] { Speed, Revs })
        {
            Assert.Equal(0, face[0, 0].A);
            Assert.Equal(0, face[face.Width - 1, face.Height - 1].A);
            // A fifth of the width across and an eighth of the height along puts this point at
            // about 47% of the radius, away from the exact centre and well inside the ticks
            // sampled at 80%.
            var middle = face[face.Width / 2 + face.Width / 5, face.Height / 2 + face.Height / 8].ToColor4();
            Assert.Equal(1f, middle.A, 2);
            Assert.True(Brightness(middle) < 0.25f);
        }
    }

    [Fact]
    public void Edges_are_anti_aliased()
    {
        // The round outline passes through partly covered pixels all the way round, not a hard stair step.
        int partial = 0;
        foreach (var p in Speed.Pixels) if (p.A > 0 && p.A < 255) partial++;
        // The outline is about pi times the width in pixels long, so this asks for partly covered
        // pixels numbering at least 80% of that length.
        Assert.True(partial > MathF.PI * Speed.Width * 0.8f, $"{partial} partly covered pixels");
    }

    [Fact]
    public void The_needle_points_right_from_the_middle_of_its_left_edge()
    {
        // With an even height the centre line runs between rows mid - 1 and mid. That is why the
        // symmetry check pairs mid - dy with mid + dy - 1: dy = 1 compares the two rows that touch
        // the line.
        int mid = Needle.Height / 2;
        Assert.True(Needle[0, mid].A > 200);
        Assert.True(Needle[Needle.Width * 3 / 4, mid].A > 200);
        Assert.Equal(0, Needle[Needle.Width * 3 / 4, 0].A);
        Assert.Equal(0, Needle[Needle.Width - 1, 0].A);
        // Symmetric about the middle row, so it turns about its centre line.
        for (int x = 0; x < Needle.Width; x += 7)
            for (int dy = 1; dy < mid; dy++)
                Assert.InRange(Needle[x, mid - dy].A - Needle[x, mid + dy - 1].A, -2, 2);
    }

    [Theory]
    [InlineData("0123456789")]
    [InlineData("km/h")]
    [InlineData("x1000")]
    [InlineData("rpm")]
    public void The_stroke_font_draws_every_character_the_dials_print(string text)
    {
        Assert.True(DialFont.CanDraw(text));
        var canvas = new DialCanvas(200, 40);
        canvas.Text(text, new Vector2(100f, 20f), 24f, Color4.White);
        var tex = canvas.ToTexture("text", Color4.Black);
        int lit = 0;
        foreach (var p in tex.Pixels) if (p.A > 128) lit++;
        // The limit grows with the text: "km/h" must light more than 80 pixels.
        Assert.True(lit > 20 * text.Length, "each glyph leaves ink");
    }

    [Fact]
    public void Distinct_digits_look_distinct()
    {
        // Each digit becomes a string of lit and unlit pixels, and Add returns false when an equal
        // string is already there. A single differing pixel is enough to pass.
        var seen = new HashSet<string>();
        for (char d = '0'; d <= '9'; d++)
        {
            var canvas = new DialCanvas(16, 24);
            canvas.Text(d.ToString(), new Vector2(8f, 12f), 20f, Color4.White);
            var tex = canvas.ToTexture("digit", Color4.Black);
            var bits = new char[tex.Pixels.Length];
            for (int i = 0; i < bits.Length; i++) bits[i] = tex.Pixels[i].A > 128 ? '#' : '.';
            Assert.True(seen.Add(new string(bits)), $"digit {d} looks like another one");
        }
    }
}
