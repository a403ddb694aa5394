/*
 * Checks that RandomlyActivate leaves one candidate of a group showing, together with the health
 * bar at the same index. Each test registers a small scene, loads it and runs one frame so the
 * picker can choose. The first repeats this for several seeds, and the second gives the picker no
 * lists at all.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Enemies;

public class RandomlyActivateTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Exactly_one_of_three_candidates_shows_with_its_own_bar(int seed)
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        SharedValues.ResetAll();
        var candidates = new List<GameObject>();
        var bars = new List<GameObject>();
        RandomlyActivate picker = null!;
        host.Scenes.Register("Group", h =>
        {
            for (int i = 0; i < 3; i++)
            {
                // Candidate and bar are added in the same turn of the loop, so equal indexes
                // belong together; the picker relies on that pairing.
                candidates.Add(h.CreateObject("Enemy" + i));
                bars.Add(h.CreateObject("Bar" + i));
            }
            picker = h.CreateObject("Picker").AddComponent<RandomlyActivate>();
            picker.allObjects = candidates;
            picker.allHealthGui = bars;
            // A fixed seed makes each case repeatable. Lists and seed are set after AddComponent
            // returns, so the pick has to happen later than that.
            picker.random = new Random(seed);
        });
        host.Scenes.LoadNow("Group");
        host.RunFrames(1);

        int shown = 0;
        for (int i = 0; i < 3; i++)
        {
            // Comparing each pair means that the single candidate counted below also proves a
            // single bar.
            Assert.Equal(candidates[i].ActiveSelf, bars[i].ActiveSelf);
            if (candidates[i].ActiveSelf) shown++;
        }
        Assert.Equal(1, shown);
        Assert.True(candidates[picker.randomObjectNumber].ActiveSelf);
    }

    [Fact]
    public void An_empty_group_shows_nobody_and_does_not_fail()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        RandomlyActivate picker = null!;
        host.Scenes.Register("Empty", h => picker = h.CreateObject("Picker").AddComponent<RandomlyActivate>());
        host.Scenes.LoadNow("Empty");
        host.RunFrames(1);
        // The number stays 0 with nobody to point at, so 0 alone does not mean that the first
        // candidate was picked.
        Assert.Equal(0, picker.randomObjectNumber);
        Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
    }
}
