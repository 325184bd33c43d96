using Engine.Audio;

namespace Content.Stunt.Music;

/// <summary>
/// The stunt mode's generated music: a calm menu loop and three driving level loops, each composed once per process
/// on first use. A track is a chord progression with a bass line, a pad, an arpeggio or a lead, and drums.
/// </summary>
public static class StuntMusic
{
    public const int LevelTrackCount = 3;

    /// <summary>What makes one level track differ from the next.</summary>
    readonly record struct LevelStyle(double Bpm, int[][] Chords, int[] Melody, bool HalfTimeSnare, bool OffbeatBass);

    static readonly LevelStyle[] LevelStyles =
    {
        // E minor, straight and driving: Em C G D.
        new(132, [[40, 52, 55, 59], [36, 52, 55, 60], [43, 55, 59, 62], [38, 54, 57, 62]],
            [76, 74, 71, 74, 76, 79, 78, 74, 72, 71, 67, 71, 74, 76, 74, 71], false, false),
        // D minor with an off-beat bass: Dm Bb F C.
        new(140, [[38, 50, 53, 57], [34, 50, 53, 58], [41, 53, 57, 60], [36, 52, 55, 60]],
            [74, 77, 81, 77, 74, 72, 70, 72, 69, 72, 77, 76, 72, 69, 67, 69], false, true),
        // G major, half-time backbeat: G Em C D.
        new(124, [[43, 55, 59, 62], [40, 55, 59, 64], [36, 55, 60, 64], [38, 54, 57, 62]],
            [79, 78, 74, 71, 76, 74, 71, 67, 72, 74, 76, 79, 81, 79, 78, 74], true, false),
    };

    static readonly Lazy<AudioClip> menu = new(() => Clip("stunt menu music", MenuLoop()), LazyThreadSafetyMode.ExecutionAndPublication);
    static readonly Lazy<AudioClip>[] levels =
    {
        new(() => Clip("stunt level music 1", LevelLoop(LevelStyles[0])), LazyThreadSafetyMode.ExecutionAndPublication),
        new(() => Clip("stunt level music 2", LevelLoop(LevelStyles[1])), LazyThreadSafetyMode.ExecutionAndPublication),
        new(() => Clip("stunt level music 3", LevelLoop(LevelStyles[2])), LazyThreadSafetyMode.ExecutionAndPublication),
    };

    public static AudioClip Menu => menu.Value;
    public static AudioClip Level(int i) => levels[i].Value;

    /// <summary>Every level track.</summary>
    public static AudioClip[] LevelTracks()
    {
        var all = new AudioClip[LevelTrackCount];
        for (int i = 0; i < all.Length; i++) all[i] = Level(i);
        return all;
    }

    static AudioClip Clip(string name, float[] samples) => new(name, samples, 1, MusicSynth.Rate);

    static readonly Instrument Pad = new(Wave.Saw, 0.45f, 1.2f, 0.7f, 0.8f, Cutoff: 1400f, Detune: 0.006f);
    static readonly Instrument Pluck = new(Wave.Triangle, 0.004f, 0.22f, 0.0f, 0.2f, Cutoff: 5000f);
    static readonly Instrument SoftBass = new(Wave.Sine, 0.01f, 0.4f, 0.6f, 0.15f);
    static readonly Instrument Bass = new(Wave.Saw, 0.004f, 0.18f, 0.45f, 0.06f, Cutoff: 2400f, CutoffDecay: 0.09f);
    static readonly Instrument Lead = new(Wave.Square, 0.01f, 0.25f, 0.55f, 0.12f, Cutoff: 3800f, Vibrato: 0.004f);
    static readonly Instrument Stab = new(Wave.Saw, 0.003f, 0.12f, 0.0f, 0.08f, Cutoff: 3200f, CutoffDecay: 0.06f, Detune: 0.008f);

    // Chords as MIDI notes (root in the bass octave first).
    static readonly int[][] MenuChords = { [45, 57, 60, 64], [41, 57, 60, 65], [48, 55, 60, 64], [43, 55, 59, 62] }; // Am F C G

    static float[] MenuLoop()
    {
        var s = new MusicSynth(bpm: 92, bars: 8);
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = MenuChords[bar % 4];
            double b = bar * 4;
            s.Chord(Pad, b, 3.8, chord.AsSpan(1), 0.32f);
            s.Note(SoftBass, b, 1.8, chord[0] - 12 + 12, 0.5f);
            s.Note(SoftBass, b + 2, 1.8, chord[0], 0.42f);
            // A rising and falling arpeggio, an octave up in the second half.
            int lift = bar >= 4 ? 12 : 0;
            ReadOnlySpan<int> order = [1, 2, 3, 2, 1, 2, 3, 2];
            for (int i = 0; i < 8; i++) s.Note(Pluck, b + i * 0.5, 0.45, chord[order[i]] + lift, i % 2 == 0 ? 0.3f : 0.22f);
            s.Kick(b, 0.45f);
            s.Kick(b + 2.5, 0.3f);
            for (int i = 0; i < 4; i++) s.Hat(b + i + 0.5, 0.09f);
        }
        return s.Finish(0.12f);
    }

    static float[] LevelLoop(LevelStyle style)
    {
        const int bars = 8;
        var s = new MusicSynth(style.Bpm, bars);
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = style.Chords[bar % 4];
            double b = bar * 4;
            // Bass: eighths on the root with an octave jump, or pushed off the beat.
            for (int i = 0; i < 8; i++)
            {
                double at = b + i * 0.5 + (style.OffbeatBass && i % 2 == 0 ? 0.25 : 0);
                int note = chord[0] + (i % 4 == 3 ? 12 : 0);
                s.Note(Bass, at, 0.35, note, 0.5f);
            }
            // Chord stabs on the off-beats.
            for (int i = 0; i < 4; i++) s.Chord(Stab, b + i + 0.5, 0.2, chord.AsSpan(1), 0.22f);
            // The lead plays in the second half of the loop.
            if (bar >= 4)
            {
                int m = (bar - 4) * 4;
                for (int i = 0; i < 4; i++) s.Note(Lead, b + i, i == 3 ? 0.9 : 0.45, style.Melody[m + i], 0.2f);
            }
            else s.Chord(Pad, b, 3.9, chord.AsSpan(1), 0.16f);
            // Drums.
            for (int i = 0; i < 4; i++)
            {
                s.Kick(b + i, i == 0 ? 0.75f : 0.6f);
                bool snare = style.HalfTimeSnare ? i == 2 : i % 2 == 1;
                if (snare) s.Snare(b + i, 0.42f);
                s.Hat(b + i + 0.5, 0.16f, open: i == 3);
                s.Hat(b + i + 0.25, 0.06f);
                s.Hat(b + i + 0.75, 0.06f);
            }
            if (bar % 4 == 3) { s.Snare(b + 3.5, 0.3f); s.Snare(b + 3.75, 0.36f); }
        }
        return s.Finish(0.15f);
    }
}
