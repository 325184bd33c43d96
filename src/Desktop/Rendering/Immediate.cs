using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>2D quads and fans through the library's batch, with the GUI transform applied to every corner.</summary>
static class Immediate
{
    /// <summary>A textured quad: <paramref name="pos"/> and <paramref name="size"/> before the transform, uv (u0,v0) at its top left.</summary>
    public static void Quad(uint textureId, Vector2 pos, Vector2 size, float u0, float v0, float u1, float v1, Color color, in Matrix3x2 m)
    {
        var tl = Vector2.Transform(pos, m);
        var bl = Vector2.Transform(new Vector2(pos.X, pos.Y + size.Y), m);
        var br = Vector2.Transform(pos + size, m);
        var tr = Vector2.Transform(new Vector2(pos.X + size.X, pos.Y), m);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A fan around <paramref name="center"/> through <paramref name="outline"/>, texture coordinates from the position in <paramref name="rect"/>.</summary>
    public static void Fan(uint textureId, Vector2 center, ReadOnlySpan<Vector2> outline, Engine.Mathematics.RectF rect, Engine.Mathematics.RectF uv, Color color, in Matrix3x2 m)
    {
        if (outline.Length < 2) return;
        var c = Vector2.Transform(center, m);
        var cuv = UvAt(center, rect, uv);
        Rlgl.SetTexture(textureId);
        // Quads with a doubled corner: the fan stays in the same draw call as the other 2D quads.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        for (int i = 0; i + 1 < outline.Length; i++)
        {
            var a = Vector2.Transform(outline[i], m);
            var b = Vector2.Transform(outline[i + 1], m);
            var auv = UvAt(outline[i], rect, uv);
            var buv = UvAt(outline[i + 1], rect, uv);
            Rlgl.TexCoord2f(cuv.X, cuv.Y); Rlgl.Vertex2f(c.X, c.Y);
            Rlgl.TexCoord2f(buv.X, buv.Y); Rlgl.Vertex2f(b.X, b.Y);
            Rlgl.TexCoord2f(auv.X, auv.Y); Rlgl.Vertex2f(a.X, a.Y);
            Rlgl.TexCoord2f(auv.X, auv.Y); Rlgl.Vertex2f(a.X, a.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static Vector2 UvAt(Vector2 p, Engine.Mathematics.RectF rect, Engine.Mathematics.RectF uv)
    {
        float tx = rect.Width != 0 ? (p.X - rect.X) / rect.Width : 0;
        float ty = rect.Height != 0 ? (p.Y - rect.Y) / rect.Height : 0;
        return new Vector2(uv.X + tx * uv.Width, uv.Y + ty * uv.Height);
    }
}
