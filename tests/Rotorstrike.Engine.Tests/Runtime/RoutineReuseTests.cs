/*
 * Checks that the engine's routine records and waits can be reused without allocating, without
 * mixing up pauses and without letting an old handle touch a newer routine. Volley supplies the
 * routine bodies, whose shot counts and times show how far each one got.
 */
using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Runtime;

[Collection(AllocationMeasurement.Name)]
public class RoutineReuseTests
{
    private sealed class Volley : Behaviour
    {
        public int Shots;
        public readonly List<double> ShotTimes = new();

        /// <summary>
        /// Passes through a one-frame yield, a Wait and a WaitReal, with a shot after each, so a
        /// full run gives three shots.
        /// </summary>
        public IEnumerator Fire(float pause)
        {
            yield return null;
            Shots++;
            yield return Wait(pause);
            Shots++;
            yield return WaitReal(pause);
            Shots++;
        }

        public IEnumerator Timed()
        {
            ShotTimes.Add(Host.Time.Time);
            yield return Wait(0.5f);
            ShotTimes.Add(Host.Time.Time);
            yield return Wait(1f);
            ShotTimes.Add(Host.Time.Time);
        }
    }

    [Fact]
    public void Starting_waiting_and_ending_routines_again_and_again_allocates_nothing_in_the_engine()
    {
        using var host = TestHost.Create();
        var volley = host.CreateObject("v").AddComponent<Volley>();
        // The enumerators are the game's own; they are made before the count.
        var bodies = new List<IEnumerator>();
        for (int i = 0; i < 400; i++) bodies.Add(volley.Fire(0.1f));
        // Starting one every two frames keeps several routines alive at once, so the warm-up needs
        // as many records as the measured loop.
        for (int i = 0; i < 100; i++)
        {
            volley.StartRoutine(bodies[i]);
            host.RunFrames(2);
        }
        host.RunFrames(30);

        long allocated = Allocations.During(() =>
        {
            for (int i = 100; i < 400; i++)
            {
                var r = volley.StartRoutine(bodies[i], "volley");
                // Stopped by handle straight after starting, before its first shot; the next line
                // stops by name instead.
                if (i % 7 == 0) volley.StopRoutine(r);
                if (i % 11 == 0) volley.StopRoutine("volley");
                host.RunFrames(2);
            }
            // Lets the last routines run out, so the running count can be checked for 0.
            host.RunFrames(30);
        });

        Assert.Equal(0, allocated);
        Assert.Equal(0, host.Routines.RunningCount);
        Assert.True(volley.Shots > 600, $"only {volley.Shots} shots");
    }

    [Fact]
    public void Shared_waits_keep_each_routine_to_its_own_pause()
    {
        using var host = TestHost.Create();
        var a = host.CreateObject("a").AddComponent<Volley>();
        var b = host.CreateObject("b").AddComponent<Volley>();
        a.StartRoutine(a.Timed());
        // The offset makes the two routines' pauses overlap, so a wait that held one routine's
        // deadline would upset the other's.
        host.RunFrames(6);
        b.StartRoutine(b.Timed());
        host.RunSeconds(3f);

        Assert.Equal(3, a.ShotTimes.Count);
        // Compared to two decimals.
        Assert.Equal(0.5, a.ShotTimes[1] - a.ShotTimes[0], 2);
        Assert.Equal(1.0, a.ShotTimes[2] - a.ShotTimes[1], 2);
        Assert.Equal(0.5, b.ShotTimes[1] - b.ShotTimes[0], 2);
        Assert.Equal(1.0, b.ShotTimes[2] - b.ShotTimes[1], 2);
    }

    [Fact]
    public void A_handle_kept_past_its_routine_stays_done_when_its_record_serves_another()
    {
        using var host = TestHost.Create();
        var v = host.CreateObject("v").AddComponent<Volley>();
        var first = v.StartRoutine(v.Fire(0f), "first");
        v.StopRoutine(first);
        // Gives the host a frame to let go of the stopped routine before the next one starts.
        host.RunFrames(1);
        var second = v.StartRoutine(v.Fire(5f), "second");

        Assert.True(first.IsDone);
        Assert.Null(first.Name);
        // Stopping through the old handle must do nothing, even though a newer routine is running.
        v.StopRoutine(first);
        Assert.False(second.IsDone);
        Assert.Equal("second", second.Name);
    }
}
