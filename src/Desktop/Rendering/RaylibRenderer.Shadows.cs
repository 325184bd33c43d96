using System.Numerics;
using Engine.App;
using Engine.Core;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>Bodies larger than this (metres, bounding radius) cast no shadow: ground and terrain would only cost time.</summary>
    public const float MaxCasterRadius = 12f;
    /// <summary>Half the side of the square the shadow map covers, around the part of the world in front of the camera.</summary>
    public const float ShadowHalfExtent = 16f;
    const float ShadowDepthRange = 120f;

    Shader depthShader, depthInstancedShader;
    RlMaterial depthMaterial, depthInstancedMaterial;
    /// <summary>The copies of one instanced group near enough to throw a shadow into the map, transposed as the library takes them.</summary>
    Matrix4x4[] shadowCopies = new Matrix4x4[256];
    uint shadowFbo, shadowDepth;
    int shadowSize;
    bool shadowsBroken;
    Matrix4x4 shadowViewProj = Matrix4x4.Identity;

    void CreateShadowResources()
    {
        depthShader = Raylib.LoadShaderFromMemory(ShaderSource.DepthVertex, ShaderSource.DepthFragment);
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        depthInstancedShader = Raylib.LoadShaderFromMemory(ShaderSource.DepthInstancedVertex, ShaderSource.DepthFragment);
        depthInstancedMaterial = Raylib.LoadMaterialDefault();
        if (depthInstancedShader.Id != 0 && depthInstancedShader.Id != Rlgl.GetShaderIdDefault())
        {
            depthInstancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(depthInstancedShader, "instanceTransform");
            depthInstancedMaterial.Shader = depthInstancedShader;
        }
        else depthInstancedShader = default;
    }

    /// <summary>The shadow map side for the current quality: none at Low; software OpenGL keeps it small.</summary>
    int WantedShadowSize => Application.QualityLevel switch
    {
        <= 0 => 0,
        1 => 1024,
        _ => SoftwareRenderer ? 1024 : 2048,
    };

    bool EnsureShadowTarget()
    {
        int want = WantedShadowSize;
        if (want == 0 || shadowsBroken) return false;
        if (want == shadowSize && shadowFbo != 0) return true;
        ReleaseShadowTarget();
        shadowFbo = Rlgl.LoadFramebuffer();
        // Sixteen bits hold the 240 m depth range in 4 mm steps, far finer than the shadow bias.
        shadowDepth = GlNative.DepthTexture16(want);
        if (shadowDepth == 0) shadowDepth = Rlgl.LoadTextureDepth(want, want, false);
        Rlgl.FramebufferAttach(shadowFbo, shadowDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(shadowFbo) || !GlNative.CompareDepth(shadowDepth))
        {
            DebugLog.Warning("Sun shadows are off: the shadow framebuffer is not supported here");
            ReleaseShadowTarget();
            shadowsBroken = true;
            return false;
        }
        shadowSize = want;
        return true;
    }

    /// <summary>Renders the depth of the small opaque bodies as seen from the sun; false when there are no shadows this pass.</summary>
    bool RenderShadowMap()
    {
        if (!EnsureShadowTarget()) return false;
        var light = view.LightDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(view.LightDirection) : -Vector3.UnitY;
        if (light.Y > -0.05f) return false; // a sun at or below the horizon casts nothing worth drawing

        var fwd = Vector3.Transform(Vector3.UnitZ, view.CameraRotation);
        var flat = new Vector3(fwd.X, 0, fwd.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var focus = view.CameraPosition + flat * (ShadowHalfExtent * 0.7f);

        var up = MathF.Abs(light.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var lightView = Raymath.MatrixLookAt(-light, Vector3.Zero, up);
        // Snap the box to whole texels so shadow edges do not crawl as the camera moves.
        var c = Raymath.Vector3Transform(focus, lightView);
        float texel = 2f * ShadowHalfExtent / shadowSize;
        c.X = MathF.Round(c.X / texel) * texel;
        c.Y = MathF.Round(c.Y / texel) * texel;
        var lightProj = Raymath.MatrixOrtho(c.X - ShadowHalfExtent, c.X + ShadowHalfExtent, c.Y - ShadowHalfExtent, c.Y + ShadowHalfExtent,
            -c.Z - ShadowDepthRange, -c.Z + ShadowDepthRange);

        int casters = CollectCasters(focus);
        if (casters == 0 && !AnyInstancedCaster()) return false;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(shadowFbo);
        Rlgl.Viewport(0, 0, shadowSize, shadowSize);
        Rlgl.DisableScissorTest();
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(lightProj);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(lightView);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        for (int k = 0; k < casters; k++)
        {
            ref var item = ref queue[casterIndex[k]];
            var gpu = GpuMesh.For(item.Mesh, meshes);
            if (gpu == null) continue;
            var t = Matrix4x4.Transpose(item.World);
            foreach (var part in gpu.Parts)
            {
                Raylib.DrawMesh(part, depthMaterial, t);
                drawCalls++;
                trianglesDrawn += part.TriangleCount;
            }
        }
        DrawInstancedCasters(focus);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableFramebuffer();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();

        shadowViewProj = Raymath.MatrixMultiply(lightView, lightProj);
        material.Maps[1].Texture = new RlTexture { Id = shadowDepth, Width = shadowSize, Height = shadowSize, Mipmaps = 1 };
        return true;
    }

    /// <summary>Triangles the sun pass may draw on software OpenGL, where every triangle costs CPU time (about 3 ms here).</summary>
    public const int SoftwareCasterTriangles = 36000;

    int[] casterIndex = new int[256];
    float[] casterDistance = new float[256];

    /// <summary>Lists the casters to draw in <see cref="casterIndex"/>; on software OpenGL the nearest ones within the triangle budget.</summary>
    int CollectCasters(Vector3 focus)
    {
        if (casterIndex.Length < queued)
        {
            casterIndex = new int[queued * 2];
            casterDistance = new float[queued * 2];
        }
        int n = 0;
        long triangles = 0;
        for (int i = 0; i < queued; i++)
        {
            ref var item = ref queue[i];
            if (!IsCaster(ref item, focus)) continue;
            casterIndex[n] = i;
            casterDistance[n] = Vector3.DistanceSquared(item.World.Translation, view.CameraPosition);
            triangles += TriangleCount(item.Mesh);
            n++;
        }
        if (!SoftwareRenderer || triangles <= SoftwareCasterTriangles) return n;
        // Nearest first: the bodies close to the camera are the ones whose shadows are seen.
        Array.Sort(casterDistance, casterIndex, 0, n);
        long used = 0;
        int kept = 0;
        for (; kept < n; kept++)
        {
            used += TriangleCount(queue[casterIndex[kept]].Mesh);
            if (used > SoftwareCasterTriangles) break;
        }
        return kept;
    }

    /// <summary>Triangles of instanced copies (trees, buildings, posts) the sun pass may draw on software OpenGL.</summary>
    public const int SoftwareInstancedCasterTriangles = 24000;

    bool AnyInstancedCaster()
    {
        if (depthInstancedShader.Id == 0) return false;
        for (int i = 0; i < queued; i++)
            if (queue[i].InstanceCount > 0 && queue[i].CastsShadow) return true;
        return false;
    }

    /// <summary>
    /// The copies of each shadow-casting instanced group that stand near the covered square, in one call a group;
    /// on software OpenGL only up to a budget of triangles.
    /// </summary>
    void DrawInstancedCasters(Vector3 focus)
    {
        if (depthInstancedShader.Id == 0) return;
        long budget = SoftwareRenderer ? SoftwareInstancedCasterTriangles : long.MaxValue;
        for (int i = 0; i < queued && budget > 0; i++)
        {
            ref var item = ref queue[i];
            if (item.InstanceCount == 0 || !item.CastsShadow || item.Material.Transparent || item.Material.Unlit) continue;
            var mesh = item.Mesh;
            int tris = TriangleCount(mesh);
            if (tris == 0) continue;
            if (shadowCopies.Length < item.InstanceCount) shadowCopies = new Matrix4x4[item.InstanceCount * 2];
            float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f;
            int n = 0;
            for (int k = 0; k < item.InstanceCount && (n + 1) * (long)tris <= budget; k++)
            {
                ref readonly var t = ref instances[item.InstanceStart + k];
                // Transposed: the translation sits in the fourth column.
                float dx = t.M14 - focus.X, dz = t.M34 - focus.Z;
                float scale = new Vector3(t.M11, t.M21, t.M31).Length();
                float reach = ShadowHalfExtent * 1.5f + radius * scale;
                if (dx * dx + dz * dz <= reach * reach) shadowCopies[n++] = t;
            }
            if (n == 0) continue;
            var gpu = GpuMesh.For(mesh, meshes);
            if (gpu == null) continue;
            foreach (var part in gpu.Parts)
            {
                fixed (Matrix4x4* p = &shadowCopies[0]) Raylib.DrawMeshInstanced(part, depthInstancedMaterial, p, n);
                drawCalls++;
                trianglesDrawn += (long)part.TriangleCount * n;
            }
            budget -= (long)tris * n;
        }
    }

    static int TriangleCount(Engine.Rendering.Mesh m) => m.TriangleCount;

    static bool IsCaster(ref DrawItem item, Vector3 focus)
    {
        var m = item.Material;
        if (!item.CastsShadow || item.InstanceCount > 0 || m.Transparent || m.Unlit) return false;
        var mesh = item.Mesh;
        var w = item.World;
        var center = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, w);
        float scale = MathF.Max(new Vector3(w.M11, w.M12, w.M13).Length(),
                      MathF.Max(new Vector3(w.M21, w.M22, w.M23).Length(), new Vector3(w.M31, w.M32, w.M33).Length()));
        float radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
        if (radius > MaxCasterRadius) return false;
        // Bodies far outside the covered square would land outside the map anyway.
        var d = center - focus;
        float reach = ShadowHalfExtent * 1.5f + radius;
        return d.X * d.X + d.Z * d.Z <= reach * reach;
    }

    void ReleaseShadowTarget()
    {
        // Unloading the framebuffer also frees its depth texture.
        if (shadowFbo != 0) Rlgl.UnloadFramebuffer(shadowFbo);
        else if (shadowDepth != 0) Rlgl.UnloadTexture(shadowDepth);
        shadowFbo = shadowDepth = 0;
        shadowSize = 0;
    }

    void ReleaseShadowResources()
    {
        ReleaseShadowTarget();
        Raylib.UnloadShader(depthShader);
        if (depthInstancedShader.Id != 0) Raylib.UnloadShader(depthInstancedShader);
    }
}
