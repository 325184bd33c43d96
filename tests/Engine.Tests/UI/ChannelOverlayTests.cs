using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ChannelOverlayTests
{
    [Fact]
    public void A_reset_leaves_the_test_mode_so_a_video_waits_for_its_panel_again()
    {
        // Were this flag to survive the reset, the reward would be paid at once and no panel would
        // open.
        ChannelService.InstantVideos = true;
        ChannelService.Reset();
        int rewards = 0;
        ChannelService.ShowRewardedVideo(() => rewards++);
        Assert.Equal(0, rewards);
        Assert.True(ChannelService.VideoShowing);
        // Closes the open video so that it does not leak into the next test.
        ChannelService.Reset();
    }

    [Fact]
    public void The_video_panel_takes_presses_before_the_scene_and_skip_gives_no_reward()
    {
        using var rig = new UiTestRig();
        using var log = DebugLog.Capture();
        var canvas = UiBuilder.Canvas("Canvas");
        int sceneClicks = 0, rewards = 0;
        // The button fills the whole canvas, so any click that gets past the panel is counted.
        UiBuilder.Button(canvas, "Under", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "", () => sceneClicks++);
        rig.Frame();

        ChannelService.ShowRewardedVideo(() => rewards++);
        Assert.True(rig.Events.TryGetScreenCenter(ChannelOverlay.SkipName, out var skip));
        // This point is away from the skip button: the panel swallows the click and stays open.
        rig.Click(100, 100);
        Assert.True(ChannelService.VideoShowing);

        // Flips y from top-based to bottom-based before clicking.
        rig.Click(skip.X, Screen.Height - skip.Y);
        Assert.False(ChannelService.VideoShowing);
        // Letting time run on after the skip shows that no reward is still waiting to be paid.
        ChannelService.Tick(10f);
        Assert.Equal((0, 0), (sceneClicks, rewards));
        Assert.True(log.Contains("Rewarded video skipped"));
        Assert.False(rig.Events.TryGetScreenCenter(ChannelOverlay.SkipName, out _));

        rig.Click(100, 100);
        Assert.Equal(1, sceneClicks);
    }

    [Fact]
    public void A_press_held_when_the_video_opens_is_still_released_on_the_scene()
    {
        using var rig = new UiTestRig();
        var canvas = UiBuilder.Canvas("Canvas");
        var hold = UiBuilder.Image(canvas, "Hold", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color4.White);
        var trigger = hold.SceneObject.AddComponent<PointerTrigger>();
        int downs = 0, ups = 0;
        trigger.PointerDown.AddListener(() => downs++);
        trigger.PointerUp.AddListener(() => ups++);

        rig.Down(100, 100);
        ChannelService.ShowRewardedVideo(() => { });
        // The panel now covers this point, but the release goes to the object that took the press;
        // otherwise a held control would stay stuck down.
        rig.Up(100, 100);
        Assert.Equal((1, 1), (downs, ups));
    }

    [Fact]
    public void Draws_the_panel_with_its_countdown_and_the_toasts()
    {
        using var rig = new UiTestRig();
        var backend = new RecordingBackend();
        rig.Runtime.Renderer = backend;
        rig.Runtime.System<EventSystem>();
        ChannelService.VideoSeconds = 5f;
        ChannelService.ShowRewardedVideo(() => { });
        ChannelService.Toast("Saved");
        // Leaves 4.5 of the 5 seconds, which the countdown shows as 5.
        ChannelService.Tick(0.5f);
        rig.Frame();

        var texts = backend.OfKind("text").Select(c => c.Text).ToList();
        // The order matters as well: the toast is drawn last and so lies over the panel.
        Assert.Equal(new[] { ChannelOverlay.VideoTitle, "5", ChannelOverlay.SkipName, "Saved" }, texts);
        Assert.Equal(new RectF(0, 0, 1280, 720), backend.OfKind("rect").First().Rect);
        var toast = backend.OfKind("text").Last();
        // Centred horizontally near the bottom.
        float width = "Saved".Length * toast.FontSize * 0.5f;
        // The text counts as half a font size wide per character. At size 20, "Saved" would be 50
        // wide and start at 615, putting its middle at 640.
        Assert.Equal(640f, toast.At.X + width / 2f, 1);
        Assert.InRange(toast.At.Y, 600f, 720f);
    }
}
