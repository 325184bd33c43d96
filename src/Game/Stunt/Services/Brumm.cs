using Engine.Core;
using Engine.Input;

namespace Game.Stunt.Services;

/// <summary>The stunt mode's haptics: one call plays an effect of a kind (on the gamepad, where one can rumble), and a test of an advanced pattern.</summary>
public sealed class Brumm : Component
{
    /// <summary>The advanced pattern <see cref="TestPatternHaptic"/> plays, as pattern JSON.</summary>
    public TextAsset? Cus;

    public static Brumm? Instance;

    protected override void OnCreate()
    {
        // A later copy takes over; the one it replaces would otherwise stay for the whole run, one more per scene visit.
        var old = Instance;
        Instance = this;
        SceneObject.KeepAcrossLoads();
        Haptics.Enabled = Game.Progress.SavedKeys.StuntHapticsOn.Read() != 0;
        if (old == null || old == this || old.IsDestroyed) return;
        if (old.SceneObject.Components.Count == 1) SceneObject.Destroy(old.SceneObject);
        else SceneObject.Destroy(old);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Plays a haptic of the kind, also as a rumble of a connected gamepad.</summary>
    public void AddHaptic(HapticKind kind) => Haptics.Play(kind, gamepadRumble: true);

    /// <summary>Plays the pattern of <see cref="Cus"/>; where it cannot be played, a soft impact instead.</summary>
    public void TestPatternHaptic()
    {
        DebugLog.Log("word");
        if (!HapticPattern.TryParse(Cus?.Text, out var pattern, out var error))
            DebugLog.Warning($"Haptic pattern {(Cus == null ? "(none)" : Cus.Path)} not played: {error}");
        StartRoutine(Haptics.PlayPattern(pattern, HapticKind.SoftImpact));
    }
}
