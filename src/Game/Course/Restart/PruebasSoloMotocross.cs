/*
 * Reads the third bike's purchase flag from the store at start and on each frame, then sets the
 * covers and buttons to match, so a purchase made while the screen is open unlocks them without a
 * reload.
 */
using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Game.Course.Restart;

/// <summary>Locks the three motocross-only course buttons behind their covers until the third bike is owned.</summary>
public sealed class PruebasSoloMotocross : Component
{
    public int Moto3Comprada;
    public SceneObject? block;
    public Button? BT5;
    public SceneObject? block2;
    public Button? BT7;
    public SceneObject? block3;
    public Button? BT9;

    protected override void OnStart() => Apply();

    protected override void OnUpdate() => Apply();

    void Apply()
    {
        Moto3Comprada = SavedKeys.MotoComprada(3).Read();
        // Any value other than 0 or 1 leaves covers and buttons as they were.
        if (Moto3Comprada == 1) Lock(false);
        else if (Moto3Comprada == 0) Lock(true);
    }

    void Lock(bool locked)
    {
        block?.SetActive(locked);
        block2?.SetActive(locked);
        block3?.SetActive(locked);
        if (BT5 != null) BT5.Interactable = !locked;
        if (BT7 != null) BT7.Interactable = !locked;
        if (BT9 != null) BT9.Interactable = !locked;
    }
}
