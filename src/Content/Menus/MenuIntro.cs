using System.Numerics;
using Engine.Animation;
using Engine.Mathematics;

namespace Content.Menus;

/// <summary>The camera flight of the menu's intro: from high over the town, down the main street and round to the bike on the plaza.</summary>
public static class MenuIntro
{
    public static readonly Vector3 StartPosition = new(9f, 48f, 235f);
    public static readonly Vector3 StartEuler = new(16f, 180f, 0f);
    /// <summary>The main view: the bike on the right of the picture, the town behind it.</summary>
    public static readonly Vector3 EndPosition = new(3.0f, 1.75f, -6.6f);
    public static readonly Vector3 EndEuler = new(6.4f, 328f, 0f);
    public const float Seconds = 3f;

    public static AnimationClip CameraFlight()
    {
        var clip = new AnimationClip("CamaraMov");
        clip.SetLocalPositionKeys("",
            (0f, StartPosition), (1.1f, new Vector3(9f, 24f, 125f)), (1.9f, new Vector3(11f, 9f, 38f)),
            (2.5f, new Vector3(10f, 3.5f, -4f)), (Seconds, EndPosition));
        // Yaw keeps turning one way (no jump at 360), so the camera swings round the bike.
        clip.SetLocalEulerKeys("",
            (0f, StartEuler), (1.1f, new Vector3(12f, 180f, 0f)), (1.9f, new Vector3(12f, 195f, 0f)),
            (2.5f, new Vector3(12f, 292f, 0f)), (Seconds, EndEuler));
        return clip;
    }

    /// <summary>The overlay's fade: from black to clear in <paramref name="seconds"/>.</summary>
    public static AnimationClip Fade(float seconds)
    {
        var clip = new AnimationClip("FadeOff");
        clip.SetCurve("", AnimatedProperty.ColorA, new AnimationCurve(new AnimationCurve.Key(0f, 1f), new AnimationCurve.Key(seconds, 0f)));
        return clip;
    }
}
