using System.Globalization;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Rewards;

/// <summary>
/// A countdown bound to one stored due time. Its label shows the time left ("05:09", "2 Days");
/// once due, the refresh pays the timed energy refill, overdue periods included, and (when set)
/// starts the next period. It tells the components beside it that listen (<see cref="ITimerListener"/>).
/// </summary>
public sealed class SubTimer : Behaviour
{
    public const string EnergyLabel = "energy";
    public const int MostPaid = 11;

    public WorldText? timeText, strockTimeTxt;
    public UIText? timeTextGui;
    public string prefString = PrefKeys.CurrentLive;
    public string dicKeyType = EnergyLabel;
    public bool initialized;
    public string emptyText = "";
    public float updateDelay = 1f;
    public string text = "{0}";
    public string[] keys = [EnergyLabel];
    public readonly Dictionary<string, Func<string>> lootWords = new();
    private readonly List<ITimerListener> _listeners = new(2);
    public float lastTime;
    public bool shouldContinuToNextTime = true;
    public int secondsToGo, minuteToGo = 30, hoursToGo;

    protected override void OnCreated()
    {
        if (initialized) return;
        lootWords[dicKeyType] = Label;
        initialized = true;
    }

    protected override void OnFrame()
    {
        float now = (float)Host.Time.RealTime;
        if (updateDelay <= 0f || now < lastTime + updateDelay) return;
        lastTime = now;
        Refresh();
    }

    public void Refresh()
    {
        var texts = new object[keys.Length];
        for (int i = 0; i < keys.Length; i++) texts[i] = lootWords.TryGetValue(keys[i], out var label) ? label() : emptyText;
        var shown = string.Format(CultureInfo.InvariantCulture, text, texts);
        if (timeText != null)
        {
            timeText.Text = shown;
            if (strockTimeTxt != null) strockTimeTxt.Text = shown;
        }
        if (timeTextGui != null) timeTextGui.Text = shown;
    }

    /// <summary>The time left, or, when due, the refill paid and the empty text.</summary>
    private string Label()
    {
        var due = DateTimeText.ReadOrNow(Host.Prefs, prefString, Host.Log);
        var left = due - DateTime.Now;
        if (left > TimeSpan.Zero) return Countdown(left);
        if (!AlreadyPaid())
        {
            using (Host.Prefs.Batch())
            {
                int energy = Host.Prefs.GetInt(PrefKeys.NoOfEnergies);
                Host.Prefs.SetInt(PrefKeys.NoOfEnergies, energy + Refill(-left, minuteToGo));
                if (shouldContinuToNextTime) Host.Prefs.SetString(prefString, DateTimeText.Write(DateTime.Now + Period));
                else Host.Prefs.SetString(PaidKey, Host.Prefs.GetString(prefString));
            }
            Host.Log.Info("Is it happening");
        }
        Tell(static l => l.GainSomethingByTime());
        return emptyText;
    }

    /// <summary>
    /// A timer that waits for a claim keeps its past due time; the refill of that due time is paid
    /// once, not again at every refresh until the claim.
    /// </summary>
    private bool AlreadyPaid()
    {
        if (shouldContinuToNextTime) return false;
        string due = Host.Prefs.GetString(prefString);
        return due.Length > 0 && Host.Prefs.GetString(PaidKey) == due;
    }

    /// <summary>The stored due time whose refill was paid last.</summary>
    public string PaidKey => prefString + "Paid";

    /// <summary>What a refill pays when this long overdue: 2, and 1 more for each whole period, up to 11.</summary>
    public static int Refill(TimeSpan overdue, int periodMinutes)
    {
        if (periodMinutes == 0) return MostPaid;
        return (int)Math.Min(MostPaid, 2 + Math.Floor(overdue.TotalMinutes / periodMinutes));
    }

    /// <summary>"2 Days" from a day on; below that the minutes and seconds, the hours left out.</summary>
    public static string Countdown(TimeSpan left) => left.Days >= 1
        ? left.Days.ToString(CultureInfo.InvariantCulture) + " Days"
        : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Minutes, left.Seconds);

    public void StartNextTime()
    {
        Host.Prefs.SetString(prefString, DateTimeText.Write(DateTime.Now + Period));
        Tell(static l => l.TimeResetUpdateYourStuff());
    }

    private void Tell(Action<ITimerListener> call)
    {
        GameObject.GetComponents(_listeners);
        foreach (var listener in _listeners) call(listener);
        _listeners.Clear();
    }

    private TimeSpan Period => new(hoursToGo, minuteToGo, secondsToGo);
}
