/*
 * Drives a camera away from one terrain chunk and back, checking which detail level is drawn and
 * which meshes the chunk still holds. The chunk's level factory records each mesh it makes, so the
 * test can tell a rebuilt level from one that was kept.
 */
using System.Numerics;
using Content.Courses;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Tests.Courses;

public class TerrainDetailTests
{
    /// <summary>
    /// Accepts each drawing call and does nothing, so frames can run without a window; only the
    /// screen size has a real value.
    /// </summary>
    sealed class NoDrawing : IRenderBackend
    {
        public int ScreenWidth => 1280;
        public int ScreenHeight => 720;
        public void BeginFrame() { }
        public void BeginScene(in SceneView view) { }
        public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world) { }
        public void EndScene() { }
        public void DrawRect(in RectF rect, Color4 color, in Matrix3x2 transform) { }
        public void DrawTexture(Texture2D texture, in RectF rect, in RectF uv, Color4 tint, in Matrix3x2 transform) { }
        public void DrawRadial(Texture2D? texture, in RectF rect, Color4 tint, float fill, in Matrix3x2 transform) { }
        public void DrawText(string text, Vector2 position, float fontSize, Color4 color, in Matrix3x2 transform) { }
        public Vector2 MeasureText(string text, float fontSize) => Vector2.Zero;
        public void EndFrame() { }
    }

    [Fact]
    public void A_chunk_left_behind_lets_go_of_its_fine_levels_and_makes_them_again_on_the_way_back()
    {
        var rt = Runtime.Reset();
        rt.Renderer = new NoDrawing();
        var cam = new SceneObject("cam") { Tag = "MainCamera" };
        cam.AddComponent(new Camera());
        var made = new List<Mesh>();
        // The factory names each mesh after its level, which is how the drawn level is recognised
        // below.
        var chunk = new TerrainMeshes.Chunk("terrain_0_0", Vector2.Zero, l => { var m = new Mesh { Name = $"level {l}" }; made.Add(m); return m; });
        var renderer = new MeshRenderer();
        new SceneObject("terrain_0_0").AddComponent(renderer);
        new SceneObject("Terrain").AddComponent(new TerrainDetail { Renderers = [renderer], Chunks = [chunk] });

        // Distances 70, 170, 330 m: on the chunk, level 0; then 100 m (1), 200 m (2) and 400 m (3) beyond its edge.
        (float x, int drawn, int[] held)[] ride =
        [
            (0f, 0, [0]),
            (132f, 1, [0, 1]),
            (232f, 2, [1, 2]),
            (432f, 3, [2, 3]),
            (0f, 0, [0, 2, 3]),
        ];
        // The table gives camera x, level drawn and levels held. A camera at 132 is 100 m beyond
        // the chunk's edge at 32. Level 0 is still held there, one step behind the drawn level,
        // and is gone at 232, two steps behind. On the return, levels 2 and 3 stay held although
        // level 0 is drawn.
        foreach (var (x, drawn, held) in ride)
        {
            cam.Transform.Position = new Vector3(x, 0f, 0f);
            rt.Frame(1f / 60f);
            Assert.Equal($"level {drawn}", renderer.Mesh!.Name);
            Assert.Equal(held, Enumerable.Range(0, TerrainMeshes.LevelCount).Where(chunk.Holds).ToArray());
        }
        // The first level 0 was given up (and marked so) on the way out; the ride back made a new one.
        Assert.Equal(2, made.Count(m => m.Name == "level 0"));
        Assert.True(made.First(m => m.Name == "level 0").Discarded);
        Assert.False(renderer.Mesh!.Discarded);
    }
}
