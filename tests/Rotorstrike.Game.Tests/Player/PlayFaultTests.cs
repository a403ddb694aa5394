/*
 * Plays short scenes on a RangeFixture and checks what they leave behind: shots, hits, magazine
 * counts, crosshair, effects and log lines. The tests drive the guns through Shoot, StopShoot,
 * ChangeGun or FireOnce and move the game's clock with the host's Run methods. The conditions
 * given to RunUntil double as probes, recording state as a side effect while the game runs. One
 * that returns false keeps the watch going for the whole time given.
 */
using System.Numerics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Effects;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Player;

/// <summary>What showed in play: the launcher, the rocket's contact, reloads, the crosshair, the effects and the shot log.</summary>
public class PlayFaultTests
{
    [Fact]
    public void Holding_fire_after_the_third_rocket_launches_no_fourth_before_the_guns_come_back()
    {
        using var f = new RangeFixture(0, arrive: false);
        f.Host.RunSeconds(0.3f);
        f.Guns.ChangeGun();
        var launcher = f.GunInHand;
        var counters = new HashSet<string>();
        int shots = 0;
        // A shot is counted whenever LastShotTime changes, so the launcher's starting value need
        // not be known.
        double last = launcher.LastShotTime;
        f.Guns.Shoot();
        f.Host.RunUntil(() =>
        {
            counters.Add(f.Guns.Hud.Counter);
            if (launcher.LastShotTime != last) { shots++; last = launcher.LastShotTime; }
            // Fire stays held until the carried gun is back and the clock is past 12 s, so a late
            // fourth rocket would still be counted.
            return f.Guns.selectedGun == 0 && f.Host.Time.Time > 12.0;
        }, 15f);

        Assert.Equal(3, shots);
        // Both halves of the counter must change together when the guns swap: 59 belongs to a
        // magazine of 60, while the 3 is the launcher's.
        Assert.DoesNotContain("59/3", counters);
        Assert.All(counters, c => Assert.Matches(@"^(\d/3|\d+/60)$", c));
    }

    [Fact]
    public void A_rocket_that_reaches_a_soldier_kills_it_without_a_head_shot()
    {
        // The soldier stands 30 units north of the helicopter's start (z from -20 to 10), in an
        // area that counts as reached at once.
        using var f = new RangeFixture(0, true, null, new Vector3(0f, 0f, 10f));
        // Past the launcher's fire interval from the start.
        f.Host.RunSeconds(1.6f);
        var soldier = f.Soldiers()[0];
        f.Guns.ChangeGun();
        Assert.Equal(WeaponCatalogue.LauncherSlot, f.Guns.selectedGun);
        f.AimAt(RangeFixture.Body(soldier).Position);
        // One second of flight, rather than the default 0.2 s, gives the rocket time to cover
        // those 30 units before the kill is checked.
        f.FireOnce(1f);

        Assert.True(soldier.IsDead);
        Assert.Equal(0, GameManager.headShot);
        Assert.Equal(1, GameManager.enemiesKilled);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(0)]
    public void One_empty_magazine_starts_one_reload_and_comes_back_one_cartridge_short_of_full(int slot)
    {
        using var f = new RangeFixture(slot, arrive: false);
        f.Host.RunSeconds(0.3f);
        var gun = f.GunInHand;
        // The last state seen is shared by both probes, so a reload is counted only on entering
        // the state. The first probe ends on that entry with the count at 1, and the second can
        // only add a further one.
        int reloads = 0, previous = gun.GunState;
        f.Guns.Shoot();
        Assert.True(f.Host.RunUntil(() =>
        {
            if (gun.GunState == Gun.Reloading && previous != Gun.Reloading) reloads++;
            previous = gun.GunState;
            return gun.GunState == Gun.Reloading;
        }, 20f));
        f.Guns.StopShoot();
        f.Host.RunUntil(() =>
        {
            if (gun.GunState == Gun.Reloading && previous != Gun.Reloading) reloads++;
            previous = gun.GunState;
            return false;
        }, 5f);

        Assert.Equal(1, reloads);
        // For slot 0, whose magazine holds 60, this means 59 cartridges after the reload.
        Assert.Equal(gun.ClipSize - 1, gun.Clip);
        Assert.Equal(f.Guns.totalGunBullets, gun.AmmoIn);
    }

