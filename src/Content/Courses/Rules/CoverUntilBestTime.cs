using Engine.Core;
using Game.Progress;

namespace Content.Courses.Rules;

/// <summary>
/// Holds the "no time yet" cover of a circuit's plate and takes it away as soon as the circuit has a stored best
/// time, so the plate never says "no time yet" beside the time the result panel shows.
/// </summary>
public sealed class CoverUntilBestTime : Component
{
    public SceneObject? Cover;
    public int Circuit = 1;

    protected override void OnLateUpdate()
    {
        if (Cover == null) return;
        float best = SavedKeys.Highscore(Circuit).Read();
        bool stored = SavedKeys.PrimerGuardadoHighscore(Circuit).Read() == 1 && best > 0f && best < SavedKeys.NoBestTime;
        if (Cover.ActiveSelf == stored) Cover.SetActive(!stored);
    }
}
