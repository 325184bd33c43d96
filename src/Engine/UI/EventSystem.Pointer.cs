using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class EventSystem
{
    readonly PointerEvent pointer = new();
    SceneObject? pressTarget, dragTarget, hovered;
    bool pointerHeld, overlayOwnsPress, hadPosition;
    Vector2 lastPosition;

    /// <summary>The interface object under the pointer at the last input phase (null over empty screen or the video panel).</summary>
    public SceneObject? Hovered => hovered;
    /// <summary>The object that received the current press, while the pointer is held.</summary>
    public SceneObject? PressTarget => pressTarget;
    public bool PointerHeld => pointerHeld;

    /// <summary>Reads the mouse (left button = touch) and delivers press, drag and release.</summary>
    public void InputPhase()
    {
        var pos = Engine.Input.Input.MousePosition;
        bool down = Engine.Input.Input.GetMouseButtonDown(0);
        bool up = Engine.Input.Input.GetMouseButtonUp(0);
        var delta = hadPosition ? pos - lastPosition : Vector2.Zero;
        lastPosition = pos;
        hadPosition = true;

        Layout();
        hovered = Raycast(pos);

        if (down)
        {
            pointerHeld = true;
            // The video panel covers the scene: it takes the press and the scene never sees it.
            if (Overlay.Blocking) { overlayOwnsPress = true; Overlay.PointerDown(pos); }
            else Press(pos);
            return;
        }
        if (!pointerHeld) return;
        if (up)
        {
            if (overlayOwnsPress) Overlay.PointerUp(pos);
            else Release(pos, delta);
            pointerHeld = false;
            overlayOwnsPress = false;
            return;
        }
        if (delta != Vector2.Zero && !overlayOwnsPress) Drag(pos, delta);
    }

    void Press(Vector2 pos)
    {
        var hit = hovered;
        pointer.Position = pos;
        pointer.PressPosition = pos;
        pointer.Delta = Vector2.Zero;
        pointer.Entered = hit;
        pointer.PressCamera = null;
        pointer.PointerId = 0;
        pointer.Button = 0;
        // An object that only listens for the release still gets it, so it is the press target as well.
        pressTarget = FindHandler(hit, HandlerSet.PointerDown) ?? FindHandler(hit, HandlerSet.PointerUp);
        dragTarget = FindHandler(hit, HandlerSet.Drag);
        pointer.PressTarget = pressTarget;
        if (pressTarget != null) Deliver(pressTarget, HandlerSet.PointerDown);
    }

    void Drag(Vector2 pos, Vector2 delta)
    {
        if (dragTarget == null) return;
        pointer.Position = pos;
        pointer.Delta = delta;
        pointer.Entered = hovered;
        Deliver(dragTarget, HandlerSet.Drag);
    }

    void Release(Vector2 pos, Vector2 delta)
    {
        var target = pressTarget;
        pressTarget = null;
        dragTarget = null;
        pointer.Position = pos;
        pointer.Delta = delta;
        pointer.Entered = hovered;
        if (target != null) Deliver(target, HandlerSet.PointerUp);
    }

    /// <summary>
    /// Lets go of a press in progress as a touch that left the screen: the pressed object gets its release with
    /// nothing under the pointer (so a button does not click), then the pointer is forgotten.
    /// </summary>
    public void CancelPress()
    {
        if (pointerHeld && !overlayOwnsPress && pressTarget != null)
        {
            var target = pressTarget;
            pressTarget = dragTarget = null;
            pointer.Delta = Vector2.Zero;
            pointer.Entered = null;
            Deliver(target, HandlerSet.PointerUp);
        }
        ForgetPointer();
    }

    void ForgetPointer()
    {
        pressTarget = dragTarget = hovered = null;
        pointer.Entered = pointer.PressTarget = null;
        pointerHeld = overlayOwnsPress = false;
    }

    /// <summary>The object itself or its first ancestor with an enabled component that handles <paramref name="kind"/>.</summary>
    static SceneObject? FindHandler(SceneObject? from, HandlerSet kind)
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            foreach (var c in o.components)
                if ((c.handlers & kind) != 0 && c.IsActiveAndEnabled) return o;
        }
        return null;
    }

    void Deliver(SceneObject target, HandlerSet kind)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var list = target.components;
        // A handler may add components; only those present when the event arrived get it.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if ((c.handlers & kind) == 0 || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case HandlerSet.PointerDown: c.CallOnPointerDown(pointer); break;
                    case HandlerSet.PointerUp: c.CallOnPointerUp(pointer); break;
                    case HandlerSet.Drag: c.CallOnDrag(pointer); break;
                }
            }
            catch (Exception ex) { DebugLog.Exception(ex, $"{kind} of {c}"); }
        }
    }

    /// <summary>The top-most active raycast-target graphic's object under a screen point (pixels, origin bottom left).</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        if (Overlay.Blocking) return null;
        var list = InDrawOrder();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(list[i].SceneObject, screenPoint, isRoot: true);
            if (hit != null) return hit;
        }
        return null;
    }

    static SceneObject? HitNode(SceneObject o, Vector2 p, bool isRoot)
    {
        var t = o.Transform;
        // Later children draw on top, so they are tried first, and before their parent.
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() != null) continue;
            var hit = HitNode(child, p, isRoot: false);
            if (hit != null) return hit;
        }
        var rt = o.GetComponent<RectTransform>();
        if (rt == null && !isRoot) return null;
        foreach (var c in o.components)
        {
            if (c is not Graphic g || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            if (rt != null && rt.ScreenContains(p)) return o;
        }
        return null;
    }
}
