using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using static Content.Bikes.BikeGeometry;

namespace Content.Bikes;

/// <summary>The meshes of a rig's visible parts, each in the frame of the object that carries it.</summary>
public static class BikeMeshes
{
    const float R = WheelRadius;

    /// <summary>A tyre with a rounded crown, axle along x, centred on the wheel.</summary>
    public static Mesh Tyre(float width, string name)
    {
        float h = width * 0.5f, crown = width * 0.42f;
        var profile = new List<Vector2> { new(-h * 0.85f, RimRadius), new(-h, RimRadius + 0.02f), new(-h, R - crown) };
        // Six steps over the crown and 20 round it: the outline stays round at the distances the cameras keep.
        const int crownSteps = 6;
        for (int i = 1; i < crownSteps; i++)
        {
            float a = MathF.PI * (1f - i / (float)crownSteps);
            profile.Add(new Vector2(h * MathF.Cos(a), R - crown + crown * MathF.Sin(a)));
        }
        profile.Add(new Vector2(h, R - crown));
        profile.Add(new Vector2(h, RimRadius + 0.02f));
        profile.Add(new Vector2(h * 0.85f, RimRadius));
        return new MeshKit().Lathe(profile.ToArray(), Color4.White, 20).Build(name);
    }

    /// <summary>Rim, five twin spokes, hub and the brake discs (front) or disc and sprocket (rear).</summary>
    public static Mesh Rim(float tyreWidth, bool front, BikeLivery livery, string name)
    {
        float w = tyreWidth * 0.4f, inner = RimRadius - 0.015f, outer = RimRadius + 0.01f;
        var kit = new MeshKit();
        // One loop round the rim's section; corners doubled so the edges stay sharp.
        kit.Lathe([new(w, inner), new(-w, inner), new(-w, inner), new(-w, outer), new(-w, outer), new(w, outer), new(w, outer), new(w, inner)],
            livery.Rim, 20);
        kit.Lathe([new(-0.055f, 0.02f), new(-0.055f, 0.045f), new(-0.055f, 0.045f), new(0.055f, 0.045f), new(0.055f, 0.045f), new(0.055f, 0.02f)],
            livery.Rim, 10);
        for (int k = 0; k < 5; k++)
        {
            float a = k * 72f * Rotations.Deg2Rad;
            var hub = Polar(0f, 0.045f, a);
            // Both ends sit inside the hub and the rim: open tubes.
            kit.Tube(hub, Polar(0f, inner + 0.004f, a - 0.09f), 0.011f, livery.Rim, 6, capped: false);
            kit.Tube(hub, Polar(0f, inner + 0.004f, a + 0.09f), 0.011f, livery.Rim, 6, capped: false);
        }
        kit.Tube(new Vector3(-0.08f, 0f, 0f), new Vector3(0.08f, 0f, 0f), 0.014f, BikeLivery.Steel, 6);
        if (front)
        {
            foreach (float x in (ReadOnlySpan<float>)[-0.062f, 0.062f])
            {
                kit.DiscX(new Vector3(x, 0f, 0f), 0.155f, 0.006f, BikeLivery.Steel, 16);
                kit.DiscX(new Vector3(x * 0.9f, 0f, 0f), 0.095f, 0.01f, livery.Rim, 10);
            }
        }
        else
        {
            kit.DiscX(new Vector3(0.08f, 0f, 0f), 0.11f, 0.006f, BikeLivery.Steel, 16);
            kit.DiscX(new Vector3(-0.085f, 0f, 0f), 0.1f, 0.008f, BikeLivery.DarkMetal, 16);
        }
        return kit.Build(name);
    }

    static Vector3 Polar(float x, float r, float a) => new(x, r * MathF.Cos(a), r * MathF.Sin(a));

