using System.Numerics;

namespace Content.Courses;

/// <summary>
/// The lie of the land before any road is laid: a plateau at 45.4 m where the town and most courses are, the
/// lowlands in the north (about 2-14 m), a terrace in the south-east (36.3 m), a mountain in the south-west, a
/// ridge of hills across the north and a rim of hills round the edge. <see cref="Base"/> is the smooth shape the
/// roads follow; <see cref="Detail"/> is the lumpiness added where no road runs. Pads hold the ground flat at a
/// given height round the starts and finishes.
/// </summary>
public sealed class TerrainShape
{
    public const float MinX = -760f, MaxX = 1360f, MinZ = -1112f, MaxZ = 1260f;
    public const float PlateauHeight = 45.4f, LowlandHeight = 2.4f, TerraceHeight = 36.3f;

    /// <summary>A flat disc of ground: full height within <see cref="Radius"/>, blended into the land over <see cref="Blend"/>.</summary>
    public readonly record struct Pad(float X, float Z, float Height, float Radius, float Blend);

    /// <summary>A line of hills: its crest runs through the points (x, crest height, z); flat <see cref="Top"/> metres each side, then flanks <see cref="Flank"/> metres wide.</summary>
    public sealed record Ridge(Vector3[] Crest, float Top, float Flank);

    // The plateau's outline, clockwise from the north-west. Inside it the ground lies at the plateau height.
    static readonly Vector2[] PlateauOutline =
    [
        new(-770f, 170f), new(-300f, 190f), new(80f, 200f), new(420f, 150f), new(720f, 110f), new(1010f, 90f),
        new(1140f, -120f), new(1140f, -520f), new(620f, -590f), new(450f, -655f), new(160f, -660f), new(60f, -760f),
        new(-40f, -1130f), new(-770f, -1130f),
    ];

    public static readonly Ridge[] Ridges =
    [
        // The south-west mountain, whose top carries circuit T9.
        new([new(-700f, 114f, -520f), new(-640f, 120f, -575f), new(-662f, 128f, -720f), new(-625f, 134f, -880f), new(-560f, 109f, -990f), new(-490f, 99.4f, -1035f), new(-380f, 82f, -1075f)], 45f, 200f),
        new([new(-770f, 116f, -960f), new(-745f, 124f, -830f)], 40f, 160f),
        // The hills across the north, from the knoll where T7 starts to the hill where it finishes.
        new([new(-330f, 55f, 960f), new(-300f, 51f, 905f), new(-285f, 46f, 790f), new(-170f, 40f, 700f), new(60f, 36f, 735f),
             new(330f, 38f, 770f), new(600f, 42f, 800f), new(860f, 62f, 810f), new(1080f, 90f, 830f), new(1255f, 110f, 850f), new(1330f, 118f, 860f)], 25f, 150f),
        new([new(1255f, 110f, 850f), new(1300f, 96f, 700f), new(1290f, 80f, 520f)], 30f, 170f),
        // Hills east of the plateau.
        new([new(1250f, 70f, 300f), new(1300f, 84f, 60f), new(1260f, 76f, -300f), new(1320f, 90f, -650f), new(1200f, 70f, -950f)], 40f, 160f),
        // South-east hills beyond the terrace.
        new([new(560f, 58f, -1060f), new(820f, 66f, -950f), new(1050f, 60f, -1070f)], 30f, 150f),
    ];

    readonly Pad[] pads;

    public TerrainShape(IEnumerable<Pad> pads) => this.pads = pads.ToArray();

    public IReadOnlyList<Pad> Pads => pads;

    /// <summary>The smooth ground height that roads follow.</summary>
    public float Base(float x, float z)
    {
        float h = Land(x, z);
        float ground = h;
        foreach (var r in Ridges) h = MathF.Max(h, RidgeHeight(r, x, z, ground));
        h += Rim(x, z);
        foreach (var p in pads)
        {
            float dx = x - p.X, dz = z - p.Z;
            float d = MathF.Sqrt(dx * dx + dz * dz);
            if (d >= p.Radius + p.Blend) continue;
            float w = 1f - SmoothStep(p.Radius, p.Radius + p.Blend, d);
            h += (p.Height - h) * w;
        }
        return h;
    }

    /// <summary>Lumps and hollows on top of <see cref="Base"/>, stronger on the hills than on the flats.</summary>
    public float Detail(float x, float z)
    {
        float rough = Roughness(x, z);
        float n = Noise.Fractal(x, z, 160f, 4, 7) * 0.6f + Noise.Fractal(x, z, 45f, 3, 19) * 0.4f;
        return n * rough;
    }

    /// <summary>How rugged the ground is here: metres of lumpiness.</summary>
    public float Roughness(float x, float z)
    {
        float height = Land(x, z);
        float hills = 0f;
        foreach (var r in Ridges) hills = MathF.Max(hills, RidgeHeight(r, x, z, height) - height);
        return 1.6f + MathF.Min(hills, 70f) * 0.12f + Rim(x, z) * 0.15f;
    }

    // The plateau and what lies round it.
    static float Land(float x, float z)
    {
        float d = SignedDistance(PlateauOutline, x, z);
        if (d <= 0f) return PlateauHeight;
        float outside, slope;
        if (z > 0f)
        {
            // The northern lowlands rise gently toward the north-east corner.
            outside = LowlandHeight + 11.5f * SmoothStep(850f, 1290f, x) * SmoothStep(950f, 1210f, z);
            slope = 470f;
        }
        else if (x > 1100f)
        {
            outside = 40f;
            slope = 140f;
        }
        else
        {
            outside = TerraceHeight;
            slope = 70f;
        }
        return PlateauHeight + (outside - PlateauHeight) * SmoothStep(0f, slope, d);
    }

    static float RidgeHeight(Ridge r, float x, float z, float ground)
    {
        float best = float.MaxValue, crest = 0f;
        var c = r.Crest;
        for (int i = 0; i < c.Length - 1; i++)
        {
            var a = c[i];
            var b = c[i + 1];
            float dx = b.X - a.X, dz = b.Z - a.Z;
            float len2 = dx * dx + dz * dz;
            float t = Math.Clamp(((x - a.X) * dx + (z - a.Z) * dz) / len2, 0f, 1f);
            float px = a.X + dx * t - x, pz = a.Z + dz * t - z;
            float d2 = px * px + pz * pz;
            if (d2 < best) { best = d2; crest = a.Y + (b.Y - a.Y) * t; }
        }
        float d = MathF.Sqrt(best);
        float w = 1f - SmoothStep(r.Top, r.Top + r.Flank, d);
        return ground + (crest - ground) * w;
    }

    // Hills round the edge of the world, so that nobody rides off it.
    static float Rim(float x, float z)
    {
        float d = MathF.Min(MathF.Min(x - MinX, MaxX - x), MathF.Min(z - MinZ, MaxZ - z));
        return 50f * (1f - SmoothStep(0f, 40f, d));
    }

    /// <summary>Signed distance from a closed polygon (negative inside).</summary>
    public static float SignedDistance(ReadOnlySpan<Vector2> poly, float x, float z)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[j];
            var b = poly[i];
            var ab = b - a;
            var ap = new Vector2(x, z) - a;
            float t = Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, (ap - ab * t).LengthSquared());
            if ((a.Y > z) != (b.Y > z) && x < a.X + (z - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    public static float SmoothStep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
