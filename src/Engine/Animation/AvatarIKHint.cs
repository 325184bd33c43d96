namespace Engine.Animation;

/// <summary>The middle joint of a limb, which an IK hint position pulls toward.</summary>
public enum AvatarIKHint { LeftKnee, RightKnee, LeftElbow, RightElbow }
