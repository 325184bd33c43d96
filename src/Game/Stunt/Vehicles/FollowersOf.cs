using Engine.Core;

namespace Game.Stunt.Vehicles;

/// <summary>Objects that follow this one from outside its hierarchy (a car's drawn wheels): they show, hide and go with it.</summary>
public sealed class FollowersOf : Component
{
    public SceneObject[] Followers = [];

    protected override void OnEnable() => Set(true);
    protected override void OnDisable() => Set(false);

    protected override void OnDestroyed()
    {
        foreach (var f in Followers) SceneObject.Destroy(f);
    }

    void Set(bool on)
    {
        foreach (var f in Followers) if (f != null && !f.IsDestroyed) f.SetActive(on);
    }
}
