/*
 * Builds the settings screen in code: a hidden box with four tabs, a page for each, and rows that
 * read and step a setting through delegates. Build makes the frame, then hands the pages to
 * Display, Sound, Controls and Keys, which fill them. The settings themselves live in
 * GameSettings, SettingsActions, InputBindings and the engine. SettingRow polls the readings every
 * frame, so the labels follow a change made anywhere.
 */
using System.Globalization;
using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Input;
using Game.Progress;
using Game.Shell;

namespace Content.Menus;

/// <summary>
/// The settings: the window (size, full screen, frame limit, quality), sound (on and off, effects volume), the
/// language, the touch control layout of the courses, and the key and gamepad binding of every action. Each row
/// steps its value with the arrow buttons (or Left and Right on the keyboard); everything is kept in the
/// preference file and applied at once. The same screen opens from the menu and from the pause menu.
/// </summary>
public static class SettingsScreen
{
    /// <summary>
    /// The texts are made once and kept because SettingRow compares strings by reference: a reading
    /// that built a new string would rewrite its label every frame.
    /// </summary>
    static readonly string[] SizeNames = Names(GameSettings.WindowSizes.Length, i => $"{GameSettings.WindowSizes[i].Width} × {GameSettings.WindowSizes[i].Height}");
    /// <summary>
    /// The outer index is Lang; the inner one runs parallel to GameSettings.FrameLimits, where 0
    /// means no limit and 60 would read "60 fps".
    /// </summary>
    static readonly string[][] LimitNames =
    [
        Names(GameSettings.FrameLimits.Length, i => GameSettings.FrameLimits[i] == 0 ? "No limit" : GameSettings.FrameLimits[i] + " fps"),
        Names(GameSettings.FrameLimits.Length, i => GameSettings.FrameLimits[i] == 0 ? "Sin límite" : GameSettings.FrameLimits[i] + " fps"),
    ];
    /// <summary>
    /// Eleven steps of ten percent: index 0 gives 0 %, 7 gives 70 % and 10 gives 100 %.
    /// </summary>
    static readonly string[] VolumeNames = Names(11, i => (i * 10).ToString(CultureInfo.InvariantCulture) + " %");
    static readonly string[][] QualityNames = [["Low", "Medium", "High"], ["Baja", "Media", "Alta"]];
    static readonly string[][] OnOff = [["Off", "On"], ["No", "Sí"]];
    static readonly string[] LanguageNames = ["English", "Español"];
    static readonly string[][] LayoutNames =
    [
        ["Joystick and buttons", "Joystick and pedals", "Axis buttons and stick"],
        ["Joystick y botones", "Joystick y pedales", "Botones de eje y palanca"],
    ];

    static string[] Names(int n, Func<int, string> name)
    {
        var a = new string[n];
        for (int i = 0; i < n; i++) a[i] = name(i);
        return a;
    }

    /// <summary>
    /// Worked out on each use, so a language change reaches the labels at their next update.
    /// Anything but Spanish counts as English.
    /// </summary>
    static int Lang => SettingsActions.Language == TextPairSwitch.Spanish ? 1 : 0;

    /// <summary>The screen's object. The buttons that open it are called "Settings"; every control on it has a name of its own, so an input script can press each one.</summary>
    public const string ScreenName = "SettingsScreen";

