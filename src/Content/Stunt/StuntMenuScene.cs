using System.Numerics;
using Content.Scenery;
using Content.Stunt.Menu;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Scenery;
using Game.Stunt.Menu;
using CarShop = Game.Stunt.Shop.Shop;

namespace Content.Stunt;

/// <summary>
/// The stunt mode's menu: a floating stage in an evening sky with the chosen vehicle on a turntable, and the menu's
/// panels over it (main panel, level list, garage with the shop, settings) under one title line.
/// </summary>
public static partial class StuntMenuScene
{
    public const string SceneName = Game.SceneNames.StuntMenuScene;

    /// <summary>The level buttons of the list; the level scene holds at least as many levels.</summary>
    public const int LevelCount = 10;

    /// <summary>The paint colours of the garage's paint buttons.</summary>
    public static readonly Color4[] PaintColours =
    {
        new(0.8f, 0.06f, 0.06f), new(0.1f, 0.35f, 0.88f), new(0.15f, 0.7f, 0.2f), new(0.95f, 0.75f, 0.1f),
        new(0.55f, 0.15f, 0.8f), new(0.98f, 0.45f, 0.05f), new(0.93f, 0.93f, 0.95f), new(0.08f, 0.08f, 0.1f),
    };

    public static void Register(SceneManager scenes)
    {
        // The mode's texts are loadable from the start, whichever of its scenes runs first.
        StuntResources.Register();
        scenes.Register(SceneName, Build);
    }

    public static void Build()
    {
        StuntResources.Register();
        Sky();
        Camera();
        var turntable = Stage();
        StuntAudio.Build(levelMusicNow: false);
        var logic = new SceneObject("MenuLogic");
        var shop = Shop(turntable);
        Interface(logic, shop, turntable);
    }

    static void Sky()
    {
        RenderSettings.Reset();
        RenderSettings.SkyTop = new Color4(0.1f, 0.14f, 0.38f);
        RenderSettings.SkyHorizon = new Color4(0.98f, 0.62f, 0.42f);
        RenderSettings.SkyBottom = new Color4(0.45f, 0.36f, 0.52f);
        RenderSettings.FogColor = new Color4(0.78f, 0.58f, 0.56f);
        RenderSettings.FogDensity = 0.006f;
        RenderSettings.AmbientColor = new Color4(0.5f, 0.45f, 0.6f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(28f, -50f, 0f);
        sun.AddComponent(new DirectionalLight { Color = new Color4(1f, 0.86f, 0.72f), Intensity = 1.1f });
    }

    static void Camera()
    {
        var cam = new SceneObject("Main Camera") { Tag = Game.SceneTags.MainCamera };
        // The stage stands right of the middle: the panels take the left.
        cam.Transform.Position = new Vector3(-1.7f, 1.35f, -4.9f);
        cam.Transform.LookAt(new Vector3(-1.5f, 0.2f, 0f));
        cam.AddComponent(new Camera { FieldOfView = 50f, NearClip = 0.1f, FarClip = 600f });
    }

    static readonly Color4 Concrete = new(0.55f, 0.56f, 0.6f);
    static readonly Color4 Steel = new(0.3f, 0.32f, 0.38f);
    static readonly Color4 Neon = new(0.3f, 0.9f, 1f);
    static readonly Color4 Amber = new(1f, 0.7f, 0.2f);

    /// <summary>The floating stage: a platform with a hazard rim, the turntable, lamps, diamonds, ramps and clouds around.</summary>
    static SceneObject Stage()
    {
        var stage = new SceneObject("Stage");
        Solid(stage, "platform", Primitives.Cylinder(3.4f, 0.5f, 40), new Vector3(0f, -0.45f, 0f), Concrete, 0.2f);
        Solid(stage, "platform_rim", Primitives.Cylinder(3.5f, 0.14f, 40), new Vector3(0f, -0.33f, 0f), new Color4(0.95f, 0.75f, 0.1f), 0.4f);
        Solid(stage, "platform_under", Primitives.Cone(3.3f, 0.6f, 2.2f, 24), new Vector3(0f, -1.8f, 0f), new Color4(0.38f, 0.34f, 0.4f), 0.1f);
        Solid(stage, "turntable_base", Primitives.Cylinder(1.55f, 0.16f, 40), new Vector3(0f, -0.12f, 0f), Steel, 0.7f, shadow: true);
        var ring = new SceneObject("turntable_ring", stage.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, -0.06f, 0f);
        ring.AddComponent(new MeshRenderer { Mesh = Primitives.Cylinder(1.6f, 0.04f, 48), SharedMaterial = SceneryKit.LampMaterial(Neon * 0.9f), CastShadows = false });

        var turntable = new SceneObject("Turntable", stage.Transform);
        Solid(turntable, "disc", Primitives.Cylinder(1.45f, 0.06f, 40), new Vector3(0f, -0.01f, 0f), new Color4(0.16f, 0.17f, 0.2f), 0.85f, shadow: true);

        // Running lamps around the rim, every other one in turn. The near left of the rim has none: there a lamp
        // showed as a dark blot through the panels' buttons, or as a big blob right in front of the camera.
        var lamps = new SceneObject("RimLamps", stage.Transform);
        var lamp = SceneryKit.LampMaterial(Amber);
        var blink = new lightBlink { blinkTime = 0.45f, alternateBlink = true };
        for (int i = 0; i < 20; i++)
        {
            if (i is >= 11 and <= 17) continue;
            float a = i * MathF.Tau / 20;
            var l = new SceneObject("lamp_" + i, lamps.Transform);
            l.Transform.LocalPosition = new Vector3(MathF.Sin(a) * 3.3f, -0.1f, MathF.Cos(a) * 3.3f);
            l.AddComponent(new MeshRenderer { Mesh = Primitives.Sphere(0.07f, 8, 5), SharedMaterial = lamp, CastShadows = false });
            blink.blinkLight.Add(l);
        }
        lamps.AddComponent(blink);

        SceneryKit.SpinningDiamond("Diamond_1", new Vector3(2.7f, 1.2f, 1.6f), 1.1f, new Color4(0.3f, 0.85f, 1f));
        SceneryKit.SpinningDiamond("Diamond_2", new Vector3(-0.6f, 1.9f, 3.2f), 1.2f, new Color4(0.95f, 0.35f, 0.9f));
        SceneryKit.SpinningDiamond("Diamond_3", new Vector3(6.5f, 1.6f, 9f), 1.8f, new Color4(0.4f, 1f, 0.6f));

        // Stunt pieces floating further out: ramps and a loop of platforms.
        Ramp("Ramp_1", new Vector3(9f, -1.5f, 16f), -25f, new Color4(0.9f, 0.3f, 0.15f));
        Ramp("Ramp_2", new Vector3(-12f, 1f, 24f), 30f, new Color4(0.2f, 0.55f, 0.95f));
        Ramp("Ramp_3", new Vector3(22f, 4f, 40f), -10f, new Color4(0.95f, 0.8f, 0.15f));
        for (int i = 0; i < 6; i++)
        {
            float a = i / 6f * MathF.Tau;
            Solid(null, "Floater_" + i, Primitives.Box(4f, 0.4f, 3f), new Vector3(-20f + MathF.Cos(a) * 9f, -4f + i * 1.6f, 45f + MathF.Sin(a) * 9f), Concrete, 0.2f);
        }
        Clouds();
        return turntable;
    }

    static void Ramp(string name, Vector3 at, float yaw, Color4 colour)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        Solid(o, "deck", Primitives.Box(4f, 0.3f, 8f), Vector3.Zero, Concrete, 0.2f).Transform.LocalRotation = Rotations.Euler(-18f, 0f, 0f);
        Solid(o, "edge_l", Primitives.Box(0.2f, 0.5f, 8.1f), new Vector3(-2f, 0.1f, 0f), colour, 0.4f).Transform.LocalRotation = Rotations.Euler(-18f, 0f, 0f);
        Solid(o, "edge_r", Primitives.Box(0.2f, 0.5f, 8.1f), new Vector3(2f, 0.1f, 0f), colour, 0.4f).Transform.LocalRotation = Rotations.Euler(-18f, 0f, 0f);
    }

