using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.State;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Vehicles;

/// <summary>
/// A bare train scene without art: the train at the origin rolling toward +X, the helicopter
/// beside it, a vantage point per train area (in the train's space), an enemy group per area
/// holding riders whose removal counts for the train, and the jeep switched off.
/// </summary>
internal sealed class TrainFixture : IDisposable
{
    public const string Scene = "TrainYard";
    public const string OtherScene = "Elsewhere";
    public static readonly Vector3 HelicopterStart = new(0f, 12f, -20f);

    public readonly GameHost Host = new(new HostOptions { EchoLogToConsole = false });
    public TrainMovement Train = null!;
    public GameObject Helicopter = null!;
    public GameObject Jeep = null!;
    public GameObject[] Groups = [];
    public Transform[] Vantage = [];

    private readonly int[] targets;
    private readonly float smoothPosition;
    private readonly float reachTime;
    private readonly Vector3 stop;

    public TrainFixture(int[] targets, float smoothPosition = 6f, float reachTime = 2f, float stopAt = 400f)
    {
        SharedValues.ResetAll();
        this.targets = targets;
        this.smoothPosition = smoothPosition;
        this.reachTime = reachTime;
        stop = new Vector3(stopAt, 0f, 0f);
        Host.Scenes.Register(Scene, Build);
        Host.Scenes.Register(OtherScene, _ => { });
        Host.Scenes.LoadNow(Scene);
    }

    private void Build(GameHost h)
    {
        Helicopter = h.CreateObject("MainHelicopter");
        Helicopter.Transform.Position = HelicopterStart;
        var trainObject = h.CreateObject("Train");
        trainObject.Tag = CombatTags.EnemiesTrain;
        Jeep = h.CreateObject("Jeep");
        Jeep.SetActive(false);
        Groups = new GameObject[targets.Length];
        Vantage = new Transform[targets.Length];
        for (int a = 0; a < targets.Length; a++)
        {
            Groups[a] = h.CreateObject($"TrainArea{a + 1}Enemies", trainObject.Transform);
            Groups[a].SetActive(a == 0);
            Vantage[a] = h.CreateObject($"Vantage{a + 1}", new Vector3(5f * a, 10f, -15f), trainObject.Transform).Transform;
            Vantage[a].LocalEulerAngles = new Vector3(15f, 10f * a, 0f);
        }
        Train = trainObject.AddComponent<TrainMovement>();
        Train.target = h.CreateObject("TrainStop", stop).Transform;
        Train.reachTime = reachTime;
        Train.Helicopter = Helicopter;
        Train.jeep = Jeep;
        Train.allTargetList = targets;
        Train.allPositionsList = Vantage;
        Train.allEnemies = Groups;
        Train.smoothPosition = smoothPosition;
        Train.smoothRotation = 2f;
    }

    /// <summary>A soldier riding in the area's group, counted for the train when removed.</summary>
    public GameObject Rider(int area)
    {
        var rider = Host.CreateObject("Rider", Groups[area - 1].Transform);
        rider.AddComponent<OnDestroyEnemy>().train = Train;
        return rider;
    }

    /// <summary>Removes riders of the area at the end of this frame, as a death does a second after the kill.</summary>
    public void Kill(int area, int n = 1)
    {
        for (int i = 0; i < n; i++) Host.Destroy(Rider(area));
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
