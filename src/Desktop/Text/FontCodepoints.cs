/*
 * Finds the cmap table in the font's table directory, picks its best Unicode subtable and expands
 * that into a sorted set of codepoints, which yields an ascending array without duplicates.
 * Characters mapped to glyph 0, the missing glyph, are left out. GameFont catches the
 * InvalidDataException thrown here and goes on with an empty list, which leads it to the built-in
 * font.
 */
using System.Buffers.Binary;

namespace Desktop.Text;

/// <summary>Reads the characters an OpenType/TrueType font maps (its cmap table), so the atlas holds exactly those.</summary>
public static class FontCodepoints
{
    /// <summary>Every Unicode codepoint the font has a glyph for, ascending. Throws <see cref="InvalidDataException"/> for a file that is not a single font.</summary>
    public static int[] Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) throw new InvalidDataException("too short for a font");
        uint tag = U32(font, 0);
        if (tag == 0x74746366) throw new InvalidDataException("a font collection, not a single font"); // 'ttcf'
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) throw new InvalidDataException("not an OpenType or TrueType font");
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + 16 * i;
            // A directory that is cut short ends the search, which then fails as a font without a
            // cmap.
            if (rec + 16 > font.Length) break;
            if (U32(font, rec) != 0x636D6170) continue; // 'cmap'
            int offset = (int)U32(font, rec + 8);
            int length = (int)U32(font, rec + 12);
            // Values of 2^31 and up turn negative in the casts, so the first two tests reject them
            // too; four bytes are the least that holds the subtable count.
            if (offset < 0 || length < 4 || offset + length > font.Length) throw new InvalidDataException("cmap table lies outside the file");
            return ReadCmap(font.Slice(offset, length));
        }
        throw new InvalidDataException("the font has no cmap table");
    }

    static int[] ReadCmap(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = 4 + 8 * i;
            if (rec + 8 > cmap.Length) break;
            int platform = U16(cmap, rec), encoding = U16(cmap, rec + 2);
            int offset = (int)U32(cmap, rec + 4);
            if (offset + 4 > cmap.Length) continue;
            int format = U16(cmap, offset);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // A full-range table (format 12) beats the 16-bit one (format 4).
            int rank = format == 12 ? 2 : format == 4 ? 1 : 0;
            // Rank 0 never beats the initial 0, so other formats are passed over, and of two equal
            // ranks the first stays.
            if (rank > bestRank) { bestRank = rank; best = offset; }
        }
        if (best < 0) throw new InvalidDataException("the font has no Unicode character map");
        var set = new SortedSet<int>();
        // The slice runs to the end of the cmap, so the readers check against that end and not the
        // subtable's own length.
        var sub = cmap[best..];
        if (bestRank == 2) ReadFormat12(sub, set); else ReadFormat4(sub, set);
        // U+FFFF is a noncharacter; the format 4 loop already stops before it, but a format 12
        // group can add it.
        set.Remove(0xFFFF);
        var result = new int[set.Count];
        set.CopyTo(result);
        return result;
    }

    static void ReadFormat4(ReadOnlySpan<byte> t, SortedSet<int> set)
    {
        int segX2 = U16(t, 6);
        // segX2 is twice the segment count, which is the byte size of each array; the extra 2
        // skips a padding field. With segX2 = 8 the arrays start at 14, 24, 32 and 40.
        int ends = 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        if (ranges + segX2 > t.Length) throw new InvalidDataException("truncated character map");
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = U16(t, ends + 2 * s), start = U16(t, starts + 2 * s);
            int delta = (short)U16(t, deltas + 2 * s);
            int rangeOffsetPos = ranges + 2 * s;
            int rangeOffset = U16(t, rangeOffsetPos);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from the position of its own field: field at 40, offset 8
                    // and the third character give 52.
                    int at = rangeOffsetPos + rangeOffset + 2 * (c - start);
                    if (at + 2 > t.Length) continue;
                    glyph = U16(t, at);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) set.Add(c);
            }
        }
    }

    static void ReadFormat12(ReadOnlySpan<byte> t, SortedSet<int> set)
    {
        long groups = U32(t, 12);
        for (long g = 0; g < groups; g++)
        {
            int rec = 16 + (int)(12 * g);
            if (rec + 12 > t.Length) throw new InvalidDataException("truncated character map");
            uint start = U32(t, rec), end = U32(t, rec + 4), glyph = U32(t, rec + 8);
            // The upper limit also bounds the loop below, which a damaged group could otherwise
            // stretch to billions of steps.
            if (end > 0x10FFFF || end < start) continue;
            // Glyphs rise along with the characters, so a group starting at glyph 0 loses only its
            // first character.
            for (uint c = start; c <= end; c++) if (glyph + (c - start) != 0) set.Add((int)c);
        }
    }

    static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);
    static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
}
