/*
 * Checks the skid mark template and the pool that lays copies of it. Marks go down through Lay,
 * age as frames run, and are switched off rather than destroyed, so that the pool can lay the same
 * copy again. Each mark is stretched along its z axis toward the one laid before it, so the order
 * of the Lay calls shapes the result. Each test resets the runtime first, because the pool is a
 * system of that runtime.
 */
using System.Numerics;
using Content.Decals;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Feedback;

namespace Content.Tests.Decals;

public class SkidMarkTemplateTests
{
    /// <summary>
    /// Finds copies by the name a spawned clone carries. With activeOnly false, expired copies that
    /// are switched off are counted too, which shows how many were spawned in total.
    /// </summary>
    static List<SceneObject> Copies(bool activeOnly = true)
    {
        var list = new List<SceneObject>();
        foreach (var o in Runtime.Current.AllObjects)
            if (!o.IsDestroyed && o.Name == SkidMarkTemplate.Name + "(Clone)" && (!activeOnly || o.ActiveSelf)) list.Add(o);
        return list;
    }

    /// <summary>
    /// Turns the mark so that its z axis points at the previous one; the tests lay their trails
    /// toward +z and therefore pass -z.
    /// </summary>
    static SceneObject Lay(SceneObject template, Vector3 at, Vector3 towardPrevious) =>
        SkidMarkPool.Lay(template, at, Rotations.LookRotation(towardPrevious, Vector3.UnitY));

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
        // Follows the index order of the first triangle, so it tests the winding and not the
        // stored normals.
        var n = Vector3.Cross(mesh.Vertices[mesh.Indices[1]] - a, mesh.Vertices[mesh.Indices[2]] - a);
        Assert.True(n.Y > 0f, "the front face looks up");
        // The mesh runs from 0 to 1 along z, which makes the z scale of a mark its length in
        // metres.
        Assert.Equal(0f, mesh.BoundsMin.Z);
        Assert.Equal(1f, mesh.BoundsMax.Z);
    }

    [Fact]
    public void Marks_fade_switch_off_after_their_lifetime_and_come_back_at_full_strength()
    {
        Runtime.Reset();
        var template = SkidMarkTemplate.Create();
        var mark = Lay(template, Vector3.Zero, -Vector3.UnitZ);
        var view = mark.GetComponent<MeshRenderer>()!;
        var decal = mark.GetComponent<FadingDecal>()!;
        float start = view.SharedMaterial!.Color.A;
        // 900 frames of 0.02 s are 18 seconds: the mark is fading but still shown. The 150 frames
        // after that bring it to 21 seconds, past its lifetime.
        for (int i = 0; i < 50 * 18; i++) Runtime.Current.Frame(0.02f);
        Assert.True(mark.ActiveSelf);
        Assert.True(view.SharedMaterial!.Color.A < start, "fading during the last seconds");
        for (int i = 0; i < 50 * 3; i++) Runtime.Current.Frame(0.02f);
        Assert.False(mark.ActiveSelf);
        Assert.True(decal.Age >= decal.Lifetime);

        // The expired copy is the one laid next.
        var again = Lay(template, new Vector3(3f, 0f, 0f), -Vector3.UnitZ);
        Assert.Same(mark, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(3f, 0f, 0f), again.Transform.Position);
        // The colour is read through the same renderer as before, so this shows that laying the
        // mark again undoes its fading.
        Assert.Equal(start, view.SharedMaterial!.Color.A, 4);
        Assert.Equal(0f, decal.Age);
    }

    [Fact]
    public void Past_the_bound_the_oldest_marks_are_laid_again_and_no_copy_is_spawned()
    {
        Runtime.Reset();
        var template = SkidMarkTemplate.Create();
        // The bound is lowered before the first mark is laid, so that 80 marks are enough to pass
        // it.
        Runtime.Current.System<SkidMarkPool>().Capacity = 50;
        var first = Lay(template, new Vector3(0f, 0f, 0f), -Vector3.UnitZ);
        for (int i = 1; i < 80; i++)
        {
            Lay(template, new Vector3(0f, 0f, i * 0.2f), -Vector3.UnitZ);
            // Frames run between the marks, so they differ in age as they would on a ride.
            if (i % 10 == 0) Runtime.Current.Frame(0.02f);
        }
        Runtime.Current.Frame(0.02f);
        var live = Copies();
        Assert.Equal(50, live.Count);
        // Counting the inactive copies as well proves that marks 50 to 79 reused old copies
        // instead of spawning more.
        Assert.Equal(50, Copies(activeOnly: false).Count);
        Assert.False(first.IsDestroyed);
        var zs = live.Select(o => o.Transform.Position.Z).OrderBy(z => z).ToList();
        // With 80 marks and room for 50, marks 0 to 29 have been replaced. The oldest left is
        // number 30 at z = 6.0 and the newest is number 79 at z = 15.8.
        Assert.Equal(30 * 0.2f, zs[0], 3);
        Assert.Equal(79 * 0.2f, zs[^1], 3);
        // A reused mark stretches to the one laid before it, as a new one does.
        Assert.Equal(0.2f, first.Transform.LocalScale.Z, 3);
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
        // The previous mark is 4.55 m away here, too far to be joined.
        Assert.Equal(SkidMarkTemplate.DefaultLength, far.Transform.LocalScale.Z, 4);
        var aside = Lay(template, new Vector3(0.5f, 0f, 5.2f), -Vector3.UnitZ);
        // The previous mark is only about 0.54 m away, but some 68 degrees off the direction this
        // one faces.
        Assert.Equal(SkidMarkTemplate.DefaultLength, aside.Transform.LocalScale.Z, 4);
    }

    [Fact]
    public void A_scene_change_forgets_the_marks_of_the_old_scene()
    {
        Runtime.Reset();
        var template = SkidMarkTemplate.Create();
        for (int i = 0; i < 5; i++) Lay(template, new Vector3(0f, 0f, i * 0.2f), -Vector3.UnitZ);
        var pool = Runtime.Current.System<SkidMarkPool>();
        // The count before the unloading shows that the zero after it is a change.
        Assert.Equal(5, pool.CountOf(template));
        ((IEngineSystem)pool).SceneUnloading();
        Assert.Equal(0, pool.CountOf(template));
    }
}
