/*
 * Checks how EventSystem picks the object under the pointer and routes presses, drags and releases
 * from there. Fixture builds two overlapping canvases with known rectangles and hangs logging
 * components on Panel and Back. Tests drive the pointer through UiTestRig and compare the logged
 * lines, which hold the entered object, the press target, the position and the movement. A press
 * climbs from the hit object to the first handler above it, and the release returns to that
 * handler.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>Writes every pointer event it gets as "kind entered/target @x,y d=dx,dy".</summary>
    sealed class PointerLog : Component
    {
        public readonly List<string> Lines = new();
        /// <summary>
        /// These flags only silence the log; the handlers themselves stay in place.
        /// </summary>
        public bool Down = true, Up = true;

        /// <summary>
        /// A dash stands for a missing object, so a null target shows up in the compared text.
        /// </summary>
        void Add(string kind, PointerEvent e) => Lines.Add(
            $"{kind} {e.Entered?.Name ?? "-"}/{e.PressTarget?.Name ?? "-"} @{e.Position.X},{e.Position.Y} d={e.Delta.X},{e.Delta.Y}");

        protected override void OnPointerDown(PointerEvent e) { if (Down) Add("down", e); }
        protected override void OnPointerUp(PointerEvent e) { if (Up) Add("up", e); }
    }

    /// <summary>
    /// Handles drags only, so a press that starts on Btn has its drag and press handlers on two
    /// different objects.
    /// </summary>
    sealed class DragLog : Component
    {
        public readonly List<string> Lines = new();
        protected override void OnDrag(PointerEvent e) => Lines.Add($"drag {e.Entered?.Name ?? "-"} @{e.Position.X},{e.Position.Y} d={e.Delta.X},{e.Delta.Y}");
    }

    // Canvas (sort 0): Back (full screen) > Panel (0..400 x 0..200, logs) > Row (no graphic) > Btn (100..160 x 20..60)
    //                  Label over Back that takes no hits (600..800 x 300..400), Front (500..700 x 100..300)
    // Popup canvas (sort 1, made first): Popup (650..750 x 250..350)
    sealed class Fixture : IDisposable
    {
        public readonly UiTestRig Rig = new();
        public readonly PointerLog PanelLog;
        public readonly DragLog BackDrag;
        public readonly Image Front, Btn;

        public Fixture()
        {
            // Made before the main canvas, so creation order alone would put it underneath; only
            // its sort order brings it to the front.
            var popup = UiBuilder.Canvas("PopupCanvas", sortOrder: 1);
            UiBuilder.Image(popup, "Popup", UiAnchor.BottomLeft, new Vector2(650, 250), new Vector2(100, 100), Color4.White);
            var canvas = UiBuilder.Canvas("Canvas");
            var back = UiBuilder.Image(canvas, "Back", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color4.Black);
            BackDrag = back.SceneObject.AddComponent<DragLog>();
            var panel = UiBuilder.Image(back, "Panel", UiAnchor.BottomLeft, Vector2.Zero, new Vector2(400, 200), Color4.Grey);
            PanelLog = panel.SceneObject.AddComponent<PointerLog>();
            // Row covers the whole of Panel but draws nothing, so it must neither take hits nor
            // stop a press from climbing past it.
            var row = UiBuilder.Panel(panel, "Row", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
            Btn = UiBuilder.Image(row, "Btn", UiAnchor.BottomLeft, new Vector2(100, 20), new Vector2(60, 40), Color4.White);
            UiBuilder.Label(back, "Label", UiAnchor.BottomLeft, new Vector2(600, 300), new Vector2(200, 100), "text");
            Front = UiBuilder.Image(back, "Front", UiAnchor.BottomLeft, new Vector2(500, 100), new Vector2(200, 200), Color4.White);
            // One frame runs before a test starts, so the scene has been processed once when the
            // first hit test is made.
            Rig.Frame();
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// Coordinates count from the bottom left. At (620, 320) the point is inside Label but left of
    /// Popup and above Front, which leaves Back as the only possible hit.
    /// </summary>
    [Theory]
    [InlineData(700, 280, "Popup")]   // the higher sort order wins over creation order
    [InlineData(550, 150, "Front")]
    [InlineData(620, 320, "Back")]    // the label on top takes no hits
    [InlineData(130, 40, "Btn")]      // a child over its parents
    [InlineData(300, 100, "Panel")]   // a parent where no child covers it
    [InlineData(900, 600, "Back")]
    public void Hit_test_finds_the_top_most_raycast_target(float x, float y, string expected)
    {
        using var f = new Fixture();
        Assert.Equal(expected, f.Rig.Events.Raycast(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void Disabled_graphics_inactive_objects_and_non_targets_are_not_hit()
    {
        using var f = new Fixture();
        var p = new Vector2(550, 150);
        // Each switch is turned back before the next one is tried, so every miss has a single
        // cause. The point lies in Front with only Back beneath it.
        f.Front.Enabled = false;
        Assert.Equal("Back", f.Rig.Events.Raycast(p)?.Name);
        f.Front.Enabled = true;
        f.Front.RaycastTarget = false;
        Assert.Equal("Back", f.Rig.Events.Raycast(p)?.Name);
        f.Front.RaycastTarget = true;
        f.Front.SceneObject.SetActive(false);
        // Unlike the two property changes above, deactivating the object is followed by a frame
        // before the hit test.
        f.Rig.Frame();
        Assert.Equal("Back", f.Rig.Events.Raycast(p)?.Name);
    }

    [Fact]
    public void Press_bubbles_to_the_first_handler_and_release_returns_to_it_wherever_it_happens()
    {
        using var f = new Fixture();
        // The hit is Btn, which has no handler, and neither has Row, so the press settles on Panel
        // and stays there.
        f.Rig.Down(130, 40);
        f.Rig.Move(140, 45);
        // The delta counts from the previous pointer position: 900 - 140 = 760 and 600 - 45 = 555.
        // The jump belongs to the release and adds no drag line.
        f.Rig.Up(900, 600);

        // Entered names the object under the pointer, not the handler's object.
        Assert.Equal(new[] { "down Btn/Panel @130,40 d=0,0", "up Back/Panel @900,600 d=760,555" }, f.PanelLog.Lines);
        // Drags go to the first ancestor with a drag handler, a different object here.
        Assert.Equal(new[] { "drag Btn @140,45 d=10,5" }, f.BackDrag.Lines);
    }

    [Fact]
    public void A_disabled_handler_passes_the_press_further_up_and_empty_screen_gets_nothing()
    {
        using var f = new Fixture();
        // Only the component is disabled here. Panel can still be hit, but its log is passed over
        // in the climb.
        f.PanelLog.Enabled = false;
        f.Rig.Click(130, 40);
        Assert.Empty(f.PanelLog.Lines);

        f.PanelLog.Enabled = true;
        f.Front.SceneObject.Transform.Parent!.SceneObject.SetActive(false);   // hides Back and all under it
        f.Rig.Click(130, 40);
        Assert.Empty(f.PanelLog.Lines);
        // With Back and its children hidden and Popup elsewhere, nothing lies under the pointer,
        // so no object may stay hovered.
        Assert.Null(f.Rig.Events.Hovered);
    }

    [Fact]
    public void A_release_only_handler_still_receives_the_release()
    {
        using var f = new Fixture();
        f.PanelLog.Down = false;
        // Press and release happen at one point, so the release carries a zero delta but still
        // names Panel as its target.
        f.Rig.Click(130, 40);
        Assert.Equal(new[] { "up Btn/Panel @130,40 d=0,0" }, f.PanelLog.Lines);
    }

    [Fact]
    public void A_press_target_that_went_inactive_gets_no_release()
    {
        using var f = new Fixture();
        f.Rig.Down(130, 40);
        // The target vanishes between press and release. The log list can still be read, and must
        // hold nothing but the press.
        f.PanelLog.SceneObject.SetActive(false);
        f.Rig.Up(130, 40);
        Assert.Equal(new[] { "down Btn/Panel @130,40 d=0,0" }, f.PanelLog.Lines);
    }
}
