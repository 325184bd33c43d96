namespace Engine.UI;

/// <summary>How a canvas maps its units to screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ConstantScale"/> pixels whatever the window size.</summary>
    ConstantPixelSize,
    /// <summary>The canvas grows with the window from its reference resolution, blending the width and height ratios.</summary>
    ScaleWithScreenSize,
    /// <summary>
    /// The canvas grows with the window by the smaller of the width and height ratios, so it is never smaller than its
    /// reference resolution either way: what is laid out for the reference never overlaps in a narrow or a flat window.
    /// </summary>
    Expand,
}