    static void Clouds()
    {
        var white = new Material(new Color4(1f, 0.93f, 0.9f), "cloud") { Glossiness = 0f };
        var puff = Primitives.Sphere(1f, 14, 8);
        ReadOnlySpan<Vector4> clouds = [new(-30, -6, 60, 7), new(25, -10, 70, 9), new(-8, -14, 35, 6), new(40, 2, 110, 14), new(-55, 6, 120, 16), new(12, -20, 50, 8)];
        for (int i = 0; i < clouds.Length; i++)
        {
            var c = clouds[i];
            var cloud = new SceneObject("Cloud_" + i);
            cloud.Transform.Position = new Vector3(c.X, c.Y, c.Z);
            for (int k = 0; k < 4; k++)
            {
                var p = new SceneObject("puff", cloud.Transform);
                p.Transform.LocalPosition = new Vector3((k - 1.5f) * c.W * 0.55f, MathF.Sin(k * 1.7f) * c.W * 0.15f, 0f);
                p.Transform.LocalScale = new Vector3(c.W * (0.7f + 0.1f * k % 3), c.W * 0.45f, c.W * 0.6f);
                p.AddComponent(new MeshRenderer { Mesh = puff, SharedMaterial = white, CastShadows = false });
            }
        }
    }

    /// <summary>A plain lit solid; only the stage itself casts the sun's shadow (far pieces would stretch the shadow map over the sky).</summary>
    static SceneObject Solid(SceneObject? parent, string name, Mesh mesh, Vector3 at, Color4 colour, float gloss, bool shadow = false)
    {
        var o = new SceneObject(name, parent?.Transform);
        o.Transform.LocalPosition = at;
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = new Material(colour) { Glossiness = gloss }, CastShadows = shadow });
        return o;
    }

    /// <summary>The shop on its own object (always there, so the turntable shows a vehicle from the first frame) over the display models.</summary>
    static CarShop Shop(SceneObject turntable)
    {
        var models = new SceneObject("Cars", turntable.Transform);
        var paints = GarageModels.Build(models.Transform);
        turntable.AddComponent(new Turntable { Paints = paints });
        var vehicles = StuntVehicleCatalog.All;
        var prices = new int[vehicles.Count];
        var names = new string[vehicles.Count];
        for (int i = 0; i < vehicles.Count; i++)
        {
            prices[i] = vehicles[i].Price;
            names[i] = StuntResources.VehicleNameKey(i);
        }
        var o = new SceneObject("Shop");
        return (CarShop)o.AddComponent(new CarShop { Cars = models.Transform, CarPrices = prices, CarNames = names });
    }
}
