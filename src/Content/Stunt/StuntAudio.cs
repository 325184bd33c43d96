using Content.Sounds;
using Content.Stunt.Music;
using Engine.Audio;
using Engine.Core;
using Game.Stunt.Services;

namespace Content.Stunt;

/// <summary>
/// The stunt mode's two front ends that outlive scene loads, as both of its scenes hold them: "AudioManager"
/// (click, pick-up sound, menu music, the level music tracks) and "Brumm" (haptics, with its test pattern).
/// The first scene's pair stays; a later scene's audio manager removes itself.
/// </summary>
public static class StuntAudio
{
    public const float MusicVolume = 0.55f;

    /// <summary>
    /// Builds both objects. The menu passes <paramref name="levelMusicNow"/> false: the level tracks are then composed
    /// beside the running menu and handed over as they are ready, so the menu shows at once.
    /// </summary>
    public static AudioManager Build(bool levelMusicNow = true)
    {
        StuntResources.Register();
        var o = new SceneObject(Game.SceneNames.StuntAudioManager);
        var manager = new AudioManager
        {
            PanelClick = Source(o, SoundLibrary.UiClick, 0.8f, loop: false, playOnStart: false),
            CoinSound = Source(o, SoundLibrary.CoinPickup, 0.9f, loop: false, playOnStart: false),
            // The menu starts it (AudioManager.EnterMenu), so that it plays again after a level visit stopped it.
            MenuBackgroundSound = Source(o, StuntMusic.Menu, MusicVolume, loop: true, playOnStart: false),
            GameMusic = Source(o, null, MusicVolume, loop: true, playOnStart: false),
            GameBackgroundMusic = levelMusicNow ? StuntMusic.LevelTracks() : [],
        };
        o.AddComponent(manager);
        if (!levelMusicNow) o.AddComponent(new LevelMusicFeed { Manager = manager });

        var brumm = new SceneObject(Game.SceneNames.StuntBrumm);
        brumm.AddComponent(new Brumm { Cus = Resources.Load<TextAsset>(StuntResources.PatternPath) });
        return manager;
    }

    static AudioSource Source(SceneObject o, AudioClip? clip, float volume, bool loop, bool playOnStart)
    {
        var s = new AudioSource { Clip = clip, Volume = volume, Loop = loop, PlayOnStart = playOnStart };
        o.AddComponent(s);
        return s;
    }
}

/// <summary>Composes the level music beside the running game and gives it to the audio manager when it is ready.</summary>
public sealed class LevelMusicFeed : Component
{
    public AudioManager? Manager;
    [NonSerialized] Task<AudioClip[]>? work;

    protected override void OnStart() => work = Task.Run(StuntMusic.LevelTracks);

    protected override void OnUpdate()
    {
        if (work == null || !work.IsCompleted) return;
        if (work.IsCompletedSuccessfully && Manager != null && Manager.GameBackgroundMusic.Length == 0)
            Manager.GameBackgroundMusic = work.Result;
        else if (work.IsFaulted) DebugLog.Exception(work.Exception!.GetBaseException(), "composing the level music");
        work = null;
        Enabled = false;
    }
}
