using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using static Content.Bikes.BikeGeometry;

namespace Content.Bikes;

/// <summary>
/// A model's body meshes: bodywork (paint), mechanics (satin), the optional screen and fixed headlamps on the rig, the
/// optional parts that turn with the fork (a headlamp shell or a high fender and number plate) and its lamp, and whether
/// a mudguard rides low on the sliders.
/// </summary>
public sealed record BikeBodyMeshes(Mesh Bodywork, Mesh Mechanics, Mesh? Windscreen, Mesh? Headlamps, Mesh? ForkDress, Mesh? ForkLamp, bool LowMudguard);

/// <summary>
/// The meshes of a rig's visible parts, each in the frame of the object that carries it: wheels here, the chassis
/// (swing-arm, fork, bars, lamps) and each model's bodywork in the partial files beside this one.
/// </summary>
public static partial class BikeMeshes
{
    /// <summary>The meshes of a model's body, by where they go.</summary>
    public static BikeBodyMeshes Body(BikeFrame f, BikeLivery l) => f.Model switch
    {
        BikeModel.Road => new(RoadBodywork(f, l), RoadMechanics(f, l), null, null, RoadForkDress(f, l), RoadForkLamp(f), LowMudguard: true),
        BikeModel.SuperSport => new(SuperSportBodywork(f, l), SuperSportMechanics(f, l), SuperSportWindscreen(), SuperSportHeadlamps(), null, null,
            LowMudguard: true),
        BikeModel.Motocross => new(MotocrossBodywork(f, l), MotocrossMechanics(f, l), null, null, MotocrossForkDress(f, l), null, LowMudguard: false),
        _ => new(Bodywork(l), Mechanics(l), Windscreen(), Headlamps(), null, null, LowMudguard: true),
    };

    /// <summary>The wheel of a model: knobby tyres on spoked rims off road, road tyres on cast wheels otherwise.</summary>
    public static (Mesh tyre, Mesh rim) Wheel(BikeFrame f, bool front, BikeLivery l)
    {
        float r = front ? f.FrontWheelRadius : f.RearWheelRadius;
        float rim = front ? f.FrontRimRadius : f.RearRimRadius;
        float width = front ? f.FrontTyreWidth : f.RearTyreWidth;
        string tyreName = front ? "tyre_front" : "tyre_rear", rimName = front ? "rim_front" : "rim_rear";
        return f.Knobby
            ? (KnobbyTyre(r, rim, width, tyreName), SpokedRim(rim, width, front, l, rimName))
            : (Tyre(r, rim, width, tyreName), Rim(rim, width, front, l, rimName));
    }

    /// <summary>A road tyre of the sports frame.</summary>
    public static Mesh Tyre(float width, string name) => Tyre(WheelRadius, RimRadius, width, name);

    /// <summary>A tyre with a rounded crown, axle along x, centred on the wheel.</summary>
    public static Mesh Tyre(float radius, float rimRadius, float width, string name)
    {
        float h = width * 0.5f, crown = width * 0.42f;
        var profile = new List<Vector2> { new(-h * 0.85f, rimRadius), new(-h, rimRadius + 0.02f), new(-h, radius - crown) };
        // Six steps over the crown and 20 round it: the outline stays round at the distances the cameras keep.
        const int crownSteps = 6;
        for (int i = 1; i < crownSteps; i++)
        {
            float a = MathF.PI * (1f - i / (float)crownSteps);
            profile.Add(new Vector2(h * MathF.Cos(a), radius - crown + crown * MathF.Sin(a)));
        }
        profile.Add(new Vector2(h, radius - crown));
        profile.Add(new Vector2(h, rimRadius + 0.02f));
        profile.Add(new Vector2(h * 0.85f, rimRadius));
        return new MeshKit().Lathe(profile.ToArray(), Color4.White, 20).Build(name);
    }

    /// <summary>
    /// A knobby off-road tyre: a carcass a little inside the tread, and rows of flat-topped blocks round it, the
    /// centre row and the shoulder rows half a pitch apart so the outline reads as knobs from every side.
    /// </summary>
    public static Mesh KnobbyTyre(float radius, float rimRadius, float width, string name)
    {
        const float knob = 0.016f;
        float h = width * 0.5f, carcass = radius - knob;
        var kit = new MeshKit();
        kit.Lathe([new(-h * 0.8f, rimRadius), new(-h * 0.95f, rimRadius + 0.03f), new(-h * 0.9f, carcass - 0.02f), new(-h * 0.5f, carcass),
            new(h * 0.5f, carcass), new(h * 0.9f, carcass - 0.02f), new(h * 0.95f, rimRadius + 0.03f), new(h * 0.8f, rimRadius)], Color4.White, 16);
        const int pitches = 18;
        float blockLength = MathF.Tau * radius / pitches * 0.45f;
        for (int k = 0; k < pitches; k++)
        {
            float a = MathF.Tau * k / pitches, b = a + MathF.PI / pitches;
            // Centre block, then a pair of shoulder blocks half a pitch on, leaning over the tyre's edge.
            kit.Block(Polar(0f, carcass + knob * 0.5f - 0.003f, a), new Vector3(width * 0.34f, knob + 0.006f, blockLength), Color4.White,
                Rotations.Euler(a * Rotations.Rad2Deg, 0f, 0f));
            foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
                kit.Block(Polar(s * h * 0.72f, carcass + knob * 0.5f - 0.008f, b), new Vector3(width * 0.26f, knob + 0.006f, blockLength * 0.9f),
                    Color4.White, Rotations.Euler(b * Rotations.Rad2Deg, 0f, s * -25f));
        }
        return kit.Build(name);
    }

