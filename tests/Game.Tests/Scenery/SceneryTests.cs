/*
 * Checks the small scenery components: blinking lights, the countdown ring, scrolling textures and
 * the rotators. The tests attach a component to a new object, step the runtime with a fixed frame
 * time, and compare the state after a known number of frames. Expected values follow from frame
 * time times frame count, so changing a step length means recalculating the numbers beside it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Scenery;

namespace Game.Tests.Scenery;

public sealed class SceneryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this initializer gives each one
    /// an empty runtime; Dispose resets again so that nothing stays behind for other classes.
    /// </summary>
    readonly Runtime rt = Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    /// <summary>Runs frames of 0.05 s and records a light's state at each.</summary>
    List<bool> Watch(SceneObject light, int frames)
    {
        // The state is read after the frame has run, so entry 0 is what the first frame left
        // behind.
        var seen = new List<bool>();
        for (int i = 0; i < frames; i++) { rt.Frame(0.05f); seen.Add(light.ActiveSelf); }
        return seen;
    }

    [Fact]
    public void Alternate_blinking_with_one_light_is_on_for_the_blink_time_then_off_for_as_long()
    {
        var light = new SceneObject("lamp");
        // A blink time of 0.2 s is four frames of 0.05 s, which gives the runs of four below.
        new SceneObject("blinker").AddComponent(new lightBlink { blinkTime = 0.2f, alternateBlink = true, blinkLight = [light] });
        var seen = Watch(light, 16);
        // On for four frames of 0.05 s, off for four, and so on.
        Assert.Equal([true, true, true, true, false, false, false, false, true, true, true, true, false, false, false, false], seen);
    }

    [Fact]
    public void Plain_blinking_switches_every_light_together_and_alternate_takes_turns()
    {
        var lights = Enumerable.Range(0, 3).Select(i => new SceneObject("l" + i)).ToList();
        var pair = Enumerable.Range(0, 2).Select(i => new SceneObject("p" + i)).ToList();
        new SceneObject("all").AddComponent(new lightBlink { blinkTime = 0.1f, blinkLight = lights });
        new SceneObject("turns").AddComponent(new lightBlink { blinkTime = 0.1f, alternateBlink = true, blinkLight = pair });
        // The first frame already switches on: the plain blinker lights all three, the alternating
        // one its first lamp.
        rt.Frame(0.05f);
        Assert.All(lights, l => Assert.True(l.ActiveSelf));
        Assert.Equal((true, false), (pair[0].ActiveSelf, pair[1].ActiveSelf));
        // A blink time of 0.1 s covers two frames, so frames 1 and 2 show the first state and
        // frame 3 is the first to show the next.
        rt.Frame(0.05f); rt.Frame(0.05f);
        Assert.All(lights, l => Assert.False(l.ActiveSelf));
        Assert.Equal((false, true), (pair[0].ActiveSelf, pair[1].ActiveSelf));
    }

    [Fact]
    public void Blinking_an_empty_list_only_waits()
    {
        var blink = new SceneObject("none").AddComponent(new lightBlink { blinkTime = 0.1f });
        // Ten frames are 0.5 s, five blink times, so the empty list is passed several times.
        for (int i = 0; i < 10; i++) rt.Frame(0.05f);
        Assert.False(blink.IsDestroyed);
    }

    [Fact]
    public void The_countdown_runs_from_10_to_0_with_its_fill_and_a_space_before_the_seconds()
    {
        var canvas = UiBuilder.Canvas("c");
        var image = UiBuilder.Image(canvas, "ring", UiAnchor.Center, Vector2.Zero, new Vector2(100, 100), Engine.Mathematics.Color4.White);
        var label = UiBuilder.Label(canvas, "t", UiAnchor.Center, Vector2.Zero, new Vector2(100, 100), "");
        var timer = (Game.Scenery.Timer)image.SceneObject.AddComponent(new Game.Scenery.Timer { timeText = label });
        rt.Frame(1 / 60f);
        Assert.Equal(" 10", label.Text);
        Assert.InRange(image.FillAmount, 0.99f, 1f);
        var texts = new HashSet<string>();
        // Eleven seconds of frames, one more than the countdown needs, so a timer running on to -1
        // would add a text to the set.
        for (int i = 0; i < 60 * 11; i++) { rt.Frame(1 / 60f); texts.Add(label.Text); }
        Assert.Equal(" 0", label.Text);
        // The last step may overshoot zero by up to one frame, 1/60 = 0.0167 s, which lies inside
        // the 0.02 allowed.
        Assert.True(timer.time <= 0f && timer.time > -0.02f);
        Assert.InRange(image.FillAmount, -0.01f, 0f);
        // The set must hold exactly the eleven texts from 0 to 10. Both sides are sorted as
        // strings, so it does not matter that " 10" comes before " 2".
        Assert.Equal(Enumerable.Range(0, 11).Select(n => " " + n).Order(), texts.Order());
    }

    [Fact]
    public void A_scrolling_texture_moves_with_time_along_its_axis_and_without_a_flag_stays_still()
    {
        var moving = new SceneObject("banner");
        var r = moving.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material();
        moving.AddComponent(new TextureAnimatioon { y = true, x = true, speed = 0.5f });
        var still = new SceneObject("still");
        var rs = still.AddComponent<MeshRenderer>();
        // Kept so the end of the test can show that the component without a flag left the very
        // same material in place, with its offset at zero.
        var shared = rs.SharedMaterial = new Material();
        still.AddComponent(new TextureAnimatioon { speed = 0.5f });
        for (int i = 0; i < 30; i++) rt.Frame(1 / 60f);
        // Both flags: the vertical scroll is the one that remains.
        Assert.Equal(0f, r.Material.TextureOffset.X);
        // Offset is elapsed time times speed: about 0.5 s x 0.5 = 0.25 after thirty frames.
        Assert.Equal(Time.TimeSinceStart * 0.5f, r.Material.TextureOffset.Y, 4);
        Assert.Same(shared, rs.SharedMaterial);
        Assert.Equal(Vector2.Zero, shared.TextureOffset);
    }

    [Fact]
    public void The_rotators_turn_at_their_rates()
    {
        var physics = new SceneObject("r").AddComponent<Rotator>();
        var frame = new SceneObject("f").AddComponent<Rotation>();
        var roll = new SceneObject("v").AddComponent<RotationVector>();
        // Fifty frames of 0.02 s make one second, so the angles read as degrees per second: 50,
        // then 310 for -50, and 330 for -30.
        for (int i = 0; i < 50; i++) rt.Frame(0.02f);
        Assert.Equal(50f, physics.Transform.EulerAngles.Y, 1);
        Assert.Equal(310f, frame.Transform.EulerAngles.Y, 1);
        Assert.Equal(330f, roll.Transform.LocalEulerAngles.X, 1);
    }
}
