using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>
/// The railway a train mission runs on: a freight yard with sidings, parked wagons, container
/// stacks, a gantry crane and a goods shed where the train stands; the main line with its
/// ballast, sleepers, rails and masts across open country, a service road beside it; a station
/// platform at the train's stop and the tunnel mouth in the hill just beyond; low hills all round.
/// Laid out in the track's own space (the train's start at the origin, the line along +Z) and
/// turned into the world, merged like a city's scenery.
/// </summary>
public static class TrainWorld
{
    private const float YardBack = 190f;
    private const float YardFront = 70f;
    private const float TunnelBeyondStop = 32f;
    private const float SleeperPitch = 1.25f;
    private const float MastPitch = 30f;
    public const float RoadOffset = -9f;

    /// <summary>A line of this length runs past the mission when it has no train of its own.</summary>
    private const float DefaultLine = 400f;

    /// <summary>The railway round the mission's train line (or a line through its middle when it has none).</summary>
    public static CityPlan Plan(MissionSite site)
    {
        var (start, stop) = site.Railway ?? (site.Centre, site.Centre + new Vector3(0f, 0f, DefaultLine));
        return Plan(start, stop, site.Seed);
    }

    /// <summary>The world's geometry for a line from <paramref name="start"/> to <paramref name="stop"/>.</summary>
    private static CityPlan Plan(Vector3 start, Vector3 stop, int seed)
    {
        var along = new Vector3(stop.X - start.X, 0f, stop.Z - start.Z);
        float length = along.Length();
        float yaw = MathF.Atan2(along.X, along.Z);
        var track = new TrackSpace(Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(start with { Y = 0f }));
        var rng = new Random(seed);
        var s = new SceneryMeshes();
        var centre = track.ToWorld(new Vector3(0f, 0f, (length - YardBack) * 0.5f));

        s.Lit.AddPlane(new Vector2(StreetKit.GroundSize, StreetKit.GroundSize), Palette.Grass, Matrix4x4.CreateTranslation(centre));
        float lineEnd = length + TunnelBeyondStop + 20f;
        AddLine(s, track, 0f, -YardBack - 40f, lineEnd, sleepers: true);
        AddRoad(s, track, -YardBack, length + 10f);
        AddYard(s, track, rng);
        AddCountry(s, track, rng, YardFront, length - 40f);
        AddStation(s, track, length);
        AddTunnel(s, track, length + TunnelBeyondStop);
        AddHills(s, centre, rng);
        return new CityPlan(s.Lit.BuildChunks("Railway"), s.Glow.BuildChunks("RailwayGlow"), s.Solids, [], centre);
    }

    /// <summary>One track: a ballast bed, sleepers and two rails, from <paramref name="back"/> to <paramref name="front"/> at side offset <paramref name="x"/>.</summary>
    private static void AddLine(SceneryMeshes s, TrackSpace t, float x, float back, float front, bool sleepers)
    {
        float length = front - back, mid = (front + back) * 0.5f;
        t.Box(s, new Vector3(4.2f, 0.3f, length), new Vector3(x, 0.15f, mid), Palette.Ballast);
        t.Box(s, new Vector3(5.4f, 0.12f, length), new Vector3(x, 0.06f, mid), Palette.Ballast.Shade(0.8f));
        if (sleepers)
            for (float z = back; z < front; z += SleeperPitch)
                t.Box(s, new Vector3(2.6f, 0.12f, 0.3f), new Vector3(x, 0.34f, z), Palette.Sleeper);
        foreach (var side in (ReadOnlySpan<float>)[-0.75f, 0.75f])
            t.Box(s, new Vector3(0.12f, 0.16f, length), new Vector3(x + side, 0.47f, mid), Palette.Rail);
    }

    private static void AddRoad(SceneryMeshes s, TrackSpace t, float back, float front)
    {
        float mid = (front + back) * 0.5f;
        t.Box(s, new Vector3(6f, 0.1f, front - back), new Vector3(RoadOffset, 0.05f, mid), Palette.Asphalt);
        for (float z = back; z < front; z += 7f)
            t.Box(s, new Vector3(0.18f, 0.11f, 3f), new Vector3(RoadOffset, 0.06f, z), Palette.RoadMarking);
        // A wire fence between the road and the line.
        for (float z = back; z < front; z += 4f)
            t.Box(s, new Vector3(0.08f, 1.4f, 0.08f), new Vector3(RoadOffset + 3.6f, 0.7f, z), Palette.MetalDark);
        t.Box(s, new Vector3(0.04f, 0.05f, front - back), new Vector3(RoadOffset + 3.6f, 1.3f, mid), Palette.Metal);
    }

