/*
 * Binds OpenGL functions straight from the system library and wraps some of them in methods that
 * survive their absence. The public wrappers that draw or change state first read a shared flag; a
 * missing library or entry point sets it, and from then on they return at once with false, 0 or
 * nothing. The internal imports are bare, so a failed lookup reaches their caller as an exception.
 * Calls act on the OpenGL context current on the calling thread, so one must exist first. The
 * texture methods work on the active texture unit and leave its 2D binding at 0.
 */
using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>The few OpenGL calls the drawing library does not expose: a depth-only clear, depth comparison in a texture and the driver's name.</summary>
static unsafe partial class GlNative
{
    /// <summary>
    /// Looked up when an import is first called, so a machine without it fails at that call and not
    /// at start-up; the wrappers catch exactly that.
    /// </summary>
    const string Library = "libGL.so.1";
    /// <summary>
    /// Mask bits for Clear, which can be joined: 0x0100 | 0x4000 = 0x4100 clears depth and colour
    /// in one call.
    /// </summary>
    public const uint DepthBufferBit = 0x00000100;
    public const uint ColorBufferBit = 0x00004000;
    const uint Renderer = 0x1F01;
    const uint Version = 0x1F02;

    [LibraryImport(Library, EntryPoint = "glClear")]
    private static partial void ClearNative(uint mask);

    [LibraryImport(Library, EntryPoint = "glFlush")]
    private static partial void FlushNative();

