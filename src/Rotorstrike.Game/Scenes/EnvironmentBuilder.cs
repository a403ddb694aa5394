using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Environment;
using Rotorstrike.Game.Art.Models;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>
/// The world around a mission: the sun, the city of its theme laid out around the mission's
/// own ground (streets kept clear where the helicopter flies and the enemies stand) and the
/// mission's props.
/// </summary>
public static class EnvironmentBuilder
{
    private const float BlockPitch = 54f;
    private const float EnemyClearance = 7f;
    private const float RouteClearance = 9f;
    private const int BoardHits = 6;
    private const int CrateHits = 2;
    private static readonly Color32 BrokenTint = new(70, 62, 52);

    public static void Build(GameHost host, MissionData data) => Build(host, data, PlanWorld(data));

    /// <summary>The city's geometry, made on a worker thread; hand it to <see cref="Build(GameHost, MissionData, CityPlan)"/>.</summary>
    public static Task<CityPlan> PlanCity(MissionData data) => Task.Run(() => PlanWorld(data));

    /// <summary>A train mission runs through the railway; every other mission over the city.</summary>
    private static CityPlan PlanWorld(MissionData data) => data.Train is { } train && data.Theme == TrainTheme
        ? TrainWorld.Plan(MissionFile.ToVector(train.Position), MissionFile.ToVector(train.Stop), data.Seed)
        : CityBuilder.Plan(LayoutFor(data));

    public const string TrainTheme = "train";

    public static void Build(GameHost host, MissionData data, CityPlan city)
    {
        var sun = host.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 35f, 0f);
        sun.AddComponent<DirectionalLight>();
        CityBuilder.Build(host, city, null);
        PlaceProps(host, data);
    }

    /// <summary>A block grid covering everything the mission uses, half a block beyond it on each side.</summary>
    public static CityLayout LayoutFor(MissionData data)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var clear = new List<AxisBox>();
        void Grow(Vector3 p)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        var previous = data.Start.PositionVector;
        Grow(previous);
        foreach (var area in data.Areas)
        {
            foreach (var point in area.Route)
            {
                var p = MissionFile.ToVector(point);
                clear.Add(Corridor(previous, p));
                previous = p;
                Grow(p);
            }
            var hover = area.Hover.PositionVector;
            clear.Add(Corridor(previous, hover));
            previous = hover;
            foreach (var e in area.Enemies)
            {
                var p = MissionFile.ToVector(e.Position);
                Grow(p);
                clear.Add(AxisBox.FromCentre(p, new Vector3(EnemyClearance * 2f, 10f, EnemyClearance * 2f)));
                foreach (var spot in e.Spots) clear.Add(AxisBox.FromCentre(MissionFile.ToVector(spot), new Vector3(6f, 10f, 6f)));
            }
        }
        foreach (var prop in data.Props) clear.Add(AxisBox.FromCentre(MissionFile.ToVector(prop.Position), new Vector3(8f, 10f, 8f)));
        var size = max - min + new Vector2(BlockPitch);
        var centre = (min + max) * 0.5f;
        return new CityLayout
        {
            Seed = data.Seed,
            Centre = new Vector3(centre.X, 0f, centre.Y),
            BlocksX = Math.Max(2, (int)MathF.Ceiling(size.X / BlockPitch)),
            BlocksZ = Math.Max(2, (int)MathF.Ceiling(size.Y / BlockPitch)),
            KeepClear = clear,
        };
    }

    /// <summary>The footprint a flight from one point to another needs kept free of buildings.</summary>
    private static AxisBox Corridor(Vector3 a, Vector3 b)
    {
        var lo = Vector3.Min(a, b) - new Vector3(RouteClearance, 0f, RouteClearance);
        var hi = Vector3.Max(a, b) + new Vector3(RouteClearance, 0f, RouteClearance);
        return new AxisBox(new Vector3(lo.X, 0f, lo.Z), new Vector3(hi.X, 60f, hi.Z));
    }

    private static void PlaceProps(GameHost host, MissionData data)
    {
        var scenery = new SceneryMeshes();
        var rng = new Random(data.Seed);
        foreach (var prop in data.Props)
        {
            var foot = MissionFile.ToVector(prop.Position);
            bool alongX = MathF.Abs(MathF.Sin(prop.Yaw * Engine.Core.MathUtil.Deg2Rad)) < 0.7f;
            switch (prop.Type)
            {
                case "board":
                    var board = CoverBoardModel.Build(host, foot, prop.Yaw, null).AddComponent<Hit_Board>();
                    board.objectHealth = BoardHits;
                    board.objectBlastMaterial = BrokenTint;
                    break;
                case "crate":
                    var crate = CrateModel.Build(host, foot, prop.Yaw, null).AddComponent<Hit_Object>();
                    crate.objectHealth = CrateHits;
                    break;
                case "barrier": PropKit.AddBarrier(scenery, foot, alongX); break;
                default: PropKit.AddCar(scenery, foot, alongX, rng); break;
            }
        }
        if (scenery.Lit.VertexCount == 0) return;
        var obj = host.CreateObject("MissionProps");
        ModelObjects.Show(obj, scenery.Lit.Build("MissionProps"), isStatic: true, unlit: false);
        foreach (var solid in scenery.Solids)
        {
            var box = obj.AddComponent<BoxCollider>();
            box.Center = solid.Centre;
            box.Size = solid.Size;
        }
    }
}
