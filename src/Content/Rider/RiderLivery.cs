using Engine.Mathematics;

namespace Content.Rider;

/// <summary>A rider's team colours: jacket and its accents, trousers, helmet, visor, gloves and boots.</summary>
public sealed record RiderLivery(Color4 Jacket, Color4 Accent, Color4 Trousers, Color4 Helmet, Color4 HelmetAccent, Color4 Visor, Color4 Gloves, Color4 Boots)
{
    static readonly Color4 Black = new(0.05f, 0.05f, 0.06f);
    static readonly Color4 Smoke = new(0.05f, 0.06f, 0.09f);
    static readonly Color4 White = new(0.94f, 0.94f, 0.94f);

    /// <summary>Red leathers with white, a white helmet with a red stripe (the red bike's team).</summary>
    public static readonly RiderLivery First = new(new Color4(0.74f, 0.06f, 0.06f), White, new Color4(0.13f, 0.13f, 0.15f),
        White, new Color4(0.8f, 0.07f, 0.07f), Smoke, Black, Black);

    /// <summary>Blue leathers with yellow, a yellow helmet with a blue stripe (the blue bike's team).</summary>
    public static readonly RiderLivery Second = new(new Color4(0.08f, 0.24f, 0.72f), new Color4(0.96f, 0.78f, 0.1f), new Color4(0.1f, 0.11f, 0.14f),
        new Color4(0.97f, 0.8f, 0.12f), new Color4(0.08f, 0.22f, 0.7f), Smoke, Black, new Color4(0.85f, 0.86f, 0.88f));

    public static RiderLivery For(RiderKind kind) => kind == RiderKind.First ? First : Second;
}
