/*
 * Exercises the two text inputs of the host: input scripts and the command line. The script tests
 * pass lines to InputScript.Parse, then call Apply with rising times on one InputState, with Clear
 * in between as at the start of a new frame, so a key still down after Clear is one the script
 * itself holds. Refused lines and operations are checked through the captured log, while
 * HostOptions gathers its complaints in Errors.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Hosting;

public class InputScriptTests
{
    /// <summary>
    /// The call tests look up "gameScenario" by name, so they start from a reset runtime where an
    /// object of an earlier test can't answer instead.
    /// </summary>
    public InputScriptTests() => Runtime.Reset();

    /// <summary>
    /// Target for scripted calls. Its methods store different numbers in ESPONOFF, so the value
    /// tells which one ran: 1 none, 2 ESPOFF, 3 Generic, 4 ByRef.
    /// </summary>
    sealed class Hub : Component
    {
        public float ESPONOFF = 1;
        public string? Got;
        public void ESPOFF(string arg) { ESPONOFF = 2; Got = arg; }
        public void Generic<T>(string arg) { ESPONOFF = 3; }
        public void ByRef(ref int x) { ESPONOFF = 4; }
    }

    [Fact]
    public void Parses_events_in_time_then_file_order_and_skips_bad_lines()
    {
        using var log = DebugLog.Capture();
        // The lines are out of order on purpose: 0.5 sorts first, and the two at 1.0 keep their
        // file order, key down before key up. A bad time (x), an unknown key (Nope) and an unknown
        // verb (dance) give the three warnings; the comment line gives none. The call is kept
        // although no such object exists, so its target isn't needed for parsing.
        var s = InputScript.Parse([
            "# comment",
            "1.0 key down Up   # full throttle",
            "0.5 pointer down 100 620",
            "1.0 key up Left",
            "x key down Up",
            "2 key down Nope",
            "3 dance",
            "4 call gameScenario controlHub ESPOFF x",
            "9 quit",
        ]);
        Assert.Equal([InputScript.Kind.PointerDown, InputScript.Kind.KeyDown, InputScript.Kind.KeyUp, InputScript.Kind.Call, InputScript.Kind.Quit],
            s.Events.Select(e => e.Kind));
        Assert.Equal(3, log.Lines.Count(l => l.Contains("line skipped")));
    }

    [Fact]
    public void Keys_and_pointer_are_held_until_released()
    {
        var s = InputScript.Parse(["0 key down Up", "0 pointer down 10 20", "0 pointer up 10 20", "1 key up Up"]);
        var st = new InputState();
        s.Apply(st, 0);
        Assert.True(st.Keys[(int)Key.Up]);
        // The pointer goes down and up at time 0, yet the first Apply shows it pressed: the
        // release waits for the next Apply, so a frame can see the click.
        Assert.True(st.MouseButtons[0]);
        st.Clear();
        s.Apply(st, 0.5f);
        Assert.True(st.Keys[(int)Key.Up]);
        Assert.False(st.MouseButtons[0]);
        st.Clear();
        s.Apply(st, 1f);
        Assert.False(st.Keys[(int)Key.Up]);
    }

    [Fact]
    public void A_scripted_gamepad_holds_its_buttons_and_axes_and_a_tap_lasts_one_frame()
    {
        using var log = DebugLog.Capture();
        // The last row holds the three bad lines: a number for a button, Count as a button, and an
        // axis value that isn't a number. The lower-case "north" is accepted, so button names
        // ignore case.
        var s = InputScript.Parse([
            "0 pad down South", "0 pad up South", "0 pad axis LeftX -0.8",
            "1 pad down north", "2 pad up North", "2 pad axis LeftX 0",
            "3 pad down 3", "3 pad down Count", "3 pad axis LeftY fast",
        ]);
        Assert.Equal(3, log.Lines.Count(l => l.Contains("line skipped")));
        var st = new InputState();
        s.Apply(st, 0);
        Assert.True(st.GamepadConnected);
        Assert.True(st.GamepadButtons[(int)GamepadButton.South]);
        Assert.Equal(-0.8f, st.GamepadAxes[(int)GamepadAxis.LeftX]);
        st.Clear();
        // South was pressed and released at 0, so it is up by the second Apply. The axis has no
        // such limit and keeps -0.8 until the script sets it to 0 at time 2.
        s.Apply(st, 0.02f);
        Assert.False(st.GamepadButtons[(int)GamepadButton.South]);
        Assert.Equal(-0.8f, st.GamepadAxes[(int)GamepadAxis.LeftX]);
        st.Clear();
        // No event has the time 1.5; the press due at 1 is taken by the first Apply at or after
        // its time.
        s.Apply(st, 1.5f);
        Assert.True(st.GamepadButtons[(int)GamepadButton.North]);
        st.Clear();
        s.Apply(st, 2f);
        Assert.False(st.GamepadButtons[(int)GamepadButton.North]);
        Assert.Equal(0f, st.GamepadAxes[(int)GamepadAxis.LeftX]);
        Assert.True(st.GamepadConnected);
    }

    [Fact]
    public void Call_invokes_a_component_operation_by_name()
    {
        var hub = new SceneObject("gameScenario").AddComponent<Hub>();
        // The words after "call" are the object's name, the component's type name, the method and
        // its string argument.
        var s = InputScript.Parse(["0 call gameScenario Hub ESPOFF x"]);
        s.Apply(new InputState(), 0);
        Assert.Equal(2, hub.ESPONOFF);
        Assert.Equal("x", hub.Got);
    }

    /// <summary>
    /// Enum parsing in .NET accepts numeric text such as "99" or "-1" even where no member has that
    /// value, and such a number could index outside the key array. Names of this kind must
    /// therefore be refused while parsing. A digit on its own is a key name all the same: "7" gives
    /// Key.D7, not the member whose value is 7.
    /// </summary>
    [Theory]
    [InlineData("99")]
    [InlineData("-1")]
    [InlineData("500")]
    [InlineData("0x1")]
    [InlineData("Count")]
    public void Numbers_and_non_keys_are_not_key_names(string name)
    {
        using var log = DebugLog.Capture();
        var s = InputScript.Parse([$"0 key down {name}"]);
        Assert.Empty(s.Events);
        Assert.Contains($"Warning: script:1: unknown key '{name}'; line skipped", log.Lines);
        Assert.True(Engine.Input.Input.TryParseKey("7", out var seven) && seven == Key.D7);
    }

    /// <summary>
    /// A generic method would need a type argument and a ref int can't take the script's string, so
    /// neither can be called from a script. ESPONOFF staying at 1 proves that neither ran, and the
    /// failed call ends in a warning, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Generic")]
    [InlineData("ByRef")]
    public void Operations_a_control_cannot_bind_are_refused_with_a_warning(string operation)
    {
        var hub = new SceneObject("gameScenario").AddComponent<Hub>();
        using var log = DebugLog.Capture();
        InputScript.Parse([$"0 call gameScenario Hub {operation} x"]).Apply(new InputState(), 0);
        Assert.Equal(1, hub.ESPONOFF);
        Assert.Contains(log.Lines, l => l.StartsWith("Warning: input script line 1: Hub has no operation " + operation));
    }

    [Fact]
    public void A_key_pressed_and_released_at_once_is_held_for_one_frame()
    {
        // R ends with a release, which waits one Apply: down at 0.5, up at 0.52. F is pressed
        // again after its release at the same time, so the last event wins and it must stay down
        // at 0.62.
        var s = InputScript.Parse(["0.5 key down R", "0.5 key up R", "0.6 key down F", "0.6 key up F", "0.6 key down F"]);
        var st = new InputState();
        s.Apply(st, 0.5f);
        Assert.True(st.Keys[(int)Key.R]);
        st.Clear();
        s.Apply(st, 0.52f);
        Assert.False(st.Keys[(int)Key.R]);
        st.Clear();
        s.Apply(st, 0.6f);
        Assert.True(st.Keys[(int)Key.F]);
        st.Clear();
        s.Apply(st, 0.62f);
        Assert.True(st.Keys[(int)Key.F]);   // pressed again in the same frame: still held
    }

    /// <summary>
    /// Parse doesn't throw on these but adds a message to Errors. The sizes lie on both sides of
    /// the range: 639 is one below the least width, 40000 far above the greatest. A negative number
    /// counts as not whole, and --headless alone is refused because it needs a frame count.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--size", "639x360" }, "--size takes WIDTHxHEIGHT from 640x360 to 7680x4320, not '639x360'")]
    [InlineData(new[] { "--size", "40000x40000" }, "--size takes WIDTHxHEIGHT from 640x360 to 7680x4320, not '40000x40000'")]
    [InlineData(new[] { "--soak", "-5" }, "--soak needs a whole number, not '-5'")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N")]
    [InlineData(new[] { "--frames", "x" }, "--frames needs a whole number, not 'x'")]
    [InlineData(new[] { "--ads", "slow" }, "--ads takes 'instant', not 'slow'")]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "--max-fps", "-5" }, "--max-fps needs a whole number, not '-5'")]
    public void Bad_command_lines_are_reported(string[] args, string error) =>
        Assert.Contains(error, HostOptions.Parse(args).Errors);

    [Fact]
    public void A_full_command_line_parses()
    {
        var o = HostOptions.Parse(["--scene", "TestTrack", "--headless", "--frames", "300", "--trace", "t.jsonl",
            "--trace-objects", "rigid_bike, gameScenario", "--ads", "instant", "--screenshot", "s.png", "--at-frame", "30", "--autopilot"]);
        Assert.Empty(o.Errors);
        // The list is split at the comma and the space after it is trimmed, or the second name
        // would match no object.
        Assert.Equal(["rigid_bike", "gameScenario"], o.TraceObjects);
        Assert.True(o.InstantAds && o.Headless && o.Autopilot);
        Assert.Equal(300, o.Frames);
        Assert.Equal(30, o.ScreenshotFrame);
        // 60 is the value when --max-fps is absent. An explicit 0 is kept as 0 and not replaced by
        // that default.
        Assert.Equal(60, o.MaxFps);
        Assert.Equal(0, HostOptions.Parse(["--max-fps", "0"]).MaxFps);
    }

    [Fact]
    public void Soak_runs_headless_without_a_frame_count()
    {
        // --soak turns Headless on by itself and lifts the demand for --frames, as its own seconds
        // bound the run. 640x360 is the smallest size accepted.
        var o = HostOptions.Parse(["--soak", "600", "--seed", "42", "--verbose", "--size", "640x360"]);
        Assert.Empty(o.Errors);
        Assert.True(o.Headless && o.Verbose);
        Assert.Equal((600, 42, 640, 360), (o.SoakSeconds, o.Seed, o.Width, o.Height));
    }
}
