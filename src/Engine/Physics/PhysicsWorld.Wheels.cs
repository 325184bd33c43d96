namespace Engine.Physics;

// The wheel colliders' part of a step.
public sealed partial class PhysicsWorld
{
    void StepWheels(float dt) { }

    void AdvanceWheels(float dt) { }
}
