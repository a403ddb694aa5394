using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Storage;

namespace Rotorstrike.Game.State;

/// <summary>Seeds the timer keys on the very first start of the game; does nothing afterwards.</summary>
public sealed class PrefSetUpManager : Behaviour
{
    /// <summary>The first-run moment every plain timer key is seeded with.</summary>
    public DateTime nextTime;

    protected override void OnCreated() => nextTime = Seed(Host.Prefs) ?? nextTime;

    /// <summary>Writes the timer keys if this is the first run; returns the first-run moment, or null.</summary>
    public static DateTime? Seed(PrefsStore prefs)
    {
        if (prefs.GetInt(PrefKeys.FirstTimes) > 0) return null;
        prefs.SetInt(PrefKeys.FirstTimes, 1);
        var now = DateTime.Now;
        var text = DateTimeText.Write(now);
        foreach (var key in PrefKeys.FirstRunTimers) prefs.SetString(key, text);
        foreach (var (key, hours) in PrefKeys.FirstRunBonuses) prefs.SetString(key, DateTimeText.Write(DateTime.Now.AddHours(hours)));
        return now;
    }
}
