/*
 * Checks how NotificationController goes through its reminder texts and keeps the reference time
 * from which the 48-hour reminders are counted. Where the result depends on the clock, the tests
 * set Now or pass a fixed noon, then compare the static lasttime or the text stored in the
 * preferences. Because lasttime is static it outlives a fixture, so a test that relies on its
 * starting value sets it first.
 */
using Rotorstrike.Game.Rewards;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Ads;

public sealed class NotificationScheduleTests
{
    private static readonly DateTime Noon = new(2026, 12, 25, 12, 0, 0);

    [Fact]
    public void The_reminders_are_used_in_turn_and_the_turn_is_stored()
    {
        using var f = new AdsFixture();
        f.Settle();
        var reminders = NotificationController.instance!;
        reminders.LocalNotifications = ["a", "b", "c"];
        var seen = new List<(int, int)>();
        for (int i = 0; i < 4; i++)
        {
            reminders.GoToNextNotification();
            seen.Add((reminders.NotificationIndex, f.Host.Prefs.GetInt(PrefKeys.LastUsedNotificationID, -1)));
        }
        // With three texts the index goes 1, 2, back to 0 and on to 1; the second number of each
        // pair is the stored copy, which keeps up at each step.
        Assert.Equal([(1, 1), (2, 2), (0, 0), (1, 1)], seen);
    }

    [Fact]
    public void Three_intervals_of_forty_eight_hours_move_the_reference_by_a_hundred_and_forty_four_and_store_it_once()
    {
        using var f = new AdsFixture();
        f.Settle();
        var reminders = NotificationController.instance!;
        reminders.Now = () => Noon;
        NotificationController.lasttime = Noon;
        int writes = 0;
        string? before = f.Host.Prefs.HasKey(PrefKeys.NotificationTime) ? f.Host.Prefs.GetString(PrefKeys.NotificationTime) : null;
        reminders.checkNotificationTime(3);
        writes += f.Host.Prefs.GetString(PrefKeys.NotificationTime) != before ? 1 : 0;
        Assert.Equal(Noon.AddHours(144), NotificationController.lasttime);
        Assert.Equal(DateTimeText.Write(Noon.AddHours(144)), f.Host.Prefs.GetString(PrefKeys.NotificationTime));
        // One log line for each of the three 48-hour steps, while the stored text holds the final
        // sum, 3 x 48 = 144 hours.
        Assert.Equal(3, f.Log.Recent.Count(l => l.Text.StartsWith("------ checkNotificationTime nextTime=")));
        Assert.Equal(1, writes);
    }

    [Fact]
    public void Without_a_stored_reference_the_time_since_it_is_zero()
    {
        // The host is fresh and Settle is left out, so no reference time is stored when the first
        // call asks for one.
        using var f = new AdsFixture();
        Assert.Equal(TimeSpan.Zero, NotificationController.GetFromLastTimer(f.Host, Noon));
        Assert.True(f.Log.Contains("Not saved time.."));
        f.Host.Prefs.SetString(PrefKeys.NotificationTime, DateTimeText.Write(Noon.AddHours(-5)));
        Assert.Equal(TimeSpan.FromHours(5), NotificationController.GetFromLastTimer(f.Host, Noon));
    }

    /// <summary>
    /// A reference 10 hours in the past gives one reminder to set and moves lasttime to now. One 30
    /// hours ahead is kept and leaves the count alone. One 100 hours ahead gives a count of 0 and a
    /// lasttime 4 hours ahead, which is 100 less two intervals of 48.
    /// </summary>
    [Theory]
    [InlineData(-10.0, 1, 0.0)]
    [InlineData(30.0, null, 30.0)]
    [InlineData(100.0, 0, 4.0)]
    public void The_schedule_is_brought_up_to_date_from_the_stored_reference(double referenceHoursAhead, int? toSet, double lastHoursAhead)
    {
        using var f = new AdsFixture();
        f.Settle();
        var reminders = NotificationController.instance!;
        reminders.Now = () => Noon;
        // A count that the cases below don't expect as a result, so a null toSet can mean that the
        // count was left untouched.
        reminders.NoOfNotificationsToSet = -1;
        f.Host.Prefs.SetString(PrefKeys.FirstTime, "false");
        f.Host.Prefs.SetString(PrefKeys.NotificationTime, DateTimeText.Write(Noon.AddHours(referenceHoursAhead)));
        reminders.GetTimeNSetNotification();
        Assert.Equal(toSet ?? -1, reminders.NoOfNotificationsToSet);
        Assert.Equal(Noon.AddHours(lastHoursAhead), NotificationController.lasttime);
    }

    [Fact]
    public void The_first_schedule_stores_its_reference_and_a_later_one_logs_the_next_reminder()
    {
        using var f = new AdsFixture();
        f.Settle();
        var reminders = NotificationController.instance!;
        reminders.Now = () => Noon;
        reminders.LogSchedule();
        Assert.Equal("false", f.Host.Prefs.GetString(PrefKeys.FirstTime));
        Assert.Equal(DateTimeText.Write(Noon), f.Host.Prefs.GetString(PrefKeys.NotificationTime));
        Assert.True(f.Log.Contains("------ next reminder at " + DateTimeText.Write(Noon.AddHours(48))));
    }
}
