namespace Engine.Audio;

/// <summary>One playing clip: a read position that moves by the pitch, mixed with a gain ramp.</summary>
internal struct AudioVoice
{
    public AudioClip? Clip;
    /// <summary>Read position in clip frames.</summary>
    public double Position;
    public bool Active;
    /// <summary>One-shot volume scale (1 for the main clip).</summary>
    public float VolumeScale;
    /// <summary>The gain the last block ended with; NaN before the first block, so a new voice starts at its level.</summary>
    public float LastGain;
    /// <summary>Start order, so a full one-shot pool replaces its oldest voice.</summary>
    public long Serial;

    public void Start(AudioClip clip, float volumeScale, long serial)
    {
        Clip = clip;
        Position = 0;
        Active = clip.FrameCount > 0;
        VolumeScale = volumeScale;
        LastGain = float.NaN;
        Serial = serial;
    }

    /// <summary>
    /// Adds <paramref name="frames"/> frames of this voice to the interleaved stereo <paramref name="dst"/>,
    /// the gain moving linearly from the last block's to <paramref name="gain"/> (no zipper noise when a
    /// volume changes once a frame). Returns false once a clip that does not loop has ended. With
    /// <paramref name="unheard"/> the voice only moves on as if it had been mixed (a mix nobody listens to).
    /// </summary>
    public bool Mix(Span<float> dst, int frames, double step, float gain, bool loop, bool unheard)
    {
        var clip = Clip!;
        int len = clip.FrameCount;
        float g0 = float.IsNaN(LastGain) ? gain : LastGain;
        LastGain = gain;
        // A stalled voice (pitch 0) holds its place and is silent rather than a held sample (DC).
        if (step <= 0) return true;

        double pos = Position;
        if (unheard || (g0 == 0f && gain == 0f))
        {
            pos += step * frames;
            return Finish(pos, len, loop);
        }

        float[] data = clip.samples;
        float g = g0, dg = (gain - g0) / frames;
        int i = 0;
        if (clip.Channels == 1)
        {
            for (; i < frames; i++)
            {
                if (pos >= len)
                {
                    if (!loop) break;
                    pos = Wrap(pos, len);
                }
                int i0 = (int)pos;
                float t = (float)(pos - i0);
                float a = data[i0];
                float b = i0 + 1 < len ? data[i0 + 1] : loop ? data[0] : 0f;
                float s = (a + (b - a) * t) * g;
                dst[2 * i] += s;
                dst[2 * i + 1] += s;
                pos += step;
                g += dg;
            }
        }
        else
        {
            for (; i < frames; i++)
            {
                if (pos >= len)
                {
                    if (!loop) break;
                    pos = Wrap(pos, len);
                }
                int i0 = (int)pos;
                float t = (float)(pos - i0);
                int j0 = 2 * i0, j1 = i0 + 1 < len ? j0 + 2 : loop ? 0 : -1;
                float la = data[j0], ra = data[j0 + 1];
                float lb = j1 >= 0 ? data[j1] : 0f, rb = j1 >= 0 ? data[j1 + 1] : 0f;
                dst[2 * i] += (la + (lb - la) * t) * g;
                dst[2 * i + 1] += (ra + (rb - ra) * t) * g;
                pos += step;
                g += dg;
            }
        }
        return Finish(pos, len, loop);
    }

    bool Finish(double pos, int len, bool loop)
    {
        if (pos < len) { Position = pos; return true; }
        if (!loop) { Position = len; Active = false; return false; }
        Position = Wrap(pos, len);
        return true;
    }

    static double Wrap(double pos, int len)
    {
        pos -= len;
        // Only a pitch far above the clip length needs the division.
        if (pos >= len) pos %= len;
        return pos;
    }
}
