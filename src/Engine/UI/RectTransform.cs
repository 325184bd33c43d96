using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// The rectangle of an interface object: anchors in its parent's rectangle, a pivot, a size and a position
/// relative to the anchors. It keeps the object's transform in step, so that the transform's world position is
/// the pivot in screen pixels (origin bottom left) and moving the transform moves the anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    /// <summary>The point (fraction of its own rectangle) that the position and rotations refer to.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Size added to the span between the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 SizeDelta = new(100f, 100f);

    Vector2 anchoredPosition;
    // The local x and y last written to the transform; a difference means someone moved the transform.
    Vector2 written;
    bool synced;
    [NonSerialized] internal Vector2 size;
    [NonSerialized] internal RectF screenRect;
    [NonSerialized] internal Vector2 screenPivot;
    [NonSerialized] internal float screenAngle;
    [NonSerialized] internal float screenScale = 1f;

    /// <summary>Position of the pivot relative to the anchor reference point, in canvas units (y up).</summary>
    public Vector2 AnchoredPosition
    {
        get { Absorb(); return anchoredPosition; }
        set
        {
            Absorb();
            var delta = value - anchoredPosition;
            anchoredPosition = value;
            if (synced && owner != null && delta != Vector2.Zero) WriteLocal(written + delta);
        }
    }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max) { AnchorMin = min; AnchorMax = max; }

    /// <summary>The local rectangle relative to the pivot, in canvas units (y up).</summary>
    public RectF Rect
    {
        get
        {
            var s = ComputeSize();
            return new RectF(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => ComputeSize();

    /// <summary>The rectangle on screen in pixels, origin bottom left (the axis-aligned box of a rotated one).</summary>
    public RectF GetScreenRect()
    {
        SyncChain();
        UpdateScreen();
        if (screenAngle == 0f) return screenRect;
        // The bounding box of the turned rectangle.
        var r = screenRect;
        float c = MathF.Cos(screenAngle), s = MathF.Sin(screenAngle);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            float x = (i & 1) == 0 ? r.X : r.XMax, y = (i & 2) == 0 ? r.Y : r.YMax;
            float dx = x - screenPivot.X, dy = y - screenPivot.Y;
            float px = screenPivot.X + dx * c - dy * s, py = screenPivot.Y + dx * s + dy * c;
            minX = MathF.Min(minX, px); maxX = MathF.Max(maxX, px);
            minY = MathF.Min(minY, py); maxY = MathF.Max(maxY, py);
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The canvas this object belongs to (the nearest one up the chain), or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    // ---- layout ------------------------------------------------------------------------------

    internal bool IsCanvasRoot => owner != null && owner.GetComponent<Canvas>() != null;

    void Absorb()
    {
        if (!synced || owner == null) return;
        var l = Transform.LocalPosition;
        if (l.X == written.X && l.Y == written.Y) return;
        anchoredPosition += new Vector2(l.X - written.X, l.Y - written.Y);
        written = new Vector2(l.X, l.Y);
    }

    void WriteLocal(Vector2 xy)
    {
        written = xy;
        var l = Transform.LocalPosition;
        if (l.X != xy.X || l.Y != xy.Y) Transform.LocalPosition = new Vector3(xy.X, xy.Y, l.Z);
    }

    /// <summary>Lays this rectangle out inside a parent of the given size and pivot; returns its own size.</summary>
    internal Vector2 Sync(Vector2 parentSize, Vector2 parentPivot)
    {
        if (IsCanvasRoot)
        {
            size = owner!.GetComponent<Canvas>()!.SyncRoot();
            return size;
        }
        Absorb();
        var span = AnchorMax - AnchorMin;
        size = parentSize * span + SizeDelta;
        var reference = -parentPivot * parentSize + parentSize * (AnchorMin + span * Pivot);
        var local = reference + anchoredPosition;
        if (!synced || local != written)
        {
            synced = true;
            WriteLocal(local);
        }
        return size;
    }

    /// <summary>Lays out the chain from the canvas down to this object (for queries between frames).</summary>
    internal void SyncChain()
    {
        if (owner == null) return;
        ParentInfo(out var ps, out var pp, syncParents: true);
        Sync(ps, pp);
    }

    void ParentInfo(out Vector2 parentSize, out Vector2 parentPivot, bool syncParents)
    {
        parentSize = Vector2.Zero; parentPivot = Vector2.Zero;
        var p = Transform.Parent;
        if (p == null) return;
        var prt = p.SceneObject.GetComponent<RectTransform>();
        if (prt != null)
        {
            if (syncParents) { prt.SyncChain(); parentSize = prt.size; }
            else parentSize = prt.ComputeSize();
            parentPivot = prt.IsCanvasRoot ? new Vector2(0.5f, 0.5f) : prt.Pivot;
            return;
        }
        var canvas = p.SceneObject.GetComponent<Canvas>();
        if (canvas != null)
        {
            parentSize = syncParents ? canvas.SyncRoot() : canvas.Size;
            parentPivot = new Vector2(0.5f, 0.5f);
        }
    }

    Vector2 ComputeSize()
    {
        if (owner == null) return SizeDelta;
        if (IsCanvasRoot) return owner.GetComponent<Canvas>()!.Size;
        ParentInfo(out var ps, out _, syncParents: false);
        return ps * (AnchorMax - AnchorMin) + SizeDelta;
    }

    /// <summary>Screen rectangle (unrotated, about the pivot), pivot, turn and scale from the transform; after <see cref="Sync"/>.</summary>
    internal void UpdateScreen()
    {
        var t = Transform;
        var p = t.Position;
        var s = t.LossyScale;
        var rot = t.Rotation;
        screenPivot = new Vector2(p.X, p.Y);
        float w = size.X * s.X, h = size.Y * s.Y;
        float x = p.X - Pivot.X * w, y = p.Y - Pivot.Y * h;
        if (IsCanvasRoot) { x = p.X - 0.5f * w; y = p.Y - 0.5f * h; }
        if (w < 0f) { x += w; w = -w; }
        if (h < 0f) { y += h; h = -h; }
        screenRect = new RectF(x, y, w, h);
        screenScale = MathF.Abs(s.Y);
        if (rot == Quaternion.Identity) screenAngle = 0f;
        else
        {
            // The turn on screen is that of the rotated x axis; interface objects only turn about z.
            var ax = Vector3.Transform(Vector3.UnitX, rot);
            screenAngle = MathF.Atan2(ax.Y, ax.X);
        }
    }

    /// <summary>True when a screen point (pixels, bottom left) lies inside the laid-out rectangle.</summary>
    internal bool ScreenContains(Vector2 point)
    {
        if (screenAngle != 0f)
        {
            float c = MathF.Cos(-screenAngle), s = MathF.Sin(-screenAngle);
            float dx = point.X - screenPivot.X, dy = point.Y - screenPivot.Y;
            point = new Vector2(screenPivot.X + dx * c - dy * s, screenPivot.Y + dx * s + dy * c);
        }
        return screenRect.Contains(point);
    }
}
