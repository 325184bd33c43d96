/*
 * Checks the skid mark template and the life of the marks cloned from it: their look, fading,
 * bound on number, length and removal from the registry. Each test resets the runtime and creates
 * a fresh template, then lays marks with Lay, which instantiates them facing the previous mark.
 * Time passes only through explicit Frame calls, so ages follow from the number of frames. The
 * order in which marks are laid matters, since a new mark may stretch to the one before it.
 */
using System.Numerics;
using Content.Decals;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Content.Tests.Decals;

public class SkidMarkTemplateTests
{
    /// <summary>
    /// The "(Clone)" suffix keeps the template itself out of the list. The order is that of
    /// AllObjects, and the test of the bound relies on it running from oldest to newest.
    /// </summary>
    static List<SceneObject> Live()
    {
        var list = new List<SceneObject>();
        foreach (var o in Runtime.Current.AllObjects)
            if (!o.IsDestroyed && o.Name == SkidMarkTemplate.Name + "(Clone)") list.Add(o);
        return list;
    }

    /// <summary>
    /// Turns the mark's local +Z toward the previous mark. The strip's mesh runs from z 0 to 1, so
    /// the scale along Z is its length in the world.
    /// </summary>
    static SceneObject Lay(SceneObject template, Vector3 at, Vector3 towardPrevious) =>
        SceneObject.Instantiate(template, at, Rotations.LookRotation(towardPrevious, Vector3.UnitY));

    [Fact]
    public void The_template_is_a_thin_dark_translucent_strip_facing_up()
    {
        Runtime.Reset();
        var template = SkidMarkTemplate.Create();
        Assert.True(template.IsTemplate);
        var view = template.GetComponent<MeshRenderer>()!;
        var m = view.SharedMaterial!;
        Assert.True(m.Transparent);
        Assert.InRange(m.Color.A, 0.3f, 0.9f);
        Assert.True(m.Color.R < 0.1f && m.Color.G < 0.1f && m.Color.B < 0.1f);
        var mesh = view.Mesh!;
        Assert.All(mesh.Vertices, v => Assert.Equal(0f, v.Y));
        var a = mesh.Vertices[mesh.Indices[0]];
        // The cross product of the first triangle's edges follows its winding, so a positive Y
        // means the side drawn as the front is the upper one.
        var n = Vector3.Cross(mesh.Vertices[mesh.Indices[1]] - a, mesh.Vertices[mesh.Indices[2]] - a);
        Assert.True(n.Y > 0f, "the front face looks up");
        Assert.Equal(0f, mesh.BoundsMin.Z);
        Assert.Equal(1f, mesh.BoundsMax.Z);
    }

    [Fact]
    public void Marks_fade_and_remove_themselves_after_their_lifetime()
    {
        Runtime.Reset();
        var template = SkidMarkTemplate.Create();
        var mark = Lay(template, Vector3.Zero, -Vector3.UnitZ);
        var view = mark.GetComponent<MeshRenderer>()!;
        var decal = mark.GetComponent<FadingDecal>()!;
        float start = view.SharedMaterial!.Color.A;
        // 900 steps of 0.02 s make 18 s, when the mark must still exist but already be fainter.
        // The 150 steps further down bring it to 21 s, by when it must be gone.
        for (int i = 0; i < 50 * 18; i++) Runtime.Current.Frame(0.02f);
        Assert.False(mark.IsDestroyed);
        Assert.True(view.SharedMaterial!.Color.A < start, "fading during the last seconds");
        for (int i = 0; i < 50 * 3; i++) Runtime.Current.Frame(0.02f);
        Assert.True(mark.IsDestroyed);
        Assert.True(decal.Age >= decal.Lifetime);
    }

    [Fact]
    public void Only_the_newest_marks_stay_when_more_are_laid_than_the_bound()
    {
        Runtime.Reset();
        var template = SkidMarkTemplate.Create();
        Runtime.Current.System<DecalRegistry>().MaxAlive = 50;
        var first = Lay(template, new Vector3(0f, 0f, 0f), -Vector3.UnitZ);
        for (int i = 1; i < 80; i++)
        {
            Lay(template, new Vector3(0f, 0f, i * 0.2f), -Vector3.UnitZ);
            if (i % 10 == 0) Runtime.Current.Frame(0.02f);
        }
        Runtime.Current.Frame(0.02f);
        var live = Live();
        Assert.Equal(50, live.Count);
        Assert.True(first.IsDestroyed);
        // Marks 0 to 79 were laid and 50 may stay, so 30 to 79 remain: the newest at 15.8 and the
        // oldest at 6.
        Assert.Equal(79 * 0.2f, live[^1].Transform.Position.Z, 3);
        Assert.Equal(30 * 0.2f, live[0].Transform.Position.Z, 3);
    }

    [Fact]
    public void A_mark_stretches_to_meet_the_previous_one_it_faces_and_no_further()
    {
        Runtime.Reset();
        var template = SkidMarkTemplate.Create();
        Lay(template, new Vector3(0f, 0f, 0f), -Vector3.UnitZ);
        var next = Lay(template, new Vector3(0f, 0f, 0.45f), -Vector3.UnitZ);
        Assert.Equal(0.45f, next.Transform.LocalScale.Z, 4);
        // Far away, or not facing it: the mark keeps its own length.
        var far = Lay(template, new Vector3(0f, 0f, 5f), -Vector3.UnitZ);
        Assert.Equal(SkidMarkTemplate.DefaultLength, far.Transform.LocalScale.Z, 4);
        // The previous mark is now the one at z 5, only about 0.54 away, but it lies 0.5 to the
        // side and 0.2 back, so a mark facing straight back does not point at it.
        var aside = Lay(template, new Vector3(0.5f, 0f, 5.2f), -Vector3.UnitZ);
        Assert.Equal(SkidMarkTemplate.DefaultLength, aside.Transform.LocalScale.Z, 4);
    }

    [Fact]
    public void A_scene_change_forgets_the_marks_of_the_old_scene()
    {
        Runtime.Reset();
        var template = SkidMarkTemplate.Create();
        for (int i = 0; i < 5; i++) Lay(template, new Vector3(0f, 0f, i * 0.2f), -Vector3.UnitZ);
        var registry = Runtime.Current.System<DecalRegistry>();
        // No frame has run since the marks were laid, so they must be counted as soon as they are
        // instantiated.
        Assert.Equal(5, registry.Count);
        ((IEngineSystem)registry).SceneUnloading();
        Assert.Equal(0, registry.Count);
        Assert.Null(registry.Newest);
    }
}
