/*
 * Checks the screen shown after a won mission: stars, coins, shown numbers, star animation, the
 * coin-doubling video and the way onward. StarsFor is tested directly, and the other tests open
 * the scene through ResultsFixture, which sets the mission's counters first and then runs one
 * frame. By then the coins and stars are already stored, while the star animation still needs time
 * on the host's clock. LevelComplete._instance gives the tests the open screen.
 */
using Rotorstrike.Engine.Storage;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Results;

public sealed class LevelCompleteTests
{
    /// <summary>
    /// Level 9 shows the steps: ten head shots give 3 stars at 3 minutes and 2 at 4 minutes, while
    /// nine at 4 minutes leave only the star for the win. Level 1 goes by kills instead, so 5 kills
    /// earn the shooting star but 4 kills with nine head shots do not. The time limit varies too,
    /// as level 7 still allows 4 minutes. Levels 0 and 21 give no stars.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 3, 2, 2)]
    [InlineData(4, 0, 4, 3, 2)]
    [InlineData(9, 0, 10, 3, 3)]
    [InlineData(9, 0, 10, 4, 2)]
    [InlineData(9, 0, 9, 4, 1)]
    [InlineData(1, 5, 0, 1, 3)]
    [InlineData(1, 4, 9, 2, 1)]
    [InlineData(7, 0, 10, 4, 3)]
    [InlineData(20, 0, 10, 3, 3)]
    [InlineData(21, 99, 99, 0, 0)]
    [InlineData(0, 99, 99, 0, 0)]
    public void Stars_are_one_for_the_win_one_for_the_shooting_goal_and_one_for_the_time(int level, int kills, int heads, int minutes, int stars)
        => Assert.Equal(stars, LevelComplete.StarsFor(level, kills, heads, minutes));

