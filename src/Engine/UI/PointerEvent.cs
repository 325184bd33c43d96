using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A pointer press, release or drag as delivered to interface components.</summary>
public sealed class PointerEvent
{
    /// <summary>Screen position in pixels, origin at the bottom left (y up), as touch events report it.</summary>
    public Vector2 Position;
    /// <summary>Movement since the previous event of this pointer, in pixels (y up).</summary>
    public Vector2 Delta;
    /// <summary>Position where the press started.</summary>
    public Vector2 PressPosition;
    /// <summary>The interface object under the pointer (the object the press entered); null over empty screen.</summary>
    public SceneObject? Entered;
    /// <summary>The object that received the press.</summary>
    public SceneObject? PressTarget;
    /// <summary>Camera of the press (null for a screen-space canvas).</summary>
    public Camera? PressCamera;
    public int PointerId;
    public int Button;
}
