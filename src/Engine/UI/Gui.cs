using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Immediate-mode GUI for GUI-pass handlers: labels, textures, boxes and buttons in pixels with the origin at the
/// top left, under a transform (<see cref="Matrix"/>) that callers may turn about a pivot and restore. The matrix
/// and colour start fresh each frame. Outside the GUI pass, or headless, nothing is drawn, but the calls still
/// compute (and are recorded while a <see cref="Record"/> is open).
/// </summary>
public static class Gui
{
    static Matrix3x2 matrix = Matrix3x2.Identity;
    static Color4 color = Color4.White;
    static int frameStamp = -1;
    static Runtime? frameRuntime;
    static int controlIndex;
    static int activeControl = -1;
    static GuiRecording? recording;

    /// <summary>The GUI transform (rotation, scale, translation) applied to every rectangle drawn.</summary>
    public static Matrix3x2 Matrix
    {
        get { BeginFrameIfNew(); return matrix; }
        set { BeginFrameIfNew(); matrix = value; }
    }

    /// <summary>Tint multiplied into everything drawn.</summary>
    public static Color4 Color
    {
        get { BeginFrameIfNew(); return color; }
        set { BeginFrameIfNew(); color = value; }
    }

    /// <summary>Turns the GUI by <paramref name="degrees"/> (clockwise on screen) about <paramref name="pivot"/> (pixels, top left).</summary>
    public static void RotateAroundPivot(float degrees, Vector2 pivot)
    {
        BeginFrameIfNew();
        matrix *= Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f), pivot);
    }

    /// <summary>Scales the GUI about a pivot.</summary>
    public static void ScaleAroundPivot(Vector2 scale, Vector2 pivot)
    {
        BeginFrameIfNew();
        matrix *= Matrix3x2.CreateScale(scale, pivot);
    }

    public static void Label(RectF rect, string text) => Label(rect, text, GuiStyle.Label);

    public static void Label(RectF rect, string text, GuiStyle style)
    {
        BeginFrameIfNew();
        if (style.Background.A > 0f) Rect(rect, style.Background);
        Text(rect, text, style, style.TextColor);
    }

    /// <summary>Draws a texture stretched over the rectangle; a null texture draws nothing.</summary>
    public static void DrawTexture(RectF rect, Texture2D? texture)
    {
        BeginFrameIfNew();
        if (texture == null) return;
        var tint = color;
        Record(new GuiDrawCommand(GuiDrawKind.Texture, rect, matrix, tint, texture));
        var r = Renderer;
        r?.DrawTexture(texture, rect, new RectF(0f, 0f, 1f, 1f), tint, matrix);
    }

    /// <summary>A translucent box with its text at the top.</summary>
    public static void Box(RectF rect, string text = "") => Label(rect, text, GuiStyle.Box);

    /// <summary>A push button; true in the frame the pointer is released over it after pressing it.</summary>
    public static bool Button(RectF rect, string text) => Button(rect, text, GuiStyle.Button);

    public static bool Button(RectF rect, string text, GuiStyle style)
    {
        BeginFrameIfNew();
        int id = controlIndex++;
        bool over = !ChannelService.VideoShowing && Contains(rect, Engine.Input.Input.MousePositionTopLeft);
        bool clicked = false;
        if (over && Engine.Input.Input.GetMouseButtonDown(0)) activeControl = id;
        if (Engine.Input.Input.GetMouseButtonUp(0) && activeControl == id)
        {
            clicked = over;
            activeControl = -1;
        }
        var back = style.Background;
        if (activeControl == id && over) back = back * 0.75f;
        else if (over) back = back * 1.2f;
        if (back.A > 0f) Rect(rect, back);
        Text(rect, text, style, style.TextColor);
        return clicked;
    }

    /// <summary>Starts recording the GUI draw calls (tests); dispose the recording to stop.</summary>
    public static GuiRecording Record()
    {
        recording = new GuiRecording();
        return recording;
    }

    internal static void StopRecording(GuiRecording r)
    {
        if (recording == r) recording = null;
    }

    // ---- internals -----------------------------------------------------------------------------

    static IRenderBackend? Renderer
    {
        get
        {
            var rt = Runtime.Current;
            return rt.InGuiPass ? rt.Renderer : null;
        }
    }

    static void BeginFrameIfNew()
    {
        var rt = Runtime.Current;
        if (frameStamp == Time.FrameCount && ReferenceEquals(frameRuntime, rt)) return;
        if (!ReferenceEquals(frameRuntime, rt)) activeControl = -1;
        frameStamp = Time.FrameCount;
        frameRuntime = rt;
        matrix = Matrix3x2.Identity;
        color = Color4.White;
        controlIndex = 0;
    }

    static bool Contains(RectF rect, Vector2 topLeftPoint)
    {
        // The pointer is taken back through the GUI matrix into the rectangle's own coordinates.
        if (!Matrix3x2.Invert(matrix, out var inv)) return false;
        return rect.Contains(Vector2.Transform(topLeftPoint, inv));
    }

    static void Rect(RectF rect, Color4 c)
    {
        var tint = c * color;
        Record(new GuiDrawCommand(GuiDrawKind.Rect, rect, matrix, tint));
        Renderer?.DrawRect(rect, tint, matrix);
    }

    static void Text(RectF rect, string text, GuiStyle style, Color4 c)
    {
        if (string.IsNullOrEmpty(text)) return;
        var tint = c * color;
        var size = TextLayout.Measure(text, style.FontSize);
        var at = TextLayout.Align(rect, size, style.Alignment);
        Record(new GuiDrawCommand(GuiDrawKind.Text, new RectF(at.X, at.Y, size.X, size.Y), matrix, tint, null, text, style.FontSize));
        Renderer?.DrawText(text, at, style.FontSize, tint, matrix);
    }

    static void Record(in GuiDrawCommand command) => recording?.Commands.Add(command);
}
