using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The lit pass drawn with plain OpenGL calls instead of the library's mesh drawing, which binds and unbinds the
/// program, every matrix and every texture around each draw. On software OpenGL each of those changes costs the
/// driver a round of state checks on the thread that also transforms the vertices; here only what changes is set,
/// and the copies' matrices go up once a frame into one buffer.
/// </summary>
public sealed unsafe partial class RaylibRenderer
{
    bool directBroken;
    uint boundProgram, boundTexture;
    int texturesSeen;
    uint instanceBuffer;
    Matrix4x4[] instanceUpload = new Matrix4x4[1024];

    bool Direct => !directBroken && lit.Valid && litInstanced.Valid;

    /// <summary>Binds the shadow map and sends up the copies' matrices; false when plain calls are not available here.</summary>
    bool BeginDirectPass(bool shadows)
    {
        if (!Direct) return false;
        try
        {
            boundProgram = 0;
            boundTexture = uint.MaxValue;
            texturesSeen = GpuTexture.Uploads;
            GlNative.ActiveTexture(GlNative.TextureUnit0 + 1);
            GlNative.BindTexture(GlNative.Texture2DTarget, shadows ? shadowDepth : 0);
            GlNative.ActiveTexture(GlNative.TextureUnit0);
            foreach (var program in (ReadOnlySpan<LitShader>)[lit, litInstanced])
            {
                GlNative.UseProgram(program.Shader.Id);
                if (program.Texture0 >= 0) GlNative.Uniform1(program.Texture0, 0);
                if (program.ShadowSampler >= 0) GlNative.Uniform1(program.ShadowSampler, 1);
                program.LastDiffuse = default;
                if (program.Diffuse >= 0) GlNative.Uniform4(program.Diffuse, 0f, 0f, 0f, 0f);
            }
            GlNative.UseProgram(0);
            if (instancesUsed > 0)
            {
                if (instanceBuffer == 0)
                {
                    uint id;
                    GlNative.GenBuffers(1, &id);
                    instanceBuffer = id;
                }
                if (instanceUpload.Length < instancesUsed) instanceUpload = new Matrix4x4[instances.Length];
                // Back to the world matrices' own layout: row by row they are the columns the program reads.
                for (int i = 0; i < instancesUsed; i++) instanceUpload[i] = Matrix4x4.Transpose(instances[i]);
                GlNative.BindBuffer(GlNative.ArrayBuffer, instanceBuffer);
                fixed (Matrix4x4* p = instanceUpload) GlNative.BufferData(GlNative.ArrayBuffer, instancesUsed * sizeof(Matrix4x4), p, GlNative.StreamDraw);
                GlNative.BindBuffer(GlNative.ArrayBuffer, 0);
            }
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            directBroken = true;
            Engine.Core.DebugLog.Warning($"Drawing falls back to the library's mesh calls: {ex.Message}");
            return false;
        }
    }

    /// <summary>Leaves the bindings as the library expects them.</summary>
    void EndDirectPass()
    {
        GlNative.BindVertexArray(0);
        GlNative.ActiveTexture(GlNative.TextureUnit0 + 1);
        GlNative.BindTexture(GlNative.Texture2DTarget, 0);
        GlNative.ActiveTexture(GlNative.TextureUnit0);
        GlNative.BindTexture(GlNative.Texture2DTarget, 0);
        GlNative.UseProgram(0);
        boundProgram = 0;
        boundTexture = uint.MaxValue;
    }

    /// <summary>After the library has drawn something itself (the sky), nothing bound can be trusted.</summary>
    void ForgetDirectBindings()
    {
        boundProgram = 0;
        boundTexture = uint.MaxValue;
    }

    void DrawPartsDirect(GpuMesh gpu, ref DrawItem item, LitShader program, uint texture, Color diffuse)
    {
        if (boundProgram != program.Shader.Id)
        {
            GlNative.UseProgram(program.Shader.Id);
            boundProgram = program.Shader.Id;
        }
        // A texture made or refreshed just now was bound on its way up, over whatever the unit held.
        if (texturesSeen != GpuTexture.Uploads)
        {
            texturesSeen = GpuTexture.Uploads;
            boundTexture = uint.MaxValue;
        }
        if (boundTexture != texture)
        {
            GlNative.BindTexture(GlNative.Texture2DTarget, texture);
            boundTexture = texture;
        }
        if (program.Diffuse >= 0 && !SameColor(diffuse, program.LastDiffuse))
        {
            program.LastDiffuse = diffuse;
            GlNative.Uniform4(program.Diffuse, diffuse.R / 255f, diffuse.G / 255f, diffuse.B / 255f, diffuse.A / 255f);
        }
        bool copies = item.InstanceCount > 0;
        if (!copies)
        {
            // The world matrix's rows are the columns OpenGL reads; normals go through its inverse, read the same way.
            var world = item.World;
            GlNative.UniformMatrix4(program.Model, 1, 0, (float*)&world);
            if (program.NormalMatrix >= 0)
            {
                var normal = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
                GlNative.UniformMatrix4(program.NormalMatrix, 1, 0, (float*)&normal);
            }
        }
        foreach (var part in gpu.Parts)
        {
            GlNative.BindVertexArray(part.VaoId);
            if (copies)
            {
                GlNative.BindBuffer(GlNative.ArrayBuffer, instanceBuffer);
                nint start = item.InstanceStart * sizeof(Matrix4x4);
                for (uint c = 0; c < 4; c++)
                {
                    uint at = (uint)program.Model + c;
                    GlNative.EnableVertexAttribArray(at);
                    GlNative.VertexAttribPointer(at, 4, GlNative.Float, 0, sizeof(Matrix4x4), start + (nint)(c * 16));
                    GlNative.VertexAttribDivisor(at, 1);
                }
                GlNative.BindBuffer(GlNative.ArrayBuffer, 0);
                if (part.Indices != null) GlNative.DrawElementsInstanced(GlNative.Triangles, part.TriangleCount * 3, GlNative.ShortIndices, 0, item.InstanceCount);
                else GlNative.DrawArraysInstanced(GlNative.Triangles, 0, part.VertexCount, item.InstanceCount);
                trianglesDrawn += (long)part.TriangleCount * item.InstanceCount;
            }
            else
            {
                if (part.Indices != null) GlNative.DrawElements(GlNative.Triangles, part.TriangleCount * 3, GlNative.ShortIndices, 0);
                else GlNative.DrawArrays(GlNative.Triangles, 0, part.VertexCount);
                trianglesDrawn += part.TriangleCount;
            }
            drawCalls++;
        }
    }

    void ReleaseDirectResources()
    {
        if (instanceBuffer == 0) return;
        uint id = instanceBuffer;
        try { GlNative.DeleteBuffers(1, &id); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
        instanceBuffer = 0;
    }

    // The library's colour has no typed equality: Equals(object) would box a colour for every draw.
    static bool SameColor(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
