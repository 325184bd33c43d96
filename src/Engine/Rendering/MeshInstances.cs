using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Many copies of one mesh with one material at fixed world poses (trees, posts, cones, houses): culled as a group
/// and then copy by copy, and drawn in one instanced call where the backend can. The poses are world matrices; the
/// object's own transform is not used. Call <see cref="SetTransforms"/> to change them.
/// </summary>
public sealed class MeshInstances : Component
{
    public Mesh? Mesh;
    public Material? Material;
    public bool CastShadows;
    /// <summary>Copies further than this from the camera are not drawn (metres; the fog also limits it).</summary>
    public float DrawDistance = float.MaxValue;
    /// <summary>A simpler mesh drawn for the copies beyond <see cref="FarDistance"/> (none: the same mesh everywhere).</summary>
    public Mesh? FarMesh;
    public float FarDistance = float.MaxValue;
    [NonSerialized] Matrix4x4[] transforms = [];
    [NonSerialized] Vector4[] spheres = [];
    [NonSerialized] Vector3 boundsCentre;
    [NonSerialized] float boundsRadius;

    public ReadOnlySpan<Matrix4x4> Transforms => transforms;
    /// <summary>Centre (xyz) and radius (w) of each copy's bounding sphere.</summary>
    internal ReadOnlySpan<Vector4> Spheres => spheres;
    internal Vector3 BoundsCentre => boundsCentre;
    internal float BoundsRadius => boundsRadius;

    public void SetTransforms(ReadOnlySpan<Matrix4x4> poses)
    {
        transforms = poses.ToArray();
        Refresh();
    }

    /// <summary>Works the copies' bounding spheres out again (after the mesh changed).</summary>
    public void Refresh()
    {
        spheres = new Vector4[transforms.Length];
        if (Mesh == null || transforms.Length == 0) { boundsRadius = 0f; return; }
        var local = (Mesh.BoundsMin + Mesh.BoundsMax) * 0.5f;
        float r = ((Mesh.BoundsMax - Mesh.BoundsMin) * 0.5f).Length();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < transforms.Length; i++)
        {
            ref readonly var m = ref transforms[i];
            var c = Vector3.Transform(local, m);
            float scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
            spheres[i] = new Vector4(c, r * scale);
            min = Vector3.Min(min, c - new Vector3(r * scale));
            max = Vector3.Max(max, c + new Vector3(r * scale));
        }
        boundsCentre = (min + max) * 0.5f;
        boundsRadius = ((max - min) * 0.5f).Length();
    }

    protected override void OnCreate()
    {
        if (spheres.Length != transforms.Length) Refresh();
        Runtime.Current.System<RenderRegistry>().Add(this);
    }
}
