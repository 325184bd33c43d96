using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Course.Restart;

namespace Content.Courses.Rules;

public static partial class CourseRules
{
    public const float SlalomSpacing = 9f, SlalomWeave = 1.35f;
    public const float GateSpacing = 10f, GateGap = 3.2f;
    public const float PlankWidth = 0.45f, PlankHeight = 0.06f;
    public const float RampLength = 4f, RampTop = 2.5f, RampRise = 0.5f;
    public const float BlockSpacing = 14f, FenceHalfGap = 2.2f, ObstacleSpacing = 12f, JumpSpacing = 16f;

    /// <summary>The speed a test allows in km/h (0: only what the line's bends allow).</summary>
    public static float SpeedCap(TestKind kind) => kind switch
    {
        TestKind.Plank => 18f,
        TestKind.Ramp => 28f,
        TestKind.Jumps => 40f,
        TestKind.Fence => 40f,
        TestKind.ConeGates => 55f,
        _ => 0f,
    };

    /// <summary>The places along a section where its items stand: every <paramref name="spacing"/> metres, centred in it.</summary>
    static int Items(TestSection t, float spacing, out float first)
    {
        float length = t.To - t.From;
        int count = Math.Max(1, (int)(length / spacing) + 1);
        first = t.From + (length - (count - 1) * spacing) / 2f;
        return count;
    }

    /// <summary>Spacing of the items of a section, for the demo line's weave.</summary>
    public static float Spacing(TestKind kind) => kind switch
    {
        TestKind.Slalom => SlalomSpacing,
        TestKind.Blocks => BlockSpacing,
        TestKind.LooseObstacles => ObstacleSpacing,
        _ => GateSpacing,
    };

    /// <summary>Builds every test of a course along its road, under its track object.</summary>
    static void Tests(CourseLayout c, Transform track, RuleArt art, TestProps props)
    {
        props.Path = RiderPath(c);
        foreach (var t in c.Sections)
        {
            switch (t.Kind)
            {
                case TestKind.Slalom: Slalom(c, t, track, art, props); break;
                case TestKind.ConeGates: ConeGates(c, t, track, art, props); break;
                case TestKind.Plank: Plank(c, t, track, art, props); break;
                case TestKind.Ramp: Ramp(c, t, track, art); break;
                case TestKind.Blocks: Blocks(c, t, track, art, props); break;
                case TestKind.Fence: Fence(c, t, track, art); break;
                case TestKind.LooseObstacles: LooseObstacles(c, t, track, art); break;
                case TestKind.Jumps: Jumps(c, t, track, art); break;
                case TestKind.StopBox: break; // the stop-zone finish paints it
            }
        }
    }

    /// <summary>What the tests share: the cone-hit panel, and the course's block (switched on by its finish line).</summary>
    sealed class TestProps
    {
        public SceneObject? ConePanel;
        public SceneObject? BlockParent;
        /// <summary>The rider's way through the course, a point a metre, with the distance of each.</summary>
        public (float s, Vector3 at)[] Path = [];
    }

    static (float s, Vector3 at)[] RiderPath(CourseLayout c)
    {
        float to = MathF.Min(c.Length, c.FinishDistance + 20f);
        var path = new List<(float, Vector3)>();
        for (float s = c.StartDistance; s <= to; s += 1f) path.Add((s, c.Beside(s, RiderOffset(c, s))));
        return path.ToArray();
    }

    /// <summary>
    /// Whether a cone at <paramref name="at"/>, placed for the stretch at <paramref name="s"/>, would stand where the
    /// rider passes at another time (where a figure of eight crosses itself, or a loop comes back beside its approach).
    /// </summary>
    static bool InTheWay(TestProps props, float s, Vector3 at)
    {
        foreach (var (ps, p) in props.Path)
        {
            if (MathF.Abs(ps - s) < 15f) continue;
            float dx = p.X - at.X, dz = p.Z - at.Z;
            if (dx * dx + dz * dz < 1.7f * 1.7f && MathF.Abs(p.Y - at.Y) < 2f) return true;
        }
        return false;
    }

    static void Cone(Transform track, float s, Vector3 at, Quaternion facing, RuleArt art, TestProps props)
    {
        if (InTheWay(props, s, at)) return;
        var cone = Child(track, "Cono", at, facing);
        cone.AddComponent(new MeshRenderer { Mesh = art.Cone, SharedMaterial = art.Painted });
        cone.AddComponent(new BoxCollider { Center = new Vector3(0f, RuleArt.ConeHeight / 2f, 0f), Size = new Vector3(0.5f, RuleArt.ConeHeight, 0.5f), IsTrigger = true });
        cone.AddComponent(new ColisionCono { PanelColision = props.ConePanel });
    }

