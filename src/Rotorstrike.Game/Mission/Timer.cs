using System.Globalization;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Mission;

/// <summary>The mission clock: minutes and seconds since the mission began, ticking once a second.</summary>
public sealed class Timer : Behaviour
{
    public UIText? timerTxt;
    public static float Minutes;
    public static float Seconds;

    internal static void ResetStatics() => Minutes = Seconds = 0f;

    protected override void OnFirstFrame()
    {
        Minutes = 0f;
        Seconds = 0f;
        StartTime();
    }

    public void StartTime() => InvokeRepeating(nameof(CountDown), 0f, 1f);

    public void CountDown()
    {
        if (Minutes >= 0f) PlusSeconds();
        if (Seconds >= 60f)
        {
            Seconds = 0f;
            Minutes += 1f;
        }
        if (Minutes <= 0f && Seconds <= 0f) Host.Log.Info("Time Up");
    }

    /// <summary>Shows the clock as it stands, then counts the second.</summary>
    public void PlusSeconds()
    {
        Show();
        Seconds += 1f;
    }

    public void PlusMinute() => Minutes += 1f;

    public void MinusMinute() => Minutes -= 1f;

    public void MinusSeconds()
    {
        Seconds -= 1f;
        Show();
    }

    public void StopTimer() => Minutes = Seconds = 0f;

    /// <summary>The clock as the player reads it, for example 0:09 or 1:14.</summary>
    public static string Format(float minutes, float seconds)
        => minutes.ToString("0", CultureInfo.InvariantCulture) + (seconds < 10f ? ":0" : ":") + seconds.ToString("0", CultureInfo.InvariantCulture);

    /// <summary>Writes the clock into a text as <see cref="Format"/> reads, without making a string.</summary>
    public static void Show(UIText text, float minutes, float seconds)
    {
        if (seconds < 10f) text.Compose($"{minutes:0}:0{seconds:0}");
        else text.Compose($"{minutes:0}:{seconds:0}");
    }

    private void Show()
    {
        if (timerTxt != null) Show(timerTxt, Minutes, Seconds);
    }
}
