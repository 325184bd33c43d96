using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Content.Menus;

/// <summary>A circuit's best time as "1:23.45", or a dash while none is stored; read when the screen is built.</summary>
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
        if (!real) return "–";
        int minutes = (int)(best / 60f);
        float seconds = best - minutes * 60f;
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("00.00", CultureInfo.InvariantCulture);
    }
}
