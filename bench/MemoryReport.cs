using System.Globalization;

namespace Rotorstrike.Bench;

/// <summary>
/// Where this process's resident memory is at a moment: the managed heap beside the native mappings
/// (libraries, the C heap, anonymous mappings such as the software renderer's buffers), from /proc/self/smaps.
/// </summary>
internal static class MemoryReport
{
    public static void Print(string moment) => Print(moment, Console.Out);

    public static void Print(string moment, TextWriter output)
    {
        var byKind = new Dictionary<string, long>();
        long total = 0;
        if (File.Exists("/proc/self/smaps"))
        {
            string kind = "";
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    kind = KindOf(line);
                    continue;
                }
                if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
                long kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                byKind[kind] = byKind.GetValueOrDefault(kind) + kb;
                total += kb;
            }
        }
        var gc = GC.GetGCMemoryInfo();
        output.WriteLine($"memory at {moment}: resident {total / 1024.0:0.0} MB; managed heap {gc.HeapSizeBytes / 1048576.0:0.0} MB " +
            $"(committed {gc.TotalCommittedBytes / 1048576.0:0.0} MB, live after last GC {(gc.HeapSizeBytes - gc.FragmentedBytes) / 1048576.0:0.0} MB), " +
            $"peak working set {Environment.WorkingSet / 1048576.0:0.0} MB now / {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:0.0} MB peak");
        var rows = new List<KeyValuePair<string, long>>(byKind);
        rows.Sort((a, b) => b.Value.CompareTo(a.Value));
        for (int i = 0; i < rows.Count && i < 14; i++)
            output.WriteLine($"  {rows[i].Value / 1024.0,8:0.0} MB  {rows[i].Key}");
    }

    /// <summary>A mapping's file name (libraries by their own name), or its kind and permissions when it has none.</summary>
    private static string KindOf(string header)
    {
        var parts = header.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        string perms = parts.Length > 1 ? parts[1] : "";
        string path = parts.Length > 5 ? parts[5].Trim() : "";
        if (path.Length == 0) return "anonymous " + perms;
        if (path.StartsWith('[')) return path;
        return Path.GetFileName(path);
    }
}
