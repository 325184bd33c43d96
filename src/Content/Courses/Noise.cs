namespace Content.Courses;

/// <summary>Smooth gradient noise on the plane, deterministic from its seed: hills, patches and texture grain.</summary>
public static class Noise
{
    /// <summary>Noise in about -1..1 with features <paramref name="scale"/> metres apart.</summary>
    public static float At(float x, float z, float scale, int seed = 0) => Gradient(x / scale, z / scale, seed);

    /// <summary>Octaves of noise, each twice as fine and half as strong; about -1..1.</summary>
    public static float Fractal(float x, float z, float scale, int octaves, int seed = 0)
    {
        float sum = 0f, amp = 1f, norm = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += amp * Gradient(x / scale, z / scale, seed + o * 131);
            norm += amp;
            amp *= 0.5f;
            scale *= 0.5f;
        }
        return sum / norm;
    }

    /// <summary>Perlin's gradient noise at (x, y) in lattice units.</summary>
    public static float Gradient(float x, float y, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float u = Fade(fx), v = Fade(fy);
        float a = Dot(Hash(x0, y0, seed), fx, fy);
        float b = Dot(Hash(x0 + 1, y0, seed), fx - 1f, fy);
        float c = Dot(Hash(x0, y0 + 1, seed), fx, fy - 1f);
        float d = Dot(Hash(x0 + 1, y0 + 1, seed), fx - 1f, fy - 1f);
        float ab = a + (b - a) * u, cd = c + (d - c) * u;
        return (ab + (cd - ab) * v) * 1.41f;
    }

    /// <summary>A well-mixed 32-bit hash of a lattice point.</summary>
    public static uint Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 0x8da6b343u ^ (uint)y * 0xd8163841u ^ (uint)seed * 0xcb1ab31fu;
        h ^= h >> 15; h *= 0x2c1b3c6du;
        h ^= h >> 12; h *= 0x297a2d39u;
        h ^= h >> 15;
        return h;
    }

    /// <summary>A value in 0..1 from a lattice point.</summary>
    public static float Unit(int x, int y, int seed) => (Hash(x, y, seed) & 0xffffff) / 16777216f;

    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Dot(uint h, float x, float y)
    {
        // Eight directions round the circle.
        switch (h & 7)
        {
            case 0: return x + y;
            case 1: return x - y;
            case 2: return -x + y;
            case 3: return -x - y;
            case 4: return x * 1.41f;
            case 5: return -x * 1.41f;
            case 6: return y * 1.41f;
            default: return -y * 1.41f;
        }
    }
}
