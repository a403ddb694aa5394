using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Runtime;

/// <summary>Routines started by name run again on the enumerators of ended ones, as if new.</summary>
[Collection(AllocationMeasurement.Name)]
public class RoutineRewindTests
{
    private sealed class Gunner : Behaviour
    {
        private static readonly float[] Pauses = [0.1f, 0.2f];

        public readonly List<(string Who, int Fired)> Shots = new(1024);
        public int Passes;
        public int Rounds = 3;

        // A pass of counted shots, as a soldier's fire cycle: its locals must start afresh every time.
        public IEnumerator Cycle()
        {
            int fired = 0;
            foreach (var pause in Pauses)
            {
                yield return Wait(pause);
                fired++;
                Shots.Add((GameObject.Name, fired));
            }
            Passes++;
        }

        // The vehicles' cycle: at its end it stops itself by name and starts anew.
        public IEnumerator Endless()
        {
            yield return Wait(0.5f);
            Passes++;
            StopRoutine(nameof(Endless));
            StartRoutine(nameof(Endless));
        }

        // Not an iterator itself: its enumerator is made afresh at each start.
        public IEnumerator Handed() => Counted(Rounds);

        private IEnumerator Counted(int rounds)
        {
            for (int i = 0; i < rounds; i++)
            {
                yield return null;
                Passes++;
            }
        }
    }

    [Fact]
    public void A_routine_stopped_midway_starts_again_from_its_top_with_fresh_locals_for_whoever_starts_it()
    {
        using var host = TestHost.Create();
        var a = host.CreateObject("a").AddComponent<Gunner>();
        var b = host.CreateObject("b").AddComponent<Gunner>();
        a.StartRoutine(nameof(Gunner.Cycle));
        host.RunSeconds(0.15f);
        a.StopRoutine(nameof(Gunner.Cycle));
        b.StartRoutine(nameof(Gunner.Cycle));
        a.StartRoutine(nameof(Gunner.Cycle));
        host.RunSeconds(1f);

        Assert.Equal([("a", 1), ("a", 1), ("a", 2)], a.Shots);
        Assert.Equal([("b", 1), ("b", 2)], b.Shots);
        Assert.Equal(1, a.Passes);
        Assert.Equal(1, b.Passes);
        Assert.Equal(0, host.Routines.RunningCount);
    }

    [Fact]
    public void Routines_started_stopped_and_restarted_by_name_allocate_nothing_once_warm()
    {
        using var host = TestHost.Create();
        var gunners = new List<Gunner>();
        for (int i = 0; i < 8; i++) gunners.Add(host.CreateObject("g" + i).AddComponent<Gunner>());

        void Fight(int rounds)
        {
            for (int r = 0; r < rounds; r++)
            {
                foreach (var g in gunners)
                {
                    // A flinch: the cycle stopped where it stands and started again.
                    g.StopRoutine(nameof(Gunner.Cycle));
                    g.StartRoutine(nameof(Gunner.Cycle));
                }
                host.RunSeconds(r % 3 == 0 ? 0.5f : 0.15f);
            }
        }

        foreach (var g in gunners) g.StartRoutine(nameof(Gunner.Endless));
        Fight(3);
        int passesBefore = gunners.Sum(g => g.Passes);
        long allocated = Allocations.During(() => Fight(30));

        Assert.Equal(0, allocated);
        Assert.Equal(2 * gunners.Count, host.Routines.RunningCount);
        // Every 0.5 s the endless cycle comes round; every long pause lets a whole pass of shots finish.
        Assert.True(gunners.Sum(g => g.Passes) - passesBefore >= gunners.Count * 20, $"{gunners.Sum(g => g.Passes) - passesBefore} passes");
    }

    [Fact]
    public void A_routine_that_stops_and_starts_itself_comes_round_once_per_cycle()
    {
        using var host = TestHost.Create();
        var g = host.CreateObject("tank").AddComponent<Gunner>();
        g.StartRoutine(nameof(Gunner.Endless));
        host.RunSeconds(5.01f);

        Assert.Equal(10, g.Passes);
        Assert.Equal(1, g.CountRoutines(nameof(Gunner.Endless)));
    }

    [Fact]
    public void A_routine_method_that_only_hands_over_an_enumerator_runs_fresh_each_start()
    {
        using var host = TestHost.Create();
        var g = host.CreateObject("g").AddComponent<Gunner>();
        g.StartRoutine(nameof(Gunner.Handed));
        host.RunFrames(5);
        g.Rounds = 2;
        g.StartRoutine(nameof(Gunner.Handed));
        host.RunFrames(5);

        Assert.Equal(5, g.Passes);
    }
}
