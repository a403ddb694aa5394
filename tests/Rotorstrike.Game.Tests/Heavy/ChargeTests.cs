/*
 * Checks how an explosive charge takes hits, explodes, harms what is near and burns out. Each test
 * builds a HeavyFixture with charges and soldiers at chosen places, sets a charge off through
 * bullet hits or a projectile contact, and reads the state of its Hit_Rdx zone, stepping game time
 * where the effect is delayed. The size of the zone's box serves as evidence in several tests,
 * because exploding enlarges it.
 */
using System.Numerics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Heavy;

public class ChargeTests
{
    /// <summary>
    /// Compares X alone and takes the first match within half a unit, so charges in one test need
    /// clearly different X values. With no match the result is null despite the non-null mark.
    /// </summary>
    private static Hit_Rdx ChargeAt(HeavyFixture f, float x)
        => f.All<Hit_Rdx>().Find(c => MathF.Abs(c.Transform.Position.X - x) < 0.5f)!;

    /// <summary>
    /// The loop gives all bullets but the last. With health 2, one hit leaves the charge whole and
    /// the second explodes it; with health 0 the loop does nothing, the charge is still whole, and
    /// the first bullet explodes it.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void A_charge_explodes_on_the_bullet_that_takes_its_last_hit(int health, int bullets)
    {
        using var f = new HeavyFixture(charges: [HeavyFixture.Charge(0f, 20f, health)], soldiers: [HeavyFixture.Soldier(30f, 30f)]);
        var charge = f.One<Hit_Rdx>();
        for (int i = 1; i < bullets; i++) HeavyFixture.Hit(charge);
        Assert.False(charge.objectBlasted);
        HeavyFixture.Hit(charge);
        Assert.True(charge.objectBlasted);
        Assert.False(charge.isAlive);
        Assert.True(charge.blastParticle!.ActiveSelf);
        Assert.False(charge.GetComponent<Engine.Graphics.MeshRenderer>()!.Enabled);
        // The exploded box turns from an obstacle into a trigger and grows by Enlargement beyond
        // the crate's size, which makes it the blast volume.
        Assert.True(charge.Box!.IsTrigger);
        Assert.Equal(ChargeModelSize() + Hit_Rdx.Enlargement, charge.Box.Size);
        Assert.True(f.Host.Log.Contains(" heavy blasted"));
    }

    /// <summary>
    /// The fixture's charges name no look, and the size expected for them is that of the crate
    /// model.
    /// </summary>
    private static Vector3 ChargeModelSize() => Rotorstrike.Game.Art.Environment.ChargeModel.CrateSize;

    [Fact]
    public void A_rocket_explodes_a_charge_whatever_its_hits_and_it_explodes_only_once()
    {
        // A health of 50 rules out that the single contact below counts as an ordinary bullet hit.
        using var f = new HeavyFixture(charges: [HeavyFixture.Charge(0f, 20f, 50)], soldiers: [HeavyFixture.Soldier(30f, 30f)]);
        var charge = f.One<Hit_Rdx>();
        charge.OnProjectileContact();
        Assert.True(charge.objectBlasted);
        // A second explosion would enlarge the box again, so an unchanged size shows that the
        // later contact and hit did nothing.
        var size = charge.Box!.Size;
        charge.OnProjectileContact();
        HeavyFixture.Hit(charge);
        Assert.Equal(size, charge.Box.Size);
    }

