namespace Engine.Core;

/// <summary>Frame and physics-step time. Inside a physics step <see cref="DeltaTime"/> is the step length.</summary>
public static class Time
{
    public const float FixedDeltaTimeDefault = 0.02f;
    /// <summary>The longest frame time that is passed on; longer frames (a stall) are cut to this.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    internal static float deltaTime;
    internal static float unscaledDeltaTime;
    internal static float time;
    internal static float unscaledTime;
    internal static float fixedTime;
    internal static bool inFixedStep;
    internal static float timeScale = 1f;
    internal static int frameCount;
    internal static float fixedDeltaTime = FixedDeltaTimeDefault;
    internal static double realtimeOrigin;

    /// <summary>Scaled seconds of the current frame (or of the physics step while inside one).</summary>
    public static float DeltaTime => inFixedStep ? fixedDeltaTime * timeScale : deltaTime;
    public static float UnscaledDeltaTime => unscaledDeltaTime;
    /// <summary>Length of a physics step in scaled time; the simulation runs 50 steps per scaled second.</summary>
    public static float FixedDeltaTime { get => fixedDeltaTime; set => fixedDeltaTime = Math.Max(0.001f, value); }
    /// <summary>Scaled seconds since the first scene started.</summary>
    public static float TimeSinceStart => inFixedStep ? fixedTime : time;
    public static float UnscaledTime => unscaledTime;
    public static float FixedTime => fixedTime;
    public static int FrameCount => frameCount;
    public static bool InPhysicsStep => inFixedStep;

    /// <summary>0 pauses scaled time; 1 is real time.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Wall-clock seconds since the engine started (not scaled, not capped).</summary>
    public static float RealtimeSinceStartup => (float)(System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency - realtimeOrigin);

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = fixedTime = 0f;
        inFixedStep = false;
        timeScale = 1f;
        frameCount = 0;
        fixedDeltaTime = FixedDeltaTimeDefault;
        realtimeOrigin = System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;
    }
}
