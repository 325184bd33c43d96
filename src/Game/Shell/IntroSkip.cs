using Engine.Core;
using Engine.Input;
using Keys = Engine.Input.Input;

namespace Game.Shell;

/// <summary>
/// Makes the intro short where a player expects it: on a return to the menu in the same run the flight starts by
/// itself and ends at once; a click or a key during the flight ends it too.
/// </summary>
public sealed class IntroSkip : Component
{
    public AnimationCameraMenu? Intro;

    static int menuLoads;
    [NonSerialized] bool skipNow;

    /// <summary>Menu loads in this run of the app (the first one plays the full intro).</summary>
    public static int MenuLoads => menuLoads;

    protected override void OnCreate() => menuLoads++;

    protected override void OnStart()
    {
        if (menuLoads > 1 && Intro != null)
        {
            Intro.StartAni1("");
            skipNow = true;
        }
    }

    protected override void OnUpdate()
    {
        if (Intro == null || Intro.Ani1 != 2 || Intro.time >= AnimationCameraMenu.RevealSeconds) return;
        // The press that started the flight is not the one that skips it.
        if (skipNow || (Intro.time > 0.1f && (Keys.GetMouseButtonDown(0) || Keys.GetKeyDown(Key.Enter) || Keys.GetKeyDown(Key.Space))))
            Skip();
    }

    /// <summary>The camera at the flight's end and the buttons shown.</summary>
    public void Skip()
    {
        skipNow = false;
        if (Intro == null) return;
        var state = Intro.CameraAnimation?.GetState("CamaraMov");
        if (state != null) state.Time = MathF.Max(state.Time, state.Length);
        Intro.time = MathF.Max(Intro.time, AnimationCameraMenu.RevealSeconds);
    }
}
