using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>
/// Level selection: one button per level, open up to "unlockLevels", a lock on the others, a
/// video that opens the first locked level, and the tutorial reward until it is claimed.
/// </summary>
public sealed class LevelSelection : Behaviour, IRewardedVideoScreen
{
    public const string VideoRewardType = "LevelAd";

    /// <summary>Number of the level being played or about to be played, counted from 1.</summary>
    public static int selectedLevel;

    public static LevelSelection? _instance;

    /// <summary>The level buttons in order: entry k is level k + 1.</summary>
    public GameObject?[] levels = [];

    /// <summary>The lock overlays, entry k on level k + 1.</summary>
    public GameObject?[] levelsL = [];

    public UIText? totalCoinsTxt;
    public GameObject? refillPopUp;
    public GameObject? claimRewardPopUp;

    /// <summary>The watch-video buttons: entry k stands on level k + 2.</summary>
    public GameObject?[] ADbtn = [];

    /// <summary>The watch-video confirmation panel.</summary>
    public GameObject? panel;

    public RewardRoute Route => RewardRoute.LevelSelection;

    protected override void OnCreated() => CheckLocks();

    protected override void OnFirstFrame()
    {
        AdManager.instance?.RunActions(PageType.LvlSelection, 0, 0);
        _instance = this;
        MainMenu.currentSceneLoaded = Host.Scenes.ActiveName;
        var prefs = Host.Prefs;
        if (prefs.GetInt(PrefKeys.UnlockLevels) == 0) prefs.SetInt(PrefKeys.UnlockLevels, 1);
        foreach (var level in levels) SetPressable(level, false);
        CheckLocks();
        if (prefs.GetInt(PrefKeys.RewardClaimed) != 1 && claimRewardPopUp != null)
        {
            var at = claimRewardPopUp.GetComponent<UIRect>()?.AnchoredPosition ?? Vector2.Zero;
            Host.Tweens.MoveTo(claimRewardPopUp, new Vector3(at.X, 0f, 0f), new TweenOptions { Time = 1f, Ease = EaseType.EaseOutExpo });
            TutorialCompleteClaim.claimPopUpIshowing = true;
        }
    }

    /// <summary>Opens every level up to "unlockLevels" and shows the video button on the first locked one.</summary>
    public void CheckLocks()
    {
        for (int i = 0; i < Host.Prefs.GetInt(PrefKeys.UnlockLevels); i++)
        {
            if (i > levelsL.Length - 1)
            {
                Host.Log.Info("Value is more than index!");
            }
            else
            {
                levelsL[i]?.SetActive(false);
                if (i < levels.Length) SetPressable(levels[i], true);
            }
            for (int j = 0; j < ADbtn.Length; j++) ADbtn[j]?.SetActive(j == i);
        }
    }

    /// <summary>A watch-video button: asks first.</summary>
    public void AD() => panel?.SetActive(true);

    /// <summary>The confirmation panel's watch button.</summary>
    public void AD1() => AdLayer.ShowRewardedVideo(Host, VideoRewardType);

    public void Rewarded(string rewardType) => Rewarded();

    /// <summary>The "LevelAd" video was watched to its end: the next locked level opens.</summary>
    public void Rewarded()
    {
        Host.Prefs.SetInt(PrefKeys.UnlockLevels, Host.Prefs.GetInt(PrefKeys.UnlockLevels) + 1);
        panel?.SetActive(false);
        CheckLocks();
    }

    public void ClosePanel() => panel?.SetActive(false);

    public void ShowRatePopUp() => AdManager.instance?.ShowRatePopUp();

    private static void SetPressable(GameObject? level, bool pressable)
    {
        var button = level?.GetComponent<UIButton>();
        if (button != null) button.Interactable = pressable;
    }
}
