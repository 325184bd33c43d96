/*
 * Exercises the small course helpers one at a time: fenced sections, cones, obstacle and rig
 * resets, the driving course's bike spot, the motocross lock and the mode switch. Each test takes
 * a new runtime from Fresh before it creates scene objects, adds the component under test, and
 * runs frames so that it can start. The trigger tests build a zone with Trigger and a tagged body
 * with Rider, then move the body with Teleport. The menu tests talk to their component through
 * SavedKeys instead, so the order of writes and frames decides what it sees.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.UI;
using Game.Bike;
using Game.Course.Restart;
using Game.Progress;
using Game.Tests.Progress;

namespace Game.Tests.Course;

public class CourseHelperTests
{
    // Bodies here float (no gravity), so only what a test does to them moves them.
    static Runtime Fresh() => ProgressFixture.Fresh();

    /// <summary>A free body whose collider sits on a child carrying the tag, as the bike rig's do.</summary>
    static RigidBody Rider(string tag, Vector3 at)
    {
        // The body is on the root and the collider on its child, so the tag a trigger can check is
        // on the part, while motion belongs to the parent.
        var root = new SceneObject("rig");
        root.Transform.Position = at;
        var body = (RigidBody)root.AddComponent(new RigidBody { Mass = 100f, UseGravity = false });
        var part = new SceneObject("collider", root.Transform) { Tag = tag };
        part.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.6f, 1.2f) });
        return body;
    }

    /// <summary>
    /// Puts the component beside a trigger box reaching 2 units either way along z. A zone at z =
    /// 20 covers 18 to 22, so a rider at 0 or 40, whose box is 1.2 long, is clear of it.
    /// </summary>
    static T Trigger<T>(T component, Vector3 at) where T : Component
    {
        var zone = new SceneObject(typeof(T).Name);
        zone.Transform.Position = at;
        zone.AddComponent(new BoxCollider { Size = new Vector3(4f, 2f, 4f), IsTrigger = true });
        zone.AddComponent(component);
        return component;
    }

    static void Teleport(Runtime rt, RigidBody body, Vector3 to)
    {
        // Setting the position alone raises no trigger event; the frames that follow let physics
        // find the new overlap or its end. Without gravity or speed the body stays where it was
        // put.
        body.Position = to;
        rt.Frames(3);
    }

    /// <summary>
    /// Only the Moto_Meta collider counts here. The body goes from z = 0 into the zone at 20 and
    /// out to 40, so both entering and leaving are checked, and Cerca must match the fences while
    /// inside.
    /// </summary>
    [Theory]
    [InlineData("Moto_Meta", true)]
    [InlineData("Player", false)]
    public void A_fenced_section_shows_its_fences_only_while_the_bike_is_inside(string tag, bool shows)
    {
        var rt = Fresh();
        var fences = new SceneObject("Vallas");
        var section = Trigger(new Section1 { Vallas = fences }, new Vector3(0f, 1f, 20f));
        var bike = Rider(tag, new Vector3(0f, 1f, 0f));
        rt.Frames(2);
        Assert.False(fences.ActiveSelf);
        Teleport(rt, bike, new Vector3(0f, 1f, 20f));
        Assert.Equal(shows, fences.ActiveSelf);
        Assert.Equal(shows ? 1 : 0, section.Cerca);
        Teleport(rt, bike, new Vector3(0f, 1f, 40f));
        Assert.False(fences.ActiveSelf);
    }

    /// <summary>
    /// The tags work the other way round from the fenced section: Player sets off the cone and
    /// Moto_Meta passes through it.
    /// </summary>
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Moto_Meta", false)]
    public void Touching_a_cone_brakes_hard_and_shows_its_panel_until_the_controls_write_again(string tag, bool hit)
    {
        var rt = Fresh();
        var hub = new SceneObject(SceneNames.FirstHub).AddComponent<controlHub>();
        var panel = new SceneObject("PanelColision");
        panel.SetActive(false);
        Trigger(new ColisionCono { PanelColision = panel }, new Vector3(0f, 1f, 20f));
        var bike = Rider(tag, new Vector3(0f, 1f, 0f));
        // Full throttle before the hit makes the change visible: a hit turns 1 into -0.95, a miss
        // leaves 1.
        hub.Vertical = 1f;
        rt.Frames(2);
        Teleport(rt, bike, new Vector3(0f, 1f, 20f));
        Assert.Equal(hit, panel.ActiveSelf);
        Assert.Equal(hit ? -0.95f : 1f, hub.Vertical);
        // Nothing writes Vertical in these frames, so the braking value must still be there
        // afterwards; the cone does not restore the throttle by itself.
        rt.Frames(30);
        Assert.Equal(hit ? -0.95f : 1f, hub.Vertical);
    }

    /// <summary>
    /// Pushes a crate away, fires the reset and follows it frame by frame until the pulse ends,
    /// checking that position and velocity are held all that time and not just set once.
    /// </summary>
    [Fact]
    public void The_obstacle_reset_holds_pushed_obstacles_at_their_start_for_the_pulse()
    {
        var rt = Fresh();
        var pulse = new SceneObject(SceneNames.MagicUI).AddComponent<PonerPosicionesObstaculos>();
        var start = new Vector3(3f, 0.5f, 8f);
        var rotation = Rotations.Euler(0f, 30f, 0f);
        var crate = new SceneObject("Obstacle");
        crate.Transform.Position = start;
        crate.Transform.Rotation = rotation;
        var body = (RigidBody)crate.AddComponent(new RigidBody { Mass = 10f, UseGravity = false });
        crate.AddComponent(new BoxCollider { Size = Vector3.One });
        var obstacle = (InitialPosition)crate.AddComponent(new InitialPosition());
        // The crate must run at its start pose before it is pushed, so that InitialPosition can
        // take that pose as the one to return to.
        rt.Frames(2);
        body.Velocity = new Vector3(4f, 0f, 2f);
        body.AngularVelocity = new Vector3(0f, 1f, 0f);
        rt.Frames(20);
        // Confirms the crate really moved, at about 4.5 units a second, since otherwise the return
        // to the start would prove nothing.
        Assert.True(Vector3.Distance(body.Position, start) > 1f);

        pulse.PonerPositions("");
        int held = 0;
        // Counts the frames in which the pulse is still on. The limit of 20 ends the loop if the
        // pulse never drops, and the range check on held then fails.
        for (int i = 0; i < 20; i++)
        {
            rt.Frames(1);
            if (pulse.PonerPosiciones == 0) break;
            held++;
            Assert.Equal(1, obstacle.PonerPosicionesB);
            Assert.True(Vector3.Distance(crate.Transform.Position, start) < 1e-3f);
            Assert.Equal(Vector3.Zero, body.Velocity);
        }
        Assert.InRange(held, 6, 7);
        Assert.Equal(0f, pulse.TiempoPositions);
        // The dot product is the cosine of half the angle between the rotations, so 0.999 allows
        // about 5 degrees. The spin given earlier must therefore have been undone.
        Assert.True(Quaternion.Dot(rotation, crate.Transform.Rotation) > 0.999f);
    }

    /// <summary>
    /// PosicionesIniciales acts within the call: no frame runs between it and the checks. It clears
    /// linear velocity but leaves the spin, and the last check pins that.
    /// </summary>
    [Fact]
    public void A_rig_is_put_back_at_its_start_pose_with_its_linear_motion_stopped()
    {
        var rt = Fresh();
        var rig = new SceneObject(SceneNames.FirstRig);
        var start = new Vector3(1f, 0.6f, -11f);
        rig.Transform.Position = start;
        var body = (RigidBody)rig.AddComponent(new RigidBody { Mass = 150f, UseGravity = false });
        rig.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.6f, 1.2f) });
        var stranger = (RigidBody)new SceneObject("other").AddComponent(new RigidBody());
        // A foreign body is set in rb2 on purpose. After the first frame the four fields must hold
        // the rig's own body, so a value set in the scene does not survive.
        var reset = (BikeInitialPosition)rig.AddComponent(new BikeInitialPosition { rb2 = stranger });
        rt.Frames(1);
        Assert.All(new[] { reset.rb, reset.rb1, reset.rb2, reset.rb3 }, b => Assert.Same(body, b));
        body.Velocity = new Vector3(0f, 0f, 20f);
        body.AngularVelocity = new Vector3(0f, 0f, 2f);
        rt.Frames(30);
        reset.PosicionesIniciales("");
        Assert.True(Vector3.Distance(body.Position, start) < 1e-3f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.NotEqual(Vector3.Zero, body.AngularVelocity);
    }

    /// <summary>
    /// One frame is enough to move the bike to the fixed spot. The rotation set before the
    /// component was added must stay, within about 1.6 degrees.
    /// </summary>
    [Fact]
    public void The_driving_course_bike_is_placed_at_its_spot_keeping_its_heading()
    {
        var rt = Fresh();
        var bike = new SceneObject("rigid_bike");
        var heading = Rotations.Euler(0f, 135f, 0f);
        bike.Transform.Rotation = heading;
        bike.AddComponent<PositionPruebasBike>();
        rt.Frames(1);
        Assert.Equal(new Vector3(2502f, 46f, -242f), bike.Transform.Position);
        Assert.True(Quaternion.Dot(heading, bike.Transform.Rotation) > 0.9999f);
    }

    /// <summary>
    /// A missing key (null) counts the same as a stored 0: the buttons are disabled and the block
    /// objects shown. A stored 1 reverses both.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_motocross_courses_stay_locked_until_the_third_bike_is_owned(int? owned, bool locked)
    {
        var rt = Fresh();
        if (owned.HasValue) SavedKeys.MotoComprada(3).Write(owned.Value);
        var canvas = UiBuilder.Canvas("Canvas");
        Button Course(string name) => UiBuilder.Button(canvas, name, UiAnchor.TopLeft, default, new(80, 80), name);
        var lockIt = (PruebasSoloMotocross)new SceneObject("Motocross").AddComponent(new PruebasSoloMotocross
        {
            BT5 = Course("BT5"), BT7 = Course("BT7"), BT9 = Course("BT9"),
            block = new SceneObject("block"), block2 = new SceneObject("block2"), block3 = new SceneObject("block3"),
        });
        rt.Frames(1);
        Assert.All(new[] { lockIt.BT5!, lockIt.BT7!, lockIt.BT9! }, b => Assert.Equal(!locked, b.Interactable));
        Assert.All(new[] { lockIt.block!, lockIt.block2!, lockIt.block3! }, b => Assert.Equal(locked, b.ActiveSelf));
        // Bought in the garage while the menu is open: unlocked on the next frame; another value changes nothing.
        SavedKeys.MotoComprada(3).Write(1);
        rt.Frames(1);
        Assert.True(lockIt.BT9!.Interactable);
        SavedKeys.MotoComprada(3).Write(7);
        // The button is switched off by hand while 7 is stored. If 7 counted as owned, the next
        // frame would enable it again.
        lockIt.BT9.Interactable = false;
        rt.Frames(1);
        Assert.False(lockIt.BT9.Interactable);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_mode_switch_stores_the_choice_at_once_and_again_a_tenth_later(bool courses, int stored)
    {
        var rt = Fresh();
        // The opposite value is stored first, so the choice has to change it. For stored = 1 the
        // key starts at 0, and the component must have read that 0 after its first frame.
        SavedKeys.Pruebas.Write(1 - stored);
        var mode = new SceneObject("Modo").AddComponent<PonerPubliEnPruebas>();
        rt.Frames(1);
        Assert.Equal(1 - stored, mode.Pruebas);
        if (courses) mode.pruebas(); else mode.FreeMode();
        // No frame has run since the call, so the key was written by the call itself; StartGuardar
        // = 1 shows that the delayed save is still pending.
        Assert.Equal((stored, stored, 1), (mode.Pruebas, SavedKeys.Pruebas.Read(), mode.StartGuardar));
        rt.Frames(8);
        Assert.Equal((stored, 0, 0f), (SavedKeys.Pruebas.Read(), mode.StartGuardar, mode.tiempoguardar));
    }
}
