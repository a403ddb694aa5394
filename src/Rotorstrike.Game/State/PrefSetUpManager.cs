using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Diagnostics;
using Rotorstrike.Engine.Storage;

namespace Rotorstrike.Game.State;

/// <summary>Seeds the timer keys on the very first start of the game; afterwards only mends missing ones.</summary>
public sealed class PrefSetUpManager : Behaviour
{
    /// <summary>The first-run moment every plain timer key is seeded with.</summary>
    public DateTime nextTime;

    protected override void OnCreated() => nextTime = Seed(Host.Prefs, Host.Log) ?? nextTime;

    /// <summary>
    /// Writes the timer keys if this is the first run, all in one commit with "FirstTimes" so a kill
    /// leaves either none or all of them; returns the first-run moment, or null. A store that has
    /// "FirstTimes" but lacks timer keys (written by an older game one key at a time) gets the
    /// missing ones set to now.
    /// </summary>
    public static DateTime? Seed(PrefsStore prefs, Log log)
    {
        if (prefs.GetInt(PrefKeys.FirstTimes) > 0)
        {
            Repair(prefs, log);
            return null;
        }
        var now = DateTime.Now;
        using (prefs.Batch())
        {
            prefs.SetInt(PrefKeys.FirstTimes, 1);
            var text = DateTimeText.Write(now);
            foreach (var key in PrefKeys.FirstRunTimers) prefs.SetString(key, text);
            foreach (var (key, hours) in PrefKeys.FirstRunBonuses) prefs.SetString(key, DateTimeText.Write(DateTime.Now.AddHours(hours)));
        }
        return now;
    }

    private static void Repair(PrefsStore prefs, Log log)
    {
        List<string>? missing = null;
        foreach (var key in PrefKeys.FirstRunTimers)
            if (!prefs.HasKey(key)) (missing ??= []).Add(key);
        foreach (var (key, _) in PrefKeys.FirstRunBonuses)
            if (!prefs.HasKey(key)) (missing ??= []).Add(key);
        if (missing == null) return;
        var text = DateTimeText.Write(DateTime.Now);
        using (prefs.Batch())
            foreach (var key in missing) prefs.SetString(key, text);
        log.Warning($"prefs: the first-run timer keys {string.Join(", ", missing)} were missing; set them to now");
    }
}
