using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Bike;
using Game.Input;

namespace Content.Controls;

/// <summary>
/// Shows one touch layout at a time and swaps to the next on the layout action (L) or its own on-screen button. The controls
/// being removed never see their release, so the hub they wrote is let go first.
/// </summary>
public sealed class TouchLayoutSwitcher : Component
{
    public TouchLayout Layout = TouchLayout.Panel;
    public Label? Caption;
    [NonSerialized] Canvas? shown;

    static readonly string[] Names = { "Panel: joystick and buttons", "Joystick and pedals", "Axis buttons and drag stick" };
    static readonly string[] SpanishNames = { "Panel: joystick y botones", "Joystick y pedales", "Botones de eje y palanca" };

    protected override void OnStart() => Show(Layout);

    protected override void OnUpdate()
    {
        if (InputBindings.Pressed(BikeAction.Layout)) Next();
    }

    /// <summary>Bound to the on-screen "Layout" button; the choice is kept for the next ride (the settings show it too).</summary>
    public void Next()
    {
        Show((TouchLayout)(((int)Layout + 1) % Names.Length));
        Game.Shell.GameSettings.SetControlLayout((int)Layout);
    }

    void Show(TouchLayout layout)
    {
        if (shown != null) SceneObject.Destroy(shown.SceneObject);
        ReleaseHub();
        Layout = layout;
        shown = TouchControls.Build(layout);
        if (Caption != null) Caption.Text = CaptionText(layout, Game.Progress.SavedKeys.LanguageInt.Read());
    }

    /// <summary>The layout's name in the bike game's language (0 English, 1 Spanish), with the key that switches it.</summary>
    public static string CaptionText(TouchLayout layout, int language)
    {
        bool spanish = language == Game.Shell.TextPairSwitch.Spanish;
        string key = InputBindings.KeyLabel(InputBindings.KeyOf(BikeAction.Layout));
        return (spanish ? "Controles: " + SpanishNames[(int)layout] : "Controls: " + Names[(int)layout]) + "  (" + key + ")";
    }

    static void ReleaseHub() => SceneObject.Find(Game.SceneNames.FirstHub)?.GetComponent<controlHub>()?.ReleaseInputs();

    /// <summary>The layout switch: a small canvas with the current layout's name and a button for the next.</summary>
    /// <summary>The switch, starting with <paramref name="first"/> or else the layout chosen in the settings.</summary>
    public static TouchLayoutSwitcher Build(TouchLayout? first = null)
    {
        var canvas = UiBuilder.Canvas("TouchLayoutSwitch", TouchControls.SortOrder + 1);
        var caption = UiBuilder.Label(canvas, "LayoutName", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(200, -31), new Vector2(520, 30),
            "", 20, Color4.White, TextAlignment.MiddleLeft);
        var switcher = (TouchLayoutSwitcher)canvas.SceneObject.AddComponent(new TouchLayoutSwitcher { Layout = first ?? (TouchLayout)Game.Shell.GameSettings.ControlLayout, Caption = caption });
        var button = UiBuilder.Button(canvas, "Layout", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(20, -20), new Vector2(170, 52), "Layout",
            switcher.Next, new Color4(0.95f, 0.95f, 0.97f, 0.85f), 24);
        var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
        label.SceneObject.AddComponent(new Game.Shell.BilingualLabel { Target = label, English = "Layout", Spanish = "Mandos" });
        return switcher;
    }
}
