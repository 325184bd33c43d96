using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>The sun: a directional light whose direction is its object's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    public Color4 Color = new(1f, 0.96f, 0.88f);
    public float Intensity = 1f;

    protected override void OnCreate() => RenderSettings.Sun ??= this;
    protected override void OnDestroyed() { if (RenderSettings.Sun == this) RenderSettings.Sun = null; }
}

/// <summary>Scene-wide look: ambient light, fog and the sky gradient.</summary>
public static class RenderSettings
{
    public static DirectionalLight? Sun;
    public static Color4 AmbientColor = new(0.42f, 0.45f, 0.52f);
    public static Color4 FogColor = new(0.70f, 0.78f, 0.88f);
    /// <summary>Exponential-squared fog density per metre; 0 turns fog off.</summary>
    public static float FogDensity = 0.004f;
    public static Color4 SkyTop = new(0.22f, 0.45f, 0.82f);
    public static Color4 SkyHorizon = new(0.72f, 0.82f, 0.93f);
    public static Color4 SkyBottom = new(0.55f, 0.58f, 0.55f);
    /// <summary>A tiling cloud layer over the sky gradient (alpha is the cloud); none for a clear sky.</summary>
    public static Texture2D? SkyClouds;
    /// <summary>Whether the sky shows the sun's disc and glow where the sun stands.</summary>
    public static bool SkySun;

    /// <summary>Back to the defaults (a new scene starts from them).</summary>
    public static void Reset()
    {
        Sun = null;
        AmbientColor = new(0.42f, 0.45f, 0.52f);
        FogColor = new(0.70f, 0.78f, 0.88f);
        FogDensity = 0.004f;
        SkyTop = new(0.22f, 0.45f, 0.82f);
        SkyHorizon = new(0.72f, 0.82f, 0.93f);
        SkyBottom = new(0.55f, 0.58f, 0.55f);
        SkyClouds = null;
        SkySun = false;
    }

    internal static Vector3 LightDirection =>
        Sun != null && Sun.IsActiveAndEnabled ? Sun.Transform.Forward : Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
}
