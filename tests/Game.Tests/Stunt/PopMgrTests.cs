/*
 * Covers the pop-up deals of PopMgr: a random vehicle, diamonds and a level. The deals write their
 * result to SavedKeys and hide their own panel, so the tests read the keys back and check the
 * panel. PopMgr also keeps one static Instance that outlives a scene load, which the last test
 * follows through two visits of a menu.
 */
using Engine.App;
using Engine.Core;
using Game.Progress;
using Game.Stunt.Menu;

namespace Game.Tests.Stunt;

public class PopMgrTests
{
    [Fact]
    public void The_random_unlock_with_vehicles_0_and_2_owned_picks_1_or_3_owns_and_selects_it()
    {
        using var f = new MenuFixture();
        var picks = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            // The previous pass left its pick owned, so both candidates are cleared again;
            // otherwise the choice would shrink to one vehicle and then to none.
            foreach (var i in new[] { 1, 3 }) SavedKeys.UnlockCar(i).Write(0);
            SavedKeys.UnlockCar(2).Write(1);
            int pick = PopMgr.UnlockRandomCar(new Random(seed));
            picks.Add(pick);
            Assert.Equal(1, SavedKeys.UnlockCar(pick).Read());
            Assert.Equal(pick, SavedKeys.SelectedCar.Read());
        }
        Assert.Equal([1, 3], picks.Order());
    }

    [Fact]
    public void With_all_four_owned_the_car_deal_only_hides_its_panel()
    {
        using var f = new MenuFixture();
        for (int i = 0; i < 4; i++) SavedKeys.UnlockCar(i).Write(1);
        var pop = new SceneObject("PopMgr").AddComponent<PopMgr>();
        pop.carPanel = new SceneObject("carPanel");
        f.Frame();
        using var log = DebugLog.Capture();
        pop.addCar();
        Assert.True(log.Contains("所有车辆已解锁"));
        Assert.False(pop.carPanel.ActiveSelf);
        // With nothing left to pick the result is -1, and the selection stays at 0 rather than
        // taking that value.
        Assert.Equal(-1, PopMgr.UnlockRandomCar());
        Assert.Equal(0, SavedKeys.SelectedCar.Read());
    }

    [Fact]
    public void The_diamond_deal_pays_2000_shows_it_and_toasts()
    {
        using var f = new MenuFixture();
        var pop = new SceneObject("PopMgr").AddComponent<PopMgr>();
        pop.PopPanel = new SceneObject("coins");
        f.Frame();
        // The balance is written after the menu was built, so a label of 2005 means that getCoins
        // refreshed it after adding 2000 to 5.
        SavedKeys.Cash.Write(5);
        pop.getCoins();
        Assert.Equal(2005, SavedKeys.Cash.Read());
        Assert.Equal("2005", f.Menu.CoinText!.Text);
        Assert.Contains(ChannelService.Toasts, t => t.text == "恭喜获得2000钻石");
        Assert.False(pop.PopPanel.ActiveSelf);
    }

    [Fact]
    public void A_later_menus_copy_hands_its_panels_to_the_survivor_and_leaves()
    {
        using var f = new MenuFixture();
        var rt = Runtime.Current;
        rt.Scenes.Register("Menu", () =>
        {
            var pop = new SceneObject("PopMgr").AddComponent<PopMgr>();
            pop.levelPanel = new SceneObject("levelPanel");
        });
        rt.Scenes.LoadNow("Menu");
        f.Frame();
        var first = PopMgr.Instance!;
        rt.Scenes.LoadNow("Menu");
        f.Frame();
        Assert.Same(first, PopMgr.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(SceneObject.FindComponents<PopMgr>());
        // The survivor must hold a live panel after the second load, or addLevel below would act
        // on a destroyed one.
        Assert.False(first.levelPanel!.IsDestroyed);
        first.addLevel();
        Assert.False(first.levelPanel.ActiveSelf);
    }
}
