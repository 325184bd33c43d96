using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Progress.Garage;

namespace Content.Menus;

/// <summary>Glides the garage camera to the bike whose panel is open, keeping the bike left of the panel.</summary>
public sealed class ShowroomCamera : Component
{
    public Garage? Garage;
    /// <summary>How fast the camera closes on its mark (per second).</summary>
    public float Sharpness = 4f;

    static readonly Vector3 Eye = new(1.4f, 1.75f, -6.9f);
    static readonly Vector3 Aim = new(1.45f, 0.7f, 0f);

    [NonSerialized] bool placed;

    protected override void OnEnable() => placed = false;

    protected override void OnLateUpdate()
    {
        int bike = Garage == null ? 0 : Math.Clamp(Garage.MenuGarage, 0, 3);
        var plinth = MenuBackdrop.GarageOrigin + new Vector3((bike - 1.5f) * MenuBackdrop.PlinthSpacing, 0f, 0f);
        var eye = plinth + Eye;
        var rot = Rotations.LookRotation(plinth + Aim - eye, Vector3.UnitY);
        float k = placed ? 1f - MathF.Exp(-Sharpness * Time.UnscaledDeltaTime) : 1f;
        placed = true;
        Transform.Position = Vector3.Lerp(Transform.Position, eye, k);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rot, k);
    }
}
