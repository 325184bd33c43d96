using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Bike;
using Game.Progress;

namespace Game.Stunt.Level;

/// <summary>
/// The stunt level scene's driver: turns on the chosen level and vehicle and puts the vehicle at the spawn position,
/// serves the respawn request a fall raises, records where the level begins, and offers the nitro feedback hooks.
/// Its run state is class-wide, so the last checkpoint, the fall count and the level start outlive a reload.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The vehicles, indexed by the selected car; each carries <see cref="MyBike"/> and starts inactive.</summary>
    public SceneObject[] CarList = [];
    /// <summary>The level roots, by level number from 0.</summary>
    public SceneObject[] StuntLevels = [];
    public GameModeLevel? Game_ModeScript;
    /// <summary>Screen fade with the triggers "fade_in" (cover) and "fade_out" (uncover).</summary>
    public Animator? FadeAnimator;
    /// <summary>Spawned where a pick-up was taken.</summary>
    public SceneObject? CoinParticle;
    public FeedbackPlayer? NosFeedback;
    public int currentStuntLevel;
    /// <summary>How long a fallen vehicle stays in view, falling, before it is taken out of play (the fade covers it).</summary>
    public float ParkDelay = 0.6f;

    public static GameManager? Instance;
    /// <summary><see cref="Instance"/> while it belongs to the scene that is running (a left scene's driver is gone).</summary>
    public static GameManager? Live => Instance is { IsDestroyed: false } gm ? gm : null;
    /// <summary>Start point of the chosen level.</summary>
    public static Vector3 stunt_StartingPosition;
    /// <summary>Current spawn position: the last checkpoint or the start of the last completed level; zero = not set.</summary>
    public static Vector3 LastGenPosition;
    /// <summary>The heading a vehicle faces at <see cref="LastGenPosition"/> (degrees of yaw).</summary>
    public static float LastGenYaw;
    /// <summary>The level whose checkpoint <see cref="LastGenPosition"/> is, or -1 for a level start or the default spawn.</summary>
    public static int LastGenLevel = -1;
    public static bool isRespawn;
    public static int NumberOfSpawn;
    /// <summary>Diamonds as shown while playing: the stored balance plus this visit's pick-ups.</summary>
    public static int Coin;
    /// <summary>Pick-ups taken since the scene started.</summary>
    public static int DiamondsCollectinLevel;

    /// <summary>Where the vehicle starts while no spawn position has been recorded.</summary>
    public static readonly Vector3 DefaultSpawn = new(0.26f, 226.96f, -180.14f);

    [NonSerialized] bool awaitingRespawn;
    [NonSerialized] controlHub? hub;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        Coin = SavedKeys.Cash.Read();
        Interface?.CheckPointSpawn(NumberOfSpawn);
        DiamondsCollectinLevel = 0;
        currentStuntLevel = ChosenLevel();
        CheckStuntLevel();
        var car = SelectedVehicle();
        if (car == null) return;
        car.SetActive(true);
        DebugLog.Log(">>LastGenPosition>" + VectorText(LastGenPosition));
        ForgetOtherLevelsCheckpoint();
        if (LastGenPosition.LengthSquared() < 1e-10f) LastGenPosition = DefaultSpawn;
        PlaceAtRest(car, LastGenPosition, LastGenYaw);
    }

    protected override void OnUpdate()
    {
        if (!isRespawn) return;
        NumberOfSpawn++;
        StartRoutine(OnRespawn());
        Interface?.CheckPointSpawn(NumberOfSpawn);
    }

    /// <summary>Activates the current level, deactivates the others and records the current level's start point.</summary>
    public void CheckStuntLevel()
    {
        for (int i = 0; i < StuntLevels.Length; i++)
        {
            var level = StuntLevels[i];
            if (level == null) continue;
            if (i == currentStuntLevel)
            {
                level.SetActive(true);
                var points = Game_ModeScript?.GenPoint;
                if (points != null && i < points.Length && points[i] != null) stunt_StartingPosition = points[i].Position;
                else DebugLog.Warning($"Stunt level {i} has no start point");
            }
            else level.SetActive(false);
        }
    }

    /// <summary>The next spawn is the start of the level just played.</summary>
    public void ResetLastPosition()
    {
        LastGenPosition = stunt_StartingPosition;
        LastGenYaw = 0f;
        LastGenLevel = -1;
    }

    /// <summary>Records a checkpoint of the current level as the spawn position, facing <paramref name="yaw"/>.</summary>
    public void StoreCheckpoint(Vector3 position, float yaw)
    {
        LastGenPosition = position;
        LastGenYaw = yaw;
        LastGenLevel = currentStuntLevel;
    }

    /// <summary>Activates the selected vehicle at the spawn position (the arguments are not used).</summary>
    public void respawn_car(Vector3 position, Quaternion rotation)
    {
        var car = SelectedVehicle();
        if (car == null) return;
        car.SetActive(true);
        PlaceAtRest(car, LastGenPosition, LastGenYaw);
    }

    /// <summary>Bound to a button: respawns the vehicle two seconds from now.</summary>
    public void ReStart() => StartRoutine(OnRespawn());

    public void StartFeedBack()
    {
        if (NosFeedback != null) NosFeedback.PlayFeedbacks();
    }

    public void StopFeedback()
    {
        if (NosFeedback != null) NosFeedback.StopFeedbacks();
    }

    public void OnBoost(bool boosting) { }

    IEnumerator OnRespawn()
    {
        DebugLog.Log("OnRespawn");
        isRespawn = false;
        yield return new WaitSeconds(2f);
        var car = SelectedVehicle();
        if (car == null) yield break;
        awaitingRespawn = false;
        car.SetActive(true);
        PlaceAtRest(car, LastGenPosition, LastGenYaw);
        FadeAnimator?.SetTrigger(SceneNames.FadeOut);
        FallSign.Live?.Hide();
    }

    /// <summary>A fallen vehicle stays in view a moment while the screen covers, then leaves play until its respawn.</summary>
    public void TakeOutOfPlay(SceneObject car)
    {
        awaitingRespawn = true;
        StartRoutine(Park(car));
    }

    IEnumerator Park(SceneObject car)
    {
        yield return new WaitSeconds(ParkDelay);
        if (awaitingRespawn && car.Exists) car.SetActive(false);
    }

    /// <summary>
    /// Puts a vehicle upright at <paramref name="position"/> facing <paramref name="yaw"/>, at rest; a crashed bike
    /// gets the bike's own restart, which also puts the rider back on.
    /// </summary>
    public void PlaceAtRest(SceneObject car, Vector3 position, float yaw)
    {
        var rotation = Rotations.Euler(0f, yaw, 0f);
        var body = car.GetComponent<RigidBody>();
        if (body != null)
        {
            body.Position = position;
            body.Rotation = rotation;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        else car.Transform.SetPositionAndRotation(position, rotation);
        var bike = car.GetComponent<MyBike>();
        if (bike != null && bike.crashed) StartRoutine(RestartPulse());
    }

    IEnumerator RestartPulse()
    {
        hub ??= HubLookup();
        if (hub == null) yield break;
        hub.restartBike = true;
        yield return new WaitSeconds(0.1f);
        hub.restartBike = false;
    }

    static controlHub? HubLookup() => SceneObject.Find(SceneNames.FirstHub)?.GetComponent<controlHub>();

    /// <summary>The selected vehicle; an index outside the row falls back to the first vehicle.</summary>
    public SceneObject? SelectedVehicle()
    {
        if (CarList.Length == 0)
        {
            DebugLog.Warning("The stunt level has no vehicles");
            return null;
        }
        int v = SavedKeys.SelectedCar.Read();
        if (v < 0 || v >= CarList.Length || CarList[v] == null)
        {
            DebugLog.Warning($"SelectedCar {v} is not one of the {CarList.Length} vehicles; riding vehicle 0");
            v = 0;
        }
        var car = CarList[v];
        return car.GetComponent<MyBike>()?.SceneObject ?? car;
    }

    /// <summary>The stored level choice; a value outside the level list plays the nearest level.</summary>
    int ChosenLevel()
    {
        int level = SavedKeys.LevelClicked.Read();
        if (StuntLevels.Length == 0 || (level >= 0 && level < StuntLevels.Length)) return level;
        int played = Math.Clamp(level, 0, StuntLevels.Length - 1);
        DebugLog.Warning($"LevelClicked {level} is not one of the {StuntLevels.Length} stunt levels; playing level {played}");
        Interface?.ShowLevelTitle(played);
        return played;
    }

    /// <summary>A checkpoint belongs to its level: choosing another level starts that level at its own start.</summary>
    void ForgetOtherLevelsCheckpoint()
    {
        if (LastGenLevel < 0 || LastGenLevel == currentStuntLevel) return;
        DebugLog.Log($"The checkpoint of level {LastGenLevel} does not lie on level {currentStuntLevel}: starting at the level's start");
        ResetLastPosition();
    }

    static GUI_Manager? Interface => GUI_Manager.Live;

    internal static string VectorText(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}