    /// <summary>Sidings on the far side with parked wagons and containers, a gantry crane, the goods shed and lamp masts.</summary>
    private static void AddYard(SceneryMeshes s, TrackSpace t, Random rng)
    {
        float back = -YardBack, front = YardFront;
        t.Box(s, new Vector3(40f, 0.06f, front - back), new Vector3(14f, 0.03f, (front + back) * 0.5f), Palette.Ballast.Shade(0.7f));
        foreach (var x in (ReadOnlySpan<float>)[5.5f, 11f, 16.5f])
        {
            AddLine(s, t, x, back, front, sleepers: x < 6f);
            for (float z = back + 10f; z < front - 20f; z += 16f + rng.NextSingle() * 20f)
                if (rng.NextSingle() < 0.6f) AddParkedWagon(s, t, new Vector3(x, 0f, z), rng);
        }
        for (int i = 0; i < 18; i++)
        {
            var foot = new Vector3(24f + rng.Next(3) * 2.6f, 0f, back + 12f + i * 12.5f);
            int high = 1 + rng.Next(3);
            for (int k = 0; k < high; k++) AddContainer(s, t, foot + new Vector3(0f, k * 2.6f, 0f), rng);
        }
        // The gantry crane astride the sidings.
        float craneZ = -60f;
        foreach (var x in (ReadOnlySpan<float>)[2.5f, 29f])
            foreach (var dz in (ReadOnlySpan<float>)[-3f, 3f])
                t.Solid(s, new Vector3(0.7f, 16f, 0.7f), new Vector3(x, 8f, craneZ + dz), Palette.LocomotiveStripe);
        t.Box(s, new Vector3(30f, 1.4f, 7f), new Vector3(15.75f, 16.5f, craneZ), Palette.LocomotiveStripe.Shade(0.9f));
        t.Box(s, new Vector3(3f, 2.2f, 3f), new Vector3(18f, 14.8f, craneZ), Palette.MetalDark);
        // The goods shed behind the containers.
        t.Solid(s, new Vector3(24f, 10f, 60f), new Vector3(44f, 5f, -110f), Palette.WallBrick);
        t.Box(s, new Vector3(26f, 1f, 62f), new Vector3(44f, 10.5f, -110f), Palette.Roof);
        for (float z = -135f; z < -85f; z += 12f)
            t.Box(s, new Vector3(0.2f, 5.5f, 7f), new Vector3(31.9f, 2.75f, z), Palette.MetalDark);
        for (float z = back + 20f; z < front; z += 45f)
        {
            t.Box(s, new Vector3(0.35f, 14f, 0.35f), new Vector3(20f, 7f, z), Palette.Metal);
            t.Box(s, new Vector3(2.4f, 0.5f, 0.6f), new Vector3(20f, 14f, z), Palette.MetalDark);
            t.Glow(s, new Vector3(2f, 0.12f, 0.45f), new Vector3(20f, 13.7f, z), Palette.WindowLit);
        }
    }

    private static void AddParkedWagon(SceneryMeshes s, TrackSpace t, Vector3 foot, Random rng)
    {
        var body = rng.NextSingle() < 0.5f ? Palette.WagonRust : Palette.Water.Shade(0.8f);
        t.Solid(s, new Vector3(2.9f, 2.9f, 13f), foot + new Vector3(0f, 2.55f, 0f), body);
        t.Box(s, new Vector3(3f, 0.2f, 13.2f), foot + new Vector3(0f, 4.05f, 0f), body.Shade(0.75f));
        t.Box(s, new Vector3(2.2f, 0.7f, 12f), foot + new Vector3(0f, 0.6f, 0f), Palette.MetalDark);
        t.Box(s, new Vector3(0.06f, 2f, 3f), foot + new Vector3(1.46f, 2.4f, 0f), body.Shade(0.85f));
    }

