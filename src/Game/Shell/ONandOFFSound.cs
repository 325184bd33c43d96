using Engine.Core;
using Game.Progress;

namespace Game.Shell;

/// <summary>The menu's sound switch: on and off buttons, the indicator of the active one, and the menu's music object.</summary>
public sealed class ONandOFFSound : Component
{
    /// <summary>0 sound on, 1 sound off.</summary>
    public int SoundINT;
    public SceneObject? SoundObject;
    public float SoundFloat;
    public int StartINT;
    public SceneObject? YES;
    public SceneObject? NO;

    public const float SaveDelay = 0.1f;

    protected override void OnStart() => SoundINT = SavedKeys.SoundInt.Read();

    protected override void OnUpdate()
    {
        if (StartINT == 1)
        {
            SoundFloat += Time.DeltaTime;
            if (SoundFloat >= SaveDelay) Store();
        }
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

    public void ON()
    {
        SoundINT = 0;
        StartINT = 1;
    }

    public void OFF()
    {
        SoundINT = 1;
        StartINT = 1;
    }

    /// <summary>Sound on when off and off when on (one key or button for both).</summary>
    public void Toggle()
    {
        if (SoundINT == 0) OFF(); else ON();
    }

    // A change still waiting when the menu goes, the app pauses or quits is stored then.
    protected override void OnDestroyed() => Flush();
    protected override void OnPause() => Flush();
    protected override void OnQuit() => Flush();

    void Flush()
    {
        if (StartINT == 1) Store();
    }

    void Store()
    {
        SavedKeys.SoundInt.Write(SoundINT);
        SoundFloat = 0f;
        StartINT = 0;
    }
}
