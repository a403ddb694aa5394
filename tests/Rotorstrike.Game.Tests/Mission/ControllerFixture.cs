using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Mission;

/// <summary>
/// A host with bare mission scenes: a level controller, a helicopter with one way point
/// per area, an enemy group per area, and the result scenes, without any art.
/// </summary>
internal sealed class ControllerFixture : IDisposable
{
    public readonly GameHost Host = new(new HostOptions { EchoLogToConsole = false });
    public GameManager Gm = null!;
    public HelicopterManager Heli = null!;
    public GameObject[] Groups = [];

    public ControllerFixture(params string[] scenes)
    {
        SharedValues.ResetAll();
        Host.Scenes.Register("Loading", _ => { });
        Host.Scenes.Register("LevelCompleted", _ => { });
        Host.Scenes.Register("LevelFailed", _ => { });
        foreach (var s in scenes) Host.Scenes.Register(s, BuildMission);
    }

    public int[] Targets { get; set; } = [3];

    /// <summary>Opens a scene holding the controller and a helicopter; the helicopter waits at its first way point.</summary>
    public void Open(string scene, int level)
    {
        LevelSelection.selectedLevel = level;
        Host.Scenes.LoadNow(scene);
        Host.RunFrames(1);
    }

    /// <summary>As if the helicopter had just reached the next area.</summary>
    public void Arrive() => Gm.currentArea++;

    private void BuildMission(GameHost h)
    {
        var heliObj = h.CreateObject("MainHelicopter");
        Heli = heliObj.AddComponent<HelicopterManager>();
        Heli.Enabled = false;
        Groups = new GameObject[Targets.Length];
        for (int i = 0; i < Targets.Length; i++)
        {
            Groups[i] = h.CreateObject($"Area{i + 1}Enemies");
            Groups[i].SetActive(false);
        }
        Heli.totalAreas = Groups;
        Gm = h.CreateObject("GameManager").AddComponent<GameManager>();
        Gm.mainHelicopter = heliObj;
        Gm.allTargetsList = Targets;
        Gm.random = new Random(1);
    }

    public void Kill(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            GameManager.EnemyCount++;
            GameManager.enemiesKilled++;
            Gm.CheckTargets();
        }
    }

    public static Transform Point(GameHost h, Vector3 p) => h.CreateObject("wp", p).Transform;

    public void Dispose() => Host.Dispose();
}
