using Engine.Core;
using Engine.UI;

namespace Content.Controls;

/// <summary>Builds the touch controls of a riding scene on their own canvas, over the scene's other interface.</summary>
public static class TouchControls
{
    public const string CanvasName = "TouchControls";
    public const int SortOrder = 10;

    /// <summary>The bike game's controls, captioned in English or Spanish as the player chooses.</summary>
    public static Canvas Build(TouchLayout layout = TouchLayout.Panel) => Build(layout, stuntChinese: null);

    /// <summary>The stunt mode's controls, captioned in Chinese or English.</summary>
    public static Canvas BuildForStunt(TouchLayout layout, bool chinese) => Build(layout, stuntChinese: chinese);

    static Canvas Build(TouchLayout layout, bool? stuntChinese)
    {
        var canvas = UiBuilder.Canvas(CanvasName, SortOrder);
        var t = canvas.Transform;
        ControlCaptions.StuntChinese = stuntChinese;
        try
        {
            switch (layout)
            {
                case TouchLayout.Panel: MyControlsPanel.Build(t); break;
                case TouchLayout.JoystickAndPedals: My2ControlsPanel.Build(t); break;
                case TouchLayout.AxisButtons: AxisControlsPanel.Build(t); break;
            }
        }
        finally { ControlCaptions.StuntChinese = null; }
        return canvas;
    }
}
