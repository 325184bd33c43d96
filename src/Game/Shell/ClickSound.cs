using Engine.App;
using Engine.Audio;
using Engine.Core;

namespace Game.Shell;

/// <summary>A button's click: plays its source and tells the channel (state notice 5).</summary>
public sealed class ClickSound : Component
{
    public AudioSource? fuente;
    public AudioClip? clip;

    public const int ClickNotice = 5;

    protected override void OnStart()
    {
        if (fuente != null) fuente.Clip = clip;
    }

    public void Reproducir()
    {
        // The source may be shared by every button; its clip is set again in case another component changed it.
        if (fuente != null)
        {
            if (fuente.Clip == null) fuente.Clip = clip;
            if (fuente.IsActiveAndEnabled) fuente.Play();
        }
        ChannelService.StateNotice(ClickNotice);
    }
}
