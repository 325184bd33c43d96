namespace Content.Sounds;

/// <summary>Random values a given number of times a second, eased from one to the next: slow, natural wandering.</summary>
internal struct SmoothNoise
{
    SoundRandom rnd;
    readonly int framesPerPoint;
    int left;
    float from, to;

    public SmoothNoise(ulong seed, float pointsPerSecond)
    {
        rnd = new SoundRandom(seed);
        framesPerPoint = Math.Max(1, (int)(SampleOps.Rate / pointsPerSecond));
        from = rnd.NextSigned();
        to = rnd.NextSigned();
        left = framesPerPoint;
    }

    /// <summary>The next value, -1..1.</summary>
    public float Next()
    {
        if (left == 0)
        {
            from = to;
            to = rnd.NextSigned();
            left = framesPerPoint;
        }
        float u = 1f - left-- / (float)framesPerPoint;
        return from + (to - from) * u * u * (3f - 2f * u);
    }
}
