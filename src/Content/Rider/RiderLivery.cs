using Content.Bikes;
using Engine.Mathematics;

namespace Content.Rider;

/// <summary>
/// A rider's team colours: jacket and its accents, trousers, helmet, visor, gloves and boots. Off road the rider wears
/// a jersey, a peaked helmet with goggles instead of a visor.
/// </summary>
public sealed record RiderLivery(Color4 Jacket, Color4 Accent, Color4 Trousers, Color4 Helmet, Color4 HelmetAccent, Color4 Visor, Color4 Gloves, Color4 Boots,
    bool Offroad = false)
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

    /// <summary>A black jacket with cream, dark jeans, a cream helmet with a red stripe and brown boots (the roadster).</summary>
    public static readonly RiderLivery Road = new(new Color4(0.08f, 0.08f, 0.09f), new Color4(0.9f, 0.85f, 0.72f), new Color4(0.12f, 0.16f, 0.28f),
        new Color4(0.9f, 0.86f, 0.74f), new Color4(0.62f, 0.06f, 0.07f), Smoke, new Color4(0.3f, 0.18f, 0.1f), new Color4(0.3f, 0.18f, 0.1f));

    /// <summary>Black leathers with acid green, a green and black helmet (the super-sport's team).</summary>
    public static readonly RiderLivery SuperSport = new(new Color4(0.07f, 0.07f, 0.08f), new Color4(0.3f, 0.85f, 0.15f), new Color4(0.07f, 0.07f, 0.08f),
        new Color4(0.3f, 0.85f, 0.15f), new Color4(0.07f, 0.07f, 0.08f), new Color4(0.35f, 0.3f, 0.08f), Black, Black);

    /// <summary>An orange and black jersey, white pants, an orange helmet with a black peak, white boots.</summary>
    public static readonly RiderLivery Motocross = new(new Color4(0.98f, 0.45f, 0.04f), new Color4(0.07f, 0.07f, 0.08f), new Color4(0.92f, 0.92f, 0.9f),
        new Color4(0.98f, 0.45f, 0.04f), new Color4(0.07f, 0.07f, 0.08f), new Color4(0.55f, 0.7f, 0.85f), Black, new Color4(0.92f, 0.92f, 0.9f), Offroad: true);

    public static RiderLivery For(RiderKind kind) => kind == RiderKind.First ? First : Second;

    /// <summary>
    /// The team that rides a bike livery: the bikes' own teams for their liveries, otherwise leathers in the bike's
    /// paint and accent.
    /// </summary>
    public static RiderLivery Matching(BikeLivery bike)
    {
        if (bike == BikeLivery.First) return First;
        if (bike == BikeLivery.Second) return Second;
        if (bike == BikeLivery.Road) return Road;
        if (bike == BikeLivery.SuperSport) return SuperSport;
        if (bike == BikeLivery.Motocross) return Motocross;
        return new RiderLivery(bike.Paint, bike.Accent, new Color4(0.12f, 0.12f, 0.14f), bike.Accent, bike.Paint, Smoke, Black, Black);
    }
}
