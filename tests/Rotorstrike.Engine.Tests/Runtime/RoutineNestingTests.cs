/*
 * Checks the order in which nested routines run, using enumerators that yield other enumerators
 * and log each step they take.
 */
using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Tests.Runtime;

public class RoutineNestingTests
{
    private sealed class Nesting : Behaviour
    {
        public readonly List<string> Steps = new();

        public IEnumerator Outer()
        {
            Steps.Add("outer");
            yield return Middle();
            Steps.Add("outer again");
            yield return Inner("second");
            Steps.Add("outer end");
        }

        private IEnumerator Middle()
        {
            Steps.Add("middle");
            yield return Inner("first");
            Steps.Add("middle end");
        }

        private IEnumerator Inner(string name)
        {
            Steps.Add(name);
            // The only yield that costs a frame; yielding another enumerator starts it at once.
            yield return null;
            Steps.Add(name + " end");
        }
    }

    [Fact]
    public void A_yielded_enumerator_runs_to_its_end_before_the_one_that_yielded_it_goes_on()
    {
        using var host = TestHost.Create();
        var n = host.CreateObject("n").AddComponent<Nesting>();
        var routine = n.StartRoutine(nameof(Nesting.Outer));
        // Starting the routine already runs it down through both nested levels to the first null.
        Assert.Equal(["outer", "middle", "first"], n.Steps);
        host.RunFrames(1);
        // One frame finishes the inner and middle enumerators, resumes the outer one and enters
        // the second inner one.
        Assert.Equal(["outer", "middle", "first", "first end", "middle end", "outer again", "second"], n.Steps);
        Assert.False(routine.IsDone);
        host.RunFrames(1);
        Assert.Equal("outer end", n.Steps[^1]);
        // The seven steps above plus "second end" and "outer end".
        Assert.Equal(9, n.Steps.Count);
        Assert.True(routine.IsDone);
        Assert.Equal(0, host.Routines.RunningCount);
    }
}
