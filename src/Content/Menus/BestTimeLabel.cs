using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Content.Menus;

/// <summary>
/// A circuit's best time in seconds, written as the circuit's own clock and best-time plate write it ("83.46"), or a
/// dash while none is stored; read when the screen is built.
/// </summary>
public sealed class BestTimeLabel : Component
{
    public Label? Target;
    public int Circuit = 1;

    protected override void OnStart()
    {
        if (Target != null) Target.Text = Format(Circuit);
    }

    public static string Format(int circuit)
    {
        float best = SavedKeys.Highscore(circuit).Read();
        bool real = SavedKeys.PrimerGuardadoHighscore(circuit).Read() == 1 && best > 0f && best < SavedKeys.NoBestTime;
        return real ? Game.Course.CourseText.Time(best) : "–";
    }
}
