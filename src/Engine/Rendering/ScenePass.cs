/*
 * Each call to Draw renders one frame's 3D scene, and does nothing when the runtime has no render
 * backend. It sorts the enabled cameras by depth and gives each one a BeginScene/EndScene pair.
 * Within a pass, opaque meshes go first, then instanced groups, then the transparent meshes set
 * aside on the way. Single meshes, groups and the copies within them all go through the same
 * sphere test, against a distance limit and a view cone worked out once per camera. The lists and
 * arrays are static scratch space refilled as the work proceeds, so two calls must not overlap.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Draws the 3D scene for every enabled camera, lowest depth first.</summary>
public static class ScenePass
{
    static readonly List<Camera> sorted = new();
    static readonly List<MeshRenderer> transparent = new();
    /// <summary>
    /// The two arrays grow together, because a group's copies may all land in either one.
    /// </summary>
    static Matrix4x4[] visibleCopies = new Matrix4x4[256];
    static Matrix4x4[] farCopies = new Matrix4x4[256];

    public static void Draw()
    {
        var rt = Runtime.Current;
        var backend = rt.Renderer;
        if (backend == null) return;
        sorted.Clear();
        foreach (var c in rt.System<CameraRegistry>().Cameras) if (c.IsActiveAndEnabled) sorted.Add(c);
        // Insertion sort keeps creation order among equal depths and allocates nothing.
        for (int i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i]; int j = i - 1;
            // The strict comparison stops at an equal depth: depths 1, 0, 0 become 0, 0, 1 with
            // the two zeros in their old order.
            while (j >= 0 && sorted[j].Depth > c.Depth) { sorted[j + 1] = sorted[j]; j--; }
            sorted[j + 1] = c;
        }
        var renderers = rt.System<RenderRegistry>().Renderers;
        foreach (var cam in sorted)
        {
            var view = BuildView(cam);
            backend.BeginScene(view);
            transparent.Clear();
            float cull = CullDistance(cam);
            var camPos = view.CameraPosition;
            var camFwd = cam.Transform.Forward;
            // Taking the cosine once here lets the per-object tests compare cosines and need no
            // inverse trigonometry.
            float cosLimit = MathF.Cos(ViewConeHalfAngle(cam, backend) * Rotations.Deg2Rad);
            foreach (var r in renderers)
            {
                if (r.Mesh == null || r.SharedMaterial == null || !r.IsActiveAndEnabled) continue;
                var world = r.Transform.LocalToWorld;
                if (!Visible(r.Mesh, world, camPos, camFwd, cull, cosLimit)) continue;
                // Held back until the opaque meshes and the groups are drawn, so that blending
                // finds their colours already behind it. The null checks above also cover the
                // later loop over this list.
                if (r.SharedMaterial.Transparent) { transparent.Add(r); continue; }
                backend.DrawMesh(r.Mesh, r.SharedMaterial, world, r.CastShadows);
            }
            var groups = rt.System<RenderRegistry>().Instances;
            for (int g = 0; g < groups.Count; g++) DrawCopies(backend, groups[g], camPos, camFwd, cull, cosLimit);
            foreach (var r in transparent) backend.DrawMesh(r.Mesh!, r.SharedMaterial!, r.Transform.LocalToWorld);
            backend.EndScene();
        }
    }

    /// <summary>The copies of a group that can be on screen, in one call.</summary>
    static void DrawCopies(IRenderBackend backend, MeshInstances group, Vector3 camPos, Vector3 camFwd, float cull, float cosLimit)
    {
        if (group.Mesh == null || group.Material == null || !group.IsActiveAndEnabled) return;
        float reach = MathF.Min(cull, group.DrawDistance);
        if (!SphereVisible(group.BoundsCentre, group.BoundsRadius, camPos, camFwd, reach, cosLimit)) return;
        // Sphere i belongs to pose i. Spheres come from the mesh bounds at the group's last
        // Refresh, so a changed mesh needs another one before this test is right.
        var spheres = group.Spheres;
        var poses = group.Transforms;
        if (visibleCopies.Length < poses.Length)
        {
            visibleCopies = new Matrix4x4[poses.Length * 2];
            farCopies = new Matrix4x4[poses.Length * 2];
        }
        // Squared to match DistanceSquared below. Without a far mesh the limit is float.MaxValue,
        // which keeps the copies in the near array.
        float far = group.FarMesh != null ? group.FarDistance * group.FarDistance : float.MaxValue;
        int near = 0, distant = 0;
        for (int i = 0; i < spheres.Length; i++)
        {
            var s = spheres[i];
            var c = new Vector3(s.X, s.Y, s.Z);
            if (!SphereVisible(c, s.W, camPos, camFwd, reach, cosLimit)) continue;
            if (Vector3.DistanceSquared(c, camPos) > far) farCopies[distant++] = poses[i];
            else visibleCopies[near++] = poses[i];
        }
        // The backend reads the poses during the call only, which is why the next group can
        // overwrite the same arrays.
        if (near > 0) backend.DrawMeshInstanced(group.Mesh, group.Material, visibleCopies.AsSpan(0, near), group.CastShadows);
        // Far copies cast no shadow, whatever the group's CastShadows says.
        if (distant > 0) backend.DrawMeshInstanced(group.FarMesh!, group.Material, farCopies.AsSpan(0, distant), false);
    }

    /// <summary>
    /// Objects that would cover less than about two pixels across are not drawn: far off they are lost in the fog
    /// anyway, and each costs the software rasteriser as much as a near one. (Radius over distance.)
    /// </summary>
    public const float SmallestAngularRadius = 0.0015f;

    /// <summary>Half the angle of a cone round the view direction that holds the whole screen (its corners), with a margin.</summary>
    static float ViewConeHalfAngle(Camera cam, IRenderBackend backend)
    {
        float w = MathF.Max(1f, backend.ScreenWidth * cam.Viewport.Width), h = MathF.Max(1f, backend.ScreenHeight * cam.Viewport.Height);
        float tanHalf = MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 170f) * 0.5f * Rotations.Deg2Rad);
        // The corner's tangent is the vertical one times sqrt(1 + aspect²). At 60 degrees and 16:9
        // that is 0.577 * 2.04 = 1.18, or about 49.7 degrees, and 53.7 with the margin.
        float corner = MathF.Atan(tanHalf * MathF.Sqrt(1f + (w / h) * (w / h))) * Rotations.Rad2Deg;
        return MathF.Min(89f, corner + 4f);
    }

    static float CullDistance(Camera cam)
    {
        // Past the point where fog leaves 1 % of the surface colour nothing is seen.
        float d = RenderSettings.FogDensity;
        // Exponential-squared fog leaves exp(-(d * x)²), which is about 0.01 when (d * x)² = 4.6.
        // A density of 0.004 gives about 536 m, nearer than the default far clip of 1500.
        float fogLimit = d > 0f ? MathF.Sqrt(4.6f) / d : float.MaxValue;
        return MathF.Min(cam.FarClip, fogLimit);
    }

    static bool Visible(Mesh mesh, in Matrix4x4 world, Vector3 camPos, Vector3 camFwd, float cull, float cosLimit)
    {
        var centerLocal = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        var center = Vector3.Transform(centerLocal, world);
        var ext = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        // The longest matrix row is the largest axis scale, so a mesh stretched by (1, 3, 1) gets
        // three times the radius and its sphere still encloses it.
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
                       MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return SphereVisible(center, ext.Length() * scale, camPos, camFwd, cull, cosLimit);
    }

    static bool SphereVisible(Vector3 center, float radius, Vector3 camPos, Vector3 camFwd, float cull, float cosLimit)
    {
        var to = center - camPos;
        float dist = to.Length();
        if (dist - radius > cull) return false;
        // Keeps a camera inside the sphere from culling it, and rules out a zero distance before
        // the divisions below.
        if (dist <= radius) return true;
        // A radius of 1 m drops out beyond about 667 m.
        if (radius < dist * SmallestAngularRadius) return false;
        // A cone test against a widened view cone: cheap and never culls what could be on screen.
        float cosAngle = Vector3.Dot(to, camFwd) / dist;
        // The sine of the angle the sphere's radius spans as seen from the camera.
        float sinR = MathF.Min(1f, radius / dist);
        float cosR = MathF.Sqrt(1f - sinR * sinR);
        // cos(angle - r) >= cosLimit
        float cosDiff = cosAngle * cosR + MathF.Sqrt(MathF.Max(0f, 1f - cosAngle * cosAngle)) * sinR;
        return cosDiff >= cosLimit;
    }

    public static SceneView BuildView(Camera cam)
    {
        // With no sun set, colour and intensity fall back to the values a new DirectionalLight
        // starts with, and the sun's disc stays off.
        var sun = RenderSettings.Sun;
        return new SceneView
        {
            CameraPosition = cam.Transform.Position,
            CameraRotation = cam.Transform.Rotation,
            FieldOfView = cam.FieldOfView,
            NearClip = cam.NearClip,
            FarClip = cam.FarClip,
            Viewport = cam.Viewport,
            LightDirection = RenderSettings.LightDirection,
            LightColor = sun?.Color ?? new Color4(1f, 0.96f, 0.88f),
            LightIntensity = sun?.Intensity ?? 1f,
            AmbientColor = RenderSettings.AmbientColor,
            FogColor = RenderSettings.FogColor,
            FogDensity = RenderSettings.FogDensity,
            SkyTop = RenderSettings.SkyTop,
            SkyHorizon = RenderSettings.SkyHorizon,
            SkyBottom = RenderSettings.SkyBottom,
            SkyClouds = RenderSettings.SkyClouds,
            SkySun = RenderSettings.SkySun && sun != null && sun.IsActiveAndEnabled,
            ClearWithSky = cam.ClearWithSky,
        };
    }
}