    /// <summary>Builds the screen (hidden) over <paramref name="overlay"/>; <paramref name="closed"/> runs when it closes.</summary>
    public static SceneObject Build(Transform overlay, MenuKit kit, Action closed)
    {
        // Declared before Close because Close is passed to MenuKit.Screen, which makes the very
        // object that Close will hide.
        SceneObject? screen = null;
        // The screen is hidden before the callback runs, so whatever closed shows next does not
        // meet it still open.
        void Close() { screen!.SetActive(false); closed(); }
        var (root, scope) = MenuKit.Screen(overlay, ScreenName, 20, Close, dim: 0.72f);
        screen = root.SceneObject;
        var box = MenuKit.Panel(root.Transform, "Box", UiAnchor.Center, new Vector2(0, -10), new Vector2(1000, 600), MenuKit.Glass, 24);
        kit.Text(box.Transform, "Title", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(36, -24), new Vector2(400, 56), "SETTINGS", "AJUSTES", 42,
            MenuKit.Ink, TextAlignment.MiddleLeft);
        kit.Button(box.Transform, "Done", UiAnchor.TopRight.WithPivot(1, 1), new Vector2(-28, -24), new Vector2(170, 56), "Done", "Listo", Close, MenuKit.Accent, 26);

        string[][] tabNames = [["Display", "Pantalla"], ["Sound", "Sonido"], ["Controls", "Controles"], ["Keys", "Teclas"]];
        string[] tabIds = ["DisplayTab", "SoundTab", "ControlsTab", "KeysTab"];
        // Index i means the same tab in tabNames, tabIds, pages and tabs, and the four calls below
        // rely on that order.
        var pages = new SceneObject[tabNames.Length];
        var tabs = new Button[tabNames.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            // A copy for the lambda: a for loop has one i for all its rounds, so every tab would
            // otherwise compare with 4 and hide all the pages.
            int page = i;
            pages[i] = UiBuilder.Panel(box, tabIds[i][..^3] + "Page", UiAnchor.Stretch, new Vector2(0, -60), new Vector2(-60, -180)).SceneObject;
            // Tabs sit 180 apart about the middle, at x -270, -90, 90 and 270. A click sets the
            // state of every page, so exactly one stays open.
            tabs[i] = kit.Button(box.Transform, tabIds[i], UiAnchor.Top, new Vector2(-270 + i * 180, -100), new Vector2(170, 50), tabNames[i][0], tabNames[i][1],
                () => { for (int k = 0; k < pages.Length; k++) pages[k].SetActive(k == page); }, MenuKit.Slate, 24);
            pages[i].SetActive(i == 0);
        }
        root.SceneObject.AddComponent(new TabLights { Pages = pages, Tabs = tabs });

        Display(kit, pages[0].Transform);
        Sound(kit, pages[1].Transform);
        Controls(kit, pages[2].Transform);
        // Keys also takes the overlay because the wait-for-key prompt is a screen of its own
        // there, not a child of the page.
        Keys(kit, pages[3].Transform, overlay);
        scope.FirstFocus = tabs[0];
        screen.SetActive(false);
        return screen;
    }

    static void Display(MenuKit kit, Transform page)
    {
        Row(kit, page, 0, "WindowSize", "Window size", "Tamaño de ventana", () => SizeNames[GameSettings.WindowSizeIndex],
            d => GameSettings.SetWindowSize(Math.Clamp(GameSettings.WindowSizeIndex + d, 0, SizeNames.Length - 1)));
        // Engine.App.Display is written in full because plain Display names the method here.
        Row(kit, page, 1, "FullScreen", "Full screen", "Pantalla completa", () => OnOff[Lang][Engine.App.Display.FullScreen ? 1 : 0],
            _ => GameSettings.SetFullScreen(!Engine.App.Display.FullScreen));
        // IndexOf gives -1 for a limit that is not in the list. The label then shows the first
        // entry, and a step lands on it as well: -1 + 1 is 0, and -1 - 1 is clamped to 0.
        Row(kit, page, 2, "FrameLimit", "Frame limit", "Límite de fotogramas", () => LimitNames[Lang][Math.Max(0, Array.IndexOf(GameSettings.FrameLimits, GameSettings.FrameLimit))],
            d => GameSettings.SetFrameLimit(GameSettings.FrameLimits[Math.Clamp(Array.IndexOf(GameSettings.FrameLimits, GameSettings.FrameLimit) + d, 0, GameSettings.FrameLimits.Length - 1)]));
        // The level indexes QualityNames directly, so the upper bound of 2 has to change along
        // with the number of names.
        Row(kit, page, 3, "Quality", "Quality", "Calidad", () => QualityNames[Lang][Application.QualityLevel],
            d => GameSettings.SetQuality(Math.Clamp(Application.QualityLevel + d, 0, 2)));
        kit.Text(page, "Note", UiAnchor.Bottom, new Vector2(0, 10), new Vector2(900, 30), "Menus are held at 60 frames a second or below.",
            "Los menús se mantienen a 60 fotogramas por segundo o menos.", 19, MenuKit.Muted);
    }

    static void Sound(MenuKit kit, Transform page)
    {
        // SettingsActions.Sound is 0 when sound is on, the reverse of the OnOff index. With Sound
        // at 0 the label shows On and either arrow passes false to SetSound.
        Row(kit, page, 0, "SoundSwitch", "Sound", "Sonido", () => OnOff[Lang][SettingsActions.Sound == 0 ? 1 : 0], _ => SettingsActions.SetSound(SettingsActions.Sound != 0));
        // The volume is a fraction worked in tenths: 0.3 stepped up becomes round(3 + 1) / 10 =
        // 0.4. Rounding keeps float error from building up over many steps and from cutting the
        // label index one short. The names cover 0 to 1 only.
        Row(kit, page, 1, "EffectsVolume", "Effects volume", "Volumen de efectos", () => VolumeNames[(int)MathF.Round(GameSettings.EffectsVolume * 10f)],
            d => GameSettings.SetEffectsVolume(MathF.Round(GameSettings.EffectsVolume * 10f + d) / 10f));
        Row(kit, page, 2, "LanguageChoice", "Language", "Idioma", () => LanguageNames[Lang], _ => SettingsActions.SetLanguage(Lang == 1 ? 0 : 1));
    }

