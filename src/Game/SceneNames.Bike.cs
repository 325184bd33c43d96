namespace Game;

// The bike rig's parts, the rider's ragdoll and the touch controls' named buttons, as the components find them.
public static partial class SceneNames
{
    public const string FrontWheel = "coll_front_wheel";
    public const string RearWheel = "coll_rear_wheel";
    /// <summary>The brake lamp and its glow, children of a rig, lit while the rig brakes.</summary>
    public const string BrakeLamp = "LuzTraseraOn";
    public const string BrakeGlow = "LuzTraseraLUZ";
    /// <summary>A spawned copy of the first rig, as the follow camera finds it.</summary>
    public const string SpawnedFirstRig = FirstRig + "(Clone)";
    public const string RagdollTemplate = "char_ragDoll";
    /// <summary>The ragdoll thrown off in a crash, removed again by the restart.</summary>
    public const string RagdollClone = RagdollTemplate + "(Clone)";

    // The touch controls, told apart by name.
    public const string JoyStick = "JoyStick";
    public const string ATope = "ATope";
    public const string Freno = "Freno";
    public const string Acelerador = "Acelerador";
    public const string ButtonX = "Button_X";
    public const string ButtonR = "Button_R";
    public const string ButtonRf = "Button_Rf";
    public const string ButtonE = "Button_E";
    public const string ButtonRev = "Button_rev";
}
