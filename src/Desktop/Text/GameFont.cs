using System.Numerics;
using Engine.Core;
using Raylib_cs;

namespace Desktop.Text;

/// <summary>The game's font as glyph atlases at two sizes; text picks the atlas nearest its size so it stays crisp.</summary>
sealed unsafe class GameFont : IDisposable
{
    /// <summary>Atlas sizes in pixels: small text uses the first, large text the second.</summary>
    public const int SmallAtlas = 32, LargeAtlas = 64;
    /// <summary>Distance between the tops of two lines, in font sizes: the interface's own line spacing.</summary>
    public const float LineAdvance = Engine.UI.TextLayout.LineSpacing;

    readonly Atlas small, large;

    public GameFont(string path)
    {
        int[] codepoints = ReadCodepoints(path);
        small = Atlas.Load(path, SmallAtlas, codepoints);
        large = codepoints.Length > 0 ? Atlas.Load(path, LargeAtlas, codepoints) : small;
        if (small.IsDefault) DebugLog.Warning($"Font {path} could not be loaded; texts use the built-in font (Latin letters only)");
    }

    /// <summary>True when the bundled font is in use (not the library's fallback).</summary>
    public bool Loaded => !small.IsDefault;
    public int GlyphCount => small.Font.GlyphCount;

    static int[] ReadCodepoints(string path)
    {
        try { return FontCodepoints.Read(File.ReadAllBytes(path)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            DebugLog.Warning($"Font {path} is not readable: {ex.Message}");
            return [];
        }
    }

    Atlas Pick(float size) => size <= SmallAtlas * 1.15f ? small : large;

    /// <summary>Size of the text's box: the widest line and the height of its lines.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        if (!(size > 0)) return Vector2.Zero;
        // An empty text is one empty line, as the interface lays it out.
        if (text.IsEmpty) return new Vector2(0, size);
        var atlas = Pick(size);
        float scale = size / atlas.Font.BaseSize;
        float width = 0, line = 0;
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n') { width = MathF.Max(width, line); line = 0; lines++; continue; }
            if (cp == '\r') continue;
            line += atlas.Advance(cp) * scale;
        }
        width = MathF.Max(width, line);
        return new Vector2(width, size + (lines - 1) * size * LineAdvance);
    }

    /// <summary>Emits one textured quad per glyph, the text's top left at <paramref name="position"/> before the transform.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color color, in Matrix3x2 transform)
    {
        if (text.IsEmpty || !(size > 0)) return;
        var atlas = Pick(size);
        var font = atlas.Font;
        float scale = size / font.BaseSize;
        float pad = font.GlyphPadding;
        // Unrotated, unscaled text starts on a whole pixel so small sizes stay sharp.
        if (transform.M11 == 1f && transform.M22 == 1f && transform.M12 == 0f && transform.M21 == 0f)
            position = new Vector2(MathF.Round(position.X + transform.M31) - transform.M31, MathF.Round(position.Y + transform.M32) - transform.M32);
        float x = position.X, y = position.Y;
        float texW = font.Texture.Width, texH = font.Texture.Height;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n') { x = position.X; y += size * LineAdvance; continue; }
            if (cp == '\r') continue;
            int g = atlas.Index(cp);
            var info = font.Glyphs[g];
            if (cp != ' ' && cp != '\t' && cp != 0x3000)
            {
                var rec = font.Recs[g];
                float gx = x + (info.OffsetX - pad) * scale, gy = y + (info.OffsetY - pad) * scale;
                float gw = (rec.Width + 2 * pad) * scale, gh = (rec.Height + 2 * pad) * scale;
                float u0 = (rec.X - pad) / texW, v0 = (rec.Y - pad) / texH;
                float u1 = (rec.X + rec.Width + pad) / texW, v1 = (rec.Y + rec.Height + pad) / texH;
                Rendering.Immediate.Quad(font.Texture.Id, new Vector2(gx, gy), new Vector2(gw, gh), u0, v0, u1, v1, color, transform);
            }
            x += atlas.Advance(cp, g) * scale;
        }
    }

    static int NextCodepoint(ReadOnlySpan<char> s, ref int i)
    {
        char c = s[i];
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; return char.ConvertToUtf32(c, s[i]); }
        return c;
    }

    public void Dispose()
    {
        small.Unload();
        if (!ReferenceEquals(large, small)) large.Unload();
    }

    sealed class Atlas
    {
        public Font Font;
        public bool IsDefault;
        readonly Dictionary<int, int> index = new();
        int fallback;

        public static Atlas Load(string path, int size, int[] codepoints)
        {
            var a = new Atlas();
            var def = Raylib.GetFontDefault();
            if (codepoints.Length > 0 && File.Exists(path))
            {
                a.Font = LoadWithMipmaps(path, size, codepoints);
                // A font the library cannot read comes back without glyphs.
                a.IsDefault = a.Font.Texture.Id == 0 || a.Font.GlyphCount == 0;
            }
            else a.IsDefault = true;
            if (a.IsDefault) a.Font = def;
            else
            {
                Raylib.SetTextureFilter(a.Font.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(a.Font.Texture, TextureWrap.Clamp);
            }
            for (int i = 0; i < a.Font.GlyphCount; i++) a.index[a.Font.Glyphs[i].Value] = i;
            a.fallback = a.index.TryGetValue('?', out int q) ? q : 0;
            return a;
        }

        const int Padding = 4; // as the library pads its own atlases

        /// <summary>
        /// The atlas with its mipmaps made on the CPU before the upload: on software OpenGL the driver's own mipmap
        /// pass costs more at start-up than the whole rest of the font.
        /// </summary>
        static Font LoadWithMipmaps(string path, int size, int[] codepoints)
        {
            var data = File.ReadAllBytes(path);
            fixed (byte* d = data)
            fixed (int* cps = codepoints)
            {
                var glyphs = Raylib.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
                if (glyphs == null) return default;
                Rectangle* recs = null;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
                // Drawing needs only the atlas and the glyphs' metrics: the glyphs' own bitmaps would stay in memory for nothing.
                for (int i = 0; i < codepoints.Length; i++)
                {
                    Raylib.UnloadImage(glyphs[i].Image);
                    glyphs[i].Image = default;
                }
                Raylib.ImageMipmaps(&atlas);
                var texture = CoverageTexture(atlas) ?? Raylib.LoadTextureFromImage(atlas);
                Raylib.UnloadImage(atlas);
                return new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
            }
        }

        /// <summary>
        /// The atlas as one byte of coverage a texel, read back as white with that alpha: the library's atlas is white
        /// everywhere in its grey channel, so the texture samples the same at half the memory. Null when the atlas is
        /// not in that form or the driver cannot swizzle.
        /// </summary>
        static Texture2D? CoverageTexture(Image atlas)
        {
            if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Data == null) return null;
            int texels = AtlasCoverage.Texels(atlas.Width, atlas.Height, atlas.Mipmaps);
            var alpha = AtlasCoverage.FromWhiteGrayAlpha(new ReadOnlySpan<byte>(atlas.Data, texels * 2));
            if (alpha == null) return null;
            uint id;
            fixed (byte* a = alpha) id = Rlgl.LoadTexture(a, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayscale, atlas.Mipmaps);
            if (id == 0) return null;
            if (!Rendering.GlNative.WhiteWithAlphaFromRed(id))
            {
                Rlgl.UnloadTexture(id);
                return null;
            }
            return new Texture2D { Id = id, Width = atlas.Width, Height = atlas.Height, Mipmaps = atlas.Mipmaps, Format = PixelFormat.UncompressedGrayscale };
        }

        public int Index(int codepoint)
        {
            if (index.TryGetValue(codepoint, out int i)) return i;
            if (codepoint >= ' ' && !IsDefault && missing.Add(codepoint))
            {
                string shown = codepoint is >= 0xD800 and <= 0xDFFF || codepoint > 0x10FFFF ? "" : $"'{char.ConvertFromUtf32(codepoint)}' ";
                DebugLog.Warning($"The game font has no {shown}(U+{codepoint:X4}); it shows as '?'. Rebuild it with src/Content/Fonts/make-font.sh");
            }
            return fallback;
        }

        readonly HashSet<int> missing = new();

        public float Advance(int codepoint) => Advance(codepoint, Index(codepoint));

        public float Advance(int codepoint, int g)
        {
            if (codepoint == '\t') return 4 * Advance(' ');
            var info = Font.Glyphs[g];
            // The built-in font has no advances; it spaces glyphs by their width plus one pixel at its size.
            return info.AdvanceX != 0 ? info.AdvanceX : Font.Recs[g].Width + (IsDefault ? 1 : 0);
        }

        public void Unload() { if (!IsDefault) Raylib.UnloadFont(Font); }
    }
}