    static void Controls(MenuKit kit, Transform page)
    {
        // The sum is passed on as it is, so SetControlLayout can receive -1 or 3 at the ends. The
        // label needs a stored layout of 0 to 2.
        Row(kit, page, 0, "TouchLayout", "Touch controls", "Controles táctiles", () => LayoutNames[Lang][GameSettings.ControlLayout],
            d => GameSettings.SetControlLayout(GameSettings.ControlLayout + d));
        kit.Text(page, "Help", UiAnchor.Top, new Vector2(0, -120), new Vector2(860, 150),
            "The mouse works the on-screen controls as a finger would. The keyboard and a gamepad ride at the same time; their keys and buttons are on the next page.",
            "El ratón maneja los controles de la pantalla como un dedo. El teclado y un mando funcionan a la vez; sus teclas y botones están en la página siguiente.",
            22, MenuKit.Muted);
    }

    /// <summary>A row: its name, the value, and arrows that step it (either arrow steps a two-way setting). The arrows are
    /// <paramref name="id"/> followed by "Less" and "More".</summary>
    static void Row(MenuKit kit, Transform page, int index, string id, string en, string es, Func<string> read, Action<int> step)
    {
        // Rows are 66 high on a pitch of 78, which leaves 12 between them: y is -20, -98, -176 and
        // -254 for rows 0 to 3.
        float y = -20 - index * 78;
        var row = MenuKit.Panel(page, id + "Row", UiAnchor.Top, new Vector2(0, y), new Vector2(880, 66), MenuKit.GlassLight, 16, false);
        kit.Text(row.Transform, "Name", UiAnchor.Left.WithPivot(0, 0.5f), new Vector2(24, 0), new Vector2(380, 50), en, es, 26, MenuKit.Ink, TextAlignment.MiddleLeft);
        var less = kit.Button(row.Transform, id + "Less", UiAnchor.Right.WithPivot(1, 0.5f), new Vector2(-334, 0), new Vector2(56, 50), "←", "←", () => step(-1), MenuKit.Slate, 28);
        var value = MenuKit.Value(row.Transform, "Value", UiAnchor.Right.WithPivot(1, 0.5f), new Vector2(-82, 0), new Vector2(246, 50), read(), 24, MenuKit.Gold);
        var more = kit.Button(row.Transform, id + "More", UiAnchor.Right.WithPivot(1, 0.5f), new Vector2(-16, 0), new Vector2(56, 50), "→", "→", () => step(1), MenuKit.Slate, 28);
        // This is the same delegate that gave the first text, so an arrow has only to change the
        // setting and the label follows.
        row.SceneObject.AddComponent(new SettingRow { Value = value, Read = read });
        row.SceneObject.AddComponent(new ValueStepper { Less = less, More = more });
    }

    /// <summary>The binding table: each action with its key and its gamepad input; a click waits for the new one.</summary>
    static void Keys(MenuKit kit, Transform page, Transform overlay)
    {
        // One prompt serves all the buttons and is made first because their click handlers hold
        // it.
        var capture = Capture(kit, overlay);
        int shown = 0;
        foreach (var binding in InputBindings.All)
        {
            // Skipped before shown is counted, so the actions left out make no gaps in the grid.
            if (binding.Group == ActionGroup.ProvingGround) continue;
            int col = shown / 8, line = shown % 8;
            var at = new Vector2(-220 + col * 450, -4 - line * 44);
            var action = binding.Action;
            kit.Text(page, "Name" + action, UiAnchor.Top, at + new Vector2(-100, 0), new Vector2(200, 40), binding.DisplayName, SpanishName(action), 19,
                MenuKit.Ink, TextAlignment.MiddleLeft);
            var key = kit.Button(page, "Key" + action, UiAnchor.Top, at + new Vector2(60, 0), new Vector2(104, 38), "", "",
                () => capture.Begin(action, false), MenuKit.Slate, radius: 10);
            var keyText = MenuKit.Value(key.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "", 18);
            // Read anew every frame, so a new binding, a reset and a language change all appear
            // without a call back to this table.
            key.SceneObject.AddComponent(new SettingRow { Value = keyText, Read = () => Shown(InputBindings.KeyLabel(InputBindings.KeyOf(action))) });
            var pad = kit.Button(page, "Pad" + action, UiAnchor.Top, at + new Vector2(170, 0), new Vector2(104, 38), "", "",
                () => capture.Begin(action, true), MenuKit.Slate, radius: 10);
            var padText = MenuKit.Value(pad.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "", 16);
            pad.SceneObject.AddComponent(new SettingRow { Value = padText, Read = () => Shown(InputBindings.PadLabel(InputBindings.PadOf(action))) });
            shown++;
        }
        kit.Button(page, "ResetKeys", UiAnchor.Bottom, new Vector2(-300, 0), new Vector2(260, 48), "Default keys", "Teclas por defecto",
            InputBindings.ResetToDefaults, MenuKit.Red, 22);
        var result = MenuKit.Value(page, "Result", UiAnchor.Bottom, new Vector2(140, 0), new Vector2(560, 40), "", 19, MenuKit.Muted);
        capture.Result = result;
    }

