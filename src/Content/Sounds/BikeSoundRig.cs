using Content.Bikes;
using Engine.Audio;
using Engine.Core;
using Game.Feedback;

namespace Content.Sounds;

/// <summary>Gives a bike rig its sound: the engine source with the base loop (the rig's first source) and the engine-sound component.</summary>
public static class BikeSoundRig
{
    /// <summary>Call once the rig's bike component is on it, so the sound starts after the bike.</summary>
    public static void AddTo(SceneObject rig, BikeKind kind)
    {
        rig.AddComponent(new AudioSource { Clip = SoundLibrary.EngineLoop, Loop = true, PlayOnStart = true });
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
