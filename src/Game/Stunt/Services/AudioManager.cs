using Engine.Audio;
using Engine.Core;

namespace Game.Stunt.Services;

/// <summary>
/// The stunt mode's sounds, alive from the first scene that holds it for the rest of the run: the interface click,
/// the pick-up sound, the menu music and the level music, a track of <see cref="GameBackgroundMusic"/> at random.
/// </summary>
public sealed class AudioManager : Component
{
    public AudioSource? PanelClick;
    public AudioSource? CoinSound;
    public AudioSource? MenuBackgroundSound;
    public AudioSource? GameMusic;
    public AudioClip[] GameBackgroundMusic = [];

    public static AudioManager? Instance;

    protected override void OnCreate()
    {
        // The copy that arrives with a reloaded scene leaves; the first one keeps playing.
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads();
        ApplySettings();
    }

    /// <summary>Mutes the music and the interface sounds as the stunt mode's settings say.</summary>
    public void ApplySettings()
    {
        bool music = Progress.SavedKeys.StuntMusicOn.Read() != 0, sound = Progress.SavedKeys.StuntSoundOn.Read() != 0;
        if (MenuBackgroundSound != null) MenuBackgroundSound.Mute = !music;
        if (GameMusic != null) GameMusic.Mute = !music;
        if (PanelClick != null) PanelClick.Mute = !sound;
        if (CoinSound != null) CoinSound.Mute = !sound;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Puts a level track chosen at random on the level music source and plays it.</summary>
    public void PlayBackgroundMusic()
    {
        if (GameMusic == null || GameBackgroundMusic.Length == 0) return;
        GameMusic.Clip = GameBackgroundMusic[Random.Shared.Next(0, GameBackgroundMusic.Length)];
        GameMusic.Play();
    }

    public void StopBackgoundMusic() => GameMusic?.Stop();

    /// <summary>The interface click.</summary>
    public void Click() => PlaySound(PanelClick);

    /// <summary>The pick-up sound.</summary>
    public void Coin() => PlaySound(CoinSound);

    /// <summary>In the menu: the level music stops and the menu music plays (again, after a level visit stopped it).</summary>
    public void EnterMenu()
    {
        GameMusic?.Stop();
        if (MenuBackgroundSound != null && !MenuBackgroundSound.ClipPlaying && MenuBackgroundSound.IsActiveAndEnabled) MenuBackgroundSound.Play();
    }

    /// <summary>Leaving the stunt mode: every sound of it stops, so nothing plays over the other mode.</summary>
    public void StopAll()
    {
        MenuBackgroundSound?.Stop();
        GameMusic?.Stop();
    }

    static void PlaySound(AudioSource? source)
    {
        if (source == null || !source.IsActiveAndEnabled) return;
        source.Play();
    }
}
