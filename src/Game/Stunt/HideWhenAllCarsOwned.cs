using Engine.Core;

namespace Game.Stunt;

/// <summary>
/// Puts a vehicle-for-a-video offer away whenever it comes into view with the four vehicles of the deal all owned:
/// the offer could only hide itself when pressed.
/// </summary>
public sealed class HideWhenAllCarsOwned : Component
{
    protected override void OnEnable()
    {
        if (StuntCarRewards.AreAllCarsUnlocked()) SceneObject.SetActive(false);
    }
}
