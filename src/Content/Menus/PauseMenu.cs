using System.Numerics;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Shell;

namespace Content.Menus;

/// <summary>
/// The pause menu of the course world: Esc stops the ride and offers resume, retry, settings and back to the menu;
/// Esc again (or Resume) rides on. Every button answers the mouse and the keyboard. Call <see cref="Build"/> once
/// from a play scene's builder; it also applies the saved sound switch to the listener if the scene has no setter of its own.
/// </summary>
public static class PauseMenu
{
    public const int SortOrder = 50;

    /// <param name="retry">What Retry does (the scene's full restart); by default the scene is loaded again.</param>
    public static PauseMenuController Build(Action? retry = null)
    {
        var canvas = UiBuilder.Canvas("PauseMenu", SortOrder);
        var navigator = canvas.SceneObject.AddComponent<MenuNavigator>();
        var clickObject = new SceneObject("PauseClickAudio");
        var click = clickObject.AddComponent<AudioSource>();
        var kit = new MenuKit(false, click, SoundLibrary.UiClick);
        var shell = canvas.SceneObject;
        // The clicks follow the effects volume, also as it is changed on the settings screen opened from here.
        shell.AddComponent(new MenuListener { Effects = [click] });
        // The sound switch reaches the ride through the listener volume.
        if (SceneObject.FindComponent<SoundBikes>() == null) shell.AddComponent<SoundBikes>();
        var clock = shell.AddComponent<Pause>();
        var loading = shell.AddComponent<LoadingScreen>();
        var play = (MenuScope)shell.AddComponent(new MenuScope { Priority = -10 });

        var (panel, scope) = MenuKit.Screen(canvas.Transform, "PausePanel", 15, null, dim: 0.6f);
        var controller = (PauseMenuController)shell.AddComponent(new PauseMenuController
        {
            Panel = panel.SceneObject, PanelScope = scope, PlayScope = play, Navigator = navigator, Clock = clock, Loading = loading, Retry = retry,
        });
        var box = MenuKit.Panel(panel.Transform, "Box", UiAnchor.Center, Vector2.Zero, new Vector2(460, 470), MenuKit.Glass, 24);
        kit.Text(box.Transform, "Title", UiAnchor.Top, new Vector2(0, -26), new Vector2(400, 60), "PAUSED", "PAUSA", 46);
        var resume = kit.Button(box.Transform, "Resume", UiAnchor.Top, new Vector2(0, -110), new Vector2(360, 70), "Resume", "Continuar", controller.Resume, MenuKit.Accent, 30);
        kit.Button(box.Transform, "Retry", UiAnchor.Top, new Vector2(0, -196), new Vector2(360, 70), "Retry", "Reintentar", controller.RetryCourse, MenuKit.Teal, 30);
        var settingsButton = kit.Button(box.Transform, "Settings", UiAnchor.Top, new Vector2(0, -282), new Vector2(360, 70), "Settings", "Ajustes", null, MenuKit.Slate, 30);
        kit.Button(box.Transform, "Menu", UiAnchor.Top, new Vector2(0, -368), new Vector2(360, 70), "Back to the menu", "Volver al menú", controller.BackToMenu,
            MenuKit.Red, 30);
        scope.FirstFocus = resume;

        var settings = SettingsScreen.Build(canvas.Transform, kit, () => panel.SceneObject.SetActive(true));
        settingsButton.OnClick.AddListener(() =>
        {
            panel.SceneObject.SetActive(false);
            settings.SetActive(true);
        });

        loading.Veil = kit.LoadingVeil(canvas.Transform);
        FadeIn(canvas);
        shell.AddComponent<BackAndroidSceneCity>();
        panel.SceneObject.SetActive(false);
        return controller;
    }

    /// <summary>The ride fades in from black as the scene starts (and after every retry that loads it again).</summary>
    static void FadeIn(Canvas canvas)
    {
        var overlay = UiBuilder.Image(canvas.Transform, "FadeOffObj", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color4.Black, raycastTarget: false);
        canvas.SceneObject.AddComponent(new FadeOffScript
        {
            FadeOffObj = overlay.SceneObject, FadeOff = MenuIntro.Fade(FadeOffScript.FadeSeconds), AnimationFade = 1,
        });
    }
}
