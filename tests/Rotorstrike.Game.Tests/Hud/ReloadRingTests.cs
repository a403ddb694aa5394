/*
 * Checks the reload ring, which is started by enabling its GunReloadImage component and switches
 * that component off again when full.
 */
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Hud;

public class ReloadRingTests
{
    [Fact]
    public void The_ring_fills_over_its_wait_time_then_empties_and_switches_off()
    {
        using var f = new HudFixture();
        var ring = f.Gm.reloadImage!;
        var reload = ring.GameObject.GetComponent<GunReloadImage>()!;
        Assert.False(reload.Enabled);
        Assert.Equal(0f, ring.FillAmount);

        reload.Enabled = true;
        f.Host.RunSeconds(1.7f);
        // Half full at 1.7 seconds means about 3.4 for the whole ring, so it must still run at 3.3
        // and be off at 3.5.
        Assert.Equal(0.5f, ring.FillAmount, 2);
        f.Host.RunSeconds(1.6f);
        Assert.True(reload.Enabled);
        f.Host.RunSeconds(0.2f);
        Assert.False(reload.Enabled);
        Assert.Equal(0f, ring.FillAmount);
    }

    [Fact]
    public void A_ring_that_is_not_cooling_down_stays_empty()
    {
        using var f = new HudFixture();
        var reload = f.Gm.reloadImage!.GameObject.GetComponent<GunReloadImage>()!;
        // Without cooling down nothing fills, so the component never reaches the end that would
        // disable it.
        reload.coolingDown = false;
        reload.Enabled = true;
        f.Host.RunSeconds(1f);
        Assert.Equal(0f, f.Gm.reloadImage.FillAmount);
        Assert.True(reload.Enabled);
    }
}
