/*
 * Checks how a spatial source fades with its distance from the listener, which is
 * AudioListener.Position when set and otherwise the main camera. The constructor resets the
 * runtime and adds a tagged camera; Speaker then places a looping 0.5 source, so dividing a
 * rendered sample by 0.5 gives the distance gain.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using static Engine.Tests.Audio.AudioTestClips;

namespace Engine.Tests.Audio;

public class SpatialAudioTests
{
    readonly AudioMixer mixer;
    readonly SceneObject camera;

    public SpatialAudioTests()
    {
        Runtime.Reset();
        mixer = Runtime.Current.System<AudioMixer>();
        camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
    }

    /// <summary>A looping level of 0.5 at <paramref name="position"/>: the mix is 0.5 times the distance gain.</summary>
    static AudioSource Speaker(Vector3 position, bool spatial = true)
    {
        var o = new SceneObject("speaker");
        // Placed before Play, so the first block starts at the right gain with no ramp.
        o.Transform.Position = position;
        var s = o.AddComponent<AudioSource>();
        s.Clip = Level(0.5f, 48000);
        s.Loop = true;
        s.Spatial = spatial;
        s.Play();
        return s;
    }

    [Theory]
    [InlineData(true, 1f, 1f)]
    [InlineData(true, 2f, 1f)]            // the edge of the full-volume zone
    [InlineData(true, 10f, 0.196195f)]    // 2 / 10, eased by 1 - (8 / 58)^2
    [InlineData(true, 100f, 0f)]          // past the max distance
    [InlineData(false, 100f, 1f)]         // interface sounds are heard the same everywhere
    public void A_spatial_source_fades_with_its_distance_from_the_main_camera(bool spatial, float distance, float gain)
    {
        // Away from the origin, so that only the distance between camera and source can give the
        // expected gain.
        camera.Transform.Position = new Vector3(3f, 1f, -2f);
        var s = Speaker(new Vector3(3f, 1f, -2f + distance), spatial);
        // One-shots must fade like the clip: 0.5 + 0.25 = 0.75 before the gain.
        s.PlayOneShot(Level(0.25f, 4800));

        var buf = Render(mixer, 1000);
        Assert.All(buf, v => Assert.Equal(0.75f * gain, v, 5));
    }

    [Fact]
    public void A_set_listener_position_wins_over_the_camera_and_without_either_nothing_fades()
    {
        var s = Speaker(new Vector3(0f, 0f, 10f));
        // One unit from the source, inside the full-volume zone, while the camera at the origin is
        // 10 away.
        AudioListener.Position = new Vector3(0f, 0f, 9f);
        Assert.Equal(0.5f, Render(mixer, 10)[0], 5);

        AudioListener.Position = null;
        camera.SetActive(false);
        Assert.Equal(0.5f, Render(mixer, 10)[0], 5);

        camera.SetActive(true);
        // Lets the ramp from full gain down to 0.196195 finish, so the next render is level.
        Render(mixer, 100);
        Assert.Equal(0.5f * 0.196195f, Render(mixer, 10)[0], 5);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void A_source_moving_away_ramps_down_over_the_next_block()
    {
        var s = Speaker(new Vector3(0f, 0f, 1f));
        Render(mixer, 800);
        s.Transform.Position = new Vector3(0f, 0f, 10f);
        var buf = Render(mixer, 800);
        Assert.Equal(0.5f, buf[0], 3);
        Assert.Equal(0.5f * 0.196195f, buf[^1], 2);
        for (int i = 2; i < buf.Length; i += 2) Assert.True(buf[i] <= buf[i - 2] + 1e-6f);
        Assert.All(Render(mixer, 100), v => Assert.Equal(0.5f * 0.196195f, v, 5));
    }

    /// <summary>
    /// With an infinite max the easing term drops out and leaves min / distance, 2 / 8 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f, 6f, 0f)]      // a max inside the min: full up to the min, then silence
    [InlineData(5f, 4f, 4.5f, 1f)]
    [InlineData(-1f, 60f, 1f, 0.01f)] // the min distance is at least 1 cm
    [InlineData(2f, float.PositiveInfinity, 8f, 0.25f)]
    public void Distance_gain_stays_within_0_and_1_for_odd_settings(float min, float max, float distance, float expected)
    {
        var s = new SceneObject("speaker").AddComponent<AudioSource>();
        s.MinDistance = min;
        s.MaxDistance = max;
        Assert.Equal(expected, s.DistanceGain(distance), 5);
        // A distance that is not a number counts as full volume, so no NaN gets into the mix
        // through the gain.
        Assert.Equal(1f, s.DistanceGain(float.NaN));
    }
}
