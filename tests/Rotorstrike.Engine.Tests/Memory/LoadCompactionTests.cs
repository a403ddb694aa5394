/*
 * Checks that the collection after a load runs only when enough garbage was made, and that it
 * closes the holes in the heap. Litter makes garbage of a chosen size, and the runtime's own
 * collection counters and memory figures supply the evidence.
 */
using Rotorstrike.Engine.Memory;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Memory;

// A full collection would land inside the measured window of a test that counts collections.
[Collection(AllocationMeasurement.Name)]
public class LoadCompactionTests
{
    [Fact]
    public void A_load_that_made_garbage_is_compacted_once_and_a_quiet_one_is_left_alone()
    {
        Litter(LoadCompaction.WorthCompacting + 1024 * 1024);
        int fullBefore = GC.CollectionCount(GC.MaxGeneration);
        Assert.True(LoadCompaction.AfterLoad());
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > fullBefore);

        int fullAfter = GC.CollectionCount(GC.MaxGeneration);
        // A quarter of the threshold must count from the previous call alone; added to the first
        // litter it would trigger again.
        Litter(LoadCompaction.WorthCompacting / 4);
        Assert.False(LoadCompaction.AfterLoad());
        Assert.Equal(fullAfter, GC.CollectionCount(GC.MaxGeneration));
    }

    [Fact]
    public void Compacting_gives_the_holes_back()
    {
        // Survivors promoted between short-lived buffers, as a load leaves them.
        var keep = new List<byte[]>();
        for (int i = 0; i < 400; i++)
        {
            var buffer = new byte[64 * 1024];
            if (i % 8 == 0) keep.Add(buffer);
        }
        // Keeping one buffer in eight and collecting without compacting leaves the survivors with
        // gaps between them.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        Litter(LoadCompaction.WorthCompacting);
        LoadCompaction.AfterLoad();
        var info = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.True(info.Compacted);
        Assert.True(info.FragmentedBytes < 4 * 1024 * 1024, $"{info.FragmentedBytes} bytes of holes left");
        GC.KeepAlive(keep);
    }

    /// <summary>
    /// Buffers of 32 KB stay below the 85,000 byte limit of the large object heap.
    /// </summary>
    private static void Litter(long bytes)
    {
        for (long made = 0; made < bytes; made += 32 * 1024) _ = new byte[32 * 1024];
    }
}
