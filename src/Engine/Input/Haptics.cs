using System.Collections;
using Engine.Core;

namespace Engine.Input;

/// <summary>The haptic effects the game asks for, named as phone haptics libraries name them.</summary>
public enum HapticKind { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact, SoftImpact }

/// <summary>What the host can shake: the first gamepad's two rumble motors.</summary>
public interface IHapticsDevice
{
    /// <summary>Rumbles the low- and high-frequency motors (0..1) for a time; false when nothing can rumble now.</summary>
    bool Rumble(float lowMotor, float highMotor, float seconds);
}

/// <summary>One rumble: the strength of each motor (0..1) and how long it lasts.</summary>
public readonly record struct HapticPulse(float Low, float High, float Seconds);

/// <summary>
/// The haptics front end: plays an effect of a named kind, or a single rumble, on the host's device, and writes a
/// debug line for each effect (all there is without a gamepad); it never fails.
/// </summary>
public static class Haptics
{
    /// <summary>Set by the host; null plays nothing (headless runs, tests).</summary>
    public static IHapticsDevice? Device;
    /// <summary>A player setting: off plays nothing at all.</summary>
    public static bool Enabled = true;

    /// <summary>The last kind played and how many were asked for (tools and tests).</summary>
    public static HapticKind? LastKind { get; private set; }
    public static int PlayCount { get; private set; }

    // A phone's short ticks become short pulses; impacts grow in strength and in the low motor's share.
    static readonly HapticPulse[] pulses =
    {
        new(0.00f, 0.35f, 0.04f),   // Selection
        new(0.30f, 0.60f, 0.15f),   // Success
        new(0.45f, 0.45f, 0.20f),   // Warning
        new(0.70f, 0.30f, 0.30f),   // Failure
        new(0.10f, 0.40f, 0.05f),   // LightImpact
        new(0.35f, 0.55f, 0.08f),   // MediumImpact
        new(0.80f, 0.60f, 0.12f),   // HeavyImpact
        new(0.20f, 0.90f, 0.06f),   // RigidImpact
        new(0.45f, 0.15f, 0.10f),   // SoftImpact
    };

    /// <summary>The rumble an effect kind plays.</summary>
    public static HapticPulse PulseOf(HapticKind kind) => (uint)kind < (uint)pulses.Length ? pulses[(int)kind] : pulses[0];

    /// <summary>Plays an effect of a kind; <paramref name="gamepadRumble"/> false keeps the gamepad still.</summary>
    public static void Play(HapticKind kind, bool gamepadRumble = true)
    {
        LastKind = kind;
        PlayCount++;
        if (!Enabled) return;
        // The line is written whether or not a motor turns: not every platform layer can drive a gamepad's motors.
        if (gamepadRumble) TryRumble(PulseOf(kind));
        DebugLog.Log(KindLines[(int)kind]);
    }

    /// <summary>One rumble on the device; false (and nothing else) when nothing can rumble.</summary>
    public static bool Rumble(HapticPulse pulse) => Enabled && TryRumble(pulse);

    static bool TryRumble(in HapticPulse p)
    {
        var device = Device;
        if (device == null) return false;
        try { return device.Rumble(Math.Clamp(p.Low, 0f, 1f), Math.Clamp(p.High, 0f, 1f), MathF.Max(0f, p.Seconds)); }
        catch (Exception ex)
        {
            DebugLog.Warning($"Haptics: the device failed ({ex.Message}); rumble is off from now on");
            Device = null;
            return false;
        }
    }

    static readonly string[] KindLines = BuildLines();

    static string[] BuildLines()
    {
        var names = Enum.GetNames<HapticKind>();
        var lines = new string[names.Length];
        for (int i = 0; i < names.Length; i++) lines[i] = "Haptic: " + names[i];
        return lines;
    }

    /// <summary>
    /// The steps of a pattern as a timed routine for a component to run: each point of the pattern rumbles at its
    /// strength until the next one. Without a device that can rumble it plays <paramref name="fallback"/> once.
    /// </summary>
    public static IEnumerator PlayPattern(HapticPattern pattern, HapticKind fallback)
    {
        if (!Enabled) yield break;
        var points = pattern.Points;
        if (points.Count == 0 || !Rumble(new HapticPulse(0f, 0f, 0f)))
        {
            Play(fallback);
            yield break;
        }
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            float until = i + 1 < points.Count ? points[i + 1].Time : p.Time + 0.05f;
            float length = MathF.Max(0.01f, until - p.Time);
            // An emphasised point is a sharper hit: it lifts the strength of its step.
            float a = MathF.Max(p.Amplitude, p.Emphasis);
            Rumble(new HapticPulse(a * (1f - p.Frequency), a * p.Frequency, length));
            yield return new WaitRealSeconds(length);
        }
        Rumble(new HapticPulse(0f, 0f, 0f));
    }
}
