using Engine.Core;

namespace Game.Bike;

/// <summary>The second rig's bike ("rigid_bike1", hub "gameScenario1"): draws its own speed, gear, ESP and reverse readout.</summary>
public sealed class MyBike1 : BikeBehaviour
{
    /// <summary>Speed in km/h with one decimal.</summary>
    public static float bikeSpeed;
    public static float EngineRPM;
    public static bool isReverseOn;

    [NonSerialized] readonly BikeReadout readout = new();

    protected override string HubName => SceneNames.SecondHub;
    protected override float SharedBikeSpeed { get => bikeSpeed; set => bikeSpeed = value; }
    protected override float SharedEngineRpm { get => EngineRPM; set => EngineRPM = value; }
    protected override bool SharedReverseOn { get => isReverseOn; set => isReverseOn = value; }

    /// <summary>After braking the fork drops to no spring once and grows back.</summary>
    protected override void NoFrontBrake() => FrontSuspensionRestoration(0);

    /// <summary>The readout this kind draws, laid out for the given screen size.</summary>
    internal BikeReadout Readout(float screenWidth, float screenHeight)
    {
        readout.Layout(screenWidth, screenHeight, bikeSpeed, CurrentGear, ESP, isReverseOn);
        return readout;
    }

    protected override void OnGui()
    {
        readout.Layout(Engine.App.Screen.Width, Engine.App.Screen.Height, bikeSpeed, CurrentGear, ESP, isReverseOn);
        readout.Draw();
        // On this rig the camera object is the view used in reverse.
        Camara?.SetActive(isReverseOn);
    }
}
