using Content.Sounds;
using Engine.Audio;
using Engine.Core;

namespace Content.Menus;

/// <summary>Starts the menu's music as soon as its loop has been made.</summary>
public sealed class MusicWhenReady : Component
{
    [NonSerialized] AudioSource? source;
    // Holds the loop for as long as the menu is up.
    [NonSerialized] Task<AudioClip>? music;

    protected override void OnCreate() => music = MenuMusic.Prepare();

    protected override void OnUpdate()
    {
        source ??= GetComponent<AudioSource>();
        if (source == null || source.Clip != null) return;
        if (music is not { IsCompletedSuccessfully: true }) return;
        source.Clip = music.Result;
        source.Play();
    }
}
