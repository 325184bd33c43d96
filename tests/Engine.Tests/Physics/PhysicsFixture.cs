using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

/// <summary>Small scenes for the physics tests: a ground mesh, boxes, a two-wheeled rig.</summary>
static class PhysicsFixture
{
    public const float Step = 0.02f;

    public static void Steps(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Current.Frame(Step);
    }

    /// <summary>A flat grid of cells x cells quads (2 triangles each) at height y, centred on the origin, as a static mesh collider.</summary>
    public static SceneObject Ground(float size = 200f, int cells = 20, float y = 0f)
    {
        var verts = new Vector3[(cells + 1) * (cells + 1)];
        float h = size / 2f;
        for (int z = 0; z <= cells; z++)
        for (int x = 0; x <= cells; x++)
            verts[z * (cells + 1) + x] = new Vector3(-h + size * x / cells, y, -h + size * z / cells);
        var idx = new int[cells * cells * 6];
        int k = 0;
        for (int z = 0; z < cells; z++)
        for (int x = 0; x < cells; x++)
        {
            int a = z * (cells + 1) + x, b = a + cells + 1, c = a + 1, d = b + 1;
            // Counter-clockwise seen from above: the face normal points up.
            idx[k++] = a; idx[k++] = b; idx[k++] = c;
            idx[k++] = c; idx[k++] = b; idx[k++] = d;
        }
        var mesh = new Mesh { Name = "ground", Vertices = verts, Indices = idx };
        mesh.MarkChanged();
        var o = new SceneObject("ground");
        o.AddComponent(new MeshCollider { Mesh = mesh });
        return o;
    }

    /// <summary>
    /// A 20 m road of 2 x 2 quads on the origin, its seams along x = 0, z = 0 and the quads' diagonals, with (when asked)
    /// a grass mesh 1 cm below whose own seams lie clear of the road's.
    /// </summary>
    public static SceneObject RoadOverGrass(bool grass = true)
    {
        if (grass)
        {
            var below = Ground(200f, 20, -0.01f);
            below.Name = "grass";
            below.Transform.Position = new Vector3(0.37f, 0f, 0.41f);
        }
        var road = Ground(20f, 2);
        road.Name = "road";
        return road;
    }

    public static RigidBody Box(string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent(new BoxCollider { Size = size });
        return (RigidBody)o.AddComponent(new RigidBody { Mass = mass });
    }

    /// <summary>A box body of 150 kg on a front and a rear wheel collider 1.4 m apart, like the game's bike rig.</summary>
    public static Rig WheelRig(Vector3 position, float mass = 150f)
    {
        var root = new SceneObject("rig");
        root.Transform.Position = position;
        var chassis = new SceneObject("chassis", root.Transform);
        chassis.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        chassis.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 1.2f) });
        var body = (RigidBody)root.AddComponent(new RigidBody { Mass = mass });
        var front = Wheel(root, "coll_front_wheel", 0.7f);
        var rear = Wheel(root, "coll_rear_wheel", -0.7f);
        return new Rig(body, front, rear);
    }

    static WheelCollider Wheel(SceneObject root, string name, float z)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = new Vector3(0f, 0.25f, z);
        var w = new WheelCollider { Radius = 0.3f, SuspensionDistance = 0.15f, Mass = 15f };
        w.SuspensionSpring = new JointSpring(22000f, 1800f, 0.4f);
        return (WheelCollider)o.AddComponent(w);
    }

    public readonly record struct Rig(RigidBody Body, WheelCollider Front, WheelCollider Rear);
}
