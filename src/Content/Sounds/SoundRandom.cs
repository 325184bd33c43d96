namespace Content.Sounds;

/// <summary>A small seeded generator (xorshift64*), so every generated sound comes out the same on every run.</summary>
internal struct SoundRandom
{
    ulong state;

    public SoundRandom(ulong seed) { state = seed * 0x9E3779B97F4A7C15UL | 1UL; }

    public ulong NextBits()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next01() => (NextBits() >> 40) * (1f / (1 << 24));

    /// <summary>-1 to 1: white noise.</summary>
    public float NextSigned() => Next01() * 2f - 1f;
}
