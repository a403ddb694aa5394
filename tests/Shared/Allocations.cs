using System.Runtime.CompilerServices;

namespace Rotorstrike.Tests;

/// <summary>
/// Measures what a piece of work allocates on the test's thread, the figure the allocation-free
/// tests hold at 0. The action and its closure are made, and its code compiled, before the count
/// starts, so only the work itself is counted.
/// </summary>
public static class Allocations
{
    public static long During(Action work)
    {
        RuntimeHelpers.PrepareMethod(work.Method.MethodHandle);
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
