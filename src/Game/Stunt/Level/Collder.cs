using System.Collections;
using Engine.Core;
using Engine.Physics;
using Game.Bike;
using Game.Progress;

namespace Game.Stunt.Level;

/// <summary>
/// A stunt vehicle's trigger handler: the level's tagged volumes become game events (entering the level, a
/// checkpoint, a diamond pick-up, the finish, a fall onto the catch volume below).
/// </summary>
public sealed class Collder : Component
{
    [NonSerialized] public MyBike? myBike;
    /// <summary>The level being played; raised by one at the finish.</summary>
    public int Level;
    /// <summary>Seconds the screen stays covered on entering a level.</summary>
    public float EntryFade = 3f;
    /// <summary>Brake torque on each wheel that brings the vehicle to a stop past the finish.</summary>
    public float FinishBrake = 1500f;

    [NonSerialized] bool finished;
    [NonSerialized] bool entering;
    // The vehicle has several colliders; a volume counts as entered when the first of them enters it.
    [NonSerialized] readonly Dictionary<Collider, int> overlaps = new();

    protected override void OnCreate()
    {
        myBike = GetComponent<MyBike>();
        Level = SavedKeys.LevelClicked.Read();
    }

    protected override void OnEnable()
    {
        // An entry cut short by a fall gives the controls back when the vehicle returns.
        if (entering && myBike != null && !finished) myBike.canControl = true;
        if (entering) LevelEntrySign.Live?.Hide();
        entering = false;
    }

    protected override void OnDisable() => overlaps.Clear();

    protected override void OnPhysicsStep()
    {
        if (finished) StopPastFinish();
    }

    /// <summary>
    /// With its controls off the bike's own step no longer runs, so its wheels would keep the last torque: past the
    /// finish they brake instead, and the stopped vehicle is held where it stands.
    /// </summary>
    void StopPastFinish()
    {
        if (myBike == null) return;
        var body = myBike.Body;
        if (body == null || body.IsKinematic) return;
        myBike.coll_rearWheel.MotorTorque = 0f;
        myBike.coll_frontWheel.SteerAngle = 0f;
        myBike.coll_frontWheel.BrakeTorque = FinishBrake;
        myBike.coll_rearWheel.BrakeTorque = FinishBrake;
        if (body.Velocity.LengthSquared() < 0.25f)
        {
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
            body.IsKinematic = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        overlaps.TryGetValue(other, out int n);
        overlaps[other] = n + 1;
        if (n == 0) Entered(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!overlaps.TryGetValue(other, out int n)) return;
        if (n <= 1) overlaps.Remove(other);
        else overlaps[other] = n - 1;
    }

    void Entered(Collider other)
    {
        switch (other.Tag)
        {
            case SceneTags.Stunt: StartRoutine(ChangeMode()); break;
            case SceneTags.Checkpoint: Checkpoint(other); break;
            case SceneTags.Coin: PickUp(other); break;
            case SceneTags.Finish: Finish(); break;
            case SceneTags.Ground: ReturnToCheckpoint(); break;
        }
    }

    static GameManager? Driver => GameManager.Live;
    static GUI_Manager? Interface => GUI_Manager.Live;

    void Checkpoint(Collider other)
    {
        var point = other.Transform;
        if (Driver is { } gm) gm.StoreCheckpoint(point.Position, point.EulerAngles.Y);
        else GameManager.LastGenPosition = point.Position;
        LevelServices.CheckpointHaptic();
        Interface?.GenCheckPointNotice();
    }

    void PickUp(Collider other)
    {
        DebugLog.Log("trigerCoin");
        LevelServices.PlayCoinSound();
        GameManager.Coin++;
        GameManager.DiamondsCollectinLevel++;
        Interface?.UpdateCoin(GameManager.Coin);
        var pickup = other.SceneObject;
        var effect = Driver?.CoinParticle;
        if (effect != null) SceneObject.Destroy(SceneObject.Instantiate(effect, pickup.Transform.Position, System.Numerics.Quaternion.Identity), 2f);
        Interface?.GenDiamondNotice();
        // Out of the world at once, so no other collider of the vehicle takes it again before it is destroyed.
        pickup.SetActive(false);
        SceneObject.Destroy(pickup);
    }

    void Finish()
    {
        // A level visit finishes once: bouncing back into the volume pays nothing more and skips no level.
        if (finished) return;
        finished = true;
        if (myBike != null) myBike.canControl = false;
        LevelServices.StopGameMusic();
        Interface?.UpdateDiamondOnLevelComplete(GameManager.DiamondsCollectinLevel);
        Level++;
        int open = SavedKeys.StuntLevel.Read();
        if (Level >= open) SavedKeys.StuntLevel.Write(open + 1);
        // After the last level the next visit plays the last level again instead of no level at all.
        int levels = Driver?.StuntLevels.Length ?? 0;
        SavedKeys.LevelClicked.Write(levels > 0 && Level >= levels ? levels - 1 : Level);
        Interface?.OnLevelComplete();
    }

    /// <summary>The stunt entry: the screen covers, the chosen level comes on and the vehicle waits at its start.</summary>
    public IEnumerator ChangeMode()
    {
        Driver?.FadeAnimator?.SetTrigger(SceneNames.FadeIn);
        LevelEntrySign.Live?.Show(Driver?.currentStuntLevel ?? Level, EntryFade);
        entering = true;
        if (myBike != null) myBike.canControl = false;
        yield return new WaitSeconds(EntryFade);
        entering = false;
        var gm = Driver;
        if (gm == null) yield break;
        gm.CheckStuntLevel();
        gm.PlaceAtRest(SceneObject, GameManager.stunt_StartingPosition, 0f);
        gm.FadeAnimator?.SetTrigger(SceneNames.FadeOut);
        LevelEntrySign.Live?.Hide();
        if (myBike != null && !finished) myBike.canControl = true;
    }

    /// <summary>A fall: two respawns at the last spawn position, then the third reloads the scene.</summary>
    public void ReturnToCheckpoint()
    {
        DebugLog.Log("Ground");
        if (GameManager.NumberOfSpawn > 1)
        {
            GameManager.NumberOfSpawn = 0;
            Interface?.NextLevel();
        }
        else
        {
            GameManager.isRespawn = true;
            // A fall during the entry keeps the entry's sign; the two would share the covered screen.
            if (!entering) FallSign.Live?.Show();
        }
        var gm = Driver;
        gm?.TakeOutOfPlay(SceneObject);
        gm?.FadeAnimator?.SetTrigger(SceneNames.FadeIn);
    }
}
