using System.Numerics;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// Keyframed curves on transform and colour properties of objects under an animated root, with optional events.
/// A clip is shared content: animators and legacy animations bind it to their own objects.
/// </summary>
public sealed class AnimationClip : Motion
{
    readonly List<CurveBinding> curves = new();
    readonly List<AnimationEvent> events = new();
    float explicitLength = -1f;

    /// <summary>How the clip wraps when it is played by a legacy animation (and whether an animator state loops it).</summary>
    public WrapMode WrapMode = WrapMode.Once;

    /// <summary>Bumped whenever curves change, so bindings made earlier are rebuilt.</summary>
    internal int Version { get; private set; }

    public AnimationClip(string name = "clip", WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public IReadOnlyList<CurveBinding> Curves => curves;
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The time of the last key of any curve, unless set explicitly.</summary>
    public override float Length
    {
        get
        {
            if (explicitLength >= 0f) return explicitLength;
            float end = 0f;
            foreach (var c in curves)
                if (c.Curve.Keys.Length > 0) end = MathF.Max(end, c.Curve.Keys[^1].Time);
            return end;
        }
    }

    public void SetLength(float seconds) => explicitLength = MathF.Max(0f, seconds);

    public override bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>Sets (or replaces) the curve of one property of the object at <paramref name="path"/>.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        for (int i = 0; i < curves.Count; i++)
        {
            if (curves[i].Path != path || curves[i].Property != property) continue;
            curves[i].Curve = curve;
            Version++;
            return this;
        }
        curves.Add(new CurveBinding(path, property, curve));
        Version++;
        return this;
    }

    /// <summary>Holds the local Euler angles of the object at <paramref name="path"/> (a pose).</summary>
    public AnimationClip SetLocalEuler(string path, Vector3 degrees)
    {
        SetCurve(path, AnimatedProperty.LocalEulerX, Constant(degrees.X));
        SetCurve(path, AnimatedProperty.LocalEulerY, Constant(degrees.Y));
        return SetCurve(path, AnimatedProperty.LocalEulerZ, Constant(degrees.Z));
    }

    public AnimationClip SetLocalPosition(string path, Vector3 position)
    {
        SetCurve(path, AnimatedProperty.LocalPositionX, Constant(position.X));
        SetCurve(path, AnimatedProperty.LocalPositionY, Constant(position.Y));
        return SetCurve(path, AnimatedProperty.LocalPositionZ, Constant(position.Z));
    }

    /// <summary>Euler keys (time, degrees) for the object at <paramref name="path"/>, eased between keys.</summary>
    public AnimationClip SetLocalEulerKeys(string path, params (float time, Vector3 degrees)[] keys)
    {
        SetCurve(path, AnimatedProperty.LocalEulerX, Smooth(keys, 0));
        SetCurve(path, AnimatedProperty.LocalEulerY, Smooth(keys, 1));
        return SetCurve(path, AnimatedProperty.LocalEulerZ, Smooth(keys, 2));
    }

    public AnimationClip SetLocalPositionKeys(string path, params (float time, Vector3 position)[] keys)
    {
        SetCurve(path, AnimatedProperty.LocalPositionX, Smooth(keys, 0));
        SetCurve(path, AnimatedProperty.LocalPositionY, Smooth(keys, 1));
        return SetCurve(path, AnimatedProperty.LocalPositionZ, Smooth(keys, 2));
    }

    public AnimationClip AddEvent(float time, string functionName, string stringParameter = "")
    {
        var e = new AnimationEvent(time, functionName, stringParameter);
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, e);
        return this;
    }

    static AnimationCurve Constant(float value) => new(new AnimationCurve.Key(0f, value));

    // Catmull-Rom style tangents: smooth through every key, flat at the ends of open curves.
    static AnimationCurve Smooth((float time, Vector3 v)[] keys, int axis)
    {
        var k = new AnimationCurve.Key[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            float v = Axis(keys[i].v, axis);
            float slope = 0f;
            if (i > 0 && i < keys.Length - 1)
            {
                float dt = keys[i + 1].time - keys[i - 1].time;
                if (dt > 0f) slope = (Axis(keys[i + 1].v, axis) - Axis(keys[i - 1].v, axis)) / dt;
            }
            k[i] = new AnimationCurve.Key(keys[i].time, v, slope, slope);
        }
        return new AnimationCurve(k);
    }

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
