/*
 * Checks the two ways a store is used without writing: Open on a folder that refuses writes, and
 * OpenReadOnly beside a running store or where no store exists. Sets on such a store change only
 * its own session, so the tests compare file names, bytes or a later reading to show that the disk
 * was left alone. ReadOnlyFolder keeps the folder unwritable just for the length of its scope.
 */
using Rotorstrike.Engine.Storage;

namespace Rotorstrike.Engine.Tests.Storage;

public class PrefsStoreReadOnlyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_read_only_folder_is_read_says_once_that_nothing_is_saved_and_is_left_unchanged(bool readerLeftSideFiles)
    {
        using var temp = new TempFolder();
        // The store is closed before the folder is made read-only, so the samples are already in
        // the main file.
        using (var store = PrefsStore.Open(temp.Path))
            PrefSamples.Store(store);
        // A reader leaves the WAL's side files; with them SQLite would open the file quietly for reading only.
        if (readerLeftSideFiles) PrefsStore.OpenReadOnly(temp.Path).Dispose();
        // Names and bytes are recorded after the optional reader has come and gone, so its side
        // files count as part of the starting state.
        var names = Directory.GetFiles(temp.Path).Select(f => Path.GetFileName(f)).Order().ToArray();
        var bytes = File.ReadAllBytes(Path.Combine(temp.Path, "prefs.db"));
        var errors = new List<string>();
        using (new ReadOnlyFolder(temp.Path))
        {
            using var store = PrefsStore.Open(temp.Path, errors.Add);
            Assert.True(store.IsReadOnly);
            PrefSamples.AssertStored(store);
            // The stored sample is 2, so this is a real change that would have to be saved; the
            // next set repeats its stored value.
            store.SetInt("unlockLevels", 99);
            store.SetString("IsRated", "true");
            // The session goes on with the change; it is not an error each time.
            Assert.Equal(99, store.GetInt("unlockLevels"));
            // One message covers opening, reading and both sets.
            string said = Assert.Single(errors);
            Assert.Contains("will not be saved", said);
        }
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(temp.Path, "prefs.db")));
        Assert.Equal(names, Directory.GetFiles(temp.Path).Select(f => Path.GetFileName(f)).Order().ToArray());
        // The database alone makes one file, and the two WAL side files make three; this confirms
        // that each case really began in the state it is meant to test.
        Assert.Equal(readerLeftSideFiles ? 3 : 1, names.Length);
    }

    [Fact]
    public void Reading_only_sees_what_a_running_store_has_saved_without_blocking_it()
    {
        using var temp = new TempFolder();
        using var running = PrefsStore.Open(temp.Path);
        running.SetInt("unlockLevels", 5);
        using (var reader = PrefsStore.OpenReadOnly(temp.Path))
        {
            Assert.Equal(5, reader.GetInt("unlockLevels"));
            // Written while the reader is open: the reader must not hold a lock that stops it.
            running.SetInt("unlockLevels", 6);
            reader.SetInt("unlockLevels", 1);
        }
        running.SetInt("totalMoney", 10);
        using var again = PrefsStore.OpenReadOnly(temp.Path);
        // The result is 6 and not 1, so the running store's write went through and the reader's
        // own set never reached the file.
        Assert.Equal(6, again.GetInt("unlockLevels"));
        Assert.Equal(10, again.GetInt("totalMoney"));
    }

    [Fact]
    public void Reading_only_a_folder_without_a_store_creates_nothing()
    {
        using var temp = new TempFolder();
        string folder = Path.Combine(temp.Path, "never-played");
        using var store = PrefsStore.OpenReadOnly(folder, e => Assert.Fail(e));
        Assert.Empty(store.All());
        // Opening only to read must not create the folder, unlike Open, and an absent store is not
        // reported as an error.
        Assert.False(Directory.Exists(folder));
    }
}
