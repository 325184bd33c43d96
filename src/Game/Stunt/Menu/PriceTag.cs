using Engine.Core;
using Engine.UI;

namespace Game.Stunt.Menu;

/// <summary>The shop's price line: the diamond beside a price, or the "owned" mark where the shop shows no price.</summary>
public sealed class PriceTag : Component
{
    public Label? Price;
    public SceneObject? Icon;
    public SceneObject? OwnedMark;

    protected override void OnUpdate()
    {
        if (Price == null) return;
        bool priced = Price.Text.Length > 0;
        if (Icon != null && Icon.ActiveSelf != priced) Icon.SetActive(priced);
        if (OwnedMark != null && OwnedMark.ActiveSelf == priced) OwnedMark.SetActive(!priced);
    }
}
