using System.Runtime;

namespace Rotorstrike.Engine.Memory;

/// <summary>
/// Gives back what loading left behind. Building a scene makes a great deal of short-lived
/// working memory (merge lists, painting canvases, synthesis buffers) that lives just long
/// enough to be promoted, and then lies as holes in the older generations, which a game that
/// allocates nothing while it plays never collects again. One blocking, compacting collection
/// after a load squeezes the holes out and hands the pages back to the system. A load that made
/// little garbage is left alone, so changing screens costs nothing.
/// </summary>
public static class LoadCompaction
{
    /// <summary>Allocated since the last compaction, below which one is not worth its pause.</summary>
    public const long WorthCompacting = 16L * 1024 * 1024;

    private static long _allocatedAtLast;

    /// <summary>Compacts the heap if enough was allocated since the last time; true when it did.</summary>
    public static bool AfterLoad()
    {
        if (GC.GetTotalAllocatedBytes() - Volatile.Read(ref _allocatedAtLast) < WorthCompacting) return false;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Volatile.Write(ref _allocatedAtLast, GC.GetTotalAllocatedBytes());
        return true;
    }
}
