using Content.Bikes;
using Engine.Audio;
using Engine.Core;
using Game.Feedback;

namespace Content.Sounds;

/// <summary>Gives a bike rig its sound: the engine source with the base loop (the rig's first source) and the engine-sound component.</summary>
public static class BikeSoundRig
{
    /// <summary>Metres within which a bike is heard at full volume: the chase and orbit views stay inside it.</summary>
    public const float FullVolumeDistance = 6f;

    /// <summary>Call once the rig's bike component is on it, so the sound starts after the bike.</summary>
    public static void AddTo(SceneObject rig, BikeKind kind)
    {
        // Spatial, so that the rig the view has left behind fades away; the engine-sound component gives its own
        // sources the same fall-off.
        rig.AddComponent(new AudioSource
        {
            Clip = SoundLibrary.EngineLoop,
            Loop = true,
            PlayOnStart = true,
            Spatial = true,
            MinDistance = FullVolumeDistance,
        });
        if (kind == BikeKind.First) rig.AddComponent(Clips(new MySounds_Bike()));
        else rig.AddComponent(Clips(new MySounds_Bike1()));
    }

    static EngineSoundBehaviour<T> Clips<T>(EngineSoundBehaviour<T> sound) where T : Component
    {
        sound.engineStartSound = SoundLibrary.EngineStart;
        sound.IdleRPM = SoundLibrary.EngineIdle;
        sound.highRPM = SoundLibrary.HighRevsLoop;
        sound.gearingSound = SoundLibrary.GearChange;
        sound.skid = SoundLibrary.TyreSkid;
        return sound;
    }
}
