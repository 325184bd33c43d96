using System.Numerics;
using Content.Bikes;
using Content.Rider;
using Engine.Core;
using Engine.Mathematics;

namespace Content.Stunt;

/// <summary>One stunt vehicle: its index (shop child order and the level scene's car row), names, price and build (its bike model rides in its tuning).</summary>
public sealed record StuntVehicle(int Index, string NameZh, string NameEn, int Price, BikeLivery Livery, BikeTuning Tuning, RiderLivery Rider)
{
    public BikeModel Model => Tuning.Model;

    /// <summary>The name in the stunt mode's language ("zh" or anything else for English).</summary>
    public string Name(string language) => language == "zh" ? NameZh : NameEn;
}

/// <summary>
/// The stunt mode's vehicles in index order. The level scene builds its car row from here and the shop shows the
/// same entries, so an index means the same vehicle in both scenes. Vehicle 0 is the free one every player owns.
/// </summary>
public static class StuntVehicleCatalog
{
    static Color4 C(float r, float g, float b) => new(r, g, b);

    static readonly Color4 White = C(0.95f, 0.95f, 0.95f);
    static readonly Color4 Gold = C(0.86f, 0.64f, 0.18f);
    static readonly Color4 Silver = C(0.75f, 0.76f, 0.8f);
    static readonly Color4 Graphite = C(0.14f, 0.14f, 0.16f);

    // Four bike models; every level must stay finishable on every vehicle, so the free one is no slower than the
    // levels ask and the dearer ones pull harder.
    static readonly BikeTuning Standard = BikeTuning.First;
    static readonly BikeTuning Roadster = BikeTuning.Road with { EngineTorque = 15.5f, AirRes = 0.36f };
    static readonly BikeTuning Dirt = BikeTuning.Motocross with { EngineTorque = 15f };
    static readonly BikeTuning Super = BikeTuning.SuperSport;
    static readonly BikeTuning Racer = BikeTuning.Sport with { EngineTorque = 18.5f, MaxEngineRPM = 12000f, EngineRedline = 13000f };
    static readonly BikeTuning Fastest = BikeTuning.SuperSport with { EngineTorque = 21f };

    static readonly Color4 Smoke = C(0.05f, 0.06f, 0.09f);
    static readonly Color4 Black = C(0.06f, 0.06f, 0.07f);

    /// <summary>Leathers in the bike's paint with its accent, a helmet to match.</summary>
    static RiderLivery Team(Color4 jacket, Color4 accent, Color4 helmet, Color4 stripe) =>
        new(jacket, accent, C(0.12f, 0.12f, 0.14f), helmet, stripe, Smoke, Black, Black);

    public static IReadOnlyList<StuntVehicle> All { get; } =
    [
        new(0, "红色闪电", "Red Bolt", 0, BikeLivery.First, Standard, RiderLivery.First),
        new(1, "蓝色疾风", "Blue Gale", 300, new BikeLivery(C(0.1f, 0.35f, 0.85f), White, Silver, C(0.3f, 0.3f, 0.34f), Graphite), Roadster, Team(C(0.1f, 0.3f, 0.8f), White, White, C(0.1f, 0.35f, 0.85f))),
        new(2, "绿色毒蛇", "Green Viper", 600, new BikeLivery(C(0.2f, 0.7f, 0.15f), Graphite, Graphite, Gold, Graphite), Dirt, Team(C(0.18f, 0.62f, 0.14f), Graphite, C(0.2f, 0.7f, 0.15f), White)),
        new(3, "黄金战车", "Gold Charger", 1000, new BikeLivery(C(0.92f, 0.72f, 0.12f), Graphite, Graphite, Gold, C(0.3f, 0.3f, 0.32f)), Super, Team(Graphite, Gold, Gold, Graphite)),
        new(4, "暗夜幽灵", "Night Phantom", 1500, new BikeLivery(C(0.08f, 0.08f, 0.1f), C(0.6f, 0.1f, 0.85f), C(0.55f, 0.15f, 0.8f), Graphite, Graphite), Racer, Team(C(0.08f, 0.08f, 0.1f), C(0.6f, 0.1f, 0.85f), C(0.45f, 0.1f, 0.7f), Graphite)),
        new(5, "橙色火焰", "Orange Blaze", 2500, new BikeLivery(C(0.98f, 0.42f, 0.05f), White, White, Silver, Silver), Fastest, Team(C(0.95f, 0.42f, 0.06f), White, White, C(0.98f, 0.42f, 0.05f))),
    ];

    public static int Count => All.Count;

    /// <summary>The vehicle at <paramref name="index"/>, or vehicle 0 for an index outside the list.</summary>
    public static StuntVehicle At(int index) => index >= 0 && index < All.Count ? All[index] : All[0];

    /// <summary>Builds vehicle <paramref name="index"/> as a ridden rig ("rigid_bike" with <c>MyBike</c> and its rider) on the hub "gameScenario".</summary>
    public static SceneObject BuildRig(int index, Vector3 position, float yaw)
    {
        var v = At(index);
        return BikeRigBuilder.Build(BikeKind.First, position, yaw, v.Tuning, v.Livery, v.Rider);
    }
}
