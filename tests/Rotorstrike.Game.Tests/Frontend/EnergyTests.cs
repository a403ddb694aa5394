/*
 * Tests how energy is granted, spent and refilled, with the stored preferences as the shared
 * state. Most tests seed those values, open a screen, trigger a button, reward or timer, and read
 * the preferences and the current scene back. Seeding comes before the screen opens, because
 * opening it can already grant energy or pay a due refill. The refill sum and the countdown text
 * are static methods of SubTimer and are checked without a screen.
 */
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Rewards;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Frontend;

/// <summary>Energy: the start button's cost, the video and coin refills, the timed refill and its countdown.</summary>
public class EnergyTests
{
    private static void Energy(ScreenFixture f, int energy)
    {
        // Marks the first grant as already made; without it the display would replace the seeded
        // number with 10.
        f.Host.Prefs.SetInt(PrefKeys.EnergyAssignKey, 1);
        f.Host.Prefs.SetInt(PrefKeys.NoOfEnergies, energy);
        // The timer is not due, so it pays nothing meanwhile.
        f.Host.Prefs.SetString(PrefKeys.CurrentLive, DateTimeText.Write(DateTime.Now.AddHours(1)));
    }

    [Fact]
    public void The_first_display_grants_ten_and_clamps_anything_above_nine()
    {
        using var f = new ScreenFixture();
        f.Host.Prefs.SetString(PrefKeys.CurrentLive, DateTimeText.Write(DateTime.Now.AddHours(1)));
        f.Open(BuildList.LevelSelection);
        f.Host.RunSeconds(0.2f);
        Assert.Equal(10, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
        Assert.Equal("10/10", f.Host.FindObjectOfType<TotalEnergy>()!.totalEnergy!.Text);
        // 12 is above the limit, so assigning again has to bring it back to 10.
        f.Host.Prefs.SetInt(PrefKeys.NoOfEnergies, 12);
        f.Host.FindObjectOfType<TotalEnergy>()!.AssignHealth();
        Assert.Equal(10, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
    }

    [Fact]
    public void Energy_1_at_the_start_button_opens_the_refill_pop_up_and_keeps_it()
    {
        using var f = new ScreenFixture();
        Energy(f, 1);
        f.Open(BuildList.GunSelection);
        f.Host.FindObjectOfType<ButtonCanvasEvents>()!.LoadGame();
        f.Host.RunSeconds(1f);
        // A start costs two, so a single energy is neither spent nor enough to leave the screen.
        Assert.Equal(1, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
        Assert.True(RefillEnergyPopUp.refillPopUpIsShowing);
        Assert.Equal(BuildList.GunSelection, f.Scene);
    }

    [Fact]
    public void Energy_2_at_the_start_button_spends_both_and_the_mission_loads_half_a_second_later()
    {
        using var f = new ScreenFixture();
        Energy(f, 2);
        LevelSelection.selectedLevel = 1;
        f.Open(BuildList.GunSelection);
        f.Host.FindObjectOfType<ButtonCanvasEvents>()!.LoadGame();
        // The energy is taken at once, before the scene changes; the load itself falls between 0.4
        // and 0.6 s after the press.
        Assert.Equal(0, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
        f.Host.RunSeconds(0.4f);
        Assert.Equal(BuildList.GunSelection, f.Scene);
        f.Host.RunSeconds(0.2f);
        Assert.Equal(BuildList.Loading, f.Scene);
        Assert.Equal("Level1", Loading.nextlevel);
    }

    /// <summary>
    /// From 0 the six are simply added. From 6 and 7 the sums of 12 and 13 pass the limit, and the
    /// bar stands at 10.
    /// </summary>
    [Theory]
    [InlineData(6, 10)]
    [InlineData(7, 10)]
    [InlineData(0, 6)]
    public void A_finished_energy_video_adds_six_or_fills_the_bar(int before, int shown)
    {
        using var f = new ScreenFixture();
        Energy(f, before);
        f.Open(BuildList.GunSelection);
        var popUp = RefillEnergyPopUp._instance!;
        // Showing the pop-up first gives the check on refillPopUpIsShowing a meaning: the reward
        // has to close it.
        popUp.Show();
        popUp.Rewarded(RefillEnergyPopUp.VideoRewardType);
        Assert.Equal(shown, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
        Assert.False(RefillEnergyPopUp.refillPopUpIsShowing);
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void The_coin_refill_needs_1000_coins_else_opens_the_coins_page(int coins, bool refilled)
    {
        using var f = new ScreenFixture();
        Energy(f, 0);
        f.Host.Prefs.SetInt(PrefKeys.TotalMoney, coins);
        f.Open(BuildList.GunSelection);
        RefillEnergyPopUp._instance!.RefillWithCash(null);
        f.Host.RunFrames(1);
        // With 1000 coins the whole sum is spent for two energies. With 999 nothing is taken, no
        // energy is given and the store opens.
        Assert.Equal(refilled ? 0 : 999, f.Host.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.Equal(refilled ? 2 : 0, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
        Assert.Equal(refilled ? BuildList.GunSelection : BuildList.Store, f.Scene);
    }

    /// <summary>
    /// With a period of 30 minutes, 5 minutes overdue holds no whole period and pays 2. 95 minutes
    /// holds three and pays 2 + 3 = 5. 600 minutes holds twenty, and the 22 is cut to 11.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(95, 5)]
    [InlineData(600, 11)]
    public void A_due_refill_pays_two_and_one_per_whole_period_overdue_up_to_eleven(int minutesOverdue, int paid)
        => Assert.Equal(paid, SubTimer.Refill(TimeSpan.FromMinutes(minutesOverdue), 30));

    [Fact]
    public void The_energy_timer_pays_a_refill_95_minutes_overdue_and_starts_the_next_period()
    {
        using var f = new ScreenFixture();
        f.Host.Prefs.SetInt(PrefKeys.EnergyAssignKey, 1);
        f.Host.Prefs.SetInt(PrefKeys.NoOfEnergies, 1);
        f.Host.Prefs.SetString(PrefKeys.CurrentLive, DateTimeText.Write(DateTime.Now.AddMinutes(-95)));
        f.Open(BuildList.LevelSelection);
        // The label refreshes once a second of real time.
        f.Host.RunSeconds(1.1f);
        // One energy plus the five paid for 95 minutes makes 6.
        Assert.Equal(6, f.Host.Prefs.GetInt(PrefKeys.NoOfEnergies));
        DateTimeText.TryRead(f.Host.Prefs.GetString(PrefKeys.CurrentLive), out var due);
        // The next period runs from now, not from the missed time; the margin allows for the time
        // the test itself takes.
        Assert.InRange((due - DateTime.Now).TotalMinutes, 29, 30.1);
        // The log text is matched exactly, so changing the message breaks this test.
        Assert.Contains(f.Host.Log.Recent, l => l.Text == "Is it happening");
    }

    /// <summary>
    /// Below a day the hours are left out: 1:05:09 shows as 05:09. 51 hours are two days and three
    /// hours, and just the whole days are shown.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 9, "05:09")]
    [InlineData(0, 0, 59, "00:59")]
    [InlineData(51, 0, 0, "2 Days")]
    public void The_countdown_shows_minutes_and_seconds_below_a_day_and_days_above(int hours, int minutes, int seconds, string shown)
        => Assert.Equal(shown, SubTimer.Countdown(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void The_bar_animation_grows_the_bar_to_its_end_and_stops()
    {
        using var f = new ScreenFixture();
        Energy(f, 6);
        f.Open(BuildList.GunSelection);
        var grow = f.Host.FindObjectOfType<BarFillAnimation>()!;
        // Six energies of ten make the target 0.6.
        Assert.Equal(0.6f, grow.toValue, 3);
        f.Host.RunSeconds(2f);
        // The bar may come to rest slightly past its target, but not short of it.
        Assert.InRange(grow.image!.FillAmount, 0.6f, 0.62f);
    }
}
