/*
 * Flies the helicopter over hand-placed way points and checks when an area ends. Flying opens a
 * scene with one enemy group per area and a start position; a test then fills the routes, enables
 * the helicopter and runs frames. Ending an area activates its group, raises both the helicopter's
 * 1-based area and the controller's currentArea, and may run on into the next area within the same
 * frame.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Mission;

public class HelicopterManagerTests
{
    private static ControllerFixture Flying(int areas, Vector3 start)
    {
        // The number of targets also sets the number of enemy groups, which decides how many areas
        // can end.
        var f = new ControllerFixture("Level1") { Targets = Enumerable.Repeat(1, areas).ToArray() };
        f.Open("Level1", 1);
        // Placed after Open, which runs a frame; the helicopter is still disabled, so nothing has
        // moved it.
        f.Heli.Transform.Position = start;
        return f;
    }

    [Fact]
    public void Landing_on_the_last_way_point_of_area_one_ends_the_area_in_that_frame()
    {
        using var f = Flying(2, new Vector3(0, 10, 0));
        var h = f.Host;
        // Near enough to be reached in a single frame.
        var last = ControllerFixture.Point(h, new Vector3(0, 10, 0.05f));
        var next = ControllerFixture.Point(h, new Vector3(0, 10, 50));
        var spot = ControllerFixture.Point(h, new Vector3(3, 12, 4));
        spot.EulerAngles = new Vector3(10, 90, 0);
        f.Heli.wayPointList = [last];
        f.Heli.wayPointListArea2 = [next];
        f.Heli.area1TweenObj = spot;
        f.Heli.Enabled = true;
        h.RunFrames(1);

        Assert.True(f.Groups[0].ActiveSelf);
        Assert.Equal(2, f.Heli.area);
        Assert.Equal(1, f.Gm.currentArea);
        Assert.True(f.Heli.reachedInArea);
        Assert.Same(next, f.Heli.TargetWayPoint);
        Assert.False(f.Heli.Enabled);
        Assert.False(GameManager.sendAlert);
        // The area that just became current gets one more step in the same frame.
        Assert.Equal(0, f.Heli.currentWayPoint);
        // The extra step heads for the next way point at Z 50, so the helicopter is already past
        // 0.05.
        Assert.True(f.Heli.Transform.Position.Z > 0.05f);
        // One tween moves it to the hover spot and one turns it; both have finished after the 5.1
        // seconds below.
        Assert.Equal(2, h.Tweens.Count(f.Heli.GameObject));

        h.RunSeconds(5.1f);
        Assert.True(Vector3.Distance(spot.Position, f.Heli.Transform.Position) < 1e-3f);
        Assert.True(MathUtil.Angle(spot.Rotation, f.Heli.Transform.Rotation) < 0.1f);
    }

    [Fact]
    public void Flies_at_its_speed_and_turns_its_nose_toward_the_way_point()
    {
        using var f = Flying(1, Vector3.Zero);
        f.Heli.wayPointList = [ControllerFixture.Point(f.Host, new Vector3(100, 0, 0))];
        f.Heli.Enabled = true;
        f.Host.RunSeconds(1f);
        // One second at speed 4 covers 4 units, compared to one decimal place.
        Assert.Equal(4f, f.Heli.Transform.Position.X, 1);
        Assert.True(Vector3.Dot(f.Heli.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void Area_three_without_its_enemy_group_never_ends()
    {
        using var f = Flying(2, Vector3.Zero);
        // Two groups exist, so area three has none to activate. The helicopter reaches its way
        // point and stays there, still enabled.
        f.Heli.area = 3;
        var only = ControllerFixture.Point(f.Host, new Vector3(0, 0, 0.01f));
        f.Heli.wayPointListArea3 = [only];
        f.Heli.Enabled = true;
        f.Host.RunFrames(10);
        Assert.Equal(3, f.Heli.area);
        Assert.True(f.Heli.Enabled);
        Assert.Equal(only.Position, f.Heli.Transform.Position);
        Assert.Equal(0, f.Gm.currentArea);
    }

    [Fact]
    public void Empty_route_of_the_next_area_ends_it_in_the_same_step()
    {
        // Area two's route is left empty. Finishing area one enters it, finds nothing to fly and
        // ends it at once, so both groups are active and the helicopter is in area three after one
        // frame.
        using var f = Flying(3, Vector3.Zero);
        f.Heli.wayPointList = [ControllerFixture.Point(f.Host, new Vector3(0, 0, 0.01f))];
        f.Heli.wayPointListArea3 = [ControllerFixture.Point(f.Host, new Vector3(0, 0, 30))];
        f.Heli.Enabled = true;
        f.Host.RunFrames(1);
        Assert.True(f.Groups[0].ActiveSelf);
        Assert.True(f.Groups[1].ActiveSelf);
        Assert.Equal(3, f.Heli.area);
        Assert.Equal(2, f.Gm.currentArea);
    }

    [Fact]
    public void A_one_area_mission_stops_after_its_only_area()
    {
        using var f = Flying(1, Vector3.Zero);
        f.Heli.wayPointList = [ControllerFixture.Point(f.Host, new Vector3(0, 0, 0.01f))];
        f.Heli.Enabled = true;
        // The frames after the landing would log an error if the helicopter looked for a second
        // group.
        f.Host.RunFrames(3);
        Assert.Equal(2, f.Heli.area);
        Assert.Equal(1, f.Gm.currentArea);
        Assert.Equal(0, f.Host.Log.Count(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Empty_route_from_the_start_moves_nothing()
    {
        using var f = Flying(1, new Vector3(1, 2, 3));
        // Unlike an empty route entered from a finished area, an empty first route does not end
        // its area.
        f.Heli.Enabled = true;
        f.Host.RunFrames(10);
        Assert.Equal(new Vector3(1, 2, 3), f.Heli.Transform.Position);
        Assert.Equal(0, f.Gm.currentArea);
    }
}
