using System.Numerics;

namespace Engine.Animation;

/// <summary>A motion that blends child motions by one or two float parameters.</summary>
public sealed class BlendTree : Motion
{
    /// <summary>A child motion and where it sits: <see cref="Threshold"/> for 1D, <see cref="Position"/> for 2D.</summary>
    public sealed class Child
    {
        public readonly Motion Motion;
        public readonly float Threshold;
        public readonly Vector2 Position;
        /// <summary>Speed of this child relative to the tree.</summary>
        public float TimeScale = 1f;

        public Child(Motion motion, float threshold, Vector2 position)
        {
            Motion = motion;
            Threshold = threshold;
            Position = position;
        }
    }

    public BlendTreeType Type;
    public string ParameterX;
    public string? ParameterY;
    public readonly List<Child> Children = new();

    BlendTree(string name, BlendTreeType type, string x, string? y)
    {
        Name = name;
        Type = type;
        ParameterX = x;
        ParameterY = y;
    }

    public static BlendTree Simple1D(string name, string parameter) => new(name, BlendTreeType.Simple1D, parameter, null);

    public static BlendTree Freeform2D(string name, string parameterX, string parameterY) =>
        new(name, BlendTreeType.FreeformCartesian2D, parameterX, parameterY);

    public BlendTree Add(Motion motion, float threshold)
    {
        Children.Add(new Child(motion, threshold, new Vector2(threshold, 0f)));
        return this;
    }

    public BlendTree Add(Motion motion, float x, float y)
    {
        Children.Add(new Child(motion, x, new Vector2(x, y)));
        return this;
    }

    public override float Length
    {
        get
        {
            float len = 0f;
            foreach (var c in Children) len = MathF.Max(len, c.Motion.Length);
            return len;
        }
    }

    public override bool IsLooping
    {
        get
        {
            foreach (var c in Children) if (c.Motion.IsLooping) return true;
            return false;
        }
    }

    /// <summary>
    /// Child weights for parameter values (x, y), summing to 1. <paramref name="weights"/> must hold one slot per child.
    /// </summary>
    public void ComputeWeights(float x, float y, Span<float> weights)
    {
        int n = Children.Count;
        if (n == 0) return;
        weights[..n].Clear();
        if (Type == BlendTreeType.Simple1D) Weights1D(x, weights);
        else Weights2D(new Vector2(x, y), weights);
    }

    void Weights1D(float x, Span<float> w)
    {
        // Children need not be sorted: find the closest threshold at or below x and at or above it.
        int lo = -1, hi = -1;
        for (int i = 0; i < Children.Count; i++)
        {
            float t = Children[i].Threshold;
            if (t <= x && (lo < 0 || t > Children[lo].Threshold)) lo = i;
            if (t >= x && (hi < 0 || t < Children[hi].Threshold)) hi = i;
        }
        if (lo < 0) { w[hi] = 1f; return; }
        if (hi < 0 || lo == hi) { w[lo] = 1f; return; }
        float a = Children[lo].Threshold, b = Children[hi].Threshold;
        float f = b > a ? (x - a) / (b - a) : 0f;
        w[lo] = 1f - f;
        w[hi] += f;
    }

    void Weights2D(Vector2 p, Span<float> w)
    {
        int n = Children.Count;
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            var pi = Children[i].Position;
            var pip = p - pi;
            float h = 1f;
            for (int j = 0; j < n; j++)
            {
                if (j == i) continue;
                var pij = Children[j].Position - pi;
                float lenSq = pij.LengthSquared();
                if (lenSq < 1e-12f) continue;
                float v = 1f - Vector2.Dot(pip, pij) / lenSq;
                if (v < h) h = v;
            }
            if (h < 0f) h = 0f;
            w[i] = h;
            sum += h;
        }
        if (sum > 1e-9f)
        {
            for (int i = 0; i < n; i++) w[i] /= sum;
            return;
        }
        // Outside every band (cannot happen for a point set that surrounds p): take the nearest child.
        int best = 0;
        float bestD = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float d = Vector2.DistanceSquared(p, Children[i].Position);
            if (d < bestD) { bestD = d; best = i; }
        }
        w[best] = 1f;
    }
}
