/*
 * Drives the main menu, and the pause menu over a course, as a player would. The nested Menu class
 * builds a new runtime with its own preferences and feeds a single InputState into each frame; the
 * tests act through its Click, Tap, Press and Pad and then read the screen or the saved keys.
 * Click calls a button directly, while Tap and Press go through the input system and also test
 * what the pointer and keyboard can reach. Input needs frames to take effect, so those helpers run
 * the frames themselves.
 */
using Content.Menus;
using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Game.Course.Marks;
using Game.Input;
using Game.Progress;
using Game.Shell;
using EngineInput = Engine.Input.Input;

namespace Content.Tests.Menus;

public class MainMenuTests
{
    sealed class Menu
    {
        /// <summary>
        /// One state object lives as long as the menu; the helpers change it and the next frame
        /// reads it.
        /// </summary>
        readonly InputState state = new();
        public readonly Runtime Rt;
        public readonly List<string> Loaded = new();

        /// <summary>
        /// The saved callback runs after the store is replaced and before the menu loads, so the
        /// menu is built from the values a test puts there.
        /// </summary>
        public Menu(Action<PreferenceStore>? saved = null)
        {
            Rt = Runtime.Reset();
            PreferenceStore.Current = new PreferenceStore(null);
            saved?.Invoke(PreferenceStore.Current);
            EngineInput.Reset();
            // The time scale is static, and a test that ends while paused would leave it at 0 for
            // the next.
            Time.TimeScale = 1f;
            Rt.ReadInput = () => EngineInput.NewFrame(state, 720);
            MainMenuScene.Register(Rt.Scenes);
            // The course scene is registered with just a simple scene and the pause menu, enough
            // to test the change of scene and pausing without building the course world.
            Rt.Scenes.Register(MainMenuScene.CoursesScene, () =>
            {
                Content.Scenes.PlaceholderScene.Build();
                PauseMenu.Build();
            });
            Rt.Scenes.SceneLoaded += Loaded.Add;
            Rt.Scenes.LoadNow(MainMenuScene.SceneName);
            Frames(2); // the first frame is the title alone; the menu is built in the second
        }

        public void Frames(int n) { for (int i = 0; i < n; i++) Rt.Frame(1f / 60f); }

        /// <summary>
        /// Calls the button without a pointer, so it works even where another panel covers the
        /// button. The check for Interactable is made here because a locked button should fail the
        /// test and not be passed by silently.
        /// </summary>
        public void Click(string name)
        {
            var b = Find(name).GetComponent<Button>()!;
            Assert.True(b.Interactable, name + " cannot be used");
            b.Click();
            Frames(2);
        }

        /// <summary>
        /// Down for one frame and up for the next, so that a second press of the same key counts as
        /// a new one.
        /// </summary>
        public void Press(Key key)
        {
            state.Keys[(int)key] = true;
            Frames(1);
            state.Keys[(int)key] = false;
            Frames(1);
        }

        /// <summary>Pointer down and up at the centre of the object an input script finds by that name.</summary>
        public void Tap(string name)
        {
            // The position comes from the event system's search by name, so a tap lands on
            // whatever lies on top at that point.
            Assert.True(EventSystem.Current.TryGetScreenCenter(name, out var at), "no " + name + " on screen");
            state.MousePosition = at;
            state.MouseButtons[0] = true;
            Frames(1);
            state.MouseButtons[0] = false;
            Frames(2);
        }

        /// <summary>
        /// The gamepad stays connected after the first press.
        /// </summary>
        public void Pad(GamepadButton button)
        {
            state.GamepadConnected = true;
            state.GamepadButtons[(int)button] = true;
            Frames(1);
            state.GamepadButtons[(int)button] = false;
            Frames(1);
        }

        /// <summary>
        /// Throws at once with the missing name, rather than letting a null fail somewhere later.
        /// </summary>
        public static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException("no " + name + " shown");
    }

