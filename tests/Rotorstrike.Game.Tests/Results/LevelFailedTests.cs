/*
 * Checks the screen shown after a lost mission: the retry path, the count of failures and the
 * texts drawn at random. Each test opens the scene through ResultsFixture, whose constructor
 * already loads it once and so counts as one failure. The random draws are replaced by a seeded
 * source or a direct ShowVariant call where the result must be repeatable.
 */
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Results;

public sealed class LevelFailedTests
{
    [Fact]
    public void Retry_reloads_the_lost_mission_through_loading()
    {
        using var f = new ResultsFixture("LevelFailed", level: 12);
        f.Hands.Click(f.Host.Find("RetryButton")!);
        f.Host.RunFrames(2);
        Assert.Equal("Level12", Loading.nextlevel);
        Assert.Equal("Loading", f.Host.Scenes.ActiveName);
    }

    [Fact]
    public void The_failures_of_one_run_are_counted_and_a_new_run_starts_from_none()
    {
        using (var f = new ResultsFixture("LevelFailed", level: 3))
        {
            f.Host.Scenes.LoadNow("LevelFailed");
            f.Host.RunFrames(1);
            // One failure comes from the fixture's own load and the second from loading the scene
            // again.
            Assert.Equal(2, LevelFailed.failCount);
            Assert.True(f.Host.Log.Contains("DONE"));
        }
        using var g = new ResultsFixture("LevelFailed", level: 3);
        // failCount is static, so the new fixture must start it afresh; the 1 is that fixture's
        // own load.
        Assert.Equal(1, LevelFailed.failCount);
    }

    [Fact]
    public void The_third_message_writes_only_its_own_line()
    {
        using var f = new ResultsFixture("LevelFailed", level: 2);
        var screen = f.Host.FindObjectOfType<LevelFailed>()!;
        // Marker texts show whether a line was touched. Variants count from 0, so variant 2 writes
        // levelFailedTxt3 and must leave a, b and c as they are.
        screen.levelFailedTxt!.Text = "a";
        screen.levelFailedTxt1!.Text = "b";
        screen.levelFailedTxt2!.Text = "c";
        screen.ShowVariant(2);
        Assert.Equal(("a", "b", "c", "Never Give Up, Try Again!"),
            (screen.levelFailedTxt.Text, screen.levelFailedTxt1.Text, screen.levelFailedTxt2.Text, screen.levelFailedTxt3!.Text));
    }

    [Fact]
    public void Every_draw_gives_a_message_and_an_upgrade_hint()
    {
        using var f = new ResultsFixture("LevelFailed", level: 2);
        var screen = f.Host.FindObjectOfType<LevelFailed>()!;
        // The fixed seed makes the 30 draws the same on every run.
        screen.random = new Random(5);
        for (int i = 0; i < 30; i++)
        {
            screen.DisplayLevelFailedText();
            screen.SwitchText();
            Assert.InRange(screen.Variant, 0, 3);
            Assert.InRange(screen.Hint, 0, 5);
            Assert.Contains("gun", screen.upgradeTxt!.Text);
        }
    }
}
