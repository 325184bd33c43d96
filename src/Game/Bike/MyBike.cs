using Engine.Core;
using Engine.Rendering;

namespace Game.Bike;

/// <summary>The first rig's bike ("rigid_bike", hub "gameScenario"): holds itself upright and leans into its turns.</summary>
public sealed class MyBike : BikeBehaviour
{
    /// <summary>Speed in km/h with one decimal.</summary>
    public static float bikeSpeed;
    public static float EngineRPM;
    public static bool isReverseOn;

    /// <summary>While false the physics step is skipped and the body coasts on whatever was last set.</summary>
    public bool canControl = true;

    protected override string HubName => SceneNames.FirstHub;
    protected override float SharedBikeSpeed { get => bikeSpeed; set => bikeSpeed = value; }
    protected override float SharedEngineRpm { get => EngineRPM; set => EngineRPM = value; }
    protected override bool SharedReverseOn { get => isReverseOn; set => isReverseOn = value; }
    protected override bool StepEnabled => canControl;
    protected override bool HoldsUpright => true;

    protected override void OnStart()
    {
        base.OnStart();
        canControl = true;
    }

    protected override void BeginStep()
    {
        if (Camara == null) Camara = Engine.Rendering.Camera.Main?.SceneObject;
    }

    protected override void OnGui()
    {
        // Unset until the first physics step has taken the main camera.
        Camara?.SetActive(true);
    }
}
