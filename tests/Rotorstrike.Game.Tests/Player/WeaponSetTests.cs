/*
 * Checks the carried guns and the launcher on the real mission rig: fire rate, magazine and
 * counter, reload, weapon swap, alarm and the choice of the first gun. Each test opens a
 * RangeFixture with a stored slot, and those that shoot first let 0.3 s pass. Fire is held from
 * Shoot until StopShoot while the host's clock runs. Two numbers are followed side by side, the
 * gun's Clip and the text on the HUD, and they are not equal at every moment.
 */
using System.Numerics;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Tests.Player;

public class WeaponSetTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(7)]
    public void Holding_fire_shoots_at_the_fire_interval_and_stops_on_release(int slot)
    {
        using var f = new RangeFixture(slot, arrive: false);
        f.Host.RunSeconds(0.3f);
        var gun = f.GunInHand;
        var spec = WeaponCatalogue.For(slot)!;
        Assert.Equal(spec.Magazine, gun.Clip);
        Assert.Equal($"{spec.Magazine}/{spec.Magazine}", f.Guns.Hud.Counter);

        f.Guns.Shoot();
        const int frames = 60;
        f.Host.RunFrames(frames);
        // Shots are read from the magazine, which works only while no reload falls inside the held
        // time.
        int shots = spec.Magazine - gun.Clip;
        // Never two shots within one interval; at worst a frame late for each.
        float held = frames * f.Host.Options.FixedFrameTime;
        // The lower bound stretches each interval by one frame, and the upper adds the shot fired
        // as the hold begins. With 1 s held, an interval of 0.3 s and frames of 1/60 s, that
        // allows 3 to 4 shots.
        Assert.InRange(shots, (int)(held / (spec.FireInterval + f.Host.Options.FixedFrameTime)), (int)(held / spec.FireInterval) + 1);
        // Once a gun has fired, the counter runs one ahead of Clip: 55 left in a magazine of 60
        // shows as "56/60". Before the first shot the two agree, as checked above.
        Assert.Equal($"{gun.Clip + 1}/{spec.Magazine}", f.Guns.Hud.Counter);

        f.Guns.StopShoot();
        int left = gun.Clip;
        f.Host.RunSeconds(1f);
        Assert.Equal(left, gun.Clip);
        Assert.False(f.Guns.shooting);
        Assert.False(gun.GunMuzzle!.ActiveSelf);
    }

    [Fact]
    public void An_empty_magazine_reloads_while_the_counter_shows_zero_then_the_gun_fires_again()
    {
        using var f = new RangeFixture(0, arrive: false);
        f.Host.RunSeconds(0.3f);
        var gun = f.GunInHand;
        var animator = PlayerPose.Of(f.Rig.Player)!;
        f.Guns.Shoot();
        Assert.True(f.Host.RunUntil(() => gun.GunState == Gun.Reloading, 10f));
        Assert.Equal("0/60", f.Guns.Hud.Counter);

        // Held fire during the reload fires nothing.
        Assert.True(f.Host.RunUntil(() => animator.IsInState(PlayerPose.ReloadState), 2f));
        // The reload is given 0.8 s before the shot time is noted, and the next second must leave
        // that time unchanged.
        f.Host.RunSeconds(0.8f);
        double lastShot = gun.LastShotTime;
        f.Host.RunSeconds(1f);
        Assert.Equal(lastShot, gun.LastShotTime);
        Assert.Equal("0/60", f.Guns.Hud.Counter);
        // The reload pose still holding here shows that the whole quiet second lay inside the
        // reload.
        Assert.True(animator.IsInState(PlayerPose.ReloadState));
        // Fire is released before the reload ends, so no held shot can lower the magazine before
        // it is read below.
        f.Guns.StopShoot();

        Assert.True(f.Host.RunUntil(() => !animator.IsInState(PlayerPose.ReloadState), 4f));
        f.Host.RunSeconds(0.5f);
        Assert.Equal(f.Guns.totalGunBullets, gun.AmmoIn);
        int refilled = gun.Clip;
        // Either a full magazine or one cartridge less is accepted. The counter must match that
        // number exactly, without the extra one it shows after a shot.
        Assert.InRange(refilled, 59, 60);
        Assert.Equal($"{refilled}/60", f.Guns.Hud.Counter);
        f.Guns.Shoot();
        f.Host.RunSeconds(0.5f);
        Assert.True(gun.Clip < refilled);
        Assert.Equal($"{gun.Clip + 1}/60", f.Guns.Hud.Counter);
    }

    [Fact]
    public void The_launcher_fires_its_three_rockets_and_then_the_carried_rifle_returns_for_good()
    {
        using var f = new RangeFixture(0, arrive: false);
        f.Host.RunSeconds(0.3f);
        f.Guns.ChangeGun();
        Assert.Equal(WeaponCatalogue.LauncherSlot, f.Guns.selectedGun);
        Assert.Equal("3/3", f.Guns.Hud.Counter);
        Assert.True(f.Guns.guns[5]!.ActiveSelf);
        Assert.False(f.Guns.guns[0]!.ActiveSelf);

        var counters = new List<string>();
        f.Guns.Shoot();
        Assert.True(f.Host.RunUntil(() =>
        {
            // A value is added only when it differs from the last, so the list holds the order of
            // changes however long each one stays on screen.
            if (counters.Count == 0 || counters[^1] != f.Guns.Hud.Counter) counters.Add(f.Guns.Hud.Counter);
            // The log line marks the moment the launcher is spent; the swap back is checked 1.1 s
            // later.
            return f.Host.Log.Contains(" +++++++++disable ");
        }, 10f));
        Assert.Equal(["3/3", "2/3", "1/3", "0/3"], counters);
        Assert.False(f.Guns.CanChange);
        f.Guns.StopShoot();

        f.Host.RunSeconds(1.1f);
        Assert.Equal(0, f.Guns.selectedGun);
        Assert.True(f.Guns.guns[0]!.ActiveSelf);
        Assert.False(f.Guns.guns[5]!.ActiveSelf);
        // With CanChange false, a second request must leave the carried rifle in hand.
        f.Guns.ChangeGun();
        Assert.Equal(0, f.Guns.selectedGun);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_shot_after_the_helicopter_reached_its_area_raises_the_alarm(bool arrived)
    {
        // When arrive is true the first area lies at the helicopter's start; otherwise it is about
        // 5000 units away and cannot be reached during the test.
        using var f = new RangeFixture(0, arrive: arrived);
        f.Host.RunSeconds(0.3f);
        Assert.Equal(arrived, f.Rig.HelicopterManager.reachedInArea);
        // Arrival alone must not raise the alarm, so the flag is checked before the shot in both
        // cases.
        Assert.False(GameManager.sendAlert);
        f.Guns.Shoot();
        f.Host.RunFrames(2);
        Assert.Equal(arrived, GameManager.sendAlert);
    }

    [Fact]
    public void A_stored_slot_outside_the_set_carries_the_first_gun()
    {
        // The fixture stores 12 as the selected gun before the mission is built, and slot 0 must
        // be taken instead.
        using var f = new RangeFixture(12, arrive: false);
        Assert.Equal(0, f.Guns.selectedGun);
        Assert.True(f.Guns.guns[0]!.ActiveSelf);
    }
}
