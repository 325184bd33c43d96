/*
 * Blends in two stages that share per-target arrays. Each layer advances its state machine, then
 * sums weighted clip samples of its current and fading states into the acc arrays; Combine
 * averages those sums, mixes them into the final arrays and zeroes them for the next layer. The
 * final arrays start each update at the rest pose, so layer order matters: a layer works on what
 * the ones before it left. WritePose copies the driven channels to the transforms, and IK comes
 * last because it turns bones from that written pose.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Animation;

// One animator update: state machines, pose blending by layer, writing the bones, then the IK pass.
public sealed partial class Animator
{
    /// <summary>Advances the animation by <paramref name="dt"/> seconds and poses the bones (the engine calls this each frame).</summary>
    internal void Evaluate(float dt)
    {
        EnsureBound();
        float step = dt * Speed;
        for (int i = 0; i < restPos.Length; i++)
        {
            finalPos[i] = restPos[i];
            finalRot[i] = restRot[i];
            finalScale[i] = restScale[i];
        }
        for (int i = 0; i < restColor.Length; i++) finalColor[i] = restColor[i];

        for (int li = 0; li < layers.Length; li++)
        {
            var layer = layers[li];
            // Runs before the weight check, so a layer at weight 0 still advances its time, fires
            // events and takes transitions.
            UpdateStateMachine(layer, step);
            float weight = li == 0 ? 1f : Math.Clamp(layer.Weight, 0f, 1f);
            if (weight <= 0f || layer.Current < 0) continue;
            // With 0.1 s elapsed of a 0.25 s fade this is 0.4: the old state gets weight 0.6 and
            // the new one 0.4. Without a fade the current state gets 1.
            float fade = layer.Previous >= 0 && layer.FadeDuration > 0f ? Math.Clamp(layer.FadeElapsed / layer.FadeDuration, 0f, 1f) : 1f;
            if (layer.Previous >= 0 && fade < 1f)
                Accumulate(layer.States[layer.Previous], layer.PreviousTime, 1f - fade);
            Accumulate(layer.States[layer.Current], layer.Time, fade);
            Combine(layer, weight);
        }
        WritePose();
        RunIKPass();
    }

    // ---- state machine ----------------------------------------------------------------------

    void UpdateStateMachine(Layer layer, float step)
    {
        if (layer.Current < 0)
        {
            if (layer.States.Length == 0) return;
            // A missing default name, or one that matches no state, falls back to state 0.
            int d = layer.Source.DefaultState == null ? 0 : Math.Max(0, layer.Source.IndexOfState(layer.Source.DefaultState));
            layer.Enter(d, 0f, 0f);
        }
        var cur = layer.States[layer.Current];
        // Tree weights come first, because CycleLength reads them through EffectiveLength.
        cur.Root?.UpdateWeights(values);
        float from = layer.Time;
        // Time counts cycles and is not wrapped here: 0.5 s at speed 1 in a 2 s clip adds 0.25.
        // Exit times rely on the running total; sampling does the wrapping.
        layer.Time += step * StateSpeed(cur) / CycleLength(cur);
        // Events come from the current state alone, and only if its root is a single clip, not a
        // tree.
        if (cur.Root is ClipNode cn && cn.Clip.Clip.Events.Count > 0)
        {
            float len = cn.Clip.Clip.Length;
            AnimationEventDispatcher.FireBetween(cn.Clip.Clip, SceneObject, from * len, layer.Time * len, cur.Looping);
        }
        if (layer.Previous >= 0)
        {
            var prev = layer.States[layer.Previous];
            prev.Root?.UpdateWeights(values);
            layer.PreviousTime += step * StateSpeed(prev) / CycleLength(prev);
            // The absolute step lets a fade finish when Speed is negative.
            layer.FadeElapsed += MathF.Abs(step);
            // Transitions are looked for only when no fade is running, so the next one can start
            // in the following update at the earliest.
            if (layer.FadeElapsed >= layer.FadeDuration) layer.Previous = -1;
        }
        else
        {
            var t = FindTransition(layer, cur);
            if (t != null)
            {
                layer.Enter(t.Destination, t.Source.Offset, t.Source.Duration);
                var next = layer.States[layer.Current];
                // Without a fade the new state is sampled in this same update, so its weights must
                // be ready.
                next.Root?.UpdateWeights(values);
            }
        }
    }

    float StateSpeed(State s) => s.Source.Speed * (s.SpeedParam >= 0 ? values[s.SpeedParam] : 1f);

    static float CycleLength(State s)
    {
        float len = s.Root?.EffectiveLength ?? 0f;
        // Poses have no length: let their time run in seconds.
        return len > 1e-4f ? len : 1f;
    }

    /// <summary>
    /// The first match wins: any-state transitions go before the state's own, each in list order.
    /// Triggers are reset for the taken one alone.
    /// </summary>
    Transition? FindTransition(Layer layer, State cur)
    {
        foreach (var t in layer.AnyState)
        {
            // Without this check an any-state condition that stays true would restart the state
            // again and again.
            if (t.Destination == layer.Current && !t.Source.CanTransitionToSelf) continue;
            if (Passes(t, layer)) return Consume(t);
        }
        foreach (var t in cur.Transitions)
            if (Passes(t, layer)) return Consume(t);
        return null;
    }

    bool Passes(Transition t, Layer layer)
    {
        // Exit time is in cycles: 0.75 waits for three quarters of the first cycle, 1.5 for the
        // middle of the second.
        if (t.Source.HasExitTime && layer.Time < t.Source.ExitTime) return false;
        if (t.Conditions.Length == 0 && !t.Source.HasExitTime) return false;
        foreach (var c in t.Conditions)
        {
            if (c.Param < 0) return false;
            float v = values[c.Param];
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => v == c.Threshold,
                ConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>
    /// Runs after all conditions passed, so a trigger stays set while another condition or the exit
    /// time still blocks its transition.
    /// </summary>
    Transition Consume(Transition t)
    {
        foreach (var c in t.Conditions) if (c.IsTrigger) values[c.Param] = 0f;
        return t;
    }

    // ---- poses ------------------------------------------------------------------------------

    void Accumulate(State state, float normalizedTime, float weight)
    {
        // An empty state adds no weight, so fading into one lets the layers beneath show through.
        if (state.Root == null || weight <= 0f) return;
        AccumulateNode(state.Root, normalizedTime, weight, state.Looping);
    }

    /// <summary>
    /// Weights multiply down the tree: a state at 0.6 with a child at 0.5 samples that child's clip
    /// at 0.3.
    /// </summary>
    void AccumulateNode(MotionNode node, float normalizedTime, float weight, bool looping)
    {
        if (node is TreeNode tn)
        {
            for (int i = 0; i < tn.Children.Length; i++)
            {
                float w = tn.Weights[i];
                if (w > 0f) AccumulateNode(tn.Children[i], normalizedTime * tn.Tree.Children[i].TimeScale, weight * w, looping);
            }
            return;
        }
        var cn = (ClipNode)node;
        var clip = cn.Clip.Clip;
        float len = clip.Length;
        // At 2.25 cycles of a 2 s clip, a looping state samples 0.5 s and a non-looping one holds
        // the end at 2 s.
        float t = looping ? MathUtil.Repeat(normalizedTime, 1f) * len : Math.Clamp(normalizedTime, 0f, 1f) * len;
        foreach (ref readonly var e in cn.Clip.Transforms.AsSpan())
        {
            int i = e.Target;
            var c = e.Curves;
            if ((e.Bits & BoundClip.PositionBit) != 0)
            {
                var r = restPos[i];
                AddPos(i, new Vector3(BoundClip.Eval(c[0], t, r.X), BoundClip.Eval(c[1], t, r.Y), BoundClip.Eval(c[2], t, r.Z)), weight);
            }
            if ((e.Bits & BoundClip.RotationBit) != 0)
            {
                var r = restEuler[i];
                AddRot(i, Rotations.Euler(BoundClip.Eval(c[3], t, r.X), BoundClip.Eval(c[4], t, r.Y), BoundClip.Eval(c[5], t, r.Z)), weight);
            }
            if ((e.Bits & BoundClip.ScaleBit) != 0)
            {
                var r = restScale[i];
                AddScale(i, new Vector3(BoundClip.Eval(c[6], t, r.X), BoundClip.Eval(c[7], t, r.Y), BoundClip.Eval(c[8], t, r.Z)), weight);
            }
        }
        foreach (ref readonly var e in cn.Clip.Colors.AsSpan())
        {
            var r = restColor[e.Target];
            var c = e.Curves;
            AddColor(e.Target, new Vector4(BoundClip.Eval(c[0], t, r.R), BoundClip.Eval(c[1], t, r.G), BoundClip.Eval(c[2], t, r.B), BoundClip.Eval(c[3], t, r.A)), weight);
        }
        // Rest values fill channels that other clips of the state drive. Otherwise a channel
        // driven at total weight 0.25 would leave 75% of the layer beneath visible.
        foreach (var (i, bits) in cn.Missing)
        {
            if ((bits & BoundClip.PositionBit) != 0) AddPos(i, restPos[i], weight);
            if ((bits & BoundClip.RotationBit) != 0) AddRot(i, restRot[i], weight);
            if ((bits & BoundClip.ScaleBit) != 0) AddScale(i, restScale[i], weight);
        }
        foreach (var i in cn.MissingColors) AddColor(i, restColor[i].ToVector4(), weight);
    }

    void AddPos(int i, Vector3 v, float w) { accPos[i] += v * w; accPosW[i] += w; }
    void AddScale(int i, Vector3 v, float w) { accScale[i] += v * w; accScaleW[i] += w; }
    void AddColor(int i, Vector4 v, float w) { accColor[i] += v * w; accColorW[i] += w; }

    void AddRot(int i, Quaternion q, float w)
    {
        // Keep every contribution in the same hemisphere as the rest rotation so the weighted sum does not cancel.
        var v = new Vector4(q.X, q.Y, q.Z, q.W);
        var r = restRot[i];
        if (v.X * r.X + v.Y * r.Y + v.Z * r.Z + v.W * r.W < 0f) v = -v;
        accRot[i] += v * w;
        accRotW[i] += w;
    }

    void Combine(Layer layer, float weight)
    {
        bool additive = layer.Source.Blending == LayerBlending.Additive;
        var targets = layer.Targets;
        for (int k = 0; k < targets.Length; k++)
        {
            int i = targets[k];
            if (layer.Allowed[k])
            {
                if (accPosW[i] > 0f)
                {
                    var v = accPos[i] / accPosW[i];
                    // Less than full weight leaves a share of the earlier value: 0.4 accumulated
                    // at layer weight 0.5 gives 0.2.
                    float f = weight * MathF.Min(accPosW[i], 1f);
                    finalPos[i] = additive ? finalPos[i] + (v - restPos[i]) * f : Vector3.Lerp(finalPos[i], v, f);
                }
                if (accRotW[i] > 0f)
                {
                    var a = accRot[i];
                    var v = Quaternion.Normalize(new Quaternion(a.X, a.Y, a.Z, a.W));
                    float f = weight * MathF.Min(accRotW[i], 1f);
                    // The additive part is the turn from rest to the sample, scaled by f and
                    // applied in the bone's local frame.
                    finalRot[i] = additive
                        ? Quaternion.Normalize(finalRot[i] * Quaternion.Slerp(Quaternion.Identity, Quaternion.Conjugate(restRot[i]) * v, f))
                        : Quaternion.Slerp(finalRot[i], v, f);
                }
                if (accScaleW[i] > 0f)
                {
                    var v = accScale[i] / accScaleW[i];
                    float f = weight * MathF.Min(accScaleW[i], 1f);
                    finalScale[i] = Vector3.Lerp(finalScale[i], additive ? finalScale[i] + (v - restScale[i]) : v, f);
                }
            }
            // Masked targets are cleared as well, or their sums would leak into the next layer.
            accPos[i] = default; accRot[i] = default; accScale[i] = default;
            accPosW[i] = 0f; accRotW[i] = 0f; accScaleW[i] = 0f;
        }
        // The mask covers transforms only; colours are blended regardless of it.
        foreach (var i in layer.ColorTargets)
        {
            if (accColorW[i] > 0f)
            {
                var v = accColor[i] / accColorW[i];
                float f = weight * MathF.Min(accColorW[i], 1f);
                var cur = finalColor[i].ToVector4();
                var r = additive ? cur + (v - restColor[i].ToVector4()) * f : Vector4.Lerp(cur, v, f);
                finalColor[i] = new Color4(r.X, r.Y, r.Z, r.W);
            }
            accColor[i] = default;
            accColorW[i] = 0f;
        }
    }

    void WritePose()
    {
        var targets = table!.Transforms;
        for (int i = 0; i < writeBits.Length; i++)
        {
            int b = writeBits[i];
            // Zero means no layer's clips drive this transform and it is not a mapped bone, so its
            // local values are left alone.
            if (b == 0) continue;
            var t = targets[i];
            if ((b & BoundClip.PositionBit) != 0) t.LocalPosition = finalPos[i];
            if ((b & BoundClip.RotationBit) != 0) t.LocalRotation = finalRot[i];
            if ((b & BoundClip.ScaleBit) != 0) t.LocalScale = finalScale[i];
        }
        for (int i = 0; i < finalColor.Length; i++) table.Colors[i].Set(finalColor[i]);
    }
}
