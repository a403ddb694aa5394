/*
 * Checks how helicopters and tanks take hits: when the vehicle is blasted, what happens to its bar
 * and wreck, and what the mission counts. HeavyFixture builds a mission with the given vehicles
 * and f.One fetches a hit zone. Bullets come through HeavyFixture.Hit with a held weapon, rockets
 * through a direct OnProjectileContact call, and the last test fires the real gun. Tests that need
 * an armed vehicle run 0.6 seconds first. Kills and reward are read from GameManager's static
 * counters, which must start each mission at zero.
 */
using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Heavy;

public class VehicleHitTests
{
    /// <summary>
    /// Each row pairs a weapon with the exact bullet that brings the helicopter down. For weapon 1,
    /// 83 hits must leave it unblasted and the 84th must blast it, which is why the loop below
    /// stops one short.
    /// </summary>
    [Theory]
    [InlineData(0, 125)]
    [InlineData(1, 84)]
    [InlineData(2, 50)]
    [InlineData(4, 50)]
    [InlineData(5, 10)]
    [InlineData(8, 50)]
    public void A_helicopter_is_shot_down_by_the_bullets_its_weapon_needs_and_counted_once(int weapon, int bullets)
    {
        using var f = new HeavyFixture([HeavyFixture.Helicopter()]);
        f.HoldWeapon(weapon);
        f.Host.RunSeconds(0.6f);
        var zone = f.One<Hit_Helicopter>();
        for (int i = 1; i < bullets; i++) HeavyFixture.Hit(zone);
        Assert.False(zone.IsBlasted);
        Assert.Equal(0, GameManager.enemiesKilled);
        HeavyFixture.Hit(zone);
        Assert.True(zone.IsBlasted);
        Assert.False(zone.Ai!.Enabled);
        Assert.Equal(default, zone.healthBar!.PixelInset);
        Assert.True(zone.blastParticle!.ActiveSelf);
        Assert.False(zone.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(1, GameManager.enemiesKilled);
        Assert.Equal(Hit_Helicopter.KillReward, GameManager.levelReward);

        // The wreck takes more hits, but nothing is counted again.
        int health = zone.objectHealth;
        // A wreck is struck in both ways, by bullet and by projectile contact. Its health may go
        // on sinking, but neither way may add a second kill or reward.
        HeavyFixture.Hit(zone);
        zone.OnProjectileContact();
        Assert.True(zone.objectHealth < health);
        Assert.Equal(1, GameManager.enemiesKilled);
        Assert.Equal(Hit_Helicopter.KillReward, GameManager.levelReward);
    }

    [Theory]
    [InlineData(0, 16)]
    [InlineData(1, 12)]
    [InlineData(3, 12)]
    [InlineData(5, 10)]
    [InlineData(7, 10)]
    public void A_tank_is_blasted_by_the_bullets_its_weapon_needs_and_taken_away_5_s_later(int weapon, int bullets)
    {
        using var f = new HeavyFixture([HeavyFixture.Tank()]);
        f.HoldWeapon(weapon);
        f.Host.RunSeconds(0.6f);
        var zone = f.One<Hit_Tank>();
        float full = zone.healthBar!.PixelInset.Width;
        for (int i = 1; i < bullets; i++) HeavyFixture.Hit(zone);
        Assert.False(zone.IsBlasted);
        // Width over full width is the share of the bar left. After 15 of weapon 0's 16 bullets a
        // sliver must still show, above zero and at most a tenth.
        if (weapon == 0) Assert.InRange(zone.healthBar.PixelInset.Width / full, 0.0001f, 0.1f);
        HeavyFixture.Hit(zone);
        Assert.True(zone.IsBlasted);
        Assert.Equal(default, zone.healthBar.PixelInset);
        Assert.Equal(1, GameManager.enemiesKilled);
        Assert.Equal(Hit_Tank.KillReward, GameManager.levelReward);
        Assert.True(f.Host.Log.Contains("tank blasted"));

        HeavyFixture.Hit(zone);
        zone.OnProjectileContact();
        Assert.Equal(1, GameManager.enemiesKilled);
        // The checks at 4.8 and then 5.2 seconds bracket the five-second removal, leaving room for
        // frame rounding on both sides.
        f.Host.RunSeconds(4.8f);
        Assert.False(zone.IsDestroyed);
        f.Host.RunSeconds(0.4f);
        Assert.True(zone.IsDestroyed);
        // Its charred model stays behind with the fire, taken over by the wreck.
        Assert.NotNull(f.Host.Find(Rotorstrike.Game.Art.Effects.BlastEffects.TankBlast.CloneName));
        Assert.NotNull(f.Host.Find(Rotorstrike.Game.Art.Effects.BlastEffects.TankBlast.CloneName)!.Transform.Find("Model"));
    }

    [Fact]
    public void A_helicopters_bar_loses_a_twentieth_per_launcher_bullet_and_is_cleared_by_the_tenth()
    {
        using var f = new HeavyFixture([HeavyFixture.Helicopter()]);
        f.HoldWeapon(5);
        f.Host.RunSeconds(0.6f);
        var zone = f.One<Hit_Helicopter>();
        float full = zone.healthBar!.PixelInset.Width;
        // Nine bullets at 0.05 each take 0.45 and leave 0.55. The tenth would leave 0.5 by that
        // rule, but it blasts the helicopter, and a blast empties the bar.
        for (int i = 0; i < 9; i++) HeavyFixture.Hit(zone);
        Assert.Equal(0.55f, zone.healthBar.PixelInset.Width / full, 3);
        HeavyFixture.Hit(zone);
        Assert.Equal(default, zone.healthBar.PixelInset);
    }

    [Fact]
    public void A_rocket_blasts_a_helicopter_and_a_tank_at_once_once_they_are_armed()
    {
        using var f = new HeavyFixture([HeavyFixture.Helicopter(), HeavyFixture.Tank()], target: 2);
        f.Host.RunSeconds(0.6f);
        var heli = f.One<Hit_Helicopter>();
        var tank = f.One<Hit_Tank>();
        heli.OnProjectileContact();
        tank.OnProjectileContact();
        Assert.True(heli.IsBlasted);
        Assert.True(tank.IsBlasted);
        Assert.True(f.Host.Log.Contains("+++ hitting helicopter"));
        Assert.True(f.Host.Log.Contains("+++++++++++++ health is "));
        Assert.Equal(2, GameManager.enemiesKilled);
        Assert.Equal(Hit_Helicopter.KillReward + Hit_Tank.KillReward, GameManager.levelReward);
    }

    [Fact]
    public void A_rocket_in_a_vehicles_first_tenth_of_a_second_takes_only_the_extra_point()
    {
        using var f = new HeavyFixture([HeavyFixture.Helicopter(), HeavyFixture.Tank()], target: 2);
        // No time is run after the fixture is built, so both vehicles are still unarmed and lose a
        // single point: the helicopter goes from 250 to 249.
        var heli = f.One<Hit_Helicopter>();
        var tank = f.One<Hit_Tank>();
        heli.OnProjectileContact();
        tank.OnProjectileContact();
        Assert.Equal(249, heli.objectHealth);
        Assert.Equal(VehiclePlacerHealth - 1, tank.objectHealth);
        Assert.False(heli.IsBlasted);
        Assert.False(tank.IsBlasted);
    }

    private const int VehiclePlacerHealth = Scenes.VehiclePlacer.TankHealth;

    [Fact]
    public void Real_bullets_from_the_gun_blast_a_tank()
    {
        using var f = new HeavyFixture([HeavyFixture.Tank(25f)], carriedSlot: 2);
        f.Host.RunSeconds(0.6f);
        var zone = f.One<Hit_Tank>();
        f.AimAt(zone.Transform.Position + new System.Numerics.Vector3(0f, 1f, 0f));
        // Twelve shots is only the upper limit; the loop ends as soon as the tank is blasted, so
        // the exact number stays open.
        for (int i = 0; i < 12 && !zone.IsBlasted; i++) f.FireOnce();
        Assert.True(zone.IsBlasted);
        Assert.Equal(1, GameManager.enemiesKilled);
    }
}
