/*
 * Drives the level controller through ControllerFixture, without flying or shooting. Targets is
 * set before Open, because the scene reads it while it is built; then Arrive moves on to the next
 * area and Kill raises the counters and has the targets checked. The results are read from
 * GameManager's static fields, the stored preferences, the pending delayed calls and the active
 * scene, with host time run forward where a delay matters.
 */
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Mission;

public class GameManagerTests
{
    [Fact]
    public void One_area_with_target_three_wins_on_the_third_kill()
    {
        using var f = new ControllerFixture("Level1") { Targets = [3] };
        f.Open("Level1", 1);
        f.Arrive();
        f.Kill(2);
        Assert.Equal(2, GameManager.EnemyCount);
        Assert.False(GameManager.isLevelComplete);
        f.Kill();
        // Reaching the target resets the area's count, so it reads 0 here and not 3.
        Assert.Equal(0, GameManager.EnemyCount);
        Assert.True(GameManager.isLevelComplete);
        Assert.True(f.Host.Log.Contains("target completed in current area 1"));
        Assert.True(f.Host.Log.Contains("level completed"));
        Assert.True(f.Gm.IsInvoking(nameof(GameManager.ActivateHelicopterWayPoints)));
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
        Assert.Equal(2, f.Host.Prefs.GetInt(PrefKeys.UnlockLevels));
        // The fixture leaves the helicopter disabled; the delayed call pending above enables it
        // within this time. The result scene follows by about nine seconds after the win.
        f.Host.RunSeconds(1.05f);
        Assert.True(f.Heli.Enabled);
        f.Host.RunSeconds(8f);
        Assert.Equal("LevelCompleted", f.Host.Scenes.ActiveName);
    }

    [Fact]
    public void Kill_made_while_flying_on_counts_toward_the_next_area()
    {
        // The kill made between areas is kept: 2 kills finish area one, 1 more is counted on the
        // way, and only 3 are then needed for the target of 4. With the last single kill that
        // makes 7 in all.
        using var f = new ControllerFixture("Level1") { Targets = [2, 4, 1] };
        f.Open("Level1", 1);
        f.Arrive();
        f.Kill(2);
        Assert.Equal(0, GameManager.EnemyCount);
        Assert.True(f.Gm.IsInvoking(nameof(GameManager.ActivateHelicopterWayPoints)));
        f.Kill();
        Assert.Equal(1, GameManager.EnemyCount);
        f.Arrive();
        f.Kill(3);
        Assert.Equal(0, GameManager.EnemyCount);
        Assert.False(GameManager.isLevelComplete);
        f.Arrive();
        f.Kill();
        Assert.True(GameManager.isLevelComplete);
        Assert.Equal(7, GameManager.enemiesKilled);
    }

    /// <summary>
    /// Winning level 5 with 5 stored raises it to 6, replaying level 3 leaves 6 alone, and a stored
    /// 0 means the preference is never written beforehand, from which level 7 gives 8.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6)]
    [InlineData(3, 6, 6)]
    [InlineData(7, 0, 8)]
    public void Winning_unlocks_the_next_level_only_from_the_highest(int level, int stored, int expected)
    {
        var scene = "Level" + level;
        using var f = new ControllerFixture(scene) { Targets = [1] };
        if (stored > 0) f.Host.Prefs.SetInt(PrefKeys.UnlockLevels, stored);
        f.Open(scene, level);
        f.Arrive();
        f.Kill();
        Assert.Equal(expected, f.Host.Prefs.GetInt(PrefKeys.UnlockLevels));
    }

    [Fact]
    public void Second_tutorial_sets_played_and_leaves_unlocked_levels()
    {
        using var f = new ControllerFixture("TutorialHelp2") { Targets = [1] };
        f.Host.Prefs.SetInt(PrefKeys.UnlockLevels, 1);
        // The tutorial runs as level 0, so its win must not touch the unlocked levels, though it
        // still grants an energy.
        f.Open("TutorialHelp2", 0);
        f.Arrive();
        f.Kill();
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.PlayedTutorial));
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.UnlockLevels));
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
    }

    [Fact]
    public void Last_level_goes_to_the_menu_through_loading()
    {
        using var f = new ControllerFixture("Level20") { Targets = [1] };
        f.Open("Level20", 20);
        f.Arrive();
        f.Kill();
        // Level 20 has no successor, so the same wait ends in the loading scene with the menu as
        // its target, not in "LevelCompleted".
        f.Host.RunSeconds(9.1f);
        Assert.Equal("Loading", f.Host.Scenes.ActiveName);
        Assert.Equal("Menu", Loading.nextlevel);
    }

    [Fact]
    public void Dying_after_the_win_does_nothing_and_dying_twice_runs_the_defeat_once()
    {
        using (var won = new ControllerFixture("Level1") { Targets = [1] })
        {
            won.Open("Level1", 1);
            won.Arrive();
            won.Kill();
            won.Gm.GameOver();
            Assert.False(GameManager.isLevelFailed);
            Assert.False(won.Gm.IsInvoking(nameof(GameManager.CallLevelFail)));
        }
        using var f = new ControllerFixture("Level1") { Targets = [2] };
        f.Open("Level1", 1);
        f.Arrive();
        // Groups start inactive, so this one is switched on to show that the defeat switches it
        // off.
        f.Groups[0].SetActive(true);
        f.Gm.GameOver();
        f.Gm.GameOver();
        Assert.True(GameManager.isLevelFailed);
        Assert.False(f.Groups[0].ActiveSelf);
        // A single pending call proves that the second GameOver scheduled nothing. The two waits
        // below, 3.9 and then 0.2 seconds, bracket the delay before the scene changes.
        Assert.Equal(1, f.Host.Invocations.PendingCount);
        f.Host.RunSeconds(3.9f);
        Assert.Equal("Level1", f.Host.Scenes.ActiveName);
        f.Host.RunSeconds(0.2f);
        Assert.Equal("LevelFailed", f.Host.Scenes.ActiveName);
    }

    [Fact]
    public void Level_table_sets_the_enemy_hit_and_keeps_it_for_levels_without_a_row()
    {
        using var f = new ControllerFixture("Level7", "Level21") { Targets = [1] };
        f.Open("Level7", 7);
        Assert.Equal(3.5f, GameManager.PlayerHurtValueForEnemies);
        Assert.Equal(200f, f.Gm.playerHealth);
        // The hit value is static, so a level without a row keeps the 3.5 that Level7 set.
        f.Open("Level21", 21);
        Assert.Equal(3.5f, GameManager.PlayerHurtValueForEnemies);
    }
}
