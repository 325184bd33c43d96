using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Stunt.Levels;

/// <summary>The stunt levels' generated textures: deck tiles, slab sides and the finish checker. Light, so vertex colours tint them.</summary>
public static class StuntTextures
{
    static Texture2D? deck, side, checker;

    /// <summary>2 x 2 anti-slip deck plates with grooves between them; plain light grey at the middle of each plate (texture coordinate 0.25, 0.25) for kerbs.</summary>
    public static Texture2D Deck => deck ??= MakeDeck();

    /// <summary>Slab sides: a bright top band, ribbed panels, a darker foot.</summary>
    public static Texture2D Side => side ??= MakeSide();

    /// <summary>A black and white checker, four squares by one.</summary>
    public static Texture2D Checker => checker ??= MakeChecker();

    static Texture2D MakeDeck()
    {
        const int n = 128, tile = 64;
        var t = new Texture2D(n, n, "stunt_deck") { Repeat = true, Smooth = true };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                int tx = x % tile, ty = y % tile;
                int edge = Math.Min(Math.Min(tx, tile - 1 - tx), Math.Min(ty, tile - 1 - ty));
                float v;
                if (edge < 1) v = 0.66f;
                else if (edge < 2) v = 0.8f;
                else
                {
                    // Raised diamond pattern of an anti-slip plate, faint, and a little wear.
                    int d = ((tx + ty) % 12 < 2 || (tx - ty + 120) % 12 < 2) ? 1 : 0;
                    v = 0.95f - 0.05f * d - 0.03f * Hash(x, y);
                }
                bool bolt = (tx == 6 || tx == tile - 7) && (ty == 6 || ty == tile - 7);
                if (bolt) v = 0.7f;
                // Plain at each plate's middle, where the kerbs sample the texture.
                if (tx >= 28 && tx < 37 && ty >= 28 && ty < 37) v = 0.95f;
                t[x, y] = Grey(v);
            }
        t.MarkChanged();
        return t;
    }

    static Texture2D MakeSide()
    {
        const int n = 64;
        var t = new Texture2D(n, n, "stunt_side") { Repeat = true, Smooth = true };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Row 0 is the top of the image, which the slab maps to its top edge.
                float v;
                if (y < 6) v = 1f;
                else if (y < 8) v = 0.55f;
                else if (y > n - 8) v = 0.5f;
                else v = (x % 16) < 2 ? 0.62f : 0.86f - 0.08f * (y - 8) / (n - 16f);
                t[x, y] = Grey(v);
            }
        // Plain white where texture coordinate (0.25, 0.25) falls, as on the deck, for the underside and ends.
        for (int y = 44; y < 52; y++)
            for (int x = 12; x < 20; x++) t[x, y] = Grey(1f);
        t.MarkChanged();
        return t;
    }

    static Texture2D MakeChecker()
    {
        var t = new Texture2D(8, 2, "stunt_checker") { Repeat = true, Smooth = false };
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 8; x++) t[x, y] = Grey(((x / 2 + y) & 1) == 0 ? 0.96f : 0.08f);
        t.MarkChanged();
        return t;
    }

    static Color32 Grey(float v) => Color32.From(new Color4(v, v, v));

    static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xffff) / 65535f;
    }
}
