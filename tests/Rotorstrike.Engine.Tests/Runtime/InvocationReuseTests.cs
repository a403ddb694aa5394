/*
 * Checks that timed invocations and calls by method name stop allocating once they have run for a
 * while. Small behaviours count their own calls, and these counts prove that the measured stretch
 * did real work.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Runtime;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which keeps them
/// from disturbing each other's allocation counts.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public class InvocationReuseTests
{
    private sealed class Relay : Behaviour
    {
        public int Passes;
        public int Beats;

        // Each pass hands on to the next, as a hit's flash hands on to its fade.
        public void Pass()
        {
            Passes++;
            Invoke(nameof(Pass), 0.05f);
            // Made and cancelled within one pass, so the measured frames cover cancelling too.
            Invoke(nameof(Dropped), 1f);
            CancelInvoke(nameof(Dropped));
        }

        public void Beat() => Beats++;

        public void Dropped() => throw new InvalidOperationException("a cancelled invocation ran");
    }

    [Fact]
    public void Invocations_made_fired_and_cancelled_again_and_again_allocate_nothing()
    {
        using var host = TestHost.Create();
        var relay = host.CreateObject("relay").AddComponent<Relay>();
        relay.Invoke(nameof(Relay.Pass), 0f);
        relay.InvokeRepeating(nameof(Relay.Beat), 0f, 0.1f);
        // A warm-up, so that first-time allocations fall outside the count.
        host.RunFrames(120);
        int passes = relay.Passes, beats = relay.Beats;

        long allocated = Allocations.During(() => host.RunFrames(600));

        Assert.Equal(0, allocated);
        // The 600 frames last about 10 seconds: 100 beats at 0.1 s and at most 200 passes at 0.05
        // s. A pass is timed from the one before, so lateness adds up and the range reaches down
        // to 190.
        Assert.InRange(relay.Passes - passes, 190, 200);
        Assert.InRange(relay.Beats - beats, 99, 101);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    private sealed class Listener : Behaviour
    {
        public int Heard;

        public void Hear() => Heard++;

        /// <summary>
        /// Returns a value, so calls by name are also measured for a method that is not void.
        /// </summary>
        public int Answer() => 42;
    }

    [Fact]
    public void Operations_called_by_name_allocate_nothing_from_their_second_call_on()
    {
        using var host = TestHost.Create();
        var obj = host.CreateObject("listener");
        var listener = obj.AddComponent<Listener>();
        // The first call finds the operations; reflection would build its invokers on the next ones.
        obj.SendMessage(nameof(Listener.Hear));
        obj.SendMessage(nameof(Listener.Answer));

        long allocated = Allocations.During(() =>
        {
            for (int i = 0; i < 5; i++)
            {
                obj.SendMessage(nameof(Listener.Hear));
                obj.SendMessage(nameof(Listener.Answer));
            }
        });

        Assert.Equal(0, allocated);
        // One call before the count and five within it.
        Assert.Equal(6, listener.Heard);
    }
}
