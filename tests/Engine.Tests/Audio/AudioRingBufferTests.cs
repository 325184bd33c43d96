/*
 * Checks the float ring buffer that passes samples from one writer to one reader, first step by
 * step on a single thread and then under load with two threads. Write and Read return how many
 * samples they moved, which may be fewer than asked.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioRingBufferTests
{
    [Fact]
    public void Writes_and_reads_wrap_around_and_stop_at_full_and_empty()
    {
        var ring = new AudioRingBuffer(6);
        Assert.Equal(8, ring.Capacity);
        Assert.Equal(5, ring.Write([1, 2, 3, 4, 5]));
        var got = new float[3];
        Assert.Equal(3, ring.Read(got));
        Assert.Equal([1, 2, 3], got);
        // Two samples are still unread, so 8 - 2 = 6 places are free and the write has to wrap
        // past the end of the storage.
        Assert.Equal(6, ring.Write([6, 7, 8, 9, 10, 11, 12]));   // only 6 fit
        Assert.Equal(0, ring.FreeSpace);
        var rest = new float[10];
        Assert.Equal(8, ring.Read(rest));
        Assert.Equal([4, 5, 6, 7, 8, 9, 10, 11, 0, 0], rest);
        Assert.Equal(0, ring.Read(rest));
    }

    [Fact]
    public void One_writer_and_one_reader_on_their_own_threads_see_every_sample_in_order()
    {
        var ring = new AudioRingBuffer(1024);
        const int total = 2_000_000;
        Exception? failure = null;
        var reader = new Thread(() =>
        {
            try
            {
                // Blocks of 97 and 61 do not divide 1024, so the wrap keeps falling at different
                // places within a block.
                var buf = new float[97];
                int expected = 0;
                while (expected < total)
                {
                    int n = ring.Read(buf);
                    for (int i = 0; i < n; i++, expected++)
                        if (buf[i] != expected % 65536) throw new InvalidOperationException($"sample {expected} read as {buf[i]}");
                }
            }
            catch (Exception e) { failure = e; }
        });
        reader.Start();
        var block = new float[61];
        for (int next = 0; next < total;)
        {
            int n = Math.Min(block.Length, total - next);
            for (int i = 0; i < n; i++) block[i] = (next + i) % 65536;
            // A full ring takes only part of a block, so the rest is retried. Checking failure
            // stops the writer from spinning forever once the reader has given up.
            int w = 0;
            while (w < n && failure == null) w += ring.Write(block.AsSpan(w, n - w));
            next += n;
        }
        Assert.True(reader.Join(TimeSpan.FromSeconds(30)));
        Assert.Null(failure);
    }
}
