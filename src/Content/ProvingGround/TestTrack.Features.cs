/*
 * Makes the fixed ground, roads and obstacles of the track out of generated meshes and boxes, one
 * feature per method, each run once by Build. Solid features go through Static, which adds a mesh
 * collider, or Block, which adds a box collider; paint and markers go through Drawn and cannot be
 * hit. Mesh vertices are already in world coordinates, so those objects sit at the origin. Flat
 * layers are kept apart by small heights: grass at 0, asphalt at 0.01, paint at 0.02, and hidden
 * rims at -0.05.
 */
using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Content.ProvingGround;

public static partial class TestTrack
{
    static readonly Color4 Grass = new(0.36f, 0.55f, 0.27f);
    static readonly Color4 Asphalt = new(0.25f, 0.25f, 0.27f);
    static readonly Color4 Concrete = new(0.62f, 0.6f, 0.56f);
    static readonly Color4 Dirt = new(0.52f, 0.4f, 0.27f);
    static readonly Color4 Kerb = new(0.8f, 0.12f, 0.1f);
    static readonly Color4 Paint = new(0.95f, 0.95f, 0.92f);

    /// <summary>
    /// The ground spans x from -700 to 700 and z from -200 to 1200, so the road, which ends at
    /// 1150, stops 50 m short of the north wall.
    /// </summary>
    const float GroundSize = 1400f;
    /// <summary>The ground's southern edge: it runs from here a ground size north.</summary>
    const float GroundZ0 = -200f;
    const float RoadHalfWidth = 6f;
    const float RoadStart = -60f, RoadEnd = 1150f;
    static readonly Vector3 PadCenter = new(-45f, 0f, 30f);
    const float PadSize = 70f;
    static readonly Vector3 RingCenter = new(-80f, 0f, 170f);
    /// <summary>
    /// Distances from the ring's centre, with the bank in degrees. BankedRing spaces its radii in
    /// fixed 3 m steps from the inner edge, so RingBankOuter must stay more than 9 m beyond
    /// RingInner to keep them in order.
    /// </summary>
    const float RingInner = 24f, RingBankOuter = 36f, RingOuter = 42f, RingBank = 20f;
    static readonly Vector3 HillCenter = new(50f, 0f, 170f);
    const float HillHeight = 6f, HillRadiusX = 28f, HillRadiusZ = 40f;
    /// <summary>
    /// The length, 60 m, is a whole number of 5 m waves, twelve, so the strip ends as low as it
    /// begins. Keep that when changing either value, or the far end becomes a step.
    /// </summary>
    const float BumpsX = -22f, BumpsFrom = 80f, BumpsTo = 140f, BumpsHalfWidth = 5f, BumpSpacing = 5f, BumpHeight = 0.18f;
    const float TableX = 22f, TableZ = 40f, KickerX = 22f, KickerZ = 110f;

    static void Ground()
    {
        // 36 points a side make 35 cells of 40 m. The material is white because the colour comes
        // from GrassShade, vertex by vertex.
        var mesh = Primitives.Heightfield(36, 36, GroundSize / 35f, GroundSize / 35f, static (_, _) => 0f, GrassShade,
            name: "ground", origin: new Vector3(-GroundSize / 2f, 0f, GroundZ0));
        Static("Ground", mesh, Vector3.Zero, Surface(Color4.White, 0.05f));
    }

    /// <summary>
    /// The factor runs from 0.7 to 1, so patches only darken the base colour. The waves are about
    /// 480 m long in x and 570 m in z, far wider than the 40 m cells that sample them.
    /// </summary>
    static Color32 GrassShade(float x, float y, float z, Vector3 n)
    {
        // Large soft patches so the grass does not read as one flat colour.
        float k = 0.85f + 0.15f * MathF.Sin(x * 0.013f + 1.3f) * MathF.Cos(z * 0.011f);
        return Color32.From(Grass * k);
    }

    /// <summary>Walls round the edge of the ground, so nothing rides off the end of the world.</summary>
    static void Boundary()
    {
        const float height = 2f, thickness = 1f, half = GroundSize / 2f;
        // The ground starts at z = -200 rather than being centred on the origin, so the side walls
        // are centred at -200 + 700 = 500.
        float zMid = GroundZ0 + half;
        Block("Wall north", new Vector3(0f, height / 2f, GroundZ0 + GroundSize), new Vector3(GroundSize, height, thickness), Concrete);
        Block("Wall south", new Vector3(0f, height / 2f, GroundZ0), new Vector3(GroundSize, height, thickness), Concrete);
        Block("Wall east", new Vector3(half, height / 2f, zMid), new Vector3(thickness, height, GroundSize), Concrete);
        Block("Wall west", new Vector3(-half, height / 2f, zMid), new Vector3(thickness, height, GroundSize), Concrete);
    }

