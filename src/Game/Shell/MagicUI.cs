using Engine.Core;

namespace Game.Shell;

/// <summary>Scene changes of the bike game: the calling button names the scene.</summary>
public sealed class MagicUI : Component
{
    /// <summary>Loads the named scene in place of the current one (at the end of this frame).</summary>
    public void CargarScena(string pNombreScena) => Runtime.Current.Scenes.Load(pNombreScena);
}
