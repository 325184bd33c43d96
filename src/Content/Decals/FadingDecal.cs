using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Decals;

/// <summary>
/// A spawned ground mark that fades out and removes itself after <see cref="Lifetime"/> seconds. Marks laid one
/// after another stretch to meet the previous mark they face, and only the newest <see cref="DecalRegistry.MaxAlive"/>
/// stay, so a long session keeps its frame rate.
/// </summary>
public sealed class FadingDecal : Component
{
    public float Lifetime = 20f;
    /// <summary>The last seconds of the lifetime, over which the mark fades.</summary>
    public float FadeSeconds = 3f;
    /// <summary>A mark stretches to meet the previous one only when it lies within this distance straight ahead.</summary>
    public float MaxStretch = 1.5f;
    /// <summary>Shared materials from full to almost clear; fading swaps between them instead of copying a material per mark.</summary>
    public Material[] FadeSteps = [];

    [NonSerialized] float age;
    [NonSerialized] int step = -1;
    [NonSerialized] MeshRenderer? view;

    public float Age => age;

    protected override void OnCreate()
    {
        view = GetComponent<MeshRenderer>();
        var registry = Runtime.Current.System<DecalRegistry>();
        StretchToward(registry.Newest);
        registry.Add(this);
    }

    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        if (age >= Lifetime)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (FadeSteps.Length == 0 || view == null) return;
        float left = Lifetime - age;
        int now = left >= FadeSeconds ? 0 : Math.Clamp((int)((1f - left / FadeSeconds) * FadeSteps.Length), 0, FadeSteps.Length - 1);
        if (now == step) return;
        step = now;
        view.SharedMaterial = FadeSteps[now];
    }

    // The mark's +z faces the previous mark; a quad running from z 0 to 1 scaled by the gap meets it without overlap.
    void StretchToward(FadingDecal? previous)
    {
        if (previous == null || previous.IsDestroyed) return;
        var gap = previous.Transform.Position - Transform.Position;
        float d = gap.Length();
        if (d < 1e-4f || d > MaxStretch) return;
        if (Vector3.Dot(Transform.Forward, gap) < 0.98f * d) return;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X, s.Y, d);
    }
}