    [Fact]
    public void The_menu_fills_every_text_pair_and_mark_and_every_button_clicks_audibly()
    {
        // Capture starts before the menu is made, so errors during its building are seen.
        using var log = DebugLog.Capture();
        var menu = new Menu();
        menu.Frames(2);
        var languages = SceneObject.FindComponent<MagicLanguages>()!;
        Assert.All(languages.TextING, t => Assert.NotNull(t));
        Assert.All(languages.TextESP, t => Assert.NotNull(t));
        var marks = Runtime.Current.AllObjects.SelectMany(o => o.Components).OfType<ShowPass>().Single();
        // Reads the public fields by reflection, so a reference field added to ShowPass later is
        // checked without a change here. Value types are left out because they cannot be null.
        foreach (var f in typeof(ShowPass).GetFields().Where(f => !f.FieldType.IsValueType))
            Assert.True(f.GetValue(marks) != null, f.Name + " is not set");
        // Goes through AllObjects so that buttons on closed screens are checked too. BotonPantalla
        // is the one button allowed to have no click sound.
        foreach (var b in Runtime.Current.AllObjects.SelectMany(o => o.Components).OfType<Button>())
            Assert.True(b.GetComponent<ClickSound>() != null || b.Name == "BotonPantalla", b.Name + " has no click");
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal) || l.Contains("Exception"));
    }

    [Fact]
    public void A_won_course_opens_the_next_one_and_its_button_loads_the_course_world_with_that_course_chosen()
    {
        // Course 1 is saved as passed and course 2 is not, so B2 must be open and B3 locked.
        var menu = new Menu(store => { store.SetInt("first", 1); SavedKeys.Passed(1).Write(1); });
        menu.Click("BotonPantalla");
        // 150 frames are 2.5 seconds, which lets the main view come up after the title is clicked.
        menu.Frames(150);
        menu.Click("Pruebas");
        Assert.True(Menu.Find("Pass1").ActiveSelf);
        Assert.False(Menu.Find("B3").GetComponent<Button>()!.Interactable);
        menu.Click("B2");
        Assert.Equal(MainMenuScene.CoursesScene, Runtime.Current.Scenes.ActiveSceneName);
        // The choice reaches the course scene through saved keys: the flag of course 2 is set and
        // that of course 1 is not.
        Assert.Equal(1, SavedKeys.Cargar(2).Read());
        Assert.Equal(0, SavedKeys.Cargar(1).Read());
        Assert.Equal(1, SavedKeys.Pruebas.Read());
    }

    [Fact]
    public void Free_riding_chooses_no_course()
    {
        var menu = new Menu(store => store.SetInt("first", 1));
        menu.Click("BotonPantalla");
        menu.Frames(150);
        menu.Click("BCity");
        Assert.Equal(MainMenuScene.CoursesScene, Runtime.Current.Scenes.ActiveSceneName);
        // A flag left set for any of the 16 courses would start that course instead of a free
        // ride.
        for (int n = 1; n <= 16; n++) Assert.Equal(0, SavedKeys.Cargar(n).Read());
        Assert.Equal(0, SavedKeys.Pruebas.Read());
    }

    [Fact]
    public void Esc_in_a_course_pauses_and_the_pause_menu_resumes_or_goes_back_to_a_running_menu()
    {
        var menu = new Menu(store => store.SetInt("first", 1));
        menu.Rt.Scenes.LoadNow(MainMenuScene.CoursesScene);
        menu.Frames(2);
        // Esc over a rewarded video skips the video and does not pause.
        Engine.App.ChannelService.Reset();
        // While the video shows, the first Esc belongs to it: it closes the video and no pause
        // panel appears. The next Esc pauses.
        Engine.App.ChannelService.ShowRewardedVideo(() => { });
        menu.Press(Key.Escape);
        Assert.False(Engine.App.ChannelService.VideoShowing);
        Assert.Null(SceneObject.Find("PausePanel"));
        menu.Press(Key.Escape);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Menu.Find("PausePanel").ActiveSelf);
        // Esc on the settings opened from the pause menu goes back to the pause menu, and only there.
        menu.Click("Settings");
        // Esc closes one layer at a time. From the settings it returns to the pause panel with
        // time still stopped, and the next one resumes the game.
        menu.Press(Key.Escape);
        Assert.True(Menu.Find("PausePanel").ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        menu.Press(Key.Escape);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(SceneObject.Find("PausePanel"));

        menu.Press(Key.Escape);
        menu.Click("Menu");
        menu.Frames(1);
        // Leaving from the pause must also restore time and sound, or the menu would come up
        // frozen and silent.
        Assert.Equal(MainMenuScene.SceneName, Runtime.Current.Scenes.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Engine.Audio.AudioListener.Pause);
    }

    [Fact]
    public void A_circuit_card_shows_its_best_time_as_the_circuit_shows_it_and_a_dash_without_one()
    {
        // Three cases: circuit 1 has a time and its saved marker, circuit 2 holds the value for no
        // best time, and circuit 3 has nothing saved. The last two must both show a dash.
        var menu = new Menu(store =>
        {
            store.SetInt("first", 1);
            SavedKeys.Highscore(1).Write(83.456f);
            SavedKeys.PrimerGuardadoHighscore(1).Write(1);
            SavedKeys.Highscore(2).Write(SavedKeys.NoBestTime);
        });
        menu.Click("BotonPantalla");
        menu.Frames(150);
        menu.Click("Pruebas");
        menu.Click("CircuitsTab");
        // Looks for Best inside the card, because each card has a child of that name.
        string Best(int k) => Menu.Find("BT" + k).Transform.Find("Best")!.SceneObject.GetComponent<Label>()!.Text;
        Assert.Equal(Game.Course.CourseText.Time(83.456f), Best(1));
        Assert.Equal("–", Best(2));
        Assert.Equal("–", Best(3));
    }

    [Fact]
    public void Coming_back_to_the_menu_skips_the_intro()
    {
        var menu = new Menu(store => store.SetInt("first", 1));
        menu.Frames(2);
        // Loads the scene again within the same runtime, which is what makes it a return; a new
        // Menu would reset the runtime and count as a first visit.
        menu.Rt.Scenes.LoadNow(MainMenuScene.SceneName);
        menu.Frames(4);
        // BotonPantalla was not clicked and only four frames have run, so the main view can only
        // be showing if the intro was skipped.
        Assert.True(Menu.Find("Pruebas").ActiveInHierarchy);
    }

    [Fact]
    public void Settings_open_by_name_by_mouse_and_by_keyboard_and_every_control_there_is_found_by_its_own_name()
    {
        var menu = new Menu(store => store.SetInt("first", 1));
        menu.Click("BotonPantalla");
        menu.Frames(150);
        menu.Tap("Settings");
        var screen = Menu.Find(SettingsScreen.ScreenName);
        foreach (var tab in new[] { "DisplayTab", "SoundTab", "ControlsTab", "KeysTab" })
        {
            menu.Tap(tab);
            // Buttons on the other tabs are inactive and cannot be found on the screen, so they
            // are left out until their own tab is open.
            foreach (var b in screen.GetComponentsInChildren<Button>().Where(b => b.SceneObject.ActiveInHierarchy))
            {
                // The name an input script presses leads to this button and no other.
                Assert.True(EventSystem.Current.TryGetScreenCenter(b.Name, out var at), b.Name);
                // The two positions count y from opposite edges of the screen, so one is turned
                // over before they are compared.
                var rect = b.GetComponent<RectTransform>()!.GetScreenRect().Center;
                Assert.True(Vector2.Distance(at, new Vector2(rect.X, Screen.Height - rect.Y)) < 1f, b.Name + " on " + tab + " is found somewhere else");
            }
        }
        menu.Tap("SoundTab");
        menu.Tap("SoundSwitchMore");
        Assert.Equal(1, SceneObject.FindComponent<ONandOFFSound>()!.SoundINT);
        menu.Press(Key.Escape);
        Assert.False(screen.ActiveSelf);

        // The keyboard gets there from the main view: up to the bar, then along it.
        var navigator = SceneObject.FindComponent<MenuNavigator>()!;
        menu.Press(Key.Up);
        // The loop stops at Settings or after six steps, so a bar without it fails the check below
        // and does not loop forever.
        for (int i = 0; i < 6 && navigator.Focused?.Name != "Settings"; i++) menu.Press(Key.Right);
        Assert.Equal("Settings", navigator.Focused?.Name);
        menu.Press(Key.Enter);
        Assert.True(screen.ActiveSelf);
    }

    [Fact]
    public void A_key_and_a_gamepad_button_are_rebound_through_the_settings_screen_and_kept()
    {
        var menu = new Menu(store => store.SetInt("first", 1));
        // The bindings are static and outlive the menu, so they are put back even when a check
        // fails; otherwise later tests would ride with T as the throttle.
        try
        {
            menu.Click("BotonPantalla");
            menu.Frames(150);
            menu.Tap("Settings");
            menu.Tap("KeysTab");
            menu.Tap("KeyThrottle");
            // The next key pressed while this prompt is up becomes the binding.
            Assert.True(Menu.Find("WaitForKey").ActiveSelf);
            menu.Press(Key.T);
            Assert.Equal(Key.T, InputBindings.KeyOf(BikeAction.Throttle));
            menu.Tap("PadRestart");
            menu.Pad(GamepadButton.LeftStick);
            Assert.Equal(PadInput.Of(GamepadButton.LeftStick), InputBindings.PadOf(BikeAction.Restart));
            Assert.Null(SceneObject.Find("WaitForKey"));
            // Shows that the binding was written to the preferences and not just changed in
            // memory.
            Assert.True(SavedKeys.BindKey(BikeAction.Throttle).Exists);
        }
        finally { InputBindings.ResetToDefaults(); }
    }

    [Fact]
    public void The_keyboard_cannot_choose_a_bike_that_is_not_owned_and_chooses_it_once_bought()
    {
        // The coins cover one purchase exactly: the balance must be 0 after buying the bike.
        var menu = new Menu(store => { store.SetInt("first", 1); SavedKeys.Coins.Write(1000); });
        menu.Click("BotonPantalla");
        menu.Frames(150);
        menu.Click("BGarage");
        menu.Click("Tab1");
        var navigator = SceneObject.FindComponent<MenuNavigator>()!;
        // Reached by way of the buy button's panel, since the name Choose alone does not say which
        // bike it belongs to.
        var choose = Menu.Find("BMoto1").Transform.Parent!.Parent!.Find("Choose")!.SceneObject.GetComponent<Button>()!;
        // Under the purchase panel, out of the mouse's reach: the keyboard must not reach it either.
        navigator.Focus(choose);
        menu.Press(Key.Enter);
        Assert.Equal(0, SavedKeys.SelectMoto.Read());

        // Keys alone: the tab leads to the buy button, the purchase to the choose button.
        navigator.Focus(Menu.Find("Tab1").GetComponent<Button>());
        menu.Press(Key.Enter);
        // Opening the tab moves the focus to the buy button, and buying moves it to Choose, so
        // Enter alone goes through the whole purchase.
        Assert.Equal("BMoto1", navigator.Focused?.Name);
        menu.Press(Key.Enter);
        Assert.Equal((1, 0), (SavedKeys.MotoComprada(1).Read(), SavedKeys.Coins.Read()));
        Assert.Same(choose, navigator.Focused);
        menu.Press(Key.Enter);
        Assert.Equal(1, SavedKeys.SelectMoto.Read());
    }

    [Fact]
    public void The_garage_lights_the_tab_whose_panel_is_open()
    {
        var menu = new Menu(store => store.SetInt("first", 1));
        menu.Click("BotonPantalla");
        menu.Frames(150);
        menu.Click("BGarage");
        menu.Click("Tab2");
        menu.Frames(1);
        for (int i = 0; i < 4; i++)
        {
            var tab = Menu.Find("Tab" + i).Transform;
            // Checks all four tabs, so a mark left lit on a tab that was open before fails as
            // well.
            Assert.Equal(i == 2, tab.Find(GarageScreen.OpenTabName)!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_ready_chest_opens_pays_one_prize_into_its_own_balance_and_counts_down_again()
    {
        var menu = new Menu(store =>
        {
            store.SetInt("first", 1);
            // Two hours are saved for the reward timer, more than the one hour it counts, so the
            // chest is ready at once.
            SavedKeys.TimerReward.Write(2f * 3600f);
            SavedKeys.Coins.Write(40);
        });
        menu.Click("BotonPantalla");
        menu.Frames(150);
        menu.Click("Chest");
        var chest = SceneObject.FindComponent<Game.Progress.Chest.HourlyReward>()!;
        var open = Menu.Find("claimRewardBtn").GetComponent<Button>()!;
        Assert.False(chest.TimerOn);
        Assert.Equal("00:00:00", chest.timerText!.Text);

        // Closed while the lid rises: nothing paid, still ready, no coins left flying.
        menu.Click("claimRewardBtn");
        Assert.False(open.Interactable);
        // 40 frames are two thirds of a second: the coins are already flying but the prize is not
        // yet paid.
        menu.Frames(40);
        Assert.True(chest.coinAnim!.ActiveSelf);
        menu.Press(Key.Escape);
        Assert.False(chest.coinAnim.ActiveSelf);
        menu.Click("Chest");
        Assert.True(open.Interactable);
        // The prize balance still has the 1000 it starts with, so closing early paid nothing.
        Assert.Equal(1000, SavedKeys.PlayerCoins.Read());

        menu.Click("claimRewardBtn");
        menu.Frames(100);
        // The prize is drawn from a list, so the test checks that the gain is one of its entries
        // and not a fixed sum.
        Assert.Contains(SavedKeys.PlayerCoins.Read() - 1000, ChestScreen.Prizes);
        Assert.Equal(40, SavedKeys.Coins.Read()); // the bike game's coins are another balance
        Assert.True(chest.TimerOn);
        Assert.False(open.Interactable);
        Assert.False(chest.coinAnim.ActiveSelf);
        // The countdown begins again at one hour, and less than a minute of it has passed.
        Assert.StartsWith("00:59:", chest.timerText.Text);
    }
}
