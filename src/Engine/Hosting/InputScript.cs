using System.Globalization;
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Timed input events for automated runs. One event a line: time in seconds since the scene started, then
/// "key down|up NAME", "pointer down|move|up X Y" (pixels, top left), "press NAME" / "release NAME" (pointer at
/// the centre of a named interface object), "pad down|up BUTTON" and "pad axis AXIS VALUE" (a gamepad, connected from
/// its first event on), "call OBJECT COMPONENT OPERATION [ARG...]", "screenshot FILE", "quit".
/// </summary>
public sealed class InputScript : IInputFeed
{
    public enum Kind { KeyDown, KeyUp, PointerDown, PointerMove, PointerUp, Press, Release, Call, Screenshot, Quit, PadDown, PadUp, PadAxis }

    public sealed record Event(float Time, Kind Kind, int Line, Key Key = Key.None, Vector2 Point = default, string Name = "", string[]? Args = null,
        GamepadButton Button = default, GamepadAxis Axis = default, float Value = 0f);

    readonly List<Event> events;
    int next;
    readonly bool[] heldKeys = new bool[(int)Key.Count];
    // A key pressed and released within one frame is held for that frame and let go at the next.
    readonly bool[] downThisFrame = new bool[(int)Key.Count];
    readonly bool[] releaseNextFrame = new bool[(int)Key.Count];
    Vector2 pointer;
    bool pointerDown;
    bool pointerUsed;
    readonly bool[] heldPad = new bool[(int)GamepadButton.Count];
    readonly bool[] padDownThisFrame = new bool[(int)GamepadButton.Count];
    readonly bool[] padReleaseNextFrame = new bool[(int)GamepadButton.Count];
    readonly float[] padAxes = new float[(int)GamepadAxis.Count];
    bool padUsed;

    /// <summary>Finds the screen centre (pixels, top left) of a named interface object; set by the interface layer.</summary>
    public static Func<string, Vector2?>? LocateObject;

    public InputScript(List<Event> events) { this.events = events; }

    public IReadOnlyList<Event> Events => events;
    public bool Finished => next >= events.Count;
    /// <summary>Requests from the script that the loop carries out: screenshots and quitting.</summary>
    public Action<string>? ScreenshotRequested;
    public Action? QuitRequested;

    /// <summary>Reads a script file; a folder or an unreadable file is an <see cref="IOException"/> with a plain message.</summary>
    public static InputScript Load(string path)
    {
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder, not a script file");
        try { return Parse(File.ReadAllLines(path), path); }
        catch (UnauthorizedAccessException ex) { throw new IOException(ex.Message, ex); }
    }

