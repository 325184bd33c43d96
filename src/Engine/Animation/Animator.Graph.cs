/*
 * Builds the data that the per-frame update walks. BuildGraph compiles layers, states, transitions
 * and motion trees, and binding their clips collects targets in the shared BindingTable; only then
 * can it size the pose arrays, read the rest pose and work out which channels each layer drives.
 * An index into table.Transforms or table.Colors addresses the same target in each pose array, and
 * names become indices, negative when unknown. At run time UpdateWeights must run on a motion tree
 * before its length is read or its clips are sampled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Animation;

// The controller compiled for this animator's own objects: resolved targets, rest pose and per-state motion nodes.
public sealed partial class Animator
{
    abstract class MotionNode
    {
        /// <summary>Seconds per cycle with the current child weights.</summary>
        public abstract float EffectiveLength { get; }
        public abstract void UpdateWeights(float[] values);
    }

    sealed class ClipNode : MotionNode
    {
        public required BoundClip Clip;
        /// <summary>Channels the state drives that this clip does not: they blend in the rest value.</summary>
        public required (int target, int bits)[] Missing;
        public required int[] MissingColors;
        public override float EffectiveLength => Clip.Clip.Length;
        public override void UpdateWeights(float[] values) { }
    }

    sealed class TreeNode : MotionNode
    {
        public required BlendTree Tree;
        public required MotionNode[] Children;
        /// <summary>
        /// Parallel to Children and Tree.Children; all zero until the first UpdateWeights, which
        /// refills it in place.
        /// </summary>
        public required float[] Weights;
        public required int ParamX, ParamY;

        public override float EffectiveLength
        {
            get
            {
                // Weights 0.25 and 0.75 on clips of 1 s and 2 s at time scale 1 give 1.75 s. With
                // no weight at all the result is 0, which CycleLength replaces by 1.
                float len = 0f;
                for (int i = 0; i < Children.Length; i++)
                    if (Weights[i] > 0f) len += Weights[i] * Children[i].EffectiveLength / MathF.Max(1e-4f, Tree.Children[i].TimeScale);
                return len;
            }
        }

        public override void UpdateWeights(float[] values)
        {
            float x = ParamX >= 0 ? values[ParamX] : 0f, y = ParamY >= 0 ? values[ParamY] : 0f;
            Tree.ComputeWeights(x, y, Weights);
            // Children at weight 0 are skipped here, in the length and in sampling, so their old
            // weights are not read.
            for (int i = 0; i < Children.Length; i++) if (Weights[i] > 0f) Children[i].UpdateWeights(values);
        }
    }

    readonly struct Condition
    {
        public readonly int Param;
        public readonly ConditionMode Mode;
        public readonly float Threshold;
        public readonly bool IsTrigger;
        public Condition(int param, ConditionMode mode, float threshold, bool isTrigger) { Param = param; Mode = mode; Threshold = threshold; IsTrigger = isTrigger; }
    }

    sealed class Transition
    {
        public required AnimatorTransition Source;
        /// <summary>
        /// Index into the layer's States.
        /// </summary>
        public required int Destination;
        public required Condition[] Conditions;
    }

    sealed class State
    {
        /// <summary>
        /// Speed is read from here at each update, so a change to it needs no rebuild.
        /// </summary>
        public required AnimatorState Source;
        public MotionNode? Root;
        public int SpeedParam = -1;
        /// <summary>
        /// Taken from the state's own motion and applied to each clip beneath it, whatever the clip
        /// itself says.
        /// </summary>
        public bool Looping;
        public Transition[] Transitions = [];
    }

    sealed class Layer
    {
        public required AnimatorLayer Source;
        public required State[] States;
        public Transition[] AnyState = [];
        public float Weight;
        /// <summary>
        /// A Current of -1 means no state has been entered yet; a Previous of -1 means no fade is
        /// running.
        /// </summary>
        public int Current = -1, Previous = -1;
        /// <summary>
        /// The two times count cycles (seconds for a state without length); the fade values are in
        /// seconds.
        /// </summary>
        public float Time, PreviousTime, FadeElapsed, FadeDuration;
        /// <summary>Targets any state of this layer drives, and whether the mask lets it drive them.</summary>
        public int[] Targets = [];
        public bool[] Allowed = [];
        public int[] ColorTargets = [];

        public void Enter(int state, float normalizedTime, float fade)
        {
            // A fade needs a duration, a state to leave and a different one to enter; otherwise
            // the switch is immediate. Entering during a fade drops the older state.
            if (fade > 0f && Current >= 0 && Current != state)
            {
                // The state being left is saved before Current and Time are overwritten below.
                Previous = Current;
                PreviousTime = Time;
                FadeElapsed = 0f;
                FadeDuration = fade;
            }
            else Previous = -1;
            Current = state;
            Time = normalizedTime;
        }
    }

    [NonSerialized] bool graphBuilt;
    [NonSerialized] Layer[] layers = [];
    [NonSerialized] BindingTable? table;
    /// <summary>
    /// Indexed by HumanBone; null where the skeleton path finds no transform.
    /// </summary>
    [NonSerialized] readonly Transform?[] bones = new Transform?[Enum.GetValues<HumanBone>().Length];
    /// <summary>
    /// Kept across rebuilds, because by then the transforms may hold an animated pose and reading
    /// them again would make that the rest pose.
    /// </summary>
    [NonSerialized] Dictionary<Transform, (Vector3 pos, Quaternion rot, Vector3 scale)>? restCache;

    // Pose arrays, one slot per transform target (and per colour target).
    [NonSerialized] Vector3[] restPos = [], restScale = [], restEuler = [], finalPos = [], finalScale = [], accPos = [], accScale = [];
    [NonSerialized] Quaternion[] restRot = [], finalRot = [];
    /// <summary>
    /// Plain sums of quaternion components, of no fixed length until Combine normalizes them.
    /// </summary>
    [NonSerialized] Vector4[] accRot = [];
    [NonSerialized] float[] accPosW = [], accRotW = [], accScaleW = [];
    /// <summary>
    /// Union of the channel bits WritePose may write, per transform.
    /// </summary>
    [NonSerialized] int[] writeBits = [];
    [NonSerialized] Color4[] restColor = [], finalColor = [];
    [NonSerialized] Vector4[] accColor = [];
    [NonSerialized] float[] accColorW = [];

    void BuildGraph()
    {
        graphBuilt = true;
        table = new BindingTable(Transform);
        restCache ??= new Dictionary<Transform, (Vector3, Quaternion, Vector3)>(ReferenceEqualityComparer.Instance);
        var bits = new Dictionary<int, int>();
        var c = bound;
        var compiled = new List<Layer>();
        if (c != null)
        {
            foreach (var src in c.Layers)
            {
                var states = new State[src.States.Count];
                for (int i = 0; i < states.Length; i++) states[i] = CompileState(src.States[i], c);
                var layer = new Layer { Source = src, States = states, Weight = src.DefaultWeight };
                for (int i = 0; i < states.Length; i++) states[i].Transitions = CompileTransitions(src.States[i].Transitions, src, c);
                layer.AnyState = CompileTransitions(src.AnyStateTransitions, src, c);
                compiled.Add(layer);
            }
        }
        // A controller without layers still runs the IK pass for layer 0.
        if (compiled.Count == 0)
            compiled.Add(new Layer { Source = new AnimatorLayer("Base Layer"), States = [], Weight = 1f });
        layers = compiled.ToArray();
        layers[0].Weight = 1f;

        // Asks for each bone's index before the arrays are sized, since writeBits is addressed by
        // these indices further down, even for bones that no clip drives.
        for (int b = 0; b < bones.Length; b++)
        {
            var t = table.Resolve(Skeleton.Paths[b]);
            bones[b] = t;
            if (t != null) table.TransformIndex(t);
        }

        int n = table.Transforms.Count, nc = table.Colors.Count;
        restPos = new Vector3[n]; restRot = new Quaternion[n]; restScale = new Vector3[n]; restEuler = new Vector3[n];
        finalPos = new Vector3[n]; finalRot = new Quaternion[n]; finalScale = new Vector3[n];
        accPos = new Vector3[n]; accRot = new Vector4[n]; accScale = new Vector3[n];
        accPosW = new float[n]; accRotW = new float[n]; accScaleW = new float[n];
        writeBits = new int[n];
        for (int i = 0; i < n; i++)
        {
            var t = table.Transforms[i];
            if (!restCache.TryGetValue(t, out var rest))
            {
                rest = (t.LocalPosition, t.LocalRotation, t.LocalScale);
                restCache[t] = rest;
            }
            restPos[i] = rest.pos; restRot[i] = rest.rot; restScale[i] = rest.scale;
            restEuler[i] = Rotations.ToEuler(rest.rot);
        }
        restColor = new Color4[nc]; finalColor = new Color4[nc]; accColor = new Vector4[nc]; accColorW = new float[nc];
        for (int i = 0; i < nc; i++) restColor[i] = table.Colors[i].Get();

        // Which channels each layer (and the animator as a whole) drives.
        foreach (var layer in layers)
        {
            bits.Clear();
            var colors = new HashSet<int>();
            foreach (var s in layer.States) Collect(s.Root, bits, colors);
            // The key order fixes k in Combine, so Allowed must be filled from this same array.
            layer.Targets = [.. bits.Keys];
            layer.ColorTargets = [.. colors];
            layer.Allowed = new bool[layer.Targets.Length];
            for (int i = 0; i < layer.Targets.Length; i++)
            {
                // Masked channels count too: they are still written, with the rest value or what
                // other layers gave.
                writeBits[layer.Targets[i]] |= bits[layer.Targets[i]];
                layer.Allowed[i] = MaskAllows(layer.Source.Mask, table.Transforms[layer.Targets[i]]);
            }
        }
        // Bones that IK and look-at move are put back to the animated (or rest) pose every frame.
        foreach (var b in bones)
            if (b != null) writeBits[table.TransformIndex(b)] |= BoundClip.RotationBit;
        // Needs complete motion trees, as each clip is compared with all clips of its state.
        foreach (var layer in layers)
            foreach (var s in layer.States) FillMissing(s.Root, s);
    }

    /// <summary>
    /// No mask allows all transforms, an empty one none. Paths that resolve to nothing are passed
    /// over.
    /// </summary>
    bool MaskAllows(string[]? mask, Transform t)
    {
        if (mask == null) return true;
        foreach (var path in mask)
        {
            var m = table!.Resolve(path);
            if (m != null && t.IsChildOf(m)) return true;
        }
        return false;
    }

    State CompileState(AnimatorState src, AnimatorController c)
    {
        // A state without motion has no root: it adds no pose and its time runs in seconds.
        var s = new State { Source = src, Root = src.Motion == null ? null : CompileMotion(src.Motion, c) };
        s.Looping = src.Motion?.IsLooping ?? false;
        if (src.SpeedParameter != null) s.SpeedParam = c.IndexOfParameter(src.SpeedParameter);
        return s;
    }

    MotionNode CompileMotion(Motion m, AnimatorController c)
    {
        if (m is AnimationClip clip)
            return new ClipNode { Clip = new BoundClip(clip, table!), Missing = [], MissingColors = [] };
        var tree = (BlendTree)m;
        var children = new MotionNode[tree.Children.Count];
        for (int i = 0; i < children.Length; i++) children[i] = CompileMotion(tree.Children[i].Motion, c);
        return new TreeNode
        {
            Tree = tree, Children = children, Weights = new float[children.Length],
            ParamX = c.IndexOfParameter(tree.ParameterX),
            ParamY = tree.ParameterY == null ? -1 : c.IndexOfParameter(tree.ParameterY),
        };
    }

    Transition[] CompileTransitions(List<AnimatorTransition> list, AnimatorLayer layer, AnimatorController c)
    {
        var result = new List<Transition>();
        foreach (var t in list)
        {
            int dest = layer.IndexOfState(t.Destination);
            // Dropping the transition keeps the others in order, and that order is their priority.
            if (dest < 0) { WarnOnce($"Transition to unknown state '{t.Destination}' in layer '{layer.Name}'"); continue; }
            var conds = new Condition[t.Conditions.Count];
            for (int i = 0; i < conds.Length; i++)
            {
                var src = t.Conditions[i];
                int p = c.IndexOfParameter(src.Parameter);
                // The condition is kept with its negative index, so the transition cannot pass;
                // leaving it out would make the transition easier to take.
                if (p < 0) WarnOnce($"Parameter '{src.Parameter}' does not exist.");
                conds[i] = new Condition(p, src.Mode, src.Threshold, p >= 0 && c.Parameters[p].Type == AnimatorParameterType.Trigger);
            }
            result.Add(new Transition { Source = t, Destination = dest, Conditions = conds });
        }
        return result.ToArray();
    }

    /// <summary>
    /// Gathers the union over a whole tree: if one clip moves a target and another turns it, the
    /// target ends up with both bits. A null node adds nothing.
    /// </summary>
    static void Collect(MotionNode? node, Dictionary<int, int> bits, HashSet<int> colors)
    {
        switch (node)
        {
            case ClipNode cn:
                foreach (var e in cn.Clip.Transforms) bits[e.Target] = bits.GetValueOrDefault(e.Target) | e.Bits;
                foreach (var e in cn.Clip.Colors) colors.Add(e.Target);
                break;
            case TreeNode tn:
                foreach (var child in tn.Children) Collect(child, bits, colors);
                break;
        }
    }

    void FillMissing(MotionNode? node, State state)
    {
        if (node is TreeNode tn)
        {
            // The whole state is passed down, not the subtree, because clips in separate branches
            // blend with each other too.
            foreach (var child in tn.Children) FillMissing(child, state);
            return;
        }
        if (node is not ClipNode cn) return;
        var bits = new Dictionary<int, int>();
        var colors = new HashSet<int>();
        Collect(state.Root, bits, colors);
        var missing = new List<(int, int)>();
        foreach (var (target, b) in bits)
        {
            int own = 0;
            foreach (var e in cn.Clip.Transforms) if (e.Target == target) own = e.Bits;
            // What the state drives and this clip does not: with position and rotation in the
            // state and position here, rotation is left.
            if ((b & ~own) != 0) missing.Add((target, b & ~own));
        }
        var missingColors = new List<int>();
        // Colours have no channel bits, so a target is either driven whole or missing.
        foreach (var col in colors)
        {
            bool has = false;
            foreach (var e in cn.Clip.Colors) if (e.Target == col) has = true;
            if (!has) missingColors.Add(col);
        }
        cn.Missing = missing.ToArray();
        cn.MissingColors = missingColors.ToArray();
    }
}
