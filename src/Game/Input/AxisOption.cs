namespace Game.Input;

/// <summary>Which axes a drag stick uses.</summary>
public enum AxisOption
{
    Both = 0,
    OnlyHorizontal = 1,
    OnlyVertical = 2,
}
