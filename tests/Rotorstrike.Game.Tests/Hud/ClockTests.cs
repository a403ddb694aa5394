/*
 * Checks the mission clock, both by calling its ticks by hand and by letting the host run it.
 * Minutes and Seconds are static, while the text belongs to the clock in the HUD, so tests that
 * step by hand first cancel the scheduled ticks.
 */
using Rotorstrike.Game.Mission;
using Timer = Rotorstrike.Game.Mission.Timer;

namespace Rotorstrike.Game.Tests.Hud;

public class ClockTests
{
    [Fact]
    public void After_75_ticks_the_clock_reads_1_14()
    {
        using var f = new HudFixture();
        var clock = f.Rig.HudRoot.GetComponentInChildren<Timer>()!;
        clock.StopTimer();
        clock.CancelInvoke();
        // A tick writes the text before it adds its second, so the text trails the values by one:
        // after 75 ticks it shows 1:14 while they hold 1 and 15.
        for (int i = 0; i < 75; i++) clock.CountDown();
        Assert.Equal("1:14", clock.timerTxt!.Text);
        Assert.Equal(1f, Timer.Minutes);
        Assert.Equal(15f, Timer.Seconds);
        Assert.False(f.Host.Log.Contains("Time Up"));
    }

    [Fact]
    public void The_running_clock_ticks_once_a_second_from_when_the_hud_shows()
    {
        using var f = new HudFixture(1f / 30f);
        var text = f.Rig.HudRoot.GetComponentInChildren<Timer>()!.timerTxt!;
        Assert.Equal("0:00", text.Text);
        f.Host.RunSeconds(9.5f);
        Assert.Equal("0:09", text.Text);
        f.Host.RunSeconds(65f);
        Assert.Equal("1:14", text.Text);
    }

    [Theory]
    [InlineData(0f, 0f, "0:00")]
    [InlineData(0f, 9f, "0:09")]
    [InlineData(0f, 10f, "0:10")]
    [InlineData(1f, 0f, "1:00")]
    [InlineData(12f, 59f, "12:59")]
    public void The_clock_pads_single_digit_seconds(float minutes, float seconds, string shown)
        => Assert.Equal(shown, Timer.Format(minutes, seconds));

    [Fact]
    public void Counting_seconds_down_shows_the_lowered_value()
    {
        using var f = new HudFixture();
        var clock = f.Rig.HudRoot.GetComponentInChildren<Timer>()!;
        clock.CancelInvoke();
        Timer.Minutes = 2f;
        Timer.Seconds = 10f;
        // Unlike CountDown, this lowers the value first and then writes it, so 2:10 reads 2:09 at
        // once.
        clock.MinusSeconds();
        Assert.Equal("2:09", clock.timerTxt!.Text);
    }
}
