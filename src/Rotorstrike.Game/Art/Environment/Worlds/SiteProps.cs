using Rotorstrike.Game.Art.Environment;

namespace Rotorstrike.Game.Art.Environment.Worlds;

/// <summary>
/// The static structures a mission file may place in any world, by type name. Raised ones (ship,
/// platform, tower) take the foot where their soldiers stand; the rest stand on the ground.
/// Movable props (cover boards, crates) are objects of their own and not built here.
/// </summary>
public static class SiteProps
{
    public static readonly string[] StaticTypes = ["barrier", "car", "ship", "platform", "tower", "hut", "tent", "container", "warehouse", "firepit"];

    public static void AddAll(SceneryMeshes s, IReadOnlyList<SiteProp> props, Random rng)
    {
        foreach (var prop in props) Add(s, prop, rng);
    }

    private static void Add(SceneryMeshes s, SiteProp prop, Random rng)
    {
        bool alongX = MathF.Abs(MathF.Sin(prop.Yaw * MathF.PI / 180f)) > 0.7f;
        switch (prop.Type)
        {
            case "barrier": PropKit.AddBarrier(s, prop.Foot, !alongX); break;
            case "car": PropKit.AddCar(s, prop.Foot, !alongX, rng); break;
            case "ship": MarineKit.AddCargoShip(s, prop.Foot, prop.Yaw, rng, withCargo: false); break;
            case "platform": MarineKit.AddOilPlatform(s, prop.Foot, prop.Yaw); break;
            case "tower": CampKit.AddTower(s, prop.Foot, prop.Yaw); break;
            case "hut": CampKit.AddHut(s, prop.Foot, prop.Yaw, rng); break;
            case "tent": CampKit.AddTent(s, prop.Foot, prop.Yaw, rng); break;
            case "container": MarineKit.AddContainer(new Placed(s, prop.Foot, 0f), System.Numerics.Vector3.Zero, alongX ? 90f : 0f, MarineKit.ContainerColor(rng)); break;
            case "warehouse": PortKit.AddWarehouse(s, prop.Foot, prop.Yaw, new System.Numerics.Vector3(30f, 9f, 16f), rng); break;
            case "firepit": CampKit.AddFirePit(s, prop.Foot); break;
        }
    }
}
