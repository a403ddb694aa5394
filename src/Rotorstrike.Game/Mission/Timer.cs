using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Mission;

/// <summary>The mission clock: minutes and seconds since the mission began, ticking once a second.</summary>
public sealed class Timer : Behaviour
{
    /// <summary>The clock's texts are made once for this many minutes; a longer mission builds the later ones as it goes.</summary>
    public const int PreparedMinutes = 10;

    private static readonly string[] PreparedTexts = PrepareTexts();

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
    {
        int m = (int)minutes, s = (int)seconds;
        bool prepared = m == minutes && s == seconds && m >= 0 && m < PreparedMinutes && s >= 0 && s < 60;
        return prepared ? PreparedTexts[m * 60 + s] : Build(minutes, seconds);
    }

    private static string Build(float minutes, float seconds)
        => minutes.ToString("0") + (seconds < 10f ? ":0" : ":") + seconds.ToString("0");

    private static string[] PrepareTexts()
    {
        var texts = new string[PreparedMinutes * 60];
        for (int i = 0; i < texts.Length; i++) texts[i] = Build(i / 60, i % 60);
        return texts;
    }

    private void Show()
    {
        if (timerTxt != null) timerTxt.Text = Format(Minutes, Seconds);
    }
}
