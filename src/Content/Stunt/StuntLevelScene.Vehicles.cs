using System.Numerics;
using Content.Stunt.Levels;
using Engine.Core;
using Engine.Mathematics;
using Game.Bike;
using Game.Stunt.Level;
using RenderCamera = Engine.Rendering.Camera;

namespace Content.Stunt;

public static partial class StuntLevelScene
{
    /// <summary>The row of vehicles, one per catalogue entry in index order, each inactive with its trigger handler.</summary>
    static SceneObject[] Vehicles()
    {
        var cars = new SceneObject[StuntVehicleCatalog.Count];
        for (int i = 0; i < cars.Length; i++)
        {
            var at = new Vector3(StuntLevels.StartPoint.X - 8f + 3.2f * i, StuntLevels.DeckY + LevelBuilder.RideHeight, -192f);
            var rig = StuntVehicleCatalog.BuildRig(i, at, 0f);
            rig.AddComponent(new BikeBrakeLights
            {
                HubName = Game.SceneNames.FirstHub,
                Lamp = rig.Transform.Find("LuzTraseraOn")!.SceneObject,
                Glow = rig.Transform.Find("LuzTraseraLUZ")!.SceneObject,
            });
            rig.AddComponent<Collder>();
            rig.SetActive(false);
            cars[i] = rig;
        }
        return cars;
    }

    /// <summary>The chase camera on the selected vehicle (it picks its target from the driver before its first frame).</summary>
    static void ChaseCamera(SceneObject firstCar)
    {
        var cam = new SceneObject("Main Camera") { Tag = Game.SceneTags.MainCamera };
        cam.Transform.Position = GameManager.DefaultSpawn + new Vector3(0f, 1f, -3f);
        cam.Transform.Rotation = Rotations.Euler(10f, 0f, 0f);
        var camera = (RenderCamera)cam.AddComponent(new RenderCamera { FieldOfView = 60f, FarClip = 2200f });
        cam.AddComponent(new camSwitcher { backCamera = camera, cameraTarget = firstCar.Transform, dist = 4.2f, height = 1.5f });
    }

    /// <summary>The bike game's controls on the hub "gameScenario": keys, gamepad and the on-screen panel.</summary>
    static void Controls()
    {
        new SceneObject("Controls").AddComponent(new BikeKeyControls
        {
            HubNames = [Game.SceneNames.FirstHub],
            RigNames = [Game.SceneNames.FirstRig],
        });
        Content.Controls.TouchControls.BuildForStunt(Content.Controls.TouchLayout.Panel, Game.Stunt.Services.LocalizationManager.GetInstance.IsChinese);
    }
}
