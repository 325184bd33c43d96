using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Physics;
using Engine.Storage;
using Engine.UI;
using Game.Bike;
using Game.Stunt.Level;

namespace Game.Tests.Stunt;

/// <summary>
/// A small stunt level scene at build index 1: a driver with a row of vehicles (bodies with two colliders each, so a
/// volume is entered by several colliders at once), three levels with a start point each, and the interface.
/// Volumes are added per level; the vehicle is moved into them by hand, without gravity.
/// </summary>
sealed class StuntScene
{
    public const float Dt = 1 / 60f;
    public const int LevelCount = 3, CarCount = 3;
    public static Vector3 StartOf(int level) => new(0f, 50f, 100f * level);

    /// <summary>The keys the scene reads each frame.</summary>
    public readonly Engine.Input.InputState Keys = new();
    public GameManager Driver = null!;
    public GUI_Manager Gui = null!;
    public SceneObject[] Cars = [];
    public SceneObject[] Levels = [];
    public controlHub Hub = null!;
    /// <summary>Builds extra content into each new visit of the scene (volumes of the levels).</summary>
    public Action<StuntScene>? Furnish;

    public StuntScene(Action<StuntScene>? furnish = null, bool freshPrefs = true)
    {
        Runtime.Reset();
        Engine.Input.Input.Reset();
        Runtime.Current.ReadInput = () => Engine.Input.Input.NewFrame(Keys, 720);
        if (freshPrefs) PreferenceStore.Current = new PreferenceStore(null);
        ResetRunState();
        ChannelService.Reset();
        Physics.Gravity = Vector3.Zero;
        Furnish = furnish;
        var scenes = Runtime.Current.Scenes;
        scenes.Register("MainMenu", static () => { });
        scenes.Register("Game", Build);
        scenes.Register("Menu", static () => { });
        scenes.LoadNow("Game");
        Frames(2);
    }

    /// <summary>The class-wide run state as a fresh start of the app has it.</summary>
    public static void ResetRunState()
    {
        GameManager.Instance = null;
        GUI_Manager.Instance = null;
        GameManager.stunt_StartingPosition = Vector3.Zero;
        GameManager.LastGenPosition = Vector3.Zero;
        GameManager.LastGenYaw = 0f;
        GameManager.LastGenLevel = -1;
        GameManager.isRespawn = false;
        GameManager.NumberOfSpawn = 0;
        GameManager.Coin = 0;
        GameManager.DiamondsCollectinLevel = 0;
        Time.TimeScale = 1f;
    }

    void Build()
    {
        Hub = new SceneObject("gameScenario").AddComponent<controlHub>();
        Levels = new SceneObject[LevelCount];
        var starts = new Transform[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            Levels[i] = new SceneObject("Level " + i);
            Levels[i].AddComponent<StuntLevel>();
            var start = new SceneObject("Start " + i);
            start.Transform.Position = StartOf(i);
            starts[i] = start.Transform;
            Levels[i].SetActive(false);
        }
        var points = new SceneObject("GameModeLevel").AddComponent(new GameModeLevel { GenPoint = starts }) as GameModeLevel;
        Cars = new SceneObject[CarCount];
        for (int i = 0; i < CarCount; i++) Cars[i] = Car(i);
        Driver = (GameManager)new SceneObject("GameManager").AddComponent(new GameManager
        {
            CarList = Cars, StuntLevels = Levels, Game_ModeScript = points, ParkDelay = 0.5f,
        });
        Gui = Interface();
        new SceneObject("PauseKey").AddComponent(new StuntPauseKey { Gui = Gui });
        Furnish?.Invoke(this);
    }

    static SceneObject Car(int i)
    {
        var car = new SceneObject("rigid_bike");
        car.Transform.Position = new Vector3(10f * i, 0f, -50f);
        car.AddComponent(new RigidBody { Mass = 200f, UseGravity = false });
        var front = new SceneObject("front", car.Transform);
        front.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        front.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.6f, 0.6f) });
        var back = new SceneObject("back", car.Transform);
        back.Transform.LocalPosition = new Vector3(0f, 0f, -0.6f);
        back.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.6f, 0.6f) });
        car.AddComponent<Collder>();
        car.SetActive(false);
        return car;
    }

    static GUI_Manager Interface()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        Label L(string name) => UiBuilder.Label(canvas, name, UiAnchor.Center, Vector2.Zero, new Vector2(100, 30), "");
        SceneObject Panel(string name)
        {
            var p = UiBuilder.Panel(canvas, name, UiAnchor.Center, Vector2.Zero, new Vector2(100, 100)).SceneObject;
            p.SetActive(false);
            return p;
        }
        SceneObject Notice(string name)
        {
            var t = SceneObject.CreateTemplate(name);
            t.AddComponent(new RectTransform());
            return t;
        }
        return (GUI_Manager)canvas.SceneObject.AddComponent(new GUI_Manager
        {
            LevelText = L("Level"), CoinText = L("Coins"), CheckPointSpawnText = L("Spawns"),
            CollectedDiamondText = L("Collected"), BonusDiamondText = L("Bonus"), TotalDiamondText = L("Total"),
            LevelCompletePanel = Panel("Complete"), pausePanel = Panel("Pause"), AllLevelsDone = Panel("AllDone"),
            CarEnterButton = Panel("Enter"), LockCarBtn = Panel("LockCar"), LockCarBtn1 = Panel("LockCar1"), LockLevelBtn = Panel("LockLevel"),
            DiamondNotice = Notice("DiamondNotice"), CheckPointNotice = Notice("CheckPointNotice"),
        });
    }

    /// <summary>A trigger volume with <paramref name="tag"/> in level <paramref name="level"/>, facing <paramref name="yaw"/>.</summary>
    public SceneObject Volume(int level, string tag, Vector3 at, float yaw = 0f, string? name = null)
    {
        var v = new SceneObject(name ?? tag, Levels[level].Transform) { Tag = tag };
        v.Transform.Position = at;
        v.Transform.Rotation = Engine.Mathematics.Rotations.Euler(0f, yaw, 0f);
        v.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 4f, 1f) });
        return v;
    }

    public SceneObject Car() => Driver.SelectedVehicle()!;
    public RigidBody Body => Car().GetComponent<RigidBody>()!;
    public Vector3 CarPosition => Car().Transform.Position;

    /// <summary>Puts the selected vehicle at <paramref name="at"/> with a speed and a spin, and runs a few frames.</summary>
    public void MoveTo(Vector3 at, int frames = 3)
    {
        var body = Body;
        body.Position = at;
        body.Velocity = new Vector3(0f, 0f, 0.01f);
        Frames(frames);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Current.Frame(Dt);
    }

    /// <summary>Presses and lets go of a key, a frame each.</summary>
    public void Tap(Engine.Input.Key key)
    {
        Keys.Keys[(int)key] = true;
        Frames(1);
        Keys.Keys[(int)key] = false;
        Frames(1);
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Dt));

    public static string LabelText(Label? l) => l?.Text ?? "";
}
