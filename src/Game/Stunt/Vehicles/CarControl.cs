/*
 * Press and release handlers set hold flags, and each frame OnUpdate turns them into
 * all-or-nothing inputs on the VehicleController of the same object, which applies them in its
 * physics step.
 */
using Engine.Core;

namespace Game.Stunt.Vehicles;

/// <summary>Four on-screen hold buttons (accelerate, brake, left, right) turned into the vehicle controller's inputs each frame.</summary>
public sealed class CarControl : Component
{
    public VehicleController? carController;
    public bool isAccelerating;
    public bool isBraking;
    public bool isTurningLeft;
    public bool isTurningRight;

    protected override void OnStart()
    {
        carController = GetComponent<VehicleController>();
        if (carController == null) DebugLog.Error("未找到车辆控制器组件！请把此脚本挂在带有车辆控制器组件的车辆对象上。");
    }

    protected override void OnUpdate()
    {
        var c = carController;
        if (c == null) return;
        c.throttleInput = isAccelerating ? 1f : 0f;
        // Brake and steering start from zero each frame, so a released button stops acting.
        c.brakeInput = 0f;
        c.steerInput = 0f;
        if (isTurningLeft) c.steerInput = -1f;
        // Tested after left, so with both held 1 replaces -1 and the car steers right.
        if (isTurningRight) c.steerInput = 1f;
        // With accelerate held too, both inputs are 1 and the controller brakes against the drive
        // instead of reversing.
        if (isBraking) c.brakeInput = 1f;
    }

    public void OnAccelerateButtonDown() => isAccelerating = true;
    public void OnAccelerateButtonUp() => isAccelerating = false;
    public void OnBrakeButtonDown() => isBraking = true;
    public void OnBrakeButtonUp() => isBraking = false;
    public void OnTurnLeftButtonDown() => isTurningLeft = true;
    public void OnTurnLeftButtonUp() => isTurningLeft = false;
    public void OnTurnRightButtonDown() => isTurningRight = true;
    public void OnTurnRightButtonUp() => isTurningRight = false;
}
