/*
 * Tests the mix itself: pitch, volume, one-shots, pausing, limiting and the life of a source. Most
 * tests make a source with Source, start it, pull a number of frames through Render and compare
 * single samples with hand-worked sums. Output is interleaved stereo, so frame n has its left
 * sample at 2 * n. The last tests run whole frames through Runtime.Current instead, where the
 * mixer moves sources on by itself.
 */
using Engine.Audio;
using Engine.Core;
using static Engine.Tests.Audio.AudioTestClips;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    readonly AudioMixer mixer;

    /// <summary>
    /// Each test gets a new instance and so a fresh runtime, without sources left over from the one
    /// before. The mixer has to be fetched after the reset.
    /// </summary>
    public AudioMixerTests()
    {
        Runtime.Reset();
        mixer = Runtime.Current.System<AudioMixer>();
    }

    /// <summary>
    /// Adds the source to a new scene object but does not start it; without a clip it serves for
    /// one-shots alone.
    /// </summary>
    static AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var s = new SceneObject("speaker").AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        return s;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    [InlineData(1.37f)]
    public void A_looping_source_plays_pitch_times_as_fast(float pitch)
    {
        // 1 kHz, 100 cycles: 4,800 frames that loop seamlessly.
        var s = Source(Sine(1000, 100), loop: true);
        s.Pitch = pitch;
        s.Play();
        var out1 = Render(mixer, AudioMixer.SampleRate / 2);
        // Half a second of 1 kHz has 500 rising crossings, and pitch 2 doubles them to 1,000. The
        // margin of 2 allows for cycles cut at either end.
        Assert.InRange(RisingCrossings(out1), 500 * pitch - 2, 500 * pitch + 2);
        Assert.True(s.IsPlaying);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Pitch_zero_or_below_is_silent_and_stands_still(float pitch)
    {
        var s = Source(Level(0.5f, 4800));
        s.Pitch = pitch;
        s.Play();
        var buf = Render(mixer, 2000);
        Assert.Equal(0f, Peak(buf));
        Assert.Equal(0f, s.Time);
        // A source standing still counts as playing, so raising the pitch makes it sound again
        // without another Play.
        Assert.True(s.IsPlaying);
        s.Pitch = 1f;
        Assert.Equal(0.5f, Render(mixer, 10)[0], 5);
    }

    [Theory]
    [InlineData(1f, 1f, false, 0.5f)]
    [InlineData(0.5f, 1f, false, 0.25f)]
    [InlineData(1f, 0.8f, false, 0.4f)]
    [InlineData(0.5f, 0.5f, false, 0.125f)]
    [InlineData(1f, 0f, false, 0f)]
    [InlineData(1f, 1f, true, 0f)]
    [InlineData(3f, 1f, false, 0.5f)]   // volume is capped at 1
    public void Level_is_clip_times_volume_times_listener_volume(float volume, float listener, bool mute, float expected)
    {
        // The clip sits at 0.5, so volume 0.5 and listener volume 0.5 give 0.125.
        var s = Source(Level(0.5f, 48000), loop: true);
        s.Volume = volume;
        s.Mute = mute;
        AudioListener.Volume = listener;
        s.Play();
        var buf = Render(mixer, 1000);
        Assert.All(buf, v => Assert.Equal(expected, v, 5));
    }

    [Fact]
    public void A_volume_change_ramps_over_the_next_block_instead_of_jumping()
    {
        var s = Source(Level(0.5f, 48000), loop: true);
        s.Play();
        // Settles the level at 0.5 first, so the next block has a known start for its ramp.
        Render(mixer, 800);
        s.Volume = 0.2f;
        var buf = Render(mixer, 800);
        Assert.Equal(0.5f, buf[0], 3);
        Assert.Equal(0.1f, buf[^1], 2);
        // Steps by two to compare left samples only; the level may stay or fall but not rise on
        // its way to 0.5 * 0.2 = 0.1.
        for (int i = 2; i < buf.Length; i += 2) Assert.True(buf[i] <= buf[i - 2] + 1e-6f);
        // The ramp is over within one block, so the next one is flat.
        Assert.All(Render(mixer, 100), v => Assert.Equal(0.1f, v, 5));
    }

    [Fact]
    public void One_shots_sound_together_beside_the_clip_follow_the_pitch_and_end()
    {
        var s = Source(Level(0.1f, 48000), loop: true);
        s.Play();
        var shot = Level(0.2f, 1000);
        s.PlayOneShot(shot);
        s.PlayOneShot(shot, 0.5f);
        var buf = Render(mixer, 400);
        // The looping clip, the shot at full volume and the shot at half volume: 0.4 in all.
        Assert.Equal(0.1f + 0.2f + 0.1f, buf[0], 5);

        s.Pitch = 2f;       // the remaining 600 frames of the shots take 300 output frames
        buf = Render(mixer, 400);
        // Frame 250 lies before the shots' end at 300 and still has all three voices; frame 320
        // has the loop alone.
        Assert.Equal(0.4f, buf[2 * 250], 4);
        Assert.Equal(0.1f, buf[2 * 320], 4);
        Assert.True(s.IsPlaying);

        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, Peak(Render(mixer, 100)));
        // A stopped source must also leave the mixer's list, not just fall silent.
        Assert.Equal(0, mixer.PlayingSourceCount);
    }

    [Fact]
    public void A_one_shot_alone_ends_and_the_source_stops_playing()
    {
        var s = Source();
        s.PlayOneShot(Level(0.3f, 480));
        Assert.True(s.IsPlaying);
        var buf = Render(mixer, 960);
        // Frame 479 is the last of the 480 in the clip.
        Assert.Equal(0.3f, buf[2 * 479], 5);
        Assert.Equal(0f, buf[2 * 481]);
        Assert.False(s.IsPlaying);
        Assert.Equal(0, mixer.PlayingSourceCount);
    }

    [Fact]
    public void A_full_one_shot_pool_replaces_its_oldest_voice()
    {
        var s = Source();
        for (int i = 0; i < AudioSource.MaxOneShots + 3; i++) s.PlayOneShot(Level(0.01f, 48000));
        // Equal levels turn the sum into a count of voices: MaxOneShots of them, although three
        // more were started.
        Assert.Equal(AudioSource.MaxOneShots * 0.01f, Render(mixer, 10)[0], 5);
    }

    [Fact]
    public void A_clip_that_does_not_loop_plays_once_and_play_restarts_it()
    {
        var s = Source(Level(0.5f, 1000));
        s.Play();
        var buf = Render(mixer, 1500);
        // Frame 999 is the clip's last and frame 1000 is already silent, so the end falls on the
        // exact frame.
        Assert.Equal(0.5f, buf[2 * 999], 5);
        Assert.Equal(0f, buf[2 * 1000]);
        Assert.False(s.IsPlaying);
        s.Play();
        Assert.True(s.IsPlaying);
        Assert.Equal(0.5f, Render(mixer, 10)[0], 5);
    }

    [Fact]
    public void Pause_holds_the_place_and_unpause_goes_on_from_it()
    {
        var s = Source(Sine(1000, 100), loop: true);
        s.Play();
        Render(mixer, 1200);
        float t = s.Time;
        s.Pause();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, Peak(Render(mixer, 1000)));
        Assert.Equal(t, s.Time);
        s.UnPause();
        Render(mixer, 1200);
        // 1,200 frames before the pause and 1,200 after it; the 1,000 rendered in between add
        // nothing. The clip has 4,800 frames, so the time has not wrapped.
        Assert.Equal(2400f / AudioMixer.SampleRate, s.Time, 5);
    }

    [Fact]
    public void The_listener_pause_silences_everything_and_time_stands_still()
    {
        var s = Source(Level(0.5f, 48000), loop: true);
        s.Play();
        AudioListener.Pause = true;
        Assert.Equal(0f, Peak(Render(mixer, 1000)));
        // The pause freezes the position too, so the source doesn't come back further on in its
        // clip.
        Assert.Equal(0f, s.Time);
        AudioListener.Pause = false;
        Assert.Equal(0.5f, Render(mixer, 10)[0], 5);
    }

    [Fact]
    public void Stereo_clips_keep_their_sides_and_a_loud_sum_is_limited_below_full_scale()
    {
        var s = Source(new AudioClip("lr", [0.25f, -0.5f, 0.25f, -0.5f, 0.25f, -0.5f, 0.25f, -0.5f], channels: 2), loop: true);
        s.Play();
        var buf = Render(mixer, 3);
        // Three frames from a clip of four, unchanged: below the knee the limiter must not touch
        // the samples.
        Assert.Equal([0.25f, -0.5f, 0.25f, -0.5f, 0.25f, -0.5f], buf);

        var loud = Source(Level(0.9f, 100), loop: true);
        loud.Play();
        // The stereo source goes on, and each mono clip adds 0.9 to both sides: 0.25 + 1.8 = 2.05
        // on the left, -0.5 + 1.8 = 1.3 on the right.
        Source(Level(0.9f, 100), loop: true).Play();
        var sum = Render(mixer, 10);
        Assert.Equal(AudioMixer.Ceiling, sum[0], 3);            // 2.05 rounded off below full scale
        Assert.InRange(sum[1], 0.8f, AudioMixer.Ceiling);       // 1.3 on the right: over the knee, still under the ceiling
        Assert.True(sum[1] < sum[0]);

        // Headroom: the same sum at half gain stays under the knee, unchanged.
        mixer.MasterGain = 0.25f;
        Render(mixer, 2000);   // volume changes ramp over a block
        Assert.Equal(2.05f * 0.25f, Render(mixer, 10)[0], 4);
    }

    [Fact]
    public void Play_on_start_plays_when_enabled_and_disabling_stops()
    {
        var obj = new SceneObject("music");
        var quiet = obj.AddComponent(new AudioSource { Clip = Level(0.1f, 4800), Loop = true });
        // PlayOnStart is set before the component is added, because adding it to an active object
        // is what starts it.
        var music = (AudioSource)obj.AddComponent(new AudioSource { Clip = Level(0.1f, 4800), Loop = true, PlayOnStart = true });
        // With two sources on one object, GetComponent gives the one added first.
        Assert.Same(quiet, obj.GetComponent<AudioSource>());
        Assert.False(((AudioSource)quiet).IsPlaying);
        Assert.True(music.IsPlaying);

        obj.SetActive(false);
        Assert.False(music.IsPlaying);
        Assert.Equal(0f, Peak(Render(mixer, 100)));
        // Activating the object again starts the source without a call to Play.
        obj.SetActive(true);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Playing_a_disabled_source_warns_and_does_nothing()
    {
        var s = Source(Level(0.1f, 100));
        s.Enabled = false;
        using var log = DebugLog.Capture();
        s.Play();
        s.PlayOneShot(Level(0.1f, 100));
        s.Enabled = true;
        s.PlayOneShot(null);
        Assert.False(s.IsPlaying);
        // One line each for Play and PlayOneShot while disabled, and one for the null clip on the
        // enabled source.
        Assert.Equal(3, log.Lines.Count);
    }

    [Fact]
    public void A_destroyed_source_leaves_the_mix()
    {
        var s = Source(Level(0.5f, 48000), loop: true);
        s.Play();
        Assert.Equal(1, mixer.PlayingSourceCount);
        SceneObject.Destroy(s.SceneObject);
        // The source is checked after a full frame, by which time the destruction has taken
        // effect.
        Runtime.Current.Frame(1 / 60f);
        Assert.Equal(0, mixer.PlayingSourceCount);
        Assert.Equal(0f, Peak(Render(mixer, 100)));
    }

    [Fact]
    public void Without_a_device_each_frame_moves_sources_on_by_its_real_time()
    {
        var s = Source(Level(0.5f, AudioMixer.SampleRate / 2));   // half a second
        s.Play();
        for (int i = 0; i < 29; i++) Runtime.Current.Frame(1 / 60f);
        Assert.True(s.IsPlaying);
        // 29 frames of 800 make 23,200 of the clip's 24,000; the thirtieth reaches the end exactly
        // and stops the source.
        Assert.Equal(29 * 800f / AudioMixer.SampleRate, s.Time, 4);
        Runtime.Current.Frame(1 / 60f);
        Assert.False(s.IsPlaying);
    }
}
