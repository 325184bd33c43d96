/*
 * Checks which copy survives when a scene brings a second audio or haptics manager, and what each
 * one plays. The audio manager keeps the first copy, while Brumm lets the newest take over. Both
 * are reached through a static Instance, so the constructor and Dispose clear those fields around
 * each test. Scene builds an audio manager through a real scene load, because surviving a load is
 * part of what is tested.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Game.Stunt.Services;

namespace Game.Tests.Stunt;

public sealed class AudioManagerTests : IDisposable
{
    public AudioManagerTests()
    {
        Runtime.Reset();
        // The store and the haptics switch are process-wide: a test run before this one may have left haptics off.
        PreferenceStore.Current = new PreferenceStore(null);
        Haptics.Enabled = true;
        AudioManager.Instance = null;
        Brumm.Instance = null;
    }

    /// <summary>
    /// Instance is static, so without this a later test class could find a manager from a runtime
    /// that has been reset.
    /// </summary>
    public void Dispose()
    {
        Runtime.Reset();
        AudioManager.Instance = null;
        Brumm.Instance = null;
    }

    /// <summary>
    /// The clip is 4800 zero samples. The tests tell clips apart by name or by reference, so
    /// silence is enough.
    /// </summary>
    static AudioClip Tone(string name) => new(name, new float[4800]);

    /// <summary>
    /// The manager is created inside the registered callback and handed out through the captured
    /// variable, which LoadNow has filled by the time it returns. The frame afterwards lets a
    /// surplus copy remove itself before the caller looks.
    /// </summary>
    static AudioManager Scene(string name, params AudioClip[] tracks)
    {
        var rt = Runtime.Current;
        AudioManager? made = null;
        rt.Scenes.Register(name, () =>
        {
            var o = new SceneObject("AudioManager");
            var music = (AudioSource)o.AddComponent(new AudioSource { Loop = true });
            made = (AudioManager)o.AddComponent(new AudioManager { GameMusic = music, GameBackgroundMusic = tracks });
        });
        rt.Scenes.LoadNow(name);
        rt.Frame(1 / 60f);
        return made!;
    }

    [Fact]
    public void A_second_audio_manager_removes_itself_and_the_first_keeps_playing_across_the_load()
    {
        var first = Scene("Menu", Tone("a"));
        first.PlayBackgroundMusic();
        var second = Scene("Game", Tone("b"));
        Assert.Same(first, AudioManager.Instance);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.True(first.GameMusic!.ClipPlaying);
        Assert.Equal("a", first.GameMusic.Clip!.Name);
    }

    [Fact]
    public void With_a_single_track_every_level_plays_it_and_with_none_nothing_plays()
    {
        var only = Tone("only");
        var manager = Scene("Game", only);
        // Stopping and starting five times repeats the choice of track, so an index that ran past
        // a list of one would be caught.
        for (int i = 0; i < 5; i++)
        {
            manager.StopBackgoundMusic();
            Assert.False(manager.GameMusic!.ClipPlaying);
            manager.PlayBackgroundMusic();
            Assert.Same(only, manager.GameMusic.Clip);
        }
        // The list is emptied on a live manager. The check is on ClipPlaying because the source
        // may still hold the clip of the last round.
        manager.GameBackgroundMusic = [];
        manager.StopBackgoundMusic();
        manager.PlayBackgroundMusic();
        Assert.False(manager.GameMusic!.ClipPlaying);
    }

    [Fact]
    public void Brumm_plays_the_kind_asked_for_and_a_later_copy_takes_over_without_piling_up()
    {
        var first = new SceneObject("Brumm").AddComponent<Brumm>();
        Runtime.Current.Frame(1 / 60f);
        first.AddHaptic(HapticKind.RigidImpact);
        Assert.Equal(HapticKind.RigidImpact, Haptics.LastKind);
        // The first copy has already been used when the second one arrives, so the takeover must
        // replace a working instance and destroy it.
        var second = new SceneObject("Brumm").AddComponent<Brumm>();
        Runtime.Current.Frame(1 / 60f);
        Assert.Same(second, Brumm.Instance);
        Assert.True(first.IsDestroyed);

        using var log = DebugLog.Capture();
        second.TestPatternHaptic();
        Assert.True(log.Contains("word"));
        Assert.True(log.Contains("Haptic: SoftImpact"));
    }
}
