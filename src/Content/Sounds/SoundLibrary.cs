using Engine.Audio;

namespace Content.Sounds;

/// <summary>The game's generated sounds, each made once per process on first use and shared after.</summary>
public static class SoundLibrary
{
    static readonly Lazy<AudioClip> engineStart = Make("engine start", EngineSounds.Start);
    static readonly Lazy<AudioClip> engineIdle = Make("engine idle", EngineSounds.Idle);
    static readonly Lazy<AudioClip> engineLoop = Make("engine loop", EngineSounds.BaseLoop);
    static readonly Lazy<AudioClip> highRevsLoop = Make("engine high revs", EngineSounds.HighRevsLoop);
    static readonly Lazy<AudioClip> gearChange = Make("gear change", GearChangeSound.Build);
    static readonly Lazy<AudioClip> tyreSkid = Make("tyre skid", TyreSkidSound.Build);
    static readonly Lazy<AudioClip> uiClick = Make("click", InterfaceSounds.Click);
    static readonly Lazy<AudioClip> coinPickup = Make("coin", InterfaceSounds.Coin);

    static Lazy<AudioClip> Make(string name, Func<float[]> build) =>
        new(() => new AudioClip(name, build()), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Starter, catch and a rev back to rest (one-shot, 2.8 s).</summary>
    public static AudioClip EngineStart => engineStart.Value;
    /// <summary>A lumpy idle that fades in and out (one-shot, 3 s).</summary>
    public static AudioClip EngineIdle => engineIdle.Value;
    /// <summary>The base engine loop: the engine at rest at pitch 1, twice its speed at pitch 2.</summary>
    public static AudioClip EngineLoop => engineLoop.Value;
    /// <summary>The high-revs loop: near the limiter at pitch 1.</summary>
    public static AudioClip HighRevsLoop => highRevsLoop.Value;
    public static AudioClip GearChange => gearChange.Value;
    /// <summary>Sliding tyre, a seamless three-second loop that sounds for as long as a skid lasts.</summary>
    public static AudioClip TyreSkid => tyreSkid.Value;
    public static AudioClip UiClick => uiClick.Value;
    public static AudioClip CoinPickup => coinPickup.Value;
}
