using System.Numerics;
using Engine.App;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A screen-space interface root. Its units scale with the window from a reference resolution (by default so that
/// the reference area always fits); its children's transforms carry screen pixels (origin bottom left) as world positions.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders draw on top and take pointer presses first.</summary>
    public int SortOrder;
    public CanvasScaleMode ScaleMode = CanvasScaleMode.Expand;
    public Vector2 ReferenceResolution = new(1280, 720);
    /// <summary>0 follows the width ratio, 1 the height ratio; in between blends them geometrically.</summary>
    public float MatchWidthOrHeight = 0.5f;
    /// <summary>Pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
    public float ConstantScale = 1f;

    /// <summary>Screen pixels per canvas unit for the current window.</summary>
    public float ScaleFactor => ScaleFor(Screen.Width, Screen.Height);

    /// <summary>The canvas size in canvas units (the window size divided by the scale factor).</summary>
    public Vector2 Size
    {
        get
        {
            float s = ScaleFactor;
            return new Vector2(Screen.Width / s, Screen.Height / s);
        }
    }

    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ConstantScale > 0f ? ConstantScale : 1f;
        if (screenWidth <= 0 || screenHeight <= 0 || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return 1f;
        if (ScaleMode == CanvasScaleMode.Expand) return MathF.Min(screenWidth / ReferenceResolution.X, screenHeight / ReferenceResolution.Y);
        // Blending in log space keeps a window twice as wide and half as high at scale 1 for a match of 0.5.
        float logW = MathF.Log2(screenWidth / ReferenceResolution.X);
        float logH = MathF.Log2(screenHeight / ReferenceResolution.Y);
        float m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }

    protected override void OnCreate() => Runtime.Current.System<EventSystem>().Register(this);

    /// <summary>Places the canvas object at the screen centre with the scale factor; returns the canvas size.</summary>
    internal Vector2 SyncRoot()
    {
        int w = Screen.Width, h = Screen.Height;
        float s = ScaleFor(w, h);
        var t = Transform;
        var centre = new Vector3(w * 0.5f, h * 0.5f, 0f);
        var scale = new Vector3(s, s, s);
        if (t.LocalScale != scale) t.LocalScale = scale;
        if (t.Position != centre) t.Position = centre;
        return new Vector2(w / s, h / s);
    }
}