    /// <summary>Painted bodywork in the rig frame: tank, nose fairing, side panels, belly pan, tail and mirrors.</summary>
    public static Mesh Bodywork(BikeLivery l)
    {
        var kit = new MeshKit();
        kit.Ellipsoid(new Vector3(0f, 0.40f, 0.10f), new Vector3(0.17f, 0.12f, 0.25f), l.Paint, Rotations.Euler(-6f, 0f, 0f), 12, 8);
        kit.Ellipsoid(new Vector3(0f, 0.47f, 0.08f), new Vector3(0.06f, 0.06f, 0.2f), l.Accent, Rotations.Euler(-6f, 0f, 0f), 8, 4);
        // Upper fairing over the front wheel, ending in a pointed tip around the headlamps.
        kit.Ellipsoid(new Vector3(0f, 0.36f, 0.6f), new Vector3(0.18f, 0.13f, 0.3f), l.Paint, Rotations.Euler(-4f, 0f, 0f), 12, 8);
        kit.Ellipsoid(new Vector3(0f, 0.31f, 0.81f), new Vector3(0.13f, 0.09f, 0.1f), l.Paint, null, 10, 4);
        kit.Ellipsoid(new Vector3(0f, 0.43f, 0.56f), new Vector3(0.05f, 0.05f, 0.24f), l.Accent, Rotations.Euler(-4f, 0f, 0f), 8, 4);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Side panels: an upper one swept back from the nose, a lower one over the engine's front.
            kit.EllipsoidX(new Vector3(0.15f * s, 0.14f, 0.38f), new Vector3(0.04f, 0.17f, 0.24f), l.Paint, Rotations.Euler(-28f, 0f, 0f), 14);
            kit.EllipsoidX(new Vector3(0.14f * s, -0.1f, 0.22f), new Vector3(0.04f, 0.12f, 0.2f), l.Paint, Rotations.Euler(22f, 0f, 0f));
            kit.EllipsoidX(new Vector3(0.185f * s, 0.14f, 0.36f), new Vector3(0.012f, 0.045f, 0.17f), l.Accent, Rotations.Euler(-28f, 0f, 0f), 10, 2);
            kit.Tube(new Vector3(0.14f * s, 0.44f, 0.62f), new Vector3(0.24f * s, 0.5f, 0.6f), 0.008f, BikeLivery.Black, 5, capped: false);
            kit.Ellipsoid(new Vector3(0.26f * s, 0.5f, 0.6f), new Vector3(0.05f, 0.03f, 0.022f), l.Paint, null, 6, 4);
            kit.Box(new Vector3(0.125f * s, 0.36f, -0.56f), new Vector3(0.01f, 0.05f, 0.3f), l.Accent, Rotations.Euler(-12f, 0f, 0f));
        }
        kit.Ellipsoid(new Vector3(0f, -0.27f, 0.12f), new Vector3(0.15f, 0.05f, 0.22f), l.Paint, null, 12, 4);
        // Tail: a flattened cone sweeping up behind the seat.
        var tailFrom = new Vector3(0f, 0.30f, -0.22f);
        var tailTo = new Vector3(0f, 0.44f, -0.84f);
        var dir = Vector3.Normalize(tailTo - tailFrom);
        kit.Add(Primitives.Cone(0.15f, 0.05f, (tailTo - tailFrom).Length(), 12), new Vector3(1f, 1f, 0.55f),
            Rotations.FromToRotation(Vector3.UnitY, dir), (tailFrom + tailTo) * 0.5f, l.Paint);
        return kit.Build("bodywork");
    }

    /// <summary>Frame, engine, radiator, exhaust, seat, pegs and dash in the rig frame.</summary>
    public static Mesh Mechanics(BikeLivery l)
    {
        var kit = new MeshKit();
        var pivot = SwingArmPivot;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var head = new Vector3(0.08f * s, SteeringHead.Y - 0.04f, SteeringHead.Z - 0.03f);
            var bend = new Vector3(0.14f * s, 0.12f, 0.02f);
            var foot = new Vector3(0.13f * s, pivot.Y, pivot.Z + 0.02f);
            kit.Tube(head, bend, 0.032f, l.Frame, 8).Tube(bend, foot, 0.032f, l.Frame, 8);
            kit.DiscX(new Vector3(0.16f * s, foot.Y, foot.Z), 0.035f, 0.02f, BikeLivery.Steel, 10);
            kit.DiscX(new Vector3(0.155f * s, -0.14f, 0.06f), 0.1f, 0.02f, BikeLivery.DarkMetal, 14);
            // Foot pegs and their plates.
            kit.Tube(new Vector3(0.15f * s, -0.12f, -0.2f), new Vector3(0.22f * s, -0.12f, -0.2f), 0.012f, BikeLivery.Black, 6);
            kit.Box(new Vector3(0.145f * s, -0.07f, -0.2f), new Vector3(0.01f, 0.12f, 0.07f), BikeLivery.Steel);
            // Tail sub-frame.
            kit.Tube(new Vector3(0.1f * s, 0.22f, -0.1f), new Vector3(0.07f * s, 0.36f, -0.7f), 0.012f, BikeLivery.DarkMetal, 6, capped: false);
        }
        kit.Tube(new Vector3(0f, SteeringHead.Y - 0.02f, SteeringHead.Z), new Vector3(0f, SteeringHead.Y - 0.2f, SteeringHead.Z + 0.07f), 0.04f, l.Frame, 10);
        kit.Box(new Vector3(0f, -0.10f, 0.10f), new Vector3(0.30f, 0.32f, 0.44f), BikeLivery.DarkMetal);
        kit.Box(new Vector3(0f, 0.10f, 0.22f), new Vector3(0.28f, 0.2f, 0.2f), BikeLivery.DarkMetal, Rotations.Euler(-20f, 0f, 0f));
        kit.Box(new Vector3(0f, 0.18f, 0.06f), new Vector3(0.22f, 0.14f, 0.3f), BikeLivery.Black);
        kit.Box(new Vector3(0f, 0.14f, 0.36f), new Vector3(0.3f, 0.26f, 0.04f), BikeLivery.Black, Rotations.Euler(-15f, 0f, 0f));
        // Exhaust: headers under the engine, collector, and an up-swept silencer on the right.
        // The headers start inside the engine and end in the collector: open tubes.
        kit.Tube(new Vector3(0.05f, 0.03f, 0.33f), new Vector3(0.07f, -0.26f, 0.3f), 0.022f, BikeLivery.Steel, 8, capped: false);
        kit.Tube(new Vector3(-0.05f, 0.03f, 0.33f), new Vector3(0.03f, -0.27f, 0.29f), 0.022f, BikeLivery.Steel, 8, capped: false);
        kit.Tube(new Vector3(0.06f, -0.27f, 0.3f), new Vector3(0.13f, -0.27f, -0.1f), 0.03f, BikeLivery.Steel, 8);
        kit.Tube(new Vector3(0.13f, -0.27f, -0.1f), new Vector3(0.22f, -0.12f, -0.24f), 0.03f, BikeLivery.Steel, 8);
        kit.Cone(new Vector3(0.22f, -0.12f, -0.22f), new Vector3(0.235f, 0.1f, -0.6f), 0.058f, 0.048f, BikeLivery.Chrome, 14);
        kit.Cone(new Vector3(0.235f, 0.1f, -0.6f), new Vector3(0.236f, 0.105f, -0.61f), 0.048f, 0.025f, BikeLivery.Black, 14);
        kit.Ellipsoid(new Vector3(0f, 0.31f, -0.32f), new Vector3(0.14f, 0.05f, 0.22f), BikeLivery.Black, null, 14, 4);
        kit.Box(new Vector3(0f, 0.47f, 0.5f), new Vector3(0.16f, 0.06f, 0.1f), BikeLivery.Black, Rotations.Euler(-30f, 0f, 0f));
        kit.Box(new Vector3(0f, 0.28f, -0.86f), new Vector3(0.12f, 0.02f, 0.16f), BikeLivery.Black, Rotations.Euler(30f, 0f, 0f));
        return kit.Build("mechanics");
    }

    /// <summary>The swing-arm in its pivot's frame, reaching back along -z to the rear axle, with chain and hugger.</summary>
    public static Mesh SwingArm(BikeLivery l)
    {
        var kit = new MeshKit();
        float len = SwingArmLength;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Box(new Vector3(0.125f * s, 0f, -len * 0.5f + 0.02f), new Vector3(0.03f, 0.065f, len + 0.04f), l.Frame);
            kit.Box(new Vector3(0.125f * s, 0f, -len), new Vector3(0.036f, 0.04f, 0.07f), BikeLivery.Steel);
        }
        kit.Box(new Vector3(0f, 0.01f, -0.06f), new Vector3(0.27f, 0.05f, 0.06f), l.Frame);
        kit.Tube(new Vector3(-0.105f, 0.045f, 0.05f), new Vector3(-0.105f, 0.1f, -len), 0.006f, BikeLivery.DarkMetal, 6);
        kit.Tube(new Vector3(-0.105f, -0.045f, 0.05f), new Vector3(-0.105f, -0.1f, -len), 0.006f, BikeLivery.DarkMetal, 6);
        kit.Box(new Vector3(-0.105f, 0.1f, -0.25f), new Vector3(0.02f, 0.012f, 0.3f), BikeLivery.Black, Rotations.Euler(-5f, 0f, 0f));
        var axle = new Vector3(0f, 0f, -len);
        kit.Lathe([new(-0.08f, 0.345f), new(0.08f, 0.345f)], BikeLivery.Black, 16, -15f, 80f, axle);
        kit.Lathe([new(0.08f, 0.34f), new(-0.08f, 0.34f)], BikeLivery.Black, 16, -15f, 80f, axle);
        return kit.Build("swing_arm");
    }

    /// <summary>Top clamp, clip-on bars, grips and levers in the steering frame (origin on the steering line).</summary>
    public static Mesh Handlebar(Vector3 head)
    {
        var kit = new MeshKit();
        kit.Box(head + new Vector3(0f, -0.01f, 0f), new Vector3(0.24f, 0.03f, 0.09f), BikeLivery.DarkMetal);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The bar ends inside the clamp and the grip.
            kit.Tube(head + new Vector3(0.09f * s, -0.04f, 0f), head + new Vector3(0.33f * s, -0.06f, -0.1f), 0.013f, BikeLivery.Black, 8, capped: false);
            kit.Tube(head + new Vector3(0.22f * s, -0.052f, -0.054f), head + new Vector3(0.335f * s, -0.061f, -0.102f), 0.019f, BikeLivery.Rubber, 8);
            kit.Tube(head + new Vector3(0.19f * s, -0.035f, -0.02f), head + new Vector3(0.31f * s, -0.04f, 0.03f), 0.006f, BikeLivery.Steel, 6);
            kit.Box(head + new Vector3(0.17f * s, -0.02f, -0.03f), new Vector3(0.04f, 0.03f, 0.03f), BikeLivery.Black);
        }
        return kit.Build("handlebar");
    }

    /// <summary>The fork's upper tubes and lower clamp in the raked fork frame (origin at the steering head).</summary>
    public static Mesh ForkUpper(BikeLivery l)
    {
        var kit = new MeshKit();
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The tubes end inside the sliders and under the caps.
            kit.Tube(new Vector3(0.105f * s, 0.05f, 0f), new Vector3(0.105f * s, -0.40f, 0f), 0.026f, l.ForkTubes, 10, capped: false);
            kit.DiscZ(new Vector3(0.105f * s, 0.055f, 0f), 0.02f, 0.01f, BikeLivery.Steel, 8);
        }
        kit.Box(new Vector3(0f, -0.13f, 0f), new Vector3(0.27f, 0.035f, 0.08f), BikeLivery.DarkMetal);
        return kit.Build("fork_upper");
    }

    /// <summary>The lower sliders, axle and calipers in the raked fork frame (origin at the sliders' top).</summary>
    public static Mesh ForkLower(BikeLivery l)
    {
        var kit = new MeshKit();
        float foot = -SliderLength;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Tube(new Vector3(0.105f * s, 0f, 0f), new Vector3(0.105f * s, foot - 0.02f, 0f), 0.033f, BikeLivery.Black, 10);
            kit.Box(new Vector3(0.08f * s, foot + 0.1f, -0.1f), new Vector3(0.03f, 0.1f, 0.045f), l.Rim, Rotations.Euler(-30f, 0f, 0f));
        }
        kit.Tube(new Vector3(-0.14f, foot, 0f), new Vector3(0.14f, foot, 0f), 0.012f, BikeLivery.Steel, 8);
        return kit.Build("fork_lower");
    }

    /// <summary>The front mudguard, riding on the sliders over the wheel.</summary>
    public static Mesh FrontMudguard(BikeLivery l)
    {
        var axle = new Vector3(0f, -SliderLength, 0f);
        return new MeshKit()
            .Lathe([new(-0.065f, 0.35f), new(0.065f, 0.35f)], l.Paint, 16, -15f, 80f, axle)
            .Lathe([new(0.065f, 0.345f), new(-0.065f, 0.345f)], l.Paint, 16, -15f, 80f, axle)
            .Build("mudguard_front");
    }

    public static Mesh Windscreen() => new MeshKit()
        .Box(new Vector3(0f, 0.5f, 0.68f), new Vector3(0.3f, 0.008f, 0.28f), Color4.White, Rotations.Euler(35f, 0f, 0f))
        .Build("windscreen");

    public static Mesh Headlamps()
    {
        var kit = new MeshKit();
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            kit.Ellipsoid(HeadlampAt + new Vector3(0.055f * s, 0f, 0f), new Vector3(0.045f, 0.028f, 0.03f), Color4.White, Rotations.Euler(0f, 20f * s, 0f), 10, 4);
        return kit.Build("headlamps");
    }

    public static Mesh TailLamp() => new MeshKit().Box(TailLampAt, new Vector3(0.12f, 0.035f, 0.02f), Color4.White).Build("tail_lamp");

    public static Mesh BrakeLamp() =>
        new MeshKit().Box(TailLampAt + new Vector3(0f, 0f, -0.008f), new Vector3(0.13f, 0.04f, 0.012f), Color4.White).Build("brake_lamp");

    public static Mesh BrakeGlow() =>
        new MeshKit().Ellipsoid(TailLampAt + new Vector3(0f, 0f, -0.03f), new Vector3(0.14f, 0.07f, 0.03f), Color4.White).Build("brake_glow");
}
