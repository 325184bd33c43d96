/*
 * Draws flat rectangles, images, radial fills and text, each under a caller-supplied 2D transform.
 * Shapes go to Immediate as textured quads or fans, text goes to the font, and ToColor first
 * rounds and clamps the float colours to bytes. A draw whose alpha is zero or less returns before
 * any other work.
 */
using System.Numerics;
using Engine.Mathematics;
using EngineTexture = Engine.Rendering.Texture2D;

namespace Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    public void DrawRect(in RectF rect, Color4 color, in Matrix3x2 transform)
    {
        if (color.A <= 0f) return;
        // A plain fill is a quad textured with white, so it shares the path of images.
        Immediate.Quad(white.Id, rect.Position, rect.Size, 0, 0, 1, 1, ToColor(color), transform);
    }

    public void DrawTexture(EngineTexture texture, in RectF rect, in RectF uv, Color4 tint, in Matrix3x2 transform)
    {
        if (tint.A <= 0f) return;
        var tex = GpuTexture.For(texture, textures);
        Immediate.Quad(tex.Id, rect.Position, rect.Size, uv.X, uv.Y, uv.XMax, uv.YMax, ToColor(tint), transform);
    }

    public void DrawRadial(EngineTexture? texture, in RectF rect, Color4 tint, float fill, in Matrix3x2 transform)
    {
        if (tint.A <= 0f) return;
        // The stack buffer must hold the longest outline RadialOutline can write; only the first n
        // points are used.
        Span<Vector2> outline = stackalloc Vector2[GuiGeometry.MaxRadialPoints];
        int n = GuiGeometry.RadialOutline(rect, fill, outline);
        if (n < 2) return;
        uint id = texture != null ? GpuTexture.For(texture, textures).Id : white.Id;
        // The UV rectangle spans the whole texture, unlike DrawTexture, which takes a
        // sub-rectangle.
        Immediate.Fan(id, rect.Center, outline[..n], rect, new RectF(0, 0, 1, 1), ToColor(tint), transform);
    }

    public void DrawText(string text, Vector2 position, float fontSize, Color4 color, in Matrix3x2 transform)
    {
        if (color.A <= 0f) return;
        font.Draw(text, position, fontSize, ToColor(color), transform);
    }

    /// <summary>
    /// Takes no transform, so a caller that scales its text must scale this size too.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => font.Measure(text, fontSize);

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color4 color, in Matrix3x2 transform)
    {
        if (color.A <= 0f) return;
        font.Draw(text, position, fontSize, ToColor(color), transform);
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize) => font.Measure(text, fontSize);
}
