using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>One curve of a clip: the object at <see cref="Path"/> (relative to the animated root; "" is the root itself) and the property it drives.</summary>
public sealed class CurveBinding
{
    public readonly string Path;
    public readonly AnimatedProperty Property;
    public AnimationCurve Curve;

    public CurveBinding(string path, AnimatedProperty property, AnimationCurve curve)
    {
        Path = path;
        Property = property;
        Curve = curve;
    }
}
