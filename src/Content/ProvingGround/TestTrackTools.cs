using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Bike;
using Game.Input;

namespace Content.ProvingGround;

/// <summary>
/// Proving-ground helper: K knocks the ridden bike onto its side, past its roll crash window, so the crash, the
/// rider's fall and the restart can be tried on either rig without hunting for a wall to hit; the dials shown are
/// the ridden rig's.
/// </summary>
public sealed class TestTrackTools : Component
{
    public BikeKeyControls? Controls;
    /// <summary>How far over the bike is put; past the upright hold's one-step pull (a fifth of the lean) and the window.</summary>
    public float KnockRoll = 100f;
    /// <summary>
    /// The first rig stands itself straight up in every step in which its rider does not steer, before its crash
    /// test looks: knocked over, its bars are held this far off centre until it has crashed.
    /// </summary>
    public float HoldSteer = 0.01f;
    /// <summary>Physics steps the hold lasts at most.</summary>
    public int HoldSteps = 5;
    /// <summary>The dials of the first and the second rig; only the ridden rig's are drawn.</summary>
    public Component? FirstDials, SecondDials;
    [NonSerialized] int dialsFor = -1;
    [NonSerialized] BikeBehaviour? held;
    [NonSerialized] controlHub? heldHub;
    [NonSerialized] int heldSteps;

    protected override void OnUpdate()
    {
        if (InputBindings.Pressed(BikeAction.KnockOver)) KnockOver();
        int ridden = Controls?.Ridden ?? 0;
        if (ridden != dialsFor)
        {
            dialsFor = ridden;
            if (FirstDials != null) FirstDials.Enabled = ridden == 0;
            if (SecondDials != null) SecondDials.Enabled = ridden == 1;
        }
    }

    /// <summary>Bound to the key; also callable from an input script ("call Controls TestTrackTools KnockOver x").</summary>
    public void KnockOver(string _ = "")
    {
        var rig = Controls?.RiddenRig;
        var body = rig?.GetComponent<RigidBody>();
        if (rig == null || body == null) return;
        var e = rig.Transform.EulerAngles;
        body.Position = rig.Transform.Position + new Vector3(0f, 0.3f, 0f);
        body.Rotation = Rotations.Euler(0f, e.Y, KnockRoll);
        body.AngularVelocity = Vector3.Zero;
        DebugLog.Log($"Knocked {rig.Name} over");
        var bike = rig.GetComponent<BikeBehaviour>();
        var hub = Controls?.RiddenHub;
        if (bike == null || hub == null || bike.crashed) return;
        held = bike;
        heldHub = hub;
        heldSteps = HoldSteps;
        if (hub.Horizontal == 0f) hub.Horizontal = HoldSteer;
    }

    // Runs after the bikes' own steps: once the crash is seen (or the hold has lasted), the bars are let go.
    protected override void OnPhysicsStep()
    {
        if (held == null) return;
        if (!held.crashed && --heldSteps > 0) return;
        if (heldHub != null && heldHub.Horizontal == HoldSteer) heldHub.Horizontal = 0f;
        held = null;
        heldHub = null;
    }
}
