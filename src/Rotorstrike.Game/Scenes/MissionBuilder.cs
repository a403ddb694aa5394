using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Environment;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes.Rig;

namespace Rotorstrike.Game.Scenes;

/// <summary>
/// Builds a mission scene from its data file: the environment of its theme, the shared
/// rig, the helicopter's routes and hover spots, and each area's enemy group (switched
/// off until the helicopter arrives there).
/// </summary>
public sealed class MissionBuilder(string contentFolder)
{
    public string ContentFolder { get; } = contentFolder;

    /// <summary>The rig of the mission built last, for tests and the built-in player.</summary>
    public MissionRig? LastRig { get; private set; }

    private EarlyMission? _early;

    /// <summary>
    /// Reads the first mission of a run and starts making its world at once, so the slowest part
    /// of its build runs while the game sets itself up. Null when the scene is not a mission or
    /// its file cannot be read: its build then reads it as usual and reports what is wrong.
    /// </summary>
    public static EarlyMission? Begin(string contentFolder, string scene)
    {
        if (!File.Exists(MissionFile.PathFor(contentFolder, scene))) return null;
        try
        {
            var data = MissionFile.Load(contentFolder, scene);
            return new EarlyMission(scene, data, EnvironmentBuilder.PlanWorld(data));
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>The next build of that mission uses what <see cref="Begin"/> started; any other build ignores it.</summary>
    public void Adopt(EarlyMission? early) => _early = early;

    public void Build(GameHost host, string scene)
    {
        var early = System.Threading.Interlocked.Exchange(ref _early, null);
        LastRig = early != null && early.Scene == scene
            ? Build(host, scene, early.Data, early.World)
            : Build(host, scene, MissionFile.Load(ContentFolder, scene));
    }

    // The world's geometry is the biggest part of the build and needs no host: it is made meanwhile.
    public MissionRig Build(GameHost host, string scene, MissionData data) => Build(host, scene, data, EnvironmentBuilder.PlanWorld(data));

    private static MissionRig Build(GameHost host, string scene, MissionData data, Task<CityPlan> world)
    {
        var groups = new GameObject[data.Areas.Count];
        for (int a = 0; a < data.Areas.Count; a++)
        {
            var group = host.CreateObject($"Area{a + 1}Enemies");
            group.SetActive(false);
            foreach (var enemy in data.Areas[a].Enemies) EnemyPlacer.Place(host, enemy, group.Transform);
            for (int b = 0; b < data.Areas[a].Boats.Count; b++) BoatBuilder.Place(host, data.Areas[a].Boats[b], group.Transform, b);
            foreach (var vehicle in data.Areas[a].Vehicles) VehiclePlacer.Place(host, vehicle, group.Transform, data.Theme);
            groups[a] = group;
        }
        var rig = RigBuilder.Build(host, scene, data, groups);
        for (int a = 0; a < data.Areas.Count; a++) RouteFor(rig, a, data.Areas[a]);
        if (data.Train != null) TrainBuilder.Build(rig, data.Train);
        rig.GameManager.allTargetsList = new int[data.Areas.Count];
        for (int a = 0; a < data.Areas.Count; a++) rig.GameManager.allTargetsList[a] = data.Areas[a].Target ?? 1;
        EnvironmentBuilder.Build(host, data, world.GetAwaiter().GetResult(), rig.MainCamera);
        ChargePlacer.PlaceAll(host, data);
        return rig;
    }

    private static void RouteFor(MissionRig rig, int index, AreaData area)
    {
        var host = rig.Host;
        var routeRoot = host.CreateObject($"Area{index + 1}Route");
        var points = new Transform[area.Route.Count];
        for (int p = 0; p < points.Length; p++)
            points[p] = host.CreateObject($"WayPoint{p}", MissionFile.ToVector(area.Route[p]), routeRoot.Transform).Transform;
        var spot = host.CreateObject($"Area{index + 1}TweenObj");
        spot.Transform.Position = area.Hover.PositionVector;
        spot.Transform.EulerAngles = area.Hover.EulerVector;
        var heli = rig.HelicopterManager;
        switch (index + 1)
        {
            case 1: heli.wayPointList = points; heli.area1TweenObj = spot.Transform; break;
            case 2: heli.wayPointListArea2 = points; heli.area2TweenObj = spot.Transform; break;
            case 3: heli.wayPointListArea3 = points; heli.area3TweenObj = spot.Transform; break;
            case 4: heli.wayPointListArea4 = points; heli.area4TweenObj = spot.Transform; break;
            default: heli.wayPointListArea5 = points; heli.area5TweenObj = spot.Transform; break;
        }
    }
}
