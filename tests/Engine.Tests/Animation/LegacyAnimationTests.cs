/*
 * Tests LegacyAnimation, which plays clips of property curves on an object and its children. Setup
 * builds a "menu" object with a "panel" child and adds one clip; Run then advances the runtime in
 * steps of 0.02 s. The first frame after Play shows the clip at time 0, so tests run one extra
 * frame to land on a given playhead. Positions, angles and colours are read straight from the
 * objects afterwards.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Animation;

public class LegacyAnimationTests
{
    /// <summary>
    /// Frames update everything in the shared runtime, so each test starts from an empty one.
    /// </summary>
    public LegacyAnimationTests() => Runtime.Reset();

    /// <summary>
    /// X runs from 0 to 10 in one second, so the panel's X is ten times the playhead.
    /// </summary>
    static AnimationClip Slide(WrapMode mode) =>
        new AnimationClip("slide", mode).SetCurve("panel", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));

    static (SceneObject root, Transform panel, LegacyAnimation anim) Setup(AnimationClip clip)
    {
        var root = new SceneObject("menu");
        var panel = new SceneObject("panel", root.Transform);
        // No clip here drives Y; its 5 shows whether a curve on X leaves the other axes alone.
        panel.Transform.LocalPosition = new Vector3(0, 5, 0);
        var anim = root.AddComponent<LegacyAnimation>();
        anim.AddClip(clip, clip.Name);
        return (root, panel.Transform, anim);
    }

    static void Run(float seconds)
    {
        // Rounding matters because a product such as 0.52 * 50 may fall just below 26, and a plain
        // cast would lose a frame.
        int frames = (int)MathF.Round(seconds * 50f);
        for (int i = 0; i < frames; i++) Runtime.Current.Frame(0.02f);
    }

    /// <summary>
    /// Past the 1 s end, Loop maps 1.5 to 0.5, while PingPong runs back and maps 1.8 to 0.2, giving
    /// X 2. Once and ClampForever both hold X at 10, but only ClampForever still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 0.5f, 5f, true)]
    [InlineData(WrapMode.Once, 1.5f, 10f, false)]
    [InlineData(WrapMode.Loop, 1.5f, 5f, true)]
    [InlineData(WrapMode.PingPong, 1.5f, 5f, true)]
    [InlineData(WrapMode.PingPong, 1.8f, 2f, true)]
    [InlineData(WrapMode.ClampForever, 3f, 10f, true)]
    public void Wrap_modes_map_the_playhead_into_the_clip(WrapMode mode, float seconds, float x, bool playing)
    {
        var (_, panel, anim) = Setup(Slide(mode));
        Assert.True(anim.Play("slide"));
        // The first frame shows the clip's start.
        Run(seconds + 0.02f);
        Assert.Equal(x, panel.LocalPosition.X, 2);
        Assert.Equal(5f, panel.LocalPosition.Y);
        Assert.Equal(playing, anim.IsPlaying("slide"));
    }

    [Fact]
    public void Playing_the_same_clip_every_frame_does_not_hold_it_at_the_start_and_a_finished_clip_plays_again()
    {
        var (_, panel, anim) = Setup(Slide(WrapMode.Once));
        // The first of the 26 frames shows time 0, so 25 steps of 0.02 s bring the playhead to
        // 0.5.
        for (int i = 0; i < 26; i++)
        {
            anim.Play("slide");
            Runtime.Current.Frame(0.02f);
        }
        Assert.Equal(5f, panel.LocalPosition.X, 2);
        Run(1f);
        Assert.False(anim.IsPlaying("slide"));
        anim.Play("slide");
        Runtime.Current.Frame(0.02f);
        Assert.Equal(0f, panel.LocalPosition.X, 3);
        anim.Stop();
        // Ten more frames would carry a running clip to about X 2; staying at 0 proves that Stop
        // took effect.
        Run(0.2f);
        Assert.Equal(0f, panel.LocalPosition.X, 3);
    }

    [Fact]
    public void Colour_curves_drive_widget_and_material_colours_keeping_the_other_channels()
    {
        var root = new SceneObject("FadeOff");
        var tint = (Image)root.AddComponent(new Image { Color = new Color4(0.2f, 0.3f, 0.4f, 1f) });
        var body = new SceneObject("body", root.Transform);
        var shared = new Material(new Color4(1, 0, 0));
        var renderer = (MeshRenderer)body.AddComponent(new MeshRenderer { SharedMaterial = shared });
        // The empty path means the object that holds the animation; "body" is found among its
        // children.
        var clip = new AnimationClip("FadeOff")
            .SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 1f, 0.5f, 0f))
            .SetCurve("body", AnimatedProperty.MaterialColorG, AnimationCurve.Linear(0f, 0f, 0.5f, 1f));
        var anim = root.AddComponent<LegacyAnimation>();
        anim.AddClip(clip, "FadeOff");
        anim.Play("FadeOff");
        // Eleven frames, the first at time 0, give 0.2 s of the 0.5 s curves, or 40 percent: alpha
        // falls to 0.6 and green rises to 0.4.
        Run(0.22f);
        Assert.Equal(0.6f, tint.Color.A, 3);
        Assert.Equal(0.3f, tint.Color.G, 5);
        // Read again from the renderer, because the variable shared still points to the material
        // it was given first.
        Assert.Equal(0.4f, renderer.SharedMaterial!.Color.G, 3);
        Assert.Equal(1f, renderer.SharedMaterial.Color.R);
        // The renderer animates its own copy: the shared material is untouched.
        Assert.Equal(0f, shared.Color.G);
    }

    [Fact]
    public void Euler_curves_with_some_axes_keep_the_others_and_unknown_clips_are_reported()
    {
        var (_, panel, anim) = Setup(new AnimationClip("spin", WrapMode.Loop).SetCurve("panel", AnimatedProperty.LocalEulerY, AnimationCurve.Linear(0f, 0f, 1f, 90f)));
        // Only yaw has a curve, so the pitch set here must survive while yaw reaches 45 after half
        // a second.
        panel.LocalEulerAngles = new Vector3(20, 0, 0);
        anim.Play("spin");
        Run(0.52f);
        var e = panel.LocalEulerAngles;
        Assert.Equal(20f, e.X, 2);
        Assert.Equal(45f, e.Y, 1);
        using var log = DebugLog.Capture();
        Assert.False(anim.Play("nope"));
        Assert.Single(log.Lines);
        // A failed Play must not stop the clip that is running.
        Assert.True(anim.IsPlaying("spin"));
    }

    [Fact]
    public void A_spawned_copy_keeps_the_clips_added_at_run_time()
    {
        var template = SceneObject.CreateTemplate("fx");
        // The copy gets its own panel from this one; the clip's path has to resolve to the copy's
        // child and not the template's.
        new SceneObject("panel", template.Transform);
        var anim = template.AddComponent<LegacyAnimation>();
        anim.AddClip(Slide(WrapMode.Loop), "slide");
        var copy = SceneObject.Instantiate(template);
        var copied = copy.GetComponent<LegacyAnimation>()!;
        Assert.True(copied.Play("slide"));
        Run(0.52f);
        Assert.Equal(5f, copy.Transform.Find("panel")!.LocalPosition.X, 1);
    }
}
