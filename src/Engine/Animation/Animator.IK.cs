using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Animation;

// Hand and foot goals, elbow and knee hints, and the head's look-at, set in OnAnimatorIK and solved after it.
public sealed partial class Animator
{
    struct Goal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight, RotationWeight;
    }

    struct Hint
    {
        public Vector3 Position;
        public float Weight;
    }

    [NonSerialized] readonly Goal[] goals = new Goal[4];
    [NonSerialized] readonly Hint[] hints = new Hint[4];
    [NonSerialized] Vector3 lookAtPosition;
    [NonSerialized] float lookWeight, lookBodyWeight, lookHeadWeight = 1f, lookClampWeight = 0.5f;

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => goals[(int)goal].Position = position;
    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => goals[(int)goal].Rotation = rotation;
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => goals[(int)goal].PositionWeight = Math.Clamp(weight, 0f, 1f);
    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => goals[(int)goal].RotationWeight = Math.Clamp(weight, 0f, 1f);
    public Vector3 GetIKPosition(AvatarIKGoal goal) => goals[(int)goal].Position;
    public Quaternion GetIKRotation(AvatarIKGoal goal) => goals[(int)goal].Rotation;
    public float GetIKPositionWeight(AvatarIKGoal goal) => goals[(int)goal].PositionWeight;
    public float GetIKRotationWeight(AvatarIKGoal goal) => goals[(int)goal].RotationWeight;

    /// <summary>A point the elbow or knee bends toward (instead of the pose's own bend).</summary>
    public void SetIKHintPosition(AvatarIKHint hint, Vector3 position) => hints[(int)hint].Position = position;
    public void SetIKHintPositionWeight(AvatarIKHint hint, float weight) => hints[(int)hint].Weight = Math.Clamp(weight, 0f, 1f);

    public void SetLookAtPosition(Vector3 position) => lookAtPosition = position;

    /// <summary>
    /// How much the head (and a little of the chest) turns toward the look-at position; the turn is limited to
    /// (1 - clampWeight) x 180 degrees.
    /// </summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0.25f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        lookWeight = Math.Clamp(weight, 0f, 1f);
        lookBodyWeight = Math.Clamp(bodyWeight, 0f, 1f);
        lookHeadWeight = Math.Clamp(headWeight, 0f, 1f);
        lookClampWeight = Math.Clamp(clampWeight, 0f, 1f);
    }

    void RunIKPass()
    {
        var comps = SceneObject.Components;
        for (int layer = 0; layer < layers.Length; layer++)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if ((c.handlers & HandlerSet.AnimatorIK) == 0 || !c.startCalled || !c.IsActiveAndEnabled) continue;
                try { c.CallOnAnimatorIK(layer); }
                catch (Exception ex) { DebugLog.Exception(ex, $"OnAnimatorIK of {c}"); }
            }
        }
        // The trunk carries the arms: aim the head (and a little of the chest), turn the trunk toward a grip out of
        // reach, then reach with the limbs.
        if (lookWeight > 0f) SolveLookAt();
        ReachWithTrunk();
        SolveLimb(AvatarIKGoal.LeftHand, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand);
        SolveLimb(AvatarIKGoal.RightHand, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand);
        SolveLimb(AvatarIKGoal.LeftFoot, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot);
        SolveLimb(AvatarIKGoal.RightFoot, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot);
        // Goals hold for one frame: whoever wants IK sets them again in the next pass.
        for (int i = 0; i < goals.Length; i++) { goals[i].PositionWeight = 0f; goals[i].RotationWeight = 0f; hints[i].Weight = 0f; }
        lookWeight = 0f;
    }

    void SolveLimb(AvatarIKGoal goal, HumanBone upperBone, HumanBone middleBone, HumanBone endBone)
    {
        ref var g = ref goals[(int)goal];
        if (g.PositionWeight <= 0f && g.RotationWeight <= 0f) return;
        var upper = bones[(int)upperBone];
        var middle = bones[(int)middleBone];
        var end = bones[(int)endBone];
        if (upper == null || middle == null || end == null) return;

        if (g.PositionWeight > 0f)
        {
            var target = Vector3.Lerp(end.Position, g.Position, g.PositionWeight);
            // The pose's own bend, nudged toward the limb's natural bend so a straight pose still bends the right way.
            float length = Vector3.Distance(upper.Position, middle.Position) + Vector3.Distance(middle.Position, end.Position);
            var frame = upper.Parent?.Rotation ?? Quaternion.Identity;
            var bend = Vector3.Transform(Vector3.Normalize(Skeleton.BendDirections[(int)goal]), frame);
            var pole = middle.Position + bend * (0.25f * length);
            ref var h = ref hints[HintOf(goal)];
            if (h.Weight > 0f) pole = Vector3.Lerp(pole, h.Position, h.Weight);
            TwoBoneIK.Solve(upper, middle, end, target, pole);
        }
        if (g.RotationWeight > 0f)
            end.Rotation = Quaternion.Slerp(end.Rotation, Quaternion.Normalize(g.Rotation), g.RotationWeight);
    }

    /// <summary>Largest angle in degrees the trunk turns to bring a shoulder within reach of its hand goal.</summary>
    public float TrunkReachLimit = 30f;

    void ReachWithTrunk()
    {
        // The spine turns from its base, so the shoulders travel on a long lever.
        var trunk = bones[(int)HumanBone.Spine] ?? bones[(int)HumanBone.Chest];
        if (trunk == null || TrunkReachLimit <= 0f) return;
        // Two rounds: turning toward one grip may take the other shoulder a little out of reach.
        float budget = TrunkReachLimit * Rotations.Deg2Rad;
        for (int round = 0; round < 2 && budget > 0f; round++)
        {
            float turned = TurnTrunkOnce(trunk, budget);
            if (turned <= 0f) return;
            budget -= turned;
        }
    }

    // Turns the trunk (at most budget radians) for the hand that needs it most; returns the angle turned.
    float TurnTrunkOnce(Transform trunk, float budget)
    {
        var pivot = trunk.Position;
        Quaternion best = Quaternion.Identity;
        float bestAngle = 0f;
        for (int hand = 0; hand < 2; hand++)
        {
            var goal = hand == 0 ? AvatarIKGoal.LeftHand : AvatarIKGoal.RightHand;
            ref var g = ref goals[(int)goal];
            if (g.PositionWeight <= 0f) continue;
            var upper = bones[(int)(hand == 0 ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm)];
            var middle = bones[(int)(hand == 0 ? HumanBone.LeftLowerArm : HumanBone.RightLowerArm)];
            var end = bones[(int)(hand == 0 ? HumanBone.LeftHand : HumanBone.RightHand)];
            if (upper == null || middle == null || end == null || !upper.IsChildOf(trunk)) continue;
            float reach = (Vector3.Distance(upper.Position, middle.Position) + Vector3.Distance(middle.Position, end.Position)) * 0.98f;
            var target = Vector3.Lerp(end.Position, g.Position, g.PositionWeight);
            var toShoulder = upper.Position - pivot;
            var toTarget = target - pivot;
            float r = toShoulder.Length(), t = toTarget.Length();
            if (r < 1e-4f || t < 1e-4f || Vector3.Distance(upper.Position, target) <= reach) continue;
            // Turning the shoulder by b about the pivot, toward the target, leaves it reach away when
            // cos(a - b) = (r^2 + t^2 - reach^2) / (2 r t), with a the angle between the two now.
            float a = MathF.Acos(Math.Clamp(Vector3.Dot(toShoulder, toTarget) / (r * t), -1f, 1f));
            float c = (r * r + t * t - reach * reach) / (2f * r * t);
            float b = c >= 1f ? a : a - MathF.Acos(Math.Clamp(c, -1f, 1f));
            b = MathF.Min(b * g.PositionWeight, budget);
            if (b <= bestAngle) continue;
            var axis = Vector3.Cross(toShoulder, toTarget);
            if (axis.LengthSquared() < 1e-10f) continue;
            bestAngle = b;
            best = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), b);
        }
        if (bestAngle <= 0f) return 0f;
        trunk.Rotation = Quaternion.Normalize(best * trunk.Rotation);
        return bestAngle;
    }

    static int HintOf(AvatarIKGoal goal) => goal switch
    {
        AvatarIKGoal.LeftFoot => (int)AvatarIKHint.LeftKnee,
        AvatarIKGoal.RightFoot => (int)AvatarIKHint.RightKnee,
        AvatarIKGoal.LeftHand => (int)AvatarIKHint.LeftElbow,
        _ => (int)AvatarIKHint.RightElbow,
    };

    void SolveLookAt()
    {
        var head = bones[(int)HumanBone.Head];
        if (head == null) return;
        float maxAngle = (1f - lookClampWeight) * 180f;
        var chest = bones[(int)HumanBone.Chest];
        if (chest != null && lookBodyWeight > 0f)
            chest.Rotation = Quaternion.Normalize(TurnToward(head, maxAngle, lookWeight * lookBodyWeight) * chest.Rotation);
        head.Rotation = Quaternion.Normalize(TurnToward(head, maxAngle, lookWeight * lookHeadWeight) * head.Rotation);
    }

    // The world rotation that turns the head's forward a fraction of the way to the target, keeping its up side up.
    Quaternion TurnToward(Transform head, float maxAngle, float fraction)
    {
        var dir = lookAtPosition - head.Position;
        if (dir.LengthSquared() < 1e-8f || fraction <= 0f) return Quaternion.Identity;
        var rot = head.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        var full = Rotations.LookRotation(dir, up) * Quaternion.Conjugate(Rotations.LookRotation(fwd, up));
        float angle = Rotations.Angle(Quaternion.Identity, full);
        if (angle > maxAngle && angle > 1e-4f) full = Quaternion.Slerp(Quaternion.Identity, full, maxAngle / angle);
        return Quaternion.Slerp(Quaternion.Identity, full, fraction);
    }
}
