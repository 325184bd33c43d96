using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game;

namespace Content.Controls;

/// <summary>
/// The named pedal and function buttons the panel components read by name: throttle, full throttle and brake
/// under the right thumb, the rear brake, restarts, ESP and reverse in a row along the top right.
/// </summary>
public static class PedalButtons
{
    public static readonly Color4 Throttle = new(0.25f, 0.82f, 0.38f, 0.9f);
    public static readonly Color4 FullThrottle = new(1f, 0.62f, 0.16f, 0.9f);
    public static readonly Color4 Brake = new(0.92f, 0.24f, 0.2f, 0.9f);
    public static readonly Color4 Function = new(0.16f, 0.22f, 0.32f, 0.9f);

    /// <summary>The names, in the order the panels test them.</summary>
    public static readonly string[] Names = { SceneNames.ATope, SceneNames.Freno, SceneNames.Acelerador, SceneNames.ButtonX, SceneNames.ButtonR, SceneNames.ButtonRf, SceneNames.ButtonE, SceneNames.ButtonRev };

    static readonly (string name, string caption)[] FunctionRow =
    {
        (SceneNames.ButtonRev, "REV"), (SceneNames.ButtonE, "ESP"), (SceneNames.ButtonRf, "START"), (SceneNames.ButtonR, "RESET"), (SceneNames.ButtonX, "REAR"),
    };

    public static void Build(Transform parent)
    {
        var disc = ControlArt.Disc();
        var br = UiAnchor.BottomRight;
        ControlWidgets.Spot(parent, SceneNames.Acelerador, br, new Vector2(-24, 20), new Vector2(116, 116), disc, Throttle, "GAS", 24);
        ControlWidgets.Spot(parent, SceneNames.ATope, br, new Vector2(-34, 150), new Vector2(96, 96), disc, FullThrottle, "MAX", 22);
        ControlWidgets.Spot(parent, SceneNames.Freno, br, new Vector2(-156, 20), new Vector2(116, 116), disc, Brake, "BRAKE", 22);

        var key = ControlArt.Key(90, 52);
        for (int i = 0; i < FunctionRow.Length; i++)
        {
            var (name, caption) = FunctionRow[i];
            ControlWidgets.Spot(parent, name, UiAnchor.TopRight, new Vector2(-20 - 98 * i, -20), new Vector2(90, 52), key, Function, caption, 18);
        }
    }
}
