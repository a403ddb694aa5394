/*
 * Drives TrainMovement in the scene TrainFixture builds, stepping the host by seconds or frames
 * and reporting deaths through Kill. When an area's kills reach its target, the train is disabled
 * and the helicopter glides to that area's vantage point; 3 s before the glide ends, the next
 * area's group is switched on and the train rolls again. The tests check this cycle with different
 * targets and glide times, along with the departure, the jeep and the sound. The kill count and
 * the alarm are static, so they belong to no single train.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Vehicles;

public class TrainMovementTests
{
    [Fact]
    public void Sets_off_after_its_delay_raising_the_alarm_and_carrying_the_helicopter_where_it_hovers()
    {
        using var f = new TrainFixture([2, 2], reachTime: 2f);
        var h = f.Host;
        // A glide still under way when the train sets off is stopped.
        h.Tweens.MoveTo(f.Helicopter, new Vector3(50f, 12f, -20f), new TweenOptions { Time = 10f });
        // Just short of the 2 s delay, so nothing may have happened yet; the next 0.2 s carry the
        // clock past it.
        h.RunSeconds(1.9f);
        Assert.Equal(0f, f.Train.speed);
        Assert.Equal(Vector3.Zero, f.Train.Transform.Position);
        Assert.False(GameManager.sendAlert);
        Assert.Null(f.Helicopter.Transform.Parent);

        h.RunSeconds(0.2f);
        Assert.True(GameManager.sendAlert);
        Assert.Equal(TrainMovement.RollingSpeed, f.Train.speed);
        Assert.Same(f.Train.Transform, f.Helicopter.Transform.Parent);
        Assert.False(h.Tweens.IsTweening(f.Helicopter));
        var offset = f.Helicopter.Transform.Position - f.Train.Transform.Position;
        float x = f.Train.Transform.Position.X;

        h.RunSeconds(3f);
        // 30 units in 3 s is 10 units a second, the rolling speed.
        Assert.Equal(x + 30f, f.Train.Transform.Position.X, 2);
        // Riding along: the helicopter keeps its place beside the train.
        Assert.True(Vector3.Distance(offset, f.Helicopter.Transform.Position - f.Train.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void An_area_ended_before_the_train_sets_off_still_brings_the_helicopter_to_its_vantage_point()
    {
        using var f = new TrainFixture([1, 2], smoothPosition: 6f, reachTime: 2f);
        var h = f.Host;
        h.RunSeconds(0.5f);
        // Area 1 needs one kill, so this ends it while the train is still waiting to leave.
        f.Kill(1);
        Assert.True(h.Tweens.IsTweening(f.Helicopter));
        // About 2.1 s in, the train has set off and taken the helicopter along. The glide to the
        // vantage point must survive that, unlike the ordinary glide that the departure stops in
        // the test above.
        h.RunSeconds(1.6f);
        Assert.Same(f.Train.Transform, f.Helicopter.Transform.Parent);
        Assert.True(h.Tweens.IsTweening(f.Helicopter));
        h.RunSeconds(6.1f);
        Assert.Equal(2, f.Train.currentArea);
        Assert.True(f.Train.Transform.Position.X > 10f);
        // The vantage point rides with the train, so arrival is measured against where it is now,
        // not where it was when the glide began.
        Assert.True(Vector3.Distance(f.Vantage[0].Position, f.Helicopter.Transform.Position) < 1e-3f, $"helicopter at {f.Helicopter.Transform.Position}");
    }

    [Fact]
    public void Stops_exactly_on_its_target_and_stays_there()
    {
        // At 10 units a second and 60 frames a second a step is a sixth of a unit, and 23.37 is no
        // multiple of that. The train can only end exactly on its target if the last step is cut
        // short.
        using var f = new TrainFixture([2, 2], reachTime: 0.5f, stopAt: 23.37f);
        f.Host.RunSeconds(4f);
        // Having arrived, the train shows its rolling speed negated, and the sign stays so after
        // the next halt. It is still enabled, so Enabled tells a halt between areas, not the
        // arrival.
        Assert.Equal(-TrainMovement.RollingSpeed, f.Train.speed);
        Assert.Equal(f.Train.target!.Position, f.Train.Transform.Position);

        // Halting at an area's end and rolling on again does not move it off its target.
        f.Kill(1, 2);
        f.Host.RunSeconds(5f);
        Assert.Equal(2, f.Train.currentArea);
        Assert.True(f.Train.Enabled);
        Assert.Equal(f.Train.target!.Position, f.Train.Transform.Position);
        Assert.Equal(-TrainMovement.RollingSpeed, f.Train.speed);
    }

    [Fact]
    public void Reaching_an_areas_kills_halts_the_train_and_glides_the_helicopter_to_its_vantage_point()
    {
        using var f = new TrainFixture([2, 3, 1], smoothPosition: 6f);
        var h = f.Host;
        h.RunSeconds(3f);
        // The first of two kills only counts; the second ends the area, clears the count and
        // disables the train.
        f.Kill(1);
        Assert.Equal(1, TrainMovement.enemyCount);
        Assert.True(f.Train.Enabled);

        f.Kill(1);
        Assert.False(f.Train.Enabled);
        Assert.Equal(0, TrainMovement.enemyCount);
        Assert.Equal(1, f.Train.currentArea);
        Assert.True(h.Log.Contains("++++++++current area is  1"));
        var halted = f.Train.Transform.Position;
        Assert.False(f.Groups[1].ActiveSelf);

        // The next area begins 3 s before the 6-s glide ends.
        h.RunSeconds(2.9f);
        Assert.False(f.Groups[1].ActiveSelf);
        Assert.Equal(halted, f.Train.Transform.Position);
        // Cleared by hand, so that finding it set again proves the start of area 2 raised the
        // alarm.
        GameManager.sendAlert = false;
        h.RunSeconds(0.2f);
        Assert.True(f.Groups[1].ActiveSelf);
        Assert.Equal(2, f.Train.currentArea);
        Assert.True(f.Train.Enabled);
        Assert.True(GameManager.sendAlert);

        // 6.1 s have now passed since the area ended, just over the 6 s glide, so both position
        // and rotation must have arrived.
        h.RunSeconds(3f);
        var heli = f.Helicopter.Transform;
        Assert.True(Vector3.Distance(f.Vantage[0].Position, heli.Position) < 1e-3f, $"helicopter at {heli.Position}");
        Assert.True(MathUtil.Angle(f.Vantage[0].Rotation, heli.Rotation) < 0.1f);
        Assert.True(f.Train.Transform.Position.X > halted.X);
    }

    [Theory]
    // Kills after the area's end, before the next area begins, count toward the next area,
    // also when they reach the old area's target again.
    [InlineData(new[] { 2, 3, 1 }, 2, 2)]
    [InlineData(new[] { 1, 2, 1 }, 1, 1)]
    [InlineData(new[] { 1, 4, 1 }, 3, 3)]
    public void Kills_between_areas_are_counted_toward_the_next_area(int[] targets, int killsDuringHalt, int countedForArea2)
    {
        using var f = new TrainFixture(targets, smoothPosition: 6f);
        var h = f.Host;
        h.RunSeconds(3f);
        f.Kill(1, targets[0]);
        Assert.False(f.Train.Enabled);
        // Each call runs a single frame, so these kills all fall well within the 3 s halt.
        for (int i = 0; i < killsDuringHalt; i++) f.Kill(1);
        Assert.Equal(1, f.Train.currentArea);

        h.RunSeconds(3.1f);
        Assert.Equal(2, f.Train.currentArea);
        // Area 3 must still be off: reaching the old target again during the halt may not end a
        // second area.
        Assert.False(f.Groups[2].ActiveSelf);
        Assert.Equal(countedForArea2, TrainMovement.enemyCount);

        // Area 2 ends once its own target is reached, counting the early kills.
        int missing = targets[1] - countedForArea2;
        if (missing > 0)
        {
            // For targets 2, 3, 1 with two early kills, one is missing. This call then removes
            // nobody and runs a frame, with the train still rolling, and the next kill ends the
            // area.
            f.Kill(2, missing - 1);
            Assert.True(f.Train.Enabled);
            f.Kill(2);
        }
        else f.Kill(2);
        Assert.False(f.Train.Enabled);
        h.RunSeconds(3.1f);
        Assert.Equal(3, f.Train.currentArea);
        Assert.True(f.Groups[2].ActiveSelf);
    }

    [Fact]
    public void With_a_glide_shorter_than_three_seconds_the_next_area_starts_the_frame_after()
    {
        // A 2 s glide leaves no time before its last 3 s, so the next area doesn't wait.
        using var f = new TrainFixture([1, 1], smoothPosition: 2f);
        f.Host.RunSeconds(3f);
        f.Kill(1);
        Assert.False(f.Train.Enabled);
        Assert.Equal(1, f.Train.currentArea);
        f.Host.RunFrames(1);
        Assert.Equal(2, f.Train.currentArea);
        Assert.True(f.Train.Enabled);
        Assert.True(f.Groups[1].ActiveSelf);
    }

    [Fact]
    public void Each_kill_in_train_area_two_switches_the_jeep_on()
    {
        using var f = new TrainFixture([1, 3, 1], smoothPosition: 4f);
        var h = f.Host;
        h.RunSeconds(3f);
        f.Kill(1);
        Assert.False(f.Jeep.ActiveSelf);
        // A 4 s glide means a wait of 1 s before area 2 begins.
        h.RunSeconds(1.1f);
        Assert.Equal(2, f.Train.currentArea);
        Assert.False(f.Jeep.ActiveSelf);

        f.Kill(2);
        Assert.True(f.Jeep.ActiveSelf);
        // Switched off by hand to show that a later kill brings the jeep back, not just the first.
        f.Jeep.SetActive(false);
        f.Kill(2);
        Assert.True(f.Jeep.ActiveSelf);
        f.Kill(2);
        Assert.True(f.Jeep.ActiveSelf);
        Assert.False(f.Train.Enabled);
    }

    [Fact]
    public void The_last_areas_kills_end_nothing_more()
    {
        using var f = new TrainFixture([1, 1], smoothPosition: 4f);
        var h = f.Host;
        h.RunSeconds(3f);
        f.Kill(1);
        h.RunSeconds(1.1f);
        Assert.Equal(2, f.Train.currentArea);
        // Three kills against a target of one: with no area to follow, the train keeps rolling and
        // the count goes on to 3 instead of being cleared.
        f.Kill(2, 3);
        h.RunSeconds(5f);
        Assert.Equal(2, f.Train.currentArea);
        Assert.True(f.Train.Enabled);
        Assert.Equal(3, TrainMovement.enemyCount);
        Assert.Equal(0, h.Log.Count(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_rider_removed_without_a_train_still_counts_and_a_closing_scene_ends_no_area()
    {
        using var f = new TrainFixture([2, 2]);
        var h = f.Host;
        h.RunSeconds(3f);
        var loner = f.Rider(1);
        loner.GetComponent<Rotorstrike.Game.Combat.OnDestroyEnemy>()!.train = null;
        h.Destroy(loner);
        h.RunFrames(1);
        Assert.Equal(1, TrainMovement.enemyCount);

        // Riders still alive when the mission closes are removed with it, not killed.
        f.Rider(1);
        f.Rider(1);
        h.RunFrames(1);
        h.Scenes.LoadNow(TrainFixture.OtherScene);
        // The loner's one and the two riders removed with the scene make 3. That is past the
        // target of 2, yet no area end is logged.
        Assert.Equal(3, TrainMovement.enemyCount);
        Assert.False(h.Log.Contains("current area is"));
    }

    [Fact]
    public void The_trains_sound_swells_while_it_rolls_and_falls_back_while_it_halts()
    {
        using var f = new TrainFixture([1, 1], smoothPosition: 9f, reachTime: 1f);
        var h = f.Host;
        var sound = h.CreateObject("TrainSound", f.Train.Transform);
        var source = sound.AddComponent<Engine.Audio.AudioSource>();
        source.Volume = TrainRumble.IdleVolume;
        var rumble = sound.AddComponent<TrainRumble>();
        rumble.train = f.Train;
        rumble.source = source;
        // The train leaves after 1 s, so this is the last moment of idling.
        h.RunSeconds(0.9f);
        Assert.Equal(TrainRumble.IdleVolume, source.Volume, 3);
        h.RunSeconds(1.2f);
        Assert.Equal(TrainRumble.RollingVolume, source.Volume, 3);
        Assert.Equal(TrainRumble.RollingPitch, source.Pitch, 3);
        f.Kill(1);
        // A 9 s glide halts the train for 6 s, so it is still standing when the volume is read.
        h.RunSeconds(1f);
        Assert.Equal(TrainRumble.IdleVolume, source.Volume, 3);
    }
}
