/*
 * Copies vectors and quaternions between System.Numerics and Jitter component by component, and
 * does the symmetric-matrix work behind a body's inertia. FromDiagonal and Diagonalize are
 * opposites: the first composes a tensor from principal moments and the rotation of their axes,
 * the second recovers both from a tensor. No state is kept between calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Conversions between System.Numerics and Jitter2 maths types (same memory layout).</summary>
static class JitterConvert
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJMatrix(this Quaternion q)
    {
        var jq = q.ToJ();
        return JMatrix.CreateFromQuaternion(jq);
    }

    /// <summary>Symmetric 3x3 matrix times vector.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Mul(in JSymmetricMatrix m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M12 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M13 * v.X + m.M23 * v.Y + m.M33 * v.Z);

    /// <summary>R diag(d) Rᵀ as a symmetric matrix.</summary>
    public static JSymmetricMatrix FromDiagonal(Vector3 d, Quaternion r)
    {
        var m = Matrix4x4.CreateFromQuaternion(r);
        // Rows of a System.Numerics rotation matrix are the images of the axes.
        var a = new Vector3(m.M11, m.M12, m.M13);
        var b = new Vector3(m.M21, m.M22, m.M23);
        var c = new Vector3(m.M31, m.M32, m.M33);
        // Sums moment times axis component i times axis component j over the three axes; with an
        // identity r only E(0, 0) = d.X, E(1, 1) = d.Y and E(2, 2) = d.Z are non-zero.
        float E(int i, int j) => d.X * a[i] * a[j] + d.Y * b[i] * b[j] + d.Z * c[i] * c[j];
        return new JSymmetricMatrix(E(0, 0), E(0, 1), E(0, 2), E(1, 1), E(1, 2), E(2, 2));
    }

    /// <summary>Diagonalises a symmetric inertia matrix: principal moments and the rotation of their axes.</summary>
    public static void Diagonalize(in JSymmetricMatrix s, out Vector3 diagonal, out Quaternion rotation)
    {
        // Cyclic Jacobi sweeps; a 3x3 converges in a handful.
        Span<float> a = stackalloc float[9];
        a[0] = s.M11; a[1] = s.M12; a[2] = s.M13;
        a[3] = s.M12; a[4] = s.M22; a[5] = s.M23;
        a[6] = s.M13; a[7] = s.M23; a[8] = s.M33;
        // Starts as identity and collects each turn applied to a, so its columns end up as the
        // principal axes.
        Span<float> v = stackalloc float[9] { 1, 0, 0, 0, 1, 0, 0, 0, 1 };
        for (int sweep = 0; sweep < 24; sweep++)
        {
            float off = MathF.Abs(a[1]) + MathF.Abs(a[2]) + MathF.Abs(a[5]);
            // The limit is relative to the diagonal, so it suits light and heavy bodies alike; the
            // 1e-20 lets an all-zero matrix pass the test.
            if (off < 1e-9f * (MathF.Abs(a[0]) + MathF.Abs(a[4]) + MathF.Abs(a[8]) + 1e-20f)) break;
            for (int p = 0; p < 2; p++)
            for (int q = p + 1; q < 3; q++)
            {
                float apq = a[p * 3 + q];
                if (MathF.Abs(apq) < 1e-30f) continue;
                float app = a[p * 3 + p], aqq = a[q * 3 + q];
                // t is the tangent of the turn that zeroes apq, taken as the smaller root so the
                // turn stays within 45 degrees. For app = aqq = 2 and apq = 1, theta is 0 and
                // MathF.Sign gives 0, so t is set to 1; the moments become 1 and 3.
                float theta = (aqq - app) / (2f * apq);
                float t = MathF.Sign(theta) / (MathF.Abs(theta) + MathF.Sqrt(theta * theta + 1f));
                if (theta == 0f) t = 1f;
                float c = 1f / MathF.Sqrt(t * t + 1f), sn = t * c;
                // Columns first, then rows: both passes are needed to keep a symmetric and clear
                // apq.
                for (int k = 0; k < 3; k++)
                {
                    float akp = a[k * 3 + p], akq = a[k * 3 + q];
                    a[k * 3 + p] = c * akp - sn * akq;
                    a[k * 3 + q] = sn * akp + c * akq;
                }
                for (int k = 0; k < 3; k++)
                {
                    float apk = a[p * 3 + k], aqk = a[q * 3 + k];
                    a[p * 3 + k] = c * apk - sn * aqk;
                    a[q * 3 + k] = sn * apk + c * aqk;
                }
                for (int k = 0; k < 3; k++)
                {
                    float vkp = v[k * 3 + p], vkq = v[k * 3 + q];
                    v[k * 3 + p] = c * vkp - sn * vkq;
                    v[k * 3 + q] = sn * vkp + c * vkq;
                }
            }
        }
        diagonal = new Vector3(a[0], a[4], a[8]);
        // Columns of v are the principal axes; make them a right-handed basis before turning them into a rotation.
        var x = new Vector3(v[0], v[3], v[6]);
        var y = new Vector3(v[1], v[4], v[7]);
        var z = Vector3.Cross(x, y);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        // Snaps round-off to an exact identity; w may be 1 or -1, which is the same rotation.
        if (MathF.Abs(rotation.X) < 1e-7f && MathF.Abs(rotation.Y) < 1e-7f && MathF.Abs(rotation.Z) < 1e-7f) rotation = Quaternion.Identity;
    }
}
