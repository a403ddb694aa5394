/*
 * Checks what the preferences file holds across closing, damage and failed writes. The tests open
 * a store on a temporary folder, change it, and open it again to see what was really saved,
 * collecting reported errors in a list. MakeDamagedFile prepares three kinds of broken database,
 * and in each case the store must set the old file aside unchanged and start empty. Numbers
 * already known to the store must also be written without allocating.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Storage;

[Collection(AllocationMeasurement.Name)]
public class PrefsStoreFileTests
{
    /// <summary>
    /// Garbage isn't a database at all, Truncated lacks its second half, and FreeList is broken
    /// only in pages that hold no rows.
    /// </summary>
    public enum Damage { Garbage, Truncated, FreeList }

    /// <summary>
    /// The group captures the local time of the move, which the damage test parses back.
    /// </summary>
    private static readonly Regex MovedName = new(@"^prefs\.db\.damaged-(\d{8}-\d{6})$");

    [Fact]
    public void Values_survive_closing_and_reopening()
    {
        using var temp = new TempFolder();
        // A folder that doesn't exist yet: opening must create it.
        string folder = Path.Combine(temp.Path, "nested", "data");
        var errors = new List<string>();

        using (var store = PrefsStore.Open(folder, errors.Add))
        {
            // The samples store an int under this same key, so the reopened file must show the new
            // type as well as the new value.
            store.SetString("unlockLevels", "overwritten below with another type");
            PrefSamples.Store(store);
        }
        using (var reopened = PrefsStore.Open(folder, errors.Add))
            PrefSamples.AssertStored(reopened);

        Assert.Empty(errors);
        Assert.True(File.Exists(Path.Combine(folder, "prefs.db")));
    }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.FreeList)]
    public void A_damaged_file_is_moved_aside_and_a_fresh_store_is_used(Damage damage)
    {
        using var temp = new TempFolder();
        string path = Path.Combine(temp.Path, "prefs.db");
        MakeDamagedFile(path, damage);
        // Kept from before the open, to prove later that the moved file is the damaged one, byte
        // for byte.
        byte[] damagedBytes = File.ReadAllBytes(path);
        var errors = new List<string>();

        // The file name holds whole seconds only: a move at 12:00:05.7 is stamped 12:00:05, which
        // would fall before an exact start time. One second of slack covers that.
        var before = DateTime.Now.AddSeconds(-1);
        using (var store = PrefsStore.Open(temp.Path, errors.Add))
        {
            var after = DateTime.Now;
            Assert.Empty(store.All());

            string moved = Assert.Single(Directory.GetFiles(temp.Path), f => MovedName.IsMatch(Path.GetFileName(f)));
            var match = MovedName.Match(Path.GetFileName(moved));
            var stamp = DateTime.ParseExact(match.Groups[1].Value, "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            Assert.InRange(stamp, before, after);
            Assert.Equal(damagedBytes, File.ReadAllBytes(moved));

            string error = Assert.Single(errors);
            // The one message must name the moved file, so that a reader of the log can find it.
            Assert.Contains(Path.GetFileName(moved), error, StringComparison.Ordinal);

            store.SetInt("afterDamage", 9);
        }

        // The second open must find a sound file: no new error, and the value written after the
        // damage still there.
        errors.Clear();
        using (var reopened = PrefsStore.Open(temp.Path, errors.Add))
            Assert.Equal(9, reopened.GetInt("afterDamage"));
        Assert.Empty(errors);
    }

    [Fact]
    public void Changed_numbers_are_written_to_the_file_without_allocating()
    {
        using var temp = new TempFolder();
        using (var store = PrefsStore.Open(temp.Path))
        {
            // The first write of a key keeps its name ready; the game then writes mid-play.
            store.SetInt("unlockLevels", 1);
            store.SetFloat("volume", 0.5f);
            // Every pass changes both values, so each set is a real write. The last one, i = 20,
            // leaves 20 and 20 / 40 = 0.5, which are checked after reopening.
            Assert.Equal(0, Allocations.During(() =>
            {
                for (int i = 2; i <= 20; i++)
                {
                    store.SetInt("unlockLevels", i);
                    store.SetFloat("volume", i / 40f);
                }
            }));
        }
        using var reopened = PrefsStore.Open(temp.Path);
        Assert.Equal(20, reopened.GetInt("unlockLevels"));
        Assert.Equal(0.5f, reopened.GetFloat("volume"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_the_value_kept_for_the_session()
    {
        using var temp = new TempFolder();
        var errors = new List<string>();
        using var store = PrefsStore.Open(temp.Path, errors.Add);
        store.SetInt("before", 1);

        // Another writer breaking the file under the store makes every later write fail.
        using (var other = new SqliteConnection($"Data Source={Path.Combine(temp.Path, "prefs.db")};Pooling=False"))
        {
            other.Open();
            using var drop = other.CreateCommand();
            drop.CommandText = "DROP TABLE prefs";
            drop.ExecuteNonQuery();
        }
        store.SetInt("after", 2);

        // Only the set made after the table was dropped is reported; the message quotes its key.
        string error = Assert.Single(errors);
        Assert.Contains("\"after\"", error, StringComparison.Ordinal);
        Assert.Equal(2, store.GetInt("after"));
        // The earlier value's row is gone from the file too, so this answer comes from memory.
        Assert.Equal(1, store.GetInt("before"));
    }

    /// <summary>
    /// Leaves a closed file at the path, damaged in the chosen way. The folder must exist already,
    /// and the fixed random seed makes the damage the same on every run.
    /// </summary>
    private static void MakeDamagedFile(string path, Damage damage)
    {
        if (damage == Damage.Garbage)
        {
            var garbage = new byte[8192];
            new Random(1234).NextBytes(garbage);
            File.WriteAllBytes(path, garbage);
            return;
        }

        // A real store spread over many pages.
        using (var store = PrefsStore.Open(Path.GetDirectoryName(path)!, _ => { }))
        {
            // 400 rows of 100 characters come to at least 40,000 characters, enough to fill many
            // pages.
            for (int i = 0; i < 400; i++)
                store.SetString($"key{i}", new string((char)('a' + i % 26), 100));
        }

        if (damage == Damage.Truncated)
        {
            // Cut in half, as an interrupted copy would leave it.
            using var file = new FileStream(path, FileMode.Open);
            file.SetLength(file.Length / 2);
            return;
        }

        // Every row deleted, so all pages are on the free list; then the list's first page is scrambled.
        // Reading the rows still works: only the integrity check sees this.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var delete = connection.CreateCommand();
            delete.CommandText = "DELETE FROM prefs";
            delete.ExecuteNonQuery();
        }
        // Read after the connection has closed, without pooling, so the deletion is in the main
        // file and no open handle overwrites the scrambled bytes.
        byte[] bytes = File.ReadAllBytes(path);
        // In the SQLite header the page size is a big-endian 16-bit number at offset 16, and the
        // first free-list page a big-endian 32-bit number at offset 32.
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(16));
        int freeListTrunk = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(32));
        // Zero would mean an empty free list, leaving nothing to scramble and making the offset
        // below negative.
        Assert.NotEqual(0, freeListTrunk);
        // Pages are numbered from 1, so with 4096-byte pages, page 5 starts at 4 * 4096 = 16384.
        new Random(1234).NextBytes(bytes.AsSpan((freeListTrunk - 1) * pageSize, pageSize));
        File.WriteAllBytes(path, bytes);
    }
}
