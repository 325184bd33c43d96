using Engine.Core;

namespace Engine.UI;

/// <summary>Forwards pointer press, release and drag on its object to listeners (hold buttons bound in a scene).</summary>
public sealed class PointerTrigger : Component
{
    public UiEvent PointerDown = new();
    public UiEvent PointerUp = new();
    public UiEvent Drag = new();

    protected override void OnPointerDown(PointerEvent e) => PointerDown.Invoke();
    protected override void OnPointerUp(PointerEvent e) => PointerUp.Invoke();
    protected override void OnDrag(PointerEvent e) => Drag.Invoke();
}
