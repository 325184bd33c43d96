/*
 * Lays out and draws the interface by walking each active canvas's object tree depth first,
 * parents before children. Layout stores the screen rectangles in the RectTransforms, and DrawNode
 * and the pointer hit test read them afterwards, so it has to run first. Both passes take their
 * canvases from InDrawOrder, which refills one shared list on each call; calling it again inside
 * these loops would change the list being walked.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>Lays out every active canvas: anchors to transforms, transforms to screen rectangles.</summary>
    public void Layout()
    {
        var list = InDrawOrder();
        for (int i = 0; i < list.Count; i++)
        {
            var canvas = list[i];
            var size = canvas.SyncRoot();
            var rt = canvas.GetComponent<RectTransform>();
            if (rt != null) { rt.size = size; rt.UpdateScreen(); }
            LayoutChildren(canvas.Transform, size, new Vector2(0.5f, 0.5f));
        }
    }

    static void LayoutChildren(Transform t, Vector2 size, Vector2 pivot)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var o = t.GetChild(i).SceneObject;
            // Inactive objects keep their last layout; a nested canvas lays itself out.
            if (!o.ActiveInHierarchy || o.GetComponent<Canvas>() != null) continue;
            var rt = o.GetComponent<RectTransform>();
            // Without a rectangle of its own, an object passes a zero size and pivot on, so its
            // children do not see the grandparent's size.
            if (rt == null) { LayoutChildren(o.Transform, Vector2.Zero, Vector2.Zero); continue; }
            var own = rt.Sync(size, pivot);
            rt.UpdateScreen();
            LayoutChildren(o.Transform, own, rt.Pivot);
        }
    }

    public void DrawInterface(IRenderBackend renderer)
    {
        Layout();
        var list = InDrawOrder();
        float h = renderer.ScreenHeight;
        for (int i = 0; i < list.Count; i++) DrawNode(renderer, list[i].SceneObject, h);
    }

    public void DrawOverlay(IRenderBackend renderer) => Overlay.Draw(renderer);

    static void DrawNode(IRenderBackend renderer, SceneObject o, float screenHeight)
    {
        var rt = o.GetComponent<RectTransform>();
        if (rt != null)
        {
            var sr = rt.screenRect;
            // Layout has y running up, the renderer down: at screen height 600, a rectangle from y
            // 100 to 150 gets its top at 600 - 150 = 450.
            var rect = new RectF(sr.X, screenHeight - sr.YMax, sr.Width, sr.Height);
            // Interface objects turn about their pivot; y runs down on screen, so the angle flips.
            var transform = rt.screenAngle == 0f
                ? Matrix3x2.Identity
                : Matrix3x2.CreateRotation(-rt.screenAngle, new Vector2(rt.screenPivot.X, screenHeight - rt.screenPivot.Y));
            foreach (var c in o.components)
            {
                if (c is not Graphic g || !g.IsActiveAndEnabled) continue;
                // A graphic that throws is logged and the rest of the interface still draws.
                try { g.Draw(renderer, rect, transform, rt.screenScale, g.DrawColor); }
                catch (Exception ex) { DebugLog.Exception(ex, $"drawing {g}"); }
            }
        }
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            // A nested canvas has its own entry in the draw list, so descending here would draw it
            // twice.
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() != null) continue;
            DrawNode(renderer, child, screenHeight);
        }
    }
}
