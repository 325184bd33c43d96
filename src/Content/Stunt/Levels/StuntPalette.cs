/*
 * Supplies the fixed colour sets that tint stunt courses, built once as shared instances when the
 * type initialises. Callers pass a zero-based level index to the lookup, which wraps it into the
 * table; the lobby set stands apart and is never returned by that lookup. Prop builders such as
 * the pillars and pennants take one palette and read single colours from it.
 */
using Engine.Mathematics;

namespace Content.Stunt.Levels;

/// <summary>A level's colours: deck tint, the two kerb colours, slab sides and underside, and the props' accent.</summary>
public sealed record StuntPalette(Color4 Deck, Color4 KerbA, Color4 KerbB, Color4 Side, Color4 Under, Color4 Accent)
{
    static Color4 C(float r, float g, float b) => new(r, g, b);
    /// <summary>
    /// Must stay above the palettes: static initialisers run in textual order, so a palette built
    /// earlier would copy a default, all-zero colour.
    /// </summary>
    static readonly Color4 White = C(0.96f, 0.96f, 0.96f);

    /// <summary>One palette per level, in level order (a longer level list starts over).</summary>
    public static readonly StuntPalette[] All =
    [
        new(C(1f, 0.9f, 0.55f), C(0.9f, 0.12f, 0.1f), White, C(1f, 0.55f, 0.15f), C(0.55f, 0.3f, 0.12f), C(0.95f, 0.2f, 0.15f)),
        new(C(0.62f, 0.85f, 1f), C(0.1f, 0.35f, 0.9f), White, C(0.2f, 0.35f, 0.75f), C(0.12f, 0.18f, 0.4f), C(1f, 0.8f, 0.1f)),
        new(C(0.65f, 1f, 0.75f), C(0.1f, 0.6f, 0.25f), White, C(0.15f, 0.65f, 0.45f), C(0.08f, 0.3f, 0.22f), C(1f, 0.45f, 0.6f)),
        new(C(1f, 0.72f, 0.68f), C(0.95f, 0.3f, 0.45f), White, C(0.9f, 0.4f, 0.35f), C(0.45f, 0.15f, 0.15f), C(0.2f, 0.7f, 0.95f)),
        new(C(0.85f, 0.75f, 1f), C(0.55f, 0.2f, 0.9f), C(1f, 0.85f, 0.2f), C(0.5f, 0.3f, 0.85f), C(0.25f, 0.12f, 0.4f), C(1f, 0.85f, 0.2f)),
        new(C(1f, 0.8f, 0.55f), C(0.05f, 0.6f, 0.6f), White, C(0.1f, 0.6f, 0.62f), C(0.05f, 0.28f, 0.3f), C(1f, 0.5f, 0.1f)),
        new(C(0.85f, 1f, 0.5f), C(0.12f, 0.12f, 0.14f), C(0.75f, 0.95f, 0.2f), C(0.35f, 0.6f, 0.1f), C(0.15f, 0.22f, 0.06f), C(0.15f, 0.15f, 0.18f)),
        new(C(1f, 0.62f, 0.55f), C(0.95f, 0.75f, 0.15f), C(0.8f, 0.08f, 0.08f), C(0.75f, 0.12f, 0.1f), C(0.35f, 0.05f, 0.05f), C(1f, 0.8f, 0.2f)),
        new(C(0.6f, 1f, 1f), C(0.9f, 0.15f, 0.7f), White, C(0.1f, 0.7f, 0.8f), C(0.05f, 0.3f, 0.38f), C(0.95f, 0.2f, 0.75f)),
        new(C(1f, 0.88f, 0.45f), C(0.1f, 0.1f, 0.12f), C(0.95f, 0.75f, 0.15f), C(0.2f, 0.2f, 0.24f), C(0.08f, 0.08f, 0.1f), C(0.95f, 0.75f, 0.15f)),
    ];

    /// <summary>
    /// The remainder keeps the sign of the level, so adding the length and reducing again brings
    /// negatives into range. With ten palettes, 12 gives 2, and -1 gives (-1 + 10) % 10 = 9.
    /// </summary>
    public static StuntPalette For(int level) => All[((level % All.Length) + All.Length) % All.Length];

    /// <summary>The common start deck's colours.</summary>
    public static readonly StuntPalette Lobby = new(C(0.86f, 0.8f, 1f), C(0.2f, 0.5f, 1f), White, C(0.55f, 0.6f, 0.7f), C(0.25f, 0.27f, 0.32f), C(0.2f, 0.5f, 1f));
}
