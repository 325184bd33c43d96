/*
 * Checks how a rider is swapped for a ragdoll when the bike crashes and put back on a restart.
 * RiderFixture builds the rig with one of two rider kinds; a test sets the crash and restart
 * flags, runs frames, and then looks for ragdoll clones, the state of the hips object and the
 * launched flag. Order matters within a frame: the restart clears the old ragdoll first, and a
 * crash that is still reported launches a new one after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Rider;

public class RiderCrashTests
{
    const string Clone = "char_ragDoll(Clone)";

    /// <summary>
    /// Paths from the rider's root, looked up in both rider and ragdoll, so the two skeletons must
    /// share these names. The spine is left out on purpose: it serves as the bone that is not
    /// copied.
    /// </summary>
    static readonly string[] CopiedBones =
    [
        "metarig/hips", "metarig/hips/spine/chest", "metarig/hips/spine/chest/neck/head",
        "metarig/hips/spine/chest/upper_arm.L/forearm.L", "metarig/hips/spine/chest/upper_arm.L/forearm.L/hand.L",
        "metarig/hips/spine/chest/upper_arm.R/forearm.R", "metarig/hips/spine/chest/upper_arm.R/forearm.R/hand.R",
        "metarig/hips/thigh.L", "metarig/hips/thigh.L/shin.L", "metarig/hips/thigh.R", "metarig/hips/thigh.R/shin.R",
    ];

    /// <summary>
    /// Counts over all objects, because a lookup by name returns a single object and could not
    /// reveal a second launch. Destroyed objects are skipped in case the runtime still lists them.
    /// </summary>
    static int Ragdolls()
    {
        int n = 0;
        foreach (var o in Runtime.Current.AllObjects)
            if (!o.IsDestroyed && o.Name == Clone) n++;
        return n;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_rider_is_thrown_off_once_per_crash_as_a_ragdoll_in_its_pose_and_place(bool second)
    {
        var f = new RiderFixture(secondKind: second);
        // Turned by 40 degrees and given speed, so a ragdoll left at the template's own place and
        // rotation would not pass the checks below.
        f.Rig.Transform.Rotation = Rotations.Euler(0f, 40f, 0f);
        f.Speed(30f);
        f.Frames(3);
        // The reference pose is read before the crash frame; the tolerance of 0.5 degrees has to
        // cover whatever that one frame still changes.
        var pose = new Quaternion[CopiedBones.Length];
        for (int i = 0; i < pose.Length; i++) pose[i] = f.Rider.Transform.Find(CopiedBones[i])!.LocalRotation;

        f.Crashed = true;
        f.Frame();
        var ragdoll = SceneObject.Find(Clone);
        Assert.NotNull(ragdoll);
        Assert.False(f.Hips.ActiveSelf);
        Assert.True(f.RagdollLaunched);
        Assert.True(Vector3.Distance(ragdoll!.Transform.Position, f.Rider.Transform.Position) < 0.05f);
        Assert.True(Rotations.Angle(ragdoll.Transform.Rotation, f.Rider.Transform.Rotation) < 1f);
        for (int i = 0; i < pose.Length; i++)
            Assert.True(Rotations.Angle(pose[i], ragdoll.Transform.Find(CopiedBones[i])!.LocalRotation) < 0.5f, CopiedBones[i]);
        // Bones that are not copied keep the template's pose.
        Assert.Equal(Quaternion.Identity, ragdoll.Transform.Find("metarig/hips/spine")!.LocalRotation);

        // The crash flag stays set for five more frames, yet the count must remain 1: the launched
        // flag blocks a second launch.
        f.Frames(5);
        Assert.Equal(1, Ragdolls());
    }

    [Fact]
    public void A_held_restart_removes_the_ragdoll_relaunching_it_while_the_bike_still_reports_the_crash()
    {
        var f = new RiderFixture(secondKind: true);
        f.Frames(2);
        f.Crashed = true;
        f.Frame();
        var first = SceneObject.Find(Clone)!;

        // Restart is held while the crash flag is still true, so both branches run in the next
        // frame.
        f.Hub.restartBike = true;
        f.Frame();
        // The bike has not cleared its crash yet: the old ragdoll goes, a new one comes in the same frame.
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, Ragdolls());
        Assert.True(f.RagdollLaunched);
        Assert.False(f.Hips.ActiveSelf);

        // With the crash cleared and restart still held, the second ragdoll goes and nothing
        // launches a third.
        f.Crashed = false;
        f.Frame();
        Assert.Equal(0, Ragdolls());
        Assert.True(f.Hips.ActiveSelf);
        Assert.False(f.RagdollLaunched);

        // Letting go of restart must not bring a ragdoll back while no crash is reported.
        f.Hub.restartBike = false;
        f.Frames(3);
        Assert.Equal(0, Ragdolls());
        Assert.True(f.Hips.ActiveSelf);

        // The next crash is handled again.
        f.Crashed = true;
        f.Frame();
        Assert.Equal(1, Ragdolls());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_without_a_crash_is_harmless(bool second)
    {
        var f = new RiderFixture(secondKind: second);
        using var log = DebugLog.Capture();
        f.Hub.restartBike = true;
        f.Frames(3);
        // An empty log shows that a restart with no ragdoll to remove does not even warn.
        Assert.Empty(log.Lines);
        Assert.True(f.Hips.ActiveSelf);
        Assert.False(f.RagdollLaunched);
        Assert.Equal(0, Ragdolls());
    }

    [Fact]
    public void The_first_rider_without_a_ragdoll_template_records_the_crash_and_stays_on()
    {
        var f = new RiderFixture();
        f.First.ragDoll = null;
        f.Crashed = true;
        f.Frames(2);
        // The flag is set although nothing was spawned, and the hips stay visible because no
        // ragdoll takes the rider's place.
        Assert.True(f.First.ragdollLaunched);
        Assert.True(f.Hips.ActiveSelf);
        Assert.Equal(0, Ragdolls());
        f.Hub.restartBike = true;
        // The crash is cleared together with the restart; left set, it would raise the flag again
        // in the same frame.
        f.Crashed = false;
        f.Frame();
        Assert.False(f.First.ragdollLaunched);
    }

    /// <summary>
    /// Each kind is tried with one name ending in "(Clone)" and one without it, so the suffix alone
    /// does not make a rig count.
    /// </summary>
    [Theory]
    [InlineData(false, "rigid_bike(Clone)")]
    [InlineData(true, "rigid_bike1(Clone)")]
    [InlineData(true, "rigid_bike")]
    [InlineData(false, "rigid_bike1")]
    public void A_rig_under_another_name_never_launches(bool second, string rigName)
    {
        var f = new RiderFixture(secondKind: second, rigName: rigName);
        f.Crashed = true;
        f.Frames(3);
        Assert.False(f.RagdollLaunched);
        Assert.True(f.Hips.ActiveSelf);
        Assert.Equal(0, Ragdolls());
    }
}