    /// <summary>Hands what is drawn so far to the rasteriser without waiting for it.</summary>
    public static void Flush()
    {
        if (unavailable) return;
        try { FlushNative(); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }

    [LibraryImport(Library, EntryPoint = "glUseProgram")]
    internal static partial void UseProgram(uint program);

    /// <summary>
    /// Writes to the program last passed to UseProgram. The pointer must cover count * 16 floats; a
    /// transpose of 0 means they are laid out column by column.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glUniformMatrix4fv")]
    internal static partial void UniformMatrix4(int location, int count, byte transpose, float* value);

    [LibraryImport(Library, EntryPoint = "glUniform4f")]
    internal static partial void Uniform4(int location, float x, float y, float z, float w);

    [LibraryImport(Library, EntryPoint = "glUniform1i")]
    internal static partial void Uniform1(int location, int value);

    /// <summary>
    /// Takes TextureUnit0 + n, while the sampler uniform set through Uniform1 takes plain n: for
    /// unit 2 that is 0x84C2 here and 2 there.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glActiveTexture")]
    internal static partial void ActiveTexture(uint unit);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    internal static partial void BindTexture(uint target, uint texture);

    [LibraryImport(Library, EntryPoint = "glBindVertexArray")]
    internal static partial void BindVertexArray(uint array);

    /// <summary>
    /// With an index buffer bound, the offset counts bytes, not indices: with ShortIndices,
    /// starting at index 6 means an offset of 12.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glDrawElements")]
    internal static partial void DrawElements(uint mode, int count, uint type, nint offset);

    [LibraryImport(Library, EntryPoint = "glDrawArrays")]
    internal static partial void DrawArrays(uint mode, int first, int count);

    [LibraryImport(Library, EntryPoint = "glDrawElementsInstanced")]
    internal static partial void DrawElementsInstanced(uint mode, int count, uint type, nint offset, int instances);

    [LibraryImport(Library, EntryPoint = "glDrawArraysInstanced")]
    internal static partial void DrawArraysInstanced(uint mode, int first, int count, int instances);

    [LibraryImport(Library, EntryPoint = "glGenBuffers")]
    internal static partial void GenBuffers(int n, uint* buffers);

    [LibraryImport(Library, EntryPoint = "glDeleteBuffers")]
    internal static partial void DeleteBuffers(int n, uint* buffers);

    [LibraryImport(Library, EntryPoint = "glBindBuffer")]
    internal static partial void BindBuffer(uint target, uint buffer);

    /// <summary>
    /// The size is in bytes and replaces the buffer's whole store; null data reserves the space
    /// without filling it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glBufferData")]
    internal static partial void BufferData(uint target, nint size, void* data, uint usage);

    [LibraryImport(Library, EntryPoint = "glEnableVertexAttribArray")]
    internal static partial void EnableVertexAttribArray(uint index);

    /// <summary>
    /// Records the buffer bound to ArrayBuffer at this moment, so bind that first. Stride and
    /// offset are in bytes: a 4x4 float matrix fed as four attributes has stride 64 and offsets 0,
    /// 16, 32 and 48.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glVertexAttribPointer")]
    internal static partial void VertexAttribPointer(uint index, int size, uint type, byte normalized, int stride, nint offset);

    /// <summary>
    /// A divisor of 1 advances the attribute once per instance, 0 once per vertex. The setting
    /// stays with the bound vertex array.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glVertexAttribDivisor")]
    internal static partial void VertexAttribDivisor(uint index, uint divisor);

    internal const uint Triangles = 0x0004, ShortIndices = 0x1403, Float = 0x1406;
    internal const uint ArrayBuffer = 0x8892, StreamDraw = 0x88E0, TextureUnit0 = 0x84C0;
    internal const uint Texture2DTarget = 0x0DE1;

    [LibraryImport(Library, EntryPoint = "glPolygonOffset")]
    private static partial void PolygonOffsetNative(float factor, float units);

    [LibraryImport(Library, EntryPoint = "glEnable")]
    private static partial void EnableNative(uint cap);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    private static partial void DisableNative(uint cap);

    const uint PolygonOffsetFill = 0x8037;
    /// <summary>
    /// Serves both as the depth test's function and as the comparison set on a texture by
    /// CompareDepth.
    /// </summary>
    const uint LessOrEqual = 0x0203;

    [LibraryImport(Library, EntryPoint = "glDepthFunc")]
    private static partial void DepthFuncNative(uint func);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    private static partial void BindTextureNative(uint target, uint texture);

    [LibraryImport(Library, EntryPoint = "glTexParameteri")]
    private static partial void TexParameterNative(uint target, uint name, int value);

    const uint Texture2D = 0x0DE1, CompareMode = 0x884C, CompareRefToTexture = 0x884E, CompareFunc = 0x884D;
    const uint MinFilter = 0x2801, MagFilter = 0x2800;
    const int Linear = 0x2601, Nearest = 0x2600;

    [LibraryImport(Library, EntryPoint = "glGenTextures")]
    private static partial void GenTexturesNative(int n, uint* textures);

    [LibraryImport(Library, EntryPoint = "glDeleteTextures")]
    private static partial void DeleteTexturesNative(int n, uint* textures);

    [LibraryImport(Library, EntryPoint = "glTexImage2D")]
    private static partial void TexImage2DNative(uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, void* pixels);

    const int DepthComponent16 = 0x81A5, ClampToEdge = 0x812F;
    const uint DepthComponent = 0x1902, UnsignedShort = 0x1403, WrapS = 0x2802, WrapT = 0x2803;

    const uint SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    const int One = 1, Red = 0x1903;

    [LibraryImport(Library, EntryPoint = "glGetError")]
    private static partial uint GetErrorNative();

    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial byte* GetStringNative(uint name);

    /// <summary>
    /// Set on the first failed lookup and never reset, so the cost of a thrown exception is not
    /// paid again every frame.
    /// </summary>
    static bool unavailable;

    /// <summary>Clears the given buffers of the bound framebuffer (the scissor rectangle limits it).</summary>
    public static bool Clear(uint mask)
    {
        if (unavailable) return false;
        // True means the call was made; OpenGL's own error state is not read here.
        try { ClearNative(mask); return true; }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; return false; }
    }

