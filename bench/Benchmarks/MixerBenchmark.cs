using BenchmarkDotNet.Attributes;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;

namespace Benchmarks;

/// <summary>
/// Cost of mixing one second of sound with eight sources playing (engine loops of two bikes, skids,
/// music and interface sounds, all at different pitches), in frame-sized blocks, straight and through
/// the device ring. The budget is well under 10 ms per second of sound and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmark
{
    const int BlockFrames = AudioMixer.SampleRate / 60;
    AudioMixer mixer = null!;
    readonly float[] block = new float[BlockFrames * AudioMixer.Channels];

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        mixer = Runtime.Current.System<AudioMixer>();
        var music = new float[AudioMixer.SampleRate * 2 * 2];
        for (int i = 0; i < music.Length; i++) music[i] = 0.1f * MathF.Sin(i * 0.01f);
        var stereo = new AudioClip("music", music, channels: 2);
        (AudioClip clip, float pitch, float volume)[] voices =
        [
            (SoundLibrary.EngineLoop, 1.37f, 0.6f), (SoundLibrary.HighRevsLoop, 0.37f, 0.4f),
            (SoundLibrary.EngineLoop, 1.52f, 0.5f), (SoundLibrary.HighRevsLoop, 0.52f, 0.5f),
            (SoundLibrary.TyreSkid, 1f, 0.7f), (SoundLibrary.TyreSkid, 1f, 0.3f),
            (stereo, 1f, 0.5f), (SoundLibrary.CoinPickup, 1.1f, 0.5f),
        ];
        for (int i = 0; i < voices.Length; i++)
        {
            var s = new SceneObject("source " + i).AddComponent<AudioSource>();
            s.Clip = voices[i].clip;
            s.Pitch = voices[i].pitch;
            s.Volume = voices[i].volume;
            s.Loop = true;
            s.Play();
        }
        ((IEngineSystem)mixer).LateFrame();
    }

    [Benchmark(Description = "1 s of sound, 8 sources, 800-frame blocks")]
    public void RenderOneSecond()
    {
        for (int i = 0; i < 60; i++) mixer.Render(block);
    }

    [Benchmark(Description = "1 s of sound, 8 sources, through the device ring")]
    public void OneSecondThroughTheRing()
    {
        if (!mixer.DeviceActive) mixer.DeviceStarted();
        var lateFrame = (IEngineSystem)mixer;
        for (int i = 0; i < 60; i++)
        {
            lateFrame.LateFrame();
            mixer.ReadForDevice(block);
        }
    }
}
