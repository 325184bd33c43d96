using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>Analytic IK for a chain of two bones (upper arm, forearm, hand): the middle joint bends toward a pole point.</summary>
public static class TwoBoneIK
{
    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="middle"/> so that <paramref name="end"/> reaches
    /// <paramref name="target"/> (or as close as the chain's length allows), with the middle joint in the plane of
    /// the root, the target and <paramref name="pole"/>.
    /// </summary>
    public static void Solve(Transform upper, Transform middle, Transform end, Vector3 target, Vector3 pole)
    {
        var a = upper.Position;
        var b = middle.Position;
        var c = end.Position;
        float lenAB = Vector3.Distance(a, b), lenBC = Vector3.Distance(b, c);
        if (lenAB < 1e-5f || lenBC < 1e-5f) return;

        var toTarget = target - a;
        float dist = toTarget.Length();
        if (dist < 1e-5f) return;
        var dir = toTarget / dist;
        // Keep the chain just short of straight and out of folding onto itself: both are singular.
        float reach = Math.Clamp(dist, MathF.Abs(lenAB - lenBC) + 1e-4f, (lenAB + lenBC) * 0.99999f);

        float cosA = Math.Clamp((lenAB * lenAB + reach * reach - lenBC * lenBC) / (2f * lenAB * reach), -1f, 1f);
        float sinA = MathF.Sqrt(MathF.Max(0f, 1f - cosA * cosA));

        var bend = PerpendicularTo(dir, pole - a);
        if (bend.LengthSquared() < 1e-10f) bend = PerpendicularTo(dir, b - a);
        if (bend.LengthSquared() < 1e-10f) bend = PerpendicularTo(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        bend = Vector3.Normalize(bend);

        var wantB = a + dir * (lenAB * cosA) + bend * (lenAB * sinA);
        upper.Rotation = Quaternion.Normalize(Rotations.FromToRotation(b - a, wantB - a) * upper.Rotation);

        var nb = middle.Position;
        var nc = end.Position;
        middle.Rotation = Quaternion.Normalize(Rotations.FromToRotation(nc - nb, target - nb) * middle.Rotation);
    }

    static Vector3 PerpendicularTo(Vector3 unitAxis, Vector3 v) => v - unitAxis * Vector3.Dot(v, unitAxis);
}
