using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using static Content.Bikes.BikeGeometry;

namespace Content.Stunt.Menu;

/// <summary>
/// The garage's display models: each vehicle of the catalogue as a still bike (no physics, no rider) on the
/// turntable, one child per vehicle in index order. The painted parts take their colour from one material per
/// model, which the paint buttons change.
/// </summary>
public static class GarageModels
{
    /// <summary>How far the models stand above the turntable's top: the tyres touch it.</summary>
    public const float Lift = -GroundY;

    /// <summary>Builds the models under <paramref name="parent"/>; returns their paint materials in vehicle order.</summary>
    public static Material[] Build(Transform parent)
    {
        var vehicles = StuntVehicleCatalog.All;
        var paints = new Material[vehicles.Count];
        for (int i = 0; i < vehicles.Count; i++)
        {
            var v = vehicles[i];
            paints[i] = new Material(v.Livery.Paint, "garage paint " + i) { Glossiness = 0.8f };
            var model = new SceneObject("car_" + i, parent);
            model.Transform.LocalPosition = new Vector3(0f, Lift, 0f);
            // Each model is put together the first time it is shown: the garage opens without waiting for all of them.
            model.SetActive(false);
            model.AddComponent(new GarageModel { Index = i, Paint = paints[i] });
        }
        return paints;
    }

    internal static void Parts(SceneObject model, BikeLivery livery, Material paint)
    {
        // White paint in the vertex colours, so the material alone decides the paint.
        var white = livery with { Paint = Color4.White };
        var m = new BikeMaterials();
        Drawn(model, "bodywork", Vector3.Zero, BikeMeshes.Bodywork(white), paint);
        Drawn(model, "mechanics", Vector3.Zero, BikeMeshes.Mechanics(livery), m.Satin);
        Drawn(model, "swing_arm", SwingArmPivot, BikeMeshes.SwingArm(livery), m.Satin, Rotations.Euler(-17f, 0f, 0f));
        Drawn(model, "windscreen", Vector3.Zero, BikeMeshes.Windscreen(), m.Glass);
        Drawn(model, "headlamps", Vector3.Zero, BikeMeshes.Headlamps(), m.Headlamp);
        Drawn(model, "tail_lamp", Vector3.Zero, BikeMeshes.TailLamp(), m.TailLamp);
        var head = SteeringHead - SteerPivot;
        var steering = new SceneObject("steering", model.Transform);
        steering.Transform.LocalPosition = SteerPivot;
        // A little steering lock reads as a parked bike.
        steering.Transform.LocalRotation = Rotations.Euler(0f, -12f, 0f);
        Drawn(steering, "handlebar", Vector3.Zero, BikeMeshes.Handlebar(head), m.Satin);
        var fork = Drawn(steering, "fork", head, BikeMeshes.ForkUpper(livery), m.Metal, RakeRotation);
        var lower = Drawn(fork, "fork_lower", new Vector3(0f, -(HeadToAxle - SliderLength), 0f), BikeMeshes.ForkLower(livery), m.Satin);
        Drawn(lower, "mudguard_front", Vector3.Zero, BikeMeshes.FrontMudguard(white), paint);
        float wheelY = HardPointY - RestDrop;
        Wheel(model, new Vector3(0f, wheelY, RearAxleZ), RearTyreWidth, front: false, livery, m);
        // The front wheel turns with the steering, about the same vertical line.
        var frontAt = new Vector3(0f, wheelY, FrontAxleZ) - SteerPivot;
        Wheel(steering, frontAt, FrontTyreWidth, front: true, livery, m);
    }

    static void Wheel(SceneObject parent, Vector3 at, float width, bool front, BikeLivery livery, BikeMaterials m)
    {
        var tyre = Drawn(parent, front ? "wheel_front" : "wheel_rear", at, BikeMeshes.Tyre(width, "tyre"), m.Tyre);
        Drawn(tyre, "rim", Vector3.Zero, BikeMeshes.Rim(width, front, livery, "rim"), m.Metal);
    }

    static SceneObject Drawn(SceneObject parent, string name, Vector3 at, Mesh mesh, Material material, Quaternion? rotation = null)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = at;
        if (rotation.HasValue) o.Transform.LocalRotation = rotation.Value;
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return o;
    }
}

/// <summary>A garage display model that puts its parts together the first time it is shown.</summary>
public sealed class GarageModel : Component
{
    public int Index;
    public Material? Paint;
    [NonSerialized] bool built;

    public bool Built => built;

    protected override void OnEnable()
    {
        if (built || Paint == null) return;
        built = true;
        GarageModels.Parts(SceneObject, StuntVehicleCatalog.At(Index).Livery, Paint);
    }
}
