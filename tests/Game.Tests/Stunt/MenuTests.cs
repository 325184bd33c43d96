/*
 * Exercises the menu's level list and its frame cap, with a MenuFixture built anew in each test.
 * Progress lives in SavedKeys: a test seeds a key through beforeBuild when the menu must meet it
 * at start-up, or writes it later and calls updateLevel. The level mark counts from 0, so a mark
 * of 1 opens buttons 0 and 1, labelled 1 and 2. The frame cap works on the static Display.Backend,
 * which has to be in place before the fixture is built.
 */
using Engine.App;
using Engine.Core;
using Engine.UI;
using Game.Progress;
using Game.Stunt.Menu;

namespace Game.Tests.Stunt;

public class MenuTests
{
    [Fact]
    public void A_fresh_install_opens_only_the_first_level_and_shows_only_its_number()
    {
        using var f = new MenuFixture();
        Assert.True(f.Buttons[0].GetComponent<Button>()!.Interactable);
        Assert.Equal("1", f.NumberOf(0).Text);
        Assert.Same(f.Open, f.Buttons[0].GetComponent<Image>()!.Texture);
        for (int i = 1; i < f.Buttons.Length; i++)
        {
            Assert.False(f.Buttons[i].GetComponent<Button>()!.Interactable);
            Assert.Equal("", f.NumberOf(i).Text);
            Assert.Same(f.Locked, f.Buttons[i].GetComponent<Image>()!.Texture);
        }
    }

    [Fact]
    public void A_damaged_mark_below_0_still_opens_level_1_says_so_and_a_grant_opens_level_2()
    {
        using var log = DebugLog.Capture();
        using var f = new MenuFixture(beforeBuild: () => SavedKeys.StuntLevel.Write(-3));
        Assert.True(f.Buttons[0].GetComponent<Button>()!.Interactable);
        Assert.Equal("1", f.NumberOf(0).Text);
        Assert.False(f.Buttons[1].GetComponent<Button>()!.Interactable);
        Assert.Contains(log.Lines, l => l.StartsWith("Warning:") && l.Contains("stuntLevel"));
        f.Levels.AddNolockLevel();
        // The grant takes the mark from -3 to 1, not to -2, so a negative mark counts as 0 before
        // one is added.
        Assert.Equal(1, SavedKeys.StuntLevel.Read());
        Assert.True(f.Buttons[1].GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_granted_level_opens_the_second_button_and_grants_past_the_last_button_keep_raising_the_mark()
    {
        using var f = new MenuFixture(levels: 3);
        f.Levels.AddNolockLevel();
        Assert.Equal(1, SavedKeys.StuntLevel.Read());
        Assert.True(f.Buttons[1].GetComponent<Button>()!.Interactable);
        Assert.Equal("2", f.NumberOf(1).Text);
        Assert.False(f.Buttons[2].GetComponent<Button>()!.Interactable);
        Assert.Contains(ChannelService.Toasts, t => t.text == "恭喜获得新关卡");

        // The mark is 1 here, so four more grants give 5, although the highest of the three button
        // indexes is 2.
        for (int i = 0; i < 4; i++) f.Levels.AddNolockLevel();
        Assert.Equal(5, SavedKeys.StuntLevel.Read());
        Assert.All(f.Buttons, b => Assert.True(b.GetComponent<Button>()!.Interactable));
    }

    [Fact]
    public void The_level_scenes_grant_raises_the_mark_and_toasts_without_a_list()
    {
        using var f = new MenuFixture();
        SceneObject.Destroy(f.Levels);
        f.Frame();
        LevelManager.GrantLevel();
        Assert.Equal(1, SavedKeys.StuntLevel.Read());
        Assert.Single(ChannelService.Toasts);
    }

    [Fact]
    public void Clicking_the_third_button_stores_2_whatever_its_label_and_starts_the_level_load()
    {
        using var f = new MenuFixture();
        SavedKeys.StuntLevel.Write(3);
        f.Levels.updateLevel();
        // A label that is no number shows that the stored 2 comes from the button's index and not
        // from its text.
        f.NumberOf(2).Text = "seven";
        f.Buttons[2].GetComponent<Button>()!.Click();
        Assert.Equal(2, SavedKeys.LevelClicked.Read());
        Assert.Equal(5, ChannelService.LastStateNotice);
        Assert.True(f.Menu.Loading);
    }

    [Fact]
    public void Locked_buttons_do_not_click()
    {
        using var f = new MenuFixture();
        f.Buttons[3].GetComponent<Button>()!.Click();
        // Exists tells an unwritten key from a stored 0, which would be a valid choice of the
        // first level.
        Assert.False(SavedKeys.LevelClicked.Exists);
        Assert.False(f.Menu.Loading);
    }
}

public class MenuFrameRateTests
{
    [Theory]
    [InlineData(0, 60)]
    [InlineData(144, 60)]
    [InlineData(30, 30)]
    public void The_menu_draws_at_most_60_frames_a_second_and_gives_the_players_limit_back_when_it_goes(int before, int inMenu)
    {
        Display.Backend = new RememberedDisplay { TargetFrameRate = before };
        using (var f = new MenuFixture())
        {
            Assert.Equal(inMenu, Display.TargetFrameRate);
            SceneObject.Destroy(f.Menu.SceneObject);
            f.Frame();
            Assert.Equal(before, Display.TargetFrameRate);
        }
        Display.Backend = new RememberedDisplay();
    }
}
