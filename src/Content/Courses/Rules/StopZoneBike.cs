using Engine.Core;
using Engine.Physics;

namespace Content.Courses.Rules;

/// <summary>
/// Gives a stop-zone finish line the body of the bike that is shown (its <c>rb</c>), whichever of the rigs the player
/// chose: the finish counts a bike only once that body is nearly at rest.
/// </summary>
public sealed class StopZoneBike : Component
{
    public Component? Finish;
    public SceneObject?[] Rigs = [];

    [NonSerialized] System.Reflection.FieldInfo? field;

    protected override void OnStart() => field = Finish?.GetType().GetField("rb");

    protected override void OnUpdate()
    {
        if (field == null || Finish == null) return;
        var body = field.GetValue(Finish) as RigidBody;
        if (body != null && !body.IsDestroyed && body.SceneObject.ActiveInHierarchy) return;
        foreach (var rig in Rigs)
        {
            if (rig == null || !rig.ActiveInHierarchy) continue;
            field.SetValue(Finish, rig.GetComponent<RigidBody>());
            return;
        }
    }
}
