/*
 * Checks when tanks, gun ships and helicopters fire, how much each shot hurts the player and what
 * stops them. Watch steps the fixture and notes the game times of shots and health drops, and the
 * tests compare those two lists with the expected rhythm. Vehicles are woken by the static
 * GameManager.sendAlert or, for the helicopter, by reaching its approach point. Where a vehicle is
 * destroyed, the tests first let a hurt already under way land and then take the health to compare
 * with.
 */
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Heavy;

public class VehicleFireTests
{
    /// <summary>Steps frame by frame, noting the game time of every new shot and every drop of the player's health.</summary>
    private static (List<double> Shots, List<(double At, float By)> Hurts) Watch(HeavyFixture f, Func<int> shots, float seconds)
    {
        var shotTimes = new List<double>();
        var hurts = new List<(double, float)>();
        // Shots and health from before the call are the starting level, so only what happens while
        // watching is noted.
        int seen = shots();
        float health = f.PlayerHealth;
        double end = f.Host.Time.Time + seconds;
        while (f.Host.Time.Time < end)
        {
            f.Host.RunFrames(1);
            // Times are those of the frame just run, and several shots within one frame would be
            // noted as one.
            if (shots() > seen) { seen = shots(); shotTimes.Add(f.Host.Time.Time); }
            if (f.PlayerHealth < health) { hurts.Add((f.Host.Time.Time, health - f.PlayerHealth)); health = f.PlayerHealth; }
        }
        return (shotTimes, hurts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_tank_cycle_hurts_32_in_three_shots_with_whole_second_pauses_of_4_to_7(int seed)
    {
        using var f = new HeavyFixture([HeavyFixture.Tank(200f)]);
        var tank = f.One<EnemyTank>();
        // Replaced before the alarm, so the pauses drawn from it are the same in each run of a
        // seed.
        tank.random = new Random(seed);
        f.Host.RunFrames(2);
        Assert.False(tank.IsAlert);
        // The alarm is up for a single frame; the tank must stay alert after it is cleared.
        GameManager.sendAlert = true;
        f.Host.RunFrames(1);
        GameManager.sendAlert = false;
        Assert.True(tank.IsAlert);

        // Out of the gun's range on purpose: the hurt does not depend on its tracer.
        var (shots, hurts) = Watch(f, () => tank.Shots, 23f);
        Assert.True(shots.Count >= 4, $"{shots.Count} shots");
        // Three pauses lie between the first four shots. At their longest they take 7 + 7 + 8 = 22
        // s, which fits the 23 s watched. A last gap of 6 s counts as a pause of 5 plus the
        // restart's one second.
        for (int i = 1; i < 4; i++)
        {
            double pause = shots[i] - shots[i - 1];
            // The cycle's restart adds the next cycle's one second after the third pause.
            double whole = i == 3 ? pause - 1.0 : pause;
            Assert.InRange(Math.Abs(whole - Math.Round(whole)), 0.0, 0.05);
            Assert.InRange(Math.Round(whole), 4.0, 7.0);
        }
        float firstCycle = 0f;
        // The fourth shot opens the next cycle, so only hurts before it belong to the first.
        foreach (var (at, by) in hurts) if (at < shots[3]) firstCycle += by;
        Assert.Equal(32f, firstCycle);
        // A hurt follows its shot by half a second, within a tolerance of 0.05 s.
        foreach (var (at, _) in hurts) Assert.Contains(shots, s => Math.Abs(at - s - 0.5) < 0.05);
    }

    [Fact]
    public void A_tank_destroyed_during_a_pause_fires_no_more()
    {
        using var f = new HeavyFixture([HeavyFixture.Tank()]);
        var tank = f.One<EnemyTank>();
        f.Host.RunSeconds(0.6f);
        GameManager.sendAlert = true;
        f.Host.RunUntil(() => tank.Shots == 1, 5f);
        // One second is enough for the first shot's hurt to land, yet shorter than the shortest
        // pause of 4 s, so the tank is destroyed between two shots.
        f.Host.RunSeconds(1f);
        f.One<Hit_Tank>().DamageTank(Hit_Tank.RocketDamage);
        float health = f.PlayerHealth;
        // Far longer than the longest pause, so a tank still cycling would have fired again.
        f.Host.RunSeconds(20f);
        Assert.Equal(1, tank.Shots);
        Assert.Equal(health, f.PlayerHealth);
        Assert.False(tank.Enabled);
    }

    [Fact]
    public void A_gun_ship_keeps_cycling_after_the_alarm_is_cleared_and_hurts_1_at_its_second_shot()
    {
        using var f = new HeavyFixture([new VehicleData { Type = VehicleData.GunShip, Position = [0f, 0f, 300f], Yaw = 90f }, HeavyFixture.Tank(-400f)]);
        var ship = f.One<ShipTank>();
        // The tank is switched off so that the hurts noted can only be the gun ship's.
        f.One<EnemyTank>().Enabled = false;
        GameManager.sendAlert = true;
        f.Host.RunFrames(1);
        GameManager.sendAlert = false;
        var (shots, hurts) = Watch(f, () => ship.Shots, 40f);
        Assert.True(shots.Count >= 4);
        // Shots come in threes and the second of each three hurts. Four shots give 4 / 3 = 1 hurt;
        // five give 1 + 1 = 2, as the remainder of 2 already includes a second shot.
        Assert.Equal(hurts.Count, shots.Count / 3 + (shots.Count % 3 >= 2 ? 1 : 0));
        Assert.All(hurts, h => Assert.Equal(ShipTank.SecondShotHurt, h.By));
        // Equal to three decimals: this hurt lands in the frame of the shot, without the delay the
        // tank has.
        Assert.Equal(shots[1], hurts[0].At, 3);
    }

    [Fact]
    public void A_helicopter_fires_six_volleys_a_cycle_each_hurting_4_half_a_second_after_the_shot()
    {
        using var f = new HeavyFixture([HeavyFixture.Helicopter(glide: 6f)]);
        var ai = f.One<HelicopterAi>();
        Assert.False(ai.IsRunning);
        // The fixture puts the helicopter at its approach point, so the present time counts as its
        // arrival.
        double arrived = f.Host.Time.Time;
        var (volleys, hurts) = Watch(f, () => ai.Volleys, 2.2f + 11f);
        Assert.Equal(2.0, volleys[0] - arrived, 1);
        // One cycle: three volleys, the move, three more; the next cycle starts with the glide back.
        var cycle = volleys.FindAll(v => v < volleys[0] + 10.9);
        Assert.Equal(6, cycle.Count);
        Assert.Equal(6, hurts.Count);
        for (int i = 0; i < 6; i++)
        {
            Assert.Equal(HelicopterAi.VolleyHurt, hurts[i].By);
            Assert.Equal(0.5, hurts[i].At - cycle[i], 1);
        }
    }

    [Fact]
    public void A_shot_down_helicopter_fires_no_more_and_falls()
    {
        using var f = new HeavyFixture([HeavyFixture.Helicopter()]);
        var ai = f.One<HelicopterAi>();
        f.Host.RunUntil(() => ai.Volleys == 1, 5f);
        // The wreck is made 0.3 s after the volley, before its hurt is due at 0.5 s. The next 0.3
        // s pass that moment, so the health taken then already includes it.
        f.Host.RunSeconds(0.3f);
        var zone = f.One<Hit_Helicopter>();
        zone.OnProjectileContact();
        float height = zone.Transform.Position.Y;
        // The volley already fired still lands.
        f.Host.RunSeconds(0.3f);
        float health = f.PlayerHealth;
        // Longer than a full cycle of about 11 s, so a helicopter still working would have fired
        // again.
        f.Host.RunSeconds(15f);
        Assert.Equal(1, ai.Volleys);
        Assert.Equal(health, f.PlayerHealth);
        Assert.True(zone.Transform.Position.Y < height - 5f, $"wreck at {zone.Transform.Position.Y}");
        Assert.Equal(1, GameManager.enemiesKilled);
    }

    /// <summary>
    /// The stored key works in reverse: 0 is sound on and 1 is sound off.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_helicopters_volleys_sound_only_while_sound_is_on_and_hurt_either_way(int soundKey, bool heard)
    {
        using var f = new HeavyFixture([HeavyFixture.Helicopter()]);
        f.Host.Prefs.SetInt(Rotorstrike.Game.State.PrefKeys.SoundKey, soundKey);
        var ai = f.One<HelicopterAi>();
        float health = f.PlayerHealth;
        f.Host.RunUntil(() => ai.Volleys == 1, 5f);
        // Read in the frame of the first volley, as the run stops there.
        Assert.Equal(heard, ai.shotSound!.IsPlaying);
        // Just past the half second between a volley and its hurt, which must come with the sound
        // off as well.
        f.Host.RunSeconds(0.6f);
        Assert.Equal(health - HelicopterAi.VolleyHurt, f.PlayerHealth);
    }
}
