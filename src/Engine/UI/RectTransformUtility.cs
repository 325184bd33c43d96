using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Conversions between screen points and interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// Converts a screen point (pixels, origin bottom left) into the rectangle's local space (canvas units, relative
    /// to its pivot, y up). The camera is for world-space canvases; screen canvases ignore it. False when the
    /// rectangle is not on a canvas or is scaled to nothing.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        if (rect.IsDestroyed || rect.Canvas == null) return false;
        rect.SyncChain();
        rect.UpdateScreen();
        var s = rect.Transform.LossyScale;
        if (s.X == 0f || s.Y == 0f) return false;
        var d = screenPoint - rect.screenPivot;
        if (rect.screenAngle != 0f)
        {
            float c = MathF.Cos(-rect.screenAngle), sn = MathF.Sin(-rect.screenAngle);
            d = new Vector2(d.X * c - d.Y * sn, d.X * sn + d.Y * c);
        }
        localPoint = new Vector2(d.X / s.X, d.Y / s.Y);
        return true;
    }

    /// <summary>True when the screen point (pixels, origin bottom left) lies inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local) && rect.Rect.Contains(local);
}