    /// <summary>Cones on the line to weave through, every <see cref="SlalomSpacing"/> metres.</summary>
    static void Slalom(CourseLayout c, TestSection t, Transform track, RuleArt art, TestProps props)
    {
        int n = Items(t, SlalomSpacing, out float first);
        for (int i = 0; i < n; i++)
        {
            float s = first + i * SlalomSpacing;
            Cone(track, s, c.Beside(s, t.Offset), c.FacingAt(s), art, props);
        }
    }

    /// <summary>The centre of the lane the cone gates of a section make at <paramref name="s"/>: a lane change and back on a straight.</summary>
    public static float GateLane(CourseLayout c, TestSection t, float s)
    {
        float amplitude = MathF.Max(0f, MathF.Min(2.2f, c.HalfWidth - GateGap / 2f - 0.6f));
        float u = Math.Clamp((s - t.From) / MathF.Max(1f, t.To - t.From), 0f, 1f);
        float sin = MathF.Sin(MathF.PI * u);
        return t.Offset + amplitude * sin * sin;
    }

    /// <summary>Pairs of cones, <see cref="GateGap"/> apart, leading the rider over to one side of the road and back.</summary>
    static void ConeGates(CourseLayout c, TestSection t, Transform track, RuleArt art, TestProps props)
    {
        int n = Items(t, GateSpacing, out float first);
        for (int i = 0; i < n; i++)
        {
            float s = first + i * GateSpacing;
            float lane = GateLane(c, t, s);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                Cone(track, s, c.Beside(s, lane + side * GateGap / 2f), c.FacingAt(s), art, props);
        }
    }

