/*
 * Builds the scenery behind the menu out of code-made meshes. Build calls one helper per group of
 * scenery; a helper usually collects coloured boxes, tubes and cones in a MeshKit, bakes them into
 * one mesh, and passes that to Static, which wraps it in a scene object with a renderer. The
 * objects the menu needs to switch come back together in a Stage. The helpers share a layout by
 * plain numbers rather than by fields: the main street is centred on x = 9, the cross street on z
 * = 42 and the turntable on the origin, so moving one means changing several helpers. Sky is
 * separate and is not called by Build.
 */
using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Menus;

/// <summary>
/// What the menu's cameras look at: a plaza at the edge of a small town with the player's bike on a turntable, a
/// slalom of cones and a time-trial gantry on the road beside it, hills behind; and, out of sight of the main view,
/// the garage hall with the four bikes on their plinths.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>The scene objects the menu switches between its views.</summary>
    public sealed record Stage(SceneObject Moto, SceneObject Showroom, SceneObject Spare, SceneObject MotoTimeTrial, SceneObject Edificios,
        SceneObject Conos, SceneObject City, SceneObject LaPista1, SceneObject[] ShowroomBikes);

    static readonly Color4 Grass = new(0.34f, 0.52f, 0.26f);
    static readonly Color4 Asphalt = new(0.2f, 0.2f, 0.22f);
    static readonly Color4 Pavement = new(0.55f, 0.54f, 0.52f);
    static readonly Color4 Paint = new(0.95f, 0.95f, 0.9f);
    static readonly Color4 ConeOrange = new(1f, 0.45f, 0.05f);

    /// <summary>Where the garage hall stands, far from the plaza.</summary>
    public static readonly Vector3 GarageOrigin = new(400f, 0f, 0f);
    /// <summary>
    /// Distance between neighbouring plinths. The plinths, the lamps above them and the floor lines
    /// in front all use it, so they stay aligned when it changes.
    /// </summary>
    public const float PlinthSpacing = 3.2f;

    /// <summary>The evening sky and its fog (the first frame shows them before anything else is built).</summary>
    public static void Sky()
    {
        // Reset comes before the assignments so that it cannot overwrite the values set below.
        RenderSettings.Reset();
        RenderSettings.FogDensity = 0.0032f;
        RenderSettings.SkyTop = new Color4(0.2f, 0.42f, 0.8f);
        RenderSettings.SkyHorizon = new Color4(0.93f, 0.78f, 0.62f);
        RenderSettings.FogColor = new Color4(0.86f, 0.8f, 0.74f);
    }

    /// <summary>
    /// Makes a new set of objects on each call. Parents are created before their children, because
    /// the helpers take the parent's transform. Of the objects made here, only the extra road is
    /// switched off before it is handed over.
    /// </summary>
    public static Stage Build()
    {
        Sun();
        Ground();
        var city = new SceneObject("City");
        Roads(city);
        // The buildings hang under City but are also returned on their own, so the menu can switch
        // them separately from the streets.
        var edificios = Town(city.Transform);
        var moto = new SceneObject("Moto");
        Plaza(moto);
        // One bike per livery, all standing on the same spot. ChosenBikeModel receives the whole
        // array in livery order, so index i is livery i.
        var shown = new SceneObject[ShowroomBike.Liveries.Length];
        for (int i = 0; i < shown.Length; i++)
            shown[i] = ShowroomBike.Build("Bike" + i, i, new Vector3(0f, 0.32f, 0f), 205f, moto.Transform);
        moto.AddComponent(new ChosenBikeModel { Models = shown });
        var conos = Cones();
        var gantry = Gantry();
        var pista = ExtraRoad();
        var spare = new SceneObject("Moto2");
        var (showroom, bikes) = Showroom();
        return new Stage(moto, showroom, spare, gantry, edificios, conos, city, pista, bikes);
    }

    static void Sun()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(32f, -50f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.1f, Color = new Color4(1f, 0.93f, 0.82f) });
    }

    static void Ground()
    {
        // 41 points at 20 units apart span 800 units, so starting at -400 centres the ground on
        // the origin in x and z.
        var mesh = Primitives.Heightfield(41, 41, 20f, 20f, Hills, GroundShade, name: "menu ground", origin: new Vector3(-400f, 0f, -400f));
        Static("Ground", mesh, Surface(Color4.White, 0.05f));
    }

    /// <summary>Flat where the town is, rising into hills further out.</summary>
    static float Hills(float x, float z)
    {
        // Distance from the point (0, 60), roughly the middle of the town. The ground is flat up
        // to 170 and reaches its full rise at 320.
        float r = MathF.Sqrt(x * x + (z - 60f) * (z - 60f));
        float rise = Math.Clamp((r - 170f) / 150f, 0f, 1f);
        float wave = 0.5f + 0.5f * MathF.Sin(x * 0.017f + 0.8f) * MathF.Cos(z * 0.013f);
        // Squaring the rise makes the hills start gently instead of with a crease. At r = 245 the
        // rise is 0.5, so with wave = 0.5 the height is 0.25 * 52.5 - 0.02, about 13.1. The -0.02
        // keeps the flat part just below zero, so it does not flicker against slabs laid at street
        // level.
        return rise * rise * (30f + 45f * wave) - 0.02f;
    }

    static Color32 GroundShade(float x, float y, float z, Vector3 n)
    {
        // Keeps the brightness between 0.7 and 1 in broad patches, so the grass is not one flat
        // colour.
        float k = 0.85f + 0.15f * MathF.Sin(x * 0.021f + 1.3f) * MathF.Cos(z * 0.017f);
        var c = Grass * k;
        // Fades to a drier tone between heights 25 and 55; at 40 the mix is half and half.
        if (y > 25f) c = Color4.Lerp(c, new Color4(0.45f, 0.5f, 0.3f), Math.Clamp((y - 25f) / 30f, 0f, 1f));
        return Color32.From(c);
    }

    static void Roads(SceneObject city)
    {
        var kit = new MeshKit();
        // The main street past the plaza (along z) and a cross street (along x).
        kit.Box(new Vector3(9f, 0.01f, 60f), new Vector3(9f, 0.02f, 320f), Asphalt);
        // Lies a millimetre higher than the main street, so the two tops do not share a plane
        // where they cross. The painted dashes and the pavements use the same small offset.
        kit.Box(new Vector3(-40f, 0.011f, 42f), new Vector3(240f, 0.02f, 9f), Asphalt);
        for (float z = -95f; z < 220f; z += 8f) kit.Box(new Vector3(9f, 0.025f, z), new Vector3(0.15f, 0.01f, 3.5f), Paint);
        for (float x = -150f; x < 75f; x += 8f) kit.Box(new Vector3(x, 0.026f, 42f), new Vector3(3.5f, 0.01f, 0.15f), Paint);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The asphalt is 9 wide, so its edge is 4.5 from the centre. A strip 3 wide centred 6
            // out runs from 4.5 to 7.5 and meets that edge exactly.
            kit.Box(new Vector3(9f + s * 6f, 0.08f, 60f), new Vector3(3f, 0.16f, 320f), Pavement);
            kit.Box(new Vector3(-40f, 0.081f, 42f + s * 6f), new Vector3(240f, 0.16f, 3f), Pavement);
        }
        Static("Streets", kit.Build("streets"), Surface(Color4.White, 0.12f), city.Transform);
    }

    static SceneObject ExtraRoad()
    {
        var kit = new MeshKit();
        kit.Box(new Vector3(-20f, 0.012f, -6f), new Vector3(30f, 0.02f, 6f), Asphalt);
        for (float x = -33f; x < -6f; x += 4f) kit.Box(new Vector3(x, 0.027f, -6f), new Vector3(2f, 0.01f, 0.12f), Paint);
        var road = Static("LaPista1", kit.Build("extra road"), Surface(Color4.White, 0.12f));
        // Starts hidden; whoever holds the Stage switches it on.
        road.SetActive(false);
        return road;
    }

    static SceneObject Town(Transform city)
    {
        // The fixed seed gives the same town on every run. Buildings and trees draw from this one
        // sequence in turn, so adding, removing or reordering a draw changes everything placed
        // after it.
        var rnd = new Random(7);
        var kit = new MeshKit();
        // Windows need a glossy, faintly glowing material, so they are gathered in a mesh of their
        // own.
        var windows = new MeshKit();
        Span<Color4> walls =
        [
            new(0.85f, 0.78f, 0.66f), new(0.78f, 0.52f, 0.4f), new(0.72f, 0.74f, 0.78f), new(0.9f, 0.86f, 0.78f),
            new(0.6f, 0.64f, 0.7f), new(0.82f, 0.66f, 0.5f),
        ];
        // Blocks along both streets, leaving the plaza and the view down the road open.
        for (int side = -1; side <= 1; side += 2)
        for (float z = side < 0 ? 52f : 24f; z < 215f; z += 14f + (float)rnd.NextDouble() * 6f)
            Building(kit, windows, new Vector3(9f + side * (15f + (float)rnd.NextDouble() * 3f), 0f, z), rnd, walls, side);
        for (float x = -150f; x < -20f; x += 15f + (float)rnd.NextDouble() * 5f)
            Building(kit, windows, new Vector3(x, 0f, 42f + 15f + (float)rnd.NextDouble() * 3f), rnd, walls, 2);
        for (float x = -150f; x < -30f; x += 16f + (float)rnd.NextDouble() * 5f)
            Building(kit, windows, new Vector3(x, 0f, 42f - 15f - (float)rnd.NextDouble() * 3f), rnd, walls, -2);
        Trees(kit, rnd);
        var town = Static("Edificios", kit.Build("town"), Surface(Color4.White, 0.1f), city);
        // Parented to the buildings so that the windows go with them when they are switched.
        Static("Windows", windows.Build("windows"), new Material(Color4.White, "windows") { Glossiness = 0.9f, Emission = new Color4(0.08f, 0.08f, 0.06f, 1f) }, town.Transform);
        return town;
    }

    /// <summary>
    /// The point is the centre of the footprint at ground level. Facing is 1 or -1 beside the main
    /// street and 2 or -2 beside the cross street; its sign tells which side of the street the
    /// building stands on, so the windows go on the opposite face.
    /// </summary>
    static void Building(MeshKit kit, MeshKit windows, Vector3 at, Random rnd, ReadOnlySpan<Color4> walls, int facing)
    {
        float w = 9f + (float)rnd.NextDouble() * 5f, d = 9f + (float)rnd.NextDouble() * 4f;
        // The upper bound of Next is exclusive, so there are 2 to 7 floors and heights from 7.4 to
        // 23.4.
        int floors = 2 + rnd.Next(0, 6);
        float h = floors * 3.2f + 1f;
        var wall = walls[rnd.Next(walls.Length)];
        kit.Box(at + new Vector3(0f, h / 2f, 0f), new Vector3(w, h, d), wall);
        kit.Box(at + new Vector3(0f, h + 0.25f, 0f), new Vector3(w + 0.6f, 0.5f, d + 0.6f), wall * 0.7f);
        var glass = new Color4(0.25f, 0.32f, 0.42f);
        // Windows on the face toward the street.
        bool alongX = facing == 1 || facing == -1;
        // Halving 2 or -2 leaves just the sign. With w = 10 and facing 1 the offset is -5.03: the
        // pane, 0.08 thick, sits slightly in the wall and mostly proud of it.
        float faceOffset = alongX ? (-facing) * (w / 2f + 0.03f) : (-facing / 2) * (d / 2f + 0.03f);
        float span = alongX ? d : w;
        int cols = Math.Max(2, (int)(span / 3f));
        for (int f = 0; f < floors; f++)
        for (int c = 0; c < cols; c++)
        {
            // Centres each window in an equal share of the face. A span of 12 with 4 columns gives
            // -4.5, -1.5, 1.5 and 4.5.
            float u = -span / 2f + (c + 0.5f) * span / cols;
            float y = 2.2f + f * 3.2f;
            var centre = alongX ? at + new Vector3(faceOffset, y, u) : at + new Vector3(u, y, faceOffset);
            var size = alongX ? new Vector3(0.08f, 1.5f, 1.3f) : new Vector3(1.3f, 1.5f, 0.08f);
            // About one window in five is lit. The draw happens for each window, so the number of
            // windows also affects the buildings that follow.
            windows.Box(centre, size, rnd.NextDouble() < 0.2 ? new Color4(0.95f, 0.85f, 0.55f) : glass);
        }
    }

    static void Trees(MeshKit kit, Random rnd)
    {
        var trunk = new Color4(0.4f, 0.28f, 0.18f);
        for (int i = 0; i < 70; i++)
        {
            float a = (float)rnd.NextDouble() * MathF.Tau;
            float r = 60f + (float)rnd.NextDouble() * 140f;
            var p = new Vector3(-40f + MathF.Cos(a) * r, 0f, 60f + MathF.Sin(a) * r);
            // Drops trees that would land on or near either street, so fewer than 70 may be
            // planted. A dropped tree skips the draws for size and leaf colour.
            if (MathF.Abs(p.X - 9f) < 28f || MathF.Abs(p.Z - 42f) < 26f) continue;
            // Uses the ground's own height function, so trees further out stand on the slopes.
            p.Y = Hills(p.X, p.Z);
            float s = 0.8f + (float)rnd.NextDouble() * 0.7f;
            var leaf = new Color4(0.18f + 0.1f * (float)rnd.NextDouble(), 0.38f + 0.12f * (float)rnd.NextDouble(), 0.16f);
            kit.Tube(p, p + new Vector3(0f, 2.2f * s, 0f), 0.22f * s, trunk, 6, capped: false);
            // The crown begins at 1.6 s, below the trunk's top at 2.2 s, which hides the trunk's
            // open end.
            kit.Cone(p + new Vector3(0f, 1.6f * s, 0f), p + new Vector3(0f, 7f * s, 0f), 2.2f * s, 0.05f, leaf, 8);
        }
        // A row of round trees lining the plaza.
        for (int i = 0; i < 6; i++)
        {
            var p = new Vector3(-16f + i * 4.5f, 0f, 16f);
            kit.Tube(p, p + new Vector3(0f, 2f, 0f), 0.15f, trunk, 6, capped: false);
            kit.Ellipsoid(p + new Vector3(0f, 3.1f, 0f), new Vector3(1.5f, 1.6f, 1.5f), new Color4(0.25f, 0.48f, 0.2f), null, 10, 6);
        }
    }

    /// <summary>
    /// The paving has no parent and stays put, while the disc and the Turntable component belong to
    /// the bike's object, which also carries the bikes.
    /// </summary>
    static void Plaza(SceneObject moto)
    {
        var kit = new MeshKit();
        kit.Box(new Vector3(-4f, 0.03f, 0f), new Vector3(22f, 0.06f, 18f), Pavement * 1.08f);
        for (int i = 0; i < 11; i++) kit.Box(new Vector3(-14f + i * 2f, 0.065f, 0f), new Vector3(0.06f, 0.01f, 18f), Pavement * 0.9f);
        Static("Plaza", kit.Build("plaza"), Surface(Color4.White, 0.1f));
        // The turntable under the bike: a dark disc with a bright rim.
        var table = new MeshKit();
        table.Add(Primitives.Cylinder(1f, 1f, 40), new Vector3(1.75f, 0.2f, 1.75f), Quaternion.Identity, new Vector3(0f, 0.1f, 0f), MenuKit.Accent);
        // Rests on the lower disc, from 0.2 to 0.32, and the bikes are placed at that 0.32. Being
        // 0.1 narrower, it leaves the bright rim showing.
        table.Add(Primitives.Cylinder(1f, 1f, 40), new Vector3(1.65f, 0.12f, 1.65f), Quaternion.Identity, new Vector3(0f, 0.26f, 0f), new Color4(0.16f, 0.17f, 0.2f));
        Static("Turntable", table.Build("turntable"), new Material(Color4.White, "turntable") { Glossiness = 0.8f }, moto.Transform);
        moto.AddComponent(new Turntable { DegreesPerSecond = 9f });
    }

    static SceneObject Cones()
    {
        var kit = new MeshKit();
        for (int i = 0; i < 9; i++)
        {
            // Alternates 1.6 to either side of the street's centre line, one cone every 5 units
            // from z = 6 to z = 46.
            var p = new Vector3(9f + (i % 2 == 0 ? -1.6f : 1.6f), 0.02f, 6f + i * 5f);
            kit.Box(p + new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.04f, 0.5f), ConeOrange * 0.8f);
            kit.Cone(p + new Vector3(0f, 0.04f, 0f), p + new Vector3(0f, 0.75f, 0f), 0.2f, 0.03f, ConeOrange, 10);
            kit.Cone(p + new Vector3(0f, 0.32f, 0f), p + new Vector3(0f, 0.45f, 0f), 0.13f, 0.1f, Paint, 10, capped: false);
        }
        return Static("Conos", kit.Build("cones"), Surface(Color4.White, 0.3f));
    }

    static SceneObject Gantry()
    {
        var kit = new MeshKit();
        float z = 58f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            kit.Box(new Vector3(9f + s * 6.2f, 3f, z), new Vector3(0.5f, 6f, 0.5f), new Color4(0.2f, 0.2f, 0.22f));
        // The beam's near face is at z - 0.2. The squares below stand just proud of it, and only
        // every other one is drawn, so the dark beam supplies the rest of the pattern.
        kit.Box(new Vector3(9f, 5.6f, z), new Vector3(13f, 1.2f, 0.4f), new Color4(0.12f, 0.12f, 0.14f));
        // A chequered band over the road.
        for (int i = 0; i < 24; i++)
        for (int r = 0; r < 2; r++)
            if ((i + r) % 2 == 0) kit.Box(new Vector3(9f - 6f + (i + 0.5f) * 0.5f, 5.3f + r * 0.5f, z - 0.21f), new Vector3(0.5f, 0.5f, 0.02f), Paint);
        kit.Box(new Vector3(9f, 0.026f, z), new Vector3(12f, 0.01f, 0.6f), Paint);
        return Static("MotoTimeTrial", kit.Build("gantry"), Surface(Color4.White, 0.4f));
    }

    /// <summary>
    /// Everything is placed in the hall's own coordinates, so moving GarageOrigin moves the lot.
    /// There is no wall on the -z side, which leaves the hall open to view from there.
    /// </summary>
    static (SceneObject hall, SceneObject[] bikes) Showroom()
    {
        var hall = new SceneObject("Showroom");
        hall.Transform.Position = GarageOrigin;
        var kit = new MeshKit();
        var floor = new Color4(0.22f, 0.23f, 0.26f);
        var wall = new Color4(0.34f, 0.36f, 0.41f);
        kit.Box(new Vector3(0f, -0.05f, 2f), new Vector3(22f, 0.1f, 16f), floor);
        kit.Box(new Vector3(0f, 3.5f, 7f), new Vector3(22f, 7f, 0.3f), wall);
        kit.Box(new Vector3(-11f, 3.5f, 2f), new Vector3(0.3f, 7f, 16f), wall * 0.9f);
        kit.Box(new Vector3(11f, 3.5f, 2f), new Vector3(0.3f, 7f, 16f), wall * 0.9f);
        kit.Box(new Vector3(0f, 7f, 2f), new Vector3(22f, 0.3f, 16f), wall * 0.6f);
        // Stripes on the back wall and the floor.
        kit.Box(new Vector3(0f, 1.2f, 6.8f), new Vector3(22f, 0.25f, 0.05f), MenuKit.Accent);
        kit.Box(new Vector3(0f, 1.6f, 6.8f), new Vector3(22f, 0.08f, 0.05f), MenuKit.Accent * 0.8f);
        var bikes = new SceneObject[ShowroomBike.Liveries.Length];
        for (int i = 0; i < bikes.Length; i++)
        {
            // Centres four plinths on x = 0, at -4.8, -1.6, 1.6 and 4.8. The 1.5 holds for four
            // liveries only; the lamps and floor lines also count to four, so another number means
            // changing all of them.
            float x = (i - 1.5f) * PlinthSpacing;
            kit.Add(Primitives.Cylinder(1f, 1f, 32), new Vector3(1.45f, 0.06f, 1.45f), Quaternion.Identity, new Vector3(x, 0.03f, 0f), MenuKit.Accent * 0.9f);
            kit.Add(Primitives.Cylinder(1f, 1f, 32), new Vector3(1.35f, 0.26f, 1.35f), Quaternion.Identity, new Vector3(x, 0.19f, 0f), new Color4(0.14f, 0.15f, 0.18f));
            bikes[i] = ShowroomBike.Build("Showroom bike " + i, i, new Vector3(x, 0.32f, 0f), 215f, hall.Transform);
        }
        // Adds to the hall's kit, so it has to run before that kit is built on the next line.
        Workshop(kit);
        Static("Garage hall", kit.Build("garage hall"), Surface(Color4.White, 0.35f), hall.Transform);
        var lamps = new MeshKit();
        for (int i = 0; i < 4; i++) lamps.Box(new Vector3((i - 1.5f) * PlinthSpacing, 6.8f, 0.5f), new Vector3(2.2f, 0.08f, 0.4f), Color4.White);
        // Light strips along the back wall.
        for (int i = 0; i < 3; i++) lamps.Box(new Vector3(0f, 2.6f + i * 1.3f, 6.82f), new Vector3(20f, 0.06f, 0.04f), Color4.White);
        Static("Lamps", lamps.Build("lamps"), new Material(new Color4(1f, 0.97f, 0.9f), "lamp") { Unlit = true }, hall.Transform);
        return (hall, bikes);
    }

    /// <summary>What a workshop has about: tyre stacks, a tool cabinet, a workbench and lines on the floor in front of each plinth.</summary>
    static void Workshop(MeshKit kit)
    {
        // Each tyre is 0.2 thick but stacked at steps of 0.21, and the thin gap keeps them
        // readable as separate tyres.
        var rubber = new Color4(0.08f, 0.08f, 0.09f);
        foreach (float x in (ReadOnlySpan<float>)[-9.3f, 9.3f])
            for (int k = 0; k < 4; k++)
                kit.Add(Primitives.Cylinder(1f, 1f, 18), new Vector3(0.36f, 0.2f, 0.36f), Quaternion.Identity, new Vector3(x, 0.1f + k * 0.21f, 5.6f), rubber);
        var cabinet = new Color4(0.72f, 0.1f, 0.08f);
        kit.Box(new Vector3(7.2f, 0.55f, 6.5f), new Vector3(1.6f, 1.1f, 0.6f), cabinet);
        for (int d = 0; d < 4; d++) kit.Box(new Vector3(7.2f, 0.2f + d * 0.25f, 6.19f), new Vector3(1.4f, 0.02f, 0.02f), Color4.White * 0.8f);
        kit.Box(new Vector3(-6.8f, 0.85f, 6.4f), new Vector3(2.6f, 0.08f, 0.8f), new Color4(0.45f, 0.32f, 0.2f));
        foreach (float x in (ReadOnlySpan<float>)[-8f, -5.6f])
            kit.Box(new Vector3(x, 0.42f, 6.4f), new Vector3(0.08f, 0.84f, 0.7f), new Color4(0.3f, 0.3f, 0.33f));
        var line = new Color4(0.95f, 0.75f, 0.1f);
        for (int i = 0; i < 4; i++)
        {
            float x = (i - 1.5f) * PlinthSpacing;
            // The pair stands 1.45 either side of the plinth's centre, matching the radius of its
            // lower disc, and starts where that disc ends in front.
            kit.Box(new Vector3(x - 1.45f, 0.005f, -1.9f), new Vector3(0.08f, 0.01f, 0.9f), line);
            kit.Box(new Vector3(x + 1.45f, 0.005f, -1.9f), new Vector3(0.08f, 0.01f, 0.9f), line);
        }
    }

    /// <summary>
    /// Callers pass white and put the colours in the mesh, so one material can serve a mesh of many
    /// colours. Each call makes a new material.
    /// </summary>
    static Material Surface(Color4 c, float gloss) => new(c, "surface") { Glossiness = gloss };

    // Only the buildings, trees, turntable and bikes cast the sun's shadow: flat things cast none worth drawing, and
    // on software OpenGL the shadow pass costs by the triangle.
    static SceneObject Static(string name, Mesh mesh, Material material, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        // Shadows are chosen by exact object name, so renaming one of these objects silently stops
        // its shadow. Trees cast theirs as part of the Edificios mesh, and the cones and the
        // gantry cast too.
        bool casts = name is "Edificios" or "Turntable" or "Conos" or "MotoTimeTrial";
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastShadows = casts });
        return o;
    }
}
