/*
 * Paints the menu textures pixel by pixel from signed distances, positive inside a shape and
 * negative outside. A picture's function returns a colour and an alpha for a point; Paint runs it
 * over the texture, and Coverage turns distance into a soft edge. Shapes are joined with Max,
 * intersected with Min and cut out by negating. Row 0 is the top of a picture. Finished textures
 * are kept, panels by their dimensions and icons by name, so callers share one instance and must
 * not paint on it.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Menus;

/// <summary>
/// The menus' pictures, painted in code when the menu loads: rounded panels and buttons (white, so the image colour
/// tints them), and small icons with their own colours (padlock, tick, coin, star, gear, speaker, flags, chest).
/// </summary>
public static class MenuArt
{
    static readonly Dictionary<(int, int, int, int), Texture2D> panels = new();

    /// <summary>The size of a sliced panel's picture for a corner radius.</summary>
    public static int SlicedSize(int radius) => Math.Max(48, radius * 4);

    /// <summary>A small rounded panel to draw nine-sliced (its edges <paramref name="radius"/> + 2 pixels wide); one per radius.</summary>
    public static Texture2D SlicedPanel(int radius) => Panel(SlicedSize(radius), SlicedSize(radius), radius);
    static readonly Dictionary<string, Texture2D> icons = new();

    /// <summary>A rounded rectangle with a light top, a darker foot and a bright rim; cached by size.</summary>
    public static Texture2D Panel(int width, int height, int radius = 14, int border = 2)
    {
        // All four parameters are in the key, because a different radius or border at the same
        // size is a different picture.
        var key = (width, height, radius, border);
        if (panels.TryGetValue(key, out var cached)) return cached;
        var t = new Texture2D(width, height, $"panel {width}x{height}");
        // Pixels run from 0 to width - 1, so the centre of a 48 wide panel is 23.5. Its outermost
        // column is then 0.5 inside the half width of 24, which Coverage makes fully opaque.
        float cx = (width - 1) * 0.5f, cy = (height - 1) * 0.5f;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float inside = RoundedBox(x - cx, y - cy, width * 0.5f, height * 0.5f, radius);
            float edge = Coverage(inside);
            if (edge <= 0f) { t[x, y] = default; continue; }
            // Runs from 0 in the top row to 1 in the last, so the height must be at least 2.
            float v = y / (float)(height - 1);
            // Falls from 1 at the top to 0.84 at the foot.
            float grey = 1f - 0.16f * v;
            // Adding 0.25 to at least 0.84 passes 1 and is capped, so the rim is pure white all
            // the way round. Otherwise the upper 45 percent gets a slight lift of 0.04.
            if (inside < border) grey = MathF.Min(1f, grey + 0.25f);
            else if (y - (cy - height * 0.5f) < height * 0.45f) grey = MathF.Min(1f, grey + 0.04f);
            t[x, y] = Color32.From(new Color4(grey, grey, grey, edge));
        }
        // Needed here because panels do not go through Icon, which does this for the other
        // pictures.
        t.MarkChanged();
        panels[key] = t;
        return t;
    }

    /// <summary>A soft vertical fade from transparent to opaque (the foot of a screen, behind its buttons).</summary>
    public static Texture2D Shade(int height = 128) => Icon("shade", () =>
    {
        // Four columns are enough, as the shade varies only from row to row and can be stretched
        // sideways.
        var t = new Texture2D(4, height, "shade");
        for (int y = 0; y < height; y++)
        for (int x = 0; x < 4; x++)
        {
            // The power keeps the upper part faint: halfway down, alpha is about 0.33 instead of
            // 0.5.
            float a = MathF.Pow(y / (float)(height - 1), 1.6f);
            t[x, y] = Color32.From(new Color4(1f, 1f, 1f, a));
        }
        return t;
    });

    public static Texture2D Padlock => Icon("padlock", () => Paint(64, (x, y) =>
    {
        var body = new Color4(0.95f, 0.78f, 0.25f);
        // A ring of radius 13 about (32, 26), 3.5 thick to either side. This value is negative
        // inside the ring, so the next line flips it, and drops the ring's lower part from row 30
        // on.
        float shackleRing = MathF.Abs(MathF.Sqrt((x - 32) * (x - 32) + (y - 26) * (y - 26)) - 13f) - 3.5f;
        float shackle = y < 30 ? -shackleRing : -1f;
        float box = RoundedBox(x - 32, y - 42, 20, 15, 4);
        float hole = 3.5f - MathF.Sqrt((x - 32) * (x - 32) + (y - 40) * (y - 40));
        float slot = -MathF.Max(MathF.Abs(x - 32) - 1.5f, MathF.Abs(y - 47) - 5f);
        // Cuts the keyhole, a circle joined to a slot, out of the body. At (32, 40) hole is 3.5,
        // so the result is -3.5 and the pixel ends up transparent.
        float boxOnly = MathF.Min(box, -MathF.Max(hole, slot));
        // Coverage reaches 0 at -0.5, so wherever the body shows at all it hides the shackle
        // behind it.
        if (boxOnly > -0.5f) return (body * (0.85f + 0.15f * (1f - y / 64f)), Coverage(boxOnly));
        return (new Color4(0.8f, 0.82f, 0.86f), Coverage(shackle));
    }));

    public static Texture2D Tick => Icon("tick", () => Paint(64, (x, y) =>
    {
        var p = new Vector2(x, y);
        // Distance to the nearer of two strokes that meet at (26, 47), the tick's lowest point.
        // The 5.5 below makes them 11 pixels wide with round ends.
        float d = MathF.Min(Segment(p, new Vector2(12, 33), new Vector2(26, 47)), Segment(p, new Vector2(26, 47), new Vector2(52, 17)));
        return (new Color4(0.3f, 0.92f, 0.42f), Coverage(5.5f - d));
    }));

    /// <summary>An empty target slot (a circle outline) beside the ticks.</summary>
    public static Texture2D Slot => Icon("slot", () => Paint(64, (x, y) =>
    {
        // Distance from a circle of radius 20; the 3 below gives an outline from 17 to 23. Its
        // 0.45 alpha is multiplied by the coverage in Paint.
        float d = MathF.Abs(MathF.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32)) - 20f);
        return (new Color4(1f, 1f, 1f, 0.45f), Coverage(3f - d));
    }));

    public static Texture2D Coin => Icon("coin", () => Paint(64, (x, y) =>
    {
        float r = MathF.Sqrt((x - 32) * (x - 32) + (y - 32) * (y - 32));
        var gold = new Color4(1f, 0.8f, 0.22f);
        var dark = new Color4(0.82f, 0.55f, 0.08f);
        float shine = 1f - 0.25f * (y / 64f);
        // Dark from 23 out to the edge at 29 and again in a thin ring between 12.8 and 17.2; the
        // rest is gold that dims towards the foot.
        var c = r > 23f ? dark : (MathF.Abs(r - 15f) < 2.2f ? dark : gold * shine);
        return (c, Coverage(29f - r));
    }));

    public static Texture2D Star => Icon("star", () => Paint(64, (x, y) =>
    {
        float inside = StarInside(new Vector2(x - 32, y - 33), 28f, 12f);
        var c = new Color4(1f, 0.82f, 0.2f) * (0.85f + 0.15f * (1f - y / 64f));
        return (c, Coverage(inside));
    }));

    public static Texture2D Gear => Icon("gear", () => Paint(64, (x, y) =>
    {
        float dx = x - 32, dy = y - 32;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float a = MathF.Atan2(dy, dx);
        // The cosine peaks eight times in a turn, giving eight teeth that reach 27 with gaps at
        // 21. The next line also cuts a hole of radius 8.
        float teeth = MathF.Cos(a * 8f) > 0.2f ? 27f : 21f;
        float inside = MathF.Min(teeth - r, r - 8f);
        return (Color4.White, Coverage(inside));
    }));

    /// <summary>
    /// The two states have separate cache names, so switching the sound never repaints them.
    /// </summary>
    public static Texture2D Speaker(bool on) => Icon(on ? "speaker on" : "speaker off", () => Paint(64, (x, y) =>
    {
        var p = new Vector2(x, y);
        // A cone opening to the right from a small box.
        float box = -MathF.Max(MathF.Abs(x - 15f) - 5f, MathF.Abs(y - 32f) - 7f);
        float t = Math.Clamp((x - 19f) / 14f, 0f, 1f);
        // The cone grows from 7 to 20 either side of the middle; at x = 26, halfway along, it is
        // 13.5.
        float halfHeight = 7f + 13f * t;
        float cone = x < 19f || x > 33f ? -1f : MathF.Min(halfHeight - MathF.Abs(y - 32f), MathF.Min(x - 19f, 33f - x));
        float shape = MathF.Max(box, cone);
        if (on)
        {
            float r = MathF.Sqrt((x - 33f) * (x - 33f) + (y - 32f) * (y - 32f));
            float a = MathF.Abs(MathF.Atan2(y - 32f, x - 33f));
            // Two sound waves at radii 10 and 19 from the cone's mouth, limited to 0.85 radians
            // (about 49 degrees) above and below the axis.
            float arc = a < 0.85f ? MathF.Max(2.4f - MathF.Abs(r - 10f), 2.4f - MathF.Abs(r - 19f)) : -1f;
            shape = MathF.Max(shape, arc);
        }
        else
        {
            float cross = 3f - MathF.Min(Segment(p, new Vector2(40, 23), new Vector2(56, 41)), Segment(p, new Vector2(40, 41), new Vector2(56, 23)));
            shape = MathF.Max(shape, cross);
        }
        return (Color4.White, Coverage(shape));
    }));

    /// <summary>The Spanish flag: red, a wide yellow band, red.</summary>
    public static Texture2D FlagSpain => Icon("flag es", () => Paint(96, 64, (x, y) =>
    {
        // Rows 0 to 15 are red, 16 to 47 yellow and 48 to 63 red, a ratio of 1:2:1.
        var c = y >= 16 && y < 48 ? new Color4(1f, 0.77f, 0f) : new Color4(0.78f, 0.07f, 0.12f);
        return (c, Coverage(RoundedBox(x - 47.5f, y - 31.5f, 48, 32, 6)));
    }));

    /// <summary>The Union flag, simplified: blue field, white and red saltire, white and red cross.</summary>
    public static Texture2D FlagUK => Icon("flag uk", () => Paint(96, 64, (x, y) =>
    {
        var blue = new Color4(0.0f, 0.14f, 0.49f);
        var red = new Color4(0.78f, 0.06f, 0.18f);
        var p = new Vector2(x, y);
        float diag = MathF.Min(Segment(p, new Vector2(0, 0), new Vector2(96, 64)), Segment(p, new Vector2(0, 64), new Vector2(96, 0)));
        float crossD = MathF.Min(MathF.Abs(x - 47.5f), MathF.Abs(y - 31.5f));
        var c = blue;
        // Later tests overwrite earlier ones, so this order is the layering: white diagonals,
        // their red cores, then the white cross and its red core on top.
        if (diag < 7f) c = Color4.White;
        if (diag < 2.5f) c = red;
        if (crossD < 10f) c = Color4.White;
        if (crossD < 6f) c = red;
        return (c, Coverage(RoundedBox(x - 47.5f, y - 31.5f, 48, 32, 6)));
    }));

    /// <summary>The chest's body: wood with gold bands and a lock plate.</summary>
    public static Texture2D ChestBody => Icon("chest body", () => Paint(160, 96, (x, y) =>
    {
        // The sine varies the brightness between 0.8 and 1 about every 7 rows, which reads as
        // planks.
        var wood = new Color4(0.55f, 0.3f, 0.13f) * (0.9f + 0.1f * MathF.Sin(y * 0.9f));
        var gold = new Color4(1f, 0.76f, 0.2f);
        bool band = MathF.Abs(x - 28) < 7 || MathF.Abs(x - 132) < 7 || y < 7;
        bool plate = MathF.Abs(x - 80) < 12 && y < 34;
        bool hole = MathF.Abs(x - 80) < 3 && y > 12 && y < 26;
        // The keyhole wins over the gold plate, and gold wins over wood.
        var c = hole ? new Color4(0.15f, 0.08f, 0.03f) : band || plate ? gold : wood;
        return (c, Coverage(RoundedBox(x - 79.5f, y - 47.5f, 80, 48, 8)));
    }));

    /// <summary>The chest's lid: a rounded top, hinged at its foot.</summary>
    public static Texture2D ChestLid => Icon("chest lid", () => Paint(160, 64, (x, y) =>
    {
        var wood = new Color4(0.62f, 0.35f, 0.15f) * (0.88f + 0.12f * (y / 64f));
        var gold = new Color4(1f, 0.78f, 0.22f);
        bool band = MathF.Abs(x - 28) < 7 || MathF.Abs(x - 132) < 7 || y > 56;
        float dome = RoundedBox(x - 79.5f, y - 40f, 80, 24, 6);
        // A parabola, 1 in the middle and about 0.11 at the sides. In the next line it puts the
        // lid's upper edge at row 4 in the middle and near row 57 at the sides.
        float top = 1f - ((x - 79.5f) * (x - 79.5f) / (80f * 80f)) * 0.9f;
        float arc = (y - (64f - 60f * top));
        // Adding 16 widens the box enough to leave the top to the curve; the sides and the foot
        // are cut by the two terms that follow.
        float inside = MathF.Min(dome + 16f, arc);
        inside = MathF.Min(inside, 80f - MathF.Abs(x - 79.5f));
        return (band ? gold : wood, Coverage(MathF.Min(inside, 64f - y)));
    }));

    /// <summary>A soft round glow (behind a chest that is ready, round the chosen bike).</summary>
    public static Texture2D Glow => Icon("glow", () => Paint(128, (x, y) =>
    {
        float r = MathF.Sqrt((x - 63.5f) * (x - 63.5f) + (y - 63.5f) * (y - 63.5f)) / 63.5f;
        // Zero beyond the inscribed circle, so the corners stay clear. Squaring softens the fall:
        // halfway out, alpha is 0.25.
        float a = MathF.Max(0f, 1f - r);
        return (Color4.White, a * a);
    }));

    // ---- painting --------------------------------------------------------------------------------

    static Texture2D Icon(string name, Func<Texture2D> make)
    {
        // The name alone decides whether a picture is painted, so two different pictures must not
        // share one. MarkChanged follows make because the pixels have to be written first.
        if (icons.TryGetValue(name, out var t)) return t;
        t = make();
        t.Name = name;
        t.MarkChanged();
        icons[name] = t;
        return t;
    }

    static Texture2D Paint(int size, Func<float, float, (Color4 color, float alpha)> pixel) => Paint(size, size, pixel);

    static Texture2D Paint(int width, int height, Func<float, float, (Color4 color, float alpha)> pixel)
    {
        var t = new Texture2D(width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var (c, a) = pixel(x, y);
            // The shape's alpha is clamped and multiplied with the colour's own, so a translucent
            // colour stays translucent inside the shape.
            t[x, y] = Color32.From(new Color4(c.R, c.G, c.B, c.A * Math.Clamp(a, 0f, 1f)));
        }
        return t;
    }

    /// <summary>
    /// A ramp one pixel wide across the outline: -0.5 gives 0, the outline itself 0.5, and 0.5 or
    /// more gives 1.
    /// </summary>
    static float Coverage(float distanceInside) => Math.Clamp(distanceInside + 0.5f, 0f, 1f);

    /// <summary>Signed distance inside a rounded box of half sizes (hx, hy) about the origin (positive inside).</summary>
    static float RoundedBox(float x, float y, float hx, float hy, float radius)
    {
        float px = MathF.Abs(x) - (hx - radius), py = MathF.Abs(y) - (hy - radius);
        float ox = MathF.Max(px, 0f), oy = MathF.Max(py, 0f);
        // With half sizes 20 and 15 and radius 4, the centre gives 4 + 11 = 15, the distance to
        // the nearest side. The square corner (20, 15) gives 4 - 5.66 = -1.66, so it is rounded
        // off.
        return radius - MathF.Sqrt(ox * ox + oy * oy) - MathF.Min(MathF.Max(px, py), 0f);
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp keeps the nearest point between a and b, which gives strokes their round ends.
        // The two points must differ, since the squared length is the divisor.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    static float StarInside(Vector2 p, float outer, float inner)
    {
        // Inside test by the polygon's edges, with the distance to the outline for the soft edge.
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which points up because y grows downwards, and goes on in
            // steps of 36 degrees, alternating tip and notch.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        bool inside = false;
        float dist = float.MaxValue;
        // j trails i by one and starts at 9, so the edge from the last point to the first is
        // included.
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            // Counts the edges crossed by a ray to the right; an odd number means inside. The
            // first test admits only edges whose ends differ in Y, so the division cannot be by
            // zero.
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) && p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
            dist = MathF.Min(dist, Segment(p, pts[i], pts[j]));
        }
        return inside ? dist : -dist;
    }
}