    /// <summary>Pulls what is drawn next toward the camera by <paramref name="units"/> depth steps (0 turns it off).</summary>
    public static void DepthBias(float units)
    {
        if (unavailable) return;
        try
        {
            if (units == 0f) { DisableNative(PolygonOffsetFill); return; }
            // Both values are negative because a smaller depth is nearer. The -1 scales with the
            // surface's slope, so steep faces are pulled further than flat ones; the state holds
            // until a call with 0.
            PolygonOffsetNative(-1f, -units);
            EnableNative(PolygonOffsetFill);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }

    /// <summary>Depth test passes for fragments at or nearer than what is stored (what the far-plane sky needs).</summary>
    public static void DepthLessOrEqual()
    {
        if (unavailable) return;
        try { DepthFuncNative(LessOrEqual); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }

    /// <summary>
    /// Makes a depth texture answer a shadow sampler's lookups with the comparison itself, filtered over the four
    /// texels round the point: soft shadow edges for one lookup instead of four.
    /// </summary>
    public static bool CompareDepth(uint texture)
    {
        if (unavailable) return false;
        try
        {
            BindTextureNative(Texture2D, texture);
            TexParameterNative(Texture2D, CompareMode, (int)CompareRefToTexture);
            // A lookup yields 1 where the reference depth is at or below the stored one. With the
            // linear filter below, three passing texels of four at equal weights give 0.75.
            TexParameterNative(Texture2D, CompareFunc, (int)LessOrEqual);
            TexParameterNative(Texture2D, MinFilter, Linear);
            TexParameterNative(Texture2D, MagFilter, Linear);
            BindTextureNative(Texture2D, 0);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; return false; }
    }

    /// <summary>
    /// A square depth texture of 16 bits a texel, half what the library's own takes; 0 when the driver refuses it.
    /// </summary>
    public static uint DepthTexture16(int size)
    {
        if (unavailable) return 0;
        try
        {
            // glGetError hands back and clears an earlier error, which would otherwise be blamed
            // on this texture. The limit of 8 ends the loop even if the driver keeps reporting
            // one.
            for (int i = 0; i < 8 && GetErrorNative() != 0; i++) { }
            uint id = 0;
            GenTexturesNative(1, &id);
            BindTextureNative(Texture2D, id);
            // Null pixels reserve storage with undefined contents, so it must be cleared or drawn
            // before being sampled. A size of 1024 takes 1024 * 1024 * 2 bytes, or 2 MiB.
            TexImage2DNative(Texture2D, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, null);
            // Only level 0 exists, and the default minifying filter expects mipmaps, without which
            // the texture would be incomplete.
            TexParameterNative(Texture2D, MinFilter, Nearest);
            TexParameterNative(Texture2D, MagFilter, Nearest);
            TexParameterNative(Texture2D, WrapS, ClampToEdge);
            TexParameterNative(Texture2D, WrapT, ClampToEdge);
            BindTextureNative(Texture2D, 0);
            // Covers every call since the errors were drained, parameters included. The caller
            // owns the returned id; a refused texture is deleted here.
            if (id != 0 && GetErrorNative() == 0) return id;
            if (id != 0) DeleteTexturesNative(1, &id);
            return 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; return 0; }
    }

    /// <summary>Makes a one-channel texture sample as white with its red channel as alpha; false when that failed.</summary>
    public static bool WhiteWithAlphaFromRed(uint texture)
    {
        if (unavailable) return false;
        try
        {
            for (int i = 0; i < 8 && GetErrorNative() != 0; i++) { }
            BindTextureNative(Texture2D, texture);
            // A stored red of 0.25 is sampled as (1, 1, 1, 0.25), so tinting by a colour keeps
            // that colour and takes its coverage from the texture.
            TexParameterNative(Texture2D, SwizzleR, One);
            TexParameterNative(Texture2D, SwizzleG, One);
            TexParameterNative(Texture2D, SwizzleB, One);
            TexParameterNative(Texture2D, SwizzleA, Red);
            BindTextureNative(Texture2D, 0);
            // A driver that rejects the swizzle gives false without setting the shared flag, so
            // the other wrappers go on working.
            return GetErrorNative() == 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; return false; }
    }

    /// <summary>The OpenGL renderer and version strings, or empty when they cannot be read.</summary>
    public static string RendererName()
    {
        try
        {
            // The driver owns the returned text, so it is copied and not freed; a null pointer, as
            // without a current context, becomes an empty string.
            var r = Marshal.PtrToStringUTF8((nint)GetStringNative(Renderer)) ?? "";
            var v = Marshal.PtrToStringUTF8((nint)GetStringNative(Version)) ?? "";
            return v.Length > 0 ? $"{r} (OpenGL {v})" : r;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return ""; }
    }
}
