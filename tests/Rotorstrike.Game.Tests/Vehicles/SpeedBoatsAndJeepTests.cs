/*
 * Moves SpeedBoats and JeepMovement in an otherwise empty host and checks where they are after a
 * known time. Boat creates a boat with a way point object for each position given, in that order.
 * The objects start at the origin, so the expected distances follow from speed and time.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Vehicles;

public class SpeedBoatsAndJeepTests
{
    private static GameHost NewHost() => new(new HostOptions { EchoLogToConsole = false });

    private static SpeedBoats Boat(GameHost h, params Vector3[] points)
    {
        var boat = h.CreateObject("SpeedBoat").AddComponent<SpeedBoats>();
        boat.wayPointList = points.Select(p => h.CreateObject("BoatWayPoint", p).Transform).ToArray();
        return boat;
    }

    [Fact]
    public void A_boat_with_one_way_point_reaches_it_and_stays_on_it()
    {
        using var h = NewHost();
        var point = new Vector3(6f, 0f, 3f);
        var boat = Boat(h, point);
        // The point is about 6.7 units away and a boat sails 4 units a second, so it is still
        // under way after 1 s and there after 3 s.
        h.RunSeconds(1f);
        Assert.NotEqual(point, boat.Transform.Position);
        h.RunSeconds(2f);
        Assert.Equal(point, boat.Transform.Position);
        h.RunSeconds(2f);
        Assert.Equal(point, boat.Transform.Position);
        Assert.Equal(0, boat.currentWayPoint);
        Assert.Same(boat.wayPointList[0], boat.TargetWayPoint);
    }

    [Fact]
    public void A_boat_sails_its_loop_in_order_for_ever_with_its_bow_toward_the_next_point()
    {
        using var h = NewHost();
        var boat = Boat(h, new Vector3(0f, 0f, 8f), new Vector3(8f, 0f, 8f), new Vector3(8f, 0f, 0f));
        var visited = new List<int>();
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            int before = boat.currentWayPoint;
            h.RunFrames(1);
            // A changed index means the boat has just reached the point it was heading for, so the
            // old index is recorded.
            if (boat.currentWayPoint != before) visited.Add(before);
        }
        Assert.True(visited.Count >= 6, $"visited {visited.Count}");
        // The order must be 0, 1, 2, 0, 1, 2 and so on; six visits make two full loops.
        for (int i = 0; i < visited.Count; i++) Assert.Equal(i % 3, visited[i]);
        // Sailing at 4 units a second with its bow along the way it goes.
        var before2 = boat.Transform.Position;
        h.RunFrames(1);
        var step = boat.Transform.Position - before2;
        Assert.Equal(4f / 60f, step.Length(), 3);
        // A dot product of 0.9 is an angle of about 26 degrees, which leaves room for a bow that
        // is still turning.
        Assert.True(Vector3.Dot(Vector3.Normalize(step), boat.Transform.Forward) > 0.9f);
    }

    [Fact]
    public void The_jeep_drives_straight_at_its_target_at_its_speed_and_stays_there()
    {
        using var h = NewHost();
        var jeep = h.CreateObject("Jeep").AddComponent<JeepMovement>();
        jeep.target = h.CreateObject("JeepTarget", new Vector3(30f, 0f, 40f)).Transform;
        jeep.speed = 5f;
        h.RunSeconds(2f);
        Assert.Equal(10f, jeep.Transform.Position.Length(), 1);
        // The cross product of two unit vectors has no length when they are parallel, so the jeep
        // has not left the straight line.
        Assert.Equal(0f, Vector3.Cross(Vector3.Normalize(jeep.Transform.Position), Vector3.Normalize(new Vector3(30f, 0f, 40f))).Length(), 3);
        h.RunSeconds(10f);
        // 12 s at 5 units a second would cover 60 units and the target is 50 away, so exact
        // equality shows it does not overshoot.
        Assert.Equal(new Vector3(30f, 0f, 40f), jeep.Transform.Position);
    }
}
