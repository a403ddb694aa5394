/*
 * Checks that a data folder can be held by one lock at a time, with null from TryTake meaning that
 * it is already held. Disposing a lock frees its folder, and a folder that can't be written still
 * yields a lock object unless another holder is present.
 */
using Rotorstrike.Engine.Storage;

namespace Rotorstrike.Engine.Tests.Storage;

public class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_refuses_a_second_lock_until_the_first_is_let_go()
    {
        using var temp = new TempFolder();
        string folder = Path.Combine(temp.Path, "data");
        var first = DataFolderLock.TryTake(folder);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryTake(folder));
        // Another folder is another game.
        using (var other = DataFolderLock.TryTake(Path.Combine(temp.Path, "other"))) Assert.NotNull(other);
        first.Dispose();
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_read_only_folder_is_not_locked_but_a_lock_file_in_it_still_counts()
    {
        using var temp = new TempFolder();
        using (new ReadOnlyFolder(temp.Path))
        using (var unlocked = DataFolderLock.TryTake(temp.Path))
            Assert.NotNull(unlocked);

        // Taken while the folder is writable, so there is a held lock for the read-only attempt
        // below to run into.
        using var held = DataFolderLock.TryTake(temp.Path);
        Assert.NotNull(held);
        using (new ReadOnlyFolder(temp.Path))
            Assert.Null(DataFolderLock.TryTake(temp.Path));
    }
}
