using System.Numerics;
using Content.Stunt.Levels;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Stunt.Level;

namespace Content.Stunt;

/// <summary>
/// The stunt mode's level scene "Game" (build index 1): every stunt level high in the sky, one inactive tree each
/// under the common start deck, the row of vehicles, the driver, the chase camera, the fade and the interface.
/// </summary>
public static partial class StuntLevelScene
{
    public const string SceneName = "Game";

    public static void Register(SceneManager scenes)
    {
        StuntResources.Register();
        scenes.Register(SceneName, Build);
    }

    public static void Build()
    {
        StuntSky.Build();
        // The mode's sounds and haptics; when they came along from the menu, this scene's copies remove themselves.
        StuntAudio.Build();
        var lobby = Lobby();
        var levels = Levels(lobby, out var points);
        var cars = Vehicles();
        var fade = Fade();
        var driver = new SceneObject("GameManager").AddComponent(new GameManager
        {
            CarList = cars,
            StuntLevels = levels,
            Game_ModeScript = points,
            FadeAnimator = fade,
            CoinParticle = PickupBurst(),
            NosFeedback = NitroFeedback(),
        });
        Interface();
        ChaseCamera(cars[0]);
        Controls();
        new SceneObject("DemoRider").AddComponent(new StuntDemoRider { Enabled = false });
        // The mode's own four-wheeled car, with its enter-vehicle check, is added here.
        ParkedCar();
        StuntDecorations.StartPlaza();
    }

    /// <summary>The vehicle package's buggy parked on the start plaza, ahead and to the right of the spawn; the enter button gets in.</summary>
    static void ParkedCar()
    {
        var spawn = GameManager.DefaultSpawn;
        Content.Stunt.Vehicles.StuntCarBuilder.Build(new Vector3(spawn.X + 4.2f, StuntLevels.DeckY, spawn.Z + 2f), 0f);
        var enter = SceneObject.FindComponent<GUI_Manager>()?.CarEnterButton?.GetComponent<Engine.UI.Button>();
        enter?.OnClick.AddListener(static () => Game.Stunt.Vehicles.VehicleEnterCheck.Nearest?.EnterOrExit());
    }

    /// <summary>The common start deck around the default spawn, with the entry portal over its runway.</summary>
    static Bounds Lobby()
    {
        var course = StuntLevels.Lobby();
        var root = new SceneObject("StartDeck");
        LevelBuilder.Deck(root, course.Sections, StuntPalette.Lobby, "start_deck");
        var kit = new Bikes.MeshKit();
        StuntProps.Pillars(kit, course.Sections, StuntPalette.Lobby, every: 14f);
        StuntProps.Flags(kit, course.Sections, StuntPalette.Lobby, every: 10f);
        StuntProps.Arch(kit, StuntLevels.Gate, new Color4(0.2f, 0.5f, 1f), new Color4(1f, 0.85f, 0.2f));
        var props = new SceneObject("StartDeck props", root.Transform);
        props.AddComponent(new MeshRenderer { Mesh = kit.Build("start_deck_props"), SharedMaterial = new Material(Color4.White, "props") { Glossiness = 0.3f }, CastShadows = false });
        return Bounds.Of(course.Sections);
    }

    /// <summary>Every level under "StuntLevels", inactive; their start points under the holder of start points.</summary>
    static SceneObject[] Levels(Bounds lobby, out GameModeLevel points)
    {
        var parent = new SceneObject("StuntLevels");
        var levels = new SceneObject[StuntLevels.Count];
        var starts = new Transform[StuntLevels.Count];
        var holder = new SceneObject("GameModeLevel");
        for (int i = 0; i < levels.Length; i++)
        {
            var course = StuntLevels.All[i]();
            var level = LevelBuilder.Build("StuntLevel" + (i + 1), course, StuntPalette.For(i), lobby);
            StuntDecorations.Level(level, course);
            level.Transform.SetParent(parent.Transform);
            LevelBuilder.Volume(level, "stunt", Game.SceneTags.Stunt, StuntLevels.Gate);
            level.SetActive(false);
            levels[i] = level;
            var start = new SceneObject("GenPoint" + (i + 1), holder.Transform);
            start.Transform.Position = StuntLevels.StartPoint;
            starts[i] = start.Transform;
        }
        points = (GameModeLevel)holder.AddComponent(new GameModeLevel { GenPoint = starts });
        return levels;
    }

    static readonly Material SparkMaterial = new(new Color4(1f, 0.95f, 0.7f), "spark") { Unlit = true, Emission = new Color4(0.2f, 0.2f, 0.1f) };

    /// <summary>Sparkles flying apart where a diamond was taken; the trigger handler removes the copy.</summary>
    static SceneObject PickupBurst()
    {
        var t = SceneObject.CreateTemplate("CoinParticle");
        var clip = new Engine.Animation.AnimationClip("burst");
        const int sparks = 7;
        for (int i = 0; i < sparks; i++)
        {
            float a = i / (float)sparks * MathF.Tau;
            var dir = new Vector3(MathF.Sin(a), 0.6f + 0.3f * (i % 2), MathF.Cos(a));
            var spark = new SceneObject("s" + i, t.Transform);
            spark.Transform.LocalScale = new Vector3(0.28f);
            spark.AddComponent(new MeshRenderer { Mesh = LevelBuilder.DiamondMesh, SharedMaterial = SparkMaterial, CastShadows = false });
            clip.SetLocalPositionKeys("s" + i, (0f, Vector3.Zero), (0.5f, dir * 2.6f));
            foreach (var axis in (ReadOnlySpan<Engine.Animation.AnimatedProperty>)[Engine.Animation.AnimatedProperty.LocalScaleX, Engine.Animation.AnimatedProperty.LocalScaleY, Engine.Animation.AnimatedProperty.LocalScaleZ])
                clip.SetCurve("s" + i, axis, AnimationCurve.Linear(0f, 0.28f, 0.5f, 0f));
        }
        t.AddComponent(new Engine.Animation.LegacyAnimation { Clip = clip });
        return t;
    }
}