    [Fact]
    public void A_soldier_in_the_blast_dies_as_one_kill_and_the_charge_beside_is_thrown_but_not_set_off()
    {
        // The near soldier stands about 1.6 units from the first charge and the second charge 2
        // units from it. A target of 2 keeps the one expected kill short of the area's goal.
        using var f = new HeavyFixture(
            charges: [HeavyFixture.Charge(0f, 20f), HeavyFixture.Charge(2f, 20f)],
            soldiers: [HeavyFixture.Soldier(-1.5f, 20.5f), HeavyFixture.Soldier(30f, 30f)],
            target: 2);
        var soldiers = f.All<DamageManager>();
        var near = soldiers.Find(s => s.Transform.Position.X < 0f)!;
        var far = soldiers.Find(s => s.Transform.Position.X > 10f)!;
        var first = ChargeAt(f, 0f);
        var second = ChargeAt(f, 2f);
        var before = second.Transform.Position;

        // Two hits use up the default health of 2; the half second after them gives the blast time
        // to act on its neighbours.
        HeavyFixture.Hit(first);
        HeavyFixture.Hit(first);
        f.Host.RunSeconds(0.5f);

        Assert.True(near.IsDead);
        Assert.False(far.IsDead);
        // One kill, no head shot and exactly one KillReward: the charges themselves add nothing to
        // the count or the reward.
        Assert.Equal(1, GameManager.enemiesKilled);
        Assert.Equal(0, GameManager.headShot);
        Assert.Equal(DamageManager.KillReward, GameManager.levelReward);
        Assert.False(second.objectBlasted);
        Assert.True(second.isAlive);
        Assert.False(second.Box!.IsTrigger);
        Assert.True(Vector3.Distance(before, second.Transform.Position) > 1f, "the charge beside was not thrown");

        // The thrown charge still goes off when it is shot.
        HeavyFixture.Hit(second);
        HeavyFixture.Hit(second);
        Assert.True(second.objectBlasted);
    }

    [Fact]
    public void The_volume_shrinks_1_5_s_after_its_first_contact_and_stays_large_when_it_touches_nothing()
    {
        using var f = new HeavyFixture(
            charges: [HeavyFixture.Charge(0f, 20f), HeavyFixture.Charge(-40f, 20f)],
            soldiers: [HeavyFixture.Soldier(1.5f, 20f), HeavyFixture.Soldier(30f, 30f)]);
        var touching = ChargeAt(f, 0f);
        var alone = ChargeAt(f, -40f);
        // Both charges go off at the same moment. Only the first has a soldier close by, 1.5 units
        // away, to start its shrinking.
        touching.OnProjectileContact();
        alone.OnProjectileContact();
        var enlarged = alone.Box!.Size;
        // The readings lie on both sides of 1.5 s: still enlarged at 1.2 s, shrunk to one unit at
        // 1.8 s. At 3.8 s the lone charge is still large.
        f.Host.RunSeconds(1.2f);
        Assert.Equal(enlarged, touching.Box!.Size);
        f.Host.RunSeconds(0.6f);
        Assert.Equal(Vector3.One, touching.Box.Size);
        Assert.True(touching.Box.IsTrigger);
        f.Host.RunSeconds(2f);
        Assert.Equal(enlarged, alone.Box.Size);
    }

    [Fact]
    public void A_crate_cooks_off_in_three_follow_up_blasts_half_a_second_apart()
    {
        using var f = new HeavyFixture(charges: [HeavyFixture.Charge(0f, 20f)], soldiers: [HeavyFixture.Soldier(30f, 30f)]);
        var charge = f.One<Hit_Rdx>();
        Assert.True(charge.multiBlast);
        charge.OnProjectileContact();
        // Counts the follow-up effects switched on so far; they stay active, so the number climbs
        // from 0 to 3.
        int Shown() => Array.FindAll(charge.multiBlastParticles, p => p.ActiveSelf).Length;
        Assert.Equal(0, Shown());
        // Each reading falls 0.05 s after a blast is due: 0.55, 1.05 and 1.55 s for blasts at 0.5,
        // 1.0 and 1.5 s.
        f.Host.RunSeconds(0.55f);
        Assert.Equal(1, Shown());
        f.Host.RunSeconds(0.5f);
        Assert.Equal(2, Shown());
        f.Host.RunSeconds(0.5f);
        Assert.Equal(3, Shown());
    }
}
