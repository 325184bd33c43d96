/*
 * Checks InputBindings, the table that gives each BikeAction a key and a gamepad input, and
 * PadInput, its saved text form. Rebinding refuses or swaps an input that another action holds,
 * saves the result through the preference store and passes the pause inputs on to the engine.
 * Loading checks saved text again and falls back where it is unusable. Table, store and engine
 * input are static, so each test starts with a new store, and tests that build bindings from saved
 * text write the keys first and then call Load.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Game.Input;
using Game.Progress;

namespace Game.Tests.Input;

public sealed class InputBindingsTests : IDisposable
{
    // Each test gets a store of its own; the table reads it afresh.
    public InputBindingsTests() => PreferenceStore.Current = new PreferenceStore(null);

    /// <summary>
    /// Leaves no test's bindings behind, nor a store that still points at a deleted file.
    /// </summary>
    public void Dispose() => PreferenceStore.Current = new PreferenceStore(null);

    [Fact]
    public void Every_action_has_a_row_and_no_two_actions_share_a_key_or_a_gamepad_input()
    {
        var rows = InputBindings.All;
        // Compares order as well as content: rows must stand in the order of the enum values.
        Assert.Equal(Enum.GetValues<BikeAction>(), rows.Select(r => r.Action));
        Assert.All(rows, r => Assert.False(string.IsNullOrWhiteSpace(r.DisplayName)));
        // Unbound rows are left out, since several actions may have no key at once.
        var keys = rows.Where(r => r.Key != Key.None).Select(r => r.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        var pads = rows.Where(r => !r.Pad.IsNone).Select(r => r.Pad).ToList();
        Assert.Equal(pads.Count, pads.Distinct().Count());
        // Leaning forward and the throttle were once the same key.
        Assert.NotEqual(InputBindings.KeyOf(BikeAction.WeightForward), InputBindings.KeyOf(BikeAction.Throttle));
    }

    [Fact]
    public void A_key_another_action_holds_is_refused_or_swapped_and_the_host_keys_are_never_given()
    {
        // W belongs to leaning forward. Without a conflict choice the call changes nothing, names
        // the holder in Other and gives its display name in the reason.
        var refused = InputBindings.RebindKey(BikeAction.Throttle, Key.W);
        Assert.Equal(RebindOutcome.Refused, refused.Outcome);
        Assert.Equal(BikeAction.WeightForward, refused.Other);
        Assert.Contains("Lean forward", refused.Reason);
        Assert.Equal((Key.Q, Key.W), (InputBindings.KeyOf(BikeAction.Throttle), InputBindings.KeyOf(BikeAction.WeightForward)));

        var swapped = InputBindings.RebindKey(BikeAction.Throttle, Key.W, OnConflict.Swap);
        Assert.Equal(RebindOutcome.Swapped, swapped.Outcome);
        Assert.Equal((Key.W, Key.Q), (InputBindings.KeyOf(BikeAction.Throttle), InputBindings.KeyOf(BikeAction.WeightForward)));

        // F11 is a host key, so even Swap is refused. C is already the camera's key, which counts
        // as Unchanged and not as a conflict with itself.
        Assert.Equal(RebindOutcome.Refused, InputBindings.RebindKey(BikeAction.Camera, Key.F11, OnConflict.Swap).Outcome);
        Assert.Equal(RebindOutcome.Unchanged, InputBindings.RebindKey(BikeAction.Camera, Key.C).Outcome);
        // Unbinding frees the key for another action.
        Assert.Equal(RebindOutcome.Bound, InputBindings.RebindKey(BikeAction.Camera, Key.None).Outcome);
        Assert.Equal(RebindOutcome.Bound, InputBindings.RebindKey(BikeAction.Layout, Key.C).Outcome);
    }

    [Fact]
    public void Gamepad_inputs_follow_the_same_rule_and_pause_takes_only_a_button()
    {
        // Negative on the left stick's Y axis is up, the default for leaning forward, so the
        // throttle cannot take it.
        var stickUp = PadInput.Of(GamepadAxis.LeftY, negative: true);
        Assert.Equal(BikeAction.WeightForward, InputBindings.RebindPad(BikeAction.Throttle, stickUp).Other);
        Assert.Equal(RebindOutcome.Refused, InputBindings.RebindPad(BikeAction.Pause, PadInput.Of(GamepadAxis.RightTrigger)).Outcome);
        // Swapping would hand pause the throttle's trigger: refused as well.
        Assert.Equal(RebindOutcome.Refused, InputBindings.RebindPad(BikeAction.FullThrottle, PadInput.Of(GamepadButton.Start), OnConflict.Swap).Outcome);
        // South is the rear brake's button and Start is still the pause's, as the refused calls
        // changed nothing. The swap trades the two, and the engine's own pause button follows.
        Assert.Equal(RebindOutcome.Swapped, InputBindings.RebindPad(BikeAction.Pause, PadInput.Of(GamepadButton.South), OnConflict.Swap).Outcome);
        Assert.Equal(PadInput.Of(GamepadButton.Start), InputBindings.PadOf(BikeAction.RearBrake));
        Assert.Equal(GamepadButton.South, Engine.Input.Input.PauseButton);
    }

    [Fact]
    public void Rebinds_are_kept_in_the_preference_file_under_keys_of_their_own_and_read_back_by_a_new_run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "bindings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var path = Path.Combine(dir, "prefs.json");
            PreferenceStore.Current = new PreferenceStore(path);
            InputBindings.RebindKey(BikeAction.Throttle, Key.T);
            InputBindings.RebindPad(BikeAction.Throttle, PadInput.Of(GamepadAxis.RightY, negative: true));
            InputBindings.RebindKey(BikeAction.Pause, Key.P);
            // The engine keeps its own copy of the pause key, which a rebind must update along
            // with the table.
            Assert.Equal(Key.P, Engine.Input.Input.PauseKey);
            Assert.True(PreferenceStore.Current.Save());
            Assert.Equal("T", Prefs.GetString("bind.Throttle"));
            // The gamepad entry has its own key with a .pad suffix, and an axis is saved by name
            // plus the sign of its direction.
            Assert.Equal("RightY-", Prefs.GetString("bind.Throttle.pad"));

            // A new store on the same path stands for the next run; the lookups below must notice
            // the change and read the bindings again.
            PreferenceStore.Current = new PreferenceStore(path);
            Assert.Equal(Key.T, InputBindings.KeyOf(BikeAction.Throttle));
            Assert.Equal(PadInput.Of(GamepadAxis.RightY, negative: true), InputBindings.PadOf(BikeAction.Throttle));
            Assert.Equal(Key.P, Engine.Input.Input.PauseKey);

            InputBindings.ResetToDefaults();
            Assert.All(InputBindings.All, r => Assert.True(r.IsDefault));
            // A reset writes the default as text and does not just delete the saved entry.
            Assert.Equal("Q", SavedKeys.BindKey(BikeAction.Throttle).Read());
            // Runs even when an assertion fails, so the temporary folder does not pile up.
            Assert.Equal(Key.Escape, Engine.Input.Input.PauseKey);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Saved_bindings_that_name_nothing_or_a_taken_input_are_logged_and_fall_back()
    {
        // Written straight to the store, past the checks in RebindKey and RebindPad, so only Load
        // can catch them.
        SavedKeys.BindKey(BikeAction.Throttle).Write("Banana");
        SavedKeys.BindKey(BikeAction.Camera).Write("Up");          // the full throttle's key
        SavedKeys.BindKey(BikeAction.Layout).Write("F12");         // the host's
        SavedKeys.BindPad(BikeAction.Pause).Write("LeftX-");       // pause takes buttons only
        SavedKeys.BindPad(BikeAction.RearBrake).Write("3");
        using var log = DebugLog.Capture();
        InputBindings.Load();
        Assert.Equal(Key.Q, InputBindings.KeyOf(BikeAction.Throttle));
        Assert.Equal(Key.C, InputBindings.KeyOf(BikeAction.Camera));
        Assert.Equal(Key.L, InputBindings.KeyOf(BikeAction.Layout));
        Assert.Equal(PadInput.Of(GamepadButton.Start), InputBindings.PadOf(BikeAction.Pause));
        Assert.Equal(PadInput.Of(GamepadButton.South), InputBindings.PadOf(BikeAction.RearBrake));
        Assert.Contains(log.Lines, l => l.Contains("bind.Throttle") && l.Contains("Banana"));
        Assert.Contains(log.Lines, l => l.Contains("bind.Camera") && l.Contains("already taken"));
        // One line for each of the five bad values, so none is dropped in silence or reported
        // twice.
        Assert.Equal(5, log.Lines.Count(l => l.Contains("Saved binding")));
    }

    [Fact]
    public void A_saved_key_taken_by_an_earlier_action_leaves_the_later_one_on_its_default_or_on_none()
    {
        // The throttle takes the reverse key; reverse then goes back to its default, which is free again.
        SavedKeys.BindKey(BikeAction.Throttle).Write("V");
        // The throttle is settled first and keeps V. The full throttle's saved V is then taken, so
        // it falls back to Up. Reverse has nothing saved and its default is V, also taken, so it
        // ends with no key.
        SavedKeys.BindKey(BikeAction.FullThrottle).Write("V");
        InputBindings.Load();
        Assert.Equal(Key.V, InputBindings.KeyOf(BikeAction.Throttle));
        Assert.Equal(Key.Up, InputBindings.KeyOf(BikeAction.FullThrottle));
        Assert.Equal(Key.None, InputBindings.KeyOf(BikeAction.Reverse));
    }

    /// <summary>
    /// A trigger has only a positive direction, so RightTrigger- is refused. Enum.TryParse on its
    /// own would accept numbers and comma lists such as "7" or "South, East", so the parser has to
    /// reject those itself. Valid text must come back unchanged from ToString.
    /// </summary>
    [Theory]
    [InlineData("South", true)]
    [InlineData("LeftY-", true)]
    [InlineData("RightTrigger+", true)]
    [InlineData("None", true)]
    [InlineData("RightTrigger-", false)]
    [InlineData("Count", false)]
    [InlineData("South, East", false)]
    [InlineData("7", false)]
    [InlineData("99", false)]
    [InlineData("", false)]
    public void Gamepad_inputs_read_back_their_saved_form(string text, bool valid)
    {
        Assert.Equal(valid, PadInput.TryParse(text, out var pad));
        if (valid) Assert.Equal(text, pad.ToString());
    }

    [Fact]
    public void A_settings_screen_catches_the_key_or_gamepad_input_just_pressed()
    {
        var state = new InputState();
        // Clears input left by an earlier test, so the empty first frame gives a known state to
        // compare the next one with.
        Engine.Input.Input.Reset();
        Engine.Input.Input.NewFrame(state, 720);
        Assert.False(InputBindings.TryGetPressedKey(out _));
        state.Keys[(int)Key.G] = true;
        state.GamepadConnected = true;
        state.GamepadAxes[(int)GamepadAxis.LeftY] = -0.8f;
        Engine.Input.Input.NewFrame(state, 720);
        Assert.True(InputBindings.TryGetPressedKey(out var key));
        Assert.Equal(Key.G, key);
        Assert.True(InputBindings.TryGetPressedPad(out var pad));
        Assert.Equal("Left stick up", InputBindings.PadLabel(pad));
        // The same state again: the key and stick are still held but no longer newly pressed, so
        // nothing is caught. Otherwise one press could bind several actions in a row.
        Engine.Input.Input.NewFrame(state, 720);
        Assert.False(InputBindings.TryGetPressedKey(out _));
        Assert.False(InputBindings.TryGetPressedPad(out _));
        // The engine input is static, so the held key and stick must not reach the next test.
        Engine.Input.Input.Reset();
    }
}
