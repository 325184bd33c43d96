using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>The lit surface program with its uniform locations; per-draw values are only sent when they change.</summary>
sealed unsafe class LitShader : IDisposable
{
    public readonly Shader Shader;
    readonly int viewProj, uvTransform, lightViewProj, lightDirection, lightColor, ambientColor, viewPosition, fog, emission, glossiness, unlit, opaque, shadowsOn, shadowTexel;
    /// <summary>Uniforms the renderer sets itself when it draws without the library: the world and normal matrices, the colour.</summary>
    public readonly int Model, NormalMatrix, Diffuse, Texture0, ShadowSampler;
    public Color LastDiffuse;
    /// <summary>
    /// NaN is unequal to everything, itself included, so the first SetMaterial call sends these
    /// values whatever they are.
    /// </summary>
    Vector4 lastUv = new(float.NaN);
    Vector3 lastEmission = new(float.NaN);
    float lastGloss = float.NaN;
    /// <summary>
    /// Flags are sent as 0 or 1, so -1 forces the first send in the same way.
    /// </summary>
    int lastUnlit = -1, lastOpaque = -1;

    /// <param name="instanced">The program for instanced copies: each copy's world matrix comes as a vertex attribute.</param>
    public LitShader(bool instanced = false)
    {
        Shader = Raylib.LoadShaderFromMemory(instanced ? ShaderSource.LitInstancedVertex : ShaderSource.LitVertex, ShaderSource.LitFragment);
        uvTransform = Loc("uvTransform");
        viewProj = Loc("viewProj");
        lightViewProj = Loc("lightViewProj");
        lightDirection = Loc("lightDirection");
        lightColor = Loc("lightColor");
        ambientColor = Loc("ambientColor");
        viewPosition = Loc("viewPosition");
        fog = Loc("fog");
        emission = Loc("emission");
        glossiness = Loc("glossiness");
        unlit = Loc("unlit");
        opaque = Loc("opaque");
        shadowsOn = Loc("shadowsOn");
        shadowTexel = Loc("shadowTexel");
        // The second material map carries the shadow map; the library binds it to this sampler.
        // (A program that failed to build comes back as the library's default one, which must stay as it is.)
        if (Valid) Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Loc("shadowMap");
        // The library feeds instance matrices to the attribute at the model-matrix location.
        if (Valid && instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // For copies the model location is that attribute.
        Model = Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        NormalMatrix = Shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        Diffuse = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        Texture0 = Shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        ShadowSampler = Valid ? Shader.Locs[(int)ShaderLocationIndex.MapMetalness] : -1;
    }

    public bool Valid => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetViewProjection(in Matrix4x4 m) => Raylib.SetShaderValueMatrix(Shader, viewProj, m);

    public void SetFrame(Vector3 light, Vector3 lightCol, Vector3 ambient, Vector3 eye, Vector4 fogValue)
    {
        Raylib.SetShaderValue(Shader, lightDirection, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, lightCol, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fog, fogValue, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// The viewProj parameter hides the field of that name; the matrix goes to lightViewProj, not
    /// to the camera's uniform. With shadows off only the switch is sent, and the matrix and texel
    /// size keep their earlier values.
    /// </summary>
    public void SetShadows(bool on, in Matrix4x4 viewProj, float texel)
    {
        Raylib.SetShaderValue(Shader, shadowsOn, on ? 1 : 0, ShaderUniformDataType.Int);
        if (!on) return;
        Raylib.SetShaderValueMatrix(Shader, lightViewProj, viewProj);
        Raylib.SetShaderValue(Shader, shadowTexel, texel, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The last values mirror what the program holds, so these five uniforms must be set only
    /// through here; a write elsewhere would make a later, needed send look redundant.
    /// </summary>
    public void SetMaterial(Vector4 uv, Vector3 emit, float gloss, bool isUnlit, bool isOpaque)
    {
        if (uv != lastUv) { lastUv = uv; Raylib.SetShaderValue(Shader, uvTransform, uv, ShaderUniformDataType.Vec4); }
        if (emit != lastEmission) { lastEmission = emit; Raylib.SetShaderValue(Shader, emission, emit, ShaderUniformDataType.Vec3); }
        if (gloss != lastGloss) { lastGloss = gloss; Raylib.SetShaderValue(Shader, glossiness, gloss, ShaderUniformDataType.Float); }
        int u = isUnlit ? 1 : 0, o = isOpaque ? 1 : 0;
        if (u != lastUnlit) { lastUnlit = u; Raylib.SetShaderValue(Shader, unlit, u, ShaderUniformDataType.Int); }
        if (o != lastOpaque) { lastOpaque = o; Raylib.SetShaderValue(Shader, opaque, o, ShaderUniformDataType.Int); }
    }

    /// <summary>
    /// The default program belongs to the library and is still used by its other drawing, so it is
    /// not unloaded here.
    /// </summary>
    public void Dispose() { if (Valid) Raylib.UnloadShader(Shader); }
}
