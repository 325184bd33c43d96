using Engine.Core;
using Engine.Rendering;
using Game.Progress;
using CarShop = Game.Stunt.Shop.Shop;

namespace Game.Stunt.Menu;

/// <summary>
/// The garage's turntable: turns the vehicle models slowly, and hands the menu the paint of the model on show,
/// so that the paint buttons paint the vehicle the player is looking at. Outside the garage it shows the vehicle
/// the player rides, not the one last browsed.
/// </summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 22f;
    /// <summary>The paint material of each model, in vehicle order.</summary>
    public Material[] Paints = [];
    /// <summary>The garage panel: while it is open the shop chooses the model on show.</summary>
    public SceneObject? Garage;

    [NonSerialized] int shownOutside = -1;

    protected override void OnUpdate()
    {
        Transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f);
        var shop = CarShop.Instance;
        var menu = UIManager.Instance;
        if (shop == null) return;
        int i = shop.CurrentIndex;
        if (Garage != null && !Garage.ActiveSelf)
        {
            i = SavedKeys.SelectedCar.Read();
            if (i != shownOutside) ShowOnly(shop, i);
        }
        else shownOutside = -1;
        if (menu != null && i >= 0 && i < Paints.Length) menu.CarMaterial = Paints[i];
    }

    void ShowOnly(CarShop shop, int index)
    {
        var cars = shop.Cars;
        // A stored choice the row does not hold leaves the shop's model standing.
        if (cars == null || index < 0 || index >= cars.ChildCount) { shownOutside = index; return; }
        for (int c = 0; c < cars.ChildCount; c++) cars.GetChild(c).SceneObject.SetActive(c == index);
        shownOutside = index;
    }
}
