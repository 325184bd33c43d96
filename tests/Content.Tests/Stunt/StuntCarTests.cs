/*
 * Plays the stunt level from beside the parked car, covering getting in and out, the nitro button
 * and a fall off the deck. StartBesideTheCar prepares each test: it clears the static game state,
 * loads the level and returns the car's enter check, which the tests use to switch between bike
 * and car. The touch controls in the scene show which of the two is being driven.
 */
using System.Numerics;
using Content.Controls;
using Content.Scenes;
using Content.Stunt;
using Content.Stunt.Vehicles;
using Engine.Core;
using Engine.Physics;
using Engine.Storage;
using Game.Stunt.Level;
using Game.Stunt.Vehicles;

namespace Content.Tests.Stunt;

public class StuntCarTests
{
    const float Dt = 1f / 60f;

    static void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Current.Frame(Dt);
    }

    static VehicleEnterCheck StartBesideTheCar()
    {
        Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        // These statics are set by hand before the level loads, so that an earlier test's respawn
        // point or count cannot decide where this one begins.
        GameManager.Instance = null;
        GUI_Manager.Instance = null;
        GameManager.LastGenPosition = Vector3.Zero;
        GameManager.LastGenLevel = -1;
        GameManager.isRespawn = false;
        GameManager.NumberOfSpawn = 0;
        Time.TimeScale = 1f;
        SceneCatalog.RegisterAll(Runtime.Current.Scenes);
        Assert.True(Runtime.Current.Scenes.LoadNow(StuntLevelScene.SceneName));
        // Half a second, so that the check has noticed the bike before its flag is read.
        Frames(30);
        var check = SceneObject.Find(StuntCarBuilder.CarName)!.GetComponent<VehicleEnterCheck>()!;
        Assert.True(check.near, "the bike starts near enough to the parked car to get in");
        return check;
    }

    [Fact]
    public void In_the_car_its_own_buttons_replace_the_bikes_and_the_nitro_button_boosts_with_the_level_feedback()
    {
        var check = StartBesideTheCar();
        var car = check.GetComponent<VehicleController>()!;
        var nitro = SceneObject.Find("NitroGlow");
        Assert.Null(nitro);

        check.EnterOrExit();
        Frames(2);
        Assert.True(check.driving);
        // Lookups by name tell the two sets of controls apart: the bike's canvas is gone while
        // driving and is back after getting out.
        Assert.Null(SceneObject.Find(TouchControls.CanvasName));
        var boost = SceneObject.Find("CarNitro")!.GetComponent<HoldButton>()!;
        // Called directly in place of a finger on the button. The boost lasts until the release is
        // called as well.
        boost.Pressed!();
        Frames(5);
        Assert.True(car.isBoosting);
        Assert.NotNull(SceneObject.Find("NitroGlow"));
        boost.Released!();
        Frames(3);
        Assert.Null(SceneObject.Find("NitroGlow"));

        check.EnterOrExit();
        Frames(2);
        Assert.False(check.driving);
        Assert.NotNull(SceneObject.Find(TouchControls.CanvasName));
        Assert.Null(SceneObject.Find("CarNitro"));
    }

    [Fact]
    public void A_car_driven_off_the_deck_is_put_back_where_it_was_parked_and_the_rider_gets_out_beside_it()
    {
        var check = StartBesideTheCar();
        var parked = check.Transform.Position;
        check.EnterOrExit();
        Frames(2);
        var body = check.GetComponent<RigidBody>()!;
        // Well below the deck and off to one side, already falling, so the car cannot land on the
        // level again.
        body.Position = parked + new Vector3(-30f, -40f, 20f);
        body.Velocity = new Vector3(0f, -20f, 0f);
        Frames(3);

        // Nobody called EnterOrExit after the fall, so the recovery itself has to let the rider
        // out.
        Assert.False(check.driving);
        Assert.True(Vector3.Distance(parked, check.Transform.Position) < 1f, $"the car stands at {check.Transform.Position}, parked at {parked}");
        var bike = SceneObject.Find(Game.SceneNames.FirstRig)!;
        // The bike has to come back with the car: within 4 m of the parking place, not left where
        // the rider got in or down where the car fell.
        Assert.True(Vector3.Distance(parked, bike.Transform.Position) < 4f, $"the bike stands at {bike.Transform.Position}");
        Assert.NotNull(SceneObject.Find(TouchControls.CanvasName));
    }
}
