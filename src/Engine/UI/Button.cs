using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A clickable interface button: clicks on a release over itself after a press on it, while interactable.
/// Its target graphic is tinted by state (normal, highlighted under the mouse, pressed, greyed when not interactable).
/// </summary>
public sealed class Button : Component
{
    public bool Interactable = true;
    /// <summary>The graphic the state colours tint; the image on the button's own object when not set.</summary>
    public Graphic? TargetGraphic;
    public Color4 NormalColor = Color4.White;
    public Color4 HighlightedColor = new(0.96f, 0.96f, 0.96f, 1f);
    public Color4 PressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color4 DisabledColor = new(0.6f, 0.6f, 0.6f, 0.5f);
    public UiEvent OnClick = new();

    [NonSerialized] bool pressed;

    /// <summary>The graphic being tinted.</summary>
    public Graphic? Target => TargetGraphic ?? GetComponent<Image>();

    /// <summary>True between a press on the button and the release.</summary>
    public bool IsPressed => pressed;

    /// <summary>The tint of the current state.</summary>
    public Color4 CurrentTint
    {
        get
        {
            if (!Interactable) return DisabledColor;
            var es = Runtime.Current.GetSystem<EventSystem>();
            bool over = es != null && IsOver(es.Hovered);
            if (pressed && over) return PressedColor;
            if (over && !(es!.PointerHeld && !pressed)) return HighlightedColor;
            return NormalColor;
        }
    }

    bool IsOver(SceneObject? o) => o != null && owner != null && o.Transform.IsChildOf(Transform);

    protected override void OnEnable() => Bind();
    protected override void OnStart() => Bind();

    protected override void OnDisable()
    {
        pressed = false;
        var t = Target;
        if (t != null && t.tintedBy == this) t.tintedBy = null;
    }

    void Bind()
    {
        var t = Target;
        if (t != null) t.tintedBy = this;
    }

    protected override void OnPointerDown(PointerEvent e)
    {
        if (Interactable) pressed = true;
    }

    protected override void OnPointerUp(PointerEvent e)
    {
        bool wasPressed = pressed;
        pressed = false;
        if (wasPressed && Interactable && IsOver(e.Entered)) OnClick.Invoke();
    }

    /// <summary>Clicks as if pressed and released by the pointer (when interactable and enabled).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }
}
