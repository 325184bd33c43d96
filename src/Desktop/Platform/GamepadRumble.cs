using Engine.Input;
using Raylib_cs;

namespace Desktop.Platform;

/// <summary>Rumble on the first gamepad through the input library; without a gamepad there is nothing to rumble.</summary>
public sealed class GamepadRumble : IHapticsDevice
{
    public bool Rumble(float lowMotor, float highMotor, float seconds)
    {
        if (!Raylib.IsGamepadAvailable(0)) return false;
        // The library drives the motors only where its platform layer can (others ignore the call quietly).
        Raylib.SetGamepadVibration(0, lowMotor, highMotor, seconds);
        return true;
    }
}
