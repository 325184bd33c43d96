/*
 * Checks the dial speedometers and the text readout by running real frames on a headless engine.
 * Dial tests call Build for a clean scene with textures of known size, write the static bike
 * values, run Step, and then read the needle angles or the recorded GUI commands. A recorder or
 * log capture is opened before Step, because the output appears during that frame. AngleOf turns a
 * recorded matrix back into degrees, so that a drawn needle can be compared with the expected
 * angle. BikeSpeedTests builds its own scene and takes the speed from a rigid body instead of the
 * statics.
 */
using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Bike;
using Game.Feedback;

namespace Game.Tests.Feedback.Speedometer;

public class SpeedometerTests
{
    /// <summary>
    /// Runs no frame, so a test can still write the bike values before the dial's first one. The
    /// rig object is created ahead of the dial, and a null name leaves it out.
    /// </summary>
    static T Build<T>(string? rigName, int faceSize = 301, int revSize = 301) where T : DialSpeedometer, new()
    {
        Runtime.Reset();
        Screen.HeadlessWidth = 1280;
        Screen.HeadlessHeight = 720;
        MyBike.bikeSpeed = MyBike.EngineRPM = 0f;
        MyBike1.bikeSpeed = MyBike1.EngineRPM = 0f;
        if (rigName != null) new SceneObject(rigName);
        var dial = new T
        {
            GUIDashboard = new Texture2D(faceSize, faceSize, "face"),
            chronoTex = new Texture2D(revSize, revSize, "revs"),
            dashboardArrow = new Texture2D(120, 16, "needle"),
        };
        new SceneObject("Dashboard").AddComponent(dial);
        return dial;
    }

    // One frame of exactly one physics step, so the copied values are this frame's.
    static void Step() => Runtime.Current.Frame(0.02f);

    /// <summary>
    /// The sweep is linear, -215 + 215 * kmh / 210, so 105 km/h gives -107.5. Above 210 the needle
    /// stops at 0 while dial.speed still reports the full 260.
    /// </summary>
    [Theory]
    [InlineData(0f, -215f)]
    [InlineData(105f, -107.5f)]
    [InlineData(210f, 0f)]
    [InlineData(260f, 0f)]
    public void The_speed_needle_sweeps_from_minus_215_to_0_and_stops_at_top_speed(float kmh, float angle)
    {
        var dial = Build<MySpeedometer>("rigid_bike");
        MyBike.bikeSpeed = kmh;
        Step();
        Assert.Equal(kmh, dial.speed);
        Assert.Equal(angle, dial.SpeedNeedleAngle, 3);
    }

    /// <summary>
    /// Here the angle is -200 + 200 * rpm / 12000, again held at 0 above the limit.
    /// </summary>
    [Theory]
    [InlineData(0f, -200f)]
    [InlineData(6000f, -100f)]
    [InlineData(12000f, 0f)]
    [InlineData(15000f, 0f)]
    public void The_rev_needle_sweeps_from_minus_200_to_0(float rpm, float angle)
    {
        var dial = Build<MySpeedometer>("rigid_bike");
        MyBike.EngineRPM = rpm;
        Step();
        Assert.Equal(angle, dial.RpmNeedleAngle, 3);
    }

    [Fact]
    public void The_limits_are_set_inside_the_start_call_before_the_first_GUI_pass()
    {
        using var log = DebugLog.Capture();
        using var gui = Gui.Record();
        Build<MySpeedometer>("rigid_bike");
        MyBike.bikeSpeed = 105f;
        Step();
        Assert.Equal(1, log.Count("SetSpeedometerSettings 1"));
        // Command 0 is the speed face and command 1 its needle. The start call and this drawing
        // fall in the same single frame, so limits set any later would show as a wrong angle.
        var needle = gui.Commands[1];
        Assert.Equal(-107.5f, AngleOf(needle.Matrix), 2);
    }

    [Fact]
    public void Without_its_rig_the_limits_stay_unset_and_the_needles_rest_at_the_stop_angle()
    {
        using var log = DebugLog.Capture();
        // The scene holds only the second rig, which this dial does not look for. With limits of
        // 0, the engine speed of 0 is the 0 / 0 case, which is NaN in floating point, hence the
        // last check.
        var dial = Build<MySpeedometer>("rigid_bike1");
        MyBike.bikeSpeed = 80f;
        Step();
        Assert.Equal(0, log.Count("SetSpeedometerSettings 1"));
        Assert.Equal(0f, dial.topSpeed);
        Assert.Equal(0f, dial.SpeedNeedleAngle);
        Assert.False(float.IsNaN(dial.RpmNeedleAngle));
    }

