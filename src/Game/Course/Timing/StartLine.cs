using Engine.Core;
using Engine.Physics;

namespace Game.Course.Timing;

/// <summary>
/// The start trigger of a course or circuit (<c>StartCrono</c>, <c>StartCrono2</c> .. <c>StartCrono25</c>): a collider
/// tagged "Player" entering its trigger volume sets the run flag, and the timer of the same number on the same
/// object starts counting. Crossing again while it runs changes nothing; only the stop operation resets it.
/// </summary>
/// <remarks>
/// Scene: the start-line object ("Linea de Salida", "Linea de Salida2", ...) with a trigger collider across the
/// track, this component and the timer of the same number. Bind the stop operation to the course's restart control.
/// </remarks>
public abstract class StartLine : Component
{
    /// <summary>The member's run flag (<c>IniciarCrono</c>, <c>IniciarCrono7</c>, ...): 1 runs, 0 stops and holds at zero.</summary>
    protected abstract ref int RunFlag { get; }

    /// <summary>The run flag as the timer polls it.</summary>
    public int Running => RunFlag;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(SceneTags.Player)) RunFlag = 1;
    }

    /// <summary>Stops the timer and returns it to zero.</summary>
    protected void Stop() => RunFlag = 0;
}
