/*
 * Builds buttons, images, labels and click events on a canvas inside a UiTestRig, runs frames, and
 * checks the results. Clicks are judged by a counter in the callback, and drawing by the calls a
 * RecordingBackend has kept. The recorder must be assigned to the rig's Runtime.Renderer before
 * the frame under test, and it holds the calls of the latest frame, not a running total. Widgets
 * are placed in canvas units from the bottom left, while recorded rectangles are in pixels from
 * the top left. So at 1280 x 720 a unit is one pixel, and at 2560 x 1440 it is two.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// Texture coordinates are checked as fractions of the whole, so the 4 x 4 size does not enter
    /// into the expected values.
    /// </summary>
    static readonly Texture2D Tex = new(4, 4, "test");

    [Theory]
    [InlineData("click", 130, 40, 130, 40, 1)]
    [InlineData("released elsewhere", 130, 40, 400, 400, 0)]
    [InlineData("pressed elsewhere", 400, 400, 130, 40, 0)]
    [InlineData("released on the caption", 130, 40, 131, 41, 1)]
    public void Button_clicks_on_a_release_over_itself_after_a_press_on_it(string _, float dx, float dy, float ux, float uy, int clicks)
    {
        using var rig = new UiTestRig();
        var canvas = UiBuilder.Canvas("Canvas");
        int count = 0;
        // Placed by its lower left corner, the button covers x 100..160 and y 20..60 from the
        // bottom, so (130, 40) is its centre and (400, 400) is well outside.
        var button = UiBuilder.Button(canvas, "Go", UiAnchor.BottomLeft, new Vector2(100, 20), new Vector2(60, 40), "Go", () => count++);
        // A caption that takes hits still clicks its button: the press bubbles up and the release lands inside it.
        button.GetComponentInChildren<Label>()!.RaycastTarget = true;
        rig.Frame();

        rig.Down(dx, dy);
        rig.Up(ux, uy);
        Assert.Equal(clicks, count);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_click_and_is_drawn_greyed()
    {
        using var rig = new UiTestRig();
        var backend = new RecordingBackend();
        rig.Runtime.Renderer = backend;
        var canvas = UiBuilder.Canvas("Canvas");
        int count = 0;
        var button = UiBuilder.Button(canvas, "Go", UiAnchor.BottomLeft, new Vector2(100, 20), new Vector2(60, 40), "", () => count++,
            color: Color4.White);
        // Switched off before the first frame, so the click below meets a button that has not been
        // interactable in any drawn frame.
        button.Interactable = false;

        rig.Click(130, 40);
        Assert.Equal(0, count);
        // The click itself runs frames, so the recorder already holds the greyed button without a
        // separate call to Frame.
        var drawn = Assert.Single(backend.OfKind("rect"));
        Assert.Equal(button.DisabledColor, drawn.Color);

        button.Interactable = true;
        // Moving the pointer off the button also draws a new frame, in which the button has the
        // plain white it was built with.
        rig.Hover(500, 500);
        Assert.Equal(Color4.White, Assert.Single(backend.OfKind("rect")).Color);
        rig.Click(130, 40);
        Assert.Equal(1, count);
    }

    [Fact]
    public void Click_listeners_can_be_removed_and_a_failing_one_does_not_stop_the_rest()
    {
        // Captures the log, because the exception of a failing listener is expected there and not
        // at the caller of Invoke.
        using var log = Engine.Core.DebugLog.Capture();
        var ev = new UiEvent();
        var calls = new List<string>();
        // Kept in a variable because RemoveListener needs the same delegate again; a second lambda
        // with the same body would not be equal to it.
        Action a = () => calls.Add("a");
        ev.AddListener(() => throw new InvalidOperationException("boom"));
        ev.AddListener(a);
        ev.AddListener(() => calls.Add("b"));
        ev.Invoke();
        ev.RemoveListener(a);
        ev.Invoke();
        ev.RemoveAllListeners();
        ev.Invoke();
        // The first Invoke gives a and b, the second only b because a was removed, and the third
        // nothing. The throwing listener comes first, so a and b are reached only if its exception
        // is caught inside Invoke.
        Assert.Equal(new[] { "a", "b", "b" }, calls);
        Assert.Contains(log.Lines, l => l.Contains("boom"));
    }

    // A 200x100 image whose rectangle is x 100..300, y 520..620 with the origin top left.
    [Theory]
    [InlineData(FillMethod.None, 0, 0.25f, 100, 520, 200, 100, 0, 0, 1, 1)]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100, 520, 50, 100, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250, 520, 50, 100, 0.75f, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 100, 595, 200, 25, 0, 0.75f, 1, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 100, 520, 200, 25, 0, 0, 1, 0.25f)]
    [InlineData(FillMethod.Horizontal, 0, 1.5f, 100, 520, 200, 100, 0, 0, 1, 1)]
    public void Linear_fills_clip_the_rectangle_and_the_texture_alike(FillMethod method, int origin, float amount,
        float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        // A quarter of 200 is 50 wide. From origin 0 it starts at x 100; from origin 1 it ends at
        // the right edge, so x is 100 + 150 = 250 and u is 0.75. Vertical origin 0 fills from the
        // bottom: y is 520 + 75 = 595 and v is 0.75. An amount of 1.5 draws like 1, and
        // FillMethod.None ignores the amount.
        var call = Assert.Single(DrawImage(method, origin, amount, Tex));
        Assert.Equal("texture", call.Kind);
        Assert.Equal(new RectF(x, y, w, h), call.Rect);
        Assert.Equal(new RectF(u, v, uw, vh), call.Uv);
    }

    [Fact]
    public void Radial_fill_goes_to_the_pie_drawing_and_an_empty_fill_draws_nothing()
    {
        var call = Assert.Single(DrawImage(FillMethod.Radial360, 0, 0.3f, null));
        // Unlike a linear fill, a radial one passes on the whole rectangle together with the
        // fraction, and leaves the cutting to the backend.
        Assert.Equal(("radial", 0.3f, new RectF(100, 520, 200, 100)), (call.Kind, call.Fill, call.Rect));
        Assert.Empty(DrawImage(FillMethod.Radial360, 0, 0f, null));
        Assert.Empty(DrawImage(FillMethod.Horizontal, 0, -1f, Tex));
        // With no fill method the amount of 0 is ignored, so the image is drawn whole, and as a
        // plain rect because it has no texture.
        Assert.Equal("rect", Assert.Single(DrawImage(FillMethod.None, 0, 0f, null)).Kind);
    }

    /// <summary>
    /// Draws one image for a single frame and returns what was recorded. It sits at (100, 100) from
    /// the bottom left and is 200 x 100, which is y 520..620 from the top of a 720-pixel screen.
    /// </summary>
    static List<RecordingBackend.Call> DrawImage(FillMethod method, int origin, float amount, Texture2D? texture)
    {
        using var rig = new UiTestRig();
        var backend = new RecordingBackend();
        rig.Runtime.Renderer = backend;
        var canvas = UiBuilder.Canvas("Canvas");
        var image = UiBuilder.Image(canvas, "Bar", UiAnchor.BottomLeft, new Vector2(100, 100), new Vector2(200, 100), Color4.White, texture);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        rig.Frame();
        // The list is copied before the rig is disposed on the way out, so callers can inspect it
        // afterwards.
        return backend.Calls.ToList();
    }

    [Fact]
    public void A_sliced_image_keeps_its_edges_and_stretches_its_middle()
    {
        using var rig = new UiTestRig(2560, 1440); // two pixels a canvas unit
        var backend = new RecordingBackend { ScreenWidth = 2560, ScreenHeight = 1440 };
        rig.Runtime.Renderer = backend;
        var canvas = UiBuilder.Canvas("Canvas");
        var image = UiBuilder.Image(canvas, "Panel", UiAnchor.BottomLeft.WithPivot(0, 0), new Vector2(0, 0), new Vector2(200, 10), Color4.White, new Texture2D(32, 32));
        // A border of 8 on a 32-pixel texture is a quarter of it in texture coordinates, and 16
        // pixels on this screen.
        image.SliceBorder = 8;
        rig.Frame();
        var parts = backend.OfKind("texture").ToList();
        // The image is 400 x 20 pixels: 16-pixel corners across, but only 10 pixels of its height for each edge (no middle row).
        Assert.Equal(6, parts.Count);
        // Parts come row by row from the top, left to right: 0 is the top left, 1 the top middle
        // and 5 the bottom right. The middle is 400 - 2 * 16 = 368 wide, and the top is at 1440 -
        // 20 = 1420. Squeezing the edges from 16 to 10 pixels leaves their texture share at 0.25.
        Assert.Equal(new RectF(0, 1420, 16, 10), parts[0].Rect);
        Assert.Equal(new RectF(0, 0, 0.25f, 0.25f), parts[0].Uv);
        Assert.Equal(new RectF(16, 1420, 368, 10), parts[1].Rect);
        Assert.Equal(new RectF(0.25f, 0, 0.5f, 0.25f), parts[1].Uv);
        Assert.Equal(new RectF(384, 1430, 16, 10), parts[5].Rect);
        Assert.Equal(new RectF(0.75f, 0.75f, 0.25f, 0.25f), parts[5].Uv);
    }

    [Fact]
    public void Preserve_aspect_centres_the_texture_inside_a_wider_rectangle()
    {
        // A square texture in 200 x 100 is limited by the height: 100 x 100, moved right by half
        // of the spare 100. The second case is limited by the width: 2:1 in a square gives 100 x
        // 50, moved down by 25.
        Assert.Equal(new RectF(150, 0, 100, 100), Image.FitAspect(new RectF(100, 0, 200, 100), 64, 64));
        Assert.Equal(new RectF(0, 25, 100, 50), Image.FitAspect(new RectF(0, 0, 100, 100), 128, 64));
    }

    [Theory]
    [InlineData(1280, 720, TextAlignment.MiddleCenter, 180, 560, 20)]
    [InlineData(1280, 720, TextAlignment.UpperLeft, 100, 520, 20)]
    [InlineData(1280, 720, TextAlignment.LowerRight, 260, 600, 20)]
    [InlineData(2560, 1440, TextAlignment.MiddleCenter, 360, 1120, 40)]
    public void Labels_align_their_measured_text_and_scale_it_with_the_canvas(int width, int height, TextAlignment alignment,
        float x, float y, float size)
    {
        using var rig = new UiTestRig(width, height);
        var backend = new RecordingBackend { ScreenWidth = width, ScreenHeight = height };
        rig.Runtime.Renderer = backend;
        var canvas = UiBuilder.Canvas("Canvas");
        UiBuilder.Label(canvas, "Title", UiAnchor.BottomLeft, new Vector2(100, 100), new Vector2(200, 100), "abcd", 20f, alignment: alignment);
        rig.Frame();

        var text = Assert.Single(backend.OfKind("text"));
        // The recorder measures a character as half the font size and a line as the full size, so
        // "abcd" at 20 is 40 x 20. Centred, x is 100 + (200 - 40) / 2 = 180; at the lower right it
        // is 300 - 40 = 260.
        Assert.Equal(("abcd", new Vector2(x, y), size), (text.Text, text.At, text.FontSize));
    }

    [Fact]
    public void Labels_wrap_at_their_width_and_best_fit_shrinks_the_font()
    {
        using var rig = new UiTestRig();
        var backend = new RecordingBackend();
        rig.Runtime.Renderer = backend;
        var canvas = UiBuilder.Canvas("Canvas");
        var wrapped = UiBuilder.Label(canvas, "Wrapped", UiAnchor.BottomLeft, new Vector2(0, 0), new Vector2(100, 100), "aaaa bbbb cccc", 20f);
        var fitted = UiBuilder.Label(canvas, "Fitted", UiAnchor.BottomLeft, new Vector2(0, 200), new Vector2(100, 30), "abcdefghij", 40f);
        // Without wrapping the text stays on one line, so only a smaller font can make it fit the
        // width.
        fitted.Wrap = false;
        fitted.BestFit = true;
        rig.Frame();

        // At size 20 a character takes 10 pixels: "aaaa bbbb" needs 90 of the 100, and adding "
        // cccc" would need 140.
        Assert.Equal(new[] { "aaaa bbbb", "cccc" }, wrapped.LaidOutLines);
        // Ten characters at size s are 5s wide, so 20 is the largest size that fits in 100; the
        // range lets the search stop slightly below it.
        Assert.InRange(fitted.LaidOutFontSize, 18f, 20f);
        // One text call for each laid out line: two wrapped and one fitted.
        Assert.Equal(3, backend.OfKind("text").Count());
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_are_not_drawn()
    {
        using var rig = new UiTestRig();
        var backend = new RecordingBackend();
        rig.Runtime.Renderer = backend;
        var canvas = UiBuilder.Canvas("Canvas");
        var parent = UiBuilder.Image(canvas, "Parent", UiAnchor.Center, Vector2.Zero, new Vector2(100, 100), Color4.White);
        UiBuilder.Image(parent, "Child", UiAnchor.Center, Vector2.Zero, new Vector2(10, 10), Color4.Red);
        rig.Frame();
        // The parent comes before its child, so the child is painted on top.
        Assert.Equal(new[] { Color4.White, Color4.Red }, backend.Calls.Select(c => c.Color));

        // Disabling the graphic hides only its own drawing; the child is still drawn.
        parent.Enabled = false;
        rig.Frame();
        Assert.Equal(new[] { Color4.Red }, backend.Calls.Select(c => c.Color));

        // Deactivating the object takes its children along, which is what removes the red child
        // here.
        parent.SceneObject.SetActive(false);
        rig.Frame();
        Assert.Empty(backend.Calls);
    }

    [Fact]
    public void A_widget_made_without_a_rectangle_gets_the_default_one_and_is_drawn()
    {
        using var rig = new UiTestRig();
        var backend = new RecordingBackend();
        rig.Runtime.Renderer = backend;
        var canvas = UiBuilder.Canvas("Canvas");
        // Built by hand and not through UiBuilder, so nothing has given the object a RectTransform
        // yet.
        var bare = new Engine.Core.SceneObject("Bare", canvas.Transform);
        bare.AddComponent(new Image { Color = Color4.Red });
        rig.Frame();

        Assert.NotNull(bare.GetComponent<RectTransform>());
        // The default is 100 x 100 in the middle of the canvas: (1280 - 100) / 2 = 590 and (720 -
        // 100) / 2 = 310.
        Assert.Equal(new RectF(590, 310, 100, 100), Assert.Single(backend.OfKind("rect")).Rect);
    }
}
