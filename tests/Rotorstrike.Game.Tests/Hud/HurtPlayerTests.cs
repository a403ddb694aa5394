/*
 * Checks what a hit does to health, health bar and blood flash, and how running out of health ends
 * the mission. HurtPlayer on the HUD lowers GameManager's playerHealth, and time must then run for
 * the flash to rise, hold and fade. The failed scene loads only after a delay.
 */
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Hud;

public class HurtPlayerTests
{
    [Fact]
    public void A_hit_of_three_at_full_health_flashes_lightly_then_fades_after_half_a_second()
    {
        using var f = new HudFixture();
        Assert.Same(f.Hud, HUD._instance);
        Assert.Equal(0f, f.Blood.Alpha);

        f.Hud.HurtPlayer(3f);
        // Full health is 200, so a hit of 3 leaves 197, and 197 / 200 fills 0.985 of the bar.
        Assert.Equal(197f, f.Gm.playerHealth);
        Assert.Equal(0.985f, f.Hud.healthBar!.FillAmount, 5);

        f.Host.RunSeconds(HUD.FlashSeconds);
        Assert.Equal(0.1f, f.Blood.Alpha, 4);
        f.Host.RunSeconds(0.35f);
        Assert.Equal(0.1f, f.Blood.Alpha, 4);
        f.Host.RunSeconds(0.1f);
        Assert.InRange(f.Blood.Alpha, 0.0001f, 0.099f);
        f.Host.RunSeconds(0.3f);
        Assert.Equal(0f, f.Blood.Alpha, 4);
        Assert.False(GameManager.isLevelFailed);
    }

    /// <summary>
    /// Health after the hit picks the strength: 100 to 200 gives 0.1, 40 up to just under 100 gives
    /// 0.3, and below 40 or above 200 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.1f)]
    [InlineData(200f, 0.1f)]
    [InlineData(99.5f, 0.3f)]
    [InlineData(40f, 0.3f)]
    [InlineData(39f, 0.5f)]
    [InlineData(200.5f, 0.5f)]
    public void The_flash_grows_as_health_runs_low(float healthAfterHit, float expectedAlpha)
    {
        using var f = new HudFixture();
        f.Gm.playerHealth = healthAfterHit + 1f;
        f.Hud.HurtPlayer(1f);
        Assert.Equal(healthAfterHit, f.Gm.playerHealth);
        f.Host.RunSeconds(HUD.FlashSeconds);
        Assert.Equal(expectedAlpha, f.Blood.Alpha, 4);
    }

    [Fact]
    public void Health_falling_below_zero_loses_the_mission_once_and_later_hits_still_count()
    {
        using var f = new HudFixture();
        int failedLoads = 0;
        f.Host.Scenes.SceneLoaded += (name, _) => { if (name == "LevelFailed") failedLoads++; };
        var hud = f.Hud;
        f.Gm.playerHealth = 2f;

        hud.HurtPlayer(3f);
        Assert.Equal(-1f, f.Gm.playerHealth);
        Assert.Equal(0f, hud.healthBar!.FillAmount);
        Assert.True(GameManager.isLevelFailed);
        Assert.False(f.Rig.HudRoot.ActiveSelf);
        Assert.False(hud.cursor1!.ActiveSelf);
        Assert.False(hud.cursor2!.ActiveSelf);
        Assert.False(hud.cursor3!.ActiveSelf);
        f.Host.RunSeconds(HUD.FlashSeconds);
        Assert.Equal(0.5f, hud.bloodSplatter!.Alpha, 4);

        // These hits bring health to -7 but must not restart the wait: the scene still changes on
        // the first hit's schedule, and only once.
        hud.HurtPlayer(3f);
        f.Host.RunSeconds(1f);
        hud.HurtPlayer(3f);
        Assert.Equal(-7f, f.Gm.playerHealth);
        f.Host.RunSeconds(2.5f);
        Assert.Equal(HudFixture.Scene, f.Host.Scenes.ActiveName);
        f.Host.RunSeconds(0.5f);
        Assert.Equal("LevelFailed", f.Host.Scenes.ActiveName);
        f.Host.RunSeconds(2f);
        Assert.Equal(1, failedLoads);
    }

    [Fact]
    public void Without_a_level_controller_a_hit_changes_nothing()
    {
        using var f = new HudFixture();
        // HurtPlayer finds the controller through this static field, while the fixture keeps its
        // own reference to read the health from.
        GameManager._instance = null;
        f.Hud.HurtPlayer(50f);
        Assert.Equal(GameManager.FullHealth, f.Gm.playerHealth);
        Assert.Equal(1f, f.Hud.healthBar!.FillAmount);
    }
}
