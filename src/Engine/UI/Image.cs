using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>An interface image: a texture or a plain colour, optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; null draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Texture2D? Texture;
    public FillMethod FillMethod = FillMethod.None;
    /// <summary>Visible part, 0..1 (values outside are clamped).</summary>
    public float FillAmount = 1f;
    /// <summary>Horizontal: 0 grows from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top.</summary>
    public int FillOrigin;
    /// <summary>Fits the texture inside the rectangle without stretching it.</summary>
    public bool PreserveAspect;
    /// <summary>
    /// Nine-slice drawing: this many texture pixels at each edge keep their size (one texture pixel a canvas unit)
    /// while the middle stretches, so one small rounded picture serves panels of every size. 0 stretches the whole.
    /// </summary>
    public int SliceBorder;

    internal override void Draw(IRenderBackend renderer, in RectF rect, in Matrix3x2 transform, float scale, Color4 color)
    {
        if (color.A <= 0f) return;
        var r = rect;
        if (PreserveAspect && Texture != null) r = FitAspect(r, Texture.Width, Texture.Height);
        var uv = new RectF(0f, 0f, 1f, 1f);
        float f = Math.Clamp(FillAmount, 0f, 1f);
        switch (FillMethod)
        {
            case FillMethod.Radial360:
                if (f <= 0f) return;
                renderer.DrawRadial(Texture, r, color, f, transform);
                return;
            case FillMethod.Horizontal:
                if (f <= 0f) return;
                if (FillOrigin == 1) { r.X += r.Width * (1f - f); uv.X = 1f - f; }
                r.Width *= f; uv.Width = f;
                break;
            case FillMethod.Vertical:
                if (f <= 0f) return;
                // Screen and texture rows run top down: a strip kept at the bottom starts lower in both.
                if (FillOrigin != 1) { r.Y += r.Height * (1f - f); uv.Y = 1f - f; }
                r.Height *= f; uv.Height = f;
                break;
        }
        if (Texture == null) renderer.DrawRect(r, color, transform);
        else if (SliceBorder > 0 && FillMethod == FillMethod.None && !PreserveAspect) DrawSliced(renderer, Texture, r, scale, color, transform);
        else renderer.DrawTexture(Texture, r, uv, color, transform);
    }

    void DrawSliced(IRenderBackend renderer, Texture2D texture, in RectF r, float scale, Color4 color, in Matrix3x2 transform)
    {
        // The edges shrink together where the rectangle is smaller than two of them.
        float bx = MathF.Min(SliceBorder * scale, r.Width * 0.5f), by = MathF.Min(SliceBorder * scale, r.Height * 0.5f);
        float ux = MathF.Min(SliceBorder / (float)texture.Width, 0.5f), vy = MathF.Min(SliceBorder / (float)texture.Height, 0.5f);
        Span<float> xs = [r.X, r.X + bx, r.XMax - bx, r.XMax];
        Span<float> ys = [r.Y, r.Y + by, r.YMax - by, r.YMax];
        Span<float> us = [0f, ux, 1f - ux, 1f];
        Span<float> vs = [0f, vy, 1f - vy, 1f];
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            float w = xs[i + 1] - xs[i], h = ys[j + 1] - ys[j];
            if (w <= 0f || h <= 0f) continue;
            renderer.DrawTexture(texture, new RectF(xs[i], ys[j], w, h), new RectF(us[i], vs[j], us[i + 1] - us[i], vs[j + 1] - vs[j]), color, transform);
        }
    }

    /// <summary>The largest rectangle of the texture's aspect centred in <paramref name="r"/>.</summary>
    public static RectF FitAspect(RectF r, int textureWidth, int textureHeight)
    {
        if (textureWidth <= 0 || textureHeight <= 0 || r.Width <= 0f || r.Height <= 0f) return r;
        float aspect = textureWidth / (float)textureHeight;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new RectF(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new RectF(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }
}