    static void Roads()
    {
        // 1210 m gives 121 cells of 10 m. The cast drops any fraction, and dividing the length by
        // the cell count then stretches the cells so the road still ends exactly at RoadEnd.
        float length = RoadEnd - RoadStart;
        // Cut into short cells: long sliver triangles make poor contacts.
        int cells = (int)(length / 10f);
        // Three points 6 m apart span the 12 m width. The 0.01 lift keeps the asphalt from lying
        // in the same plane as the grass.
        var road = Primitives.Heightfield(3, cells + 1, RoadHalfWidth, length / cells, static (_, _) => 0.01f, name: "road",
            origin: new Vector3(-RoadHalfWidth, 0f, RoadStart));
        Static("Road", road, Vector3.Zero, Surface(Asphalt, 0.15f));
        var pad = Primitives.Heightfield(8, 8, PadSize / 7f, PadSize / 7f, static (_, _) => 0.01f, name: "turning_pad",
            origin: PadCenter - new Vector3(PadSize / 2f, 0f, PadSize / 2f));
        Static("Turning pad", pad, Vector3.Zero, Surface(Asphalt, 0.15f));
        var lines = new MeshKit();
        // Centre dashes are 5 m long and start every 12 m, leaving gaps of 7 m.
        for (float z = RoadStart + 5f; z < RoadEnd; z += 12f) lines.Box(new Vector3(0f, 0.02f, z), new Vector3(0.15f, 0.005f, 5f), Paint);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            lines.Box(new Vector3(s * (RoadHalfWidth - 0.3f), 0.02f, (RoadStart + RoadEnd) / 2f), new Vector3(0.15f, 0.005f, length), Paint);
        // The start line the full restart puts the first rig back on.
        lines.Box(new Vector3(0f, 0.02f, FirstStart.Z + 1.2f), new Vector3(RoadHalfWidth * 2f, 0.005f, 0.4f), Paint);
        // Paints a dashed circle of radius 20 on the pad. Each of the 64 steps covers about 1.96 m
        // of arc, and the dash runs from a to b, only half a step on, so paint and gap are about
        // equal. The box is long in z, hence the rotation that points z from p to q.
        for (int i = 0; i < 64; i++)
        {
            float a = i / 64f * MathF.Tau, b = (i + 0.5f) / 64f * MathF.Tau;
            var p = PadCenter + new Vector3(20f * MathF.Sin(a), 0.02f, 20f * MathF.Cos(a));
            var q = PadCenter + new Vector3(20f * MathF.Sin(b), 0.02f, 20f * MathF.Cos(b));
            lines.Box((p + q) / 2f, new Vector3(0.2f, 0.005f, (q - p).Length()), Paint, Rotations.LookRotation(q - p, Vector3.UnitY));
        }
        Drawn("Road markings", lines.Build("road_markings"), Vector3.Zero, Surface(Color4.White, 0.1f));
    }

    /// <summary>Up a gentle ramp, across a flat top and down again.</summary>
    static void TableTop()
    {
        // The pieces share one rise and meet end to end: up from z = 40 to 48, flat to 54, down to
        // 62.
        const float width = 5f, rise = 1.2f, ramp = 8f, top = 6f;
        Ramp("Table ramp up", new Vector3(TableX, 0f, TableZ), width, ramp, rise, up: true);
        Block("Table top", new Vector3(TableX, rise / 2f, TableZ + ramp + top / 2f), new Vector3(width, rise, top), Concrete);
        Ramp("Table ramp down", new Vector3(TableX, 0f, TableZ + ramp + top), width, ramp, rise, up: false);
    }

    /// <summary>A steep kicker, a gap and a landing ramp.</summary>
    static void Kicker()
    {
        const float width = 5f;
        // The lip is at z = 115 and 1.3 m high. The deck runs from 120 to 123 at the same height,
        // leaving a 5 m gap, and the landing falls from there to 133.
        Ramp("Kicker", new Vector3(KickerX, 0f, KickerZ), width, 5f, 1.3f, up: true);
        Block("Landing deck", new Vector3(KickerX, 0.65f, KickerZ + 11.5f), new Vector3(width, 1.3f, 3f), Concrete);
        Ramp("Landing", new Vector3(KickerX, 0f, KickerZ + 13f), width, 10f, 1.3f, up: false);
    }

