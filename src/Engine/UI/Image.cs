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
        if (Texture != null) renderer.DrawTexture(Texture, r, uv, color, transform);
        else renderer.DrawRect(r, color, transform);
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
