using Content.Sounds;
using Engine.Audio;
using Engine.Core;

namespace Content.Menus;

/// <summary>Starts the menu's music as soon as its loop has been made.</summary>
public sealed class MusicWhenReady : Component
{
    [NonSerialized] AudioSource? source;

    protected override void OnCreate() => MenuMusic.Prepare();

    protected override void OnUpdate()
    {
        source ??= GetComponent<AudioSource>();
        if (source == null || source.Clip != null) return;
        var clip = MenuMusic.IfReady;
        if (clip == null) return;
        source.Clip = clip;
        source.Play();
    }
}
