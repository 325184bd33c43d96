namespace Content.Sounds;

/// <summary>A resonance of the exhaust or the intake: centre, sharpness and level beside the direct sound.</summary>
internal readonly record struct Resonance(float Hz, float Q, float Gain);

/// <summary>
/// The voice of a synthesised engine. Times given as cycle fractions scale with the engine speed, the way
/// valve events follow the crank; the pipe and muffler stay put, the way the hardware does.
/// </summary>
internal sealed class EngineTone
{
    /// <summary>Where each cylinder fires within the four-stroke cycle (a 270° twin: 0 and 270/720).</summary>
    public float[] FiringOffsets = [0f, 0.375f];
    /// <summary>Blow-down rise and fall of one exhaust pulse, as fractions of a cycle.</summary>
    public float Attack = 0.012f;
    public float Decay = 0.1f;
    /// <summary>The bark: a very short crack at the front of each pulse, where most of the brightness comes from.</summary>
    public float Crack = 0.5f;
    public float CrackSeconds = 0.0003f;
    /// <summary>Combustion roughness: a noise burst riding on each pulse.</summary>
    public float CombustionNoise = 0.3f;
    public float CombustionNoiseSeconds = 0.004f;
    /// <summary>Cycle-to-cycle irregularity: timing (cycle fractions), strength, and the odd weak firing.</summary>
    public float TimingJitter = 0.004f;
    public float StrengthJitter = 0.12f;
    public float WeakFiringChance;

    /// <summary>Round trip of a pressure wave in the header pipe; the inverted reflection gives the odd-harmonic boom.</summary>
    public float PipeSeconds = 0.0055f;
    public float PipeFeedback = -0.45f;
    public float PipeDampingHz = 3000f;
    public Resonance[] Resonances = [];
    /// <summary>The muffler's top: a four-pole low pass.</summary>
    public float MufflerHz = 1800f;

    /// <summary>Intake rush: noise that swells on each intake stroke, through a band.</summary>
    public float IntakeLevel = 0.04f;
    public Resonance IntakeBand = new(2200f, 1.2f, 1f);
    /// <summary>A tonal intake or gear howl picked out of the pulse train by a narrow band.</summary>
    public Resonance Howl = new(0f, 1f, 0f);
    /// <summary>Valve-train ticking, heard from the engine rather than the pipe.</summary>
    public float ValveTick = 0.02f;
    public float RmsLevel = 0.16f;
}
