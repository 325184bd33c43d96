using Engine.App;
using Engine.Core;
using Engine.Input;
using Game.Input;
using Keys = Engine.Input.Input;

namespace Game.Stunt.Level;

/// <summary>
/// Esc (or the pause binding) opens the level's pause panel and closes it again, as its pause and continue buttons
/// do; the level takes Esc from the host while it runs. Nothing happens under the level-complete panel.
/// </summary>
public sealed class StuntPauseKey : Component
{
    public GUI_Manager? Gui;

    protected override void OnEnable() => Application.ClaimEscape();

    protected override void OnDisable() => Application.ReleaseEscape();

    protected override void OnUpdate()
    {
        var gui = Gui;
        if (gui == null || !(Keys.GetKeyDown(Key.Escape) || InputBindings.Pressed(BikeAction.Pause))) return;
        if (gui.LevelCompletePanel is { ActiveSelf: true }) return;
        if (gui.pausePanel is { ActiveSelf: true }) gui.continueClick();
        else gui.back();
    }
}
