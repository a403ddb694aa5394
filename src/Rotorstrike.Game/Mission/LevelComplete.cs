using System.Collections;
using System.Globalization;
using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// "LevelCompleted": works out the won mission's coins and stars, pays the coins and keeps the
/// best stars at once, shows the results with the stars landing one after another, and offers
/// Next, Home, More games and a video that doubles the mission's coins.
/// </summary>
public sealed class LevelComplete : Behaviour
{
    public const int LastStarredLevel = 20;
    public const float ButtonDelay = 0.3f;
    public const float CountUpSeconds = 1.2f;

    private static readonly int[] BaseRewards = [5000, 7000, 10000, 12000, 15000, 17000, 20000, 22000, 25000, 27000, 30000, 32000, 35000, 37000, 40000, 42000, 45000, 47000, 50000, 100000];

    public static LevelComplete? _instance;

    public GameObject? rateobj;
    public GameObject? lcmainobj;
    public UIText? rate1;
    public UIText? rate2;
    public UIText? enemiesKilledTxt;
    public UIText? timeTxt;
    public UIText? headShotsTxt;
    public UIText? rewardTxt;
    public UIText? totalMoneyTxt;
    public GameObject? frame;
    public GameObject? homeBtn;
    public GameObject? nextBtn;
    public GameObject? mgBtn;
    public GameObject? shareBtn;
    public GameObject[] stars = [];
    public AudioClip? starSound;
    public GameObject? freeGiftPopup;

    /// <summary>The doubling video's button; it goes once the video has paid.</summary>
    public GameObject? doubleBtn;

    private int starsAchieved;
    private int rewardForLevel;
    private bool isLevelCompleted;
    private bool doubled;

    public int StarsAchieved => starsAchieved;
    public int RewardForLevel => rewardForLevel;
    public int MissionCoins => rewardForLevel + GameManager.levelReward;

    private static int Level => LevelSelection.selectedLevel;