    /// <summary>A ramp from ground level at <paramref name="foot"/> rising along +z (or falling, from its top at <paramref name="foot"/>).</summary>
    static void Ramp(string name, Vector3 foot, float width, float length, float rise, bool up)
    {
        const float thickness = 0.6f;
        // A negative pitch lifts the +z end. For the table ramp, a rise of 1.2 over 8 m gives
        // about 8.5 degrees and a sloping length of about 8.09 m, which is the box's length.
        float angle = MathF.Atan2(rise, length) * Rotations.Rad2Deg;
        var rotation = Rotations.Euler(up ? -angle : angle, 0f, 0f);
        float slope = MathF.Sqrt(length * length + rise * rise);
        var topCenter = foot + new Vector3(0f, rise / 2f, length / 2f);
        // Steps back half the thickness along the tilted normal, so that the upper face, not the
        // middle of the box, runs from the foot to the full rise.
        var center = topCenter - Vector3.Transform(Vector3.UnitY, rotation) * (thickness / 2f);
        var o = Block(name, center, new Vector3(width, thickness, slope), Concrete);
        o.Transform.Rotation = rotation;
    }

    /// <summary>
    /// The position is the box's centre, so callers raise it by half the height to stand it on the
    /// ground. Ramp turns the returned object, which tilts the drawn box and its collider together.
    /// </summary>
    static SceneObject Block(string name, Vector3 center, Vector3 size, Color4 color)
    {
        var o = new SceneObject(name);
        o.Transform.Position = center;
        o.AddComponent(new MeshRenderer { Mesh = Primitives.Box(size), SharedMaterial = Surface(color, 0.1f) });
        o.AddComponent(new BoxCollider { Size = size });
        return o;
    }

    /// <summary>A ring of track banked upward toward its outside, with a berm behind the banking.</summary>
    static void BankedRing()
    {
        float tan = MathF.Tan(RingBank * Rotations.Deg2Rad);
        ReadOnlySpan<float> radii = [RingInner - 0.5f, RingInner, RingInner + 3f, RingInner + 6f, RingInner + 9f, RingBankOuter, RingOuter];
        int rings = radii.Length, segments = 96;
        var verts = new Vector3[rings * (segments + 1)];
        var colors = new Color32[verts.Length];
        // Runs one step past the last segment so the final row repeats the first position and
        // closes the ring without wrapping indices. An even segment count makes the kerb colours
        // match there too.
        for (int s = 0; s <= segments; s++)
        {
            float a = s / (float)segments * MathF.Tau;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            for (int r = 0; r < rings; r++)
            {
                float rad = radii[r];
                // The bank climbs from the inner edge: 0 + 3 m out gives about 1.09, and 12 m out
                // about 4.37 at the top. The last radius drops back under the grass, which forms
                // the berm.
                float h = rad <= RingInner ? -0.05f : rad <= RingBankOuter ? (rad - RingInner) * tan : -0.05f;
                verts[s * rings + r] = RingCenter + dir * rad + new Vector3(0f, h, 0f);
                bool kerb = r == 1 || r == rings - 2;
                colors[s * rings + r] = Color32.From(kerb ? ((s & 1) == 0 ? Kerb : Paint) : rad > RingBankOuter ? Grass : Asphalt);
            }
        }
        Static("Banked ring", UpFacingGrid(verts, colors, segments + 1, rings, "banked_ring"), Vector3.Zero, Surface(Color4.White, 0.15f));
    }

    static void Hill()
    {
        const float cell = 2f;
        // 56 m and 80 m at 2 m cells give 31 by 43 points. The extra cells carry the mesh one cell
        // beyond the rim on each side, where it lies below the ground.
        int nx = (int)(HillRadiusX * 2f / cell) + 3, nz = (int)(HillRadiusZ * 2f / cell) + 3;
        var origin = HillCenter - new Vector3(HillRadiusX + cell, 0f, HillRadiusZ + cell);
        var mesh = Primitives.Heightfield(nx, nz, cell, cell, HillHeightAt, HillShade, name: "hill", origin: origin);
        Static("Hill", mesh, Vector3.Zero, Surface(Color4.White, 0.05f));
    }

    /// <summary>
    /// Takes world x and z. The distance d is scaled by the two radii, so it is 0 at the top and 1
    /// all along the oval rim. Squaring the cosine rounds off both the top and the foot: 6 at d =
    /// 0, about 2.98 at 0.5 and -0.05 at 1.
    /// </summary>
    static float HillHeightAt(float x, float z)
    {
        float u = (x - HillCenter.X) / HillRadiusX, v = (z - HillCenter.Z) / HillRadiusZ;
        float d = MathF.Sqrt(u * u + v * v);
        // Tucked just under the ground at its rim so the seam does not flicker.
        if (d >= 1f) return -0.05f;
        float c = MathF.Cos(d * MathF.PI / 2f);
        return HillHeight * c * c - 0.05f * d;
    }

    static Color32 HillShade(float x, float y, float z, Vector3 n) => Color32.From(Grass * (0.8f + 0.2f * n.Y) * (0.92f + 0.02f * y));

