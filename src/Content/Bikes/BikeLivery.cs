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
}
