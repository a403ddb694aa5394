/*
 * Covers what PrefSetUpManager.Seed writes into a new store and the text form DateTimeText uses
 * for times. Stores live in memory, so nothing reaches the disk. Tests that switch CurrentCulture
 * put the old one back in a finally block, because later code on the thread would otherwise run
 * under it.
 */
using System.Globalization;
using Rotorstrike.Engine.Storage;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.State;

public class FirstRunTests
{
    private readonly Engine.Diagnostics.Log Log = new(echoToConsole: false);

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void First_run_writes_the_thirteen_timer_keys_once_in_the_fixed_form(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // ar-SA and th-TH use non-Gregorian calendars by default and de-DE separates dates
            // with dots, so formatting by the current culture would change the year or the
            // separators.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            using var prefs = PrefsStore.InMemory();
            // The stored text has whole seconds, so a time read back can be up to a second earlier
            // than the moment it was taken.
            var before = DateTime.Now.AddSeconds(-1);
            Assert.NotNull(PrefSetUpManager.Seed(prefs, Log));
            var keys = PrefKeys.FirstRunTimers.Concat(PrefKeys.FirstRunBonuses.Select(b => b.Key)).ToArray();
            Assert.Equal(13, keys.Length);
            foreach (var key in keys)
                Assert.Matches(@"^\d\d/\d\d/\d{4} \d\d:\d\d:\d\d$", prefs.GetString(key));
            Assert.True(DateTimeText.TryRead(prefs.GetString(PrefKeys.CurrentLive), out var t));
            Assert.InRange(t, before, DateTime.Now.AddSeconds(1));
            Assert.True(DateTimeText.TryRead(prefs.GetString(PrefKeys.Bonus4NextTime), out var b4));
            // Bonus 4 falls due 72 hours after the seeding time; the margin of 0.01 hours is 36
            // seconds.
            Assert.InRange((b4 - t).TotalHours, 71.99, 72.01);

            // A marker that a second seeding would overwrite. Null from Seed means it found the
            // first run already done.
            prefs.SetString(PrefKeys.CurrentLive, "untouched");
            Assert.Null(PrefSetUpManager.Seed(prefs, Log));
            Assert.Equal("untouched", prefs.GetString(PrefKeys.CurrentLive));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Date_time_text_is_month_first_and_culture_free()
    {
        // Day and month are both at most 12, so a day-first reader would return 3 September
        // without failing.
        var t = new DateTime(2027, 3, 9, 17, 5, 0);
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Assert.Equal("03/09/2027 17:05:00", DateTimeText.Write(t));
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.True(DateTimeText.TryRead("03/09/2027 17:05:00", out var back));
            Assert.Equal(t, back);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("09.03.2027 17:05")]
    [InlineData("garbage")]
    public void Missing_or_damaged_time_reads_as_now_and_is_logged_once(string stored)
    {
        SharedValues.ResetAll();
        using var prefs = PrefsStore.InMemory();
        using var log = new Engine.Diagnostics.Log(echoToConsole: false);
        // The empty row stores nothing and so covers a missing key; the others store text that
        // can't be read.
        if (stored.Length > 0) prefs.SetString("FreeLootNextTime", stored);
        var a = DateTimeText.ReadOrNow(prefs, "FreeLootNextTime", log);
        DateTimeText.ReadOrNow(prefs, "FreeLootNextTime", log);
        Assert.InRange(a, DateTime.Now.AddSeconds(-5), DateTime.Now.AddSeconds(1));
        Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Error));
    }
}
