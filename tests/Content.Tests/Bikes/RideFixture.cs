/*
 * Builds one rig on a heightfield ground in a fresh runtime and runs it for a second, so that a
 * test begins with a settled bike. The test then writes its inputs to Hub, advances time with
 * Frames or RunUntil, and reads the motion back through the properties. Both methods step
 * Runtime.Current, which the constructor resets, so a test should work with one fixture at a time.
 */
using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Bike;

namespace Content.Tests.Bikes;

/// <summary>A built rig on a wide ground (flat unless given a height), ridden through its hub one physics step per frame.</summary>
sealed class RideFixture
{
    public const float Step = 0.02f;
    public readonly SceneObject Rig;
    public readonly BikeBehaviour Bike;
    public readonly RigidBody Body;
    public readonly controlHub Hub;

    public RideFixture(BikeKind kind = BikeKind.First, BikeTuning? tuning = null, float groundSize = 3000f,
        Func<float, float, float>? height = null, int gridCells = 60, TyreSurface? surface = null)
    {
        Runtime.Reset();
        Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        var ground = new SceneObject("Ground");
        float cell = groundSize / gridCells;
        // The odd offsets keep the grid lines off the start: with the default 50 m cells the
        // nearest ones run at x = 0.37 and z = 0.41, not along x = 0.
        var mesh = Primitives.Heightfield(gridCells + 1, gridCells + 1, cell, cell, height ?? (static (_, _) => 0f), name: "ground",
            origin: new Vector3(-groundSize / 2f + 0.37f, 0f, -groundSize / 2f + 0.41f));
        ground.AddComponent(new MeshCollider { Mesh = mesh, TyreSurface = surface ?? TyreSurface.Firm });
        tuning ??= BikeTuning.For(kind);
        float groundY = BikeFrame.For(tuning.Model).GroundY;
        // Subtracting GroundY puts that level of the frame on the surface at the start point.
        var start = new Vector3(0f, (height?.Invoke(0f, -11f) ?? 0f) - groundY, -11f);
        Rig = BikeRigBuilder.Build(kind, start, 0f, tuning, BikeLivery.For(kind));
        Bike = Rig.GetComponent<BikeBehaviour>()!;
        Body = Rig.GetComponent<RigidBody>()!;
        Hub = SceneObject.Find(BikeRigBuilder.HubName(kind))!.GetComponent<controlHub>()!;
        Frames(50);
    }

    public float SpeedKmh => Body.Velocity.Length() * 3.6f;
    public float Pitch => Rig.Transform.EulerAngles.X;
    public float Roll => Rig.Transform.EulerAngles.Z;
    /// <summary>Nose-up pitch in degrees (negative when the nose is down).</summary>
    public float NoseUp { get { float p = Pitch; return p > 180f ? 360f - p : -p; } }
    /// <summary>
    /// Turns 350 into -10 and leaves 10 as it is, so leans to either side compare around zero.
    /// </summary>
    public float LeanDegrees { get { float r = Roll; return r > 180f ? r - 360f : r; } }
    public Vector3 Position => Rig.Transform.Position;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Current.Frame(Step);
    }

    /// <summary>Runs until the condition holds or the time is up; returns the simulated seconds taken (or +inf).</summary>
    public float RunUntil(Func<bool> done, float maxSeconds)
    {
        // The condition is tested after each step, so one that already holds still costs 0.02 s; a
        // limit shorter than a step runs nothing and gives infinity.
        int steps = (int)(maxSeconds / Step);
        for (int i = 1; i <= steps; i++)
        {
            Runtime.Current.Frame(Step);
            if (done()) return i * Step;
        }
        return float.PositiveInfinity;
    }
}
