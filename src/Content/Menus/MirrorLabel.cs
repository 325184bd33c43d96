using Engine.Core;
using Engine.UI;

namespace Content.Menus;

/// <summary>Shows another label's text (the chest's countdown in the main view's bar).</summary>
public sealed class MirrorLabel : Component
{
    public Label? Source;
    public Label? Target;

    protected override void OnUpdate()
    {
        if (Source != null && Target != null && !ReferenceEquals(Target.Text, Source.Text)) Target.Text = Source.Text;
    }
}
