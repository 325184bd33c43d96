using Engine.Core;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// Plays clips registered by name on its object (transform curves of paths below it, widget and material colours),
/// one at a time, with the clip's wrap mode. Clips are usually added at run time.
/// </summary>
public sealed class LegacyAnimation : Component
{
    /// <summary>Clip registered under its own name on creation; played then when <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip;
    public bool PlayAutomatically = true;

    [NonSerialized] readonly List<LegacyAnimationState> states = new();
    [NonSerialized] BindingTable? table;

    public IReadOnlyList<LegacyAnimationState> States => states;

    protected override void OnCreate()
    {
        Runtime.Current.System<AnimationSystem>().Add(this);
        if (Clip != null)
        {
            if (GetState(Clip.Name) == null) AddClip(Clip, Clip.Name);
            if (PlayAutomatically) Play(Clip.Name);
        }
    }

    protected override void OnCloned(Component source)
    {
        // Clips added at run time belong to the copy too (stopped).
        foreach (var s in ((LegacyAnimation)source).states)
            AddClip(s.Clip, s.Name).WrapMode = s.WrapMode;
    }

    /// <summary>Registers <paramref name="clip"/> under <paramref name="name"/> (replacing a clip of that name).</summary>
    public LegacyAnimationState AddClip(AnimationClip clip, string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == name) { states.RemoveAt(i); break; }
        var s = new LegacyAnimationState(name, clip);
        states.Add(s);
        return s;
    }

    public void RemoveClip(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == name) { states.RemoveAt(i); return; }
    }

    public LegacyAnimationState? GetState(string name)
    {
        foreach (var s in states) if (s.Name == name) return s;
        return null;
    }

    public LegacyAnimationState? this[string name] => GetState(name);

    public int ClipCount => states.Count;

    /// <summary>Plays the clip of the first registered name (or <see cref="Clip"/>).</summary>
    public bool Play()
    {
        if (Clip != null) return Play(Clip.Name);
        return states.Count > 0 && Play(states[0].Name);
    }

    /// <summary>
    /// Plays the named clip and stops the others. A clip already playing goes on from where it is (so calling
    /// this every frame does not hold it at its start); a stopped one starts from its beginning.
    /// </summary>
    public bool Play(string name)
    {
        var target = GetState(name);
        if (target == null)
        {
            DebugLog.Warning($"The animation state {name} could not be played because it couldn't be found!");
            return false;
        }
        foreach (var s in states)
            if (s != target && s.Enabled) { s.Enabled = false; s.Time = 0f; }
        if (!target.Enabled)
        {
            target.Enabled = true;
            target.Time = 0f;
            target.justStarted = true;
        }
        return true;
    }

    public void Stop()
    {
        foreach (var s in states) { s.Enabled = false; s.Time = 0f; }
    }

    public void Stop(string name)
    {
        var s = GetState(name);
        if (s != null) { s.Enabled = false; s.Time = 0f; }
    }

    public bool IsPlaying(string name)
    {
        var s = GetState(name);
        return s != null && s.Enabled;
    }

    public bool IsPlayingAny
    {
        get
        {
            foreach (var s in states) if (s.Enabled) return true;
            return false;
        }
    }

    /// <summary>Applies the playing clips at their current time without advancing.</summary>
    public void Sample()
    {
        foreach (var s in states) if (s.Enabled) Apply(s, BoundClip.WrapTime(s.Time, s.Length, s.WrapMode));
    }

    internal void Advance(float dt)
    {
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            float from = s.Time;
            if (s.justStarted) s.justStarted = false;
            else s.Time += dt * s.Speed;
            float len = s.Length;
            bool ended = (s.WrapMode == WrapMode.Once) && s.Time >= len && s.Speed >= 0f;
            Apply(s, BoundClip.WrapTime(s.Time, len, s.WrapMode));
            if (s.Clip.Events.Count > 0)
                AnimationEventDispatcher.FireBetween(s.Clip, SceneObject, from, s.Time, s.WrapMode is WrapMode.Loop or WrapMode.PingPong);
            if (ended)
            {
                s.Enabled = false;
                s.Time = 0f;
            }
        }
    }

    void Apply(LegacyAnimationState s, float t)
    {
        table ??= new BindingTable(Transform);
        if (s.binding == null || s.binding.Version != s.Clip.Version) s.binding = new BoundClip(s.Clip, table);
        var b = s.binding;
        foreach (ref readonly var e in b.Transforms.AsSpan())
        {
            var tr = table.Transforms[e.Target];
            var c = e.Curves;
            if ((e.Bits & BoundClip.PositionBit) != 0)
            {
                var p = tr.LocalPosition;
                tr.LocalPosition = new(BoundClip.Eval(c[0], t, p.X), BoundClip.Eval(c[1], t, p.Y), BoundClip.Eval(c[2], t, p.Z));
            }
            if ((e.Bits & BoundClip.RotationBit) != 0)
            {
                var r = c[3] != null && c[4] != null && c[5] != null ? default : tr.LocalEulerAngles;
                tr.LocalRotation = Rotations.Euler(BoundClip.Eval(c[3], t, r.X), BoundClip.Eval(c[4], t, r.Y), BoundClip.Eval(c[5], t, r.Z));
            }
            if ((e.Bits & BoundClip.ScaleBit) != 0)
            {
                var sc = tr.LocalScale;
                tr.LocalScale = new(BoundClip.Eval(c[6], t, sc.X), BoundClip.Eval(c[7], t, sc.Y), BoundClip.Eval(c[8], t, sc.Z));
            }
        }
        foreach (ref readonly var e in b.Colors.AsSpan())
        {
            var access = table.Colors[e.Target];
            var col = access.Get();
            var c = e.Curves;
            access.Set(new Color4(BoundClip.Eval(c[0], t, col.R), BoundClip.Eval(c[1], t, col.G), BoundClip.Eval(c[2], t, col.B), BoundClip.Eval(c[3], t, col.A)));
        }
    }
}
