using Engine.Core;
using Game.Progress;

namespace Game.Shell;

/// <summary>
/// The menu's sound switch: on and off buttons, the indicator of the active one, and the menu's music object. The
/// choice is stored 0.1 s after a press (or as the menu goes, the app pauses or quits, if that comes first).
/// </summary>
public sealed class ONandOFFSound : Component
{
    /// <summary>0 sound on, 1 sound off.</summary>
    public int SoundINT;
    public SceneObject? SoundObject;
    public float SoundFloat;
    public int StartINT;
    public SceneObject? YES;
    public SceneObject? NO;

    readonly DelayedSave save;

    public ONandOFFSound() { save = new DelayedSave(Store); }

    protected override void OnStart() => SoundINT = SavedKeys.SoundInt.ReadChoice(2, SoundBikes.Choices);

    protected override void OnUpdate()
    {
        StartINT = save.Pending ? 1 : 0;
        SoundFloat = save.Elapsed;
        if (SoundINT == 0)
        {
            YES?.SetActive(true);
            NO?.SetActive(false);
            SoundObject?.SetActive(true);
        }
        else if (SoundINT == 1)
        {
            NO?.SetActive(true);
            YES?.SetActive(false);
            SoundObject?.SetActive(false);
        }
    }

    public void ON() => Set(0);

    public void OFF() => Set(1);

    void Set(int value)
    {
        SoundINT = value;
        StartINT = 1;
        save.Request();
    }

    /// <summary>Sound on when off and off when on (one key or button for both).</summary>
    public void Toggle()
    {
        if (SoundINT == 0) OFF(); else ON();
    }

    void Store() => SavedKeys.SoundInt.Write(SoundINT);
}
