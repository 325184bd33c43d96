using Engine.Core;
using Engine.Rendering;
using CarShop = Game.Stunt.Shop.Shop;

namespace Game.Stunt.Menu;

/// <summary>
/// The garage's turntable: turns the vehicle models slowly, and hands the menu the paint of the model on show,
/// so that the paint buttons paint the vehicle the player is looking at.
/// </summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 22f;
    /// <summary>The paint material of each model, in vehicle order.</summary>
    public Material[] Paints = [];

    protected override void OnUpdate()
    {
        Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f);
        var shop = CarShop.Instance;
        var menu = UIManager.Instance;
        if (shop == null || menu == null) return;
        int i = shop.CurrentIndex;
        if (i >= 0 && i < Paints.Length) menu.CarMaterial = Paints[i];
    }
}
