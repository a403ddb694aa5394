/*
 * Drives the menu's two bonus timers, five-minute and daily, from saved due times through payment,
 * alert and claim. Menu writes the due times and the energy to the prefs, then opens the scene;
 * the tests run simulated seconds and read the results back from the prefs, the log and the page.
 * A due timer pays its energy by itself and sets a ready flag, while the claim clears that flag
 * and sets the next due time. Due times are compared with the real clock, although the waiting is
 * done in host time.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Rewards;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;
using Rotorstrike.Game.Tests.Frontend;

namespace Rotorstrike.Game.Tests.Pause;

public sealed class BonusTests
{
    /// <summary>
    /// Far enough ahead that a timer given this time stays undue for the whole test.
    /// </summary>
    private static readonly DateTime Later = DateTime.Now.AddHours(3);

    /// <summary>The menu with both bonus timers due at the given times and energy at 1.</summary>
    private static ScreenFixture Menu(DateTime fiveMinuteDue, DateTime dailyDue)
    {
        // The prefs are written before the scene opens, so the timers start from these values.
        // Energy starts at 1, which is why the tests expect 1 plus the refill.
        var f = new ScreenFixture();
        f.Host.Prefs.SetInt(PrefKeys.NoOfEnergies, 1);
        f.Host.Prefs.SetString(PrefKeys.Bonus5Minute, DateTimeText.Write(fiveMinuteDue));
        f.Host.Prefs.SetString(PrefKeys.Bonus1NextTime, DateTimeText.Write(dailyDue));
        f.Open(BuildList.Menu);
        return f;
    }

    private static BonusPage Page(ScreenFixture f) => f.Host.FindObjectOfType<BonusPage>()!;

    private static GameObject Find(ScreenFixture f, string name) => f.Host.Find(name)!;

    [Fact]
    public void Claiming_a_bonus_that_is_not_ready_changes_nothing()
    {
        using var f = Menu(Later, Later);
        f.Host.RunSeconds(1.5f);
        var page = Page(f);
        string due = f.Host.Prefs.GetString(PrefKeys.Bonus5Minute);
        page.Claim5MinuteBonus();
        page.Claim24HourBonus();
        // One refusal for each of the two claims.
        Assert.Equal(2, f.Host.Log.Recent.Count(l => l.Text == "you Dont Have Bonus Yet"));
        Assert.Equal(due, f.Host.Prefs.GetString(PrefKeys.Bonus5Minute));
        Assert.Equal(0, f.Host.Prefs.GetInt(PrefKeys.Bonus5MinuteReady));
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
        Assert.False(Page(f).readyBadge!.ActiveSelf);
        Assert.DoesNotContain(f.Host.Log.Recent, l => l.Text.StartsWith("Gain Bonus", StringComparison.Ordinal));
        // Three hours ahead: the daily label puts the hours in front, the five-minute one keeps the plain minutes and seconds.
        Assert.Matches(@"^[23]:\d\d:\d\d$", page.bonus24Hour!.timeTextGui!.Text);
        Assert.Matches(@"^\d\d:\d\d$", page.bonus5Minute!.timeTextGui!.Text);
    }

    /// <summary>
    /// The refill is 2 plus the whole periods overdue for the five-minute timer: 7 / 5 gives 1, so
    /// 3.
    /// </summary>
    [Theory]
    // 7 minutes overdue on a 5-minute period: 2 and one whole period more.
    [InlineData("Bonus5Minute", PrefKeys.Bonus5Minute, PrefKeys.Bonus5MinuteReady, 5.0, 3, "Gain Bonus 5 Minute")]
    // The daily timer counts no minutes per period, so a due day pays the most.
    [InlineData("Bonus24Hour", PrefKeys.Bonus1NextTime, PrefKeys.Bonus24HourReady, 24 * 60.0, 11, "Gain Bonus 24 Hour")]
    public void A_due_bonus_pays_its_refill_once_raises_its_alert_and_a_claim_starts_the_next_period(
        string name, string dueKey, string readyKey, double periodMinutes, int paid, string gained)
    {
        var overdue = DateTime.Now.AddMinutes(-7);
        // Only the timer under test is overdue. The other is hours away, so the energy, the badge
        // and the alert can be put down to one timer.
        using var f = Menu(name == "Bonus5Minute" ? overdue : Later, name == "Bonus24Hour" ? overdue : Later);
        f.Host.RunSeconds(1.5f);
        Assert.Equal(1 + paid, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
        Assert.Equal(1, f.Host.Prefs.GetInt(readyKey));
        Assert.True(Page(f).readyBadge!.ActiveSelf);
        var alert = Find(f, name).GetComponent<BonusAlertManager>()!;
        Assert.True(alert.anim!.Enabled);

        // Waiting for the claim, the timer keeps its past due time; its refill is not paid again.
        f.Host.RunSeconds(5f);
        Assert.Equal(1 + paid, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));

        f.Hands.Click(Find(f, "BonusButton"));
        f.Host.RunSeconds(1f);
        f.Hands.Click(Find(f, name + "ClaimButton"));
        f.Host.RunSeconds(1.5f);
        Assert.Contains(f.Host.Log.Recent, l => l.Text == gained);
        Assert.Equal(0, f.Host.Prefs.GetInt(readyKey));
        Assert.False(alert.anim.Enabled);
        Assert.False(Page(f).readyBadge!.ActiveSelf);
        Assert.True(DateTimeText.TryRead(f.Host.Prefs.GetString(dueKey), out var next));
        // The next period is counted from the claim, not from the old due time: five minutes added
        // to a time 7 minutes past would still lie in the past. The remaining time can only shrink
        // after the claim, so the period is the upper limit, and half a minute is allowed for the
        // run.
        Assert.InRange((next - DateTime.Now).TotalMinutes, periodMinutes - 0.5, periodMinutes);
        // The claim itself adds no energy; the refill was paid when the timer came due.
        Assert.Equal(1 + paid, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
    }

    [Fact]
    public void A_raised_alert_is_still_raised_on_the_next_visit_until_claimed()
    {
        using var f = Menu(DateTime.Now.AddMinutes(-1), Later);
        f.Host.RunSeconds(1.5f);
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.Bonus5MinuteReady));
        // Leaving for another scene and coming back shows that the alert outlives the visit, with
        // its ready flag held in the prefs.
        f.Open(BuildList.Settings);
        f.Open(BuildList.Menu);
        f.Host.RunSeconds(1.5f);
        Assert.True(Find(f, "Bonus5Minute").GetComponent<BonusAlertManager>()!.anim!.Enabled);
        Assert.True(Page(f).readyBadge!.ActiveSelf);
        // One minute overdue holds no whole period, so the refill is 2 and the energy 1 + 2 = 3.
        // Still 3 after the second visit means that it was not paid again.
        Assert.Equal(3, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
    }

    [Fact]
    public void The_back_key_closes_the_bonus_page_before_it_asks_to_quit()
    {
        using var f = Menu(Later, Later);
        f.Host.RunSeconds(1.5f);
        f.Hands.Click(Find(f, "BonusButton"));
        var page = Page(f);
        Assert.True(page.IsShowing);
        // The first press is used up by the bonus page, and the quit page must stay hidden until
        // the second.
        f.Back();
        Assert.False(page.IsShowing);
        Assert.False(f.Host.FindObjectOfType<QuitPage>()!.quitIsShowing);
        f.Back();
        Assert.True(f.Host.FindObjectOfType<QuitPage>()!.quitIsShowing);
    }

    [Fact]
    public void The_gift_shakes_while_its_alert_plays()
    {
        using var f = Menu(DateTime.Now.AddMinutes(-1), Later);
        f.Host.RunSeconds(1.5f);
        f.Hands.Click(Find(f, "BonusButton"));
        var gift = Find(f, "Bonus5MinuteCard").Transform.Find("GiftIcon")!;
        // The daily bonus is not due, so its gift serves as the comparison that must stay still.
        var calm = Find(f, "Bonus24HourCard").Transform.Find("GiftIcon")!;
        float most = 0f, calmMost = 0f;
        // Sampled frame by frame, because a single look could catch the gift as it swings through
        // zero.
        for (int i = 0; i < 90; i++)
        {
            f.Host.RunFrames(1);
            // Angles above 180 are turned into negative ones before the size is taken, so 350
            // counts as a tilt of 10 and not of 350.
            most = MathF.Max(most, MathF.Abs(gift.LocalEulerAngles.Z > 180f ? gift.LocalEulerAngles.Z - 360f : gift.LocalEulerAngles.Z));
            calmMost = MathF.Max(calmMost, MathF.Abs(calm.LocalEulerAngles.Z > 180f ? calm.LocalEulerAngles.Z - 360f : calm.LocalEulerAngles.Z));
        }
        Assert.InRange(most, 5f, 20f);
        Assert.Equal(0f, calmMost, 2);
    }
}
