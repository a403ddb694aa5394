/*
 * Checks that sets made inside a batch are committed together when the outermost scope is
 * disposed, while the store itself sees them at once. A second, read-only connection counts the
 * committed rows, which shows what has reached the file apart from what the store remembers. Other
 * cases cover allocation, closing the store before its batch, and a store with no file.
 */
using Microsoft.Data.Sqlite;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Storage;

[Collection(AllocationMeasurement.Name)]
public class PrefsStoreBatchTests
{
    /// <summary>What another reader of the file sees: the committed rows only.</summary>
    private static int CommittedRows(string folder)
    {
        // With pooling off, disposing the connection really closes the file, so no idle handle
        // outlives the count or gets in the way of removing the folder.
        using var other = new SqliteConnection($"Data Source={Path.Combine(folder, "prefs.db")};Mode=ReadOnly;Pooling=False");
        other.Open();
        using var count = other.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM prefs";
        return Convert.ToInt32(count.ExecuteScalar());
    }

    [Fact]
    public void A_batch_reaches_the_file_in_one_commit_when_its_outermost_scope_ends()
    {
        using var temp = new TempFolder();
        var errors = new List<string>();
        using var store = PrefsStore.Open(temp.Path, errors.Add);
        using (store.Batch())
        {
            store.SetInt("NoOfEnergies", 7);
            using (store.Batch())
                store.SetInt("unlockLevels", 4);
            // The inner scope joined the outer one: nothing is on disk yet, but the session sees it all.
            Assert.Equal(0, CommittedRows(temp.Path));
            Assert.Equal(4, store.GetInt("unlockLevels"));
            store.SetString("playedTutorial", "1");
        }
        Assert.Equal(3, CommittedRows(temp.Path));
        // With no scope open a set commits by itself, taking the file from three rows to four.
        store.SetInt("after", 1);
        Assert.Equal(4, CommittedRows(temp.Path));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_batch_of_changed_numbers_allocates_nothing()
    {
        using var temp = new TempFolder();
        using var store = PrefsStore.Open(temp.Path);
        // The first batch readies what every later one reuses.
        using (store.Batch())
        {
            store.SetInt("totalMoney", 1);
            store.SetInt("level3stars", 1);
        }
        // This counter covers the current thread only, so the sets must do their work on the
        // calling thread for the figure to mean anything.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 2; i < 20; i++)
        {
            using (store.Batch())
            {
                // Both values differ from the stored ones in each round (200 then 300, 2 then 3
                // then 0), so no set can be skipped as unchanged.
                store.SetInt("totalMoney", i * 100);
                store.SetInt("level3stars", i % 4);
            }
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_store_closed_inside_a_batch_saves_what_was_set()
    {
        using var temp = new TempFolder();
        var store = PrefsStore.Open(temp.Path);
        var batch = store.Batch();
        store.SetInt("totalMoney", 250);
        // The store goes first, with its batch still open: closing must commit the pending value,
        // and the late dispose of the batch must then do no harm.
        store.Dispose();
        batch.Dispose();
        using var reopened = PrefsStore.Open(temp.Path);
        Assert.Equal(250, reopened.GetInt("totalMoney"));
    }

    [Fact]
    public void Batches_work_in_memory_too()
    {
        // Any reported error fails the test at once.
        using var store = PrefsStore.InMemory(e => Assert.Fail(e));
        using (store.Batch()) store.SetInt("a", 1);
        Assert.Equal(1, store.GetInt("a"));
    }
}
