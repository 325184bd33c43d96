namespace Engine.Animation;

/// <summary>The value a clip curve drives on the object at its path.</summary>
public enum AnimatedProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    /// <summary>Local Euler angles in degrees (the game's order: roll, then pitch, then yaw).</summary>
    LocalEulerX, LocalEulerY, LocalEulerZ,
    LocalScaleX, LocalScaleY, LocalScaleZ,
    /// <summary>The colour of an interface widget (image, label) or any component with a Color4 "Color" member.</summary>
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>The colour of the object's own material (its mesh renderer's per-object copy).</summary>
    MaterialColorR, MaterialColorG, MaterialColorB, MaterialColorA,
}
