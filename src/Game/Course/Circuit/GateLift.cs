using System.Numerics;
using Engine.Core;
using Game.Progress;

namespace Game.Course.Circuit;

/// <summary>
/// Holds a circuit's finish up out of reach while its gate flag ("ON", "ON2" ..) is closed and lowers it onto the
/// track once the last checkpoint opens it (<c>CC1</c> .. <c>CC9</c>). At scene start it writes its own flag field's
/// value to the store, so a flag left open by an earlier run is closed again.
/// </summary>
/// <remarks>Scene: anywhere in the circuit; <see cref="Meta"/> is the circuit's finish object ("Meta" n "º").</remarks>
public abstract class GateLift : Component
{
    /// <summary>The object moved: the circuit's finish.</summary>
    public SceneObject? Meta;
    [NonSerialized] Vector3 Alto, Bajo;

    /// <summary>The circuit's number k (T1 = 1 .. T9 = 9), whose gate flag is read.</summary>
    public abstract int Circuit { get; }
    /// <summary><c>ON</c> k: the gate flag as last read.</summary>
    protected abstract ref int GateFlag { get; }
    /// <summary>Where the finish waits while the way is closed, world space.</summary>
    protected abstract Vector3 High { get; }
    /// <summary>Where the bike crosses it, world space.</summary>
    protected abstract Vector3 Low { get; }

    protected override void OnCreate()
    {
        Alto = High;
        Bajo = Low;
    }

    protected override void OnStart()
    {
        SavedKeys.ON(Circuit).Write(GateFlag);
        GateFlag = 0;
    }

    protected override void OnUpdate()
    {
        GateFlag = SavedKeys.ON(Circuit).Read();
        if (Meta == null) return;
        if (GateFlag == 1) MoveTo(Bajo);
        else if (GateFlag == 0) MoveTo(Alto);
    }

    void MoveTo(Vector3 position)
    {
        // Only a real move touches the transform: a trigger that moves is posed again by the physics.
        var t = Meta!.Transform;
        if (t.Position != position) t.Position = position;
    }

    /// <summary>The high and low positions (for tools and tests).</summary>
    public (Vector3 High, Vector3 Low) Positions => (Alto, Bajo);
}
