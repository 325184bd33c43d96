/*
 * Streams float samples to disk as a WAV file. The constructor opens the file and writes a header
 * whose lengths are still zero, keeping the offsets needed to fill them in. Write converts samples
 * through one reused buffer and appends them, and UpdateHeader seeks back to patch the lengths.
 * Between calls the stream position must stay at the end of the data, because Write appends
 * wherever it stands.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Writes interleaved stereo float blocks to a WAV file. The header's lengths are brought up to date about
/// once a second of sound, so a run that is killed still leaves a readable file.
/// </summary>
public sealed class WavRecorder : IDisposable
{
    const int HeaderUpdateFrames = 48000;

    readonly FileStream stream;
    readonly WavSampleFormat format;
    readonly int sampleRate;
    readonly int channels;
    /// <summary>
    /// Its 16384 bytes hold 8192 samples of 16 bits or 4096 floats, so a longer input to Write goes
    /// out in several chunks.
    /// </summary>
    readonly byte[] scratch = new byte[4096 * 4];
    readonly int dataSizeOffset;
    /// <summary>
    /// Stays -1 in the 16-bit format, which has no fact chunk; UpdateHeader then skips that field.
    /// </summary>
    readonly int factOffset;
    long dataBytes;
    long framesSinceHeader;
    bool disposed;

    public string Path { get; }
    public long FramesWritten { get; private set; }

    /// <summary>Creates or replaces the file (and its folder); throws the usual I/O errors.</summary>
    public WavRecorder(string path, WavSampleFormat format = WavSampleFormat.Pcm16, int sampleRate = AudioMixer.SampleRate, int channels = 2)
    {
        Path = path;
        this.format = format;
        this.sampleRate = sampleRate;
        this.channels = channels;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        WriteHeader(out dataSizeOffset, out factOffset);
    }

    int BytesPerSample => format == WavSampleFormat.Pcm16 ? 2 : 4;

    /// <summary>
    /// The 16-bit header takes 44 bytes with the data length at offset 40. The float header fills
    /// all 58 bytes, with the frame count at 46 and the data length at 54.
    /// </summary>
    void WriteHeader(out int dataOffset, out int factAt)
    {
        bool isFloat = format == WavSampleFormat.Float32;
        Span<byte> h = stackalloc byte[58];
        int o = 0;
        // The three local writers share and advance o, so the order of the calls below is the
        // layout of the file.
        void Tag(Span<byte> b, string s) { for (int i = 0; i < 4; i++) b[o + i] = (byte)s[i]; o += 4; }
        void U32(Span<byte> b, uint v) { BinaryPrimitives.WriteUInt32LittleEndian(b[o..], v); o += 4; }
        void U16(Span<byte> b, ushort v) { BinaryPrimitives.WriteUInt16LittleEndian(b[o..], v); o += 2; }

        Tag(h, "RIFF"); U32(h, 0); Tag(h, "WAVE");
        Tag(h, "fmt "); U32(h, isFloat ? 18u : 16u);
        U16(h, isFloat ? (ushort)3 : (ushort)1);
        U16(h, (ushort)channels);
        U32(h, (uint)sampleRate);
        // Bytes per second, then bytes per frame: 48000 Hz stereo in 16 bits gives 192000 and 4.
        U32(h, (uint)(sampleRate * channels * BytesPerSample));
        U16(h, (ushort)(channels * BytesPerSample));
        U16(h, (ushort)(8 * BytesPerSample));
        factAt = -1;
        if (isFloat)
        {
            U16(h, 0);
            // Files that are not integer PCM carry a fact chunk with the frame count.
            Tag(h, "fact"); U32(h, 4); factAt = o; U32(h, 0);
        }
        Tag(h, "data"); dataOffset = o; U32(h, 0);
        stream.Write(h[..o]);
    }

    /// <summary>Appends interleaved samples; values are clipped to -1..1 in the 16-bit format.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        if (disposed) return;
        int perChunk = scratch.Length / BytesPerSample;
        while (interleaved.Length > 0)
        {
            int n = Math.Min(perChunk, interleaved.Length);
            var bytes = scratch.AsSpan(0, n * BytesPerSample);
            if (format == WavSampleFormat.Pcm16)
            {
                for (int i = 0; i < n; i++)
                {
                    float v = Math.Clamp(interleaved[i], -1f, 1f);
                    // Scaling by 32767 keeps both ends within a short: 1 becomes 32767 and -1
                    // becomes -32767.
                    BinaryPrimitives.WriteInt16LittleEndian(bytes[(2 * i)..], (short)MathF.Round(v * 32767f));
                }
            }
            else
            {
                for (int i = 0; i < n; i++) BinaryPrimitives.WriteSingleLittleEndian(bytes[(4 * i)..], interleaved[i]);
            }
            stream.Write(bytes);
            dataBytes += bytes.Length;
            interleaved = interleaved[n..];
        }
        // Derived from the total bytes rather than from this call, so a frame split across two
        // calls is counted once its last sample arrives.
        long frames = dataBytes / (channels * BytesPerSample);
        framesSinceHeader += frames - FramesWritten;
        FramesWritten = frames;
        if (framesSinceHeader >= HeaderUpdateFrames) { UpdateHeader(); framesSinceHeader = 0; }
    }

    void UpdateHeader()
    {
        long end = stream.Position;
        Span<byte> v = stackalloc byte[4];
        // The RIFF length leaves out its own tag and length field, 8 bytes. Lengths beyond 32 bits
        // are held at the maximum instead of wrapping to a small number.
        BinaryPrimitives.WriteUInt32LittleEndian(v, (uint)Math.Min(uint.MaxValue, end - 8));
        stream.Position = 4; stream.Write(v);
        BinaryPrimitives.WriteUInt32LittleEndian(v, (uint)Math.Min(uint.MaxValue, dataBytes));
        stream.Position = dataSizeOffset; stream.Write(v);
        if (factOffset >= 0)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(v, (uint)Math.Min(uint.MaxValue, FramesWritten));
            stream.Position = factOffset; stream.Write(v);
        }
        stream.Position = end;
        stream.Flush();
    }

    /// <summary>Finishes the header and closes the file.</summary>
    public void Dispose()
    {
        if (disposed) return;
        // Must come before the stream is closed, since it seeks and writes.
        UpdateHeader();
        disposed = true;
        stream.Dispose();
    }
}