    /// <summary>A narrow plank laid along the road with bevelled ends, and cones either side where it starts.</summary>
    static void Plank(CourseLayout c, TestSection t, Transform track, RuleArt art, TestProps props)
    {
        const float step = 2f;
        int pieces = Math.Max(1, (int)MathF.Ceiling((t.To - t.From) / step));
        float length = (t.To - t.From) / pieces;
        var mesh = new Content.Bikes.MeshKit().Box(Vector3.Zero, new Vector3(PlankWidth, PlankHeight, length + 0.02f), RuleArt.Wood).Build("plank " + c.Number);
        var plank = new SceneObject("Plank", track);
        for (int i = 0; i < pieces; i++)
        {
            float s = t.From + (i + 0.5f) * length;
            var piece = Child(plank.Transform, "Board", c.Beside(s, t.Offset) + new Vector3(0f, PlankHeight / 2f, 0f), c.FacingAt(s));
            piece.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = art.Matte });
            piece.AddComponent(new BoxCollider { Size = new Vector3(PlankWidth, PlankHeight, length + 0.02f), Friction = 0.9f });
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            Cone(track, t.From - 1.5f, c.Beside(t.From - 1.5f, t.Offset + side * 1.2f), c.FacingAt(t.From), art, props);
    }

    /// <summary>A ramp across the whole road: up, a short flat top, and down.</summary>
    static void Ramp(CourseLayout c, TestSection t, Transform track, RuleArt art)
    {
        float s0 = (t.From + t.To) / 2f - (RampLength + RampTop / 2f);
        var facing = c.FacingAt(s0 + RampLength + RampTop / 2f);
        var foot = c.PointAt(s0);
        var ramp = Child(track, "Ramp", foot, facing);
        float width = c.Width - 0.4f;
        float angle = MathF.Atan2(RampRise, RampLength) * Rotations.Rad2Deg;
        float slope = MathF.Sqrt(RampLength * RampLength + RampRise * RampRise);
        const float thickness = 0.5f;
        var concrete = new Content.Bikes.MeshKit();
        AddSlab(ramp, concrete, new Vector3(0f, RampRise / 2f, RampLength / 2f), -angle, new Vector3(width, thickness, slope), RuleArt.Concrete);
        AddSlab(ramp, concrete, new Vector3(0f, RampRise, RampLength + RampTop / 2f), 0f, new Vector3(width, thickness, RampTop), RuleArt.Concrete);
        AddSlab(ramp, concrete, new Vector3(0f, RampRise / 2f, RampLength * 1.5f + RampTop), angle, new Vector3(width, thickness, slope), RuleArt.Concrete);
        ramp.AddComponent(new MeshRenderer { Mesh = concrete.Build("ramp " + c.Number), SharedMaterial = art.Matte });
    }

    /// <summary>A solid slab whose top face passes through <paramref name="topCentre"/>, tilted by <paramref name="pitch"/> degrees.</summary>
    static void AddSlab(SceneObject parent, Content.Bikes.MeshKit kit, Vector3 topCentre, float pitch, Vector3 size, Color4 color, bool edge = true)
    {
        var rotation = Rotations.Euler(pitch, 0f, 0f);
        var centre = topCentre - Vector3.Transform(Vector3.UnitY, rotation) * (size.Y / 2f);
        kit.Box(centre, size, color, rotation);
        if (edge)
            kit.Box(centre + Vector3.Transform(new Vector3(0f, size.Y / 2f + 0.005f, 0f), rotation), new Vector3(size.X, 0.01f, 0.3f), RuleArt.GateYellow, rotation);
        var slab = new SceneObject("Slab", parent.Transform);
        slab.Transform.LocalPosition = centre;
        slab.Transform.LocalRotation = rotation;
        slab.AddComponent(new BoxCollider { Size = size, Friction = 0.9f });
    }

    /// <summary>Which side of the road an item of a weaving test stands on: right for the first, then left and right in turn.</summary>
    public static float WeaveSide(int item) => (item & 1) == 0 ? 1f : -1f;

    /// <summary>Concrete blocks closing the right half of the road, then the left, in turn.</summary>
    static void Blocks(CourseLayout c, TestSection t, Transform track, RuleArt art, TestProps props)
    {
        int n = Items(t, BlockSpacing, out float first);
        float half = c.HalfWidth;
        int perRow = Math.Max(1, (int)((half - 0.3f) / RuleArt.BlockLength));
        for (int i = 0; i < n; i++)
        {
            float s = first + i * BlockSpacing;
            float side = WeaveSide(i);
            for (int k = 0; k < perRow; k++)
            {
                float across = side * (half - 0.2f - (k + 0.5f) * RuleArt.BlockLength);
                BlockAt(track, c.Beside(s, t.Offset + across), c.FacingAt(s), art, "Bloque");
            }
        }
        // The course's block: a row beyond the last one, across the lane the rider used to leave the section by.
        if (props.BlockParent != null)
        {
            float s = first + n * BlockSpacing;
            float side = WeaveSide(n);
            for (int k = 0; k < perRow; k++)
                BlockAt(props.BlockParent.Transform, c.Beside(s, t.Offset + side * (half - 0.2f - (k + 0.5f) * RuleArt.BlockLength)),
                    c.FacingAt(s), art, "Bloque extra");
        }
    }

    static void BlockAt(Transform parent, Vector3 road, Quaternion facing, RuleArt art, string name)
    {
        var block = Child(parent, name, road + new Vector3(0f, RuleArt.BlockHeight / 2f, 0f), facing);
        block.AddComponent(new MeshRenderer { Mesh = art.Block, SharedMaterial = art.Painted });
        block.AddComponent(new BoxCollider { Size = new Vector3(RuleArt.BlockLength, RuleArt.BlockHeight, RuleArt.BlockDepth) });
    }

    /// <summary>
    /// A corridor between fences along the road. The fences are solid and show only while the bike is in the zone
    /// round them, a little longer than the corridor.
    /// </summary>
    static void Fence(CourseLayout c, TestSection t, Transform track, RuleArt art)
    {
        float mid = (t.From + t.To) / 2f;
        var zone = Child(track, "Section1", c.Beside(mid, t.Offset), c.FacingAt(mid));
        var vallas = new SceneObject("Vallas", zone.Transform);
        for (float s = t.From + RuleArt.FencePanel / 2f; s <= t.To - RuleArt.FencePanel / 2f + 0.01f; s += RuleArt.FencePanel)
        {
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var panel = Child(vallas.Transform, "Valla", c.Beside(s, t.Offset + side * FenceHalfGap), c.FacingAt(s));
                panel.AddComponent(new MeshRenderer { Mesh = art.Fence, SharedMaterial = art.Painted });
                panel.AddComponent(new BoxCollider
                {
                    Center = new Vector3(0f, RuleArt.FenceHeight / 2f, 0f), Size = new Vector3(0.12f, RuleArt.FenceHeight, RuleArt.FencePanel),
                });
            }
        }
        // The zone follows the corridor's chord; on a bend it is widened to hold the whole corridor.
        var a = c.Beside(t.From, t.Offset);
        var b = c.Beside(t.To, t.Offset);
        float chord = new Vector2(b.X - a.X, b.Z - a.Z).Length();
        float bulge = 0f;
        for (float s = t.From; s <= t.To; s += 2f)
        {
            var p = c.Beside(s, t.Offset) - zone.Transform.Position;
            var local = Vector3.Transform(p, Quaternion.Inverse(zone.Transform.Rotation));
            bulge = MathF.Max(bulge, MathF.Abs(local.X));
        }
        zone.AddComponent(new BoxCollider
        {
            Center = new Vector3(0f, 1.5f, 0f), Size = new Vector3(2f * (FenceHalfGap + bulge) + 2f, 4f, chord + 8f), IsTrigger = true,
        });
        zone.AddComponent(new Section1 { Vallas = vallas });
        // The corridor's mouth is painted, so it can be seen while its fences are hidden.
        var mouth = RuleArt.LineAcross(2f * FenceHalfGap, 0.3f, RuleArt.Red, chequered: false, "fence mouth " + c.Number);
        var start = Child(track, "FenceMouth", c.Beside(t.From, t.Offset), c.FacingAt(t.From));
        Drawn(start.Transform, "Paint", mouth, art.Paint, shadows: false);
    }

    /// <summary>Crates and barrels lying on the road in turn on each side, loose, put back by the restart.</summary>
    static void LooseObstacles(CourseLayout c, TestSection t, Transform track, RuleArt art)
    {
        int n = Items(t, ObstacleSpacing, out float first);
        float across = MathF.Min(c.HalfWidth - 1f, 2f);
        for (int i = 0; i < n; i++)
        {
            float s = first + i * ObstacleSpacing;
            float side = WeaveSide(i);
            var facing = c.FacingAt(s);
            for (int k = 0; k < 3; k++)
            {
                var along = c.DirectionAt(s) * ((k - 1) * 0.6f);
                var spot = c.Beside(s, t.Offset + side * (across + (k == 1 ? 0.7f : 0f))) + along;
                bool crate = ((i + k) % 2) == 0;
                var o = Child(track, crate ? "Obstacle" : "Barrel", spot + new Vector3(0f, (crate ? RuleArt.CrateSize : RuleArt.BarrelHeight) / 2f + 0.02f, 0f),
                    facing * Rotations.Euler(0f, k * 23f + i * 11f, 0f));
                o.AddComponent(new MeshRenderer { Mesh = crate ? art.Crate : art.Barrel, SharedMaterial = art.Matte });
                o.AddComponent(new RigidBody { Mass = crate ? 14f : 18f });
                if (crate) o.AddComponent(new BoxCollider { Size = new Vector3(RuleArt.CrateSize), Friction = 0.7f });
                else o.AddComponent(new CapsuleCollider { Radius = RuleArt.BarrelRadius, Height = RuleArt.BarrelHeight, Friction = 0.6f });
                o.AddComponent<InitialPosition>();
            }
        }
    }

    /// <summary>
    /// Whether the road between <paramref name="a"/> and <paramref name="b"/> is level and straight enough for a
    /// straight bump across it: on a bend or over a crest or dip its edges would stand out of the ground as a step.
    /// </summary>
    static bool FlatAndStraight(CourseLayout c, float a, float b)
    {
        var pa = c.PointAt(a);
        var pb = c.PointAt(b);
        for (float x = a; x <= b; x += 1f)
        {
            float level = pa.Y + (pb.Y - pa.Y) * (x - a) / (b - a);
            if (MathF.Abs(c.PointAt(x).Y - pa.Y) > 0.1f || MathF.Abs(c.PointAt(x).Y - level) > 0.05f) return false;
        }
        return Vector3.Dot(c.DirectionAt(a), c.DirectionAt(b)) > MathF.Cos(5f * MathF.PI / 180f);
    }

    /// <summary>Rounded bumps across a dirt track, every <see cref="JumpSpacing"/> metres.</summary>
    static void Jumps(CourseLayout c, TestSection t, Transform track, RuleArt art)
    {
        int n = Items(t, JumpSpacing, out float first);
        const float length = 8f, rise = 0.4f;
        var dirt = new Color4(0.5f, 0.36f, 0.22f);
        Mesh? shape = null;
        for (int i = 0; i < n; i++)
        {
            float s = first + i * JumpSpacing;
            if (!FlatAndStraight(c, s - length / 2f, s + length / 2f)) continue;
            var bump = Child(track, "Bump", c.PointAt(s - length / 2f), c.FacingAt(s));
            var kit = new Content.Bikes.MeshKit();
            float angle = MathF.Atan2(rise, length / 2f) * Rotations.Rad2Deg;
            float slope = MathF.Sqrt(length * length / 4f + rise * rise);
            AddSlab(bump, kit, new Vector3(0f, rise / 2f, length / 4f), -angle, new Vector3(c.Width, 0.4f, slope), dirt, edge: false);
            AddSlab(bump, kit, new Vector3(0f, rise / 2f, length * 0.75f), angle, new Vector3(c.Width, 0.4f, slope), dirt, edge: false);
            // Every bump of a course is the same shape: one mesh for all.
            shape ??= kit.Build("bump " + c.Number);
            bump.AddComponent(new MeshRenderer { Mesh = shape, SharedMaterial = art.Matte });
        }
    }
}
