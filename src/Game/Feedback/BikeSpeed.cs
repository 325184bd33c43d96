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

    // The digits last written, so the label's text is rebuilt only when the shown number changes.
    [NonSerialized] readonly char[] shown = new char[16];
    [NonSerialized] int shownLength = -1;

    public const string Unit = " km/h";

    protected override void OnStart() => rb = GetComponent<RigidBody>()!;

    protected override void OnUpdate()
    {
        Speed = rb.Velocity.Length() * 36f / 10f;
        Span<char> digits = stackalloc char[16];
        if (!Speed.TryFormat(digits, out int n, "F0", CultureInfo.InvariantCulture)) return;
        if (n == shownLength && digits[..n].SequenceEqual(shown.AsSpan(0, n))) return;
        digits[..n].CopyTo(shown);
        shownLength = n;
        TextoSpeed.Text = string.Concat(digits[..n], Unit);
    }
}
