/*
 * Exercises delayed calls, routines and physics steps against a host whose frames the test
 * advances by hand. Timed records what ran, and in what order, in Ticks and Steps, while
 * StepCounter counts physics steps. Each test starts work on such a behaviour, moves the host on
 * with RunSeconds or RunFrames, then compares the record. Nothing is expected to happen between
 * those calls except the part of a routine that runs inside StartRoutine itself.
 */
using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Tests.Runtime;

public class TimeTests
{
    private sealed class Timed : Behaviour
    {
        public int Ticks;
        /// <summary>
        /// Shared by the single call and the routines, so one list shows the order in which they
        /// interleave.
        /// </summary>
        public readonly List<string> Steps = new();
        public void Tick() => Ticks++;
        public void Once() => Steps.Add("once");

        public IEnumerator GameWait()
        {
            Steps.Add("game-start");
            yield return new WaitSeconds(1f);
            Steps.Add("game-end");
        }

        public IEnumerator RealWait()
        {
            Steps.Add("real-start");
            yield return new WaitRealSeconds(1f);
            Steps.Add("real-end");
        }

        public IEnumerator Frames()
        {
            // A step is noted before each yield, so the list grows by one when the routine starts
            // and by one for each frame after that.
            for (int i = 0; i < 3; i++)
            {
                Steps.Add("f" + i);
                yield return null;
            }
        }
    }

    [Fact]
    public void Invocations_fire_once_or_repeat_and_can_be_cancelled()
    {
        using var host = TestHost.Create();
        var t = host.CreateObject("t").AddComponent<Timed>();
        t.Invoke(nameof(Timed.Once), 0.5f);
        t.InvokeRepeating(nameof(Timed.Tick), 0.1f, 0.25f);
        Assert.True(t.IsInvoking(nameof(Timed.Once)));
        // Stops at 0.4 s, short of the 0.5 s delay; the next run goes to 0.6 s and so passes it.
        host.RunSeconds(0.4f);
        Assert.Empty(t.Steps);
        host.RunSeconds(0.2f);
        Assert.Equal(["once"], t.Steps);
        Assert.False(t.IsInvoking(nameof(Timed.Once)));
        Assert.Equal(3, t.Ticks); // at 0.1, 0.35, 0.6
        t.CancelInvoke(nameof(Timed.Tick));
        // Left running, the repeat would have come round again at 0.85, 1.1 and 1.35 s, so an
        // unchanged count shows the cancel worked.
        host.RunSeconds(1f);
        Assert.Equal(3, t.Ticks);
    }

    [Fact]
    public void Invoking_an_unknown_operation_logs_an_error_and_does_nothing()
    {
        using var host = TestHost.Create();
        var t = host.CreateObject("t").AddComponent<Timed>();
        // The operation is looked up by name, so a wrong one can only be noticed at run time; the
        // log must carry the name that failed.
        t.Invoke("NoSuchThing", 0f);
        host.RunFrames(2);
        Assert.True(host.Log.Contains("NoSuchThing", Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_but_real_time_waits_go_on()
    {
        using var host = TestHost.Create();
        var t = host.CreateObject("t").AddComponent<Timed>();
        t.StartRoutine(nameof(Timed.GameWait));
        t.StartRoutine(nameof(Timed.RealWait));
        t.Invoke(nameof(Timed.Once), 0.5f);
        // Both routines have already run to their first wait by now, which is why both start
        // entries come before real-end.
        host.Time.TimeScale = 0f;
        double before = host.Time.Time;
        // RunSeconds counts unscaled time: two seconds pass for the real-time wait of one second
        // while the game clock stays exactly where it was.
        host.RunSeconds(2f);
        Assert.Equal(before, host.Time.Time);
        Assert.Equal(["game-start", "real-start", "real-end"], t.Steps);
        host.Time.TimeScale = 1f;
        // The frozen waits resume with their whole delay left: the call is due after 0.5 s of game
        // time and the routine after 1 s, so "once" comes before "game-end".
        host.RunSeconds(1.05f);
        Assert.Equal(["game-start", "real-start", "real-end", "once", "game-end"], t.Steps);
    }

    [Fact]
    public void Routines_wait_one_frame_per_null_and_stop_by_name()
    {
        using var host = TestHost.Create();
        var t = host.CreateObject("t").AddComponent<Timed>();
        t.StartRoutine(nameof(Timed.Frames));
        // No frame has run yet: StartRoutine itself carries the routine to its first yield.
        Assert.Equal(["f0"], t.Steps);
        host.RunFrames(1);
        Assert.Equal(["f0", "f1"], t.Steps);
        t.StopRoutine(nameof(Timed.Frames));
        host.RunFrames(3);
        Assert.Equal(["f0", "f1"], t.Steps);
    }

    [Fact]
    public void Deactivating_an_object_stops_its_routines()
    {
        using var host = TestHost.Create();
        var t = host.CreateObject("t").AddComponent<Timed>();
        t.StartRoutine(nameof(Timed.GameWait));
        t.GameObject.SetActive(false);
        // Longer than the one-second wait, so a routine still alive would have added "game-end".
        host.RunSeconds(1.5f);
        Assert.Equal(["game-start"], t.Steps);
    }

    [Fact]
    public void Physics_steps_follow_game_time_at_the_fixed_step()
    {
        using var host = TestHost.Create();
        var counter = host.CreateObject("c").AddComponent<StepCounter>();
        host.RunSeconds(1f);
        // About 50 steps fit in one game second; one either way is allowed for where the frames
        // fall.
        Assert.InRange(counter.Steps, 49, 51);
        host.Time.TimeScale = 0.5f;
        host.RunSeconds(1f);
        // At half speed one more second of running gives half a second of game time, about 25
        // steps, so the total comes near 75.
        Assert.InRange(counter.Steps, 73, 77);
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        protected override void OnPhysicsStep()
        {
            // Checked inside the step, because there the clock's delta must be the fixed step and
            // not the length of the frame.
            Assert.Equal(GameClock.FixedStep, Host.Time.DeltaTime);
            Steps++;
        }
    }
}
