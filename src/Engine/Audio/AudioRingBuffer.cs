namespace Engine.Audio;

/// <summary>
/// A lock-free ring of float samples for exactly one writer thread and one reader thread: the game's
/// main thread writes mixed sound ahead, the device's audio thread reads it.
/// </summary>
public sealed class AudioRingBuffer
{
    readonly float[] buffer;
    readonly int mask;
    // Each index only ever grows and has one writer; the other thread reads it with acquire semantics.
    long written;
    long read;

    /// <summary>Capacity is rounded up to a power of two samples.</summary>
    public AudioRingBuffer(int capacity)
    {
        if (capacity <= 0) throw new ArgumentOutOfRangeException(nameof(capacity));
        int size = 1;
        while (size < capacity) size <<= 1;
        buffer = new float[size];
        mask = size - 1;
    }

    public int Capacity => buffer.Length;

    /// <summary>Samples written and not yet read.</summary>
    public int Count => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    public int FreeSpace => Capacity - Count;

    /// <summary>Writer side: copies as many samples as fit; returns how many.</summary>
    public int Write(ReadOnlySpan<float> samples)
    {
        long w = written;
        int free = buffer.Length - (int)(w - Volatile.Read(ref read));
        int n = Math.Min(free, samples.Length);
        if (n <= 0) return 0;
        int start = (int)(w & mask);
        int first = Math.Min(n, buffer.Length - start);
        samples[..first].CopyTo(buffer.AsSpan(start, first));
        if (n > first) samples[first..n].CopyTo(buffer.AsSpan(0, n - first));
        Volatile.Write(ref written, w + n);
        return n;
    }

    /// <summary>Reader side: copies as many samples as are there; returns how many.</summary>
    public int Read(Span<float> destination)
    {
        long r = read;
        int available = (int)(Volatile.Read(ref written) - r);
        int n = Math.Min(available, destination.Length);
        if (n <= 0) return 0;
        int start = (int)(r & mask);
        int first = Math.Min(n, buffer.Length - start);
        buffer.AsSpan(start, first).CopyTo(destination);
        if (n > first) buffer.AsSpan(0, n - first).CopyTo(destination[first..]);
        Volatile.Write(ref read, r + n);
        return n;
    }
}
