using System.Numerics;

namespace Engine.Physics;

/// <summary>One collider's shape on a body, placed in the body's frame before the centre-of-mass offset.</summary>
sealed class ShapeLink
{
    public required Jitter2.Collision.Shapes.TransformedShape Shape;
    public required Collider Collider;
    public Vector3 BaseTranslation;
}
