/*
 * Checks the timing and movement of two soldier kinds, EnemyHideShoot and EnemyHiding, by stepping
 * a simulated game and watching its state. Each test builds a SoldierKindFixture from enemy data,
 * usually raises the static alert, and then runs frames while the fixture reports hurts and
 * tracers. Area and Hiding build the hiding soldier's route, and AreasOver records the order in
 * which it visits its areas. Times are checked as ranges, since events can only be seen on whole
 * frames.
 */
using System.Numerics;
using Rotorstrike.Game.Enemies;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Tests.Enemies;

/// <summary>The soldiers who use cover: the one who pops up to fire and the one who changes hiding spots.</summary>
public class CoverSoldierTests
{
    /// <summary>
    /// Allows an event to be seen up to two frames late, plus a little for rounding.
    /// </summary>
    private const double Slack = 2 * SoldierKindFixture.Frame + 1e-4;

    [Fact]
    public void A_hide_and_shoot_soldier_hurt_during_its_duck_comes_out_and_fires_2_s_later()
    {
        using var f = new SoldierKindFixture(new EnemyData { Type = "hideshoot", Position = [0, 0, 30], Yaw = 180 });
        var soldier = f.Soldier<EnemyHideShoot>();
        GameManager.sendAlert = true;
        // The first cycle: a shot the frame after it starts, then two more a second apart, the third hurting.
        var hurts = f.HurtsOver(3.5f);
        Assert.Single(hurts);
        Assert.False(soldier.isRunning);
        // Proves the soldier really is in its quiet spell, so the next tracer can be put down to
        // the hurt below.
        f.Host.RunSeconds(3f);
        Assert.Equal(0, f.Tracers());

        soldier.HurtAndShootAgain();
        // Stops 0.05 s short of the pause's end: nothing may have been fired yet, and the next
        // tracer must then come about 0.05 s later.
        f.Host.RunSeconds(EnemyHideShoot.HurtPause - 0.05f);
        Assert.Equal(0, f.Tracers());
        var next = f.SecondsToNextTracer(1f);
        Assert.NotNull(next);
        Assert.InRange(next.Value, 0.05 - 1e-4, 0.05 + Slack);
    }

    [Fact]
    public void A_hide_and_shoot_pass_hurts_three_times_at_2_11_and_13_s_after_its_pause_and_lasts_16_s_more()
    {
        using var f = new SoldierKindFixture(new EnemyData { Type = "hideshoot", Position = [0, 0, 30], Yaw = 180 });
        var soldier = f.Soldier<EnemyHideShoot>();
        soldier.HurtAndShootAgain();
        // Measured from the fixture's start, the same zero as the hurt times, so the two can be
        // subtracted.
        double start = f.Host.Time.Time - f.StartedAt;
        var hurts = f.HurtsOver(23f);
        // The 2 s pause added to 2, 11 and 13 gives 4, 13 and 15. The fourth hurt opens the next
        // pass, 18 s after the first: the 16 s of the pass and another pause.
        double[] expected = [4, 13, 15, 22];
        Assert.Equal(expected.Length, hurts.Count);
        for (int i = 0; i < expected.Length; i++) Assert.InRange(hurts[i].At - start, expected[i], expected[i] + Slack);
    }

    /// <summary>An area's way points toward x, z; of the areas after the first, the run starts from the last area's end and picks up at index 2.</summary>
    private static HideAreaData Area(float x, float z, int points)
    {
        var area = new HideAreaData { Spot = new PoseData { Position = [x, 0, z + 1], Euler = [0, 180, 0] } };
        // The points run along z and end at the given spot: Area(6, 28, 3) gives z 26, 27 and 28,
        // so index 2 is the last. The hiding spot lies one unit beyond, at z 29.
        for (int i = 0; i < points; i++) area.WayPoints.Add([x, 0, z - (points - 1 - i)]);
        return area;
    }