    /// <summary>Parses the script; bad lines are reported with their number and skipped.</summary>
    public static InputScript Parse(IEnumerable<string> lines, string source = "script")
    {
        var list = new List<Event>();
        int n = 0;
        foreach (var raw in lines)
        {
            n++;
            var line = raw;
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var f = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 0) continue;
            var ev = ParseLine(f, n, out var error);
            if (ev == null) { DebugLog.Warning($"{source}:{n}: {error}; line skipped"); continue; }
            list.Add(ev);
        }
        // Stable: events at the same time keep file order.
        var sorted = list.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToList();
        return new InputScript(sorted);
    }

    static Event? ParseLine(string[] f, int line, out string error)
    {
        error = "";
        if (!float.TryParse(f[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float t) || t < 0 || !float.IsFinite(t))
        { error = $"'{f[0]}' is not a time in seconds"; return null; }
        if (f.Length < 2) { error = "missing event"; return null; }
        switch (f[1])
        {
            case "key" when f.Length >= 4 && (f[2] == "down" || f[2] == "up"):
                if (!Engine.Input.Input.TryParseKey(f[3], out var key)) { error = $"unknown key '{f[3]}'"; return null; }
                return new Event(t, f[2] == "down" ? Kind.KeyDown : Kind.KeyUp, line, key);
            case "pointer" when f.Length >= 5 && (f[2] is "down" or "move" or "up"):
                if (!float.TryParse(f[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) ||
                    !float.TryParse(f[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
                { error = "pointer needs X Y in pixels"; return null; }
                var kind = f[2] switch { "down" => Kind.PointerDown, "move" => Kind.PointerMove, _ => Kind.PointerUp };
                return new Event(t, kind, line, Point: new Vector2(x, y));
            case "press" when f.Length >= 3: return new Event(t, Kind.Press, line, Name: f[2]);
            case "release" when f.Length >= 3: return new Event(t, Kind.Release, line, Name: f[2]);
            case "pad" when f.Length >= 4 && (f[2] == "down" || f[2] == "up"):
                if (!TryParseName(f[3], out GamepadButton button)) { error = $"unknown gamepad button '{f[3]}'"; return null; }
                return new Event(t, f[2] == "down" ? Kind.PadDown : Kind.PadUp, line, Button: button);
            case "pad" when f.Length >= 5 && f[2] == "axis":
                if (!TryParseName(f[3], out GamepadAxis axis)) { error = $"unknown gamepad axis '{f[3]}'"; return null; }
                if (!float.TryParse(f[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
                { error = $"'{f[4]}' is not an axis value from -1 to 1"; return null; }
                return new Event(t, Kind.PadAxis, line, Axis: axis, Value: Math.Clamp(v, -1f, 1f));
            case "call" when f.Length >= 5: return new Event(t, Kind.Call, line, Name: f[2], Args: f[3..]);
            case "screenshot" when f.Length >= 3: return new Event(t, Kind.Screenshot, line, Name: f[2]);
            case "quit": return new Event(t, Kind.Quit, line);
            default: error = $"cannot read event '{string.Join(' ', f[1..])}'"; return null;
        }
    }

    // Names only: Enum.TryParse also takes numbers, which name no button.
    static bool TryParseName<T>(string name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: true, out value) && name.Length > 0 && char.IsLetter(name[0]) && Enum.IsDefined(value) && value.ToString() != "Count";

    /// <summary>Applies every event due at <paramref name="time"/> and overlays the scripted keys and pointer on <paramref name="state"/>.</summary>
    public void Apply(InputState state, float time)
    {
        for (int k = 0; k < heldKeys.Length; k++)
        {
            if (releaseNextFrame[k]) heldKeys[k] = false;
            releaseNextFrame[k] = false;
            downThisFrame[k] = false;
        }
        for (int b = 0; b < heldPad.Length; b++)
        {
            if (padReleaseNextFrame[b]) heldPad[b] = false;
            padReleaseNextFrame[b] = false;
            padDownThisFrame[b] = false;
        }
        while (next < events.Count && events[next].Time <= time + 1e-5f)
        {
            var e = events[next++];
            Run(e);
            // A press and its release in one frame would be missed: hold the pointer one frame.
            if (e.Kind is Kind.PointerDown or Kind.Press && next < events.Count && events[next].Time <= time + 1e-5f &&
                events[next].Kind is Kind.PointerUp or Kind.Release) break;
        }
        for (int k = 0; k < heldKeys.Length; k++) if (heldKeys[k]) state.Keys[k] = true;
        if (padUsed)
        {
            state.GamepadConnected = true;
            for (int b = 0; b < heldPad.Length; b++) if (heldPad[b]) state.GamepadButtons[b] = true;
            for (int a = 0; a < padAxes.Length; a++) if (padAxes[a] != 0f) state.GamepadAxes[a] = padAxes[a];
        }
        if (pointerUsed)
        {
            state.MousePosition = pointer;
            state.MouseButtons[0] = pointerDown;
        }
    }

    void Run(Event e)
    {
        switch (e.Kind)
        {
            case Kind.KeyDown:
                heldKeys[(int)e.Key] = true;
                downThisFrame[(int)e.Key] = true;
                releaseNextFrame[(int)e.Key] = false;
                break;
            case Kind.KeyUp:
                if (downThisFrame[(int)e.Key]) releaseNextFrame[(int)e.Key] = true;
                else heldKeys[(int)e.Key] = false;
                break;
            case Kind.PadDown:
                heldPad[(int)e.Button] = true;
                padDownThisFrame[(int)e.Button] = true;
                padReleaseNextFrame[(int)e.Button] = false;
                padUsed = true;
                break;
            case Kind.PadUp:
                if (padDownThisFrame[(int)e.Button]) padReleaseNextFrame[(int)e.Button] = true;
                else heldPad[(int)e.Button] = false;
                padUsed = true;
                break;
            case Kind.PadAxis: padAxes[(int)e.Axis] = e.Value; padUsed = true; break;
            case Kind.PointerDown: pointer = e.Point; pointerDown = true; pointerUsed = true; break;
            case Kind.PointerMove: pointer = e.Point; pointerUsed = true; break;
            case Kind.PointerUp: pointer = e.Point; pointerDown = false; pointerUsed = true; break;
            case Kind.Press:
            case Kind.Release:
            {
                var at = LocateObject?.Invoke(e.Name);
                if (at == null) { DebugLog.Warning($"input script line {e.Line}: no interface object '{e.Name}' on screen"); break; }
                pointer = at.Value; pointerUsed = true;
                pointerDown = e.Kind == Kind.Press;
                break;
            }
            case Kind.Call: Call(e); break;
            case Kind.Screenshot: ScreenshotRequested?.Invoke(e.Name); break;
            case Kind.Quit: QuitRequested?.Invoke(); break;
        }
    }

    /// <summary>Calls an operation of a component by name, as a scene control bound to it would.</summary>
    static void Call(Event e)
    {
        var args = e.Args!;
        string componentName = args[0], operation = args[1];
        var obj = SceneObject.Find(e.Name);
        if (obj == null) { DebugLog.Warning($"input script line {e.Line}: no active object '{e.Name}'"); return; }
        Component? target = null;
        foreach (var c in obj.Components)
            if (c.GetType().Name == componentName && !c.IsDestroyed) { target = c; break; }
        if (target == null) { DebugLog.Warning($"input script line {e.Line}: '{e.Name}' has no component {componentName}"); return; }
        var given = args[2..];
        foreach (var m in target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            // A scene control can bind only plain operations: no type parameters, no by-reference arguments.
            if (m.Name != operation || m.ContainsGenericParameters) continue;
            var ps = m.GetParameters();
            if (Array.Exists(ps, static p => p.ParameterType.IsByRef || p.ParameterType.IsPointer)) continue;
            if (ps.Length != given.Length && !(ps.Length == 0 && given.Length <= 1)) continue;
            var values = new object?[ps.Length];
            bool ok = true;
            for (int i = 0; i < ps.Length && ok; i++) ok = TryConvert(given[i], ps[i].ParameterType, out values[i]);
            if (!ok) continue;
            try
            {
                var result = m.Invoke(target, values);
                // Operations that return a timed routine are started, as a bound control would.
                if (result is System.Collections.IEnumerator routine) target.StartRoutine(routine);
            }
            catch (TargetInvocationException ex) { DebugLog.Exception(ex.InnerException ?? ex, $"{componentName}.{operation}"); }
            catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or MemberAccessException or NotSupportedException)
            { DebugLog.Warning($"input script line {e.Line}: {componentName}.{operation} cannot be called ({ex.Message})"); }
            return;
        }
        DebugLog.Warning($"input script line {e.Line}: {componentName} has no operation {operation} taking {given.Length} argument(s)");
    }

    static bool TryConvert(string s, Type t, out object? value)
    {
        value = null;
        if (t == typeof(string)) { value = s; return true; }
        if (t == typeof(int) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) { value = i; return true; }
        if (t == typeof(float) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) { value = f; return true; }
        if (t == typeof(bool) && bool.TryParse(s, out bool b)) { value = b; return true; }
        return false;
    }
}
