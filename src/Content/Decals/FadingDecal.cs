using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Feedback;

namespace Content.Decals;

/// <summary>
/// A ground mark that fades out over its last seconds and switches itself off after <see cref="Lifetime"/> seconds,
/// for the skid-mark pool to lay it again. A mark laid just after another stretches to meet it when it faces it.
/// </summary>
public sealed class FadingDecal : Component, ISkidMark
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

    protected override void OnCreate() => view = GetComponent<MeshRenderer>();

    /// <summary>Laid anew: full strength, its age back to 0, stretched toward the mark before it.</summary>
    public void Laid(SceneObject? previous)
    {
        age = 0f;
        step = -1;
        if (view != null && FadeSteps.Length > 0) view.SharedMaterial = FadeSteps[0];
        StretchToward(previous);
    }

    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        if (age >= Lifetime)
        {
            SceneObject.SetActive(false);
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
    void StretchToward(SceneObject? previous)
    {
        if (previous == null || !previous.ActiveSelf) return;
        var gap = previous.Transform.Position - Transform.Position;
        float d = gap.Length();
        if (d < 1e-4f || d > MaxStretch) return;
        if (Vector3.Dot(Transform.Forward, gap) < 0.98f * d) return;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X, s.Y, d);
    }
}
