/*
 * Checks a muzzle's range, aim and shot in a bare scene with the muzzle at the origin and the
 * player on the X axis. The same steps run for each distance, and the out-of-range cases end once
 * no tracer is found. For the case in range, the tracer is then followed until it falls asleep.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Enemies;

public class EnemyShootTests
{
    /// <summary>
    /// The first two distances sit on either side of the limit: exactly 50 already counts as out of
    /// range.
    /// </summary>
    [Theory]
    [InlineData(49.9f, true)]
    [InlineData(50f, false)]
    [InlineData(80f, false)]
    public void The_muzzle_turns_and_fires_only_at_a_player_inside_fifty_units(float playerDistance, bool fires)
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        SharedValues.ResetAll();
        EnemyShoot gun = null!;
        host.Scenes.Register("Range", h =>
        {
            var player = h.CreateObject("Player", new Vector3(playerDistance, 0f, 0f));
            player.Tag = EnemyShoot.PlayerTag;
            gun = h.CreateObject("Muzzle").AddComponent<EnemyShoot>();
            gun.projectile = EnemyTracer.Prefab;
        });
        host.Scenes.LoadNow("Range");
        host.RunFrames(2);

        Assert.Equal(fires, gun.onRange);
        // A player on the positive X axis lies at a yaw of 90; out of range the muzzle keeps its
        // starting 0.
        Assert.Equal(fires ? 90f : 0f, gun.Transform.EulerAngles.Y, 2);
        gun.Shoot();
        var tracer = host.Find(EnemyTracer.Prefab.Name + "(Clone)");
        Assert.Equal(fires, tracer != null);
        if (tracer == null) return;
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 0f), tracer.Transform.Position) < 1e-4f, "one unit ahead of the muzzle");
        host.RunSeconds(0.5f);
        Assert.True(tracer.Transform.Position.X > 10f, "the tracer flies toward the player");
        // At 1.1 s after the shot the tracer object must be asleep.
        host.RunSeconds(0.6f);
        Assert.True(tracer.IsAsleep);
    }
}
