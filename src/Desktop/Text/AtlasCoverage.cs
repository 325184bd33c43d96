namespace Desktop.Text;

/// <summary>The font atlas's coverage channel, taken out of the library's grey-and-alpha atlas.</summary>
static class AtlasCoverage
{
    /// <summary>Texels in an image of <paramref name="levels"/> mipmap levels, each half the one before and at least 1x1.</summary>
    public static int Texels(int width, int height, int levels)
    {
        int texels = 0;
        for (int l = 0, w = width, h = height; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            texels += w * h;
        return texels;
    }

    /// <summary>The alpha of each grey-and-alpha texel pair; null when any grey is not white, since then the alpha alone would lose it.</summary>
    public static byte[]? FromWhiteGrayAlpha(ReadOnlySpan<byte> grayAlpha)
    {
        var alpha = new byte[grayAlpha.Length / 2];
        for (int i = 0; i < alpha.Length; i++)
        {
            if (grayAlpha[2 * i] != 255) return null;
            alpha[i] = grayAlpha[2 * i + 1];
        }
        return alpha;
    }
}
