namespace Engine.Animation;

/// <summary>What a clip does when its time runs past its end.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end, samples the last frame and stops.</summary>
    Once,
    Loop,
    /// <summary>Plays forward, then backward, and so on.</summary>
    PingPong,
    /// <summary>Holds the last frame and keeps counting as playing.</summary>
    ClampForever,
}
