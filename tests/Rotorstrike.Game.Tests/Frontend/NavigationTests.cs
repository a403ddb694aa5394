/*
 * Walks through the screens as a player would, by clicking named buttons and pressing Back, and
 * checks which scene is active afterwards. Go clicks and then runs a full second, so the next
 * screen is ready for its own click; tests that look at a moment on the way click directly and
 * step the host themselves. Where Back leads depends on the screen name kept in
 * MainMenu.currentSceneLoaded, so the order in which a test visits the screens matters.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Frontend;

/// <summary>The menu's buttons, the back key and where each leads.</summary>
public class NavigationTests
{
    /// <summary>
    /// A missing button throws with its name, which tells more than a null reference further on.
    /// </summary>
    private static GameObject Button(ScreenFixture f, string name) => f.Host.Find(name) ?? throw new InvalidOperationException(name + " is not on screen");

    /// <summary>Clicks a button and lets its fade, its delayed second step and the next screen's entrance run.</summary>
    private static void Go(ScreenFixture f, string button)
    {
        f.Hands.Click(Button(f, button));
        f.Host.RunSeconds(1f);
    }

    [Fact]
    public void Back_in_the_menu_opens_the_quit_page_and_back_again_closes_it()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Menu);
        var quit = f.Host.FindObjectOfType<QuitPage>()!;
        Assert.False(quit.quitIsShowing);
        // The page is hidden by a scale of 0 and shown by a scale of 1, and Back has to switch
        // between them within the two frames it runs.
        Assert.Equal(0f, quit.quitPage!.Transform.LocalScale.X);
        f.Back();
        Assert.True(quit.quitIsShowing);
        Assert.Equal(1f, quit.quitPage.Transform.LocalScale.X);
        f.Back();
        Assert.False(quit.quitIsShowing);
        Assert.Equal(BuildList.Menu, f.Scene);
        // Opening and closing the page must not count as quitting.
        Assert.False(f.Host.Device.QuitRequested);
    }

    [Fact]
    public void The_quit_page_quits_the_game()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Menu);
        f.Hands.Click(Button(f, "QuitButton"));
        f.Hands.Click(Button(f, "QuitAppButton"));
        // The request is a flag on the device that can be read here, and the test process itself
        // goes on.
        Assert.True(f.Host.Device.QuitRequested);
    }

    [Fact]
    public void Play_before_the_tutorial_leads_through_loading_into_the_first_tutorial()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Menu);
        f.Hands.Click(Button(f, "PlayButton"));
        // Go would run on for a full second. Stopping as soon as the loading scene is active lets
        // nextlevel be read while that screen is still at work.
        Assert.True(f.Host.RunUntil(() => f.Scene == BuildList.Loading, 1f));
        Assert.Equal(LevelTable.Tutorial1, Loading.nextlevel);
        Assert.True(f.Host.RunUntil(() => f.Scene == LevelTable.Tutorial1, 2f));
    }

    [Fact]
    public void Play_after_the_tutorial_opens_level_selection()
    {
        using var f = new ScreenFixture();
        // This value alone parts the case from the one above, where a fresh store leads to the
        // tutorial.
        f.Host.Prefs.SetInt(PrefKeys.PlayedTutorial, 1);
        f.Open(BuildList.Menu);
        Go(f, "PlayButton");
        Assert.Equal(BuildList.LevelSelection, f.Scene);
    }

    [Fact]
    public void Play_offline_shows_the_no_connection_pop_up_and_stays_in_the_menu()
    {
        using var f = new ScreenFixture(offline: true);
        f.Open(BuildList.Menu);
        var popup = f.Host.FindObjectOfType<Game.Ads.nointernetpopup>()!;
        Assert.False(popup.IsShowing);
        Go(f, "PlayButton");
        Assert.True(popup.IsShowing);
        Assert.Equal(BuildList.Menu, f.Scene);
        // The fade must be clear as well, since the player stays in the menu and goes on using it.
        Assert.Equal(0f, BgFade.mee!.fadeBg!.Alpha, 3);
        f.Hands.Click(Button(f, "CloseButton"));
        Assert.False(popup.IsShowing);
    }

    [Fact]
    public void Settings_then_store_then_back_twice_stays_in_settings()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Menu);
        // The menu notes itself in lower case, unlike the other screens, whose noted names are
        // compared with their BuildList entries.
        Assert.Equal("menu", MainMenu.currentSceneLoaded);
        Go(f, "SettingsButton");
        Assert.Equal(BuildList.Settings, f.Scene);
        Go(f, "StoreButton");
        Assert.Equal(BuildList.Store, f.Scene);
        f.Back();
        Assert.Equal(BuildList.Settings, f.Scene);
        f.Back();
        Assert.Equal(BuildList.Settings, f.Scene);
    }

    [Fact]
    public void The_store_opened_from_the_menu_goes_back_to_the_menu_by_key_and_by_button()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Menu);
        Go(f, "StoreButton");
        Assert.Equal(BuildList.Store, f.Scene);
        f.Back();
        // Letter case is left out here because the menu notes its own name as "menu".
        Assert.Equal(BuildList.Menu, f.Scene, ignoreCase: true);
        Go(f, "StoreButton");
        Go(f, "BackButton");
        Assert.Equal(BuildList.Menu, f.Scene);
    }

    [Fact]
    public void Leaving_before_the_delayed_step_cancels_it_with_the_screen()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Menu);
        f.Hands.Click(Button(f, "SettingsButton"));
        // The store is loaded at once, while the step begun by the click is still waiting. The
        // half second that follows gives that step time to run if it had outlived its screen.
        f.Open(BuildList.Store);
        f.Host.RunSeconds(0.5f);
        Assert.Equal(BuildList.Store, f.Scene);
    }

    [Fact]
    public void Menu_and_store_coins_follow_the_balance_within_one_frame()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Menu);
        f.Host.Prefs.SetInt(PrefKeys.TotalMoney, 740);
        f.Host.RunFrames(1);
        Assert.Equal("740", MainMenu._instance!.Money!.Text);
        f.Open(BuildList.Store);
        var store = Store._instance!;
        // The reward is 5,000 coins, so 740 becomes 5,740. It is paid without a video, and the
        // panel then shows dialog 0 and not dialog 1.
        store.Rewarded();
        f.Host.RunFrames(1);
        Assert.Equal("5,740", store.totalMoneyTxt!.Text);
        Assert.True(store.panel!.ActiveSelf);
        Assert.True(store.dialog[0]!.ActiveSelf);
        Assert.False(store.dialog[1]!.ActiveSelf);
    }

    [Fact]
    public void The_free_coins_button_without_a_video_ready_says_so_and_pays_nothing()
    {
        using var f = new ScreenFixture();
        // The button is clicked by its place on screen, so the entrance must be over first.
        f.OpenSettled(BuildList.Store);
        f.Hands.Click(Button(f, "WatchVideoButton"));
        f.Host.RunFrames(2);
        Assert.Equal(Game.Ads.AdLayer.NoVideoText, Game.Frontend.Style.Toast.instance!.Message);
        Assert.Equal(0, f.Host.Prefs.GetInt(PrefKeys.TotalMoney));
    }

    [Fact]
    public void A_second_menu_music_object_destroys_itself_and_the_loading_screen_ends_the_tune()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Menu);
        var first = f.Host.Find(MusicMute.MenuMusicObject)!;
        Go(f, "SettingsButton");
        // The settings screen brings a music object of its own, and these frames let the surplus
        // one go. The checks below show that the first object survived, that it is the only one
        // and that its tune was started just once.
        f.Host.RunFrames(2);
        Assert.Same(first, f.Host.Find(MusicMute.MenuMusicObject));
        Assert.Single(f.Host.FindObjectsOfType<MenuBgSound>());
        Assert.Equal(1, f.Audio.CountOf(Game.Art.Sounds.SoundLibrary.MenuMusic));
        Loading.nextlevel = BuildList.Store;
        f.Open(BuildList.Loading);
        f.Host.RunFrames(1);
        Assert.True(first.IsDestroyed);
        // The flag is static and outlives the scene, so it has to be cleared along with the
        // object.
        Assert.False(MenuBgSound.created);
    }
}
