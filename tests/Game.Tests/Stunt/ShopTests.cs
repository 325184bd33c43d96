/*
 * Tests the garage shop, which pages through four vehicles and shows one of four offers: owned and
 * selected, owned, affordable or too dear. The offer follows from the stored ownership, selection
 * and cash, and it decides which button, label and price appear. Buying or watching a rewarded
 * video writes those keys back. The last test adds the turntable, which switches between the
 * ridden and the browsed vehicle as the garage opens and closes.
 */
using Engine.App;
using Engine.Core;
using Engine.UI;
using Game.Progress;
using Game.Stunt.Menu;
using Game.Stunt.Shop;

namespace Game.Tests.Stunt;

public class ShopTests
{
    [Fact]
    public void A_fresh_install_owns_vehicle_0_and_shows_it_selected_with_an_empty_price()
    {
        using var f = new MenuFixture();
        Assert.Equal(1, SavedKeys.UnlockCar(0).Read());
        Assert.Equal(Shop.Offer.OwnedAndSelected, f.Shop.Shown);
        Assert.Equal("已选中", f.SelectLabel);
        Assert.Equal("", f.PriceText);
        Assert.True(f.SelectShown);
        Assert.False(f.RewardShown);
    }

    [Theory]
    [InlineData(299, Shop.Offer.TooDear)]
    [InlineData(300, Shop.Offer.Affordable)]
    public void The_price_against_the_balance_picks_buy_or_the_video(int cash, Shop.Offer expected)
    {
        using var f = new MenuFixture(beforeBuild: () => SavedKeys.Cash.Write(cash));
        f.Shop.NextCar();
        Assert.Equal(expected, f.Shop.Shown);
        Assert.Equal("300", f.PriceText);
        Assert.Equal(expected == Shop.Offer.Affordable, f.SelectShown);
        Assert.Equal(expected == Shop.Offer.TooDear, f.RewardShown);
        // Too dear leaves the select button's label as it was.
        Assert.Equal(expected == Shop.Offer.Affordable ? "购买" : "已选中", f.SelectLabel);
    }

    [Fact]
    public void A_balance_equal_to_the_price_buys_selects_and_leaves_0_on_the_menu_label()
    {
        using var f = new MenuFixture(beforeBuild: () => SavedKeys.Cash.Write(300));
        f.Shop.NextCar();
        f.Shop.SelectCar();
        Assert.Equal(0, SavedKeys.Cash.Read());
        Assert.Equal(1, SavedKeys.UnlockCar(1).Read());
        Assert.Equal(1, SavedKeys.SelectedCar.Read());
        Assert.Equal("0", f.Menu.CoinText!.Text);
        Assert.Equal(Shop.Offer.OwnedAndSelected, f.Shop.Shown);
    }

    [Fact]
    public void Too_few_diamonds_change_nothing()
    {
        using var f = new MenuFixture(beforeBuild: () => SavedKeys.Cash.Write(100));
        f.Shop.NextCar();
        using var log = DebugLog.Capture();
        f.Shop.SelectCar();
        Assert.True(log.Contains("You don't have enough coins"));
        // Comparing the three values as one tuple shows that a refused purchase takes no cash,
        // grants nothing and leaves vehicle 0 selected.
        Assert.Equal((100, 0, 0), (SavedKeys.Cash.Read(), SavedKeys.UnlockCar(1).Read(), SavedKeys.SelectedCar.Read()));
    }

    [Fact]
    public void Paging_wraps_both_ways_and_shows_one_model_at_a_time()
    {
        using var f = new MenuFixture();
        // From index 0 a step back wraps to 3, and the next step forward wraps to 0, so both ends
        // are covered.
        f.Shop.PreviousCar();
        Assert.Equal(3, f.Shop.CurrentIndex);
        f.Shop.NextCar();
        Assert.Equal(0, f.Shop.CurrentIndex);
        Assert.Equal([true, false, false, false], f.Shop.Vehicales.Select(v => v.ActiveSelf));
        Assert.Equal("a", f.Shop.CarNameText!.Text);
    }

    [Fact]
    public void Paging_from_a_vehicle_too_dear_to_an_owned_one_shows_select_again()
    {
        using var f = new MenuFixture();
        // Vehicle 2 becomes owned after the shop was built, so paging to it must look at the
        // stored key again. Vehicle 0 is still selected, which makes the offer Owned and not
        // OwnedAndSelected.
        SavedKeys.UnlockCar(2).Write(1);
        f.Shop.NextCar();
        Assert.True(f.RewardShown);
        f.Shop.NextCar();
        Assert.Equal(Shop.Offer.Owned, f.Shop.Shown);
        Assert.Equal("选择", f.SelectLabel);
        Assert.True(f.SelectShown);
        Assert.False(f.RewardShown);
        Assert.Equal("", f.PriceText);
    }

    [Fact]
    public void A_rewarded_video_grants_and_selects_the_vehicle_on_show_even_an_owned_one()
    {
        using var f = new MenuFixture();
        f.Shop.NextCar();
        f.Shop.RewardCar();
        Assert.Equal((1, 1), (SavedKeys.UnlockCar(1).Read(), SavedKeys.SelectedCar.Read()));
        // Going back to vehicle 0, which is owned already, shows that the reward still moves the
        // selection, here from 1 to 0.
        f.Shop.PreviousCar();
        f.Shop.RewardCar();
        Assert.Equal(0, SavedKeys.SelectedCar.Read());
    }

    [Fact]
    public void A_video_that_completes_later_grants_what_is_on_show_then()
    {
        using var f = new MenuFixture();
        // With instant videos off, RewardCar leaves the video pending, which gives the test time
        // to page from 0 to 2.
        ChannelService.InstantVideos = false;
        f.Shop.RewardCar();
        f.Shop.NextCar();
        f.Shop.NextCar();
        ChannelService.Tick(ChannelService.VideoSeconds + 0.1f);
        // The vehicle is looked up when the video completes: 2 is granted, not the 0 on show at
        // the request, and 1 was merely passed.
        Assert.Equal(2, SavedKeys.SelectedCar.Read());
        Assert.Equal(0, SavedKeys.UnlockCar(1).Read());
    }

    [Fact]
    public void Outside_the_garage_the_turntable_shows_the_vehicle_ridden_and_in_it_the_one_browsed()
    {
        using var f = new MenuFixture(beforeBuild: () => { SavedKeys.UnlockCar(2).Write(1); SavedKeys.SelectedCar.Write(2); });
        var garage = new SceneObject("Garage");
        garage.SetActive(false);
        new SceneObject("Turntable").AddComponent(new Turntable { Garage = garage });
        var cars = f.Shop.Cars!;
        bool[] Shown() => [cars.GetChild(0).SceneObject.ActiveSelf, cars.GetChild(1).SceneObject.ActiveSelf, cars.GetChild(2).SceneObject.ActiveSelf, cars.GetChild(3).SceneObject.ActiveSelf];
        f.Frame();
        Assert.Equal([false, false, true, false], Shown());

        garage.SetActive(true);
        f.Shop.UpdatePrices();
        f.Frame();
        // Browsing starts at vehicle 0 although vehicle 2 is ridden, so the two indexes are
        // separate. Paging to 1 below changes the browsed one alone, and closing the garage brings
        // 2 back.
        Assert.Equal([true, false, false, false], Shown());
        f.Shop.NextCar();
        f.Frame();
        Assert.Equal([false, true, false, false], Shown());

        garage.SetActive(false);
        f.Frame();
        Assert.Equal([false, false, true, false], Shown());
    }
}
