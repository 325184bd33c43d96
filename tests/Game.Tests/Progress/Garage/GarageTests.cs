/*
 * Checks buying bikes, choosing one and showing the chosen one in play. The purchase components
 * spend from the stored coins and set a bought flag, the menu stores the choice under SelectMoto,
 * and the play scene reads that key to decide which bike and camera are active. The tests write
 * the store first, add the component, then run frames so that it can update buttons, panels and
 * highlights. Purchases and choices are checked in the store, visible results on the scene
 * objects.
 */
using Engine.Core;
using Engine.UI;
using Game.Progress;
using Game.Progress.Garage;
using Game.Tests.Progress;

namespace Game.Tests.Progress.Garage;

public class GarageTests
{
    /// <summary>
    /// The rows sit on both sides of the limit: a balance equal to the price buys and leaves 0, one
    /// coin less buys nothing.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true)]
    [InlineData(999, 1000, false)]
    public void The_buy_button_follows_the_balance_and_a_purchase_is_kept(int balance, int price, bool affordable)
    {
        var rt = ProgressFixture.Fresh();
        SavedKeys.Coins.Write(balance);
        var button = (Button)new SceneObject("BMoto1").AddComponent(new Button());
        var panel = new SceneObject("PanelMoto1");
        var buy = (BMOTO1)panel.AddComponent(new BMOTO1 { BMoto1 = button, Moto1Cuesta = price, PanelMoto1 = panel });
        rt.Frames(1);
        Assert.Equal(affordable, button.Interactable);

        // This is called even when the button is disabled, so the purchase itself has to check the
        // balance and not rely on the button.
        buy.ComprarMoto1(0);
        Assert.Equal(affordable ? 1 : 0, SavedKeys.MotoComprada(1).Read());
        Assert.Equal(affordable ? balance - price : balance, SavedKeys.Coins.Read());
        rt.Frames(1);
        // The panel closes only after a successful purchase; a refused one leaves it open.
        Assert.Equal(!affordable, panel.ActiveSelf);
        // A second press (a double click, Enter twice) does not pay again.
        buy.ComprarMoto1(0);
        Assert.Equal(affordable ? balance - price : balance, SavedKeys.Coins.Read());
    }

    [Fact]
    public void Two_purchases_in_one_moment_cannot_spend_the_same_coins()
    {
        var rt = ProgressFixture.Fresh();
        SavedKeys.Coins.Write(1500);
        // Only the price is set on these two, so the purchase also has to work with no button or
        // panel assigned.
        var two = (BMOTO2)new SceneObject("a").AddComponent(new BMOTO2 { Moto2Cuesta = 1000 });
        var three = (BMOTO3)new SceneObject("b").AddComponent(new BMOTO3 { Moto3Cuesta = 1000 });
        rt.Frames(1);
        // No frame runs between the two calls, so the second must look at the stored balance
        // again. The first leaves 500 of the 1500, which is too little for another 1000; a balance
        // remembered from the start of the scene would let both through.
        two.ComprarMoto2(0);
        three.ComprarMoto3(0);
        rt.Frames(10);
        Assert.Equal(500, SavedKeys.Coins.Read());
        Assert.Equal(1, SavedKeys.MotoComprada(2).Read());
        Assert.Equal(0, SavedKeys.MotoComprada(3).Read());
    }

    /// <summary>
    /// Choices 0 to 3 leave exactly one bike and its matching camera active. Choice 3 also has to
    /// switch on a bike that began hidden.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, false, false, false })]
    [InlineData(1, new[] { false, true, false, false })]
    [InlineData(3, new[] { false, false, false, true })]
    [InlineData(7, new[] { true, false, false, false })]
    public void The_play_scene_shows_the_chosen_bike_and_its_camera(int chosen, bool[] shown)
    {
        var rt = ProgressFixture.Fresh();
        SavedKeys.SelectMoto.Write(chosen);
        var bikes = new SceneObject[4];
        var cams = new SceneObject[4];
        for (int i = 0; i < 4; i++) { bikes[i] = new SceneObject("Moto" + i); cams[i] = new SceneObject("Cam" + i); }
        // Bike 3 starts hidden in the scene, the others as the scene put them (shown); an unknown choice shows nothing new.
        bikes[3].SetActive(false);
        cams[3].SetActive(false);
        new SceneObject("Chooser").AddComponent(new SelectMotoScr
        {
            Moto = bikes[0], Cam = cams[0], Moto1 = bikes[1], Cam1 = cams[1], Moto2 = bikes[2], Cam2 = cams[2], Moto3 = bikes[3], Cam3 = cams[3],
        });
        rt.Frames(2);
        // For 7 the expected state is the starting one: bikes 0 to 2 shown and bike 3 hidden.
        bool unknown = chosen > 3;
        for (int i = 0; i < 4; i++)
        {
            bool expect = unknown ? i < 3 : shown[i];
            Assert.Equal(expect, bikes[i].ActiveSelf);
            Assert.Equal(expect, cams[i].ActiveSelf);
        }
    }

    /// <summary>
    /// The highlight fields come in pairs whose names differ only by case, such as M2 and m2, and
    /// both of a pair must light together.
    /// </summary>
    [Fact]
    public void Choosing_a_bike_is_stored_at_once_and_lights_its_two_highlights()
    {
        var rt = ProgressFixture.Fresh();
        SceneObject Highlight(string name) { var o = new SceneObject(name); o.AddComponent(new Image()); return o; }
        var select = (MagicMoto)new SceneObject("Select").AddComponent(new MagicMoto
        {
            M = Highlight("M"), m = Highlight("m"), M1 = Highlight("M1"), m1 = Highlight("m1"),
            M2 = Highlight("M2"), m2 = Highlight("m2"), M3 = Highlight("M3"), m3 = Highlight("m3"),
        });
        select.Moto2("");
        // This is read before any frame runs, so the choice cannot be waiting on a delayed save;
        // only the highlights need the frame that follows.
        Assert.Equal(2, SavedKeys.SelectMoto.Read());
        rt.Frames(1);
        Assert.True(select.M2!.GetComponent<Image>()!.Enabled && select.m2!.GetComponent<Image>()!.Enabled);
        // One highlight from each of two other pairs stands for the bikes not chosen.
        Assert.False(select.M!.GetComponent<Image>()!.Enabled || select.m3!.GetComponent<Image>()!.Enabled);
    }
}
