using System.Globalization;
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Engine.Storage;

namespace Rotorstrike.Game.State;

/// <summary>
/// The one text form of every stored point in time, e.g. "03/09/2027 17:05:00" (month first),
/// written and read with the invariant culture so a save moves between languages unchanged.
/// </summary>
public static class DateTimeText
{
    public const string Format = "MM/dd/yyyy HH:mm:ss";

    private static readonly HashSet<string> ReportedKeys = new();

    public static string Write(DateTime localTime) => localTime.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime localTime)
        => DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out localTime);

    /// <summary>
    /// Reads a stored time; a missing or damaged value reads as now, reported once per key,
    /// because only damaged data produces it and the game must go on.
    /// </summary>
    public static DateTime ReadOrNow(PrefsStore prefs, string key, Log log)
    {
        var text = prefs.GetString(key);
        if (TryRead(text, out var t)) return t;
        lock (ReportedKeys)
        {
            if (ReportedKeys.Add(key))
                log.Error($"------ stored time '{key}' is {(text.Length == 0 ? "missing" : $"not a time ('{text}')")}; using now");
        }
        return DateTime.Now;
    }

    internal static void ResetReports()
    {
        lock (ReportedKeys) ReportedKeys.Clear();
    }
}
