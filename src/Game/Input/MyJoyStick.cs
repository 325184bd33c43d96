using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Bike;

namespace Game.Input;

/// <summary>
/// A drag stick: its own interface object follows the finger within a square of <see cref="MovementRange"/> pixels
/// about its start, and the whole-pixel offset / 100 goes into the hub's steering and weight shift.
/// </summary>
public sealed class MyJoyStick : Component
{
    public int MovementRange = 100;
    public AxisOption axesToUse = AxisOption.Both;
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";
    public Vector3 m_StartPos;
    public bool m_UseX;
    public bool m_UseY;
    public SceneObject? ctrlHub;
    public controlHub? outsideControls;

    protected override void OnEnable()
    {
        m_UseX = axesToUse == AxisOption.Both || axesToUse == AxisOption.OnlyHorizontal;
        m_UseY = axesToUse == AxisOption.Both || axesToUse == AxisOption.OnlyVertical;
    }

    protected override void OnStart()
    {
        m_StartPos = Transform.Position;
        outsideControls = HubLookup.FindFirst(this, out ctrlHub);
    }

    // The press itself does nothing, but taking it makes this stick the one its release goes to.
    protected override void OnPointerDown(PointerEvent e) { }

    protected override void OnDrag(PointerEvent e)
    {
        var p = e.Position;
        var offset = Vector3.Zero;
        var hub = outsideControls;
        if (m_UseX)
        {
            int d = Clamp(Truncate(p.X - m_StartPos.X), MovementRange);
            offset.X = d;
            if (hub != null) hub.Horizontal = d / 100f;
        }
        if (m_UseY)
        {
            int d = Clamp(Truncate(p.Y - m_StartPos.Y), MovementRange);
            offset.Y = d;
            if (hub != null) hub.VerticalMassShift = d / 100f;
        }
        Transform.Position = m_StartPos + offset;
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        Transform.Position = m_StartPos;
        var hub = outsideControls;
        if (hub == null) return;
        hub.Horizontal = 0f;
        hub.VerticalMassShift = 0f;
    }

    /// <summary>Truncation toward zero; a difference that is not a representable integer counts as the smallest one.</summary>
    internal static int Truncate(float v) => v >= -2147483648f && v < 2147483648f ? (int)v : int.MinValue;

    static int Clamp(int v, int range)
    {
        // A negative range clamps to its bounds in order, as a plain min-then-max clamp would, rather than throwing.
        if (v < -range) return -range;
        if (v > range) return range;
        return v;
    }
}