    private static readonly Color32[] ContainerColours =
        [Palette.ExplosiveRed.Shade(0.8f), Palette.Water, Palette.VehicleOlive, Palette.LocomotiveStripe.Shade(0.85f), Palette.WallGrey];

    private static void AddContainer(SceneryMeshes s, TrackSpace t, Vector3 foot, Random rng)
    {
        var colour = ContainerColours[rng.Next(ContainerColours.Length)];
        t.Solid(s, new Vector3(2.5f, 2.55f, 12f), foot + new Vector3(0f, 1.28f, 0f), colour);
        for (float dz = -5f; dz <= 5f; dz += 2.5f)
            t.Box(s, new Vector3(2.56f, 2.3f, 0.12f), foot + new Vector3(0f, 1.28f, dz), colour.Shade(0.8f));
    }

    /// <summary>Open country: masts along the line, bushes and trees off it, the odd hut.</summary>
    private static void AddCountry(SceneryMeshes s, TrackSpace t, Random rng, float from, float to)
    {
        for (float z = from; z < to + 40f; z += MastPitch)
        {
            t.Box(s, new Vector3(0.3f, 7.5f, 0.3f), new Vector3(3.6f, 3.75f, z), Palette.MetalDark);
            t.Box(s, new Vector3(2.2f, 0.2f, 0.2f), new Vector3(2.7f, 7f, z), Palette.MetalDark);
        }
        t.Box(s, new Vector3(0.05f, 0.05f, to + 40f - from), new Vector3(1.8f, 6.8f, (from + to + 40f) * 0.5f), Palette.MetalDark);
        for (int i = 0; i < 140; i++)
        {
            float z = -YardBack + rng.NextSingle() * (to + 220f);
            float side = rng.NextSingle() < 0.5f ? -1f : 1f;
            float x = side < 0f ? RoadOffset - 8f - rng.NextSingle() * 70f : 36f + rng.NextSingle() * 80f;
            if (side > 0f && z < YardFront) x += 20f;
            AddTree(s, t, new Vector3(x, 0f, z), rng);
        }
        for (float z = from + 40f; z < to; z += 90f + rng.NextSingle() * 60f)
        {
            var foot = new Vector3(16f + rng.NextSingle() * 10f, 0f, z);
            t.Solid(s, new Vector3(6f, 3.2f, 5f), foot + new Vector3(0f, 1.6f, 0f), Palette.WallPlaster);
            t.Box(s, new Vector3(6.6f, 0.4f, 5.6f), foot + new Vector3(0f, 3.4f, 0f), Palette.RoofTile);
        }
    }

    private static void AddTree(SceneryMeshes s, TrackSpace t, Vector3 foot, Random rng)
    {
        float h = 4f + rng.NextSingle() * 6f;
        t.Cylinder(s, 0.25f, h * 0.4f, 5, foot + new Vector3(0f, h * 0.2f, 0f), Palette.CrateWoodDark, null);
        var leaves = Color32.Lerp(Palette.Grass.Shade(0.7f), Palette.VehicleOlive, rng.NextSingle());
        t.Cylinder(s, 1.2f + h * 0.22f, h * 0.75f, 6, foot + new Vector3(0f, h * 0.62f, 0f), leaves, 0f);
    }

    /// <summary>The station where the train stops: a platform on the far side with its canopy and building.</summary>
    private static void AddStation(SceneryMeshes s, TrackSpace t, float stop)
    {
        float mid = stop - 20f;
        t.Solid(s, new Vector3(4f, 1.05f, 70f), new Vector3(4.1f, 0.52f, mid), Palette.Concrete);
        t.Box(s, new Vector3(0.3f, 0.06f, 70f), new Vector3(2.25f, 1.08f, mid), Palette.HealthYellow);
        for (float z = mid - 30f; z <= mid + 30f; z += 10f)
            t.Box(s, new Vector3(0.25f, 3.2f, 0.25f), new Vector3(5f, 2.65f, z), Palette.MetalDark);
        t.Box(s, new Vector3(3.6f, 0.25f, 64f), new Vector3(4.6f, 4.3f, mid), Palette.Roof);
        t.Solid(s, new Vector3(8f, 5f, 22f), new Vector3(10.5f, 2.5f, mid), Palette.WallSand);
        t.Box(s, new Vector3(8.8f, 0.6f, 23f), new Vector3(10.5f, 5.3f, mid), Palette.RoofTile);
        for (float z = mid - 8f; z <= mid + 8f; z += 4f)
            t.Box(s, new Vector3(0.1f, 1.4f, 1.6f), new Vector3(6.45f, 2.6f, z), Palette.WindowDark);
        t.Glow(s, new Vector3(0.1f, 0.8f, 4f), new Vector3(6.47f, 4.2f, mid), Palette.WindowLit);
    }

