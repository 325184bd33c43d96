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

    public static SceneObject Build(string name, int bike, Vector3 groundPosition, float yaw, Transform? parent = null)
    {
        var l = Liveries[Math.Clamp(bike, 0, Liveries.Length - 1)];
        var m = new BikeMaterials();
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = groundPosition;
        root.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        // The rig frame sits half a metre up, where its wheels hang at rest.
        var frame = Child(root, "frame", new Vector3(0f, -GroundY, 0f));
        foreach (bool front in (ReadOnlySpan<bool>)[true, false])
        {
            float w = front ? FrontTyreWidth : RearTyreWidth;
            var tyre = Drawn(frame, front ? "wheel_front" : "wheel_rear", new Vector3(0f, HardPointY - RestDrop, front ? FrontAxleZ : RearAxleZ),
                BikeMeshes.Tyre(w, "tyre"), m.Tyre);
            Drawn(tyre, "rim", Vector3.Zero, BikeMeshes.Rim(w, front, l, "rim"), m.Metal);
        }
        Drawn(frame, "swing_arm", SwingArmPivot, BikeMeshes.SwingArm(l), m.Satin, Rotations.Euler(-17f, 0f, 0f));
        var pivot = SteerPivot;
        var head = SteeringHead - pivot;
        var steering = Child(frame, "steering", pivot);
        steering.Transform.LocalRotation = Rotations.Euler(0f, 12f, 0f);
        Drawn(steering, "handlebar", Vector3.Zero, BikeMeshes.Handlebar(head), m.Satin);
        var fork = Drawn(steering, "fork", head, BikeMeshes.ForkUpper(l), m.Metal, RakeRotation);
        var lower = Drawn(fork, "fork_lower", new Vector3(0f, -(HeadToAxle - SliderLength), 0f), BikeMeshes.ForkLower(l), m.Satin);
        Drawn(lower, "mudguard_front", Vector3.Zero, BikeMeshes.FrontMudguard(l), m.Paint);
        Drawn(frame, "bodywork", Vector3.Zero, BikeMeshes.Bodywork(l), m.Paint);
        Drawn(frame, "mechanics", Vector3.Zero, BikeMeshes.Mechanics(l), m.Satin);
        Drawn(frame, "windscreen", Vector3.Zero, BikeMeshes.Windscreen(), m.Glass).GetComponent<MeshRenderer>()!.CastShadows = false;
        Drawn(frame, "headlamps", Vector3.Zero, BikeMeshes.Headlamps(), m.Headlamp);
        Drawn(frame, "tail_lamp", Vector3.Zero, BikeMeshes.TailLamp(), m.TailLamp);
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
