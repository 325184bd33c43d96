using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Delivers clip events: calls the named operation on every component of the animated object.</summary>
internal static class AnimationEventDispatcher
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    public static void Send(SceneObject target, AnimationEvent e)
    {
        bool received = false;
        // Index loop: a handler may add components.
        for (int i = 0; i < target.Components.Count; i++)
        {
            var c = target.Components[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            var m = methods.GetOrAdd((c.GetType(), e.FunctionName), static key => Find(key.Item1, key.Item2));
            if (m == null) continue;
            received = true;
            try
            {
                var ps = m.GetParameters();
                if (ps.Length == 0) m.Invoke(c, null);
                else if (ps[0].ParameterType == typeof(string)) m.Invoke(c, [e.StringParameter]);
                else m.Invoke(c, [e]);
            }
            catch (TargetInvocationException ex) { DebugLog.Exception(ex.InnerException ?? ex, $"animation event {e.FunctionName} of {c}"); }
        }
        if (!received)
            DebugLog.Warning($"AnimationEvent '{e.FunctionName}' on '{target.Name}' has no receiver");
    }

    static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(flags))
        {
            if (m.Name != name || m.ContainsGenericParameters) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0) return m;
            if (ps.Length == 1 && (ps[0].ParameterType == typeof(string) || ps[0].ParameterType == typeof(AnimationEvent))) return m;
        }
        return null;
    }

    /// <summary>Fires the events whose time lies in (from, to] of unwrapped clip time (seconds; loops counted).</summary>
    public static void FireBetween(AnimationClip clip, SceneObject target, float from, float to, bool looping)
    {
        var events = clip.Events;
        if (events.Count == 0 || to <= from) return;
        float len = clip.Length;
        if (!looping || len <= 0f)
        {
            foreach (var e in events)
                if (e.Time > from && e.Time <= to) Send(target, e);
            return;
        }
        // Walk whole cycles; more than a few per frame means a tiny clip, where every event once is enough.
        int firstCycle = (int)MathF.Floor(from / len);
        int lastCycle = Math.Min((int)MathF.Floor(to / len), firstCycle + 4);
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            float offset = cycle * len;
            foreach (var e in events)
            {
                float t = offset + e.Time;
                if (t > from && t <= to) Send(target, e);
            }
        }
    }
}
