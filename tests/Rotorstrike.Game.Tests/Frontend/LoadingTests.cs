/*
 * Checks the loading screen: how its bar is worked out from the progress, and that it opens the
 * scene named in Loading.nextlevel. That field is static and keeps its value after the load, so it
 * is set before the screen opens and can be read afterwards. The scene changes take several
 * frames, so the tests step the host with RunUntil, which fails the assertion when the time runs
 * out.
 */
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes;

namespace Rotorstrike.Game.Tests.Frontend;

/// <summary>The loading screen: which scene it opens and how its bar follows the load.</summary>
public class LoadingTests
{
    /// <summary>
    /// The bar is the progress times 1.15, held at 1: 0.5 gives 0.575, 0.8 gives 0.92, and 0.9
    /// would give 1.035 and becomes 1. It is therefore full from 1 / 1.15, about 0.87.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.575f)]
    [InlineData(0.8f, 0.92f)]
    [InlineData(0.9f, 1f)]
    [InlineData(1f, 1f)]
    public void The_bar_runs_ahead_of_the_load_and_is_full_from_about_0_87(float progress, float bar)
        => Assert.Equal(bar, Loading.BarValue(progress), 4);

    [Fact]
    public void An_empty_next_scene_loads_the_menu_and_the_bar_shows_the_progress_on_the_way()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Loading);
        var loading = Loading.instance!;
        // The test has not set nextlevel, so the screen itself has filled in the menu.
        Assert.Equal(BuildList.Menu, Loading.nextlevel);
        var seen = new List<float>();
        Assert.True(f.Host.RunUntil(() =>
        {
            // The condition doubles as a probe that notes the bar at each check. It reads only
            // while the loading scene is active and its operation exists.
            if (f.Scene == BuildList.Loading && loading.AsyncOperationObj != null) seen.Add(loading.fillBar!.FillAmount);
            return f.Scene == BuildList.Menu;
        }, 2f));
        // The load rises over a few frames; the bar shows each step run ahead, never going back.
        Assert.NotEmpty(seen);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
        // A bar that jumped from 0 straight to 1 would pass the order check, so a value in between
        // is required too.
        Assert.Contains(seen, v => v > 0f && v < 1f);
    }

    [Fact]
    public void The_next_scene_keeps_its_value_so_a_second_visit_loads_the_same_scene_again()
    {
        using var f = new ScreenFixture();
        Loading.nextlevel = BuildList.Store;
        f.Open(BuildList.Loading);
        Assert.True(f.Host.RunUntil(() => f.Scene == BuildList.Store, 2f));
        f.Open(BuildList.Loading);
        Assert.True(f.Host.RunUntil(() => f.Scene == BuildList.Store, 2f));
        Assert.Equal(BuildList.Store, Loading.nextlevel);
    }

    [Fact]
    public void The_first_tutorial_leads_through_loading_into_the_second()
    {
        using var f = new ScreenFixture();
        LevelSelection.selectedLevel = 1;
        f.Open(LevelTable.Tutorial1);
        var gm = f.Host.FindObjectOfType<GameManager>()!;
        // The first tutorial's completion pop-up leads on as its button does.
        gm.LoadTutorial2();
        Assert.True(f.Host.RunUntil(() => f.Scene == BuildList.Loading, 1f));
        Assert.True(f.Host.RunUntil(() => f.Scene == LevelTable.Tutorial2, 3f));
    }

    [Fact]
    public void A_level_button_picks_its_level_before_the_fade_and_opens_gun_selection()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Menu);
        var button = f.Host.CreateObject("LevelButton").AddComponent<LoadCurrentLevel>();
        button.currentLevel = 7;
        // The button is added to the running menu and borrows the menu's own fade.
        button.bgFade = BgFade.mee;
        f.Host.RunFrames(1);
        button.LoadLevel();
        Assert.Equal(7, LevelSelection.selectedLevel);
        // After 0.2 seconds the menu is still active under a fade more than half dark; after 0.4
        // the new scene is open.
        f.Host.RunSeconds(0.2f);
        Assert.Equal(BuildList.Menu, f.Scene);
        Assert.True(BgFade.mee!.fadeBg!.Alpha > 0.5f);
        f.Host.RunSeconds(0.2f);
        Assert.Equal(BuildList.GunSelection, f.Scene);
    }
}
