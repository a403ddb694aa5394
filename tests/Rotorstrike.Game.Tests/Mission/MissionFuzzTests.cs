/*
 * Damages a shipped mission in seven ways and checks that reading always ends in a mission or in a
 * ContentException naming the file. Mutate makes one damaged text from a seeded generator,
 * ReadBounded parses it on a separate thread and reports time, allocation and result as an
 * Outcome, and the main test judges that and tallies refusals by kind. Two further tests cover the
 * undamaged text and spoiled bytes on disk.
 */
using System.Text;
using Rotorstrike.Game.Mission;
using Rotorstrike.Tests;

namespace Rotorstrike.Game.Tests.Mission;

/// <summary>
/// Seeded mutations of a shipped mission: every one is read, within a time and memory bound, into a
/// mission or a clear error naming the file, never an unexpected exception or a hang.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public class MissionFuzzTests
{
    private const int Mutations = 400;
    private const int TimeoutMs = 10_000;
    /// <summary>
    /// 64 MiB, compared with the total bytes allocated during a read, not with the memory held at
    /// its end.
    /// </summary>
    private const long MemoryBound = 64L << 20;
    private const string FileName = "missions/Fuzzed.json";

    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "missions", "Level1.json"));

    /// <summary>
    /// Values put in place of a number: some overflow a float or an int (2147483648 is one past the
    /// largest int), some are not JSON at all, such as NaN, and others are valid JSON of the wrong
    /// type or length.
    /// </summary>
    private static readonly string[] OddValues =
    [
        "1e39", "-1e39", "3e38", "-3e38", "1e308", "1e-50", "99999999999999999999", "-0", "NaN", "Infinity", "-Infinity",
        "\"12\"", "\"\\ud800\"", "\"x\\udc00\"", "true", "null", "{}", "[]", "[1, 2]", "[1e5, 0, 0]", "[0, 0, 0, 0]", "2147483648", "-2147483649", "0.0000001",
    ];

    [Fact]
    public void Mutated_missions_end_in_a_mission_or_an_error_naming_the_file()
    {
        var refusedByKind = new Dictionary<string, int>();
        int accepted = 0;
        for (int seed = 0; seed < Mutations; seed++)
        {
            // A fresh generator per seed makes each case independent of the others, so the seed in
            // a failure message is enough to repeat it.
            var (kind, text) = Mutate(new Random(seed));
            var outcome = ReadBounded(text);
            // Checked first, because the other fields mean nothing while the reader is still
            // running.
            Assert.True(outcome.Finished, $"seed {seed} ({kind}) did not finish within {TimeoutMs} ms");
            Assert.True(outcome.Allocated < MemoryBound, $"seed {seed} ({kind}) allocated {outcome.Allocated >> 20} MB");
            if (outcome.Failure is ContentException content)
            {
                Assert.True(content.Message.Contains(FileName, StringComparison.Ordinal), $"seed {seed} ({kind}): {content.Message}");
                refusedByKind[kind] = refusedByKind.GetValueOrDefault(kind) + 1;
            }
            else if (outcome.Failure != null)
                Assert.Fail($"seed {seed} ({kind}) threw {outcome.Failure.GetType().Name}: {outcome.Failure.Message}");
            else
            {
                Assert.NotNull(outcome.Mission);
                accepted++;
            }
        }
        // Every kind of mutation was met with at least one refusal, and some harmless ones still read.
        Assert.Equal(7, refusedByKind.Count);
        // At least one mutation must still read, and at most 200 of the 400, so neither a reader
        // that refuses everything nor one that accepts nearly everything passes.
        Assert.InRange(accepted, 1, Mutations / 2);
    }

    [Fact]
    public void The_unmutated_mission_reads()
    {
        var outcome = ReadBounded(Shipped);
        Assert.Null(outcome.Failure);
        Assert.Equal(3, outcome.Mission!.Areas.Count);
    }

    [Fact]
    public void Bytes_that_are_not_UTF8_end_in_an_error_naming_the_file()
    {
        var folder = Directory.CreateTempSubdirectory("rs-fuzz-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "missions"));
            // The fixed seed spoils the same 20 bytes on each run.
            var random = new Random(7);
            for (int i = 0; i < 20; i++)
            {
                var bytes = Encoding.UTF8.GetBytes(Shipped);
                // Bytes from 0x80 to 0xFF lie outside ASCII and are valid in UTF-8 only as part of
                // a multi-byte sequence.
                bytes[random.Next(bytes.Length)] = (byte)random.Next(0x80, 0x100);
                File.WriteAllBytes(MissionFile.PathFor(folder, "Level1"), bytes);
                // Just ContentException is caught, so any other type escapes and fails the test.
                try
                {
                    MissionFile.Load(folder, "Level1");
                }
                catch (ContentException e)
                {
                    Assert.Contains(MissionFile.PathFor(folder, "Level1"), e.Message);
                }
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Once Finished is true, a refused text leaves Failure set and Mission null, and an accepted
    /// one the reverse.
    /// </summary>
    private readonly record struct Outcome(bool Finished, long Allocated, MissionData? Mission, Exception? Failure);

    /// <summary>Reads on a thread of its own, so a hang is a failed wait and the bytes counted are the reader's alone.</summary>
    private static Outcome ReadBounded(string text)
    {
        MissionData? mission = null;
        Exception? failure = null;
        long allocated = 0;
        // The thread gets a 1 MiB stack, so deep nesting is read with limited room for recursion,
        // and runs in the background, so a hung read cannot keep the test process alive.
        var reader = new Thread(() =>
        {
            // This counter belongs to the calling thread, so it has to be read inside the reader
            // thread, before and after the parse.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                mission = MissionFile.Parse(text, FileName);
            }
            catch (Exception e)
            {
                // An exception left unhandled on this thread would end the whole process, so it is
                // carried back to the caller.
                failure = e;
            }
            // Placed after the catch so that refused texts are measured too.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }, maxStackSize: 1 << 20)
        { IsBackground = true };
        reader.Start();
        bool finished = reader.Join(TimeoutMs);
        return new Outcome(finished, allocated, mission, failure);
    }

    private static (string Kind, string Text) Mutate(Random random)
    {
        string s = Shipped;
        // The upper bound is exclusive, giving 0 to 6, with 6 falling to the default case. A new
        // kind needs this number raised, and the count of kinds the test expects with it.
        switch (random.Next(7))
        {
            case 0:
                // The length is always below the full one, so at least one character is lost.
                return ("truncated", s[..random.Next(s.Length)]);
            case 1:
                return ("odd value", ReplaceValue(s, random, OddValues[random.Next(OddValues.Length)]));
            case 2:
                // Exponents run from 5 to 399, from merely too far away to beyond even a double,
                // with either sign.
                return ("huge number", ReplaceValue(s, random, (random.NextDouble() < 0.5 ? "-" : "") + "1e" + random.Next(5, 400)));
            case 3:
            {
                // Text that is not valid Unicode: a lone surrogate as an escape or as the character itself.
                int at = Quote(s, random);
                string bad = random.Next(2) == 0 ? "\\ud83d" : "\ud83d";
                // Inserted right after a quote. After an opening quote it lands inside the string,
                // after a closing one it is stray text between tokens.
                return ("invalid text", s.Insert(at + 1, bad));
            }
            case 4:
            {
                // A depth of 3 would give [[[1]]]; the range goes up to 2999.
                int depth = random.Next(10, 3000);
                return ("deep nesting", ReplaceValue(s, random, new string('[', depth) + "1" + new string(']', depth)));
            }
            case 5:
            {
                int at = random.Next(s.Length);
                // The 11 must match the number of characters in the literal.
                char c = "{}[],:\"0-e."[random.Next(11)];
                return ("stray character", random.Next(2) == 0 ? s.Insert(at, c.ToString()) : s.Remove(at, 1));
            }
            default:
            {
                // A list far longer than any mission needs.
                int count = random.Next(200, 50_000);
                var items = string.Join(",", Enumerable.Repeat("[1, 2, 3]", count));
                return ("long list", ReplaceValue(s, random, "[" + items + "]"));
            }
        }
    }

    /// <summary>Replaces one number of the document (chosen at random) with <paramref name="value"/>.</summary>
    private static string ReplaceValue(string s, Random random, string value)
    {
        // Collects the position and length of each number, then swaps one. In "[12, -3.5]" it
        // finds (1, 2) and (5, 4); choosing the second with "null" gives "[12, null]".
        var numbers = new List<(int Start, int Length)>();
        for (int i = 0; i < s.Length; i++)
        {
            // A number may not start right after a letter, digit or point, which keeps digits in
            // names such as "Level1" from being taken.
            if (!(char.IsDigit(s[i]) || s[i] == '-') || (i > 0 && (char.IsLetterOrDigit(s[i - 1]) || s[i - 1] == '.'))) continue;
            int end = i;
            while (end < s.Length && (char.IsDigit(s[end]) || s[end] is '.' or '-' or 'e')) end++;
            numbers.Add((i, end - i));
            i = end;
        }
        // Needs a text with at least one number; an empty list would make this index throw.
        var (start, length) = numbers[random.Next(numbers.Count)];
        return s[..start] + value + s[(start + length)..];
    }

    /// <summary>A quote at or after a random place (the first one when there is none after it).</summary>
    private static int Quote(string s, Random random)
    {
        int at = s.IndexOf('"', random.Next(s.Length));
        return at >= 0 ? at : s.IndexOf('"');
    }
}