    static void Bumps()
    {
        int nz = (int)((BumpsTo - BumpsFrom) / 0.5f) + 1;
        var verts = new Vector3[4 * nz];
        var colors = new Color32[verts.Length];
        ReadOnlySpan<float> xs = [-BumpsHalfWidth - 0.3f, -BumpsHalfWidth, BumpsHalfWidth, BumpsHalfWidth + 0.3f];
        for (int j = 0; j < nz; j++)
        {
            float z = BumpsFrom + j * 0.5f;
            // One raised cosine per 5 m: 0.01 at z = 80, 0.19 at 82.5 and 0.01 again at 85. Rows
            // every 0.5 m give ten steps to a wave.
            float h = 0.01f + BumpHeight * 0.5f * (1f - MathF.Cos((z - BumpsFrom) / BumpSpacing * MathF.Tau));
            for (int i = 0; i < 4; i++)
            {
                // The outer columns sit 0.3 m beyond the strip and below the grass, so the sides
                // slope into the ground with no open edge.
                bool edge = i == 0 || i == 3;
                verts[j * 4 + i] = new Vector3(BumpsX + xs[i], edge ? -0.05f : h, z);
                colors[j * 4 + i] = Color32.From(Dirt * (0.9f + 0.5f * h));
            }
        }
        Static("Bumps", UpFacingGrid(verts, colors, nz, 4, "bumps"), Vector3.Zero, Surface(Color4.White, 0.05f));
    }

    /// <summary>Distance boards every 50 m beside the straight and a row of cones at the turning pad.</summary>
    static void Markers()
    {
        var kit = new MeshKit();
        // Boards stand from z = 0 to 1100, red at even multiples of 50 and white at odd ones.
        for (float z = 0f; z <= RoadEnd - 50f; z += 50f)
        {
            float x = RoadHalfWidth + 1.5f;
            kit.Box(new Vector3(x, 0.6f, z), new Vector3(0.1f, 1.2f, 0.1f), Paint);
            kit.Box(new Vector3(x, 1.2f, z), new Vector3(0.08f, 0.5f, 0.9f), (int)(z / 50f) % 2 == 0 ? Kerb : Paint);
        }
        for (int i = 0; i < 8; i++)
        {
            var at = PadCenter + new Vector3(-20f + i * 6f, 0f, -25f);
            kit.Cone(at, at + new Vector3(0f, 0.6f, 0f), 0.22f, 0.03f, new Color4(1f, 0.45f, 0.05f), 12);
        }
        Drawn("Markers", kit.Build("markers"), Vector3.Zero, Surface(Color4.White, 0.2f));
    }

    /// <summary>Triangles over a grid of rows of <paramref name="perRow"/> points, each wound to face up.</summary>
    static Mesh UpFacingGrid(Vector3[] verts, Color32[] colors, int rows, int perRow, string name)
    {
        var idx = new int[(rows - 1) * (perRow - 1) * 6];
        int w = 0;
        for (int j = 0; j < rows - 1; j++)
            for (int i = 0; i < perRow - 1; i++)
            {
                // Corners of one cell: a and b are neighbours in row j, and c and d lie behind
                // them in the next row. Vertices must therefore be stored row by row, perRow at a
                // time.
                int a = j * perRow + i, b = a + 1, c = a + perRow, d = c + 1;
                w = AddUp(idx, w, verts, a, c, b);
                w = AddUp(idx, w, verts, b, c, d);
            }
        var mesh = new Mesh { Name = name, Vertices = verts, UV = new Vector2[verts.Length], Colors = colors, Indices = idx };
        // Normals depend on the winding, so they are computed only once the indices are complete.
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>
    /// Writes one triangle at w and returns the next free index. If the cross product points down,
    /// the last two corners are swapped. Bumps passes through unchanged, while the ring, whose rows
    /// run around and columns outward, gets swapped, so callers need not care about grid direction.
    /// </summary>
    static int AddUp(int[] idx, int w, Vector3[] v, int a, int b, int c)
    {
        // Ground triangles are one-sided: their front face must look up for wheels and bodies to stand on them.
        bool up = Vector3.Cross(v[b] - v[a], v[c] - v[a]).Y >= 0f;
        idx[w++] = a;
        idx[w++] = up ? b : c;
        idx[w++] = up ? c : b;
        return w;
    }

    static Material Surface(Color4 color, float gloss) => new(color) { Glossiness = gloss };

    /// <summary>
    /// Adds no collider, so bikes pass through whatever is made here, and it casts no shadow.
    /// Static builds on it.
    /// </summary>
    static SceneObject Drawn(string name, Mesh mesh, Vector3 position, Material material)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastShadows = false });
        return o;
    }

    /// <summary>Drawn and solid: a static triangle-mesh collider over the same mesh.</summary>
    static SceneObject Static(string name, Mesh mesh, Vector3 position, Material material)
    {
        var o = Drawn(name, mesh, position, material);
        // Collider and renderer share one mesh, so what is ridden on matches what is seen.
        o.AddComponent(new MeshCollider { Mesh = mesh });
        return o;
    }
}
