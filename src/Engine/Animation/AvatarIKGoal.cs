namespace Engine.Animation;

/// <summary>An end of a limb that IK can pin to a position and rotation.</summary>
public enum AvatarIKGoal { LeftFoot, RightFoot, LeftHand, RightHand }
