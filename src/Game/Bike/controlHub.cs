using Engine.Core;

namespace Game.Bike;

/// <summary>The input record of one bike rig: every input source writes it, the bike, rider, sound and camera read it.</summary>
public sealed class controlHub : Component
{
    /// <summary>Throttle above 0 (1 is full throttle), front brake below 0.</summary>
    public float Vertical;
    /// <summary>Steering, -1 left .. 1 right.</summary>
    public float Horizontal;
    /// <summary>Rider's weight forward (above 0) or back (below 0).</summary>
    public float VerticalMassShift;
    /// <summary>Rider's weight sideways.</summary>
    public float HorizontalMassShift;
    public bool ESPMode;
    public bool rearBrakeOn;
    /// <summary>Acted on in every physics step while true.</summary>
    public bool restartBike;
    /// <summary>With <see cref="restartBike"/>: back to the fixed start pose.</summary>
    public bool fullRestartBike;
    /// <summary>One-shot request to toggle the reverse gear; the bike clears it when it toggles.</summary>
    public bool reverse;
    /// <summary>1 forces ESP on, 2 forces it off, anything else leaves it alone.</summary>
    public float ESPONOFF = 1f;

    /// <summary>What the brake lamps show: the front brake (throttle below 0) or the rear brake held.</summary>
    public bool Braking => Vertical < 0f || rearBrakeOn;

    public void ESPON(string ESPON) => ESPONOFF = 1f;

    public void ESPOFF(string ESPOFF) => ESPONOFF = 2f;

    /// <summary>Lets go of everything an input source can hold: the axes and the momentary requests (ESP stays).</summary>
    public void ReleaseInputs()
    {
        Vertical = 0f;
        Horizontal = 0f;
        VerticalMassShift = 0f;
        HorizontalMassShift = 0f;
        rearBrakeOn = false;
        restartBike = false;
        fullRestartBike = false;
        reverse = false;
    }

    protected override void OnUpdate()
    {
        if (ESPONOFF == 1f) ESPMode = true;
        if (ESPONOFF == 2f) ESPMode = false;
    }
}
