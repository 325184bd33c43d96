using Engine.Core;

namespace Game.Shell;

/// <summary>Stops and restarts scaled time; timers driven by frame time stand still meanwhile.</summary>
public sealed class Pause : Component
{
    public void PauseOn() => Time.TimeScale = 0f;
    public void PauseOff() => Time.TimeScale = 1f;
}
