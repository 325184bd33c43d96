using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Rendering;

namespace Content.Tests.Bikes;

public class RigMeshBudgetTests
{
    // Both rigs are often in view together and the sun pass draws them again; on software OpenGL every triangle
    // costs CPU time, so a rig with its rider keeps to this many.
    const int TrianglesPerRig = 10_000;

    [Theory]
    [InlineData(BikeKind.First)]
    [InlineData(BikeKind.Second)]
    public void A_rig_with_its_rider_keeps_to_the_triangle_budget(BikeKind kind)
    {
        Runtime.Reset();
        var rig = BikeRigBuilder.Build(kind, Vector3.Zero, 0f);
        int triangles = 0, riderTriangles = 0;
        foreach (var r in rig.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (!r.SceneObject.ActiveInHierarchy || r.Mesh == null) continue;
            triangles += r.Mesh.Indices.Length / 3;
            if (r.Transform.IsChildOf(rig.Transform.Find("biker/char")!)) riderTriangles += r.Mesh.Indices.Length / 3;
        }
        Assert.True(riderTriangles > 0, "the rider is drawn");
        Assert.True(triangles <= TrianglesPerRig, $"{kind}: {triangles} triangles ({riderTriangles} of them the rider's)");
    }
}