    [Fact]
    public void The_second_dial_follows_the_second_rig_and_its_own_values()
    {
        using var log = DebugLog.Capture();
        var dial = Build<MySpeedometer1>("rigid_bike1");
        // The first bike gets a different speed on purpose: 200 km/h would put the needle near
        // -10.2, so -107.5 can only come from MyBike1.
        MyBike.bikeSpeed = 200f;
        MyBike1.bikeSpeed = 105f;
        MyBike1.EngineRPM = 6000f;
        Step();
        Assert.Equal(1, log.Count("SetSpeedometerSettings 2"));
        Assert.Equal(-107.5f, dial.SpeedNeedleAngle, 3);
        Assert.Equal(-100f, dial.RpmNeedleAngle, 3);
    }

    [Fact]
    public void Faces_and_needles_are_placed_with_the_integer_divisions_of_the_layout()
    {
        using var gui = Gui.Record();
        Build<MySpeedometer>("rigid_bike");
        Step();
        var c = gui.Commands;
        Assert.Equal(4, c.Count);

        // Speed face: 301 px wide is drawn 150 wide at (0.55 W, 0.8 H); its pivot 75 px in.
        Assert.Equal(new RectF(704f, 576f, 150f, 150f), c[0].Rect);
        // 301 / 4 is 75 in whole numbers. The 120x16 needle is drawn at half size, starts at the
        // pivot and is raised by half its height, so it turns about the middle of its left edge.
        var pivot = new Vector2(704f + 75f, 576f + 75f);
        Assert.Equal(new RectF(pivot.X, pivot.Y - 4f, 60f, 8f), c[1].Rect);
        AssertTurnsAbout(c[1].Matrix, pivot, -215f);

        // Rev face: sizes divided by 1.5 in floating point, the pivot by whole thirds.
        Assert.Equal(new RectF(448f, 0.73f * 720f, 301f / 1.5f, 301f / 1.5f), c[2].Rect);
        // 301 / 3 is 100 in whole numbers, although the face is drawn about 200.67 wide. In the
        // same way the needle is raised by 16 / 3 = 5, not by half of its 10.67 height.
        var revPivot = new Vector2(448f + 100f, 0.73f * 720f + 100f);
        var needle = c[3].Rect;
        Assert.Equal(revPivot.X, needle.X, 3);
        Assert.Equal(revPivot.Y - 5f, needle.Y, 3);
        Assert.Equal(80f, needle.Width, 3);
        Assert.Equal(16f / 1.5f, needle.Height, 3);
        AssertTurnsAbout(c[3].Matrix, revPivot, -200f);

        // The GUI transform is restored after each needle.
        Assert.Equal(Matrix3x2.Identity, c[2].Matrix);
    }

    static void AssertTurnsAbout(Matrix3x2 m, Vector2 pivot, float degrees)
    {
        // A turn about another point can have the same angle, so the pivot must also map onto
        // itself; the tolerance allows for float rounding at coordinates of several hundred
        // pixels.
        Assert.True(Vector2.Distance(pivot, Vector2.Transform(pivot, m)) < 1e-3f, "the pivot stays put");
        Assert.Equal(degrees, AngleOf(m), 2);
    }

    // The rotation of a GUI matrix, in degrees clockwise on screen (y down), in -360..0 like the needle angles.
    static float AngleOf(Matrix3x2 m)
    {
        // Atan2 answers within -180..180, so a needle at -215 comes back as 145, and taking off
        // 360 restores -215. An angle of 0 stays 0.
        float a = MathF.Atan2(m.M12, m.M11) * Rotations.Rad2Deg;
        return a > 0f ? a - 360f : a;
    }
}

public class BikeSpeedTests
{
    /// <summary>
    /// The factor is 3.6: 27.9 m/s is 100.44 km/h, which is shown as 100.
    /// </summary>
    [Theory]
    [InlineData(10f, "36 km/h")]
    [InlineData(0f, "0 km/h")]
    [InlineData(27.9f, "100 km/h")]
    public void The_readout_shows_the_body_speed_in_whole_km_per_hour(float metresPerSecond, string text)
    {
        Runtime.Reset();
        var rig = new SceneObject("rigid_bike");
        var body = rig.AddComponent(new RigidBody { UseGravity = false }) as RigidBody ?? throw new InvalidOperationException();
        var label = new SceneObject("Speed").AddComponent<Label>();
        var readout = rig.AddComponent(new BikeSpeed { TextoSpeed = label }) as BikeSpeed ?? throw new InvalidOperationException();
        // The first frame lets the readout start while the body is at rest; the velocity set
        // afterwards is read in the second. Gravity is off so that it adds nothing to that
        // velocity.
        Runtime.Current.Frame(1 / 60f);
        body.Velocity = new Vector3(0f, 0f, metresPerSecond);
        Runtime.Current.Frame(1 / 60f);
        Assert.Equal(metresPerSecond * 3.6f, readout.Speed, 3);
        Assert.Equal(text, label.Text);
    }
}
