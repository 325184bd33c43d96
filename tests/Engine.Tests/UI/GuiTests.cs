/*
 * Checks the immediate-mode Gui calls, which components make from OnGui while a frame runs. Dial
 * and GuiButtonUser are small handlers; the tests run frames through UiTestRig and read the
 * commands kept by Gui.Record or the calls that reached a RecordingBackend. The two differ:
 * commands are recorded even outside the GUI pass or without a renderer, while the backend hears
 * only calls made inside the pass. The matrix is shared by successive Gui calls, so what one call
 * sets affects the next.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class GuiTests
{
    static readonly Texture2D Needle = new(8, 2, "needle");

    /// <summary>A dial-like GUI handler: turns a needle about a pivot, restores the matrix, draws a face.</summary>
    sealed class Dial : Component
    {
        public float Angle;
        public bool Restore = true;

        protected override void OnGui()
        {
            var kept = Gui.Matrix;
            Gui.RotateAroundPivot(Angle, new Vector2(100, 100));
            Gui.DrawTexture(new RectF(100, 99, 8, 2), Needle);
            // With Restore off the turned matrix stays in force, so the label below is turned as
            // well and the next frame can be tested for leaks.
            if (Restore) Gui.Matrix = kept;
            Gui.Label(new RectF(0, 0, 200, 40), "face");
        }
    }

    [Fact]
    public void Rotation_about_a_pivot_applies_to_the_calls_until_the_kept_matrix_is_restored()
    {
        using var rig = new UiTestRig();
        new SceneObject("Dial").AddComponent(new Dial { Angle = 90 });
        using var rec = Gui.Record();
        rig.Frame();

        Assert.Equal(2, rec.Commands.Count);
        // Commands keep the matrix in force when they were issued, so the needle and the label can
        // be checked apart.
        var needle = rec.Commands[0].Matrix;
        // Clockwise on a screen whose y runs down: a point right of the pivot swings below it.
        AssertNear(new Vector2(100, 100), Vector2.Transform(new Vector2(100, 100), needle));
        // A quarter turn takes the point 10 to the right of the pivot to 10 below it, while the
        // pivot itself stays put.
        AssertNear(new Vector2(100, 110), Vector2.Transform(new Vector2(110, 100), needle));
        Assert.Equal(Matrix3x2.Identity, rec.Commands[1].Matrix);
    }

    [Fact]
    public void A_matrix_left_turned_does_not_leak_into_the_next_frame()
    {
        using var rig = new UiTestRig();
        new SceneObject("Dial").AddComponent(new Dial { Angle = 30, Restore = false });
        using var rec = Gui.Record();
        rig.Frame();
        rig.Frame();

        // Two frames give needle, label, needle, label, so indexes 0 and 2 are the needles.
        Assert.Equal(4, rec.Commands.Count);
        Assert.NotEqual(Matrix3x2.Identity, rec.Commands[1].Matrix);
        // Each frame starts untransformed, so the second frame's needle turns by 30 degrees, not 60.
        Assert.Equal(rec.Commands[0].Matrix, rec.Commands[2].Matrix);
    }

    [Fact]
    public void Calls_draw_only_inside_the_gui_pass_and_are_recorded_headless()
    {
        using var rig = new UiTestRig();
        var backend = new RecordingBackend();
        rig.Runtime.Renderer = backend;
        using var rec = Gui.Record();

        // Made outside a frame, this call is recorded but must not reach the renderer.
        Gui.Label(new RectF(0, 0, 100, 20), "outside");
        Assert.Empty(backend.Calls);
        Assert.Single(rec.Commands);

        new SceneObject("Dial").AddComponent(new Dial());
        rig.Frame();
        Assert.Equal(new[] { "texture", "text" }, backend.Calls.Select(c => c.Kind));

        rig.Runtime.Renderer = null;
        // Earlier commands are dropped so that the count covers only the frame without a renderer.
        rec.Commands.Clear();
        rig.Frame();
        Assert.Equal(2, rec.Commands.Count);
    }

    [Fact]
    public void Label_styles_align_the_text_and_copies_leave_the_default_alone()
    {
        using var rig = new UiTestRig();
        rig.Runtime.Renderer = new RecordingBackend();
        // The style is built from the shared default, so its new size must not write back; the
        // second label and the last check prove that.
        var big = new GuiStyle(GuiStyle.Label) { FontSize = 40, Alignment = TextAlignment.MiddleRight };
        using var rec = Gui.Record();
        Gui.Label(new RectF(0, 0, 300, 100), "km/h", big);
        Gui.Label(new RectF(0, 0, 300, 100), "km/h");

        // Four characters at size 40 and half that width each are 80 wide. Right alignment starts
        // at 300 - 80 = 220, and middle at (100 - 40) / 2 = 30. The default size of 16 gives 32 by
        // 16 at the corner.
        Assert.Equal(new RectF(220, 30, 80, 40), rec.Commands[0].Rect);
        Assert.Equal(new RectF(0, 0, 32, 16), rec.Commands[1].Rect);
        Assert.Equal(16f, GuiStyle.Label.FontSize);
    }

    sealed class GuiButtonUser : Component
    {
        public readonly List<int> ClickFrames = new();
        protected override void OnGui()
        {
            // Keeping frame numbers instead of a count shows when the button reported the click,
            // not just that it did.
            if (Gui.Button(new RectF(10, 10, 100, 40), "OK")) ClickFrames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void Gui_button_is_true_only_in_the_frame_of_a_release_over_it()
    {
        using var rig = new UiTestRig();
        var user = new SceneObject("User").AddComponent<GuiButtonUser>();
        // Bottom-left coordinates of the top-left point (50, 30).
        rig.Down(50, 690);
        rig.Move(55, 690);
        rig.Up(55, 690);
        rig.Frame();
        rig.Down(50, 690);
        rig.Up(500, 300);
        Assert.Equal(new[] { 3 }, user.ClickFrames);
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Three decimals allow for the rounding in the rotation's sine and cosine.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
