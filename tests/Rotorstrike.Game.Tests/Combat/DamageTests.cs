/*
 * Checks what a hit does to soldiers, breakable boards and loose props. The soldier tests use the
 * range fixture with a chosen weapon: they let the scene settle for 0.6 s, aim at a head or body,
 * fire once and then read the soldier's health, its bar and the static counters of GameManager.
 * The board and prop tests need no mission, so they build one object in a bare host and send
 * bullets at it directly.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.Tests.Player;

namespace Rotorstrike.Game.Tests.Combat;

public class DamageTests
{
    private static readonly Vector3 Ahead = new(0f, 0f, -8f);

    [Fact]
    public void A_head_shot_kills_at_once_and_pays_the_kill_and_the_head_shot()
    {
        using var f = new RangeFixture(0, true, [1, 1], Ahead);
        f.Host.RunSeconds(0.6f);
        var soldier = f.Soldiers()[0];
        Assert.Equal(10, soldier.hp);
        // Taken before the shot: the dead body already exists, hidden, and the kill shows it at
        // the soldier's position and rotation.
        var body = soldier.deadbody[0];
        Assert.False(body.ActiveInHierarchy);
        f.AimAt(RangeFixture.Head(soldier).Position);
        f.FireOnce();

        Assert.True(soldier.IsDead);
        Assert.False(soldier.GameObject.ActiveSelf);
        Assert.Equal(1, GameManager.headShot);
        Assert.Equal(1, GameManager.enemiesKilled);
        Assert.Equal(Hit_Head.HeadShotReward + DamageManager.KillReward, GameManager.levelReward);
        // An empty rectangle is how a dead soldier's bar is taken off the screen.
        Assert.Equal(default, soldier.healthBar!.PixelInset);
        Assert.True(body.ActiveInHierarchy);
        Assert.Equal(soldier.Transform.Position, body.Transform.Position);
        Assert.Equal(soldier.Transform.Rotation, body.Transform.Rotation);

        // The area's one kill clears it: the helicopter flies on a second later.
        Assert.False(f.Rig.HelicopterManager.Enabled);
        f.Host.RunSeconds(1.1f);
        Assert.True(f.Rig.HelicopterManager.Enabled);
        // Still one after the extra second, so a soldier lying dead is not counted again on later
        // frames.
        Assert.Equal(1, GameManager.enemiesKilled);
    }

    /// <summary>
    /// The last value is the share of the bar left before the killing hit. Weapon 0 takes 1 of 10
    /// points, so nine hits leave 0.1; weapon 1 takes 2, so four leave 0.2. For weapons 3 and 4,
    /// 0.1176 means about 1.18 points left after three hits of roughly 2.94, and the fourth kills.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0.1176f)]
    [InlineData(4, 4, 0.1176f)]
    [InlineData(2, 2, 0.5f)]
    [InlineData(1, 5, 0.2f)]
    [InlineData(0, 10, 0.1f)]
    public void Body_hits_take_health_by_the_weapon_and_the_last_one_kills(int weapon, int hitsToKill, float barAfterLastButOne)
    {
        using var f = new RangeFixture(weapon, true, null, Ahead);
        f.Host.RunSeconds(0.6f);
        var soldier = f.Soldiers()[0];
        float fullWidth = soldier.healthBar!.PixelInset.Width;
        // Stops one short of the killing hit, so the soldier must survive each shot in the loop.
        for (int hit = 1; hit < hitsToKill; hit++)
        {
            f.AimAt(RangeFixture.Body(soldier).Position);
            f.FireOnce();
            Assert.False(soldier.IsDead);
        }
        Assert.Equal(barAfterLastButOne, soldier.healthBar.PixelInset.Width / fullWidth, 2);
        f.AimAt(RangeFixture.Body(soldier).Position);
        f.FireOnce();
        Assert.True(soldier.IsDead);
        Assert.Equal(default, soldier.healthBar.PixelInset);
        // Body kills pay the kill reward alone, without the head shot's extra.
        Assert.Equal(0, GameManager.headShot);
        Assert.Equal(DamageManager.KillReward, GameManager.levelReward);
    }

    [Fact]
    public void A_soldier_without_dead_body_templates_stays_up_and_no_kill_is_counted()
    {
        using var f = new RangeFixture(2, true, null, Ahead);
        f.Host.RunSeconds(0.6f);
        var soldier = f.Soldiers()[0];
        // With no template to show in its place, the soldier is neither hidden nor counted even
        // though its health is zero.
        soldier.deadbody = [];
        soldier.hp = 0;
        f.Host.RunFrames(3);
        Assert.True(soldier.GameObject.ActiveSelf);
        Assert.Equal(0, GameManager.enemiesKilled);
    }

    private static GameHost Bare() => new(new HostOptions { EchoLogToConsole = false });

    /// <summary>
    /// The bullet flies along +Z from the given point, and two frames are run so that the hit has
    /// been handled before the caller looks.
    /// </summary>
    private static void Shoot(GameHost host, Vector3 from)
    {
        host.Instantiate(WeaponAssets.Bullet, from, Quaternion.Identity);
        host.RunFrames(2);
    }

    /// <summary>
    /// Health 3 needs three hits. With health 0 the loop below is skipped and the first hit already
    /// breaks the board.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    public void A_board_breaks_on_its_last_hit(int health, int hitsToBreak)
    {
        using var host = Bare();
        var boardObject = host.CreateObject("Board", new Vector3(0f, 0f, 4f));
        boardObject.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.1f);
        var renderer = boardObject.AddComponent<MeshRenderer>();
        var blast = host.CreateObject("Splinters");
        blast.SetActive(false);
        var board = boardObject.AddComponent<Hit_Board>();
        board.objectHealth = health;
        board.blastParticle = blast;
        board.objectBlastMaterial = new Color32(40, 30, 20);
        for (int hit = 1; hit < hitsToBreak; hit++)
        {
            Shoot(host, Vector3.Zero);
            Assert.False(board.IsBroken);
        }
        Shoot(host, Vector3.Zero);
        Assert.True(board.IsBroken);
        Assert.True(blast.ActiveSelf);
        Assert.Equal(new Color32(40, 30, 20), renderer.Tint);
    }

    [Fact]
    public void A_prop_is_thrown_away_from_the_shot()
    {
        using var host = Bare();
        var crate = host.CreateObject("Crate", new Vector3(0f, 0f, 4f));
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = 5f;
        // Without gravity, the upward movement checked below can come only from the hit.
        body.UseGravity = false;
        crate.AddComponent<Hit_Object>();
        Shoot(host, Vector3.Zero);
        host.RunSeconds(0.5f);
        Assert.True(crate.Transform.Position.Z > 4.5f);
        Assert.True(crate.Transform.Position.Y > 0.05f);
        // The hit also replaces the mass of 5 set above.
        Assert.Equal(Hit_Object.BlastMass, body.Mass);
    }
}
