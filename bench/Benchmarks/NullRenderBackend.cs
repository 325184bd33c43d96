/*
 * Stands in for a renderer in benchmarks that need no window: the drawing calls return at once, so
 * they add next to nothing to the timings. Callers get real values only from the fixed screen size
 * and the text measure.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Benchmarks;

/// <summary>Draws nothing; measures text at half the font size a glyph, so interface layout runs as on a screen.</summary>
sealed class NullRenderBackend : IRenderBackend
{
    public int ScreenWidth => 1280;
    public int ScreenHeight => 720;
    public void BeginFrame() { }
    public void BeginScene(in SceneView view) { }
    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world) { }
    public void EndScene() { }
    public void DrawRect(in RectF rect, Color4 color, in Matrix3x2 transform) { }
    public void DrawTexture(Texture2D texture, in RectF rect, in RectF uv, Color4 tint, in Matrix3x2 transform) { }
    public void DrawRadial(Texture2D? texture, in RectF rect, Color4 tint, float fill, in Matrix3x2 transform) { }
    public void DrawText(string text, Vector2 position, float fontSize, Color4 color, in Matrix3x2 transform) { }
    /// <summary>
    /// Length counts chars, so "120 km/h" at size 22 measures 88 by 22.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
    public void EndFrame() { }
}
