using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>Keeps bodies of one collision group, and bodies joined by a joint, from colliding with each other.</summary>
sealed class CollisionFilter : IBroadPhaseFilter
{
    // Ordered pairs of Jitter body ids, with a count for bodies joined more than once.
    readonly Dictionary<(ulong, ulong), int> joined = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        if (ba == null || bb == null) return true;
        if (ba.Tag is RigidBody ra && bb.Tag is RigidBody rb && ra.CollisionGroup != 0 && ra.CollisionGroup == rb.CollisionGroup)
            return false;
        return joined.Count == 0 || !joined.ContainsKey(Key(ba.RigidBodyId, bb.RigidBodyId));
    }

    static (ulong, ulong) Key(ulong a, ulong b) => a < b ? (a, b) : (b, a);

    public void Join(ulong a, ulong b)
    {
        var k = Key(a, b);
        joined[k] = joined.TryGetValue(k, out var n) ? n + 1 : 1;
    }

    public void Unjoin(ulong a, ulong b)
    {
        var k = Key(a, b);
        if (!joined.TryGetValue(k, out var n)) return;
        if (n <= 1) joined.Remove(k);
        else joined[k] = n - 1;
    }

    public void RemoveBody(ulong id)
    {
        if (joined.Count == 0) return;
        List<(ulong, ulong)>? gone = null;
        foreach (var k in joined.Keys)
            if (k.Item1 == id || k.Item2 == id) (gone ??= new()).Add(k);
        if (gone != null) foreach (var k in gone) joined.Remove(k);
    }
}
