using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Autoplay;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes;

namespace Rotorstrike.Game.Tests.Enemies;

/// <summary>The drill mission, one soldier of every kind, played by the built-in player.</summary>
public class DrillTests
{
    private const float WatchSeconds = 20f;

    [Fact]
    public void Every_kind_fires_at_the_player_once_alerted_and_the_built_in_player_then_wins_the_drill()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"), Autoplay = "idle" });
        LevelSelection.selectedLevel = 1;
        host.Scenes.LoadNow(BuildList.Drill);

        var kinds = new List<(string Kind, Behaviour Soldier)>();
        foreach (var b in host.FindObjectsOfType<Behaviour>(includeInactive: true))
            if (b is EnemyHiding or EnemyHideShoot or EnemyPatrol or EnemySniper or EnemyShotGun or EnemyMachineGun) kinds.Add((b.GetType().Name, b));
        Assert.Equal(6, kinds.Count);

        // First the idle player only raises the alarm and watches who fires.
        var fired = new HashSet<string>();
        // A tracer's object sleeps between its lives, out of the scene's list: one flying now that was not last frame was just fired.
        var flying = new HashSet<GameObject>();
        var flyingBefore = new HashSet<GameObject>();
        void WatchTracers()
        {
            (flying, flyingBefore) = (flyingBefore, flying);
            flying.Clear();
            foreach (var o in host.AllObjects)
            {
                if (o.IsDestroyed || !o.ActiveSelf || o.Name != EnemyTracer.Prefab.Name + "(Clone)") continue;
                flying.Add(o);
                if (!flyingBefore.Contains(o)) fired.Add(NearestShooter(kinds, o.Transform.Position));
            }
        }
        Assert.True(host.RunUntil(() => GameManager.sendAlert, 60f));
        double alarm = host.Time.Time;
        host.RunUntil(() =>
        {
            WatchTracers();
            return host.Time.Time - alarm >= WatchSeconds;
        }, WatchSeconds + 1f);
        Assert.Equal(kinds.Select(k => k.Kind).Order(), fired.Order());
        var gm = host.FindObjectOfType<GameManager>()!;
        Assert.InRange(gm.playerHealth, 1f, GameManager.FullHealth - 40f);

        // Then it plays.
        host.FindObjectOfType<AutoPlayer>()!.PlayMode = AutoplayMode.Play;
        bool ended = host.RunUntil(() => GameManager.isLevelComplete || GameManager.isLevelFailed, 120f);
        Assert.True(ended && GameManager.isLevelComplete, $"kills {GameManager.enemiesKilled}, health {gm.playerHealth}");
        Assert.Equal(6, GameManager.enemiesKilled);
    }

    /// <summary>A tracer starts one unit ahead of the muzzle that fired it, before it first moves.</summary>
    private static string NearestShooter(List<(string Kind, Behaviour Soldier)> kinds, Vector3 at)
    {
        string nearest = "";
        float best = float.MaxValue;
        foreach (var (kind, soldier) in kinds)
        {
            var muzzle = soldier.GetComponentInChildren<EnemyShoot>(includeInactive: true)!;
            float d = MathF.Abs(Vector3.Distance(muzzle.Transform.Position, at) - 1f);
            if (d < best) (best, nearest) = (d, kind);
        }
        return nearest;
    }
}
