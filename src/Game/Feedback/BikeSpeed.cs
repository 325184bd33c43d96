using System.Globalization;
using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace Game.Feedback;

/// <summary>Writes the speed of its object's rigid body into a text label each frame ("36 km/h").</summary>
public sealed class BikeSpeed : Component
{
    /// <summary>Speed in km/h.</summary>
    [NonSerialized] public float Speed;
    [NonSerialized] public RigidBody rb = null!;
    public Label TextoSpeed = null!;

    public const string Unit = " km/h";

    protected override void OnStart() => rb = GetComponent<RigidBody>()!;

    protected override void OnUpdate()
    {
        Speed = rb.Velocity.Length() * 36f / 10f;
        Span<char> digits = stackalloc char[16 + Unit.Length];
        if (!Speed.TryFormat(digits, out int n, "F0", CultureInfo.InvariantCulture)) return;
        // Given as characters: the speed changes most frames and the label makes no string of them.
        Unit.AsSpan().CopyTo(digits[n..]);
        TextoSpeed.SetText(digits[..(n + Unit.Length)]);
    }
}
