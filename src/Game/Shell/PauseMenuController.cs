using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Game.Input;
using Keys = Engine.Input.Input;

namespace Game.Shell;

/// <summary>
/// The pause menu of a play scene: Esc (or the pause binding) stops the world and the sound and shows the menu;
/// resume, retry and back to the menu set time going again first.
/// </summary>
public sealed class PauseMenuController : Component
{
    public SceneObject? Panel;
    /// <summary>The scopes that let the pause key through: the panel itself and the scene while it is played.</summary>
    public MenuScope? PanelScope, PlayScope;
    public MenuNavigator? Navigator;
    public Pause? Clock;
    public LoadingScreen? Loading;
    /// <summary>The scene "back to the menu" loads.</summary>
    public string MenuScene = "MainMenu";
    /// <summary>What "retry" does; without one the scene is loaded again (the same course, from its start).</summary>
    public Action? Retry;

    [NonSerialized] bool paused;

    public bool Paused => paused;

    protected override void OnUpdate()
    {
        var top = Navigator?.Scope;
        bool ours = top == null || top == PanelScope || top == PlayScope;
        if (!ours || Loading is { Loading: true }) return;
        // A video over the ride takes Esc for itself (it skips it).
        if (Engine.App.ChannelService.VideoShowing || MenuNavigator.SkippedVideoThisFrame) return;
        if (Keys.GetKeyDown(Key.Escape) || InputBindings.Pressed(BikeAction.Pause))
        {
            if (paused) Resume(); else Open();
        }
    }

    public void Open()
    {
        if (paused) return;
        paused = true;
        Clock?.PauseOn();
        AudioListener.Pause = true;
        Panel?.SetActive(true);
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        Panel?.SetActive(false);
        Clock?.PauseOff();
        AudioListener.Pause = false;
    }

    public void RetryCourse()
    {
        Resume();
        if (Retry != null) Retry();
        else Load(Runtime.Current.Scenes.ActiveSceneName);
    }

    public void BackToMenu()
    {
        Resume();
        Load(MenuScene);
    }

    void Load(string scene)
    {
        if (Loading != null) Loading.Load(scene);
        else Runtime.Current.Scenes.Load(scene);
    }

    // Leaving the scene while paused must not leave the next one frozen or silent.
    protected override void OnDestroyed()
    {
        if (!paused) return;
        paused = false;
        Time.TimeScale = 1f;
        AudioListener.Pause = false;
    }
}
