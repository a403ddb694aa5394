/*
 * Works out when reminders fall due from a reference time held in the preferences, and logs the
 * result. GetTimeNSetNotification has to run first: it loads or restarts the reference in the
 * static lasttime and currentTime, from which checkNotificationTime steps forward and stores the
 * new reference. LogSchedule refreshes the same state but only reports the next due time. The
 * reminder's text is picked by a separate stored index, which GoToNextNotification advances.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Rewards;

/// <summary>
/// The reminders' material and the arithmetic of their schedule, which repeats every
/// <see cref="duration"/> hours from the stored reference time. The desktop has no push service:
/// the schedule is computed and logged, and posted only through a desktop notifier when one exists.
/// </summary>
public sealed class NotificationController : Behaviour
{
    public const string keyy = PrefKeys.NotificationTime;

    public static NotificationController? instance;
    public static DateTime lasttime;
    public static DateTime currentTime;

    public List<string> LocalNotifications = new();
    public List<NotificationRewardType> RewardTypeList = new();
    public List<int> RewardCoins = new();
    public int duration = 48;
    public string PushAppID = "";
    public string GoogleProjectID = "";
    public int NotificationIndex;
    public DateTime nextTime;
    public int NoOfNotificationsToSet;
    public int TotalNotivationsCount = 1;

    /// <summary>The clock the schedule reads; tests set it.</summary>
    public Func<DateTime> Now = () => DateTime.Now;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnFirstFrame() => Host.Log.Info("-------------- DateNow=" + DateTimeText.Write(Now()));

    public void GoToNextNotification()
    {
        NotificationIndex += 1;
        // Wraps past the last text: with three texts, 2 is followed by 0. An empty list also gives
        // 0.
        if (NotificationIndex > LocalNotifications.Count - 1) NotificationIndex = 0;
        Host.Prefs.SetInt(PrefKeys.LastUsedNotificationID, NotificationIndex);
    }

    public void GetTimeNSetNotification()
    {
        var prefs = Host.Prefs;
        if (!prefs.HasKey(PrefKeys.FirstTime))
        {
            Host.Log.Info("--------------- GetTimeNSetNotifications for firstTime");
            prefs.SetString(PrefKeys.FirstTime, "false");
            FreshSchedule();
            prefs.SetString(keyy, DateTimeText.Write(lasttime));
            return;
        }
        currentTime = Now();
        var reference = DateTimeText.ReadOrNow(prefs, keyy, Host.Log);
        var difference = reference - currentTime;
        double hours = difference.TotalHours;
        // Hours is only the part left after whole days, 4 for a difference of 100 hours; the next
        // line logs the total.
        Host.Log.Info("hours=" + difference.Hours);
        Host.Log.Info("--------GetNSetNotifications diff=" + difference + "::hours=" + hours);
        lasttime = reference;
        // A reference at most one period ahead is kept as read, with NoOfNotificationsToSet
        // unchanged, and one already reached restarts from now. The remainder and division below
        // need a duration above zero.
        if (hours / duration > 1)
        {
            long rounded = (long)Math.Round(hours, MidpointRounding.ToEven);
            // Hours missing to the next full period. With a duration of 48, a total of 5 and a
            // reference 100 hours ahead, extra is 48 - 4 = 44, toSet is 140 / 48 = 2, and lasttime
            // becomes now + 48 * 3 - 44, again 100 hours ahead.
            long extra = rounded % duration != 0 ? duration - rounded % duration : 0;
            Host.Log.Info("extraTime=" + extra);
            long toSet = (duration * (long)TotalNotivationsCount - (long)hours) / duration;
            NoOfNotificationsToSet = (int)Math.Clamp(toSet, 0, TotalNotivationsCount);
            Host.Log.Info("Notification setCount 22222=" + NoOfNotificationsToSet);
            lasttime = currentTime.AddHours(duration * (double)(TotalNotivationsCount - NoOfNotificationsToSet) - extra);
        }
        else if (hours <= 0) FreshSchedule();
    }

    /// <summary>
    /// Moves lasttime on by count periods and stores only the final time: a count of 3 at 48 hours
    /// adds 144. The test comes after the step, so a count of zero or less still moves one period.
    /// </summary>
    public void checkNotificationTime(int count)
    {
        while (true)
        {
            nextTime = lasttime.AddHours(duration);
            Host.Log.Info("------ checkNotificationTime nextTime=" + DateTimeText.Write(nextTime) + ":::hours=" + (nextTime - currentTime).TotalHours);
            lasttime = nextTime;
            if (count - 1 <= 0)
            {
                Host.Prefs.SetString(keyy, DateTimeText.Write(lasttime));
                return;
            }
            count -= 1;
        }
    }

    /// <summary>Time since the stored reference time; zero when none is stored.</summary>
    public static TimeSpan GetFromLastTimer(Engine.Runtime.GameHost host, DateTime now)
    {
        bool has = host.Prefs.HasKey(keyy);
        host.Log.Info("--Has keyy " + (has ? "True" : "False"));
        // Negative while the stored reference lies in the future.
        if (has) return now - DateTimeText.ReadOrNow(host.Prefs, keyy, host.Log);
        host.Log.Info("Not saved time..");
        return TimeSpan.Zero;
    }

    /// <summary>Brings the schedule up to date and logs the next reminder: the desktop has no push service to hand it to.</summary>
    public void LogSchedule()
    {
        GetTimeNSetNotification();
        if (LocalNotifications.Count == 0) return;
        // The stored index may lie beyond the present list, so it is clamped to a valid entry.
        int index = Math.Clamp(Host.Prefs.GetInt(PrefKeys.LastUsedNotificationID, 0), 0, LocalNotifications.Count - 1);
        Host.Log.Info("------ next reminder at " + DateTimeText.Write(lasttime.AddHours(duration)) + ": " + LocalNotifications[index]);
    }

    private void FreshSchedule()
    {
        NoOfNotificationsToSet = TotalNotivationsCount;
        // The clock is read once, so both times are exactly equal.
        lasttime = Now();
        currentTime = lasttime;
    }
}
