using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Environment;
using Rotorstrike.Game.Art.Environment.Water;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>
/// The world around a mission: the air and light of its theme, the theme's scenery laid out
/// round what the mission uses (kept clear where the helicopter flies and the enemies stand),
/// its water, and the mission's props.
/// </summary>
public static class EnvironmentBuilder
{
    private const float EnemyClearance = 7f;
    private const float RouteClearance = 9f;
    /// <summary>Enemies and props this high or higher stand on something (a deck, a tower), not on the ground.</summary>
    private const float RaisedAbove = 1f;
    private const int BoardHits = 6;
    private const int CrateHits = 2;
    private static readonly Color32 BrokenTint = new(70, 62, 52);

    /// <summary>The world's geometry, made on a worker thread; hand it to <see cref="Build"/>.</summary>
    public static Task<CityPlan> PlanWorld(MissionData data) => Task.Run(() => WorldThemes.For(data.Theme).Plan(SiteOf(data)));

    public static void Build(GameHost host, MissionData data, CityPlan world, Camera camera)
    {
        var theme = WorldThemes.For(data.Theme);
        theme.Look.Apply(host, camera);
        CityBuilder.Build(host, world, null);
        if (theme.Water is { } water)
            WaterSurface.Build(host, new Vector3(world.Centre.X, water.Level, world.Centre.Z), water.Waves, water.Color);
        PlaceMovableProps(host, data);
    }

    /// <summary>What the mission occupies: its whole span, its ground, its raised places and what must stay clear.</summary>
    public static MissionSite SiteOf(MissionData data)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var groundMin = new Vector2(float.MaxValue);
        var groundMax = new Vector2(float.MinValue);
        var clear = new List<AxisBox>();
        var raised = new List<Vector3>();
        var props = new List<SiteProp>();
        void Grow(Vector3 p)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        void Stand(Vector3 p)
        {
            Grow(p);
            if (p.Y >= RaisedAbove)
            {
                raised.Add(p);
                return;
            }
            groundMin = Vector2.Min(groundMin, new Vector2(p.X, p.Z));
            groundMax = Vector2.Max(groundMax, new Vector2(p.X, p.Z));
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
                Stand(p);
                clear.Add(AxisBox.FromCentre(p, new Vector3(EnemyClearance * 2f, 10f, EnemyClearance * 2f)));
                foreach (var spot in e.Spots) clear.Add(AxisBox.FromCentre(MissionFile.ToVector(spot), new Vector3(6f, 10f, 6f)));
                foreach (var way in e.WayPoints) clear.Add(AxisBox.FromCentre(MissionFile.ToVector(way), new Vector3(6f, 10f, 6f)));
                foreach (var place in e.KindPlaces()) clear.Add(AxisBox.FromCentre(MissionFile.ToVector(place), new Vector3(4f, 10f, 4f)));
            }
        }
        foreach (var prop in data.Props)
        {
            var p = MissionFile.ToVector(prop.Position);
            Stand(p);
            clear.Add(AxisBox.FromCentre(p, new Vector3(8f, 10f, 8f)));
            if (!IsMovable(prop.Type)) props.Add(new SiteProp(prop.Type, p, prop.Yaw));
        }
        HeavySite.Add(data, Stand, Grow, clear);
        if (groundMin.X > groundMax.X) groundMin = groundMax = (min + max) * 0.5f;
        return new MissionSite
        {
            Seed = data.Seed,
            Min = min,
            Max = max,
            GroundMin = groundMin,
            GroundMax = groundMax,
            KeepClear = clear,
            Raised = raised,
            Props = props,
            Railway = data.Train is { } train ? (MissionFile.ToVector(train.Position), MissionFile.ToVector(train.Stop)) : null,
        };
    }

    /// <summary>The footprint a flight from one point to another needs kept free of buildings.</summary>
    private static AxisBox Corridor(Vector3 a, Vector3 b)
    {
        var lo = Vector3.Min(a, b) - new Vector3(RouteClearance, 0f, RouteClearance);
        var hi = Vector3.Max(a, b) + new Vector3(RouteClearance, 0f, RouteClearance);
        return new AxisBox(new Vector3(lo.X, 0f, lo.Z), new Vector3(hi.X, 60f, hi.Z));
    }

    private static bool IsMovable(string type) => type is "board" or "crate";

    /// <summary>Cover boards and crates: objects of their own that break under fire.</summary>
    private static void PlaceMovableProps(GameHost host, MissionData data)
    {
        foreach (var prop in data.Props)
        {
            var foot = MissionFile.ToVector(prop.Position);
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
            }
        }
    }
}