    /// <summary>
    /// Three areas are listed whatever totalAreas says, so a test can set the count to 2 and still
    /// have a third to go to. An empty third area stays in the list but has no way points.
    /// </summary>
    private static EnemyData Hiding(int totalAreas, bool emptyThirdArea = false, float[]? firstSpot = null, float speed = 3) => new()
    {
        Type = "hiding",
        Position = [-2, 0, 30],
        Yaw = 180,
        Stroll = [[-2, 0, 30], [2, 0, 30]],
        Spots = [firstSpot ?? [0, 0, 31]],
        Speed = speed,
        RotationSpeed = 8,
        HideAreas = [Area(-6, 28, 1), Area(6, 28, 3), emptyThirdArea ? new HideAreaData() : Area(0, 34, 3)],
        TotalAreas = totalAreas,
    };

    /// <summary>
    /// Starts with the area the soldier is in now and adds one only when it changes, checking after
    /// every frame at 60 frames a second. Staying put adds nothing.
    /// </summary>
    private static List<int> AreasOver(SoldierKindFixture f, EnemyHiding soldier, float seconds)
    {
        var areas = new List<int> { soldier.area };
        for (int i = 0; i < seconds * 60; i++)
        {
            f.Host.RunFrames(1);
            if (soldier.area != areas[^1]) areas.Add(soldier.area);
        }
        return areas;
    }

    [Fact]
    public void A_hiding_soldier_with_three_areas_goes_round_1_2_3_1()
    {
        using var f = new SoldierKindFixture(Hiding(3));
        var soldier = f.Soldier<EnemyHiding>();
        GameManager.sendAlert = true;
        Assert.True(f.Host.RunUntil(() => soldier.area == 2 && soldier.isChanging, 30f));
        // Out of area 1's hiding spot it first goes back to that area's last way point, then on to index 2 of area 2.
        Assert.Equal(new Vector3(-6, 0, 28), soldier.targetWayPoint!.Position);
        Assert.Equal(1, soldier.currentWayPoint);
        Assert.True(f.Host.RunUntil(() => soldier.targetWayPoint.Position == new Vector3(6, 0, 28), 5f));
        // The soldier is already in area 2 here, so the round is read from there: 3, back to 1,
        // then 2 again.
        Assert.Equal([2, 3, 1, 2], AreasOver(f, soldier, 40f).Take(4));
        Assert.True(f.Host.Log.Contains("changed to  area 3"));
    }

    [Fact]
    public void A_hiding_soldier_with_two_areas_still_moves_on_to_area_3_and_stays_there()
    {
        using var f = new SoldierKindFixture(Hiding(2));
        var soldier = f.Soldier<EnemyHiding>();
        GameManager.sendAlert = true;
        // The whole list is compared, so any move after area 3 within the 60 s would fail.
        Assert.Equal([1, 2, 3], AreasOver(f, soldier, 60f));
        Assert.False(soldier.isChanging && soldier.currentWayPoint < soldier.wayPointListArea3.Length && soldier.isReached);
    }

    [Fact]
    public void With_an_empty_area_3_list_the_soldier_stays_where_it_is_after_its_next_cycle()
    {
        using var f = new SoldierKindFixture(Hiding(2, emptyThirdArea: true));
        var soldier = f.Soldier<EnemyHiding>();
        GameManager.sendAlert = true;
        Assert.True(f.Host.RunUntil(() => soldier.area == 3, 40f));
        Assert.True(f.Host.RunUntil(() => soldier.isChanging, 15f));
        // Taken once the change of spot has begun, so the 12 s that follow would show any step
        // towards a new area.
        var standing = soldier.Transform.Position;
        f.Host.RunSeconds(12f);
        Assert.Equal(standing, soldier.Transform.Position);
    }

    [Fact]
    public void Before_the_alarm_a_hiding_soldier_strolls_to_its_second_point_idles_5_s_and_strolls_back()
    {
        using var f = new SoldierKindFixture(Hiding(3));
        var soldier = f.Soldier<EnemyHiding>();
        Assert.True(f.Host.RunUntil(() => !soldier.isWalkingRight, 5f));
        Assert.Equal(new Vector3(2, 0, 30), soldier.Transform.Position);
        // 4.9 s and then 0.2 s more bracket the 5 s idle: still standing at 4.9, walking back by
        // 5.1.
        f.Host.RunSeconds(4.9f);
        Assert.False(soldier.isWalkingLeft);
        f.Host.RunSeconds(0.2f);
        Assert.True(soldier.isWalkingLeft);
    }

