using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Bikes;

public static partial class BikeMeshes
{
    /// <summary>The sports frame's swing-arm.</summary>
    public static Mesh SwingArm(BikeLivery l) => SwingArm(BikeFrame.Sport, l);

    /// <summary>
    /// The swing-arm in its pivot's frame, reaching back along -z to the rear axle, with the chain; a hugger over the
    /// tyre on the road bikes, a braced box-section arm on the motocross bike.
    /// </summary>
    public static Mesh SwingArm(BikeFrame f, BikeLivery l)
    {
        var kit = new MeshKit();
        float len = f.SwingArmLength;
        bool dirt = f.Model == BikeModel.Motocross;
        var arm = dirt ? BikeLivery.Steel : l.Frame;
        float depth = dirt ? 0.075f : 0.065f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            if (f.Model == BikeModel.Road)
                kit.Tube(new Vector3(0.125f * s, 0f, 0.02f), new Vector3(0.125f * s, 0f, -len - 0.02f), 0.024f, arm, 8);
            else
                kit.Box(new Vector3(0.125f * s, 0f, -len * 0.5f + 0.02f), new Vector3(0.03f, depth, len + 0.04f), arm);
            kit.Box(new Vector3(0.125f * s, 0f, -len), new Vector3(0.036f, 0.04f, 0.07f), BikeLivery.Steel);
        }
        kit.Box(new Vector3(0f, 0.01f, -0.06f), new Vector3(0.27f, 0.05f, 0.06f), arm);
        // The chain runs from the gearbox sprocket to the wheel's.
        float sprocket = 0.1f * f.RearRimRadius / BikeGeometry.RimRadius;
        kit.Tube(new Vector3(-0.105f, 0.045f, 0.05f), new Vector3(-0.105f, sprocket, -len), 0.006f, BikeLivery.DarkMetal, 6);
        kit.Tube(new Vector3(-0.105f, -0.045f, 0.05f), new Vector3(-0.105f, -sprocket, -len), 0.006f, BikeLivery.DarkMetal, 6);
        kit.Box(new Vector3(-0.105f, 0.1f, -0.25f), new Vector3(0.02f, 0.012f, 0.3f), BikeLivery.Black, Rotations.Euler(-5f, 0f, 0f));
        var axle = new Vector3(0f, 0f, -len);
        if (dirt)
        {
            // A chain slider under the arm's front and a brace over it.
            kit.Box(new Vector3(-0.1f, -0.04f, -0.12f), new Vector3(0.03f, 0.02f, 0.2f), BikeLivery.Black);
            kit.Box(new Vector3(0f, 0.045f, -0.16f), new Vector3(0.24f, 0.02f, 0.05f), arm);
        }
        else
        {
            float r = f.RearWheelRadius;
            kit.Lathe([new(-0.08f, r + 0.035f), new(0.08f, r + 0.035f)], BikeLivery.Black, 16, -15f, 80f, axle);
            kit.Lathe([new(0.08f, r + 0.03f), new(-0.08f, r + 0.03f)], BikeLivery.Black, 16, -15f, 80f, axle);
        }
        return kit.Build("swing_arm");
    }

    /// <summary>The sports frame's clip-on bars.</summary>
    public static Mesh Handlebar(Vector3 head) => Handlebar(BikeFrame.Sport, head);

    /// <summary>
    /// The bars in the steering frame (origin on the steering line; <paramref name="head"/> the top of the steering
    /// head): clip-ons below the clamp on the sports bikes, a tubular bar on risers on the road bike, a wide braced bar
    /// with a pad on the motocross bike. The grips lie on the frame's grip points.
    /// </summary>
    public static Mesh Handlebar(BikeFrame f, Vector3 head)
    {
        var kit = new MeshKit();
        var grip = f.RightGrip;
        if (f.Model is BikeModel.Sport or BikeModel.SuperSport)
        {
            kit.Box(head + new Vector3(0f, -0.01f, 0f), new Vector3(0.24f, 0.03f, 0.09f), BikeLivery.DarkMetal);
            // Each clip-on leaves the fork below the clamp and runs out through the grip.
            var root = new Vector3(0.09f, -0.04f, 0f);
            var along = Vector3.Normalize(grip - root);
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var m = new Vector3(s, 1f, 1f);
                // The bar ends inside the clamp and the grip.
                kit.Tube(head + root * m, head + (grip + along * 0.04f) * m, 0.013f, BikeLivery.Black, 8, capped: false);
                kit.Tube(head + (grip - along * 0.07f) * m, head + (grip + along * 0.045f) * m, 0.019f, BikeLivery.Rubber, 8);
                kit.Tube(head + new Vector3(0.19f * s, -0.035f, -0.02f), head + new Vector3(0.31f * s, -0.04f, 0.03f), 0.006f, BikeLivery.Steel, 6);
                kit.Box(head + new Vector3(0.17f * s, -0.02f, -0.03f), new Vector3(0.04f, 0.03f, 0.03f), BikeLivery.Black);
            }
            return kit.Build("handlebar");
        }

        bool dirt = f.Model == BikeModel.Motocross;
        var barColor = dirt ? BikeLivery.Steel : BikeLivery.Chrome;
        kit.Box(head + new Vector3(0f, 0.005f, 0f), new Vector3(0.2f, 0.03f, 0.09f), BikeLivery.DarkMetal);
        // Risers, then the bar: a flat middle, bends back and up to the grips.
        float rise = grip.Y * (dirt ? 0.55f : 0.5f);
        var mid = new Vector3(0.11f, rise, grip.Z * 0.25f);
        var bend = new Vector3(grip.X - 0.13f, grip.Y - 0.01f, grip.Z * 0.85f);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var m = new Vector3(s, 1f, 1f);
            kit.Tube(head + new Vector3(0.035f * s, 0.01f, 0f), head + new Vector3(0.035f * s, rise - 0.01f, mid.Z), 0.016f, BikeLivery.DarkMetal, 6, capped: false);
            kit.Tube(head + mid * m, head + bend * m, 0.012f, barColor, 6, capped: false);
            kit.Tube(head + bend * m, head + (grip + new Vector3(0.07f, 0f, 0f)) * m, 0.012f, barColor, 6);
            kit.Tube(head + (grip - new Vector3(0.06f, 0f, 0f)) * m, head + (grip + new Vector3(0.06f, 0f, 0f)) * m, 0.018f, BikeLivery.Rubber, 8);
            // Lever ahead of the grip and its perch.
            kit.Tube(head + (grip + new Vector3(-0.085f, 0.01f, 0.03f)) * m, head + (grip + new Vector3(0.03f, 0.0f, 0.07f)) * m, 0.006f,
                BikeLivery.Steel, 5);
            kit.Box(head + (grip + new Vector3(-0.1f, 0f, 0.01f)) * m, new Vector3(0.035f, 0.03f, 0.035f), BikeLivery.Black);
            if (!dirt)
            {
                // Round mirrors on stalks.
                kit.Tube(head + (grip + new Vector3(-0.11f, 0.01f, 0.01f)) * m, head + (grip + new Vector3(-0.06f, 0.2f, 0.04f)) * m, 0.005f,
                    BikeLivery.Chrome, 4, capped: false);
                kit.DiscZ(head + (grip + new Vector3(-0.06f, 0.23f, 0.04f)) * m, 0.045f, 0.015f, BikeLivery.Black, 10);
            }
        }
        kit.Tube(head + mid * new Vector3(-1f, 1f, 1f), head + mid, 0.012f, barColor, 6, capped: false);
        if (dirt)
        {
            kit.Tube(head + new Vector3(-0.16f, rise + 0.07f, mid.Z - 0.01f), head + new Vector3(0.16f, rise + 0.07f, mid.Z - 0.01f), 0.01f, barColor, 6);
            kit.Box(head + new Vector3(0f, rise + 0.06f, mid.Z - 0.01f), new Vector3(0.2f, 0.05f, 0.05f), BikeLivery.Black);
        }
        else
        {
            // Twin round clocks on the bar clamp.
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                kit.Cone(head + new Vector3(0.055f * s, 0.05f, 0.02f), head + new Vector3(0.055f * s, 0.1f, -0.02f), 0.042f, 0.045f, BikeLivery.Black, 10);
        }
        return kit.Build("handlebar");
    }

    /// <summary>The sports frame's fork tubes.</summary>
    public static Mesh ForkUpper(BikeLivery l) => ForkUpper(BikeFrame.Sport, l);

    /// <summary>
    /// The fork's upper tubes and clamps in the raked fork frame (origin at the steering head); the tubes reach into
    /// the sliders at full droop. The motocross bike's fork is upside down: thick tubes on top.
    /// </summary>
    public static Mesh ForkUpper(BikeFrame f, BikeLivery l)
    {
        var kit = new MeshKit();
        bool dirt = f.Model == BikeModel.Motocross;
        float bottom = f.SliderRestY - (f.SuspensionTravel - f.RestDrop) - 0.1f;
        float x = f.Model == BikeModel.Road ? 0.1f : 0.105f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The tubes end inside the sliders and under the caps.
            if (dirt)
                kit.Tube(new Vector3(x * s, 0.05f, 0f), new Vector3(x * s, bottom, 0f), 0.034f, l.ForkTubes, 10);
            else
                kit.Tube(new Vector3(x * s, 0.05f, 0f), new Vector3(x * s, bottom, 0f), 0.026f, l.ForkTubes, 10, capped: false);
            kit.DiscZ(new Vector3(x * s, 0.055f, 0f), 0.02f, 0.01f, BikeLivery.Steel, 8);
        }
        kit.Box(new Vector3(0f, -0.13f, 0f), new Vector3(0.27f, 0.035f, 0.08f), BikeLivery.DarkMetal);
        if (dirt) kit.Box(new Vector3(0f, 0f, 0f), new Vector3(0.27f, 0.03f, 0.07f), BikeLivery.DarkMetal);
        return kit.Build("fork_upper");
    }

    /// <summary>The sports frame's sliders.</summary>
    public static Mesh ForkLower(BikeLivery l) => ForkLower(BikeFrame.Sport, l);

    /// <summary>The lower sliders, axle and calipers in the raked fork frame (origin at the sliders' top).</summary>
    public static Mesh ForkLower(BikeFrame f, BikeLivery l)
    {
        var kit = new MeshKit();
        float foot = -f.SliderLength;
        bool dirt = f.Model == BikeModel.Motocross;
        float x = f.Model == BikeModel.Road ? 0.1f : 0.105f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            if (dirt)
            {
                // Thin chromed stanchions, a guard over their front, and the axle lug.
                kit.Tube(new Vector3(x * s, 0f, 0f), new Vector3(x * s, foot + 0.06f, 0f), 0.024f, BikeLivery.Chrome, 8, capped: false);
                kit.Box(new Vector3(x * s, foot + 0.03f, 0f), new Vector3(0.045f, 0.09f, 0.06f), BikeLivery.DarkMetal);
                kit.Box(new Vector3(x * s, foot * 0.45f, 0.03f), new Vector3(0.05f, -foot * 0.55f, 0.014f), BikeLivery.Black, Rotations.Euler(0f, 0f, 0f));
            }
            else
            {
                kit.Tube(new Vector3(x * s, 0f, 0f), new Vector3(x * s, foot - 0.02f, 0f), 0.033f, BikeLivery.Black, 10);
                kit.Box(new Vector3(0.08f * s, foot + 0.1f, -0.1f), new Vector3(0.03f, 0.1f, 0.045f), l.Rim, Rotations.Euler(-30f, 0f, 0f));
            }
        }
        if (dirt) kit.Box(new Vector3(-0.075f, foot + 0.09f, -0.07f), new Vector3(0.03f, 0.08f, 0.04f), BikeLivery.DarkMetal, Rotations.Euler(-30f, 0f, 0f));
        kit.Tube(new Vector3(-0.14f, foot, 0f), new Vector3(0.14f, foot, 0f), 0.012f, BikeLivery.Steel, 8);
        return kit.Build("fork_lower");
    }

    /// <summary>The sports frame's front mudguard.</summary>
    public static Mesh FrontMudguard(BikeLivery l) => FrontMudguard(BikeFrame.Sport, l);

    /// <summary>The front mudguard of the road bikes, riding on the sliders close over the wheel.</summary>
    public static Mesh FrontMudguard(BikeFrame f, BikeLivery l)
    {
        var axle = new Vector3(0f, -f.SliderLength, 0f);
        float r = f.FrontWheelRadius;
        return new MeshKit()
            .Lathe([new(-0.065f, r + 0.04f), new(0.065f, r + 0.04f)], l.Paint, 16, -15f, 80f, axle)
            .Lathe([new(0.065f, r + 0.035f), new(-0.065f, r + 0.035f)], l.Paint, 16, -15f, 80f, axle)
            .Build("mudguard_front");
    }

    public static Mesh TailLamp() => TailLamp(BikeFrame.Sport);

    /// <summary>The tail lamp: a bar on the sports bikes, a round lamp on the road bike, a small block under the motocross bike's fender.</summary>
    public static Mesh TailLamp(BikeFrame f)
    {
        var at = f.TailLampAt;
        var kit = new MeshKit();
        switch (f.Model)
        {
            case BikeModel.Road: kit.DiscZ(at, 0.05f, 0.02f, Color4.White, 12); break;
            case BikeModel.Motocross: kit.Box(at, new Vector3(0.07f, 0.025f, 0.02f), Color4.White); break;
            case BikeModel.SuperSport: kit.Box(at, new Vector3(0.1f, 0.022f, 0.02f), Color4.White, Rotations.Euler(-20f, 0f, 0f)); break;
            default: kit.Box(at, new Vector3(0.12f, 0.035f, 0.02f), Color4.White); break;
        }
        return kit.Build("tail_lamp");
    }

    public static Mesh BrakeLamp() => BrakeLamp(BikeFrame.Sport);

    public static Mesh BrakeLamp(BikeFrame f)
    {
        var at = f.TailLampAt + new Vector3(0f, 0f, -0.008f);
        var kit = new MeshKit();
        if (f.Model == BikeModel.Road) kit.DiscZ(at, 0.053f, 0.012f, Color4.White, 12);
        else kit.Box(at, f.Model == BikeModel.Sport ? new Vector3(0.13f, 0.04f, 0.012f) : new Vector3(0.1f, 0.03f, 0.012f), Color4.White);
        return kit.Build("brake_lamp");
    }

    public static Mesh BrakeGlow() => BrakeGlow(BikeFrame.Sport);

    public static Mesh BrakeGlow(BikeFrame f) =>
        new MeshKit().Ellipsoid(f.TailLampAt + new Vector3(0f, 0f, -0.03f), new Vector3(0.14f, 0.07f, 0.03f), Color4.White).Build("brake_glow");
}