    /// <summary>A key or gamepad input's name in the language shown (letters and the controller's own letters stay).</summary>
    static string Shown(string label) => Lang == 1 ? SpanishLabel(label) : label;

    /// <summary>
    /// Matches the exact English labels, so a label reworded in InputBindings loses its translation
    /// here. One that is not listed, such as a single letter, passes through unchanged.
    /// </summary>
    static string SpanishLabel(string label) => label switch
    {
        "None" => "Ninguno",
        "Space" => "Espacio",
        "Up" => "Arriba",
        "Down" => "Abajo",
        "Left" => "Izquierda",
        "Right" => "Derecha",
        "D-pad up" => "Cruceta arriba",
        "D-pad down" => "Cruceta abajo",
        "D-pad left" => "Cruceta izq.",
        "D-pad right" => "Cruceta der.",
        "Left stick press" => "Pulsar stick izq.",
        "Right stick press" => "Pulsar stick der.",
        "Left stick left" => "Stick izq. a izq.",
        "Left stick right" => "Stick izq. a der.",
        "Left stick up" => "Stick izq. arriba",
        "Left stick down" => "Stick izq. abajo",
        "Right stick left" => "Stick der. a izq.",
        "Right stick right" => "Stick der. a der.",
        "Right stick up" => "Stick der. arriba",
        "Right stick down" => "Stick der. abajo",
        _ => label,
    };

    /// <summary>
    /// An action with no case here falls back to its DisplayName, so a new one appears untranslated
    /// instead of failing. BindingCapture receives this method as a delegate and so uses the same
    /// names.
    /// </summary>
    static string SpanishName(BikeAction action) => action switch
    {
        BikeAction.Throttle => "Acelerar",
        BikeAction.FullThrottle => "Acelerar a fondo",
        BikeAction.FrontBrake => "Freno delantero",
        BikeAction.RearBrake => "Freno trasero",
        BikeAction.SteerLeft => "Girar a la izquierda",
        BikeAction.SteerRight => "Girar a la derecha",
        BikeAction.WeightForward => "Inclinarse adelante",
        BikeAction.WeightBack => "Inclinarse atrás",
        BikeAction.Restart => "Reiniciar aquí",
        BikeAction.FullRestart => "Reiniciar en la salida",
        BikeAction.Reverse => "Marcha atrás",
        BikeAction.Esp => "ESP sí / no",
        BikeAction.Camera => "Cámara",
        BikeAction.Pause => "Pausa",
        BikeAction.SwitchRig => "Usar la otra moto",
        BikeAction.Layout => "Controles táctiles",
        _ => InputBindings.Get(action).DisplayName,
    };

    static BindingCapture Capture(MenuKit kit, Transform overlay)
    {
        var (root, scope) = MenuKit.Screen(overlay, "WaitForKey", 30, null, dim: 0.6f);
        var capture = (BindingCapture)root.SceneObject.AddComponent(new BindingCapture { SpanishName = SpanishName, SpanishLabel = SpanishLabel });
        // MenuKit.Screen was given no close action above, so going back is wired to Cancel here,
        // once the capture exists.
        scope.OnBack.AddListener(capture.Cancel);
        var box = MenuKit.Panel(root.Transform, "Box", UiAnchor.Center, Vector2.Zero, new Vector2(600, 200), MenuKit.Glass, 22);
        kit.Text(box.Transform, "Ask", UiAnchor.Center, new Vector2(0, 24), new Vector2(560, 50), "Press the new key or button", "Pulsa la nueva tecla o botón", 32);
        kit.Text(box.Transform, "Cancel", UiAnchor.Center, new Vector2(0, -36), new Vector2(560, 36), "Esc or a click cancels", "Esc o un clic cancela", 22, MenuKit.Muted);
        root.SceneObject.SetActive(false);
        return capture;
    }
}
