using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Bikes;

public static partial class BikeMeshes
{
    static readonly Color4 PlateWhite = new(0.94f, 0.94f, 0.92f);

    /// <summary>The race number on the motocross bike's plates.</summary>
    const int MotocrossNumber = 3;

    /// <summary>
    /// The dirt bike's plastics: flared radiator shrouds with graphics, a small tank under the seat's nose, side number
    /// plates and the long up-swept rear fender.
    /// </summary>
    static Mesh MotocrossBodywork(BikeFrame f, BikeLivery l)
    {
        var kit = new MeshKit();
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var flare = Rotations.Euler(0f, 9f * s, 0f);
            kit.Slab([new(0.37f, 0.37f), new(0.3f, 0.415f), new(0.02f, 0.4f), new(-0.05f, 0.3f), new(0.06f, 0.04f), new(0.27f, 0.08f)],
                0f, 0.02f, l.Paint, flare, new Vector3(0.13f * s, 0f, 0.02f));
            kit.Slab([new(0.3f, 0.3f), new(0.12f, 0.33f), new(0.03f, 0.2f), new(0.1f, 0.12f)], 0f, 0.004f, l.Accent, flare,
                new Vector3(0.142f * s, 0f, 0.02f));
            kit.Slab([new(-0.17f, 0.3f), new(-0.58f, 0.325f), new(-0.52f, 0.09f), new(-0.2f, 0.12f)], 0.115f * s, 0.015f, PlateWhite);
            var plate = Rotations.Euler(0f, 90f * s, 0f);
            Number(kit, MotocrossNumber, new Vector3(0.124f * s, 0.21f, -0.37f), plate, 0.13f, BikeLivery.Black);
        }
        kit.Loft([new(0.34f, 0.35f, 0.06f, 0.045f), new(0.22f, 0.36f, 0.11f, 0.065f), new(0.02f, 0.33f, 0.11f, 0.055f)], l.Paint, 10);
        kit.Loft([new(-0.52f, 0.3f, 0.09f, 0.02f), new(-0.75f, 0.37f, 0.08f, 0.014f), new(-0.98f, 0.46f, 0.055f, 0.008f)], l.Paint, 8, 3f);
        return kit.Build("bodywork");
    }

    /// <summary>
    /// Slim cradle frame, single-cylinder engine with radiators, skid plate, a high silencer on the right, the
    /// visible shock, a long flat seat and wide serrated pegs.
    /// </summary>
    static Mesh MotocrossMechanics(BikeFrame f, BikeLivery l)
    {
        var kit = new MeshKit();
        var head = f.SteeringHead;
        var pivot = f.SwingArmPivot;
        var fr = l.Frame;
        kit.Tube(head + new Vector3(0f, -0.02f, -0.01f), head + new Vector3(0f, -0.24f, 0.09f), 0.035f, fr, 8);
        var down = new Vector3(0f, -0.34f, 0.28f);
        kit.Tube(head + new Vector3(0f, -0.2f, 0.08f), down, 0.022f, fr, 8);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Spars from the head over the engine to the pivot, cradle rails under it.
            var spine = new Vector3(0.07f * s, 0.25f, 0.02f);
            kit.Tube(head + new Vector3(0.02f * s, -0.06f, -0.02f), spine, 0.022f, fr, 8).Tube(spine, new Vector3(0.1f * s, pivot.Y + 0.03f, pivot.Z + 0.02f), 0.022f, fr, 8);
            var cradle = new Vector3(0.06f * s, -0.38f, 0.18f);
            kit.Tube(down, cradle, 0.018f, fr, 6).Tube(cradle, new Vector3(0.08f * s, -0.36f, -0.12f), 0.018f, fr, 6)
                .Tube(new Vector3(0.08f * s, -0.36f, -0.12f), new Vector3(0.1f * s, pivot.Y, pivot.Z), 0.018f, fr, 6);
            kit.DiscX(new Vector3(0.14f * s, pivot.Y, pivot.Z), 0.03f, 0.02f, BikeLivery.Steel, 10);
            // Aluminium subframe under the seat.
            kit.Tube(new Vector3(0.08f * s, 0.22f, -0.08f), new Vector3(0.06f * s, 0.3f, -0.6f), 0.012f, BikeLivery.Steel, 6, capped: false);
            kit.Tube(new Vector3(0.08f * s, -0.05f, -0.2f), new Vector3(0.06f * s, 0.29f, -0.5f), 0.01f, BikeLivery.Steel, 6, capped: false);
            // Radiators behind the shrouds.
            kit.Box(new Vector3(0.1f * s, 0.18f, 0.2f), new Vector3(0.035f, 0.26f, 0.2f), BikeLivery.DarkMetal, Rotations.Euler(0f, 9f * s, 0f));
            // Wide pegs with their mounts.
            var peg = f.RightPeg * new Vector3(s, 1f, 1f);
            kit.Box(new Vector3(0.16f * s, peg.Y, peg.Z), new Vector3(0.13f, 0.02f, 0.055f), BikeLivery.Steel);
            kit.Box(new Vector3(0.1f * s, peg.Y + 0.03f, peg.Z), new Vector3(0.03f, 0.07f, 0.06f), BikeLivery.DarkMetal);
        }
        // The single: cylinder and head over a narrow crankcase, clutch cover on the right.
        var tilt = Rotations.Euler(-10f, 0f, 0f);
        kit.Box(new Vector3(0f, 0.02f, 0.16f), new Vector3(0.13f, 0.22f, 0.14f), BikeLivery.DarkMetal, tilt);
        kit.Box(new Vector3(0f, 0.16f, 0.18f), new Vector3(0.16f, 0.08f, 0.17f), BikeLivery.Steel, tilt);
        kit.Box(new Vector3(0f, -0.2f, 0.04f), new Vector3(0.2f, 0.2f, 0.34f), BikeLivery.DarkMetal);
        kit.DiscX(new Vector3(0.105f, -0.2f, 0.06f), 0.09f, 0.02f, BikeLivery.Steel, 12);
        kit.DiscX(new Vector3(-0.105f, -0.19f, -0.02f), 0.08f, 0.02f, BikeLivery.Black, 12);
        kit.Box(new Vector3(0f, -0.39f, 0.06f), new Vector3(0.18f, 0.015f, 0.42f), BikeLivery.Steel);
        // Header round the front, silencer up under the fender.
        var port = new Vector3(0.02f, 0.1f, 0.26f);
        var loop = new Vector3(0.09f, -0.06f, 0.33f);
        var side = new Vector3(0.15f, -0.06f, 0.08f);
        var rise = new Vector3(0.16f, 0.04f, -0.25f);
        kit.Tube(port, loop, 0.02f, BikeLivery.Steel, 6, capped: false).Tube(loop, side, 0.02f, BikeLivery.Steel, 6, capped: false)
            .Tube(side, rise, 0.022f, BikeLivery.Steel, 6, capped: false);
        kit.Cone(rise, new Vector3(0.15f, 0.24f, -0.78f), 0.046f, 0.04f, BikeLivery.Chrome, 10);
        kit.Cone(new Vector3(0.15f, 0.24f, -0.78f), new Vector3(0.15f, 0.244f, -0.795f), 0.04f, 0.018f, BikeLivery.Black, 10);
        // The shock's coil in front of the rear wheel.
        kit.Tube(new Vector3(0f, 0.27f, -0.2f), new Vector3(0f, -0.03f, -0.32f), 0.04f, l.ForkTubes, 8);
        kit.Tube(new Vector3(0f, 0.3f, -0.19f), new Vector3(0f, -0.07f, -0.34f), 0.016f, BikeLivery.Steel, 6);
        kit.Loft([new(0.27f, 0.4f, 0.045f, 0.022f), new(0.14f, 0.375f, 0.075f, 0.032f), new(-0.05f, 0.345f, 0.085f, 0.038f),
            new(-0.45f, 0.35f, 0.085f, 0.038f), new(-0.64f, 0.355f, 0.07f, 0.03f)], BikeLivery.Black, 10, 3f);
        return kit.Build("mechanics");
    }

    /// <summary>The high front fender under the lower clamp and the front number plate, laid out level from the steering head.</summary>
    static Mesh MotocrossForkDress(BikeFrame f, BikeLivery l)
    {
        var kit = new MeshKit();
        var clamp = -f.RakeUp * 0.13f;
        kit.Loft([new(-0.24f, -0.155f, 0.05f, 0.01f), new(-0.08f, -0.145f, 0.07f, 0.014f), new(0.1f, -0.15f, 0.075f, 0.014f),
            new(0.28f, -0.175f, 0.065f, 0.012f), new(0.43f, -0.21f, 0.045f, 0.008f)], l.Paint, 8, 2.6f, null, new Vector3(0f, 0f, clamp.Z));
        // The plate leans back over the bars' clamp, number facing forward.
        var lean = Rotations.Euler(-16f, 0f, 0f);
        var at = new Vector3(0f, -0.02f, 0.1f);
        kit.Slab([new(-0.12f, 0.07f), new(0.12f, 0.07f), new(0.135f, -0.04f), new(0f, -0.17f), new(-0.135f, -0.04f)], 0f, 0.012f, PlateWhite,
            lean * Rotations.Euler(0f, -90f, 0f), at);
        Number(kit, MotocrossNumber, at + Vector3.Transform(new Vector3(0f, -0.01f, 0.008f), lean), lean, 0.11f,
            BikeLivery.Black);
        return kit.Rotate(Quaternion.Inverse(f.RakeRotation)).Build("fork_dress");
    }

    /// <summary>
    /// A race number of boxes in seven segments, centred at <paramref name="centre"/>; <paramref name="facing"/> turns the
    /// digit's left, up and out-of-the-plate axes (x, y, z) into the part's frame.
    /// </summary>
    static void Number(MeshKit kit, int number, Vector3 centre, Quaternion facing, float height, Color4 color)
    {
        var digits = number.ToString();
        float w = height * 0.55f, gap = height * 0.22f;
        float x0 = -(digits.Length * w + (digits.Length - 1) * gap) * 0.5f + w * 0.5f;
        for (int i = 0; i < digits.Length; i++) Digit(kit, digits[i] - '0', centre, facing, x0 + i * (w + gap), w, height, color);
    }

    // Segments a to g: top, top right, bottom right, bottom, bottom left, top left, middle.
    static readonly byte[] SevenSegments = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    static void Digit(MeshKit kit, int d, Vector3 centre, Quaternion facing, float x, float w, float h, Color4 color)
    {
        float t = h * 0.16f, hw = w * 0.5f, hh = h * 0.5f;
        int bits = SevenSegments[Math.Clamp(d, 0, 9)];
        ReadOnlySpan<(float x, float y, bool across)> segments =
            [(0f, hh, true), (hw, hh * 0.5f, false), (hw, -hh * 0.5f, false), (0f, -hh, true), (-hw, -hh * 0.5f, false), (-hw, hh * 0.5f, false), (0f, 0f, true)];
        for (int i = 0; i < 7; i++)
        {
            if ((bits & (1 << i)) == 0) continue;
            var (sx, sy, across) = segments[i];
            var size = across ? new Vector3(w + t, t, 0.004f) : new Vector3(t, hh + t, 0.004f);
            // The facings turn the digit's x toward the onlooker's left: mirrored here, the number reads the right way round.
            kit.Box(centre + Vector3.Transform(new Vector3(-(x + sx), sy, 0f), facing), size, color, facing);
        }
    }
}
