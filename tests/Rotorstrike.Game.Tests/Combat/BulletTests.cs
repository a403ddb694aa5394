/*
 * Checks how a bullet finds what it hits, how long it lives and how it damages soldiers. The
 * simple cases fire from the origin along +Z at thin walls in a bare host and read the bullet's
 * hit list straight after it is created, with no frame run in between. The last case uses the
 * shooting range fixture, where a real weapon is aimed and fired at soldiers.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.Tests.Player;

namespace Rotorstrike.Game.Tests.Combat;

public class BulletTests
{
    private static GameHost Bare() => new(new HostOptions { EchoLogToConsole = false });

    /// <summary>
    /// The box is 0.1 deep and centred on z, so its near face lies 0.05 closer than the distance
    /// given.
    /// </summary>
    private static GameObject Wall(GameHost host, float z, string tag = "Untagged")
    {
        var wall = host.CreateObject("Wall", new Vector3(0f, 0f, z));
        wall.Tag = tag;
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.1f);
        return wall;
    }

    private static Vorn_Bullet Fire(GameHost host)
        => host.Instantiate(WeaponAssets.Bullet, Vector3.Zero, Quaternion.Identity).GetComponent<Vorn_Bullet>()!;

    /// <summary>
    /// The ray is 20 units times the time scale, with 0.5 as its floor. At 0.1 it is 2 long,
    /// reaching a wall at 1.9 but not one at 2.1; at 0.01 the product 0.2 is raised to 0.5, which
    /// reaches 0.45 but not 0.6.
    /// </summary>
    [Theory]
    [InlineData(1f, 19.5f, true)]
    [InlineData(1f, 20.5f, false)]
    [InlineData(0.1f, 1.9f, true)]
    [InlineData(0.1f, 2.1f, false)]
    [InlineData(0.01f, 0.45f, true)]
    [InlineData(0.01f, 0.6f, false)]
    public void The_hit_ray_shrinks_with_the_time_scale_but_never_below_half_a_unit(float timeScale, float distance, bool hit)
    {
        using var host = Bare();
        var wall = Wall(host, distance);
        // Must be set before firing, since the ray is measured and cast as the bullet is created.
        host.Time.TimeScale = timeScale;
        var bullet = Fire(host);
        Assert.Equal(hit, bullet.ObjectsHit.Contains(wall));
        Assert.Equal(MathF.Max(20f * timeScale, 0.5f), bullet.HitRayLength, 4);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData(WeaponAssets.BulletTag)]
    public void Colliders_tagged_player_or_like_the_bullet_are_passed_through(string tag)
    {
        using var host = Bare();
        var ignored = Wall(host, 3f, tag);
        var behind = Wall(host, 6f);
        var bullet = Fire(host);
        Assert.DoesNotContain(ignored, bullet.ObjectsHit);
        Assert.Contains(behind, bullet.ObjectsHit);
        Assert.True(bullet.Hited);
    }

    [Fact]
    public void A_shot_into_the_sky_flies_on_hidden_near_the_camera_and_ends_after_its_life_time()
    {
        using var host = Bare();
        var cam = host.CreateObject("Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        var bullet = Fire(host);
        var renderer = bullet.GetComponent<MeshRenderer>()!;
        Assert.False(renderer.Enabled);
        host.RunSeconds(0.5f);
        Assert.True(bullet.Transform.Position.Z > 5f);
        Assert.True(renderer.Enabled);
        Assert.False(bullet.GameObject.IsDestroyed);
        // With the earlier half second this makes 3.1 s, past the bullet's life; it is then asleep
        // for reuse, not destroyed.
        host.RunSeconds(2.6f);
        Assert.True(bullet.GameObject.IsAsleep);
    }

    [Fact]
    public void Two_soldiers_in_line_are_both_hit_once_by_one_shot()
    {
        using var f = new RangeFixture(0, true, null, new Vector3(0f, 0f, -8f), new Vector3(0f, 0f, -5f));
        f.Host.RunSeconds(0.6f);
        var soldiers = f.Soldiers();
        Assert.Equal(2, soldiers.Count);
        // The soldier with the smaller Z is nearer to the gun, so a shot at its body goes on into
        // the other.
        var near = soldiers[0].Transform.Position.Z < soldiers[1].Transform.Position.Z ? soldiers[0] : soldiers[1];
        f.AimAt(RangeFixture.Body(near).Position);
        f.FireOnce(0.5f);
        // Weapon 0 takes one point per body hit from the ten every soldier starts with.
        Assert.All(soldiers, s => Assert.Equal(9, s.hp));
        Assert.Equal(0, f.BulletsInFlight());
    }
}
