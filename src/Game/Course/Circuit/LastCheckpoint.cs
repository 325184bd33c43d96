using Engine.Core;
using Engine.Physics;
using Game.Progress;

namespace Game.Course.Circuit;

/// <summary>
/// The last gate of a circuit (<c>Checkpoint1</c> .. <c>Checkpoint9</c>): when the bike's finish collider passes it
/// shows its next object at once, opens the circuit's gate flag ("ON", "ON2" ..) so the gate lift lowers the finish,
/// and hides its own gate 0.1 s later.
/// </summary>
/// <remarks>Scene: a trigger collider on the last gate; <see cref="present"/> is the gate's object, <see cref="future"/> what follows it.</remarks>
public abstract class LastCheckpoint : Component
{
    /// <summary>Hidden 0.1 s after the pass.</summary>
    public SceneObject? present;
    /// <summary>Shown at the pass.</summary>
    public SceneObject? future;
    /// <summary>The delay clock of the hiding.</summary>
    public float TimeDisable;
    /// <summary>1 while the hiding of <see cref="present"/> is pending.</summary>
    public int Disable;

    /// <summary>The circuit's number k (T1 = 1 .. T9 = 9).</summary>
    public abstract int Circuit { get; }
    /// <summary><c>ON</c> k: the gate flag as set here.</summary>
    protected abstract ref int GateFlag { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SceneTags.MotoMeta)) return;
        Disable = 1;
        future?.SetActive(true);
        GateFlag = 1;
        SavedKeys.ON(Circuit).Write(1);
    }

    protected override void OnUpdate()
    {
        if (Disable == 1) TimeDisable += Time.DeltaTime;
        if (TimeDisable < 0.1) return;
        TimeDisable = 0f;
        present?.SetActive(false);
        Disable = 0;
    }
}
