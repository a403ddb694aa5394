/*
 * Counts game time down one tick a second and, at zero, raises the static FreeGiftWon flag and
 * starts the next cycle. A routine begun on the first frame drives CountDown, and its object is
 * kept across scene loads so the count goes on. The pop-up is offered when time runs out and again
 * on scene loads, so a gift that fell due elsewhere waits for LevelCompleted. GiftPage lowers the
 * flag once the gift is paid.
 */
using System.Collections;
using System.Globalization;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Rewards;

/// <summary>
/// A ten-minute countdown on game time that lives across scenes; each time it runs out a free gift
/// falls due, and the level-complete screen offers it.
/// </summary>
public sealed class FreeGiftTimer : Behaviour
{
    public const float CycleMinutes = 10f;

    public static FreeGiftTimer? instance;

    /// <summary>True while a free gift is due and not yet claimed.</summary>
    public static bool FreeGiftWon;

    public UIText? TimerGui;
    public float Minutes = CycleMinutes;
    public float Seconds;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnabled() => Host.Scenes.SceneLoaded += OnSceneLoaded;
    protected override void OnDisabled() => Host.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void OnFirstFrame()
    {
        Host.KeepAcrossLoads(GameObject);
        StartRoutine(Ticks(), nameof(Ticks));
    }

    private IEnumerator Ticks()
    {
        var second = new WaitSeconds(1f);
        while (true)
        {
            yield return second;
            CountDown();
        }
    }

    public void CountDown()
    {
        // Borrows a minute before the second comes off, so 10:00 becomes 9:60 and then 9:59 within
        // one tick, and a full cycle takes 600 ticks.
        if (Seconds <= 0f)
        {
            Minutes -= 1f;
            Seconds = 60f;
        }
        if (Minutes >= 0f) MinusSeconds();
        if (Minutes <= 0f && Seconds <= 0f)
        {
            Host.Log.Info("Time Up");
            Minutes = CycleMinutes;
            Seconds = 0f;
            FreeGiftWon = true;
            if (Host.Scenes.ActiveName == "LevelCompleted") ShowFreeGift();
        }
    }

    public void MinusSeconds()
    {
        Seconds -= 1f;
        // The second is already taken off here, so the count goes on while the label is missing or
        // destroyed.
        if (TimerGui == null || TimerGui.IsDestroyed) return;
        var minutes = Minutes.ToString("0", CultureInfo.InvariantCulture);
        var seconds = Seconds.ToString("0", CultureInfo.InvariantCulture);
        TimerGui.Text = Seconds < 10f ? minutes + ":0" + seconds : minutes + ":" + seconds;
    }

    public void MinusMinute() => Minutes -= 1f;

    /// <summary>
    /// Freezes the count without a gift: the next tick borrows to minute -1 and 60 seconds, after
    /// which neither the subtraction nor the time-up test passes.
    /// </summary>
    public void StopTimer()
    {
        Minutes = 0f;
        Seconds = 0f;
    }

    /// <summary>On the level-complete screen a due gift is announced and its pop-up offered.</summary>
    public void ShowFreeGift()
    {
        if (!FreeGiftWon) return;
        Host.Log.Info("you won free gift");
        ShowPopUp();
    }

    public void ShowPopUp()
    {
        var popUp = LevelComplete._instance?.freeGiftPopup;
        // An open pop-up is left alone, since opening it again would restart its slide from
        // HiddenY.
        if (popUp == null || popUp.ActiveSelf) return;
        popUp.SetActive(true);
        popUp.GetComponent<GiftPage>()?.OpenPopUp();
    }

    private void OnSceneLoaded(string name, int index)
    {
        if (Host.Scenes.ActiveName == "LevelCompleted") ShowFreeGift();
    }
}
