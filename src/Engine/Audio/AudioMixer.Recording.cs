using Engine.Core;

namespace Engine.Audio;

// Recording the mixed sound to a WAV file (the host's --audio-dump, tools, tests).
public sealed partial class AudioMixer
{
    WavRecorder? recorder;

    public bool IsRecording => recorder != null;

    /// <summary>Records everything mixed from now on; false (and a log line) if the file cannot be made.</summary>
    public bool StartRecording(string path, WavSampleFormat format = WavSampleFormat.Pcm16)
    {
        StopRecording();
        try
        {
            recorder = new WavRecorder(path, format);
            DebugLog.Log($"Recording sound to {path}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            DebugLog.Error($"Sound can't be recorded to {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Finishes the file. Also happens when the engine shuts down.</summary>
    public void StopRecording()
    {
        var r = recorder;
        if (r == null) return;
        recorder = null;
        try { r.Dispose(); }
        catch (IOException ex) { DebugLog.Error($"Sound recording {r.Path} could not be finished: {ex.Message}"); return; }
        DebugLog.Log($"Recorded {r.FramesWritten / (double)SampleRate:0.00} s of sound to {r.Path}");
    }

    void Record(ReadOnlySpan<float> block)
    {
        var r = recorder;
        if (r == null) return;
        try { r.Write(block); }
        catch (IOException ex)
        {
            DebugLog.Error($"Sound recording {r.Path} stopped: {ex.Message}");
            recorder = null;
            try { r.Dispose(); } catch (IOException) { }
        }
    }
}
