/*
 * Runs the mesh group through a real frame with a backend that only records, then checks which
 * copies reach it, under which mesh, and at what cost. Scene resets the runtime, installs the
 * recorder, and adds a camera and one group with a near and a far mesh. A test then calls Frame,
 * or ScenePass.Draw alone when measuring memory, and reads the recorder's lists. The runtime and
 * render settings are static, so each Scene call replaces the scene of the one before.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshInstancesTests
{
    /// <summary>Records what the scene pass hands over, copy by copy.</summary>
    sealed class Recorder : IRenderBackend
    {
        public readonly List<(Mesh mesh, Vector3[] at)> Instanced = new();
        public int Single;
        public int ScreenWidth => 1280;
        public int ScreenHeight => 720;
        public void BeginFrame() { }
        public void BeginScene(in SceneView view) { }
        public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world) => Single++;
        public void DrawMeshInstanced(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> worlds, bool castsShadow)
        {
            // The span may only be read during the call, so the positions are copied into an array
            // that outlives it.
            var at = new Vector3[worlds.Length];
            for (int i = 0; i < at.Length; i++) at[i] = worlds[i].Translation;
            Instanced.Add((mesh, at));
        }
        public void EndScene() { }
        public void DrawRect(in RectF rect, Color4 color, in Matrix3x2 transform) { }
        public void DrawTexture(Texture2D texture, in RectF rect, in RectF uv, Color4 tint, in Matrix3x2 transform) { }
        public void DrawRadial(Texture2D? texture, in RectF rect, Color4 tint, float fill, in Matrix3x2 transform) { }
        public void DrawText(string text, Vector2 position, float fontSize, Color4 color, in Matrix3x2 transform) { }
        public Vector2 MeasureText(string text, float fontSize) => Vector2.Zero;
        public void EndFrame() { }
    }

    static (Recorder recorder, Mesh near, Mesh far) Scene(params Vector3[] copies)
    {
        // The reset comes first because the renderer, settings and scene objects set below belong
        // to the fresh runtime.
        var rt = Runtime.Reset();
        var recorder = new Recorder();
        rt.Renderer = recorder;
        RenderSettings.Reset();
        RenderSettings.FogDensity = 0f;
        var cam = new SceneObject("cam") { Tag = "MainCamera" };
        cam.AddComponent(new Camera { FieldOfView = 60f, FarClip = 1000f });
        var near = Primitives.Box(1f, 1f, 1f, "near");
        var far = Primitives.Box(1f, 1f, 1f, "far");
        var group = new MeshInstances { Mesh = near, FarMesh = far, FarDistance = 100f, DrawDistance = 400f, Material = new Material() };
        var poses = new Matrix4x4[copies.Length];
        for (int i = 0; i < copies.Length; i++) poses[i] = Matrix4x4.CreateTranslation(copies[i]);
        group.SetTransforms(poses);
        new SceneObject("trees").AddComponent(group);
        return (recorder, near, far);
    }

    [Fact]
    public void Copies_out_of_view_or_reach_are_left_out_and_the_far_ones_take_the_simpler_mesh()
    {
        // In order: 20 and about 60.1 away are under FarDistance 100, 250 lies between 100 and
        // DrawDistance 400, -50 is behind, 700 is past 400 though inside FarClip 1000, and the
        // last two are off to the side.
        var (rec, near, far) = Scene(new(0f, 0f, 20f), new(3f, 0f, 60f), new(0f, 0f, 250f), new(0f, 0f, -50f), new(0f, 0f, 700f), new(300f, 0f, 10f),
            // Beyond the side of a 16:9 screen (60 degrees off the view, the corners lie at 50).
            new(17.3f, 0f, 10f));
        Runtime.Current.Frame(1f / 60f);
        // Single throws unless exactly one call used the mesh, so this also proves that the near
        // copies arrive in one batch.
        var drawnNear = rec.Instanced.Single(d => d.mesh == near).at;
        var drawnFar = rec.Instanced.Single(d => d.mesh == far).at;
        Assert.Equal([new Vector3(0f, 0f, 20f), new Vector3(3f, 0f, 60f)], drawnNear);
        Assert.Equal([new Vector3(0f, 0f, 250f)], drawnFar);
        Assert.Equal(0, rec.Single);
    }

    [Fact]
    public void A_group_wholly_behind_the_camera_makes_no_call_and_drawing_it_allocates_nothing()
    {
        var (rec, _, _) = Scene(new(0f, 0f, -30f), new(5f, 0f, -40f));
        Runtime.Current.Frame(1f / 60f);
        Assert.Empty(rec.Instanced);
        var (rec2, _, _) = Scene(new(0f, 0f, 30f), new(5f, 0f, 40f), new(0f, 0f, 150f));
        // Room is reserved up front, and Clear keeps it, so the list does not grow while bytes are
        // counted.
        rec2.Instanced.Capacity = 64;
        // This frame takes any first-use allocations before the measurement starts.
        Runtime.Current.Frame(1f / 60f);
        rec2.Instanced.Clear();
        // On a 64-bit runtime the recorder's arrays of two and one vectors take roughly 90 bytes,
        // well below the limit of 400.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ScenePass.Draw();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The recorder itself copies the poses it is handed (two arrays); the pass adds nothing.
        Assert.True(allocated < 400, $"{allocated} bytes");
    }
}
