/*
 * Plays the first level in a headless host and checks what pausing, quitting and leaving do to
 * time, the HUD and the aim. The constructor sets up the host, the ads and the level, and runs one
 * second; xUnit builds a new instance for each test, so each gets its own host and Dispose ends
 * it. After loading, the mission is still in its briefing, so tests about the fight call InPlay
 * first. Press and the page methods then act as the player.
 */
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;
using PauseComponent = Rotorstrike.Game.Mission.Pause;

namespace Rotorstrike.Game.Tests.Pause;

public sealed class PauseTests : IDisposable
{
    private readonly GameHost _host = new(new HostOptions { EchoLogToConsole = false });

    public PauseTests()
    {
        // The order counts: the host is configured first, then the ads rig and the static level
        // choice are in place before the scene loads.
        GameSetup.Configure(_host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        _host.Device.NetworkOverride = true;
        Rotorstrike.Game.Scenes.Rig.AdsRig.Ensure(_host, startsTheGame: false);
        LevelSelection.selectedLevel = 1;
        _host.Scenes.LoadNow("Level1");
        _host.RunSeconds(1f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The alias is needed because Pause alone means this test's namespace here. These properties
    /// search on each use, so they hold no reference to an object from an unloaded scene.
    /// </summary>
    private PauseComponent Pause => _host.FindObjectOfType<PauseComponent>()!;
    private QuitIngame Quit => _host.FindObjectOfType<QuitIngame>()!;
    private RotationController Aim => GameManager._instance!.mainHelicopter!.GetComponentInChildren<RotationController>(true)!;

    /// <summary>
    /// Puts the HUD and the aim in the state they have in a fight, without playing through the
    /// briefing.
    /// </summary>
    private void InPlay()
    {
        GameManager._instance!._hud!.SetActive(true);
        Aim.Enabled = true;
    }

    /// <summary>
    /// Down for one frame and up for one frame, so that a second call counts as a new press and not
    /// as a key still held.
    /// </summary>
    private void Press(Key key)
    {
        _host.Input.SetKey(key, true);
        _host.RunFrames(1);
        _host.Input.SetKey(key, false);
        _host.RunFrames(1);
    }

    [Fact]
    public void Pausing_stops_the_fight_and_resuming_gives_back_the_hud_and_the_aim()
    {
        InPlay();
        Pause.PauseGame();
        Assert.Equal(0f, _host.Time.TimeScale);
        Assert.False(Aim.Enabled);
        Assert.False(GameManager._instance!._hud!.ActiveSelf);
        // Exact equality is meant: at a time scale of 0, two seconds of running must add nothing
        // to the game time.
        double frozen = _host.Time.Time;
        _host.RunSeconds(2f);
        Assert.Equal(frozen, _host.Time.Time);

        new Briefing.PlayerHands(_host).Click(_host.Find("ResumeButton")!);
        Assert.Equal(1f, _host.Time.TimeScale);
        Assert.True(Aim.Enabled);
        Assert.True(GameManager._instance._hud.ActiveSelf);
    }

    [Fact]
    public void Pausing_during_the_briefing_resumes_into_the_briefing()
    {
        Assert.False(GameManager._instance!._hud!.ActiveSelf);
        // The HUD is already off after loading, and the aim is switched off to match. Resuming
        // must restore what was there before the pause, not simply turn both on.
        Aim.Enabled = false;
        Pause.PauseGame();
        Pause.ClosePause();
        Assert.False(GameManager._instance._hud.ActiveSelf);
        Assert.False(Aim.Enabled);
    }

    [Fact]
    public void Restart_reloads_the_same_mission_through_loading_with_normal_time()
    {
        Pause.PauseGame();
        Pause.LoadLoadedLevel();
        // Two frames let the restart begin. Time must already run normally and the loading screen
        // must know its target; the last line then allows ten seconds for the level to come back.
        _host.RunFrames(2);
        Assert.Equal(1f, _host.Time.TimeScale);
        Assert.Equal("Level1", Loading.nextlevel);
        Assert.True(_host.RunUntil(() => _host.Scenes.ActiveName == "Level1", 10f));
    }

    [Fact]
    public void Home_shows_an_interstitial_before_the_menu()
    {
        _host.RunSeconds(1f);
        Pause.PauseGame();
        Pause.LoadHome();
        // The ad is up while time already runs at normal speed and the menu is set as the next
        // scene.
        Assert.NotNull(_host.Ads.FullScreen);
        Assert.Equal(1f, _host.Time.TimeScale);
        Assert.Equal("Menu", Loading.nextlevel);
    }

    [Fact]
    public void The_back_key_shows_the_quit_page_and_again_hides_it_with_time_running()
    {
        InPlay();
        Press(Key.Escape);
        Assert.True(Quit.quitIsShowing);
        Assert.Equal(0f, _host.Time.TimeScale);
        Assert.False(Aim.Enabled);
        // The key has to work while the time scale is 0, or the player could not leave the quit
        // page this way.
        Press(Key.Escape);
        Assert.False(Quit.quitIsShowing);
        Assert.Equal(1f, _host.Time.TimeScale);
        Assert.True(Aim.Enabled);
    }

    [Fact]
    public void The_p_key_and_a_lost_window_focus_pause_the_mission()
    {
        InPlay();
        Press(Key.P);
        Assert.True(Pause.IsPaused);
        Press(Key.P);
        Assert.False(Pause.IsPaused);

        _host.Screen.Focused = false;
        _host.RunFrames(1);
        Assert.True(Pause.IsPaused);
        Assert.Equal(0f, _host.Time.TimeScale);
        // Getting the focus back must not resume the mission; it stays paused until the player
        // acts.
        _host.Screen.Focused = true;
        _host.RunFrames(5);
        Assert.True(Pause.IsPaused);
    }
}
