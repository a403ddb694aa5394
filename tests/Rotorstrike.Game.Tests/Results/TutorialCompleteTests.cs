/*
 * Checks the screen that closes a tutorial: which message it shows, where its next button leads
 * and when its stars and bursts appear. Both tests open the scene through ResultsFixture at level
 * 0 and read the TutorialComplete component from it.
 */
using Rotorstrike.Engine.Storage;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Results;

public sealed class TutorialCompleteTests
{
    [Fact]
    public void After_the_second_tutorial_the_second_message_shows_and_next_leads_to_level_selection()
    {
        using var prefs = PrefsStore.InMemory();
        // A stored 1 selects the second message and sends OnNext to level selection; it has to be
        // in place before the scene opens.
        prefs.SetInt(PrefKeys.PlayedTutorial, 1);
        using var f = new ResultsFixture("TutorialLevelComplete", level: 0, prefs: prefs);
        var screen = f.Host.FindObjectOfType<TutorialComplete>()!;
        Assert.True(screen.tutorial2Text!.GameObject.ActiveSelf);
        Assert.False(screen.tutorial1Text!.GameObject.ActiveSelf);
        screen.OnNext();
        f.Host.RunSeconds(0.4f);
        Assert.Equal("LevelSelection", f.Host.Scenes.ActiveName);
    }

    [Fact]
    public void The_stars_land_at_one_one_six_and_two_two_seconds_and_the_last_burst_at_two_four()
    {
        using var f = new ResultsFixture("TutorialLevelComplete", level: 0);
        var screen = f.Host.FindObjectOfType<TutorialComplete>()!;
        var stars = new float?[3];
        var bursts = new float?[3];
        double start = f.Host.Time.Time;
        // Steps one frame at a time and notes when each object is first active. The 3 s run past
        // the last burst at 2.4 s.
        while (f.Host.Time.Time - start < 3.0)
        {
            f.Host.RunFrames(1);
            float t = (float)(f.Host.Time.Time - start);
            for (int i = 0; i < 3; i++)
            {
                if (stars[i] == null && screen.stars[i].ActiveSelf) stars[i] = t;
                if (bursts[i] == null && screen.particles[i].ActiveSelf) bursts[i] = t;
            }
        }
        float[] starTimes = [1.0f, 1.6f, 2.2f];
        // Each burst follows its star by 0.2 s.
        float[] burstTimes = [1.2f, 1.8f, 2.4f];
        for (int i = 0; i < 3; i++)
        {
            // Reading Value throws if a star never appeared, so a missing one fails the test as
            // surely as a late one.
            Assert.InRange(stars[i]!.Value, starTimes[i] - 0.05f, starTimes[i] + 0.05f);
            Assert.InRange(bursts[i]!.Value, burstTimes[i] - 0.05f, burstTimes[i] + 0.05f);
        }
    }
}
