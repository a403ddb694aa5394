using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Rewards;

/// <summary>The free gift pop-up of the level-complete screen: five times a draw of 10 to 39 coins.</summary>
public sealed class GiftPage : Behaviour
{
    public const float HiddenY = 700f;

    public static bool GiftPageIsShowing;

    public UIText? giftText;
    public int randomCoins;

    /// <summary>Draws the gift; tests may seed it.</summary>
    public Random random = new();

    private static readonly TweenOptions Slide = new() { Time = 0.8f, Ease = EaseType.EaseOutExpo, IsLocal = true, IgnoreTimeScale = true };

    public void OpenPopUp()
    {
        GiftPageIsShowing = true;
        Transform.LocalPosition = new Vector3(0f, HiddenY, 0f);
        Host.Tweens.MoveTo(GameObject, Vector3.Zero, Slide);
    }

    public void ClaimReward()
    {
        // One gift per one due: the button is gone once it paid.
        if (!FreeGiftTimer.FreeGiftWon) return;
        GiveRandomGift();
        ClosePopUp();
        var screen = LevelComplete._instance;
        if (screen?.totalMoneyTxt != null)
            screen.totalMoneyTxt.Text = Host.Prefs.GetInt(PrefKeys.TotalMoney, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        FreeGiftTimer.FreeGiftWon = false;
    }

    public void ClosePopUp()
    {
        GiftPageIsShowing = false;
        Host.Tweens.MoveTo(GameObject, new Vector3(0f, HiddenY, 0f), new TweenOptions
        {
            Time = Slide.Time, Ease = Slide.Ease, IsLocal = true, IgnoreTimeScale = true,
            OnComplete = () => GameObject.SetActive(false),
        });
    }

    public void GiveRandomGift() => Give(random.Next(10, 40));

    /// <summary>Pays five times the draw and says so.</summary>
    public void Give(int draw)
    {
        randomCoins = draw;
        int coins = 5 * draw;
        Host.Prefs.SetInt(PrefKeys.TotalMoney, (int)Math.Min(int.MaxValue, (long)Host.Prefs.GetInt(PrefKeys.TotalMoney, 0) + coins));
        if (giftText != null)
            giftText.Text = "Congratulations! \n You Earned \n" + coins + " Free Coins \n (keep playing to earn free coins \n every 10 minutes)";
    }
}
