using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Engine.Rendering.Material;
using EngineMesh = Engine.Rendering.Mesh;

namespace Desktop.Rendering;

public sealed unsafe partial class RaylibRenderer
{
    /// <summary>One mesh draw of the current 3D pass; the pass is drawn at its end, once the sun's shadow map is known.</summary>
    struct DrawItem
    {
        public EngineMesh Mesh;
        public EngineMaterial Material;
        public Matrix4x4 World;
        public bool CastsShadow;
        /// <summary>Instanced copies: their transposed world matrices in <see cref="instances"/> from here, 0 for a single draw.</summary>
        public int InstanceStart, InstanceCount;
        public float NearestCopy;
    }

    Matrix4x4[] instances = new Matrix4x4[1024];
    int instancesUsed;

    DrawItem[] queue = new DrawItem[512];
    int queued;
    SceneView view;
    bool inScene;
    /// <summary>Whether the current lit pass draws with plain OpenGL calls.</summary>
    bool direct;

    public void BeginScene(in SceneView sceneView)
    {
        view = sceneView;
        queued = 0;
        instancesUsed = 0;
        inScene = true;
    }

    public void DrawMesh(EngineMesh mesh, EngineMaterial mat, in Matrix4x4 world) => DrawMesh(mesh, mat, world, true);

    public void DrawMesh(EngineMesh mesh, EngineMaterial mat, in Matrix4x4 world, bool castsShadow)
    {
        if (!inScene) return;
        if (queued == queue.Length) Array.Resize(ref queue, queue.Length * 2);
        ref var item = ref queue[queued++];
        item.Mesh = mesh;
        item.Material = mat;
        item.World = world;
        item.CastsShadow = castsShadow;
        item.InstanceCount = 0;
    }

    public void DrawMeshInstanced(EngineMesh mesh, EngineMaterial mat, ReadOnlySpan<Matrix4x4> worlds, bool castsShadow)
    {
        if (!inScene || worlds.Length == 0) return;
        if (!litInstanced.Valid || mat.Transparent)
        {
            for (int i = 0; i < worlds.Length; i++) DrawMesh(mesh, mat, worlds[i], castsShadow);
            return;
        }
        if (queued == queue.Length) Array.Resize(ref queue, queue.Length * 2);
        if (instancesUsed + worlds.Length > instances.Length) Array.Resize(ref instances, Math.Max(instances.Length * 2, instancesUsed + worlds.Length));
        ref var item = ref queue[queued++];
        item.Mesh = mesh;
        item.Material = mat;
        item.World = Matrix4x4.Identity;
        item.CastsShadow = castsShadow;
        item.InstanceStart = instancesUsed;
        item.InstanceCount = worlds.Length;
        float nearest = float.MaxValue;
        for (int i = 0; i < worlds.Length; i++)
        {
            // The library takes its matrices with the translation in the fourth column.
            instances[instancesUsed++] = Matrix4x4.Transpose(worlds[i]);
            nearest = MathF.Min(nearest, Vector3.DistanceSquared(worlds[i].Translation, view.CameraPosition));
        }
        item.NearestCopy = nearest;
    }

