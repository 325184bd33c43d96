/*
 * Tests how the mixer delivers sound outside the mix itself: to a device through a ring buffer, to
 * nobody, and to a WAV file. Most tests start a source with a constant level, run frames through
 * Runtime.Current and then check the samples, the source's time or the log. Recordings are read
 * back with ReadWav, which parses the file independently of the mixer. Each Runtime.Reset replaces
 * the mixer, so it must be fetched again afterwards.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Core;
using static Engine.Tests.Audio.AudioTestClips;

namespace Engine.Tests.Audio;

public class AudioDeviceAndRecordingTests : IDisposable
{
    readonly AudioMixer mixer;
    /// <summary>
    /// Only a name at first: StartRecording creates the folder, so tests that don't record leave
    /// nothing behind.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "audio-tests-" + Guid.NewGuid().ToString("N"));

    public AudioDeviceAndRecordingTests()
    {
        Runtime.Reset();
        mixer = Runtime.Current.System<AudioMixer>();
    }

    public void Dispose()
    {
        // Reset comes first because it finishes a recording still open, and the folder can then be
        // deleted.
        Runtime.Reset();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// A constant level makes each output sample predictable wherever the loop stands.
    /// </summary>
    static AudioSource PlayLevel(float level)
    {
        var s = new SceneObject("speaker").AddComponent<AudioSource>();
        s.Clip = Level(level, 4800);
        s.Loop = true;
        s.Play();
        return s;
    }

    [Fact]
    public void With_a_device_each_frame_tops_the_ring_up_to_the_lookahead()
    {
        PlayLevel(0.25f);
        mixer.DeviceStarted();
        Runtime.Current.Frame(1 / 60f);
        // Counted in frames; the buffers below are twice as long because left and right samples
        // alternate.
        int ahead = (int)(mixer.Lookahead * AudioMixer.SampleRate);

        // The device drains less than a frame's worth; the next frame puts back exactly that much.
        var device = new float[480 * 2];
        Assert.Equal(480, mixer.ReadForDevice(device));
        Assert.All(device, v => Assert.Equal(0.25f, v, 5));
        Runtime.Current.Frame(1 / 60f);
        var all = new float[(ahead + 100) * 2];
        // The ring was filled to ahead, lost 480 frames and got 480 back. Asking for 100 more than
        // it holds returns ahead, leaves the tail at zero and counts 100 underrun frames.
        Assert.Equal(ahead, mixer.ReadForDevice(all));
        Assert.Equal(0f, all[^1]);
        Assert.Equal(100, mixer.UnderrunFrames);
    }

    [Fact]
    public void While_the_app_is_paused_the_device_gets_silence_and_sources_wait()
    {
        var s = PlayLevel(0.25f);
        mixer.DeviceStarted();
        Runtime.Current.SetPaused(true);
        Runtime.Current.Frame(0f);
        var device = new float[480 * 2];
        // Silence still counts as delivered: the call reports the full 480 frames, not an
        // underrun.
        Assert.Equal(480, mixer.ReadForDevice(device));
        Assert.Equal(0f, Peak(device));
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void No_device_is_logged_once_and_the_game_goes_on_silently()
    {
        using var log = DebugLog.Capture();
        mixer.DeviceUnavailable("no ALSA card");
        mixer.DeviceUnavailable("no ALSA card");
        Assert.Equal(["Warning: No sound device (no ALSA card): the game runs without sound"], log.Lines);
        var s = PlayLevel(0.25f);
        Runtime.Current.Frame(1 / 60f);
        // At 48,000 frames a second, 1/60 s is 800 frames, and the source moves on by these
        // although no device plays them.
        Assert.Equal(800f / AudioMixer.SampleRate, s.Time, 5);
    }

    // Nobody hears a headless run without a recording, so it is not mixed; the sources must move on as if it were.
    [Fact]
    public void Unheard_frames_move_sources_on_as_mixed_ones_do()
    {
        // Runs the same 40 frames with or without a recording and notes the state of both sources
        // after each.
        List<(float, bool, bool)> Run(bool record)
        {
            Runtime.Reset();
            var m = Runtime.Current.System<AudioMixer>();
            if (record) Assert.True(m.StartRecording(Path.Combine(folder, "heard.wav")));
            var loop = PlayLevel(0.25f);
            // An uneven pitch makes the loop stop between samples and wrap after about 3,504
            // output frames, several times in the run.
            loop.Pitch = 1.37f;
            var shot = new SceneObject("shot").AddComponent<AudioSource>();
            shot.Pitch = 0.8f;
            // 9,000 frames at pitch 0.8 last 11,250 output frames, so the shot ends during the
            // 15th frame of 800.
            shot.PlayOneShot(Level(0.5f, 9000));
            var seen = new List<(float, bool, bool)>();
            for (int i = 0; i < 40; i++)
            {
                Runtime.Current.Frame(1 / 60f);
                seen.Add((loop.Time, loop.IsPlaying, shot.IsPlaying));
            }
            m.StopRecording();
            return seen;
        }

        var heard = Run(record: true);
        var unheard = Run(record: false);
        // Makes sure the shot did end within the run; otherwise the comparison would say nothing
        // about endings.
        Assert.Contains(heard, f => !f.Item3);
        for (int i = 0; i < heard.Count; i++)
        {
            Assert.Equal(heard[i].Item1, unheard[i].Item1, 4);
            Assert.Equal(heard[i].Item2, unheard[i].Item2);
            Assert.Equal(heard[i].Item3, unheard[i].Item3);
        }
    }

    [Theory]
    [InlineData(WavSampleFormat.Pcm16, 1, 16)]
    [InlineData(WavSampleFormat.Float32, 3, 32)]
    public void A_headless_recording_holds_each_frames_sixtieth_of_a_second(WavSampleFormat format, int tag, int bits)
    {
        // Neither folder exists yet, so StartRecording has to create both levels.
        var path = Path.Combine(folder, "sub", "run.wav");
        PlayLevel(0.5f);
        Assert.True(mixer.StartRecording(path, format));
        for (int i = 0; i < 90; i++) Runtime.Current.Frame(1 / 60f);
        mixer.StopRecording();
        Assert.False(mixer.IsRecording);

        var wav = ReadWav(File.ReadAllBytes(path));
        Assert.Equal(tag, wav.Format);
        Assert.Equal(2, wav.Channels);
        Assert.Equal(48000, wav.Rate);
        Assert.Equal(bits, wav.Bits);
        // 90 frames of 800 make 72,000 stereo pairs, 1.5 s; Frames holds two samples for each.
        Assert.Equal(90 * 800, wav.Frames.Length / 2);
        Assert.All(wav.Frames, v => Assert.Equal(0.5f, v, 3));
    }

    [Fact]
    public void Shutting_down_finishes_the_file_and_a_bad_path_is_refused()
    {
        var path = Path.Combine(folder, "shutdown.wav");
        PlayLevel(0.5f);
        mixer.StartRecording(path);
        Render(mixer, 1000);
        // No StopRecording here: the reset alone must complete the header, whose sizes ReadWav
        // checks and relies on.
        Runtime.Reset();
        Assert.Equal(1000, ReadWav(File.ReadAllBytes(path)).Frames.Length / 2);

        var m = Runtime.Current.System<AudioMixer>();
        // A plain file stands where the path needs a folder, so the recording can't be opened.
        File.WriteAllText(Path.Combine(folder, "file"), "");
        using var log = DebugLog.Capture();
        Assert.False(m.StartRecording(Path.Combine(folder, "file", "x.wav")));
        Assert.False(m.IsRecording);
        Assert.StartsWith("Error: Sound can't be recorded to", Assert.Single(log.Lines));
    }

    /// <summary>
    /// Frames holds interleaved samples, so its length is the frame count times Channels.
    /// </summary>
    record Wav(int Format, int Channels, int Rate, int Bits, float[] Frames);

    // Reads the chunks the way a player does: RIFF/WAVE, then fmt and data wherever they lie.
    static Wav ReadWav(byte[] b)
    {
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out the first eight bytes, the tag and the size itself.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(b, 8, 4));
        int format = 0, channels = 0, rate = 0, bits = 0;
        float[]? data = null;
        for (int o = 12; o + 8 <= b.Length;)
        {
            string id = System.Text.Encoding.ASCII.GetString(b, o, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(o + 4));
            var body = b.AsSpan(o + 8, size);
            if (id == "fmt ")
            {
                // The fields lie at fixed offsets in the chunk; bytes 8 to 13, skipped here, hold
                // the byte rate and block size.
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // Needs fmt before data, as bits must be known by now: 3,200 bytes at 16 bits give
                // 1,600 samples.
                data = new float[size * 8 / bits];
                for (int i = 0; i < data.Length; i++)
                    data[i] = bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]) / 32767f
                                         : BinaryPrimitives.ReadSingleLittleEndian(body[(4 * i)..]);
            }
            // Chunks are padded to an even length: a body of 5 bytes takes 8 + 5 + 1 = 14.
            o += 8 + size + (size & 1);
        }
        Assert.NotNull(data);
        return new Wav(format, channels, rate, bits, data);
    }
}
