using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Rendering;
using Xunit.Abstractions;

namespace Content.Tests.Bikes;

public class RigMeshBudgetTests(ITestOutputHelper output)
{
    // Both rigs are often in view together and the sun pass draws them again; on software OpenGL every triangle
    // costs CPU time, so a rig with its rider keeps to this many, and to fewer in the sun pass.
    const int TrianglesPerRig = 8_500;
    const int ShadowTrianglesPerRig = 5_500;

    [Theory]
    [InlineData(BikeKind.First, null)]
    [InlineData(BikeKind.Second, null)]
    [InlineData(BikeKind.First, BikeModel.Road)]
    [InlineData(BikeKind.First, BikeModel.Sport)]
    [InlineData(BikeKind.First, BikeModel.SuperSport)]
    [InlineData(BikeKind.First, BikeModel.Motocross)]
    public void A_rig_with_its_rider_keeps_to_the_triangle_budget(BikeKind kind, BikeModel? model)
    {
        Runtime.Reset();
        var rig = model is { } m ? BikeRigBuilder.Build(kind, m, Vector3.Zero, 0f) : BikeRigBuilder.Build(kind, Vector3.Zero, 0f);
        int triangles = 0, riderTriangles = 0, shadowTriangles = 0;
        foreach (var r in rig.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (!r.SceneObject.ActiveInHierarchy || r.Mesh == null) continue;
            triangles += r.Mesh.Indices.Length / 3;
            if (r.CastShadows) shadowTriangles += r.Mesh.Indices.Length / 3;
            if (r.Transform.IsChildOf(rig.Transform.Find("biker/char")!)) riderTriangles += r.Mesh.Indices.Length / 3;
        }
        output.WriteLine($"{model?.ToString() ?? kind.ToString()}: {triangles} triangles, {riderTriangles} of them the rider's, {shadowTriangles} in the sun pass");
        Assert.True(riderTriangles > 0, "the rider is drawn");
        Assert.True(triangles <= TrianglesPerRig, $"{kind} {model}: {triangles} triangles ({riderTriangles} of them the rider's)");
        Assert.True(shadowTriangles <= ShadowTrianglesPerRig, $"{kind} {model}: {shadowTriangles} triangles cast shadows");
    }
}
