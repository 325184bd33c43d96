using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a GUI call drew, as recorded for tests.</summary>
public enum GuiDrawKind { Rect, Texture, Text }

/// <summary>One recorded GUI draw: the rectangle (pixels, origin top left) before the GUI matrix, and the matrix.</summary>
public readonly record struct GuiDrawCommand(
    GuiDrawKind Kind, RectF Rect, Matrix3x2 Matrix, Color4 Color, Texture2D? Texture = null, string? Text = null, float FontSize = 0f);

/// <summary>Collects the GUI draw calls made while it is open (test hook; dispose to stop).</summary>
public sealed class GuiRecording : IDisposable
{
    public readonly List<GuiDrawCommand> Commands = new();

    internal GuiRecording() { }

    public void Dispose() => Gui.StopRecording(this);
}
