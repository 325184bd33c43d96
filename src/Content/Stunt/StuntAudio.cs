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
    /// Builds both objects. The menu music is composed beside the running scene and starts when it is ready (in the
    /// menu), so no scene waits for it. The menu passes <paramref name="levelMusicNow"/> false: the level tracks are
    /// then composed beside it too; the level scene, which starts its music at once, has them made before it starts.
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
            MenuBackgroundSound = Source(o, null, MusicVolume, loop: true, playOnStart: false),
            GameMusic = Source(o, null, MusicVolume, loop: true, playOnStart: false),
            GameBackgroundMusic = levelMusicNow ? StuntMusic.LevelTracks() : [],
        };
        o.AddComponent(manager);
        o.AddComponent(new MusicFeed { Manager = manager });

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

/// <summary>Composes the music the audio manager still lacks beside the running game and hands each piece over when it is ready.</summary>
public sealed class MusicFeed : Component
{
    public AudioManager? Manager;
    [NonSerialized] Task<AudioClip>? menu;
    [NonSerialized] Task<AudioClip[]>? levels;

    protected override void OnStart()
    {
        if (Manager == null) return;
        if (Manager.MenuBackgroundSound is { Clip: null }) menu = Task.Run(() => StuntMusic.Menu);
        if (Manager.GameBackgroundMusic.Length == 0) levels = Task.Run(StuntMusic.LevelTracks);
    }

    protected override void OnUpdate()
    {
        var m = Manager;
        if (m == null || m.IsDestroyed) { Enabled = false; return; }
        if (Ready(ref menu, out var clip) && m.MenuBackgroundSound != null)
        {
            m.MenuBackgroundSound.Clip = clip;
            // The menu asked for its music before it was there.
            if (Runtime.Current.Scenes.ActiveSceneName == Game.SceneNames.StuntMenuScene) m.EnterMenu();
        }
        if (Ready(ref levels, out var tracks) && m.GameBackgroundMusic.Length == 0) m.GameBackgroundMusic = tracks!;
        if (menu == null && levels == null) Enabled = false;
    }

    static bool Ready<T>(ref Task<T>? work, out T? result)
    {
        result = default;
        if (work == null || !work.IsCompleted) return false;
        if (work.IsCompletedSuccessfully) result = work.Result;
        else DebugLog.Exception(work.Exception!.GetBaseException(), "composing the stunt music");
        work = null;
        return result != null;
    }
}