    /// <summary>The hill the line runs into, with the portal's concrete frame around the dark bore.</summary>
    private static void AddTunnel(SceneryMeshes s, TrackSpace t, float mouth)
    {
        var rock = Palette.Ground.Shade(0.8f);
        t.Box(s, new Vector3(6.4f, 7f, 40f), new Vector3(0f, 3.5f, mouth + 20f), Color32.Black);
        t.Solid(s, new Vector3(1.6f, 8.5f, 2f), new Vector3(-4f, 4.25f, mouth), Palette.Concrete);
        t.Solid(s, new Vector3(1.6f, 8.5f, 2f), new Vector3(4f, 4.25f, mouth), Palette.Concrete);
        t.Solid(s, new Vector3(9.6f, 2.2f, 2f), new Vector3(0f, 8.1f, mouth), Palette.Concrete);
        t.Box(s, new Vector3(11f, 0.5f, 2.3f), new Vector3(0f, 9.4f, mouth), Palette.ConcreteDark);
        // The hillside: stepped slabs rising away from the portal, left and right of it and over it.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            t.Solid(s, new Vector3(90f, 16f, 60f), new Vector3(side * 49.8f, 8f, mouth + 30f), rock);
        t.Solid(s, new Vector3(9.6f, 8f, 60f), new Vector3(0f, 13.2f, mouth + 31f), rock);
        t.Box(s, new Vector3(200f, 14f, 70f), new Vector3(0f, 16f + 7f, mouth + 50f), rock.Shade(0.9f));
        t.Box(s, new Vector3(260f, 22f, 90f), new Vector3(0f, 11f, mouth + 110f), Color32.Lerp(rock, Palette.Grass, 0.5f));
    }

    /// <summary>A ring of low hills, hazy with distance, so the land never ends at an edge.</summary>
    private static void AddHills(SceneryMeshes s, Vector3 centre, Random rng)
    {
        for (int i = 0; i < 40; i++)
        {
            float angle = MathF.Tau * (i + rng.NextSingle() * 0.5f) / 40f;
            float distance = 650f + rng.NextSingle() * 250f;
            var foot = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance;
            float h = 40f + rng.NextSingle() * 70f;
            var colour = Color32.Lerp(Palette.Grass.Shade(0.8f), Palette.Fog, 0.45f);
            s.Lit.AddCylinder(130f + rng.NextSingle() * 90f, h, 7, colour, topRadius: 30f, transform: Matrix4x4.CreateTranslation(foot + new Vector3(0f, h * 0.5f, 0f)));
        }
    }

    /// <summary>Places in the track's space (line along +Z from the train's start) put into the world.</summary>
    private readonly struct TrackSpace(Matrix4x4 toWorld)
    {
        public Vector3 ToWorld(Vector3 p) => Vector3.Transform(p, toWorld);

        public void Box(SceneryMeshes s, Vector3 size, Vector3 centre, Color32 colour) => s.Lit.AddBox(size, centre, colour, toWorld);

        public void Glow(SceneryMeshes s, Vector3 size, Vector3 centre, Color32 colour) => s.Glow.AddBox(size, centre, colour, toWorld);

        public void Cylinder(SceneryMeshes s, float radius, float height, int segments, Vector3 centre, Color32 colour, float? top)
            => s.Lit.AddCylinder(radius, height, segments, colour, topRadius: top, transform: Matrix4x4.CreateTranslation(centre) * toWorld);

        /// <summary>A box that stops shots: its collider is the world box around the turned one.</summary>
        public void Solid(SceneryMeshes s, Vector3 size, Vector3 centre, Color32 colour)
        {
            s.Lit.AddBox(size, centre, colour, toWorld);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < 8; i++)
            {
                var corner = centre + new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f) * size;
                var w = Vector3.Transform(corner, toWorld);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            s.Solids.Add(new AxisBox(min, max));
        }
    }
}
