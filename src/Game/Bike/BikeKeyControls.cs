using Engine.Core;
using Engine.Input;
using Keys = Engine.Input.Input;

namespace Game.Bike;

/// <summary>
/// Keyboard and gamepad drive the ridden rig's control hub with the values the on-screen buttons write;
/// Tab (or the left shoulder) hands the controls to the next rig.
/// </summary>
public sealed class BikeKeyControls : Component
{
    public string[] HubNames = ["gameScenario", "gameScenario1"];
    public string[] RigNames = ["rigid_bike", "rigid_bike1"];
    /// <summary>Index of the rig the keys drive.</summary>
    public int Ridden;

    [NonSerialized] controlHub?[] hubs = [];
    [NonSerialized] SceneObject?[] rigs = [];
    [NonSerialized] bool padThrottle, padBrake, padSteering, padShift;

    const float StickDeadZone = 0.2f;
    const float TriggerPressed = 0.5f;

    /// <summary>The rig the keys drive (null when the scene has none).</summary>
    public SceneObject? RiddenRig => Ridden >= 0 && Ridden < rigs.Length ? rigs[Ridden] : null;

    public controlHub? RiddenHub => Ridden >= 0 && Ridden < hubs.Length ? hubs[Ridden] : null;

    protected override void OnStart()
    {
        hubs = new controlHub?[HubNames.Length];
        rigs = new SceneObject?[RigNames.Length];
        for (int i = 0; i < hubs.Length; i++) hubs[i] = SceneObject.Find(HubNames[i])?.GetComponent<controlHub>();
        for (int i = 0; i < rigs.Length; i++) rigs[i] = SceneObject.Find(RigNames[i]);
    }

    protected override void OnUpdate()
    {
        if (Keys.GetKeyDown(Key.Tab) || Keys.GetGamepadButtonDown(GamepadButton.LeftShoulder)) SwitchRig();
        var hub = RiddenHub;
        if (hub == null) return;
        KeyboardInput(hub);
        if (Keys.GamepadConnected) Gamepad(hub);
    }

    /// <summary>Hands the controls to the next rig; the one left behind gets its inputs cleared.</summary>
    public void SwitchRig()
    {
        var left = RiddenHub;
        if (left != null) left.ReleaseInputs();
        int n = Math.Max(1, Math.Min(hubs.Length, rigs.Length));
        Ridden = (Ridden + 1) % n;
    }

    static void KeyboardInput(controlHub hub)
    {
        // A key writes its button's value when pressed and clears its field when released; when a key of the
        // same field is still held (or pressed in the same frame), that key's value stands.
        if (Changed(Key.Up, Key.Down)) hub.Vertical = Axis(Key.Up, Key.Down);
        if (Changed(Key.Right, Key.Left)) hub.Horizontal = Axis(Key.Right, Key.Left);
        if (Changed(Key.W, Key.S)) hub.VerticalMassShift = Axis(Key.W, Key.S);
        if (Changed(Key.Space)) hub.rearBrakeOn = Keys.GetKey(Key.Space);
        if (Changed(Key.R, Key.F)) hub.restartBike = Keys.GetKey(Key.R) || Keys.GetKey(Key.F);
        if (Changed(Key.F)) hub.fullRestartBike = Keys.GetKey(Key.F);
        if (Changed(Key.V)) hub.reverse = Keys.GetKey(Key.V);
        if (Keys.GetKeyDown(Key.E)) ToggleEsp(hub);
    }

    static bool Changed(Key a) => Keys.GetKeyDown(a) || Keys.GetKeyUp(a);

    static bool Changed(Key a, Key b) => Changed(a) || Changed(b);

    /// <summary>1 while the positive key is held, -1 while only the negative one is, else 0; a fresh press wins.</summary>
    static float Axis(Key positive, Key negative)
    {
        if (Keys.GetKeyDown(positive)) return 1f;
        if (Keys.GetKeyDown(negative)) return -1f;
        return Keys.GetKey(positive) ? 1f : Keys.GetKey(negative) ? -1f : 0f;
    }

    void Gamepad(controlHub hub)
    {
        bool throttle = Keys.GetGamepadAxis(GamepadAxis.RightTrigger) > TriggerPressed;
        if (throttle != padThrottle) { hub.Vertical = throttle ? 1f : 0f; padThrottle = throttle; }
        bool brake = Keys.GetGamepadAxis(GamepadAxis.LeftTrigger) > TriggerPressed;
        if (brake != padBrake) { hub.Vertical = brake ? -1f : 0f; padBrake = brake; }

        float x = Keys.GetGamepadAxis(GamepadAxis.LeftX);
        bool steering = MathF.Abs(x) > StickDeadZone;
        if (steering) hub.Horizontal = Math.Clamp(x, -1f, 1f);
        else if (padSteering) hub.Horizontal = 0f;
        padSteering = steering;

        // Stick up (negative y on a pad) leans the rider forward.
        float y = -Keys.GetGamepadAxis(GamepadAxis.LeftY);
        bool shifting = MathF.Abs(y) > StickDeadZone;
        if (shifting) hub.VerticalMassShift = Math.Clamp(y, -1f, 1f);
        else if (padShift) hub.VerticalMassShift = 0f;
        padShift = shifting;

        Button(GamepadButton.South, ref hub.rearBrakeOn);
        Button(GamepadButton.West, ref hub.restartBike);
        Button(GamepadButton.North, ref hub.reverse);
        if (Keys.GetGamepadButtonDown(GamepadButton.Select)) { hub.fullRestartBike = true; hub.restartBike = true; }
        if (Keys.GetGamepadButtonUp(GamepadButton.Select)) { hub.fullRestartBike = false; hub.restartBike = false; }
        if (Keys.GetGamepadButtonDown(GamepadButton.East)) ToggleEsp(hub);
    }

    static void Button(GamepadButton button, ref bool field)
    {
        if (Keys.GetGamepadButtonDown(button)) field = true;
        if (Keys.GetGamepadButtonUp(button)) field = false;
    }

    static void ToggleEsp(controlHub hub)
    {
        if (hub.ESPMode) hub.ESPOFF("");
        else hub.ESPON("");
    }

}
