using Engine.Core;
using Engine.UI;
using Game.Shell;

namespace Content.Menus;

/// <summary>What the menu's screen builders share while the scene is built: the widgets, the stage, the canvases and the shell's components.</summary>
public sealed class MenuContext
{
    public required MenuKit Kit { get; init; }
    public required MenuBackdrop.Stage Stage { get; init; }
    /// <summary>The main view's and the garage's interface.</summary>
    public required Transform Canvas { get; init; }
    /// <summary>Screens and panels over the views.</summary>
    public required Transform Overlay { get; init; }
    public required MagicMenu Menu { get; init; }
    public required MagicUI Loader { get; init; }
    public required LoadingScreen Loading { get; init; }
    public required BackAndroid Exit { get; init; }
    public required ONandOFFSound Sound { get; init; }
    public required MagicLanguages Languages { get; init; }
    public required MenuNavigator Navigator { get; init; }
    public required SceneObject MainCamera { get; init; }
    public required SceneObject GarageCamera { get; init; }

    /// <summary>The course chooser of the course-selection screen.</summary>
    public CourseSelectScreen.Chooser? Courses { get; set; }

    /// <summary>The main view's buttons and bar, hidden while a screen covers them.</summary>
    public Transform? MainView { get; set; }

    /// <summary>Opens a screen over the main view.</summary>
    public void Open(SceneObject screen)
    {
        MainView?.SceneObject.SetActive(false);
        screen.SetActive(true);
    }

    /// <summary>Closes a screen and gives the main view back.</summary>
    public void Close(SceneObject screen)
    {
        screen.SetActive(false);
        MainView?.SceneObject.SetActive(true);
    }
}
