using Engine.Core;
using Game.Input;

namespace Game.Bike;

/// <summary>
/// Keyboard and gamepad drive the ridden rig's control hub through the binding table, with the values the on-screen
/// buttons write; the switch-rig action hands the controls to the next rig. A key writes its action's value when
/// pressed and clears its field when released; while another action of the same field is still held, that one's
/// value stands, and a fresh press wins. Only changes are written, so the touch controls can share the hub.
/// </summary>
public sealed class BikeKeyControls : KeyReader
{
    public string[] HubNames = [SceneNames.FirstHub, SceneNames.SecondHub];
    public string[] RigNames = [SceneNames.FirstRig, SceneNames.SecondRig];
    /// <summary>Index of the rig the keys drive.</summary>
    public int Ridden;

    [NonSerialized] controlHub?[] hubs = [];
    [NonSerialized] SceneObject?[] rigs = [];
    // Each action's amount when last read, so that a change (and only a change) is written.
    [NonSerialized] readonly float[] now = new float[ActionCount];
    [NonSerialized] readonly float[] last = new float[ActionCount];
    // A restart handed to the scene's restart handler leaves the hub's flags alone until the action is let go.
    [NonSerialized] bool restartRouted, fullRestartRouted;
    [NonSerialized] bool restartHeld, fullRestartHeld;

    static readonly int ActionCount = Enum.GetValues<BikeAction>().Length;

    /// <summary>The rig the keys drive (null when the scene has none).</summary>
    public SceneObject? RiddenRig => Ridden >= 0 && Ridden < rigs.Length ? rigs[Ridden] : null;

    public controlHub? RiddenHub => Ridden >= 0 && Ridden < hubs.Length ? hubs[Ridden] : null;

    protected override void OnStart()
    {
        base.OnStart();
        hubs = new controlHub?[HubNames.Length];
        rigs = new SceneObject?[RigNames.Length];
        for (int i = 0; i < hubs.Length; i++) hubs[i] = HubLookup.Find(HubNames[i], this);
        for (int i = 0; i < rigs.Length; i++) rigs[i] = SceneObject.Find(RigNames[i]);
    }

    protected override void ReadKeys()
    {
        if (InputBindings.Pressed(BikeAction.SwitchRig)) SwitchRig();
        var hub = RiddenHub;
        if (hub == null) return;
        for (int a = 0; a < ActionCount; a++) now[a] = InputBindings.Amount((BikeAction)a);
        Axis(hub, HubAxis.Vertical);
        Axis(hub, HubAxis.Horizontal);
        Axis(hub, HubAxis.VerticalMassShift);
        if (Changed(BikeAction.RearBrake)) hub.rearBrakeOn = Active(BikeAction.RearBrake);
        Restarts(hub);
        if (Changed(BikeAction.Reverse)) hub.reverse = Active(BikeAction.Reverse);
        if (Active(BikeAction.Esp) && !WasActive(BikeAction.Esp)) ToggleEsp(hub);
        Array.Copy(now, last, ActionCount);
    }

    /// <summary>Hands the controls to the next rig; the one left behind gets its inputs cleared.</summary>
    public void SwitchRig()
    {
        RiddenHub?.ReleaseInputs();
        int n = Math.Max(1, Math.Min(hubs.Length, rigs.Length));
        Ridden = (Ridden + 1) % n;
        // What is still held drives the next rig at once.
        Array.Clear(last);
        restartRouted = fullRestartRouted = restartHeld = fullRestartHeld = false;
    }

    bool Active(BikeAction a) => now[(int)a] > 0f;

    bool WasActive(BikeAction a) => last[(int)a] > 0f;

    bool Changed(BikeAction a) => now[(int)a] != last[(int)a];

    void Axis(controlHub hub, HubAxis axis)
    {
        var table = HubActions.Axes;
        bool changed = false;
        foreach (var e in table)
            if (e.Axis == axis && Changed(e.Action)) changed = true;
        if (!changed) return;
        // A fresh press wins; else the first action still held, in the table's order; else the axis is let go.
        float value = 0f;
        bool found = false;
        foreach (var e in table)
            if (e.Axis == axis && Active(e.Action) && !WasActive(e.Action)) { value = e.Value * now[(int)e.Action]; found = true; break; }
        if (!found)
            foreach (var e in table)
                if (e.Axis == axis && Active(e.Action)) { value = e.Value * now[(int)e.Action]; break; }
        HubActions.Write(hub, axis, value);
    }

    void Restarts(controlHub hub)
    {
        bool restart = Active(BikeAction.Restart), full = Active(BikeAction.FullRestart);
        if (restart && !WasActive(BikeAction.Restart)) restartRouted = Route(false);
        if (full && !WasActive(BikeAction.FullRestart)) fullRestartRouted = Route(true);
        if (!restart) restartRouted = false;
        if (!full) fullRestartRouted = false;
        // A full restart needs the restart flag as well: the bike acts on the pair.
        bool r = restart && !restartRouted, f = full && !fullRestartRouted;
        if (r != restartHeld || f != fullRestartHeld) hub.restartBike = r || f;
        if (f != fullRestartHeld) hub.fullRestartBike = f;
        restartHeld = r;
        fullRestartHeld = f;
    }

    /// <summary>Offers a restart of the first rig to the scene's restart handler, if there is one.</summary>
    bool Route(bool full)
    {
        if (Ridden != 0 || HubNames.Length == 0 || HubNames[0] != SceneNames.FirstHub) return false;
        var handler = SceneObject.FindComponent<IRestartHandler>();
        return handler != null && handler.RestartPressed(full);
    }

    static void ToggleEsp(controlHub hub)
    {
        if (hub.ESPMode) hub.ESPOFF("");
        else hub.ESPON("");
    }
}