    [Fact]
    public void On_the_alarm_a_hiding_soldier_runs_to_its_first_spot_and_fires_a_cycle_that_hurts_twice()
    {
        using var f = new SoldierKindFixture(Hiding(3));
        var soldier = f.Soldier<EnemyHiding>();
        GameManager.sendAlert = true;
        // Both flags are needed, as the position is compared exactly and must be read after the
        // run has ended.
        Assert.True(f.Host.RunUntil(() => soldier.isReached && !soldier.isRunning, 5f));
        Assert.Equal(new Vector3(0, 0, 31), soldier.Transform.Position);
        // Long enough for two hurts 6.2 s apart, with 1.3 s left over for the first to come.
        var hurts = f.HurtsOver(EnemyHiding.StartPause + 7.5f);
        Assert.Equal(2, hurts.Count);
        Assert.InRange(hurts[1].At - hurts[0].At, 6.2 - Slack, 6.2 + Slack);
        Assert.True(soldier.isChanging);
    }

    [Fact]
    public void A_hiding_soldier_whose_run_comes_in_turning_down_onto_its_facing_still_fires()
    {
        // Alarmed at the right end of its stroll, it runs off to the left, facing past 180, and turns back down onto it.
        using var f = new SoldierKindFixture(Hiding(3, firstSpot: [0, 0, 26]));
        var soldier = f.Soldier<EnemyHiding>();
        Assert.True(f.Host.RunUntil(() => !soldier.isWalkingRight, 5f));
        GameManager.sendAlert = true;
        f.Host.RunSeconds(0.5f);
        // Confirms the setup before the real check: the soldier must be turned past its facing.
        // Against a yRot of 180, a heading of 200 gives 20 and passes, while 170 gives -10 and
        // fails.
        Assert.InRange(Engine.Core.MathUtil.Wrap180(soldier.Transform.LocalEulerAngles.Y - soldier.yRot), 0.5f, 90f);
        Assert.True(f.Host.RunUntil(() => soldier.isReached && !soldier.isRunning, 5f));
        // Only the first shot of the cycle is awaited, enough to show that the turn did not block
        // firing.
        Assert.NotEmpty(f.HurtsOver(EnemyHiding.StartPause + 1.2f));
    }

    [Fact]
    public void Hurt_on_the_run_to_its_first_spot_it_fires_there_then_runs_and_changes_spots_at_once_deaf_to_hurts()
    {
        // A long, slow run: the cycle the hurt starts ends before the soldier gets there.
        using var f = new SoldierKindFixture(Hiding(3, firstSpot: [0, 0, 10], speed: 0.5f));
        var soldier = f.Soldier<EnemyHiding>();
        GameManager.sendAlert = true;
        f.Host.RunFrames(3);
        // The hurt must land during the run, so this guards the case being tested.
        Assert.True(soldier.isRunning && !soldier.isReached);
        soldier.HurtAndShootAgain();
        Assert.True(f.Host.RunUntil(() => soldier.isChanging, EnemyHiding.StartPause + 8f));
        Assert.True(soldier.isRunning);
        soldier.HurtAndShootAgain();
        // A hurt during a change of spots must not start a shooting routine, or the soldier would
        // fire while moving on.
        Assert.Equal(0, soldier.CountRoutines("StartShooting"));
    }

    [Fact]
    public void A_hide_and_shoot_soldier_fires_silently()
    {
        using var f = new SoldierKindFixture(new EnemyData { Type = "hideshoot", Position = [0, 0, 30], Yaw = 180 });
        GameManager.sendAlert = true;
        // Waits for a real shot first; without one the silence below would prove nothing.
        Assert.NotNull(f.SecondsToNextTracer(1f));
        foreach (var source in f.Host.FindObjectsOfType<Engine.Audio.AudioSource>())
            Assert.False(source.IsPlaying && source.Clip == Rotorstrike.Game.Art.Sounds.SoundLibrary.EnemyFire, source.GameObject.Name + " plays the enemy fire");
    }
}
