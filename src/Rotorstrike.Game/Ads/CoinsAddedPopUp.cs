/*
 * Shows how many coins were given and why, and offers another video for more. It hides itself on
 * creation and waits behind the static instance until CallbacksController opens it. The extra
 * video's reward returns through a callback given to AdManager.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Ads;

/// <summary>Announces coins given for watching, sharing or rating; the close button grows in after a moment.</summary>
public sealed class CoinsAddedPopUp : Behaviour
{
    public static CoinsAddedPopUp? instance;

    public GameObject? PopUp;
    public GameObject? CloseBtn;
    public UIText? Desc;
    public UIText? RewardDesc;

    protected override void OnCreated()
    {
        instance = this;
        // The instance is set first, so the hidden pop-up can still be found and opened.
        GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void Open(int coins, RewardDescType rewardType)
    {
        GameObject.SetActive(true);
        if (Desc != null)
        {
            // A type not listed here keeps the text of the previous opening.
            switch (rewardType)
            {
                case RewardDescType.WatchVideo: Desc.Text = "Thank you for Watching!"; break;
                case RewardDescType.Sharing: Desc.Text = "Thank you for Sharing!"; break;
                case RewardDescType.Rating: Desc.Text = "Thank you for Rating!"; break;
                case RewardDescType.Notification or RewardDescType.Other: Desc.Text = ""; break;
            }
        }
        if (RewardDesc != null) RewardDesc.Text = "Your reward " + coins + " Coins";
        PromptMotion.SlideIn(Host, PopUp);
        PromptMotion.GrowInLater(Host, CloseBtn, 0.5f);
    }

    public void Close() => GameObject.SetActive(false);

    public void WatchVideoClick()
    {
        var manager = AdManager.instance;
        manager?.ShowRewardVideoWithCallback(rewarded =>
        {
            // A video closed early pays nothing and leaves the pop-up open for another try.
            if (!rewarded) return;
            int coins = manager.RewardToWatchAnotherVideo;
            // WatchVideoAgain makes AddCoins pay without opening this pop-up again, which is why
            // the toast names the amount.
            CallbacksController.instance?.AddCoins(coins, RewardDescType.WatchVideo, RewardType.WatchVideoAgain);
            manager.ShowToast(coins + " coins added successfully");
            Close();
            manager.ShowToast(coins + " Coins added successfully");
        });
    }
}
