using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Bikes;

public static partial class BikeMeshes
{
    /// <summary>The naked roadster's paint: teardrop tank with a stripe, bench seat, side covers, a short tail and the plate hanger.</summary>
    static Mesh RoadBodywork(BikeFrame f, BikeLivery l)
    {
        var kit = new MeshKit();
        ReadOnlySpan<LoftSection> tank =
        [
            new(0.41f, 0.44f, 0.06f, 0.05f), new(0.35f, 0.465f, 0.13f, 0.09f), new(0.2f, 0.47f, 0.165f, 0.105f),
            new(0.04f, 0.44f, 0.15f, 0.09f), new(-0.06f, 0.4f, 0.1f, 0.06f),
        ];
        kit.Loft(tank, l.Paint, 14);
        Span<LoftSection> stripe = stackalloc LoftSection[tank.Length];
        for (int i = 0; i < tank.Length; i++)
            stripe[i] = new(tank[i].Z, tank[i].Y + tank[i].HalfHeight * 0.82f, tank[i].HalfWidth * 0.28f, tank[i].HalfHeight * 0.22f);
        kit.Loft(stripe, l.Accent, 8);
        // Knee badges.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.DiscX(new Vector3(0.158f * s, 0.45f, 0.2f), 0.035f, 0.01f, l.Accent, 10);
            // Side covers under the seat.
            kit.Slab([new(-0.07f, 0.31f), new(-0.36f, 0.31f), new(-0.31f, 0.12f), new(-0.1f, 0.1f)], 0.11f * s, 0.025f, l.Paint);
            kit.Slab([new(-0.13f, 0.25f), new(-0.28f, 0.25f), new(-0.26f, 0.18f), new(-0.14f, 0.17f)], 0.124f * s, 0.004f, l.Accent);
        }
        kit.Loft([new(-0.5f, 0.31f, 0.11f, 0.05f), new(-0.7f, 0.325f, 0.09f, 0.045f), new(-0.84f, 0.335f, 0.06f, 0.035f)], l.Paint, 10, 2.6f);
        return kit.Build("bodywork");
    }

    /// <summary>The roadster's frame, air-cooled four with its fins, four-into-one exhaust, bench seat, pegs and plate hanger.</summary>
    static Mesh RoadMechanics(BikeFrame f, BikeLivery l)
    {
        var kit = new MeshKit();
        var head = f.SteeringHead;
        var pivot = f.SwingArmPivot;
        var fr = l.Frame;
        // Backbone under the tank, then twin rails down to the pivot and twin down tubes round the engine.
        kit.Tube(head + new Vector3(0f, -0.04f, -0.02f), new Vector3(0f, 0.36f, -0.02f), 0.028f, fr, 8);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Tube(new Vector3(0.02f * s, 0.36f, -0.02f), new Vector3(0.12f * s, pivot.Y + 0.02f, pivot.Z + 0.02f), 0.022f, fr, 8);
            var top = head + new Vector3(0.04f * s, -0.2f, 0.06f);
            var low = new Vector3(0.1f * s, -0.3f, 0.32f);
            var back = new Vector3(0.1f * s, -0.32f, -0.08f);
            kit.Tube(top, low, 0.02f, fr, 8).Tube(low, back, 0.02f, fr, 8).Tube(back, new Vector3(0.12f * s, pivot.Y, pivot.Z), 0.02f, fr, 8);
            // Seat rails out to the tail.
            kit.Tube(new Vector3(0.09f * s, 0.3f, -0.05f), new Vector3(0.07f * s, 0.32f, -0.78f), 0.012f, fr, 6, capped: false);
            kit.DiscX(new Vector3(0.15f * s, pivot.Y, pivot.Z), 0.03f, 0.02f, BikeLivery.Steel, 10);
            // Engine side covers, foot peg and its hanger.
            kit.DiscX(new Vector3(0.215f * s, -0.16f, 0.03f), 0.09f, 0.02f, BikeLivery.Chrome, 14);
            kit.Tube(new Vector3(0.13f * s, f.RightPeg.Y, f.RightPeg.Z), new Vector3(f.RightPeg.X * s, f.RightPeg.Y, f.RightPeg.Z), 0.013f, BikeLivery.Black, 6);
        }
        kit.Box(new Vector3(0f, -0.17f, 0.1f), new Vector3(0.4f, 0.2f, 0.38f), BikeLivery.DarkMetal);
        // Cylinders leaning forward, finned, under a polished head.
        var tilt = Rotations.Euler(-15f, 0f, 0f);
        var up = Vector3.Transform(Vector3.UnitY, tilt);
        var cyl = new Vector3(0f, -0.03f, 0.2f);
        kit.Box(cyl + up * 0.1f, new Vector3(0.34f, 0.2f, 0.16f), BikeLivery.Steel, tilt);
        for (int i = 0; i < 5; i++)
            kit.Box(cyl + up * (0.03f + 0.035f * i), new Vector3(0.38f, 0.012f, 0.2f), BikeLivery.DarkMetal, tilt);
        kit.Box(cyl + up * 0.23f, new Vector3(0.32f, 0.07f, 0.17f), BikeLivery.Chrome, tilt);
        kit.Box(cyl + up * 0.28f, new Vector3(0.26f, 0.03f, 0.13f), BikeLivery.Black, tilt);
        kit.Box(new Vector3(0f, 0.13f, 0.04f), new Vector3(0.28f, 0.1f, 0.12f), BikeLivery.DarkMetal);
        // Four headers round the front of the engine into a collector, a chrome silencer on the right.
        for (int i = 0; i < 4; i++)
        {
            float x = -0.12f + 0.08f * i;
            var port = cyl + up * 0.1f + new Vector3(x, 0f, 0.08f);
            var dip = new Vector3(x * 0.8f, -0.24f, 0.37f);
            kit.Tube(port, dip, 0.018f, BikeLivery.Chrome, 6, capped: false);
            kit.Tube(dip, new Vector3(0.06f, -0.3f, 0.05f), 0.018f, BikeLivery.Chrome, 6, capped: false);
        }
        kit.Tube(new Vector3(0.06f, -0.3f, 0.06f), new Vector3(0.16f, -0.23f, -0.17f), 0.03f, BikeLivery.Chrome, 8);
        kit.Cone(new Vector3(0.16f, -0.23f, -0.15f), new Vector3(0.2f, -0.07f, -0.66f), 0.048f, 0.043f, BikeLivery.Chrome, 12);
        kit.Cone(new Vector3(0.2f, -0.07f, -0.66f), new Vector3(0.201f, -0.068f, -0.67f), 0.043f, 0.018f, BikeLivery.Black, 12);
        // Bench seat with a strap and its piping line.
        kit.Loft([new(-0.04f, 0.355f, 0.1f, 0.035f), new(-0.14f, 0.365f, 0.145f, 0.045f), new(-0.45f, 0.375f, 0.135f, 0.045f),
            new(-0.62f, 0.38f, 0.11f, 0.04f), new(-0.67f, 0.375f, 0.08f, 0.03f)], BikeLivery.Black, 12, 3f);
        kit.Box(new Vector3(0f, 0.422f, -0.38f), new Vector3(0.24f, 0.008f, 0.02f), BikeLivery.DarkMetal);
        // Plate hanger and plate under the tail.
        kit.Slab([new(-0.8f, 0.31f), new(-0.83f, 0.32f), new(-0.98f, 0.14f), new(-0.95f, 0.12f)], 0f, 0.08f, BikeLivery.Black);
        kit.Box(new Vector3(0f, 0.12f, -0.975f), new Vector3(0.19f, 0.11f, 0.008f), new Color4(0.92f, 0.92f, 0.9f), Rotations.Euler(-20f, 0f, 0f));
        return kit.Build("mechanics");
    }

    /// <summary>The round headlamp's chrome bucket on its brackets, laid out level from the steering head, then set into the fork's frame.</summary>
    static Mesh RoadForkDress(BikeFrame f, BikeLivery l)
    {
        var kit = new MeshKit();
        var c = RoadLampCentre;
        kit.Ellipsoid(c - new Vector3(0f, 0f, 0.012f), new Vector3(0.085f, 0.085f, 0.07f), BikeLivery.Chrome, Rotations.Euler(90f, 0f, 0f), 14, 6);
        kit.DiscZ(c + new Vector3(0f, 0f, 0.022f), 0.088f, 0.014f, BikeLivery.Chrome, 14);
        var down = -f.RakeUp * 0.14f;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            kit.Tube(down + new Vector3(0.1f * s, 0f, 0f), c + new Vector3(0.07f * s, 0f, -0.03f), 0.008f, BikeLivery.Chrome, 5);
            // Indicators on the brackets.
            kit.Tube(down + new Vector3(0.12f * s, 0.05f, 0.0f), down + new Vector3(0.2f * s, 0.06f, 0.03f), 0.006f, BikeLivery.Black, 4);
            kit.Ellipsoid(down + new Vector3(0.21f * s, 0.06f, 0.035f), new Vector3(0.022f, 0.018f, 0.03f), new Color4(0.95f, 0.55f, 0.1f), null, 6, 4);
        }
        return kit.Rotate(Quaternion.Inverse(f.RakeRotation)).Build("fork_dress");
    }

    static Mesh RoadForkLamp(BikeFrame f) =>
        new MeshKit().DiscZ(RoadLampCentre + new Vector3(0f, 0f, 0.031f), 0.075f, 0.006f, Color4.White, 14)
            .Rotate(Quaternion.Inverse(f.RakeRotation)).Build("fork_lamp");

    // From the top of the steering head, level: ahead of the fork and a little down.
    static readonly Vector3 RoadLampCentre = new(0f, -0.08f, 0.19f);
}
