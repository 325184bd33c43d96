using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game;
using Game.Bike;

namespace Content.ProvingGround;

/// <summary>
/// A proving ground for the two bike rigs: a long straight, a turning pad, a table-top and a kicker, a banked ring,
/// a hill and a strip of bumps. Keys and gamepad ride the first rig; Tab hands them to the second. The mouse rides
/// the first rig on the touch controls (L or the Layout button switches between the three layouts).
/// </summary>
public static partial class TestTrack
{
    public const string SceneName = "TestTrack";

    /// <summary>Where the first rig stands at start: on the spot the full restart puts it back to.</summary>
    public static readonly Vector3 FirstStart = new(0f, -BikeGeometry.GroundY + 0.02f, -11f);
    public static readonly Vector3 SecondStart = new(4f, -BikeGeometry.GroundY + 0.02f, -11f);

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    public static void Build()
    {
        RenderSettings.Reset();
        Sun();
        Ground();
        Boundary();
        Roads();
        TableTop();
        Kicker();
        BankedRing();
        Hill();
        Bumps();
        Markers();
        Decorations();
        var first = BikeRigBuilder.Build(BikeKind.First, FirstStart, 0f);
        var second = BikeRigBuilder.Build(BikeKind.Second, SecondStart, 0f);
        BrakeLights(first, BikeRigBuilder.FirstHubName);
        BrakeLights(second, BikeRigBuilder.SecondHubName);
        var controls = new SceneObject("Controls").AddComponent<BikeKeyControls>();
        TestTrackViews.Build(controls, first);
        var firstDials = Content.Dials.Dashboard.Build();
        var secondDials = Content.Dials.Dashboard.Build<Game.Feedback.MySpeedometer1>("Dashboard1");
        controls.SceneObject.AddComponent(new TestTrackTools { Controls = controls, FirstDials = firstDials, SecondDials = secondDials });
        controls.SceneObject.AddComponent<TestTrackLineUp>();
        Content.Controls.TouchLayoutSwitcher.Build();
        Courses();
        Helpers(first);
        DemoRider();
    }

    static void Sun()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(48f, -35f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.05f });
    }

    static void BrakeLights(SceneObject rig, string hub)
    {
        rig.AddComponent(new BikeBrakeLights
        {
            HubName = hub,
            Lamp = rig.Transform.Find(SceneNames.BrakeLamp)!.SceneObject,
            Glow = rig.Transform.Find(SceneNames.BrakeGlow)!.SceneObject,
        });
    }
}
