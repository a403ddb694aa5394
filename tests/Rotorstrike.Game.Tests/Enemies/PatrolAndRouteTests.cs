/*
 * Covers enemies that move along set points: a patrol pacing between two ends, and a soldier
 * walking a way-point route once. The patrol tests follow its walking flags, then raise the alarm
 * or hit it and time the tracers and hurts that follow. The route test runs until the walker
 * clears isRunRandomly and then checks that it stays put. SoldierKindFixture supplies the mission,
 * the stepping and the timing.
 */
using System.Numerics;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Enemies;

public class PatrolAndRouteTests
{
    private static EnemyData Patrol() => new() { Type = "patrol", Position = [-4, 0, 30], Yaw = 180, Stroll = [[-4, 0, 30], [4, 0, 30]], Speed = 2 };

    [Fact]
    public void A_patrol_stops_within_one_unit_short_of_its_end_point_and_looks_out_there()
    {
        using var f = new SoldierKindFixture(Patrol());
        var patrol = f.Soldier<EnemyPatrol>();
        Assert.True(f.Host.RunUntil(() => !patrol.isWalkingRight, 10f));
        float shortBy = Vector3.Distance(patrol.Transform.Position, new Vector3(4, 0, 30));
        // The lower bound matters as well: the patrol turns back before its end point and is not
        // snapped onto it.
        Assert.InRange(shortBy, 0.001f, 1f);
        f.Host.RunSeconds(2f);
        // The difference is wrapped to the range around zero, so 359 against 0 counts as one
        // degree, not 359.
        Assert.InRange(MathF.Abs(MathUtil180(patrol.Transform.EulerAngles.Y - patrol.yRot)), 0f, 2f);
        Assert.False(patrol.isWalkingLeft);
        // The look-out ends somewhere between 2 and 5.2 s after the patrol stops walking right.
        f.Host.RunSeconds(3.2f);
        Assert.True(patrol.isWalkingLeft);
    }

    [Fact]
    public void After_the_alarm_the_patrol_stands_and_fires_2_s_later_in_bursts_0_2_s_apart_and_never_walks_again()
    {
        using var f = new SoldierKindFixture(Patrol());
        var patrol = f.Soldier<EnemyPatrol>();
        f.Host.RunSeconds(1.5f);
        GameManager.sendAlert = true;
        // The alarm is taken after that frame's step along the beat.
        f.Host.RunFrames(1);
        var standing = patrol.Transform.Position;

        var first = f.SecondsToNextTracer(3f);
        Assert.NotNull(first);
        // Timing starts at the call, one frame after the alarm was raised, hence the slack of two
        // frames.
        Assert.InRange(first.Value, EnemyPatrol.StartPause, EnemyPatrol.StartPause + 2 * SoldierKindFixture.Frame + 1e-4);
        var second = f.SecondsToNextTracer(1f);
        Assert.InRange(second!.Value, EnemyPatrol.BurstGap - 1e-4, EnemyPatrol.BurstGap + SoldierKindFixture.Frame + 1e-4);

        // Watching begins at the second shot, about 0.2 s into the burst. With a pass of 4.6 s the
        // hurts come near 0.8, 2.2, 5.4, 6.8, 10.0 and 11.4 s.
        var hurts = f.HurtsOver(12f);
        Assert.Equal(standing, patrol.Transform.Position);
        Assert.False(patrol.isWalkingLeft || patrol.isWalkingRight);
        // Two hurts a pass, at 1.0 and 2.4 s into the burst; a pass is the 2-s pause and a 2.6-s burst.
        Assert.InRange(hurts.Count, 5, 6);
        Assert.InRange(hurts[1].At - hurts[0].At, 1.4 - 1e-3, 1.4 + SoldierKindFixture.Frame + 1e-3);
    }

    [Fact]
    public void A_patrol_hit_while_pacing_fires_as_it_keeps_walking()
    {
        using var f = new SoldierKindFixture(Patrol());
        var patrol = f.Soldier<EnemyPatrol>();
        // A hit before the alarm starts the firing alone: isAlert stays false, so the beat goes
        // on.
        patrol.HurtAndShootAgain();
        var first = f.SecondsToNextTracer(3f);
        Assert.NotNull(first);
        Assert.True(patrol.isWalkingRight);
        Assert.False(patrol.isAlert);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_way_point_route_is_walked_once_and_ends_on_its_last_point(int points)
    {
        var route = new List<float[]>();
        // Three points give (2, 0, 29), (4, 0, 28) and (6, 0, 27), so the last one matches the end
        // computed below.
        for (int i = 1; i <= points; i++) route.Add([i * 2f, 0, 30 - i]);
        using var f = new SoldierKindFixture(new EnemyData { Type = "sniper", Position = [0, 0, 30], WayPoints = route, Speed = 4 });
        var walker = f.Soldier<EnemyWayPoints>();
        Assert.True(f.Host.RunUntil(() => !walker.isRunRandomly, 10f));
        // The index is back at 0 when the route ends, so it does not show where the walker stands;
        // isRunRandomly tells that the route is over.
        Assert.Equal(0, walker.currentWayPoint);
        var end = new Vector3(points * 2f, 0, 30 - points);
        Assert.True(Vector3.DistanceSquared(end, walker.Transform.Position) < 1e-6f);
        // Another second shows that the reset index does not send the walker round again.
        f.Host.RunSeconds(1f);
        Assert.True(Vector3.DistanceSquared(end, walker.Transform.Position) < 1e-6f);
    }

    private static float MathUtil180(float degrees) => Engine.Core.MathUtil.Wrap180(degrees);
}
