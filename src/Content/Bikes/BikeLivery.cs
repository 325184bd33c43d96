using Engine.Mathematics;

namespace Content.Bikes;

/// <summary>The colours of a rig: paint, accents, rims, fork and frame.</summary>
public sealed record BikeLivery(Color4 Paint, Color4 Accent, Color4 Rim, Color4 ForkTubes, Color4 Frame)
{
    public static readonly Color4 Black = new(0.05f, 0.05f, 0.06f);
    public static readonly Color4 Rubber = new(0.03f, 0.03f, 0.03f);
    public static readonly Color4 DarkMetal = new(0.18f, 0.18f, 0.2f);
    public static readonly Color4 Steel = new(0.62f, 0.63f, 0.66f);
    public static readonly Color4 Chrome = new(0.8f, 0.8f, 0.83f);

    /// <summary>Racing red with white, gold wheels and fork.</summary>
    public static readonly BikeLivery First = new(new Color4(0.78f, 0.05f, 0.05f), new Color4(0.95f, 0.95f, 0.95f),
        new Color4(0.85f, 0.62f, 0.16f), new Color4(0.9f, 0.68f, 0.2f), new Color4(0.55f, 0.56f, 0.6f));

    /// <summary>Blue and white with light wheels and a black frame.</summary>
    public static readonly BikeLivery Second = new(new Color4(0.08f, 0.24f, 0.72f), new Color4(0.95f, 0.95f, 0.95f),
        new Color4(0.75f, 0.76f, 0.8f), new Color4(0.25f, 0.25f, 0.28f), new Color4(0.12f, 0.12f, 0.14f));

    public static BikeLivery For(BikeKind kind) => kind == BikeKind.First ? First : Second;

    /// <summary>Deep red with cream, polished rims, chrome fork and a black frame.</summary>
    public static readonly BikeLivery Road = new(new Color4(0.62f, 0.06f, 0.07f), new Color4(0.93f, 0.88f, 0.74f),
        new Color4(0.72f, 0.73f, 0.76f), new Color4(0.8f, 0.8f, 0.83f), new Color4(0.1f, 0.1f, 0.11f));

    /// <summary>Blue and white with light wheels and a black frame.</summary>
    public static readonly BikeLivery Sport = Second;

    /// <summary>Gloss black with acid green, green rims, dark fork.</summary>
    public static readonly BikeLivery SuperSport = new(new Color4(0.07f, 0.07f, 0.08f), new Color4(0.3f, 0.85f, 0.15f),
        new Color4(0.3f, 0.85f, 0.15f), new Color4(0.2f, 0.2f, 0.22f), new Color4(0.16f, 0.16f, 0.18f));

    /// <summary>Orange plastics with black graphics, black rims, a gold fork and an orange frame.</summary>
    public static readonly BikeLivery Motocross = new(new Color4(0.98f, 0.45f, 0.04f), new Color4(0.07f, 0.07f, 0.08f),
        new Color4(0.1f, 0.1f, 0.11f), new Color4(0.88f, 0.64f, 0.18f), new Color4(0.9f, 0.42f, 0.05f));

    public static BikeLivery For(BikeModel model) => model switch
    {
        BikeModel.Road => Road,
        BikeModel.SuperSport => SuperSport,
        BikeModel.Motocross => Motocross,
        _ => Sport,
    };
}
