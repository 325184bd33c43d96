using Engine.Core;
using Engine.Physics;

namespace Content.Courses.Rules;

/// <summary>Calls a scene operation when a collider with <see cref="WithTag"/> enters its trigger, as a scene control would.</summary>
public sealed class TriggerOperation : Component
{
    public string WithTag = "";
    public Action<string>? Operation;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(WithTag)) Operation?.Invoke("");
    }
}
