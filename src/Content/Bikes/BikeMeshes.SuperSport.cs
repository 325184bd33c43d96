/*
 * Builds the meshes that Body returns for the SuperSport model: paint, mechanics, windscreen and
 * headlamps. Each method fills its own MeshKit and ends in Build, and Beam adds the frame spars to
 * the kit it is given. Most of the skin is lofted through sections written as z, y, half-width and
 * half-height, while flat parts are slabs outlined in z and y. The steering head, swing-arm pivot
 * and pegs follow the BikeFrame, but the bodywork and engine are literals, so a changed frame
 * needs those checked by hand.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Bikes;

public static partial class BikeMeshes
{
    /// <summary>
    /// The sharper faired bike's paint: a pointed, squared-off nose with winglets, flat side panels with vents and a
    /// stripe, a belly pan, an angular tank and a tail that kicks up to a thin point.
    /// </summary>
    static Mesh SuperSportBodywork(BikeFrame f, BikeLivery l)
    {
        var kit = new MeshKit();
        // Shared by the nose and tail lofts so that their cross-sections have the same squared
        // look.
        const float sharp = 2.7f;
        // Sections run from the tip backwards. Subtracting half-height from y gives an underside
        // of 0.21 to 0.22 throughout, while the top climbs from 0.253 to 0.48: the nose is a wedge
        // with a nearly level floor.
        kit.Loft([new(0.985f, 0.235f, 0.025f, 0.018f), new(0.93f, 0.255f, 0.085f, 0.045f), new(0.82f, 0.295f, 0.145f, 0.085f),
            new(0.66f, 0.33f, 0.185f, 0.12f), new(0.5f, 0.35f, 0.19f, 0.13f)], l.Paint, 14, sharp);
        // Air intake in the tip.
        kit.Ellipsoid(new Vector3(0f, 0.232f, 0.975f), new Vector3(0.04f, 0.022f, 0.02f), BikeLivery.Black, null, 8, 4);
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Turns each panel about x = 0 before it is moved out to its side, so the front closes
            // in towards the nose: at z 0.64 by 0.64 * sin 4°, about 0.045. The vents below write
            // out the same -4 * s next to their own pitch, so change both.
            var toe = Rotations.Euler(0f, -4f * s, 0f);
            kit.Slab([new(0.64f, 0.31f), new(0.42f, 0.35f), new(0.06f, 0.2f), new(-0.01f, 0.05f), new(0.08f, -0.17f), new(0.32f, -0.25f), new(0.55f, -0.05f)],
                0f, 0.03f, l.Paint, toe, new Vector3(0.165f * s, 0f, 0f));
            // The panel's outer face is at 0.165 + 0.015 = 0.18 and this 6 mm stripe is centred at
            // 0.183, so it lies right on that face. Sharing toe keeps it there along the whole
            // length.
            kit.Slab([new(0.55f, 0.24f), new(0.38f, 0.27f), new(0.1f, 0.12f), new(0.2f, 0.09f)], 0f, 0.006f, l.Accent, toe,
                new Vector3(0.183f * s, 0f, 0f));
            // Vents behind the front wheel.
            for (int i = 0; i < 3; i++)
                kit.Box(new Vector3(0.182f * s, 0.02f - 0.06f * i, 0.38f - 0.03f * i), new Vector3(0.006f, 0.018f, 0.16f), BikeLivery.Black,
                    Rotations.Euler(-18f, -4f * s, 0f));
            // Winglets and mirrors.
            kit.Box(new Vector3(0.215f * s, 0.24f, 0.6f), new Vector3(0.07f, 0.008f, 0.13f), l.Accent, Rotations.Euler(0f, 10f * s, -8f * s));
            kit.Tube(new Vector3(0.14f * s, 0.42f, 0.6f), new Vector3(0.23f * s, 0.47f, 0.58f), 0.007f, BikeLivery.Black, 4, capped: false);
            kit.Ellipsoid(new Vector3(0.25f * s, 0.47f, 0.58f), new Vector3(0.05f, 0.022f, 0.02f), l.Paint, Rotations.Euler(0f, 0f, -6f * s), 6, 4);
        }
        kit.Loft([new(0.4f, -0.2f, 0.14f, 0.06f), new(0.15f, -0.25f, 0.14f, 0.05f), new(-0.06f, -0.2f, 0.08f, 0.04f)], l.Paint, 10, 3f);
        kit.Loft([new(0.36f, 0.44f, 0.09f, 0.05f), new(0.24f, 0.47f, 0.16f, 0.085f), new(0.04f, 0.455f, 0.165f, 0.085f), new(-0.1f, 0.41f, 0.12f, 0.06f)],
            l.Paint, 12, 3f);
        // Mostly buried in the tank: at z 0.04 the strip spans y 0.51 to 0.55 and the tank's top
        // is 0.54, which leaves 1 cm showing.
        kit.Loft([new(0.3f, 0.535f, 0.02f, 0.02f), new(0.04f, 0.53f, 0.03f, 0.02f), new(-0.08f, 0.47f, 0.03f, 0.015f)], l.Accent, 6, 3f);
        // Tail: wide under the seat, rising to a thin point over the rear wheel.
        kit.Loft([new(-0.14f, 0.34f, 0.15f, 0.07f), new(-0.42f, 0.43f, 0.125f, 0.07f), new(-0.72f, 0.5f, 0.07f, 0.045f), new(-0.88f, 0.53f, 0.025f, 0.015f)],
            l.Paint, 12, sharp);
        // Follows the rise of the tail so that it stays above the paint; at z -0.6 its top is
        // 0.555, where the tail's is roughly 0.53.
        kit.Loft([new(-0.44f, 0.5f, 0.1f, 0.02f), new(-0.6f, 0.53f, 0.08f, 0.025f), new(-0.7f, 0.54f, 0.05f, 0.015f)], l.Accent, 8, 3f);
        return kit.Build("bodywork");
    }

    /// <summary>Twin-spar frame, engine and radiator, rear-set pegs, seat pad, a short low silencer and the plate hanger.</summary>
    static Mesh SuperSportMechanics(BikeFrame f, BikeLivery l)
    {
        var kit = new MeshKit();
        var head = f.SteeringHead;
        var pivot = f.SwingArmPivot;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each spar runs from the steering head over the engine down to the swing-arm pivot.
            var from = head + new Vector3(0.07f * s, -0.09f, -0.02f);
            // The two beams of a spar meet here. The point is fixed, so a different head or pivot
            // changes the length and slope of the beams but not the bend over the engine.
            var mid = new Vector3(0.13f * s, 0.25f, 0.12f);
            var to = new Vector3(0.13f * s, pivot.Y + 0.05f, pivot.Z + 0.03f);
            Beam(kit, from, mid, 0.04f, 0.1f, l.Frame);
            Beam(kit, mid, to, 0.04f, 0.12f, l.Frame);
            kit.DiscX(new Vector3(0.155f * s, pivot.Y, pivot.Z), 0.035f, 0.02f, BikeLivery.Steel, 10);
            // The frame gives the right peg alone; multiplying its X by s yields the left one at
            // the same height and reach.
            kit.Tube(new Vector3(0.13f * s, f.RightPeg.Y, f.RightPeg.Z), new Vector3(f.RightPeg.X * s, f.RightPeg.Y, f.RightPeg.Z), 0.012f, BikeLivery.Black, 6);
            kit.Slab([new(-0.16f, 0.02f), new(-0.3f, -0.01f), new(-0.31f, -0.1f), new(-0.2f, -0.12f)], 0.14f * s, 0.01f, BikeLivery.Steel);
            kit.Tube(new Vector3(0.09f * s, 0.25f, -0.1f), new Vector3(0.06f * s, 0.42f, -0.72f), 0.012f, BikeLivery.DarkMetal, 6, capped: false);
        }
        kit.Box(new Vector3(0f, -0.1f, 0.1f), new Vector3(0.3f, 0.3f, 0.42f), BikeLivery.DarkMetal);
        kit.Box(new Vector3(0f, 0.1f, 0.22f), new Vector3(0.28f, 0.2f, 0.2f), BikeLivery.DarkMetal, Rotations.Euler(-22f, 0f, 0f));
        kit.Box(new Vector3(0f, 0.12f, 0.38f), new Vector3(0.3f, 0.28f, 0.04f), BikeLivery.Black, Rotations.Euler(-18f, 0f, 0f));
        kit.Box(new Vector3(0f, 0.2f, 0.05f), new Vector3(0.2f, 0.12f, 0.26f), BikeLivery.Black);
        // Headers into a stubby silencer low on the right.
        kit.Tube(new Vector3(0.05f, 0.03f, 0.33f), new Vector3(0.07f, -0.27f, 0.3f), 0.022f, BikeLivery.Steel, 8, capped: false);
        kit.Tube(new Vector3(-0.05f, 0.03f, 0.33f), new Vector3(0.03f, -0.28f, 0.29f), 0.022f, BikeLivery.Steel, 8, capped: false);
        kit.Tube(new Vector3(0.06f, -0.28f, 0.3f), new Vector3(0.13f, -0.25f, -0.06f), 0.032f, BikeLivery.Steel, 8);
        // Six sides give the silencer its faceted look. It begins 2 cm ahead of the pipe's end to
        // cover the joint, and the chrome tip starts at its end point with the same radius and
        // side count, so the facets line up.
        kit.Cone(new Vector3(0.13f, -0.25f, -0.04f), new Vector3(0.19f, -0.15f, -0.4f), 0.075f, 0.05f, BikeLivery.DarkMetal, 6);
        kit.Cone(new Vector3(0.19f, -0.15f, -0.4f), new Vector3(0.195f, -0.14f, -0.43f), 0.05f, 0.035f, BikeLivery.Chrome, 6);
        kit.Loft([new(-0.08f, 0.385f, 0.1f, 0.028f), new(-0.2f, 0.4f, 0.12f, 0.03f), new(-0.42f, 0.465f, 0.1f, 0.025f)], BikeLivery.Black, 10, 3f);
        kit.Box(new Vector3(0f, 0.47f, 0.52f), new Vector3(0.14f, 0.05f, 0.09f), BikeLivery.Black, Rotations.Euler(-35f, 0f, 0f));
        kit.Slab([new(-0.62f, 0.43f), new(-0.66f, 0.43f), new(-0.9f, 0.18f), new(-0.86f, 0.17f)], 0f, 0.05f, BikeLivery.Black);
        // Centred at the hanger's lower end (z -0.86 to -0.9, y 0.17 to 0.18), so the two have to
        // move together.
        kit.Box(new Vector3(0f, 0.16f, -0.895f), new Vector3(0.17f, 0.1f, 0.008f), new Color4(0.92f, 0.92f, 0.9f), Rotations.Euler(-30f, 0f, 0f));
        return kit.Build("mechanics");
    }

    // A box stretched between two points, upright section height x width.
    static void Beam(MeshKit kit, Vector3 a, Vector3 b, float width, float height, Color4 color)
    {
        var d = b - a;
        // Points the box's z axis along the beam and keeps its height as upright as the slope
        // allows. A vertical beam would leave the roll undefined, and a and b must differ.
        var rot = Rotations.LookRotation(d, Vector3.UnitY);
        // The extra length, 0.15 of the height at each end, makes beams overlap where they meet at
        // an angle. For a height of 0.1 that is 1.5 cm per end, which fills the wedge at the bend.
        kit.Box((a + b) * 0.5f, new Vector3(width, height, d.Length() + height * 0.3f), color, rot);
    }

    static Mesh SuperSportWindscreen() => new MeshKit()
        .Loft([new(0.8f, 0.39f, 0.08f, 0.012f), new(0.62f, 0.47f, 0.13f, 0.02f), new(0.5f, 0.515f, 0.1f, 0.015f)], Color4.White, 8)
        .Build("windscreen");

    static Mesh SuperSportHeadlamps()
    {
        var kit = new MeshKit();
        // Mirroring across x reverses yaw and roll but not pitch, so the last two angles carry s
        // and the first does not.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            kit.Ellipsoid(new Vector3(0.075f * s, 0.27f, 0.885f), new Vector3(0.055f, 0.018f, 0.04f), Color4.White, Rotations.Euler(6f, 28f * s, -10f * s), 8, 4);
        kit.Box(new Vector3(0f, 0.255f, 0.955f), new Vector3(0.05f, 0.008f, 0.02f), Color4.White);
        return kit.Build("headlamps");
    }
}