    /// <summary>A cast wheel of the sports frame.</summary>
    public static Mesh Rim(float tyreWidth, bool front, BikeLivery livery, string name) => Rim(RimRadius, tyreWidth, front, livery, name);

    /// <summary>Rim, five twin spokes, hub and the brake discs (front) or disc and sprocket (rear).</summary>
    public static Mesh Rim(float rimRadius, float tyreWidth, bool front, BikeLivery livery, string name)
    {
        float w = tyreWidth * 0.4f, inner = rimRadius - 0.015f;
        var kit = new MeshKit();
        RimHoop(kit, rimRadius, w, livery.Rim, 20);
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
        // Discs and sprocket scale with the wheel.
        float scale = rimRadius / RimRadius;
        if (front)
        {
            foreach (float x in (ReadOnlySpan<float>)[-0.062f, 0.062f])
            {
                kit.DiscX(new Vector3(x, 0f, 0f), 0.155f * scale, 0.006f, BikeLivery.Steel, 16);
                kit.DiscX(new Vector3(x * 0.9f, 0f, 0f), 0.095f * scale, 0.01f, livery.Rim, 10);
            }
        }
        else
        {
            kit.DiscX(new Vector3(0.08f, 0f, 0f), 0.11f * scale, 0.006f, BikeLivery.Steel, 16);
            kit.DiscX(new Vector3(-0.085f, 0f, 0f), 0.1f * scale, 0.008f, BikeLivery.DarkMetal, 16);
        }
        return kit.Build(name);
    }

    /// <summary>A wire-spoked off-road wheel: a narrow rim, a hub, spokes laced from both hub flanges, one wave disc (and a sprocket behind).</summary>
    public static Mesh SpokedRim(float rimRadius, float tyreWidth, bool front, BikeLivery livery, string name)
    {
        float w = tyreWidth * 0.42f, inner = rimRadius - 0.012f;
        var kit = new MeshKit();
        RimHoop(kit, rimRadius, w, livery.Rim, 18);
        kit.Lathe([new(-0.07f, 0.025f), new(-0.07f, 0.04f), new(-0.035f, 0.032f), new(0.035f, 0.032f), new(0.07f, 0.04f), new(0.07f, 0.025f)],
            BikeLivery.Steel, 10);
        const int spokes = 16;
        for (int k = 0; k < spokes; k++)
        {
            float a = MathF.Tau * k / spokes;
            float flange = (k & 1) == 0 ? -0.06f : 0.06f;
            // Tangential lacing: each spoke leaves its flange at an angle to the rim.
            kit.Tube(Polar(flange, 0.036f, a + 0.5f), Polar(flange * 0.15f, inner, a), 0.0035f, BikeLivery.Chrome, 3, capped: false);
        }
        kit.Tube(new Vector3(-0.09f, 0f, 0f), new Vector3(0.09f, 0f, 0f), 0.012f, BikeLivery.Steel, 6);
        float disc = front ? 0.135f : 0.12f;
        kit.DiscX(new Vector3(front ? -0.075f : 0.078f, 0f, 0f), disc, 0.005f, BikeLivery.Steel, 14);
        kit.DiscX(new Vector3(front ? -0.075f : 0.078f, 0f, 0f), 0.055f, 0.012f, BikeLivery.DarkMetal, 8);
        if (!front) kit.DiscX(new Vector3(-0.08f, 0f, 0f), 0.1f, 0.007f, livery.Accent, 16);
        return kit.Build(name);
    }

    // One loop round the rim's section; corners doubled so the edges stay sharp.
    static void RimHoop(MeshKit kit, float rimRadius, float halfWidth, Color4 color, int segments)
    {
        float w = halfWidth, inner = rimRadius - 0.015f, outer = rimRadius + 0.01f;
        kit.Lathe([new(w, inner), new(-w, inner), new(-w, inner), new(-w, outer), new(-w, outer), new(w, outer), new(w, outer), new(w, inner)],
            color, segments);
    }

    static Vector3 Polar(float x, float r, float a) => new(x, r * MathF.Cos(a), r * MathF.Sin(a));
}
