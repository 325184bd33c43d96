using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Courses;

/// <summary>
/// The shapes of the course world's scenery, each built once and drawn as many instanced copies: pines, leafy trees,
/// bushes and rocks (each with a cheap far shape), the town's building types, lamp posts, road signs and the white
/// marker posts along the roads. Trees come in two parts (bark and leaves) since a copy group has one material.
/// </summary>
public static class SceneryMeshes
{
    /// <summary>Collects triangles with normals, texture coordinates and colours.</summary>
    sealed class Builder(string name)
    {
        readonly List<Vector3> v = new(), n = new();
        readonly List<Vector2> uv = new();
        readonly List<Color32> c = new();
        readonly List<int> idx = new();

        public int Vertex(Vector3 p, Vector3 normal, Vector2 t, Color4 colour)
        {
            v.Add(p); n.Add(normal); uv.Add(t); c.Add(Color32.From(colour));
            return v.Count - 1;
        }

        public void Triangle(int a, int b, int d) { idx.Add(a); idx.Add(b); idx.Add(d); }

        /// <summary>A flat quad a-b-d-e whose front is the side Cross(b - a, e - a) points to, with its own normal.</summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 d, Vector3 e, Vector2 ta, Vector2 tb, Vector2 td, Vector2 te, Color4 colour)
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, e - a));
            int i = Vertex(a, normal, ta, colour);
            Vertex(b, normal, tb, colour);
            Vertex(d, normal, td, colour);
            Vertex(e, normal, te, colour);
            Triangle(i, i + 1, i + 2);
            Triangle(i, i + 2, i + 3);
        }

        /// <summary>A ring-to-ring band (a trunk, a cone of needles); smooth normals round it.</summary>
        public void Band(float y0, float r0, float y1, float r1, int sides, float vScale, Color4 bottom, Color4 top, float twist = 0f, Vector2 lean = default,
            Vector2? fixedUv = null)
        {
            int start = v.Count;
            float slope = (r0 - r1) / MathF.Max(1e-3f, y1 - y0);
            for (int k = 0; k <= sides; k++)
            {
                float a = k * MathF.Tau / sides + twist;
                var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
                var normal = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
                float u = k / (float)sides;
                Vertex(new Vector3(dir.X * r0, y0, dir.Z * r0), normal, fixedUv ?? new Vector2(u, 0f), bottom);
                Vertex(new Vector3(dir.X * r1 + lean.X, y1, dir.Z * r1 + lean.Y), normal, fixedUv ?? new Vector2(u, (y1 - y0) * vScale), top);
            }
            for (int k = 0; k < sides; k++)
            {
                int a0 = start + k * 2, a1 = a0 + 1, b0 = a0 + 2, b1 = a0 + 3;
                Triangle(a0, b0, b1);
                Triangle(a0, b1, a1);
            }
        }

        /// <summary>A lumpy ball (a crown of leaves, a bush, a rock): a sphere pushed in and out by noise.</summary>
        public void Blob(Vector3 centre, Vector3 radius, int segments, int rings, float lumpiness, int seed, Color4 low, Color4 high, float uvScale)
        {
            int start = v.Count;
            for (int r = 0; r <= rings; r++)
            {
                float phi = r * MathF.PI / rings;
                for (int s = 0; s <= segments; s++)
                {
                    float th = s * MathF.Tau / segments;
                    var dir = new Vector3(MathF.Sin(phi) * MathF.Sin(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(th));
                    // Seam vertices take the first column's noise so the ball stays closed.
                    float bump = 1f + lumpiness * Noise.Gradient(dir.X * 1.7f + seed, dir.Z * 1.7f + dir.Y * 1.3f, seed);
                    var p = centre + dir * radius * bump;
                    float shade = 0.5f + 0.5f * dir.Y;
                    Vertex(p, dir, new Vector2(s / (float)segments * uvScale, r / (float)rings * uvScale * 0.5f), Color4.Lerp(low, high, shade));
                }
            }
            int row = segments + 1;
            for (int r = 0; r < rings; r++)
                for (int s = 0; s < segments; s++)
                {
                    int a = start + r * row + s, b = a + 1, d = a + row, e = d + 1;
                    // At the poles a row is one point: half its quads' triangles have no area, yet each costs setup time.
                    if (r > 0) Triangle(a, e, b);
                    if (r < rings - 1) Triangle(a, d, e);
                }
        }

        public Mesh Build()
        {
            var m = new Mesh { Name = name, Vertices = v.ToArray(), Normals = n.ToArray(), UV = uv.ToArray(), Colors = c.ToArray(), Indices = idx.ToArray(), ReleaseAfterUpload = true };
            m.MarkChanged();
            return m;
        }
    }

    static readonly Color4 BarkLow = new(0.62f, 0.56f, 0.5f), BarkHigh = new(0.85f, 0.8f, 0.72f);

    // ---- trees ----------------------------------------------------------------------------------------------------

    /// <summary>A pine's trunk, about 3.5 m to where the needles hide it (copies are scaled as a whole).</summary>
    public static readonly Lazy<Mesh> PineTrunk = new(() =>
    {
        var b = new Builder("pine trunk");
        b.Band(-0.3f, 0.28f, 3.6f, 0.16f, 6, 0.5f, BarkLow, BarkHigh);
        return b.Build();
    });

    /// <summary>A pine's needles: three stacked cones, darker underneath, about 10 m tall.</summary>
    public static Mesh PineCrown(int variant) => pineCrowns[variant % pineCrowns.Length].Value;

    static readonly Lazy<Mesh>[] pineCrowns =
    [
        new(() => Pine("pine crown", new Color4(0.16f, 0.3f, 0.15f), new Color4(0.3f, 0.48f, 0.24f), 0f)),
        new(() => Pine("pine crown b", new Color4(0.2f, 0.32f, 0.16f), new Color4(0.38f, 0.52f, 0.26f), 0.4f)),
    ];

    static Mesh Pine(string name, Color4 dark, Color4 light, float twist)
    {
        var b = new Builder(name);
        (float y0, float r0, float y1)[] tiers = [(2f, 2.6f, 6.2f), (4.6f, 2.0f, 8.4f), (6.8f, 1.3f, 10.4f)];
        for (int t = 0; t < tiers.Length; t++)
        {
            var (y0, r0, y1) = tiers[t];
            // Each tier closes underneath with a flat skirt so a tree seen from a slope above is not hollow.
            b.Band(y0, r0, y1, 0.05f, 8, 0.35f, dark, light, twist + t * 0.35f);
            int centre = b.Vertex(new Vector3(0f, y0 + 0.4f, 0f), -Vector3.UnitY, new Vector2(0.5f, 0.5f), dark * 0.8f);
            for (int k = 0; k < 8; k++)
            {
                float a0 = k * MathF.Tau / 8 + twist + t * 0.35f, a1 = (k + 1) * MathF.Tau / 8 + twist + t * 0.35f;
                int p0 = b.Vertex(new Vector3(MathF.Sin(a0) * r0, y0, MathF.Cos(a0) * r0), -Vector3.UnitY, new Vector2(0f, 0f), dark * 0.8f);
                int p1 = b.Vertex(new Vector3(MathF.Sin(a1) * r0, y0, MathF.Cos(a1) * r0), -Vector3.UnitY, new Vector2(1f, 0f), dark * 0.8f);
                b.Triangle(centre, p1, p0);
            }
        }
        return b.Build();
    }

    /// <summary>A pine seen from afar: one cone of five sides, no trunk.</summary>
    public static readonly Lazy<Mesh> PineFar = new(() =>
    {
        var b = new Builder("pine far");
        b.Band(1.2f, 2.5f, 10.4f, 0.05f, 5, 0.2f, new Color4(0.15f, 0.28f, 0.14f), new Color4(0.3f, 0.46f, 0.23f));
        return b.Build();
    });

    /// <summary>A leafy tree's trunk and two branches.</summary>
    public static readonly Lazy<Mesh> LeafyTrunk = new(() =>
    {
        var b = new Builder("leafy trunk");
        b.Band(-0.3f, 0.32f, 3.4f, 0.22f, 6, 0.5f, BarkLow, BarkHigh);
        b.Band(3.2f, 0.2f, 5.2f, 0.1f, 5, 0.5f, BarkLow, BarkHigh, 0f, new Vector2(1.1f, 0.3f));
        b.Band(3.2f, 0.2f, 5.4f, 0.1f, 5, 0.5f, BarkLow, BarkHigh, 0f, new Vector2(-0.8f, -0.6f));
        return b.Build();
    });

    /// <summary>A leafy tree's trunk seen from afar, under the far crown: four sides, no branches.</summary>
    public static readonly Lazy<Mesh> LeafyTrunkFar = new(() =>
    {
        var b = new Builder("leafy trunk far");
        b.Band(-0.3f, 0.32f, 3.6f, 0.2f, 4, 0.5f, BarkLow, BarkHigh);
        return b.Build();
    });

    public static Mesh LeafyCrown(int variant) => leafyCrowns[variant % leafyCrowns.Length].Value;

    static readonly Lazy<Mesh>[] leafyCrowns =
    [
        new(() => Leafy("leafy crown", new Color4(0.2f, 0.36f, 0.13f), new Color4(0.45f, 0.62f, 0.25f), 3)),
        new(() => Leafy("leafy crown b", new Color4(0.26f, 0.36f, 0.12f), new Color4(0.58f, 0.64f, 0.26f), 7)),
    ];

    static Mesh Leafy(string name, Color4 low, Color4 high, int seed)
    {
        var b = new Builder(name);
        // Three overlapping clumps read as a crown rather than a ball.
        b.Blob(new Vector3(0f, 6.2f, 0f), new Vector3(3.1f, 2.6f, 3.1f), 8, 5, 0.22f, seed, low, high, 3f);
        b.Blob(new Vector3(1.5f, 5.3f, 0.6f), new Vector3(2.0f, 1.7f, 2.0f), 6, 4, 0.2f, seed + 1, low, high, 2f);
        b.Blob(new Vector3(-1.3f, 5.6f, -0.9f), new Vector3(2.1f, 1.8f, 2.1f), 6, 4, 0.2f, seed + 2, low, high, 2f);
        return b.Build();
    }

    /// <summary>A leafy tree seen from afar: one coarse ball on a stub.</summary>
    public static readonly Lazy<Mesh> LeafyFar = new(() =>
    {
        var b = new Builder("leafy far");
        b.Blob(new Vector3(0f, 6f, 0f), new Vector3(3.4f, 2.9f, 3.4f), 5, 3, 0.15f, 5, new Color4(0.2f, 0.35f, 0.13f), new Color4(0.44f, 0.6f, 0.25f), 2f);
        return b.Build();
    });

    public static readonly Lazy<Mesh> Bush = new(() =>
    {
        var b = new Builder("bush");
        b.Blob(new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 0.9f, 1.2f), 8, 5, 0.28f, 11, new Color4(0.18f, 0.3f, 0.12f), new Color4(0.4f, 0.55f, 0.22f), 1.5f);
        b.Blob(new Vector3(0.9f, 0.35f, 0.3f), new Vector3(0.8f, 0.6f, 0.8f), 6, 4, 0.25f, 12, new Color4(0.2f, 0.32f, 0.12f), new Color4(0.46f, 0.58f, 0.24f), 1f);
        return b.Build();
    });

    /// <summary>A bush seen from afar: one coarse ball.</summary>
    public static readonly Lazy<Mesh> BushFar = new(() =>
    {
        var b = new Builder("bush far");
        b.Blob(new Vector3(0.2f, 0.5f, 0.1f), new Vector3(1.4f, 0.95f, 1.4f), 5, 3, 0.2f, 11, new Color4(0.18f, 0.3f, 0.12f), new Color4(0.42f, 0.56f, 0.23f), 1.5f);
        return b.Build();
    });

    public static readonly Lazy<Mesh> Rock = new(() =>
    {
        var b = new Builder("rock");
        b.Blob(new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 1.0f, 1.3f), 9, 6, 0.35f, 17, new Color4(0.42f, 0.4f, 0.37f), new Color4(0.66f, 0.63f, 0.58f), 1f);
        return b.Build();
    });

    public static readonly Lazy<Mesh> RockFar = new(() =>
    {
        var b = new Builder("rock far");
        b.Blob(new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 1.0f, 1.3f), 5, 3, 0.3f, 17, new Color4(0.42f, 0.4f, 0.37f), new Color4(0.66f, 0.63f, 0.58f), 1f);
        return b.Build();
    });

    // ---- the town ---------------------------------------------------------------------------------------------------

    /// <summary>A building type: footprint (x across the front, z deep), storeys, the façade column in the texture, a pitched or flat roof.</summary>
    public sealed record BuildingType(string Name, int Bays, float Depth, int Storeys, int Facade, bool Pitched)
    {
        /// <summary>Width of the front: a bay is one façade tile, two windows.</summary>
        public float Width => Bays * BayWidth;
        public float Height => Storeys * StoreyHeight;
    }

    public const float BayWidth = 6f, StoreyHeight = 3f;

    public static readonly BuildingType[] Buildings =
    [
        new("house", 2, 9f, 2, 0, true),
        new("terrace", 3, 10f, 3, 3, true),
        new("brick block", 3, 12f, 4, 1, false),
        new("office", 3, 14f, 6, 2, false),
        new("shop", 2, 11f, 2, 1, false),
        new("flats", 4, 12f, 5, 0, false),
    ];

    static readonly Dictionary<string, (Mesh walls, Mesh roof)> buildingMeshes = new();

    /// <summary>Walls with windows (façade texture) and the roof (roof texture) of a type; the front faces -z, the base at y = 0.</summary>
    public static (Mesh walls, Mesh roof) Building(BuildingType type)
    {
        lock (buildingMeshes)
        {
            if (buildingMeshes.TryGetValue(type.Name, out var made)) return made;
            made = (Walls(type), Roof(type));
            buildingMeshes[type.Name] = made;
            return made;
        }
    }

    static Mesh Walls(BuildingType t)
    {
        var b = new Builder(t.Name + " walls");
        float hx = t.Width * 0.5f, hz = t.Depth * 0.5f, top = t.Height;
        float u0 = t.Facade * 0.25f + 0.002f, u1 = (t.Facade + 1) * 0.25f - 0.002f;
        // The walls start below ground so that a building on a slope shows no gap.
        const float foot = -1.5f;
        var white = Color4.White;
        // Front and back in bays; the sides in as many bays as fit.
        Wall(b, new Vector3(hx, 0f, -hz), new Vector3(-hx, 0f, -hz), t.Bays, foot, top, u0, u1, white);
        Wall(b, new Vector3(-hx, 0f, hz), new Vector3(hx, 0f, hz), t.Bays, foot, top, u0, u1, white * 0.92f);
        int sideBays = Math.Max(1, (int)MathF.Round(t.Depth / BayWidth));
        Wall(b, new Vector3(hx, 0f, hz), new Vector3(hx, 0f, -hz), sideBays, foot, top, u0, u1, white * 0.96f);
        Wall(b, new Vector3(-hx, 0f, -hz), new Vector3(-hx, 0f, hz), sideBays, foot, top, u0, u1, white * 0.96f);
        if (t.Pitched)
        {
            // Gable ends: plain wall triangles under the ridge (a wall-only corner of the tile).
            float ridge = top + t.Depth * 0.35f;
            var wallUv = new Vector2(u0 + 0.01f, 0.02f);
            foreach (float x in (ReadOnlySpan<float>)[hx, -hx])
            {
                var a = new Vector3(x, top, x > 0 ? -hz : hz);
                var c = new Vector3(x, top, x > 0 ? hz : -hz);
                var r = new Vector3(x, ridge, 0f);
                var normal = new Vector3(MathF.Sign(x), 0f, 0f);
                int i = b.Vertex(a, normal, wallUv, white * 0.96f);
                b.Vertex(c, normal, wallUv, white * 0.96f);
                b.Vertex(r, normal, wallUv, white * 0.96f);
                b.Triangle(i, i + 2, i + 1);
            }
        }
        return b.Build();
    }

    /// <summary>
    /// One wall from a to c, its outside the side Cross(c - a, up) points to (a is then on the right seen from outside),
    /// split into bays so each takes one façade tile.
    /// </summary>
    static void Wall(Builder b, Vector3 a, Vector3 c, int bays, float foot, float top, float u0, float u1, Color4 tint)
    {
        for (int k = 0; k < bays; k++)
        {
            var p0 = Vector3.Lerp(a, c, k / (float)bays);
            var p1 = Vector3.Lerp(a, c, (k + 1) / (float)bays);
            float v0 = foot / StoreyHeight, v1 = top / StoreyHeight;
            b.Quad(p0 with { Y = foot }, p1 with { Y = foot }, p1 with { Y = top }, p0 with { Y = top },
                new Vector2(u1, v0), new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), tint);
        }
    }

    static Mesh Roof(BuildingType t)
    {
        var b = new Builder(t.Name + " roof");
        float hx = t.Width * 0.5f, hz = t.Depth * 0.5f, top = t.Height;
        if (t.Pitched)
        {
            float ridge = top + t.Depth * 0.35f, eave = 0.5f;
            float slope = MathF.Sqrt(hz * hz + (ridge - top) * (ridge - top)) / 4f;
            // Tiles on the left half of the roof texture, rows along the slope.
            b.Quad(new Vector3(hx + eave, top - 0.2f, -hz - eave), new Vector3(-hx - eave, top - 0.2f, -hz - eave), new Vector3(-hx - eave, ridge, 0f), new Vector3(hx + eave, ridge, 0f),
                new Vector2(0f, 0f), new Vector2(0.49f * t.Width / 8f, 0f), new Vector2(0.49f * t.Width / 8f, slope), new Vector2(0f, slope), Color4.White);
            b.Quad(new Vector3(-hx - eave, top - 0.2f, hz + eave), new Vector3(hx + eave, top - 0.2f, hz + eave), new Vector3(hx + eave, ridge, 0f), new Vector3(-hx - eave, ridge, 0f),
                new Vector2(0f, 0f), new Vector2(0.49f * t.Width / 8f, 0f), new Vector2(0.49f * t.Width / 8f, slope), new Vector2(0f, slope), new Color4(0.9f, 0.9f, 0.9f));
        }
        else
        {
            // Gravel on the right half, and a low parapet round it.
            var g0 = new Vector2(0.52f, 0.02f);
            var g1 = new Vector2(0.98f, 0.98f);
            b.Quad(new Vector3(-hx, top, -hz), new Vector3(-hx, top, hz), new Vector3(hx, top, hz), new Vector3(hx, top, -hz),
                g0, new Vector2(g0.X, g1.Y), g1, new Vector2(g1.X, g0.Y), Color4.White);
            const float p = 0.6f, w = 0.3f;
            var edge = new Color4(0.85f, 0.85f, 0.85f);
            var uvs = (new Vector2(0.6f, 0.1f), new Vector2(0.7f, 0.1f), new Vector2(0.7f, 0.2f), new Vector2(0.6f, 0.2f));
            Vector3[] corners = [new(-hx, 0f, -hz), new(hx, 0f, -hz), new(hx, 0f, hz), new(-hx, 0f, hz)];
            for (int k = 0; k < 4; k++)
            {
                var a = corners[k];
                var c = corners[(k + 1) % 4];
                var inward = Vector3.Normalize(-(a + c) * new Vector3(1f, 0f, 1f) * 0.5f);
                var ai = a + inward * w;
                var ci = c + inward * w;
                // Outer face, top, inner face.
                b.Quad(c with { Y = top - 0.1f }, a with { Y = top - 0.1f }, a with { Y = top + p }, c with { Y = top + p }, uvs.Item1, uvs.Item2, uvs.Item3, uvs.Item4, edge);
                b.Quad(c with { Y = top + p }, a with { Y = top + p }, ai with { Y = top + p }, ci with { Y = top + p }, uvs.Item1, uvs.Item2, uvs.Item3, uvs.Item4, edge);
                b.Quad(ai with { Y = top }, ci with { Y = top }, ci with { Y = top + p }, ai with { Y = top + p }, uvs.Item1, uvs.Item2, uvs.Item3, uvs.Item4, edge * 0.85f);
            }
        }
        return b.Build();
    }

    // ---- street furniture -------------------------------------------------------------------------------------------

    /// <summary>A street lamp: a grey pole 6 m tall with an arm over the road (+x) and a lamp head.</summary>
    public static readonly Lazy<Mesh> Lamp = new(() =>
    {
        var b = new Builder("street lamp");
        var grey = new Color4(0.42f, 0.44f, 0.47f);
        b.Band(-0.2f, 0.1f, 6f, 0.07f, 6, 0f, grey, grey);
        b.Band(5.8f, 0.05f, 6.2f, 0.05f, 4, 0f, grey, grey, 0f, new Vector2(1.6f, 0f));
        b.Blob(new Vector3(1.7f, 6.05f, 0f), new Vector3(0.35f, 0.12f, 0.2f), 6, 3, 0f, 1, new Color4(0.9f, 0.88f, 0.7f), grey, 1f);
        return b.Build();
    });

    /// <summary>
    /// A road sign of one of the four faces of <see cref="WorldTextures.Signs"/> (0 speed limit, 1 bend, 2 warning, 3
    /// direction) on a 2.2 m post; the face looks along -z, toward traffic coming up +z.
    /// </summary>
    public static Mesh Sign(int face) => signs[face & 3].Value;

    static readonly Lazy<Mesh>[] signs = [new(() => SignMesh(0)), new(() => SignMesh(1)), new(() => SignMesh(2)), new(() => SignMesh(3))];

    static Mesh SignMesh(int face)
    {
        var b = new Builder("sign " + face);
        // The post takes the grey corner of the face's tile.
        var grey = new Vector2(face * 0.25f + 0.01f, 0.98f);
        b.Band(-0.3f, 0.045f, 2.3f, 0.045f, 5, 0f, Color4.White, Color4.White, fixedUv: grey);
        const float s = 0.8f, y = 2.3f;
        float u0 = face * 0.25f, u1 = u0 + 0.25f;
        b.Quad(new Vector3(s / 2, y - s / 2, -0.06f), new Vector3(-s / 2, y - s / 2, -0.06f), new Vector3(-s / 2, y + s / 2, -0.06f), new Vector3(s / 2, y + s / 2, -0.06f),
            new Vector2(u1, 0f), new Vector2(u0, 0f), new Vector2(u0, 1f), new Vector2(u1, 1f), Color4.White);
        // The back is plain grey.
        b.Quad(new Vector3(-s / 2, y - s / 2, -0.05f), new Vector3(s / 2, y - s / 2, -0.05f), new Vector3(s / 2, y + s / 2, -0.05f), new Vector3(-s / 2, y + s / 2, -0.05f),
            grey, grey, grey, grey, new Color4(0.8f, 0.8f, 0.8f));
        return b.Build();
    }

    /// <summary>A white roadside marker post with a red reflector band, 1 m tall.</summary>
    public static readonly Lazy<Mesh> MarkerPost = new(() =>
    {
        var b = new Builder("marker post");
        var white = new Color4(0.92f, 0.92f, 0.9f);
        var red = new Color4(0.85f, 0.12f, 0.08f);
        b.Band(-0.2f, 0.07f, 0.75f, 0.07f, 4, 0f, white, white, MathF.PI / 4);
        b.Band(0.75f, 0.07f, 0.9f, 0.07f, 4, 0f, red, red, MathF.PI / 4);
        b.Band(0.9f, 0.07f, 1.0f, 0.02f, 4, 0f, white, white, MathF.PI / 4);
        return b.Build();
    });
}
