using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Bike;

namespace Game.Feedback;

/// <summary>
/// Lays a trail of mark copies under a skidding wheel: the rear while its sideways grip is low, the front while its
/// brake is (nearly) full on. Each new mark turns to face the previous one, so consecutive marks form a line. The
/// copies come from the scene's <see cref="SkidMarkPool"/>, which reuses old ones. Each kind names the bike it rides
/// on and that kind's shared speed.
/// </summary>
public abstract class SkidMarkTrail<TBike> : Component where TBike : BikeBehaviour
{
    /// <summary>The bike component on the same object, taken before the first frame.</summary>
    [NonSerialized] public TBike linkToBike = null!;
    /// <summary>The mark template; its x scale is set to the width of the wheel that skids.</summary>
    public Transform skidMarkDecal = null!;
    [NonSerialized] public WheelHit hit;
    [NonSerialized] public Vector3 skidMarkPos;
    [NonSerialized] public Quaternion rotationToLastSkidmark = Quaternion.Identity;
    /// <summary>Where the previous mark went; zero until the first one.</summary>
    [NonSerialized] public Vector3 lastSkidMarkPos;
    [NonSerialized] public Vector3 relativePos;

    public const float RaiseAboveGround = 0.02f;
    public const float RearWidth = 1f;
    public const float FrontWidth = 0.6f;

    /// <summary>The bike kind's speed in km/h.</summary>
    protected abstract float SharedBikeSpeed { get; }

    protected override void OnStart() => linkToBike = GetComponent<TBike>()!;

    protected override void OnPhysicsStep()
    {
        var bike = linkToBike;
        var rear = bike.coll_rearWheel;
        if (rear.SidewaysFriction.Stiffness < 0.5f && SharedBikeSpeed > 1f && rear.GetGroundHit(out hit))
        {
            skidMarkPos = hit.Point + new Vector3(0f, RaiseAboveGround, 0f);
            SetTemplateWidth(RearWidth);
            PlaceMark();
        }
        var front = bike.coll_frontWheel;
        if (front.BrakeTorque >= bike.frontBrakePower - 10f && SharedBikeSpeed > 1f && front.GetGroundHit(out hit))
        {
            skidMarkPos = hit.Point + new Vector3(0f, RaiseAboveGround, 0f);
            SetTemplateWidth(FrontWidth);
            PlaceMark();
        }
    }

    public void Main() { }

    void SetTemplateWidth(float x)
    {
        var s = skidMarkDecal.LocalScale;
        skidMarkDecal.LocalScale = new Vector3(x, s.Y, s.Z);
    }

    // Both wheels share the last position: when both skid in one step, the front mark points at the rear one.
    void PlaceMark()
    {
        if (lastSkidMarkPos.LengthSquared() >= 1e-10f)
        {
            relativePos = lastSkidMarkPos - skidMarkPos;
            rotationToLastSkidmark = Rotations.LookRotation(relativePos, Vector3.UnitY);
            SkidMarkPool.Lay(skidMarkDecal.SceneObject, skidMarkPos, rotationToLastSkidmark);
        }
        lastSkidMarkPos = skidMarkPos;
    }
}
