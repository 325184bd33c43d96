namespace Engine.Animation;

/// <summary>How a layer combines with the layers below it.</summary>
public enum LayerBlending
{
    /// <summary>Replaces the values its motion drives, by the layer's weight.</summary>
    Override,
    /// <summary>Adds its motion's offset from the rest pose, scaled by the layer's weight.</summary>
    Additive,
}
