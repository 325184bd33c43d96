/*
 * Checks the scene graph's transforms and the Euler angle helpers they are built with. The
 * rotation tests call the helpers directly, while the hierarchy tests build small parent and child
 * chains and compare world values with hand-worked ones. The constructor resets the shared
 * runtime, and since xUnit makes a new instance for each case, no test sees another's scene
 * objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tests.Core;

public class TransformTests
{
    public TransformTests() => Runtime.Reset();

    /// <summary>
    /// Compares by distance, so the tolerance covers the whole vector and not each component; a NaN
    /// in either vector fails.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    // A +90 yaw turns +z to +x (a right turn); +90 pitch tips the nose down; +90 roll lifts the right side.
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    public void Euler_convention(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        var q = Rotations.Euler(ex, ey, ez);
        Near(new Vector3(rx, ry, rz), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(80, 359, 181)]
    [InlineData(271, 45, 90)]
    [InlineData(0, 0, 0)]
    public void Euler_round_trip_in_0_360(float x, float y, float z)
    {
        var e = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.InRange(e.X, 0, 360); Assert.InRange(e.Y, 0, 360); Assert.InRange(e.Z, 0, 360);
        // Pitch reads back only in 0 to 90 or 270 to 360; the inputs keep to those ranges, or the
        // component check below could not hold.
        Assert.True(e.X <= 90 || e.X >= 270);
        Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(e)) < 0.1f);
        Near(new Vector3(x, y, z), e, 0.01f);
    }

    [Fact]
    public void Reading_back_a_pitch_past_90_flips_yaw_and_roll()
    {
        // Pitch 120 points forward at (0, -0.87, -0.5). Pitch 60 with yaw 180 gives the same
        // direction, and roll 180 turns the up vector to match.
        var e = Rotations.ToEuler(Rotations.Euler(120, 0, 0));
        Near(new Vector3(60, 180, 180), e, 0.01f);
    }

    [Fact]
    public void World_and_local_values_follow_the_parent_chain()
    {
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(1, 2, 3);
        root.Transform.Rotation = Rotations.Euler(0, 90, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", root.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Local (0, 0, 1) is scaled to (0, 0, 2), yawed to (2, 0, 0), then moved by (1, 2, 3).
        Near(new Vector3(3, 2, 3), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(new Vector3(0, 0, 1), root.Transform.InverseTransformPoint(new Vector3(3, 2, 3)));
        // A direction is rotated but not scaled, so its length stays 1 under a parent of scale 2.
        Near(new Vector3(1, 0, 0), root.Transform.TransformDirection(Vector3.UnitZ));

        child.Transform.Position = new Vector3(1, 2, 5);
        // The world offset (0, 0, 2) from the root, with the yaw undone, is (-2, 0, 0), and
        // halving it for the scale gives -1.
        Near(new Vector3(-1, 0, 0), child.Transform.LocalPosition);
        root.Transform.Position = Vector3.Zero;
        Near(new Vector3(0, 0, 2), child.Transform.Position);

        child.Transform.SetParent(null, worldPositionStays: true);
        Near(new Vector3(0, 0, 2), child.Transform.Position);
        // Without a parent, the child has to carry the root's scale itself to keep its world size.
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
    }

    [Fact]
    public void Rotate_translate_and_look_at()
    {
        var t = new SceneObject("t").Transform;
        t.Rotate(0, 90, 0);
        // Translate moves along the object's own axes: after the yaw, its +z is world +x.
        t.Translate(0, 0, 2);
        Near(new Vector3(2, 0, 0), t.Position);
        t.Rotate(new Vector3(0, 90, 0), Space.World);
        Near(new Vector3(0, 0, -1), t.Forward);
        t.Position = Vector3.Zero;
        t.LookAt(new Vector3(0, 0, 10));
        Near(Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitY, t.Up);
        t.LookAt(new Vector3(-5, 0, 0));
        Near(-Vector3.UnitX, t.Forward);
        Near(Vector3.UnitZ, t.Right);
    }

    [Fact]
    public void Parenting_a_transform_under_its_child_is_refused()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a.Transform);
        // The move would make a its own ancestor, a loop that walks up the parent chain could not
        // leave.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
