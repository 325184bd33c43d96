using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones below its object: parameters drive blend trees and
/// transitions, layers combine by weight, then the IK pass lets components pin hands and feet and aim the head.
/// </summary>
public sealed partial class Animator : Component
{
    public AnimatorController? Controller;
    /// <summary>Playback speed of every layer (0 holds the animation where it is).</summary>
    public float Speed = 1f;
    /// <summary>The bone paths used by IK and look-at.</summary>
    public AvatarSkeleton Skeleton = AvatarSkeleton.Metarig;

    [NonSerialized] AnimatorController? bound;
    [NonSerialized] float[] values = [];
    [NonSerialized] HashSet<string>? warned;

    protected override void OnCreate() => Runtime.Current.System<AnimationSystem>().Add(this);

    // ---- parameters -------------------------------------------------------------------------

    public int ParameterCount { get { EnsureBound(); return bound?.Parameters.Count ?? 0; } }

    public bool HasParameter(string name) { EnsureBound(); return bound != null && bound.IndexOfParameter(name) >= 0; }

    public void SetFloat(string name, float value) { int i = Param(name); if (i >= 0) values[i] = value; }
    public float GetFloat(string name) { int i = Param(name); return i >= 0 ? values[i] : 0f; }
    public void SetInteger(string name, int value) { int i = Param(name); if (i >= 0) values[i] = value; }
    public int GetInteger(string name) { int i = Param(name); return i >= 0 ? (int)values[i] : 0; }
    public void SetBool(string name, bool value) { int i = Param(name); if (i >= 0) values[i] = value ? 1f : 0f; }
    public bool GetBool(string name) { int i = Param(name); return i >= 0 && values[i] != 0f; }
    /// <summary>Sets a trigger: it stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) { int i = Param(name); if (i >= 0) values[i] = 1f; }
    public void ResetTrigger(string name) { int i = Param(name); if (i >= 0) values[i] = 0f; }

    int Param(string name)
    {
        EnsureBound();
        int i = bound == null ? -1 : bound.IndexOfParameter(name);
        if (i < 0) WarnOnce($"Parameter '{name}' does not exist.");
        return i;
    }

    void WarnOnce(string message)
    {
        warned ??= new HashSet<string>();
        if (warned.Add(message)) DebugLog.Warning(message + " (" + SceneObject.Name + ")");
    }

    // ---- layers -----------------------------------------------------------------------------

    public int LayerCount { get { EnsureBound(); return layers.Length; } }

    public string GetLayerName(int layer) { EnsureBound(); return ValidLayer(layer) ? layers[layer].Source.Name : ""; }

    public int GetLayerIndex(string name)
    {
        EnsureBound();
        for (int i = 0; i < layers.Length; i++) if (layers[i].Source.Name == name) return i;
        return -1;
    }

    public void SetLayerWeight(int layer, float weight)
    {
        EnsureBound();
        if (ValidLayer(layer)) layers[layer].Weight = weight;
    }

    public float GetLayerWeight(int layer)
    {
        EnsureBound();
        return ValidLayer(layer) ? layers[layer].Weight : 0f;
    }

    bool ValidLayer(int layer)
    {
        if (layer >= 0 && layer < layers.Length) return true;
        WarnOnce($"Invalid Layer Index '{layer}'");
        return false;
    }

    // ---- states -----------------------------------------------------------------------------

    /// <summary>
    /// Switches a layer (-1: the first layer that has the state) to <paramref name="stateName"/> at once. Without a
    /// normalized time, a state that is already playing goes on and another one starts from its beginning.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        GoTo(stateName, layer, normalizedTime, 0f);

    /// <summary>Cross-fades a layer to <paramref name="stateName"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        GoTo(stateName, layer, normalizedTime, duration);

    void GoTo(string stateName, int layer, float normalizedTime, float duration)
    {
        EnsureBound();
        for (int li = 0; li < layers.Length; li++)
        {
            if (layer >= 0 && li != layer) continue;
            var l = layers[li];
            int s = l.Source.IndexOfState(stateName);
            if (s < 0) continue;
            if (s == l.Current && float.IsNegativeInfinity(normalizedTime)) return;
            l.Enter(s, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime, duration);
            return;
        }
        WarnOnce($"Animator.Play: State '{stateName}' could not be found" + (layer >= 0 ? $" in layer {layer}" : ""));
    }

    /// <summary>Name of the state a layer plays (the destination while it cross-fades); "" when it has none.</summary>
    public string GetCurrentStateName(int layer)
    {
        EnsureBound();
        if (!ValidLayer(layer)) return "";
        var l = layers[layer];
        return l.Current < 0 ? "" : l.Source.States[l.Current].Name;
    }

    public bool IsInState(int layer, string stateName) => GetCurrentStateName(layer) == stateName;

    /// <summary>Normalized time of a layer's current state (1 per cycle; keeps counting past the end).</summary>
    public float GetCurrentNormalizedTime(int layer)
    {
        EnsureBound();
        return ValidLayer(layer) ? layers[layer].Time : 0f;
    }

    public bool IsInTransition(int layer)
    {
        EnsureBound();
        return ValidLayer(layer) && layers[layer].Previous >= 0;
    }

    /// <summary>The transform of a humanoid bone, or null when the skeleton has no such path.</summary>
    public Transform? GetBoneTransform(HumanBone bone)
    {
        EnsureBound();
        return bones[(int)bone];
    }

    /// <summary>Takes the current local pose as the rest pose and binds the controller again.</summary>
    public void Rebind()
    {
        bound = null;
        graphBuilt = false;
        EnsureBound();
    }

    void EnsureBound()
    {
        if (graphBuilt && bound == Controller) return;
        var old = bound;
        bound = Controller;
        BuildGraph();
        if (old != bound || values.Length != (bound?.Parameters.Count ?? 0))
        {
            values = new float[bound?.Parameters.Count ?? 0];
            for (int i = 0; i < values.Length; i++) values[i] = bound!.Parameters[i].DefaultValue;
        }
    }
}
