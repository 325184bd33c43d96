using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Course.Timing;

namespace Game.Course.Finish;

/// <summary>
/// A course finish that counts only a bike nearly at rest inside the finish zone (courses 4, 5, 6, 14 and 15). Its
/// trigger object is moved between a parked height and the zone in a 0.3 s cycle, so a bike standing in the zone
/// keeps entering the trigger anew; a contact while the bike moves at 0.1 m/s or more is ignored.
/// </summary>
/// <remarks>
/// Scene: as every course finish, plus the moved trigger object (the finish component must hear its contacts, so
/// it is the finish object itself or a child of a kinematic body on it) and <see cref="rb"/>, the bike's body.
/// </remarks>
public abstract class StopZoneFinish<TTimer> : CourseFinish<TTimer> where TTimer : CourseTimer
{
    /// <summary>The speed of <see cref="rb"/> in metres per second times 100.</summary>
    public float Speed;
    /// <summary>The body whose speed is tested: the bike's.</summary>
    public RigidBody? rb;

    /// <summary><c>MetaCol</c> n: the object carrying the trigger, which is moved.</summary>
    protected abstract SceneObject? ZoneCollider { get; }
    /// <summary><c>Alto</c> n: the parked position, world space.</summary>
    protected abstract Vector3 Parked { get; }
    /// <summary><c>Bajo</c> n: the position inside the finish zone.</summary>
    protected abstract Vector3 InZone { get; }
    /// <summary><c>MoverMeta</c>: the cycle clock.</summary>
    protected abstract ref float CycleClock { get; }
    /// <summary><c>MoverMetaInt</c>: 0 cycling, 1 parked after a finish.</summary>
    protected abstract ref int CycleStopped { get; }

    protected override void FollowZone()
    {
        if (CycleStopped == 0) CycleClock += Time.DeltaTime;
        var zone = ZoneCollider;
        // Compared in double, as the thresholds always were.
        if (CycleClock < 0.1) MoveZone(zone, Parked);
        if (CycleClock > 0.2) MoveZone(zone, InZone);
        if (CycleClock > 0.3) CycleClock = 0f;
        if (rb != null) Speed = rb.Velocity.Length() * 100f;
    }

    static void MoveZone(SceneObject? zone, Vector3 position)
    {
        if (zone != null && zone.Transform.Position != position) zone.Transform.Position = position;
    }

    protected override bool CountsContact() => Speed < 10f;

    protected override void ParkZone()
    {
        CycleClock = 0f;
        CycleStopped = 1;
    }

    protected override void ResumeZone() => CycleStopped = 0;
}
