using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>What a camera hands to the backend for one 3D pass. All vectors are in world (left-handed) coordinates.</summary>
public struct SceneView
{
    public Vector3 CameraPosition;
    public Quaternion CameraRotation;
    public float FieldOfView;         // vertical, degrees
    public float NearClip, FarClip;
    /// <summary>Normalised screen rectangle of the viewport (0..1, origin top left).</summary>
    public RectF Viewport;
    public Vector3 LightDirection;    // direction the light travels (from the sun toward the ground)
    public Color4 LightColor;
    public float LightIntensity;
    public Color4 AmbientColor;
    public Color4 FogColor;
    public float FogDensity;          // exponential-squared fog; 0 disables
    public Color4 SkyTop, SkyHorizon, SkyBottom;
    public Texture2D? SkyClouds;
    public bool SkySun;
    public bool ClearWithSky;
}

/// <summary>Drawing services the host gives the engine. Screen coordinates are pixels, origin top left, y down.</summary>
public interface IRenderBackend
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }

    void BeginFrame();

    /// <summary>Starts a 3D pass: clears depth (and colour with the sky gradient when asked).</summary>
    void BeginScene(in SceneView view);
    void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world);
    /// <summary>As <see cref="DrawMesh(Mesh, Material, in Matrix4x4)"/>, saying whether the mesh casts the sun's shadow.</summary>
    void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world, bool castsShadow) => DrawMesh(mesh, material, world);
    /// <summary>
    /// Copies of one mesh at many world poses; a backend without instancing draws them one by one. The poses are read
    /// during the call only.
    /// </summary>
    void DrawMeshInstanced(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> worlds, bool castsShadow)
    {
        for (int i = 0; i < worlds.Length; i++) DrawMesh(mesh, material, worlds[i], castsShadow);
    }
    void EndScene();

    /// <summary>2D drawing with a GUI transform (rotation, uniform scale and translation) applied to the rectangle.</summary>
    void DrawRect(in RectF rect, Color4 color, in Matrix3x2 transform);
    /// <summary>Draws the part <paramref name="uv"/> (0..1, origin top left) of a texture into <paramref name="rect"/>.</summary>
    void DrawTexture(Texture2D texture, in RectF rect, in RectF uv, Color4 tint, in Matrix3x2 transform);
    /// <summary>Radial fill: draws the texture (or plain colour when null) clipped to a pie of <paramref name="fill"/> (0..1) clockwise from the top.</summary>
    void DrawRadial(Texture2D? texture, in RectF rect, Color4 tint, float fill, in Matrix3x2 transform);
    void DrawText(string text, Vector2 position, float fontSize, Color4 color, in Matrix3x2 transform);
    Vector2 MeasureText(string text, float fontSize);
    /// <summary>Texts rewritten every frame (clocks, speeds) come as characters; a backend that draws them directly makes no string.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color4 color, in Matrix3x2 transform) =>
        DrawText(new string(text), position, fontSize, color, transform);
    Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize) => MeasureText(new string(text), fontSize);

    void EndFrame();
}