    [Fact]
    public void A_win_pays_its_coins_keeps_its_stars_and_shows_its_numbers()
    {
        using var f = new ResultsFixture("LevelCompleted", level: 4, kills: 12, headShots: 3, minutes: 2, seconds: 40, levelReward: 1650);
        var screen = LevelComplete._instance!;
        Assert.Equal(2, screen.StarsAchieved);
        // Level 4 pays 10000 of its own plus the 1650 earned in play, and the sum is stored before
        // the animation has run.
        Assert.Equal(10000 + 1650, f.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.Equal(2, f.Prefs.GetInt(PrefKeys.LevelStars(4)));
        Assert.Equal("2:40", screen.timeTxt!.Text);
        Assert.Equal("12", screen.enemiesKilledTxt!.Text);
        Assert.Equal("3", screen.headShotsTxt!.Text);
        // The two amounts on screen are read only after 3 s, unlike the stored total, which is
        // checked at once.
        f.Host.RunSeconds(3f);
        Assert.Equal("11650", screen.rewardTxt!.Text);
        Assert.Equal("11650", screen.totalMoneyTxt!.Text);
    }

    [Fact]
    public void A_worse_replay_pays_again_and_keeps_the_best_stars()
    {
        using var prefs = PrefsStore.InMemory();
        // The store is filled before the screen opens, so the result meets an earlier best of 3
        // stars and 100 coins.
        prefs.SetInt(PrefKeys.LevelStars(9), 3);
        prefs.SetInt(PrefKeys.TotalMoney, 100);
        using var f = new ResultsFixture("LevelCompleted", level: 9, headShots: 2, minutes: 6, levelReward: 300, prefs: prefs);
        Assert.Equal(1, LevelComplete._instance!.StarsAchieved);
        Assert.Equal(3, prefs.GetInt(PrefKeys.LevelStars(9)));
        // The old 100 coins stay, and the replay adds level 9's 22000 and the 300 earned, which
        // makes 22400.
        Assert.Equal(100 + 22000 + 300, prefs.GetInt(PrefKeys.TotalMoney));
    }

    [Fact]
    public void Mission_one_pays_only_what_its_kills_earned()
    {
        using var f = new ResultsFixture("LevelCompleted", level: 1, kills: 10, headShots: 2, levelReward: 1300);
        // Level 1 has no reward of its own, so the stored total is exactly the 1300 passed in.
        Assert.Equal(0, LevelComplete._instance!.RewardForLevel);
        Assert.Equal(1300, f.Prefs.GetInt(PrefKeys.TotalMoney));
    }

    [Theory]
    [InlineData(3, new[] { 1.0f, 1.6f, 2.2f })]
    [InlineData(2, new[] { 1.0f, 1.6f })]
    [InlineData(1, new[] { 1.0f })]
    public void The_stars_land_one_after_another(int stars, float[] landings)
    {
        // The inputs are chosen to reach the wanted count on level 10: ten head shots add the
        // second star and one minute instead of nine adds the third.
        int heads = stars >= 2 ? 10 : 0;
        int minutes = stars >= 3 ? 1 : 9;
        using var f = new ResultsFixture("LevelCompleted", level: 10, headShots: heads, minutes: minutes);
        var screen = LevelComplete._instance!;
        Assert.Equal(stars, screen.StarsAchieved);
        // Null means the star has not been seen yet; the first frame on which it is active fixes
        // its time.
        var seen = new float?[3];
        double start = f.Host.Time.Time;
        while (f.Host.Time.Time - start < 3.0)
        {
            f.Host.RunFrames(1);
            for (int i = 0; i < 3; i++)
                if (seen[i] == null && screen.stars[i].ActiveSelf) seen[i] = (float)(f.Host.Time.Time - start);
        }
        for (int i = 0; i < 3; i++)
        {
            // Stars that were earned must land within 0.05 s of their time, and those not earned
            // must stay hidden for the full 3 s.
            if (i < landings.Length) Assert.InRange(seen[i]!.Value, landings[i] - 0.05f, landings[i] + 0.05f);
            else Assert.Null(seen[i]);
        }
    }

    [Fact]
    public void The_doubling_video_pays_the_missions_coins_once_more_and_only_when_watched_to_its_end()
    {
        using var f = new ResultsFixture("LevelCompleted", level: 2, levelReward: 500);
        // Any full-screen ad that opens by itself has to be over first, or it could be mistaken
        // for the doubling video skipped below.
        f.Host.RunSeconds(8f);
        while (f.Host.Ads.FullScreen != null) f.Host.RunSeconds(1f);
        int paid = f.Prefs.GetInt(PrefKeys.TotalMoney);
        Assert.Equal(5500, paid);
        f.Host.RunSeconds(2f);

        LevelComplete._instance!.DoubleCoins();
        f.Host.RunSeconds(1f);
        // Leaving the video early must pay nothing, so the total stays at 5500.
        f.Host.Ads.FullScreen!.Skip();
        f.Host.RunSeconds(2f);
        Assert.Equal(5500, f.Prefs.GetInt(PrefKeys.TotalMoney));

        LevelComplete._instance.DoubleCoins();
        // Six seconds let the video run to its end, and the mission's 5500 is paid once more,
        // making 11000.
        f.Host.RunSeconds(6f);
        Assert.Equal(11000, f.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.False(LevelComplete._instance.doubleBtn!.ActiveSelf);
        // After a payout the button is hidden, and even a direct call must not pay again.
        LevelComplete._instance.DoubleCoins();
        f.Host.RunSeconds(6f);
        Assert.Equal(11000, f.Prefs.GetInt(PrefKeys.TotalMoney));
    }

    [Theory]
    [InlineData(1, "LevelSelection")]
    [InlineData(0, "Loading")]
    public void Next_leads_to_level_selection_once_the_training_is_done(int playedTutorial, string scene)
    {
        using var prefs = PrefsStore.InMemory();
        prefs.SetInt(PrefKeys.PlayedTutorial, playedTutorial);
        using var f = new ResultsFixture("LevelCompleted", level: 3, prefs: prefs);
        LevelComplete._instance!.OnNext();
        // The scene is checked a little after the call, so a short delay before the change is
        // allowed.
        f.Host.RunSeconds(0.35f);
        Assert.Equal(scene, f.Host.Scenes.ActiveName);
    }

    [Fact]
    public void The_screen_reports_itself_to_the_ad_manager()
    {
        using var f = new ResultsFixture("LevelCompleted", level: 5);
        Assert.True(f.Host.Log.Contains("----- RunActions pageType=LC"));
    }
}
