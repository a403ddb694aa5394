using System.Runtime.InteropServices;

namespace Rotorstrike.Bench;

/// <summary>
/// The process's peak resident memory so far (the kernel's high-water mark), read without
/// allocating, so it can be taken on every frame of the mission and stop at its last one.
/// </summary>
internal static partial class PeakResident
{
    private const int Self = 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public long MaxResidentKilobytes;
        public long Rest0, Rest1, Rest2, Rest3, Rest4, Rest5, Rest6, Rest7, Rest8, Rest9, Rest10, Rest11, Rest12;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetUsage(int who, out Usage usage);

    public static long Bytes => GetUsage(Self, out var usage) == 0 ? usage.MaxResidentKilobytes * 1024 : 0;
}
