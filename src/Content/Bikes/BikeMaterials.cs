/*
 * Holds the surface settings for a rig's parts. Each instance creates its own set, so changing a
 * material here alters the parts of that rig that share it. White bases leave the hue to the
 * vertex colours, while the tyre, windscreen and lamp meshes are built white and need theirs from
 * a material.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Bikes;

/// <summary>The materials one rig shares between its parts; parts carry their colours as vertex colours.</summary>
public sealed class BikeMaterials
{
    public readonly Material Paint = new(Color4.White, "bike_paint") { Glossiness = 0.75f };
    public readonly Material Satin = new(Color4.White, "bike_satin") { Glossiness = 0.35f };
    public readonly Material Metal = new(Color4.White, "bike_metal") { Glossiness = 0.9f };
    public readonly Material Tyre = new(Color4.Black, "bike_tyre") { Glossiness = 0.08f };
    public readonly Material Glass = new(new Color4(0.25f, 0.3f, 0.36f, 0.45f), "bike_glass") { Transparent = true, Glossiness = 1f };
    public readonly Material Headlamp = new(new Color4(1f, 0.97f, 0.85f), "bike_headlamp") { Unlit = true };
    /// <summary>
    /// Stays lit by the scene with a faint red emission, unlike the unlit, brighter brake lamp.
    /// </summary>
    public readonly Material TailLamp = new(new Color4(0.45f, 0.02f, 0.02f), "bike_tail_lamp") { Emission = new Color4(0.35f, 0f, 0f, 1f) };
    public readonly Material BrakeLamp = new(new Color4(1f, 0.08f, 0.05f), "bike_brake_lamp") { Unlit = true };
    public readonly Material BrakeGlow = new(new Color4(1f, 0.1f, 0.05f, 0.4f), "bike_brake_glow") { Unlit = true, Transparent = true };
}