    [Fact]
    public void The_heavy_gun_s_crosshair_is_up_whenever_the_gun_can_fire()
    {
        using var f = new RangeFixture(6, arrive: false);
        f.Host.RunSeconds(0.3f);
        var gun = f.GunInHand;
        var hud = f.Guns.Hud;
        f.Guns.Shoot();
        Assert.True(f.Host.RunUntil(() => gun.GunState == Gun.Reloading, 20f));
        bool firedAgain = false;
        // Taken once the reload has begun, so any later shot time belongs to a shot after it. Fire
        // is never released here, which is what makes the gun shoot again by itself.
        double emptiedAt = gun.LastShotTime;
        f.Host.RunUntil(() =>
        {
            if (gun.LastShotTime > emptiedAt)
            {
                firedAgain = true;
                Assert.True(hud.cursor3!.ActiveSelf, $"crosshair hidden while firing at {f.Host.Time.Time:0.00}");
            }
            // The other crosshair must stay hidden for the whole 5 s, reload included, and not
            // only while shots are fired.
            Assert.False(hud.cursor1!.ActiveSelf);
            return false;
        }, 5f);
        // Without this the test would also pass if the gun never came back, since the check on
        // cursor3 runs only after a new shot.
        Assert.True(firedAgain);
    }

    [Fact]
    public void Chambering_after_a_reload_shows_no_muzzle_flash_or_tracer()
    {
        using var f = new RangeFixture(0, arrive: false);
        f.Host.RunSeconds(0.3f);
        var gun = f.GunInHand;
        f.Guns.Shoot();
        Assert.True(f.Host.RunUntil(() => gun.GunState == Gun.Reloading, 20f));
        f.Guns.StopShoot();
        // Long enough for the last real shot's flash to go, yet short enough that the magazine is
        // still empty. The two checks below confirm both, so the watch starts before the refill.
        f.Host.RunSeconds(0.6f);
        Assert.Null(f.Host.Find(EffectLibrary.MuzzleFlash.CloneName));
        Assert.Equal(0, gun.Clip);

        // A tracer of the last real shot may still be far out; one just launched would be at the muzzle.
        var muzzle = gun.GunMuzzle!.Transform;
        bool effects = false;
        f.Host.RunUntil(() =>
        {
            // Results are gathered with |=, so an effect seen in a single probe is kept even if it
            // is gone by the end.
            effects |= f.Host.Find(EffectLibrary.MuzzleFlash.CloneName) != null;
            foreach (var tracer in f.Host.FindObjectsOfType<TracerFlight>())
                effects |= Vector3.Distance(tracer.Transform.Position, muzzle.Position) < 20f;
            return false;
        }, 4f);
        // Proves that the refill took place inside the 4 s watched; otherwise a lack of effects
        // would mean nothing.
        Assert.Equal(gun.ClipSize - 1, gun.Clip);
        Assert.False(effects);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_shot_logs_played_sound_only_when_its_sound_plays(int soundKey, bool logged)
    {
        using var f = new RangeFixture(0, arrive: false);
        // The stored value works as a mute flag: 0 lets the sound play and be logged, 1 stops
        // both.
        f.Host.Prefs.SetInt(PrefKeys.SoundKey, soundKey);
        f.Host.RunSeconds(0.3f);
        f.FireOnce();
        Assert.Equal(logged, f.Host.Log.Contains("played sound"));
    }

    [Fact]
    public void A_mission_asks_for_sixty_frames_a_second()
    {
        using var f = new RangeFixture(0, arrive: false);
        f.Host.RunFrames(2);
        Assert.Equal(60, f.Host.Screen.TargetFrameRate);
    }
}
