/*
 * Plays the whole first level with a simple bot that turns the camera to the nearest living
 * soldier's head and holds fire. It drives the gun component directly instead of the on-screen
 * button. The bot lives in the wait's condition, which runs until the level is complete or 240
 * simulated seconds have passed.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Tests.Combat;

public class Level1Tests
{
    [Fact]
    public void Level1_is_won_by_aiming_at_each_soldiers_head_and_holding_fire()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        // Chosen before the load, so that it is already set when the scene starts.
        LevelSelection.selectedLevel = 1;
        host.Scenes.LoadNow("Level1");
        host.RunFrames(1);
        var guns = host.FindObjectOfType<CurrentGunHandling>()!;
        var camera = host.FindWithTag("MainCamera")!.Transform;

        bool won = host.RunUntil(() =>
        {
            if (GameManager.isLevelComplete) return true;
            var target = NearestLivingSoldier(host, camera.Position);
            // Nobody is standing, though the level is not yet won, so the gun rests until more
            // soldiers appear.
            if (target == null)
            {
                if (guns.shooting) guns.StopShoot();
                return false;
            }
            var head = target.GameObject.GetComponentInChildren<Hit_Head>()!.Transform.Position;
            camera.Rotation = MathUtil.LookRotation(Vector3.Normalize(head - camera.Position));
            if (!guns.shooting) guns.Shoot();
            return false;
        }, 240f);

        Assert.True(won);
        Assert.False(GameManager.isLevelFailed);
        Assert.Equal(10, GameManager.enemiesKilled);
        // As many head shots as kills: no soldier fell to a body hit.
        Assert.Equal(10, GameManager.headShot);
    }

    /// <summary>
    /// Gives null when all the soldiers found are dead or there are none.
    /// </summary>
    private static DamageManager? NearestLivingSoldier(GameHost host, Vector3 from)
    {
        DamageManager? best = null;
        float bestDistance = float.MaxValue;
        foreach (var s in host.FindObjectsOfType<DamageManager>())
        {
            if (s.IsDead) continue;
            float d = Vector3.Distance(s.Transform.Position, from);
            if (d < bestDistance) { best = s; bestDistance = d; }
        }
        return best;
    }
}
