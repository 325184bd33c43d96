namespace Engine.Animation;

/// <summary>How a blend tree turns its parameters into child weights.</summary>
public enum BlendTreeType
{
    /// <summary>One parameter; children on a line of thresholds, the two neighbours blended linearly.</summary>
    Simple1D,
    /// <summary>Two parameters; children at points of a plane, weighted by gradient bands (exact at each point).</summary>
    FreeformCartesian2D,
}
