using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Game.Bike;
using Game.Camera;
using Game.Progress;
using Game.Progress.Garage;
using RenderCamera = Engine.Rendering.Camera;

namespace Content.Courses;

/// <summary>The four rigs of the course scene (bike 0 .. 3) and their chase cameras, in the order the course loader and the bike selector take them.</summary>
public sealed record BikeSet(SceneObject[] Rigs, SceneObject[] Cameras)
{
    public const int Count = 4;
}

public static partial class CoursesScene
{
    /// <summary>The names of the four bikes' cameras ("Cam", "Cam1" ..).</summary>
    public static string CameraName(int bike) => bike == 0 ? "Cam" : "Cam" + bike;

    /// <summary>The four bikes in garage order (road, sport, super-sport, motocross), each a rig named "rigid_bike" as the rider's crash check expects; only the chosen bike is active.</summary>
    static BikeSet Bikes((Vector3 position, Quaternion rotation) pose)
    {
        var rigs = new SceneObject[BikeSet.Count];
        var cams = new SceneObject[BikeSet.Count];
        float yaw = RouteSketch.HeadingOf(pose.rotation);
        for (int k = 0; k < BikeSet.Count; k++)
        {
            rigs[k] = BikeRigBuilder.Build(BikeKind.First, (BikeModel)k, pose.position, yaw);
            rigs[k].Transform.Rotation = pose.rotation;
            rigs[k].AddComponent(new BikeBrakeLights
            {
                HubName = BikeRigBuilder.FirstHubName,
                Lamp = rigs[k].Transform.Find("LuzTraseraOn")!.SceneObject,
                Glow = rigs[k].Transform.Find("LuzTraseraLUZ")!.SceneObject,
            });
            cams[k] = ChaseCamera(CameraName(k), rigs[k], BikeFrame.For((BikeModel)k));
        }
        ShowChosenBike(rigs, cams);
        new SceneObject(nameof(SelectMotoScr)).AddComponent(new SelectMotoScr
        {
            Moto = rigs[0], Cam = cams[0], Moto1 = rigs[1], Cam1 = cams[1], Moto2 = rigs[2], Cam2 = cams[2], Moto3 = rigs[3], Cam3 = cams[3],
        });
        return new BikeSet(rigs, cams);
    }

    static SceneObject ChaseCamera(string name, SceneObject rig, BikeFrame frame)
    {
        var cam = new SceneObject(name) { Tag = Game.SceneTags.MainCamera };
        cam.Transform.Position = rig.Transform.Position - rig.Transform.Forward * frame.ChaseDistance + new Vector3(0f, frame.ChaseHeight, 0f);
        cam.Transform.Rotation = Rotations.Euler(frame.ChaseHeight * 10f, RouteSketch.HeadingOf(rig.Transform.Rotation), 0f);
        var camera = (RenderCamera)cam.AddComponent(new RenderCamera { FieldOfView = 60f, NearClip = 0.15f, FarClip = 900f });
        cam.AddComponent(new camSwitcher { backCamera = camera, cameraTarget = rig.Transform, dist = frame.ChaseDistance, height = frame.ChaseHeight });
        return cam;
    }

    /// <summary>
    /// The state the scene starts in, before the bike selector's first frame: the bike of "SelectMoto" is the one shown.
    /// The selector leaves an unknown value alone, so the road bike every player has is shown then rather than none.
    /// </summary>
    static void ShowChosenBike(SceneObject[] rigs, SceneObject[] cams)
    {
        int chosen = SavedKeys.SelectMoto.Read();
        if (chosen < 0 || chosen >= rigs.Length) chosen = 0;
        for (int k = 0; k < rigs.Length; k++)
        {
            rigs[k].SetActive(k == chosen);
            cams[k].SetActive(k == chosen);
        }
    }

    static void Controls()
    {
        new SceneObject("Controls").AddComponent(new BikeKeyControls { HubNames = [BikeRigBuilder.FirstHubName], RigNames = [BikeRigBuilder.FirstRigName] });
    }
}
