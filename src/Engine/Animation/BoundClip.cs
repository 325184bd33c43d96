/*
 * Flattens a clip's curve list into one entry per driven transform or colour, each with a fixed
 * array of curve slots. The constructor resolves every path through the given BindingTable, and
 * the entries hold indices into that table, so they must be read with the same one. Eval and
 * WrapTime then serve playback: one supplies a value for empty slots, the other maps a running
 * playhead into the clip.
 */
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>A clip's curves grouped per target of a <see cref="BindingTable"/>, ready to evaluate without lookups.</summary>
internal sealed class BoundClip
{
    public const int PositionBit = 1, RotationBit = 2, ScaleBit = 4;

    /// <summary>Curves of one transform: position x y z, Euler x y z, scale x y z (null: not animated).</summary>
    public struct TransformEntry
    {
        public int Target;
        public AnimationCurve?[] Curves;
        /// <summary>
        /// Tells which of position, rotation and scale have at least one curve, so the player
        /// leaves the other groups untouched.
        /// </summary>
        public int Bits;
    }

    public struct ColorEntry
    {
        public int Target;
        public AnimationCurve?[] Curves; // r g b a
    }

    public readonly AnimationClip Clip;
    /// <summary>
    /// Copy of the clip's version at binding time; LegacyAnimation binds again when the two differ,
    /// since the entries do not follow later edits.
    /// </summary>
    public readonly int Version;
    public readonly TransformEntry[] Transforms;
    public readonly ColorEntry[] Colors;

    public BoundClip(AnimationClip clip, BindingTable table)
    {
        Clip = clip;
        Version = clip.Version;
        var transforms = new List<TransformEntry>();
        var colors = new List<ColorEntry>();
        foreach (var b in clip.Curves)
        {
            int p = (int)b.Property;
            if (p <= (int)AnimatedProperty.LocalScaleZ)
            {
                int target = table.TransformIndex(b.Path);
                // A path that does not resolve drops only its own curve; the rest of the clip
                // still binds.
                if (target < 0) continue;
                int k = transforms.FindIndex(e => e.Target == target);
                if (k < 0)
                {
                    transforms.Add(new TransformEntry { Target = target, Curves = new AnimationCurve?[9] });
                    k = transforms.Count - 1;
                }
                var e = transforms[k];
                // The property number is the slot, so a second curve for the same target and
                // property replaces the first.
                e.Curves[p] = b.Curve;
                // Slots 0 to 2 are position, 3 to 5 rotation and 6 to 8 scale: p = 4 sets
                // RotationBit.
                e.Bits |= p < 3 ? PositionBit : p < 6 ? RotationBit : ScaleBit;
                // The entry is a struct and e is a copy, so without this write the new Bits would
                // be lost.
                transforms[k] = e;
            }
            else
            {
                bool material = b.Property >= AnimatedProperty.MaterialColorR;
                int channel = material ? p - (int)AnimatedProperty.MaterialColorR : p - (int)AnimatedProperty.ColorR;
                int target = table.ColorIndex(b.Path, material);
                if (target < 0) continue;
                int k = colors.FindIndex(e => e.Target == target);
                if (k < 0)
                {
                    colors.Add(new ColorEntry { Target = target, Curves = new AnimationCurve?[4] });
                    k = colors.Count - 1;
                }
                // No write-back is needed here: the copied struct still refers to the same array.
                colors[k].Curves[channel] = b.Curve;
            }
        }
        Transforms = transforms.ToArray();
        Colors = colors.ToArray();
    }

    /// <summary>
    /// Passing the target's current value as the fallback leaves a channel without a curve
    /// unchanged.
    /// </summary>
    public static float Eval(AnimationCurve? c, float t, float fallback) => c == null ? fallback : c.Evaluate(t);

    /// <summary>Clip time for a playhead that may run past the end, by wrap mode.</summary>
    public static float WrapTime(float time, float length, WrapMode mode)
    {
        // Handles empty clips first; Math.Clamp would throw for a negative length.
        if (length <= 0f) return 0f;
        switch (mode)
        {
            case WrapMode.Loop:
                return MathUtil.Repeat(time, length);
            case WrapMode.PingPong:
            {
                // One full cycle is there and back: with length 2, time 3 stays 3 within the cycle
                // of 4, then folds to 4 - 3 = 1.
                float t = MathUtil.Repeat(time, length * 2f);
                return t > length ? length * 2f - t : t;
            }
            default:
                return Math.Clamp(time, 0f, length);
        }
    }
}
