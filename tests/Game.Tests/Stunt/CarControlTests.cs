/*
 * Tests the path from held buttons, keys and gamepad to the car's inputs, and from there to wheel
 * torque, speed, boost feedback and haptics. Car gives a bare controller for the input tests,
 * while Buggy adds a body, a collider and four wheels for tests that need physics. Tests set an
 * input, step the runtime by fixed frames and then read the car, since results appear only after a
 * frame. Gravity, the preference store and the Instance fields are static, so the constructor sets
 * them before each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Stunt.Level;
using Game.Stunt.Services;
using Game.Stunt.Vehicles;

namespace Game.Tests.Stunt;

public sealed class CarControlTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the reset is done before the
    /// constructor touches the static state.
    /// </summary>
    readonly Runtime rt = Runtime.Reset();

    public CarControlTests()
    {
        // The level driver and its interface are class-wide: nothing of another test's scene may answer here.
        Engine.Storage.PreferenceStore.Current = new Engine.Storage.PreferenceStore(null);
        // Gravity is the engine's one setting that outlives a reset, and the level flow's fixture turns it off.
        Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        GameManager.Instance = null;
        GUI_Manager.Instance = null;
        Brumm.Instance = null;
    }

    public void Dispose()
    {
        GameManager.Instance = null;
        Brumm.Instance = null;
        Runtime.Reset();
    }

    (CarControl control, VehicleController car) Car()
    {
        // The vehicle controller goes on before CarControl, which looks for it on the same object.
        // It has no wheels or body, which is enough for reading the three inputs.
        var o = new SceneObject("car");
        var car = o.AddComponent<VehicleController>();
        var control = o.AddComponent<CarControl>();
        rt.Frame(1 / 60f);
        return (control, car);
    }

    /// <summary>
    /// The fifth row holds left and right together and expects 1. If the two cancelled out it would
    /// be 0, so the row pins down that right takes priority.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0f, 0f, 0f)]
    [InlineData(true, false, false, false, 1f, 0f, 0f)]
    [InlineData(false, true, false, false, 0f, 1f, 0f)]
    [InlineData(false, false, true, false, 0f, 0f, -1f)]
    [InlineData(false, false, true, true, 0f, 0f, 1f)]
    [InlineData(true, true, false, true, 1f, 1f, 1f)]
    public void The_held_buttons_become_the_inputs_and_right_wins_over_left(bool gas, bool brake, bool left, bool right,
        float throttle, float brakes, float steer)
    {
        var (control, car) = Car();
        if (gas) control.OnAccelerateButtonDown();
        if (brake) control.OnBrakeButtonDown();
        if (left) control.OnTurnLeftButtonDown();
        if (right) control.OnTurnRightButtonDown();
        rt.Frame(1 / 60f);
        Assert.Equal((throttle, brakes, steer), (car.throttleInput, car.brakeInput, car.steerInput));
    }

    [Fact]
    public void Letting_every_button_go_leaves_all_inputs_at_0_in_the_next_frame()
    {
        var (control, car) = Car();
        // All four are held for a frame first, so the zeros below show that releasing clears the
        // inputs and not merely that they were never set.
        control.OnAccelerateButtonDown(); control.OnBrakeButtonDown(); control.OnTurnLeftButtonDown(); control.OnTurnRightButtonDown();
        rt.Frame(1 / 60f);
        control.OnAccelerateButtonUp(); control.OnBrakeButtonUp(); control.OnTurnLeftButtonUp(); control.OnTurnRightButtonUp();
        rt.Frame(1 / 60f);
        Assert.Equal((0f, 0f, 0f), (car.throttleInput, car.brakeInput, car.steerInput));
    }

    [Fact]
    public void Without_a_vehicle_controller_it_writes_one_error_and_stays_idle()
    {
        using var log = DebugLog.Capture();
        var control = new SceneObject("no car").AddComponent<CarControl>();
        control.OnAccelerateButtonDown();
        // Five frames run, yet one error line is expected, so the missing controller must not be
        // reported again in each frame. The button press before it must not throw either.
        for (int i = 0; i < 5; i++) rt.Frame(1 / 60f);
        Assert.Single(log.Lines, l => l.StartsWith("Error: 未找到车辆控制器组件"));
        Assert.Null(control.carController);
    }

    [Fact]
    public void Somebody_in_the_car_drives_it_with_the_riding_bindings_gamepad_too_and_a_parked_car_ignores_them()
    {
        var pad = new InputState { GamepadConnected = true };
        pad.GamepadAxes[(int)GamepadAxis.RightTrigger] = 1f;
        // With a maxSteerAngle of 30, for example, this push would aim at -18 and the accepted
        // range below would run from -18.6 to -16.5.
        pad.GamepadAxes[(int)GamepadAxis.LeftX] = -0.6f;
        rt.ReadInput = () => Engine.Input.Input.NewFrame(pad, 720);
        // There is no ground in this test, and none is needed: it reads the torque and angle given
        // to the wheels, not the car's movement.
        var car = Buggy(new Vector3(0f, 10f, 0f));
        car.Drive(keyboard: true);
        rt.Frame(0.02f);
        Assert.Equal((car.motorTorque, 0f), (car.rearLeft!.MotorTorque, car.rearLeft.BrakeTorque));
        // Pushed 0.6 of the way left: steered left by about 0.6 of the full lock at a standstill.
        Assert.InRange(car.frontLeft!.SteerAngle, -0.62f * car.maxSteerAngle, -0.55f * car.maxSteerAngle);

        // The trigger and stick are still held here. Parking must override them: no motor torque,
        // the full brake torque and the wheels straight.
        car.Park();
        rt.Frame(0.02f);
        Assert.Equal((0f, car.brakeTorque, 0f), (car.rearLeft.MotorTorque, car.rearLeft.BrakeTorque, car.frontLeft.SteerAngle));
    }

    /// <summary>
    /// Builds a car of 900 with its wheels one unit to each side and 1.3 in front of and behind the
    /// middle. The body and wheels exist before the controller is added, and the wheels are
    /// children of the car so that they move with it. The collider's underside is level with the
    /// car's origin, 0.25 - 0.5 / 2 = 0.
    /// </summary>
    static VehicleController Buggy(Vector3 at)
    {
        var o = new SceneObject("buggy");
        o.Transform.Position = at;
        o.AddComponent(new RigidBody { Mass = 900f });
        o.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 0.5f, 3.4f), Center = new Vector3(0f, 0.25f, 0f) });
        WheelCollider W(float x, float z)
        {
            var w = new SceneObject("w", o.Transform);
            w.Transform.LocalPosition = new Vector3(x, 0f, z);
            return (WheelCollider)w.AddComponent(new WheelCollider { Radius = 0.42f, SuspensionDistance = 0.26f, SuspensionSpring = new JointSpring(30000f, 2800f, 0.5f) });
        }
        return (VehicleController)o.AddComponent(new VehicleController { frontLeft = W(-1f, 1.3f), frontRight = W(1f, 1.3f), rearLeft = W(-1f, -1.3f), rearRight = W(1f, -1.3f) });
    }

    static void Ground()
    {
        var g = new SceneObject("ground");
        // The box is 1 high and centred at -0.5, so its top face lies at height 0.
        g.Transform.Position = new Vector3(0f, -0.5f, 0f);
        g.AddComponent(new BoxCollider { Size = new Vector3(400f, 1f, 400f) });
    }

    [Fact]
    public void The_car_drives_on_throttle_stands_when_parked_and_the_boost_tells_the_feedback_hooks()
    {
        Ground();
        var car = Buggy(new Vector3(0f, 0.75f, 0f));
        var flame = new SceneObject("flame");
        var nitro = (FeedbackPlayer)new SceneObject("nitro").AddComponent(new FeedbackPlayer { Effects = [flame] });
        new SceneObject("GameManager").AddComponent(new GameManager { NosFeedback = nitro });
        // These 60 frames of 0.02 give 1.2 seconds for the car to drop from 0.75 and settle. The
        // flame must be off afterwards, as no boost has been asked for.
        for (int i = 0; i < 60; i++) rt.Frame(0.02f);
        Assert.False(flame.ActiveSelf);
        // With the keyboard off, the car keeps the throttle and boost values the test writes into
        // it.
        car.Drive(keyboard: false);
        car.throttleInput = 1f;
        for (int i = 0; i < 100; i++) rt.Frame(0.02f);
        Assert.True(car.forwardSpeed > 5f, $"speed {car.forwardSpeed} at {car.Transform.Position}, sleeping {car.Body?.IsSleeping}, rear wheel grounded {car.rearLeft!.IsGrounded}");
        car.boostInput = true;
        for (int i = 0; i < 10; i++) rt.Frame(0.02f);
        Assert.True(flame.ActiveSelf);
        Assert.True(car.boostCharge < 1f);
        car.boostInput = false;
        rt.Frame(0.02f); rt.Frame(0.02f);
        Assert.False(flame.ActiveSelf);

        car.Park();
        // Five seconds are allowed for coming to rest, and the range leaves room for a slight
        // remaining creep in either direction.
        for (int i = 0; i < 250; i++) rt.Frame(0.02f);
        Assert.InRange(car.forwardSpeed, -0.2f, 0.2f);
    }

    [Fact]
    public void A_knock_plays_the_rigid_impact_haptic_once()
    {
        var car = Buggy(new Vector3(0f, 10f, 0f));
        var brumm = new SceneObject("Brumm").AddComponent<Brumm>();
        for (int i = 0; i < 5; i++) rt.Frame(0.02f);
        // The knock is a sudden sideways speed of 8, with no second body involved. Falling changes
        // the speed by only about 9.81 * 0.02 = 0.2 a frame, so the five frames before must not
        // count as impacts.
        car.Body!.Velocity = new Vector3(8f, 0f, 0f);
        rt.Frame(0.02f); rt.Frame(0.02f);
        Assert.Equal(1, car.impacts);
        Assert.Equal(HapticKind.RigidImpact, Haptics.LastKind);
        // The car keeps moving during these frames, but without a new jolt, so the count must stay
        // at 1.
        for (int i = 0; i < 10; i++) rt.Frame(0.02f);
        Assert.Equal(1, car.impacts);
    }

    [Theory]
    [InlineData("key", 1f, true)]
    [InlineData("pad", 1f, true)]
    [InlineData("key", 0f, false)]
    public void The_rider_near_the_car_gets_in_with_G_or_the_pads_d_pad_down_but_not_while_paused(string how, float timeScale, bool getsIn)
    {
        var input = new InputState { GamepadConnected = true };
        rt.ReadInput = () => Engine.Input.Input.NewFrame(input, 720);
        var bike = new SceneObject(Game.SceneNames.FirstRig);
        // The rider is 2 to the side of the car and 10 below it, about 10.2 away and so inside the
        // range of 20.
        bike.Transform.Position = new Vector3(2f, 0f, 0f);
        var car = Buggy(new Vector3(0f, 10f, 0f));
        var check = (VehicleEnterCheck)car.SceneObject.AddComponent(new VehicleEnterCheck { Range = 20f });
        rt.Frame(0.02f);
        Assert.True(check.near);
        // The time scale changes only after near has been confirmed. In the paused row the refusal
        // therefore comes from the pause and not from the distance.
        Time.TimeScale = timeScale;
        if (how == "key") input.Keys[(int)Key.G] = true;
        else input.GamepadButtons[(int)GamepadButton.DpadDown] = true;
        rt.Frame(0.02f);
        Assert.Equal(getsIn, check.driving);
        // Getting in hides the rider's rig, and being refused must leave it visible.
        Assert.Equal(!getsIn, bike.ActiveSelf);
    }
}
