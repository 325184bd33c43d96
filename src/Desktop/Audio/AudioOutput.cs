using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>The sound device: a 48 kHz stereo float stream whose callback drains the engine mixer's ring.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    // The callback runs on the device thread and cannot carry state: it reads the mixer from here.
    static volatile AudioMixer? source;

    /// <summary>Raylib's stream mixing scales a centred stream by this; the stream volume undoes it.</summary>
    const float CentrePanGain = 0.6875f;

    AudioStream stream;
    bool deviceOpen, streamOpen;

    /// <summary>Opens the default device; false (and the mixer told why) when there is none.</summary>
    public bool Open(AudioMixer mixer)
    {
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        deviceOpen = Raylib.IsAudioDeviceReady();
        if (!deviceOpen)
        {
            mixer.DeviceUnavailable("the audio device could not be opened");
            return false;
        }
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            mixer.DeviceUnavailable("the audio stream could not be created");
            Raylib.CloseAudioDevice();
            deviceOpen = false;
            return false;
        }
        streamOpen = true;
        source = mixer;
        mixer.DeviceStarted();
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.SetAudioStreamVolume(stream, 1f / CentrePanGain);
        Raylib.PlayAudioStream(stream);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * AudioMixer.Channels);
        try
        {
            var mixer = source;
            if (mixer != null) mixer.ReadForDevice(samples);
            else samples.Clear();
        }
        catch (Exception)
        {
            // Nothing may escape onto the device thread: a broken block is heard as silence.
            samples.Clear();
        }
    }

    public void Dispose()
    {
        var mixer = source;
        source = null;
        if (streamOpen)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            streamOpen = false;
            mixer?.DeviceStopped();
        }
        if (deviceOpen)
        {
            Raylib.CloseAudioDevice();
            deviceOpen = false;
        }
    }
}
