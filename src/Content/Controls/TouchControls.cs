using Engine.Core;
using Engine.UI;

namespace Content.Controls;

/// <summary>Builds the touch controls of a riding scene on their own canvas, over the scene's other interface.</summary>
public static class TouchControls
{
    public const string CanvasName = "TouchControls";
    public const int SortOrder = 10;

    public static Canvas Build(TouchLayout layout = TouchLayout.Panel)
    {
        var canvas = UiBuilder.Canvas(CanvasName, SortOrder);
        var t = canvas.Transform;
        switch (layout)
        {
            case TouchLayout.Panel: MyControlsPanel.Build(t); break;
            case TouchLayout.JoystickAndPedals: My2ControlsPanel.Build(t); break;
            case TouchLayout.AxisButtons: AxisControlsPanel.Build(t); break;
        }
        return canvas;
    }
}
