/*
 * Checks how anchored rectangles turn into screen pixels, and how that mapping is used for pointer
 * hits, point conversion and drawing. Each test builds a small canvas in a UiTestRig, runs a frame
 * where layout has to settle, and compares the result with positions worked out by hand. Layout
 * units are multiplied by the canvas scale, which is 1 at 1280 by 720. Screen rectangles and
 * raycasts have y running up from the bottom, while drawing and TryGetScreenCenter have it running
 * down from the top.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectLayoutTests
{
    static void AssertRect(RectF expected, RectF actual)
    {
        // Compares to two decimals, because scales such as 1.41421 are themselves rounded.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    [Theory]
    [InlineData(1280, 720, CanvasScaleMode.Expand, 1f)]
    [InlineData(2560, 1440, CanvasScaleMode.Expand, 2f)]
    [InlineData(640, 360, CanvasScaleMode.Expand, 0.5f)]
    // Narrow or flat windows: the smaller ratio, so the whole reference layout fits without overlapping.
    [InlineData(640, 900, CanvasScaleMode.Expand, 0.5f)]
    [InlineData(2560, 720, CanvasScaleMode.Expand, 1f)]
    // Twice as wide, same height: the width and height ratios meet halfway in log space.
    [InlineData(2560, 720, CanvasScaleMode.ScaleWithScreenSize, 1.41421f)]
    public void Anchored_rectangles_follow_the_window_after_a_resize(int width, int height, CanvasScaleMode mode, float scale)
    {
        using var rig = new UiTestRig();
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.ScaleMode = mode;
        var corner = UiBuilder.Image(canvas, "Corner", UiAnchor.TopRight, new Vector2(-10, -10), new Vector2(200, 100), Color4.White);
        // On a stretched rectangle the size is added to the parent's, so -40 leaves a margin of 20
        // on each side.
        var inset = UiBuilder.Image(canvas, "Inset", UiAnchor.Stretch, Vector2.Zero, new Vector2(-40, -40), Color4.White);
        var inner = UiBuilder.Image(corner, "Inner", UiAnchor.BottomLeft, new Vector2(5, 5), new Vector2(50, 20), Color4.White);
        // Lays everything out at the starting size first, so the checks below prove that a resize
        // updates an existing layout.
        rig.Frame();

        UiTestRig.SetScreen(width, height);
        rig.Frame();

        // Expand takes the smaller ratio: 640 by 900 gives 0.5 and 1.25, hence 0.5. The other mode
        // takes the geometric mean: ratios 2 and 1 give the square root of 2.
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        float s = scale;
        // The right edge lies 10 units inside the window and the width is 200, so the left edge is
        // 210 units in; the bottom edge is 10 + 100 units below the top.
        var cornerRect = new RectF(width - 210 * s, height - 110 * s, 200 * s, 100 * s);
        AssertRect(cornerRect, corner.RectTransform!.GetScreenRect());
        AssertRect(new RectF(20 * s, 20 * s, width - 40 * s, height - 40 * s), inset.RectTransform!.GetScreenRect());
        // The inner image is a child of the corner one, so its offset starts at that rectangle's
        // lower left.
        AssertRect(new RectF(cornerRect.X + 5 * s, cornerRect.Y + 5 * s, 50 * s, 20 * s), inner.RectTransform!.GetScreenRect());
        // The transform carries the pivot in screen pixels, and the anchored position is untouched by the resize.
        Assert.Equal(width - 10 * s, corner.Transform.Position.X, 2);
        Assert.Equal(height - 10 * s, corner.Transform.Position.Y, 2);
        Assert.Equal(new Vector2(-10, -10), corner.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Rect_is_relative_to_the_pivot_and_stretching_adds_the_parent_span()
    {
        using var rig = new UiTestRig();
        var canvas = UiBuilder.Canvas("Canvas");
        var box = UiBuilder.Panel(canvas, "Box", UiAnchor.BottomLeft.WithPivot(1, 0), new Vector2(220, 20), new Vector2(200, 100));
        var fill = UiBuilder.Panel(box, "Fill", UiAnchor.Stretch, Vector2.Zero, new Vector2(10, 0));

        // The pivot is the lower right corner, so the box reaches from -200 to 0 in x. No frame
        // has run, so the rectangle is computed when asked for.
        Assert.Equal(new RectF(-200, 0, 200, 100), box.Rect);
        // The parent's 200 by 100 plus (10, 0) gives 210 by 100, and the centred pivot puts half
        // of that on each side.
        Assert.Equal(new RectF(-105, -50, 210, 100), fill.Rect);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_in_canvas_units()
    {
        using var rig = new UiTestRig(2560, 1440);
        var canvas = UiBuilder.Canvas("Canvas");
        var knob = UiBuilder.Panel(canvas, "Knob", UiAnchor.Center, new Vector2(0, 0), new Vector2(40, 40));
        rig.Frame();
        var start = knob.Transform.Position;
        // The window is twice the reference size, so one canvas unit is two pixels and the centre
        // is at (1280, 720).
        Assert.Equal(new Vector3(1280, 720, 0), start);

        knob.Transform.Position = start + new Vector3(30, -10, 0);
        // A move of (30, -10) pixels is halved into canvas units.
        Assert.Equal(new Vector2(15, -5), knob.AnchoredPosition);

        knob.AnchoredPosition = new Vector2(-20, 0);
        // -20 units are -40 pixels. The position is right before the next frame, and the layout in
        // that frame must not move it again.
        Assert.Equal(1280 - 40, knob.Transform.Position.X, 3);
        rig.Frame();
        Assert.Equal(1280 - 40, knob.Transform.Position.X, 3);
    }

    [Fact]
    public void A_spawned_copy_keeps_its_anchored_layout_under_a_new_parent()
    {
        using var rig = new UiTestRig();
        var canvas = UiBuilder.Canvas("Canvas");
        var holder = UiBuilder.Panel(canvas, "Holder", UiAnchor.TopLeft, new Vector2(100, -100), new Vector2(300, 200));
        var template = SceneObject.CreateTemplate("Notice");
        template.AddComponent(new RectTransform { AnchorMin = new(1, 1), AnchorMax = new(1, 1), Pivot = new(1, 1), SizeDelta = new(80, 40) });
        template.AddComponent(new Image());

        // The template has no canvas of its own; its anchors take effect only against the holder
        // that the copy is placed under.
        var copy = SceneObject.Instantiate(template, holder.Transform);
        rig.Frame();

        // Holder spans x 100..400 and y 420..620 on screen; the copy hangs in its top-right corner.
        Assert.Equal(new RectF(320, 580, 80, 40), copy.GetComponent<RectTransform>()!.GetScreenRect());
        // The point lies inside the copy's x 320..400 and y 580..620. Copies get "(Clone)" added
        // to their name, which is stripped before comparing.
        Assert.Equal("Notice", rig.Events.Raycast(new Vector2(390, 610))?.Name.Replace("(Clone)", ""));
    }

    [Fact]
    public void Screen_point_to_local_point_uses_the_pivot_and_the_canvas_scale()
    {
        using var rig = new UiTestRig(2560, 1440);
        var canvas = UiBuilder.Canvas("Canvas");
        var bg = UiBuilder.Panel(canvas, "Background", UiAnchor.BottomLeft.WithPivot(1, 0), new Vector2(220, 20), new Vector2(200, 100));

        // Pivot at (440, 40) pixels; two pixels per unit.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(bg, new Vector2(240, 140), null, out var local));
        // (240 - 440) / 2 = -100 and (140 - 40) / 2 = 50.
        Assert.Equal(new Vector2(-100, 50), local);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(bg, new Vector2(240, 140)));
        // The box covers x 40..440 in pixels, so 460 falls just outside it.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(bg, new Vector2(460, 140)));

        // A rectangle that is under no canvas cannot be converted, and the call reports that with
        // false.
        var loose = new SceneObject("Loose").AddComponent<RectTransform>();
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(loose, Vector2.Zero, null, out _));
    }

    [Fact]
    public void Screen_centre_of_a_named_object_is_given_with_the_origin_top_left()
    {
        using var rig = new UiTestRig();
        var canvas = UiBuilder.Canvas("Canvas");
        var panel = UiBuilder.Panel(canvas, "Panel", UiAnchor.BottomLeft, new Vector2(0, 0), new Vector2(400, 200));
        UiBuilder.Image(panel, "ATope", UiAnchor.BottomLeft, new Vector2(100, 20), new Vector2(60, 40), Color4.White);
        var hidden = UiBuilder.Image(canvas, "Hidden", UiAnchor.Center, Vector2.Zero, new Vector2(10, 10), Color4.White);
        hidden.SceneObject.SetActive(false);

        Assert.True(rig.Events.TryGetScreenCenter("ATope", out var centre));
        // The centre is at 100 + 30 = 130 across and 20 + 20 = 40 up, which is 680 from the top.
        Assert.Equal(new Vector2(130, 720 - 40), centre);
        // An inactive object is treated like a name that does not exist.
        Assert.False(rig.Events.TryGetScreenCenter("Hidden", out _));
        Assert.False(rig.Events.TryGetScreenCenter("Nowhere", out _));
    }

    [Fact]
    public void A_turned_object_is_hit_and_drawn_turned_about_its_pivot()
    {
        using var rig = new UiTestRig();
        var backend = new RecordingBackend();
        rig.Runtime.Renderer = backend;
        var canvas = UiBuilder.Canvas("Canvas");
        var bar = UiBuilder.Image(canvas, "Bar", UiAnchor.Center, Vector2.Zero, new Vector2(200, 20), Color4.White);
        // A quarter turn about z: counter-clockwise on screen, so the bar stands upright.
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        rig.Frame();

        // Unturned, the bar covers x 540..740 and y 350..370; upright, x 630..650 and y 260..460.
        // This point hits only the upright bar, and the next one would hit only the unturned one.
        Assert.Equal("Bar", rig.Events.Raycast(new Vector2(640, 440))?.Name);
        Assert.Null(rig.Events.Raycast(new Vector2(720, 360)));
        var r = bar.RectTransform!.GetScreenRect();
        // The screen rectangle is the box around the turned corners; rounding removes the small
        // error left by the sine and cosine.
        Assert.Equal(new RectF(630, 260, 20, 200), new RectF(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height)));

        var drawn = Assert.Single(backend.OfKind("rect"));
        // Takes the middle of the bar's right end as laid out flat, 100 pixels from the pivot, and
        // applies the drawing transform, which should carry it to the top end.
        var right = Vector2.Transform(new Vector2(740, 360), drawn.Transform);
        Assert.Equal(640f, right.X, 3);
        Assert.Equal(260f, right.Y, 3);   // up the screen (y runs down)
    }
}