    public void EndScene()
    {
        if (!inScene) return;
        inScene = false;
        Rlgl.DrawRenderBatchActive();
        int sw = Raylib.GetRenderWidth(), sh = Raylib.GetRenderHeight();
        var vp = view.Viewport;
        int x = (int)MathF.Round(vp.X * sw), w = Math.Max(1, (int)MathF.Round(vp.Width * sw));
        int h = Math.Max(1, (int)MathF.Round(vp.Height * sh));
        int yTop = (int)MathF.Round(vp.Y * sh);
        int y = sh - (yTop + h); // OpenGL counts rows from the bottom

        bool shadows = RenderShadowMap();

        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        if (!GlNative.Clear(GlNative.DepthBufferBit)) Rlgl.ClearScreenBuffers();
        float aspect = (float)w / h;

        var eye = view.CameraPosition;
        var fwd = Vector3.Transform(Vector3.UnitZ, view.CameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, view.CameraRotation);
        // The world is left-handed: hand OpenGL the camera with z mirrored and mirror every vertex the same way.
        var glEye = Mirror(eye);
        var viewMatrix = Raymath.MatrixLookAt(glEye, glEye + Mirror(fwd), Mirror(up));
        float near = MathF.Max(view.NearClip, 0.001f), far = MathF.Max(view.FarClip, near + 0.01f);
        var proj = Raymath.MatrixPerspective(MathF.Max(1f, view.FieldOfView) * MathF.PI / 180f, aspect, near, far);

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(proj);
        RestoreSceneMatrices(viewMatrix);

        var sun = view.LightDirection.LengthSquared() > 1e-12f ? Vector3.Normalize(view.LightDirection) : -Vector3.UnitY;
        var lightCol = new Vector3(view.LightColor.R, view.LightColor.G, view.LightColor.B) * view.LightIntensity;
        var ambient = new Vector3(view.AmbientColor.R, view.AmbientColor.G, view.AmbientColor.B);
        var fog = new Vector4(view.FogColor.R, view.FogColor.G, view.FogColor.B, MathF.Max(0f, view.FogDensity));
        // Positions go through the world once: the vertex program projects the world position it already has.
        var viewProjection = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Raymath.MatrixScale(1, 1, -1), viewMatrix), proj);
        foreach (var program in (ReadOnlySpan<LitShader>)[lit, litInstanced])
        {
            if (!program.Valid) continue;
            program.SetFrame(sun, lightCol, ambient, eye, fog);
            program.SetViewProjection(viewProjection);
            program.SetShadows(shadows, shadowViewProj, 1f / Math.Max(1, shadowSize));
        }
        if (!shadows) material.Maps[1].Texture = default;
        instancedMaterial.Maps[1].Texture = material.Maps[1].Texture;

        // Opaque surfaces nearest first, so that the software rasteriser skips the hidden pixels behind them; then the
        // sky, only where nothing was drawn; then the blended surfaces in the order they came.
        int opaque = SortOpaqueNearestFirst(eye);
        direct = BeginDirectPass(shadows);
        for (int i = 0; i < opaque; i++)
        {
            DrawItemLit(ref queue[order[i]]);
            if (SoftwareRenderer && i % SoftwareFlushEvery == SoftwareFlushEvery - 1)
            {
                if (!direct) Rlgl.DrawRenderBatchActive();
                GlNative.Flush();
            }
        }
        if (view.ClearWithSky)
        {
            if (direct) EndDirectPass();
            Rlgl.DrawRenderBatchActive();
            DrawSky(aspect);
            RestoreSceneMatrices(viewMatrix);
        }
        for (int i = opaque; i < queued; i++) DrawItemLit(ref queue[order[i]]);
        if (direct) EndDirectPass();
        direct = false;

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, sw, sh);
        // Drop the references so dropped scenes can be collected.
        Array.Clear(queue, 0, queued);
        queued = 0;
    }

    /// <summary>
    /// On software OpenGL the opaque pass goes to the rasteriser threads in pieces of this many draws: they shade the
    /// first pieces (the nearest, largest surfaces) while this thread still transforms the vertices of the later ones,
    /// instead of all waiting for the buffer swap. Much smaller pieces cost more in the rasteriser's per-piece work.
    /// </summary>
    const int SoftwareFlushEvery = 24;

    static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>Scales the sort distance of depth-biased paint, so it comes before all but the nearest bodies.</summary>
    const float PaintFirst = 0.01f;

    int[] order = new int[512];
    float[] orderKey = new float[512];

    /// <summary>Fills <see cref="order"/> with the opaque items by distance from the eye, then the blended ones as queued; returns the opaque count.</summary>
    int SortOpaqueNearestFirst(Vector3 eye)
    {
        if (order.Length < queued)
        {
            order = new int[queued * 2];
            orderKey = new float[queued * 2];
        }
        int n = 0;
        for (int i = 0; i < queued; i++)
        {
            ref var item = ref queue[i];
            if (item.Material.Transparent) continue;
            var m = item.Mesh;
            order[n] = i;
            float key = item.InstanceCount > 0 ? item.NearestCopy : Vector3.DistanceSquared(Vector3.Transform((m.BoundsMin + m.BoundsMax) * 0.5f, item.World), eye);
            // Paint laid on a surface (roads on the terrain) goes before what lies under it: the surface's pixels
            // under the paint then fail the depth test instead of being shaded and painted over.
            if (item.Material.DepthBias > 0f) key *= PaintFirst;
            orderKey[n] = key;
            n++;
        }
        Array.Sort(orderKey, order, 0, n);
        int k = n;
        for (int i = 0; i < queued; i++)
            if (queue[i].Material.Transparent) order[k++] = i;
        return n;
    }

    /// <summary>The view with the z mirror, depth and the mirror's flipped culling, as the scene's surfaces are drawn with.</summary>
    static void RestoreSceneMatrices(in Matrix4x4 viewMatrix)
    {
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(viewMatrix);
        Rlgl.MultMatrixf(Raymath.MatrixScale(1, 1, -1));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0); // the mirror turns front faces into back faces
    }

    void DrawItemLit(ref DrawItem item)
    {
        var gpu = GpuMesh.For(item.Mesh, meshes);
        if (gpu == null) return;
        var m = item.Material;
        bool copies = item.InstanceCount > 0;
        var program = copies ? litInstanced : lit;
        ref var target = ref copies ? ref instancedMaterial : ref material;
        target.Maps[0].Texture = m.MainTexture != null ? GpuTexture.For(m.MainTexture, textures) : white;
        target.Maps[0].Color = ToColor(m.Color);
        program.SetMaterial(new Vector4(m.TextureOffset.X, m.TextureOffset.Y, m.TextureScale.X, m.TextureScale.Y),
            new Vector3(m.Emission.R, m.Emission.G, m.Emission.B), Math.Clamp(m.Glossiness, 0f, 1f), m.Unlit, !m.Transparent);
        // Blended surfaces test depth but leave it alone, so what lies behind them still shows through.
        if (m.Transparent) Rlgl.DisableDepthMask();
        if (m.DepthBias != 0f) GlNative.DepthBias(m.DepthBias);
        if (direct)
        {
            DrawPartsDirect(gpu, ref item, program, target.Maps[0].Texture.Id, target.Maps[0].Color);
        }
        else
        {
            DrawPartsWithLibrary(gpu, ref item);
        }
        if (m.DepthBias != 0f) GlNative.DepthBias(0f);
        if (m.Transparent) Rlgl.EnableDepthMask();
    }

    void DrawPartsWithLibrary(GpuMesh gpu, ref DrawItem item)
    {
        bool copies = item.InstanceCount > 0;
        var t = Matrix4x4.Transpose(item.World);
        foreach (var part in gpu.Parts)
        {
            if (copies)
            {
                fixed (Matrix4x4* p = &instances[item.InstanceStart]) Raylib.DrawMeshInstanced(part, instancedMaterial, p, item.InstanceCount);
                trianglesDrawn += (long)part.TriangleCount * item.InstanceCount;
            }
            else
            {
                Raylib.DrawMesh(part, material, t);
                trianglesDrawn += part.TriangleCount;
            }
            drawCalls++;
        }
    }

    void DrawSky(float aspect)
    {
        var q = view.CameraRotation;
        float tanY = MathF.Tan(MathF.Max(1f, view.FieldOfView) * 0.5f * MathF.PI / 180f);
        // The sky lies on the far plane: drawn after the opaque scene, it fills only the pixels nothing else has.
        Rlgl.EnableDepthTest();
        GlNative.DepthLessOrEqual();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(skyShader);
        Raylib.SetShaderValue(skyShader, skyForward, Vector3.Transform(Vector3.UnitZ, q), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyRight, Vector3.Transform(Vector3.UnitX, q), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyUp, Vector3.Transform(Vector3.UnitY, q), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyTanHalf, new Vector2(tanY * aspect, tanY), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(skyShader, skyTop, Rgb(view.SkyTop), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyHorizon, Rgb(view.SkyHorizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, skyBottom, Rgb(view.SkyBottom), ShaderUniformDataType.Vec3);
        // A zero vector says there is no sun to draw.
        var toSun = view.SkySun && view.LightDirection.LengthSquared() > 1e-12f ? -Vector3.Normalize(view.LightDirection) : Vector3.Zero;
        Raylib.SetShaderValue(skyShader, skySun, toSun, ShaderUniformDataType.Vec3);
        var clouds = view.SkyClouds != null ? GpuTexture.For(view.SkyClouds, textures) : white;
        Raylib.SetShaderValue(skyShader, skyClouds, view.SkyClouds != null ? 1 : 0, ShaderUniformDataType.Int);
        // The clouds drift slowly on the wind.
        float t = (float)(Raylib.GetTime() % 100000.0);
        Raylib.SetShaderValue(skyShader, skyDrift, new Vector2(t * 0.0016f, t * 0.0007f), ShaderUniformDataType.Vec2);
        Rlgl.SetTexture(clouds.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(-1, -1);
        Rlgl.Vertex2f(1, -1);
        Rlgl.Vertex2f(1, 1);
        Rlgl.Vertex2f(-1, 1);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
    }

    static Vector3 Rgb(Color4 c) => new(c.R, c.G, c.B);

    static Color ToColor(Color4 c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Out of range channels saturate instead of wrapping: 1.2 becomes 306, then 255, and negative
    /// values become 0.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