    protected override void OnFirstFrame()
    {
        _instance = this;
        CurrentLevelReward();
        isLevelCompleted = true;
        if (enemiesKilledTxt != null) enemiesKilledTxt.Text = GameManager.enemiesKilled.ToString(CultureInfo.InvariantCulture);
        if (headShotsTxt != null) headShotsTxt.Text = GameManager.headShot.ToString(CultureInfo.InvariantCulture);
        AssignTotalTime();
        Host.Log.Info("reward for level " + rewardForLevel);
        int total;
        CheckTotalStars();
        // The coins and the best stars are earned together: written as one.
        using (Host.Prefs.Batch())
        {
            total = AddCoins(Host.Prefs, MissionCoins);
            var key = PrefKeys.LevelStars(Level);
            if (Level is >= 1 and <= LastStarredLevel && Host.Prefs.GetInt(key, 0) < starsAchieved) Host.Prefs.SetInt(key, starsAchieved);
        }
        CountUp(rewardTxt, 0, MissionCoins);
        CountUp(totalMoneyTxt, total - MissionCoins, total);
        foreach (var star in stars) star.SetActive(false);
        if (frame != null) Host.Tweens.ScaleFrom(frame, new Vector3(2.5f, 2.5f, 1f), new TweenOptions { Time = 1f, Ease = EaseType.EaseOutExpo });
        ShowAdvert(Host, PageType.LC, Level);
        StartRoutine(ShowStar(), nameof(ShowStar));
        Rewards.FreeGiftTimer.instance?.ShowFreeGift();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    public void CurrentLevelReward()
    {
        if (Level >= 2 && Level <= BaseRewards.Length + 1) rewardForLevel = BaseRewards[Level - 2];
    }

    public void AssignTotalTime()
    {
        if (timeTxt != null) timeTxt.Text = Timer.Format(Timer.Minutes, Timer.Seconds);
    }

    public void CheckTotalStars() => starsAchieved = isLevelCompleted ? StarsFor(Level, GameManager.enemiesKilled, GameManager.headShot, (int)Timer.Minutes) : 0;

    /// <summary>The stars a win of a mission earns: one for the win, one for its shooting goal, one for its time.</summary>
    public static int StarsFor(int level, int kills, int headShots, int minutes)
    {
        if (level < 1 || level > LastStarredLevel) return 0;
        var (needKills, needHeads, maxMinutes) = level switch
        {
            1 => (5, 0, 1),
            2 => (0, 1, 2),
            3 => (0, 2, 3),
            4 => (0, 4, 2),
            5 => (0, 6, 2),
            6 => (0, 8, 3),
            7 => (0, 10, 4),
            8 => (0, 8, 3),
            _ => (0, 10, 3),
        };
        int count = 1;
        if (level == 1 ? kills >= needKills : headShots >= needHeads) count++;
        if (minutes <= maxMinutes) count++;
        return count;
    }

    public IEnumerator ShowStar()
    {
        yield return new WaitSeconds(1f);
        var at = Transform.Position;
        if (starsAchieved > 0)
        {
            ResultStars.Show(Host, stars[0], starSound, at, 20f);
            yield return new WaitSeconds(0.2f);
        }
        yield return new WaitSeconds(0.4f);
        if (starsAchieved >= 2)
        {
            ResultStars.Show(Host, stars[1], starSound, at, 0f);
            yield return new WaitSeconds(0.2f);
        }
        yield return new WaitSeconds(0.4f);
        if (starsAchieved >= 3)
        {
            ResultStars.Show(Host, stars[2], starSound, at, -20f);
            yield return new WaitSeconds(0.2f);
        }
    }

    public void OnNext() => Invoke(nameof(LoadOnNext), ButtonDelay);

    public void LoadOnNext()
    {
        if (Host.Prefs.GetInt(PrefKeys.PlayedTutorial, 0) != 0) Host.Scenes.Load("LevelSelection");
        else
        {
            Loading.nextlevel = LevelTable.Tutorial2;
            Host.Scenes.Load("Loading");
        }
    }

    public void LoadHome() => Invoke(nameof(OnLoadHome), ButtonDelay);

    public void OnLoadHome() => Host.Scenes.Load("Menu");

    public void MoreGames() => OpenMoreGames(Host);

    public void FadeOutBg() => Host.Find(BgFade.ObjectName)?.GetComponent<BgFade>()?.FadeOut();

    /// <summary>The doubling video, on the network whose turn it is; watched to its end, the reward hook pays <see cref="PayDouble"/>.</summary>
    public void DoubleCoins()
    {
        if (!doubled) AdManager.instance?.ShowRewardVideo(MissionCoins, RewardType.DoubleCoins);
    }

    /// <summary>The mission's coins paid a second time, once.</summary>
    public void PayDouble()
    {
        if (doubled) return;
        doubled = true;
        int total = AddCoins(Host.Prefs, MissionCoins);
        CountUp(rewardTxt, MissionCoins, MissionCoins * 2);
        CountUp(totalMoneyTxt, total - MissionCoins, total);
        doubleBtn?.SetActive(false);
    }

    /// <summary>The store's search for the publisher's other games.</summary>
    public static void OpenMoreGames(GameHost host)
    {
        var settings = GameSettings.Current;
        var store = new Uri(settings.StoreAddress);
        host.Device.OpenLink(store.GetLeftPart(UriPartial.Authority) + "/store/search?q=pub:" + Uri.EscapeDataString(settings.PublisherName) + "&c=apps");
    }

    /// <summary>A results screen's advert: a rewarded video that pays nothing when one is ready, else an interstitial.</summary>
    public static void ShowAdvert(GameHost host, PageType page, int level)
    {
        AdManager.instance?.RunActions(page, level, 0);
        var rewarded = MediationRewarded.instance;
        if (rewarded != null && rewarded.IsRewardedVideoAvailable) rewarded.ShowVideoAds("");
        else host.FindObjectOfType<MediationInterstitial>()?.ShowInst();
    }

    private static int AddCoins(Engine.Storage.PrefsStore prefs, int coins)
    {
        int total = (int)Math.Min(int.MaxValue, (long)prefs.GetInt(PrefKeys.TotalMoney, 0) + coins);
        prefs.SetInt(PrefKeys.TotalMoney, total);
        return total;
    }

    // Counters count up to their value: the text ends on the exact number.
    private void CountUp(UIText? text, int from, int to)
    {
        if (text == null) return;
        text.Text = to.ToString(CultureInfo.InvariantCulture);
        if (to == from) return;
        Host.Tweens.ValueTo(text.GameObject, from, to, v => text.Text = ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture),
            new TweenOptions { Time = CountUpSeconds, Delay = 0.5f, Ease = EaseType.EaseOutExpo, IgnoreTimeScale = true });
    }
}
