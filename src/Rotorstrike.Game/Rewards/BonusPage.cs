using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Rewards;

/// <summary>The bonus page of the menu: a due bonus is claimed by starting its timer's next period.</summary>
public sealed class BonusPage : Behaviour
{
    public SubTimer? bonus5Minute;
    public SubTimer? bonus24Hour;

    /// <summary>The page itself, shown over the menu by the bonus button.</summary>
    public GameObject? page;

    /// <summary>The mark on the menu's bonus button while a bonus waits to be claimed.</summary>
    public GameObject? readyBadge;

    public bool IsShowing => page != null && page.ActiveSelf;

    protected override void OnFrame() => readyBadge?.SetActive(IsReady(bonus5Minute) || IsReady(bonus24Hour));

    public void Open() => page?.SetActive(true);

    public void Close() => page?.SetActive(false);

    public void Claim5MinuteBonus() => Claim(bonus5Minute, "Gain Bonus 5 Minute");

    public void Claim24HourBonus() => Claim(bonus24Hour, "Gain Bonus 24 Hour");

    private void Claim(SubTimer? timer, string gained)
    {
        if (timer == null || !IsReady(timer))
        {
            Host.Log.Info("you Dont Have Bonus Yet");
            return;
        }
        timer.StartNextTime();
        Host.Log.Info(gained);
    }

    private static bool IsReady(SubTimer? timer) => timer?.GetComponent<BonusAlertManager>()?.IsGain() == true;
}
