/*
 * Builds the body of the sports bike as four meshes, which Body picks for a model without a case
 * of its own. Bodywork and Mechanics each fill a fresh MeshKit with overlapping shapes and then
 * call Build; Windscreen and Headlamps do the same with a few, so no state passes between the
 * methods. What ties them is their shared coordinates: x to the right, y up, z forward. The
 * steering head, swing-arm pivot and lamp position come from BikeGeometry, while the other
 * positions are literals that must be kept in step by hand.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using static Content.Bikes.BikeGeometry;

namespace Content.Bikes;

public static partial class BikeMeshes
{
    /// <summary>Painted bodywork in the rig frame: tank, nose fairing, side panels, belly pan, tail and mirrors.</summary>
    public static Mesh Bodywork(BikeLivery l)
    {
        var kit = new MeshKit();
        kit.Ellipsoid(new Vector3(0f, 0.40f, 0.10f), new Vector3(0.17f, 0.12f, 0.25f), l.Paint, Rotations.Euler(-6f, 0f, 0f), 12, 8);
        // The stripe is a narrower ellipsoid sunk into the tank: its top is at 0.47 + 0.06 = 0.53
        // against the tank's 0.40 + 0.12 = 0.52, so about 1 cm shows. Both share the same pitch to
        // stay parallel.
        kit.Ellipsoid(new Vector3(0f, 0.47f, 0.08f), new Vector3(0.06f, 0.06f, 0.2f), l.Accent, Rotations.Euler(-6f, 0f, 0f), 8, 4);
        // Upper fairing over the front wheel, ending in a pointed tip around the headlamps.
        kit.Ellipsoid(new Vector3(0f, 0.36f, 0.6f), new Vector3(0.18f, 0.13f, 0.3f), l.Paint, Rotations.Euler(-4f, 0f, 0f), 12, 8);
        kit.Ellipsoid(new Vector3(0f, 0.31f, 0.81f), new Vector3(0.13f, 0.09f, 0.1f), l.Paint, null, 10, 4);
        kit.Ellipsoid(new Vector3(0f, 0.43f, 0.56f), new Vector3(0.05f, 0.05f, 0.24f), l.Accent, Rotations.Euler(-4f, 0f, 0f), 8, 4);
        // Mirrored parts multiply x by s. Their rotations are pitch alone, which is the same on
        // both sides and needs no sign.
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Side panels: an upper one swept back from the nose, a lower one over the engine's front.
            kit.EllipsoidX(new Vector3(0.15f * s, 0.14f, 0.38f), new Vector3(0.04f, 0.17f, 0.24f), l.Paint, Rotations.Euler(-28f, 0f, 0f), 14);
            kit.EllipsoidX(new Vector3(0.14f * s, -0.1f, 0.22f), new Vector3(0.04f, 0.12f, 0.2f), l.Paint, Rotations.Euler(22f, 0f, 0f));
            // Stands 7 mm proud of the upper panel (0.185 + 0.012 against 0.15 + 0.04) and repeats
            // its -28 degrees; change the two together.
            kit.EllipsoidX(new Vector3(0.185f * s, 0.14f, 0.36f), new Vector3(0.012f, 0.045f, 0.17f), l.Accent, Rotations.Euler(-28f, 0f, 0f), 10, 2);
            // The mirror arm can stay uncapped because its inner end lies just inside the fairing
            // and its outer end, at x 0.24, inside the mirror, which starts at 0.21.
            kit.Tube(new Vector3(0.14f * s, 0.44f, 0.62f), new Vector3(0.24f * s, 0.5f, 0.6f), 0.008f, BikeLivery.Black, 5, capped: false);
            kit.Ellipsoid(new Vector3(0.26f * s, 0.5f, 0.6f), new Vector3(0.05f, 0.03f, 0.022f), l.Paint, null, 6, 4);
            kit.Box(new Vector3(0.125f * s, 0.36f, -0.56f), new Vector3(0.01f, 0.05f, 0.3f), l.Accent, Rotations.Euler(-12f, 0f, 0f));
        }
        // Hides the middle of the exhaust run that Mechanics lays at y -0.27, so moving either one
        // can expose the pipe.
        kit.Ellipsoid(new Vector3(0f, -0.27f, 0.12f), new Vector3(0.15f, 0.05f, 0.22f), l.Paint, null, 12, 4);
        // Tail: a flattened cone sweeping up behind the seat.
        var tailFrom = new Vector3(0f, 0.30f, -0.22f);
        var tailTo = new Vector3(0f, 0.44f, -0.84f);
        var dir = Vector3.Normalize(tailTo - tailFrom);
        // The scale squashes the cone along its own z, which the rotation then turns nearly
        // upright, so the tail loses height but keeps its width and length. The midpoint is used
        // as position because the cone is centred on its axis.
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
            // Both frame tubes share this point, so they meet at the bend. It is fixed, whereas
            // head and foot follow BikeGeometry.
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
        // Raked like a steering head: it drops 0.18 while moving 0.07 forward, about 21 degrees
        // from vertical.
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
        // Starts 2 cm ahead of the pipe's end at z -0.24, so the wider silencer swallows the
        // joint.
        kit.Cone(new Vector3(0.22f, -0.12f, -0.22f), new Vector3(0.235f, 0.1f, -0.6f), 0.058f, 0.048f, BikeLivery.Chrome, 14);
        kit.Cone(new Vector3(0.235f, 0.1f, -0.6f), new Vector3(0.236f, 0.105f, -0.61f), 0.048f, 0.025f, BikeLivery.Black, 14);
        kit.Ellipsoid(new Vector3(0f, 0.31f, -0.32f), new Vector3(0.14f, 0.05f, 0.22f), BikeLivery.Black, null, 14, 4);
        kit.Box(new Vector3(0f, 0.47f, 0.5f), new Vector3(0.16f, 0.06f, 0.1f), BikeLivery.Black, Rotations.Euler(-30f, 0f, 0f));
        kit.Box(new Vector3(0f, 0.28f, -0.86f), new Vector3(0.12f, 0.02f, 0.16f), BikeLivery.Black, Rotations.Euler(30f, 0f, 0f));
        return kit.Build("mechanics");
    }

    public static Mesh Windscreen() => new MeshKit()
        .Box(new Vector3(0f, 0.5f, 0.68f), new Vector3(0.3f, 0.008f, 0.28f), Color4.White, Rotations.Euler(35f, 0f, 0f))
        .Build("windscreen");

    /// <summary>
    /// The lamps sit 0.055 either side of HeadlampAt with a half-width of 0.045, which leaves a gap
    /// of about 2 cm. Their yaw carries s so that the pair stays symmetrical.
    /// </summary>
    public static Mesh Headlamps()
    {
        var kit = new MeshKit();
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
            kit.Ellipsoid(HeadlampAt + new Vector3(0.055f * s, 0f, 0f), new Vector3(0.045f, 0.028f, 0.03f), Color4.White, Rotations.Euler(0f, 20f * s, 0f), 10, 4);
        return kit.Build("headlamps");
    }

}
