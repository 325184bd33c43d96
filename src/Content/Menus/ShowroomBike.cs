using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using static Content.Bikes.BikeGeometry;

namespace Content.Menus;

/// <summary>
/// A bike to look at, not to ride: the rig's meshes in their rest pose with no body, wheels or behaviour, standing
/// on the ground at its root (placed in its parent's frame).
/// </summary>
public static class ShowroomBike
{
    /// <summary>The four bikes of the garage in the game's order: the one every player has, then bikes 1, 2 and 3.</summary>
    public static readonly BikeLivery[] Liveries =
    [
        BikeLivery.First,
        BikeLivery.Second,
        new(new Color4(0.1f, 0.1f, 0.11f), new Color4(0.2f, 0.85f, 0.35f), new Color4(0.2f, 0.85f, 0.35f), new Color4(0.15f, 0.15f, 0.17f), new Color4(0.1f, 0.1f, 0.12f)),
        new(new Color4(0.98f, 0.62f, 0.05f), new Color4(0.08f, 0.08f, 0.09f), new Color4(0.75f, 0.76f, 0.8f), new Color4(0.85f, 0.85f, 0.88f), new Color4(0.3f, 0.3f, 0.33f)),
    ];

    /// <summary>The meshes of one bike, made once and shared by every copy on show.</summary>
    sealed record Parts(Mesh FrontTyre, Mesh RearTyre, Mesh FrontRim, Mesh RearRim, Mesh SwingArm, Mesh Handlebar, Mesh ForkUpper, Mesh ForkLower,
        Mesh Mudguard, Mesh Bodywork, Mesh Mechanics, Mesh Windscreen, Mesh Headlamps, Mesh TailLamp);

    static readonly Dictionary<int, Parts> made = new();

    static Parts For(int bike)
    {
        if (made.TryGetValue(bike, out var p)) return p;
        var l = Liveries[bike];
        p = new Parts(BikeMeshes.Tyre(FrontTyreWidth, "tyre"), BikeMeshes.Tyre(RearTyreWidth, "tyre"), BikeMeshes.Rim(FrontTyreWidth, true, l, "rim"),
            BikeMeshes.Rim(RearTyreWidth, false, l, "rim"), BikeMeshes.SwingArm(l), BikeMeshes.Handlebar(SteeringHead - SteerPivot), BikeMeshes.ForkUpper(l),
            BikeMeshes.ForkLower(l), BikeMeshes.FrontMudguard(l), BikeMeshes.Bodywork(l), BikeMeshes.Mechanics(l), BikeMeshes.Windscreen(),
            BikeMeshes.Headlamps(), BikeMeshes.TailLamp());
        made[bike] = p;
        return p;
    }

    public static SceneObject Build(string name, int bike, Vector3 groundPosition, float yaw, Transform? parent = null)
    {
        bike = Math.Clamp(bike, 0, Liveries.Length - 1);
        var parts = For(bike);
        var m = new BikeMaterials();
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = groundPosition;
        root.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        // The rig frame sits half a metre up, where its wheels hang at rest.
        var frame = Child(root, "frame", new Vector3(0f, -GroundY, 0f));
        foreach (bool front in (ReadOnlySpan<bool>)[true, false])
        {
            var tyre = Drawn(frame, front ? "wheel_front" : "wheel_rear", new Vector3(0f, HardPointY - RestDrop, front ? FrontAxleZ : RearAxleZ),
                front ? parts.FrontTyre : parts.RearTyre, m.Tyre);
            Drawn(tyre, "rim", Vector3.Zero, front ? parts.FrontRim : parts.RearRim, m.Metal);
        }
        Drawn(frame, "swing_arm", SwingArmPivot, parts.SwingArm, m.Satin, Rotations.Euler(-17f, 0f, 0f));
        var pivot = SteerPivot;
        var head = SteeringHead - pivot;
        var steering = Child(frame, "steering", pivot);
        steering.Transform.LocalRotation = Rotations.Euler(0f, 12f, 0f);
        Drawn(steering, "handlebar", Vector3.Zero, parts.Handlebar, m.Satin);
        var fork = Drawn(steering, "fork", head, parts.ForkUpper, m.Metal, RakeRotation);
        var lower = Drawn(fork, "fork_lower", new Vector3(0f, -(HeadToAxle - SliderLength), 0f), parts.ForkLower, m.Satin);
        Drawn(lower, "mudguard_front", Vector3.Zero, parts.Mudguard, m.Paint);
        Drawn(frame, "bodywork", Vector3.Zero, parts.Bodywork, m.Paint);
        Drawn(frame, "mechanics", Vector3.Zero, parts.Mechanics, m.Satin);
        Drawn(frame, "windscreen", Vector3.Zero, parts.Windscreen, m.Glass).GetComponent<MeshRenderer>()!.CastShadows = false;
        Drawn(frame, "headlamps", Vector3.Zero, parts.Headlamps, m.Headlamp);
        Drawn(frame, "tail_lamp", Vector3.Zero, parts.TailLamp, m.TailLamp);
        // The front wheel follows the turned bars, as a parked bike's does.
        var frontWheel = frame.Transform.Find("wheel_front")!;
        frontWheel.SetParent(lower.Transform, true);
        return root;
    }

    static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    static SceneObject Drawn(SceneObject parent, string name, Vector3 localPosition, Mesh mesh, Material material, Quaternion? localRotation = null)
    {
        var o = Child(parent, name, localPosition);
        if (localRotation.HasValue) o.Transform.LocalRotation = localRotation.Value;
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return o;
    }
}
