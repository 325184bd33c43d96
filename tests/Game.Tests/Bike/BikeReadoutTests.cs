/*
 * Checks what the bike's on-screen readout shows and how the two bike kinds handle their view
 * objects. Two tests call Layout directly and read the Labels back; the other two step a
 * BikeScenario and look at the recorded GUI text or at an object's active state. The scenario
 * factories reset the runtime and the static bike state, so a reverse flag left set here does not
 * reach the next scenario.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Bike;

namespace Game.Tests.Bike;

public class BikeReadoutTests
{
    static readonly Color4 Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Speed is rounded rather than cut off (99.7 shows as 100), and the zero-based gear index is
    /// shown plus one, so gear 5 reads 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "0", "1")]
    [InlineData(12.3f, 0, "12", "1")]
    [InlineData(99.7f, 5, "100", "6")]
    public void The_readout_shows_whole_km_h_and_counts_gears_from_one(float speed, int gear, string speedText, string gearText)
    {
        var readout = new BikeReadout();
        readout.Layout(1280f, 720f, speed, gear, esp: true, reverseOn: false);
        Assert.Equal(speedText, readout.Labels[BikeReadout.SpeedIndex].Text);
        Assert.Equal(gearText, readout.Labels[BikeReadout.GearIndex].Text);
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(800f, 600f)]
    public void The_labels_sit_at_fractions_of_the_screen_in_fixed_sizes_and_colours(float w, float h)
    {
        var readout = new BikeReadout();
        readout.Layout(w, h, 50f, 2, esp: false, reverseOn: true);
        var l = readout.Labels;
        Assert.Equal(new RectF(w * 0.59f, h * 0.9f, 120f, 80f), l[BikeReadout.SpeedIndex].Rect);
        Assert.Equal(new RectF(w * 0.422f, h * 0.91f, 60f, 80f), l[BikeReadout.GearIndex].Rect);
        Assert.Equal(new RectF(w * 0.5f, h * 0.92f, 60f, 40f), l[BikeReadout.EspIndex].Rect);
        Assert.Equal(new RectF(w * 0.4f, h * 0.825f, 60f, 40f), l[BikeReadout.ReverseIndex].Rect);
        Assert.Equal((25, 25, 22, 14), (l[0].FontSize, l[1].FontSize, l[2].FontSize, l[3].FontSize));
        Assert.Equal((Color4.Black, Color4.Black, Grey, Color4.Red), (l[0].Color, l[1].Color, l[2].Color, l[3].Color));
        // The label list was fetched before this second call, so the new colours must show up
        // through it: ESP turns from grey to green, reverse from red to grey.
        readout.Layout(w, h, 50f, 2, esp: true, reverseOn: false);
        Assert.Equal((Color4.Green, Grey), (l[2].Color, l[3].Color));
    }

    [Fact]
    public void The_second_kind_draws_its_readout_and_shows_its_reverse_view_only_in_reverse()
    {
        var s = BikeScenario.Second();
        var view = new SceneObject("rear_view", s.Rig.Transform);
        s.Bike.Camara = view;
        using (var gui = Gui.Record())
        {
            s.Steps(1);
            var texts = new List<string>();
            foreach (var c in gui.Commands) if (c.Kind == GuiDrawKind.Text) texts.Add(c.Text!);
            Assert.Equal(["0", "1", "ESP", "REAR"], texts);
        }
        Assert.False(view.ActiveSelf);
        // The flag is static, so setting it on the class reaches the running bike, and the view
        // follows on the next step.
        MyBike1.isReverseOn = true;
        s.Steps(1);
        Assert.True(view.ActiveSelf);
    }

    [Fact]
    public void The_first_kind_keeps_the_main_camera_active()
    {
        var s = BikeScenario.First(settle: false);
        // Camara is not assigned here: the bike has to find this camera itself, so it must exist
        // before the first step.
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Engine.Rendering.Camera>();
        s.Steps(1);
        Assert.Same(cam, s.Bike.Camara);
        cam.SetActive(false);
        s.Steps(1);
        Assert.True(cam.ActiveSelf);
    }
}
