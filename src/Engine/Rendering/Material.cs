using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Surface look of a mesh: colour, optional texture with offset and scale, lighting switches.</summary>
public sealed class Material
{
    public string Name;
    public Color4 Color = Color4.White;
    public Texture2D? MainTexture;
    public Vector2 TextureOffset;
    public Vector2 TextureScale = Vector2.One;
    /// <summary>Light emitted regardless of the sun (lamps, brake lights); added to the lit colour.</summary>
    public Color4 Emission = Color4.Clear;
    /// <summary>Unlit materials ignore the sun and fog (sky domes, glowing decals).</summary>
    public bool Unlit;
    /// <summary>Alpha-blended instead of opaque; drawn after opaque geometry.</summary>
    public bool Transparent;
    /// <summary>Specular highlight strength (0 matte .. 1 glossy paint).</summary>
    public float Glossiness = 0.2f;
    /// <summary>
    /// Paint laid on another surface (road markings, decals): drawn as if this much nearer the camera, in depth-buffer
    /// steps, so that it wins over the surface under it at every distance; 0 for ordinary surfaces.
    /// </summary>
    public float DepthBias;

    public Material(string name = "material") { Name = name; }

    public Material(Color4 color, string name = "material") { Name = name; Color = color; }

    /// <summary>A per-object copy, as asked for when one object's colour must change alone.</summary>
    public Material Clone() => (Material)MemberwiseClone();
}
