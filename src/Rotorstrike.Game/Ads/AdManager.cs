/*
 * Leads the game from the start scene to the menu, then decides on each reported page whether to
 * request an advert, schedule the interstitial slot or enable the engine video fallback. Two
 * rotation lists, each with its own position and check counter, name the network whose turn it is;
 * SetInitialAdIndex must run before either is used. Rewarded videos are started through
 * AdController, which answers later through VideoWatchedSuccessfully. That result goes to the
 * one-shot callback if one is waiting, otherwise to CallbacksController, which reads the coins and
 * type stored here.
 */
using System.Collections;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Scenes;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Ads;

/// <summary>
/// The one advert coordinator, made in the start scene and kept across every load: the start-up
/// flow into the menu, the page actions each screen reports, the rotation of networks for
/// interstitials and rewarded videos, and the pending video's reward.
/// </summary>
public sealed class AdManager : Behaviour
{
    public const int MenuBuildIndex = 1;
    public const float MenuWaitSeconds = 8f;

    /// <summary>A rotation advance examines at most this many positions.</summary>
    public const int RotationChecks = 3;

    public static AdManager? instance;

    /// <summary>The start scene's loading overlay and its bar.</summary>
    public GameObject? Loading;
    public UIImage? _ProgressBarSlider;

    /// <summary>False when the run opened on another scene than the start scene: no start-up flow then.</summary>
    public bool StartsTheGame = true;

    public float menuAdDelay = 1f;
    public List<int> RatingPopInLevels = new();
    public List<int> SharingPopInLevels = new();
    public int WelcomeGiftReward;
    public int RewardToWatchAnotherVideo;
    public string? RateDesc;
    public string? ShareDesc;
    /// <summary>
    /// One switch per advert slot: index i is on when it holds i + 1, any other value is off. In
    /// order: start of the menu, level selection, upgrade, LC, PreLF, LF. The default therefore
    /// turns on the first, fourth and sixth. RunActions reads up to index 5, so six entries are
    /// needed.
    /// </summary>
    public int[] AdInPages = [1, 0, 0, 4, 0, 6];
    /// <summary>
    /// Network numbers in turn order: 1 mediation, 2 display, 3 engine video; 0 marks a position
    /// for the rotation to skip.
    /// </summary>
    public List<int> RotationAdsList = [1, 2, 3];
    public List<int> RotationVideoAdsList = [1, 2, 3];
    /// <summary>
    /// Least number of seconds between two interstitial slots, measured on the game clock.
    /// </summary>
    public int AdDelay = 90;
    public float LcAdDelay;
    public float LfAdDelay;
    public float PreLfAdDelay;
    public float LsAdDelay;
    public int RateCoins;
    public int ShareCoins;
    public int VideoRewardCoins;
    public RewardType VideoRewardType = RewardType.WelcomeGift;
    public float LastAdShownTime;
    public bool IsMenuLoaded;
    public List<Texture?> MgImgList = new();
    public List<string> MgImgLinkList = new();
    public List<string> MgLinkToList = new();
    /// <summary>
    /// Waits for the next video to close and is used once; while it is set, the coins and type
    /// fields are not consulted.
    /// </summary>
    public RewardVideoCallback? RewardSuccessEvent;

    private bool IsMenuAdOpened;
    private int SessionCount;
    /// <summary>
    /// -1 means the rotation has not been set up; ShowAd and StartVideoOfTurn do nothing then.
    /// </summary>
    private int AdIndexAtRAdsList = -1;
    private int AdIndexAtVideoRAdsList = -1;
    private int RotationAdCheckCount;
    private int RotationVideoAdCheckCount;
    /// <summary>
    /// Held only while the menu is loading; OnSceneLoaded clears it, which stops the bar's updates
    /// and ends the routine's wait.
    /// </summary>
    private SceneLoadOperation? _async;

    public int InterstitialPosition => AdIndexAtRAdsList;
    public int VideoPosition => AdIndexAtVideoRAdsList;
    public int InterstitialChecks => RotationAdCheckCount;
    public int VideoChecks => RotationVideoAdCheckCount;
    public int SessionNumber => SessionCount;
    public bool MenuAdOpened => IsMenuAdOpened;

    private float GameTime => (float)Host.Time.Time;

    protected override void OnCreated()
    {
        instance = this;
        // Puts the last advert one full interval in the past, so the first slot is allowed from
        // time 0: -90 + 90 = 0.
        LastAdShownTime = -AdDelay;
    }

    /// <summary>
    /// Subscribed and unsubscribed in pairs, so a disabled manager does not hear loads and a
    /// re-enabled one hears each load once.
    /// </summary>
    protected override void OnEnabled() => Host.Scenes.SceneLoaded += OnSceneLoaded;
    protected override void OnDisabled() => Host.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnFirstFrame()
    {
        if (StartsTheGame)
        {
            Loading?.SetActive(true);
            LoadFirstScene();
        }
        // Keeps the number of earlier runs and stores one more: the very first run sees 0 and
        // saves 1.
        SessionCount = Host.Prefs.GetInt(PrefKeys.SessionCount, 0);
        Host.Prefs.SetInt(PrefKeys.SessionCount, SessionCount + 1);
        GameObject.Name = "AdManager";
        SetInitialAdIndex();
        if (_ProgressBarSlider != null) _ProgressBarSlider.FillAmount = 0f;
    }

    protected override void OnFrame()
    {
        // The bar runs a tenth ahead of the load: progress 0.4 fills it to 0.5. During the wait
        // before the load there is no operation yet, so it stays at 0.
        if (_async != null && _ProgressBarSlider != null) _ProgressBarSlider.FillAmount = _async.Progress + 0.1f;
    }

    // ---- start-up ----

    public void LoadFirstScene()
    {
        Loading?.SetActive(false);
        if (Host.Prefs.HasKey(PrefKeys.IsGotWelcomeGift))
        {
            if (IsMenuLoaded) return;
            Host.Log.Info("------OpenMenuScene");
            Loading?.SetActive(true);
            StartRoutine(OpenMenuScene(MenuWaitSeconds, false), nameof(OpenMenuScene));
            return;
        }
        Host.Log.Info("------Give welcome gift");
        // Stored before the page opens or the method calls itself; the second pass then takes the
        // branch above, and without the key it would recurse without end.
        Host.Prefs.SetString(PrefKeys.IsGotWelcomeGift, "true");
        // The welcome gift page calls this again when it closes; without one the menu follows at once.
        if (Rewards.WelcomeGiftPage.instance is { } page) page.Open();
        else LoadFirstScene();
    }

    public IEnumerator OpenMenuScene(float waitTime, bool isFromXml)
    {
        yield return new WaitSeconds(waitTime);
        // Checked again after the wait, since another routine may have begun the load meanwhile;
        // the menu is loaded once.
        if (IsMenuLoaded) yield break;
        Host.Log.Info("-------- CallToOpenMenuScene IsFromXml=" + (isFromXml ? "True" : "False"));
        CancelInvoke(nameof(OpenMenuScene));
        _async = Host.Scenes.LoadAsync(Host.Scenes.NameOf(MenuBuildIndex));
        // True from the moment the load starts, not when it ends, so a second request during
        // loading is already turned away.
        IsMenuLoaded = true;
        while (_async != null && !_async.IsDone) yield return null;
    }

    private void OnSceneLoaded(string name, int index)
    {
        Host.Log.Info("------ OnSceneLoaded " + name + " mode=Single");
        // Only the menu's arrival ends the start-up flow; other scenes are just logged.
        if (index != MenuBuildIndex) return;
        _async = null;
        Loading?.SetActive(false);
        if (AdInPages[0] == 1 && !IsMenuAdOpened) IsMenuAdOpened = true;
    }

    // ---- page actions ----

    public void RunActions(PageType currentPage, int lvlNo, int score)
    {
        Host.Log.Info("----- RunActions pageType=" + PageName(currentPage));
        switch (currentPage)
        {
            case PageType.Menu:
                // Either of the two following pages being on is enough; with the default settings
                // both are off and the menu requests nothing.
                if (AdInPages[1] == 2 || AdInPages[2] == 3) RequestAd();
                RequestRewardVideo();
                break;
            case PageType.LvlSelection:
                RequestRewardVideo();
                if (AdInPages[1] == 2) Invoke(nameof(ShowAd), LsAdDelay);
                break;
            case PageType.Upgrade:
                RequestRewardVideo();
                if (AdInPages[2] == 3) Invoke(nameof(ShowAd), LsAdDelay);
                break;
            case PageType.InGame:
                RequestRewardVideo();
                if (AdInPages[3] == 4 || AdInPages[4] == 5 || AdInPages[5] == 6) RequestAd();
                break;
            case PageType.LC:
                if (AdInPages[3] == 4) Invoke(nameof(ShowAd), LcAdDelay);
                break;
            case PageType.LF:
                if (AdInPages[5] == 6) Invoke(nameof(ShowAd), LfAdDelay);
                break;
            case PageType.PreLF:
                if (AdInPages[4] == 5) Invoke(nameof(ShowAd), PreLfAdDelay);
                break;
        }
    }

    // Names without building strings on every report.
    private static string PageName(PageType page) => page switch
    {
        PageType.Menu => "Menu",
        PageType.LvlSelection => "LvlSelection",
        PageType.Upgrade => "Upgrade",
        PageType.InGame => "InGame",
        PageType.LC => "LC",
        PageType.LF => "LF",
        PageType.PreLF => "PreLF",
        _ => "Unknown",
    };

    /// <summary>The interstitial slot: records its time and moves the rotation on, when the interval allows.</summary>
    public void ShowAd()
    {
        int network = NetworkAt(RotationAdsList, AdIndexAtRAdsList);
        Host.Log.Info($"------ ShowAd time={GameTime} allowedFrom={LastAdShownTime + AdDelay} index={AdIndexAtRAdsList} network={network} count={RotationAdsList.Count}");
        // The interval is checked here, when the delayed call arrives, not when the page scheduled
        // it. After a slot at 100 seconds with a delay of 90, calls before 190 change nothing,
        // neither time nor turn.
        if (AdIndexAtRAdsList >= 0 && RotationAdsList.Count > 0 && GameTime >= LastAdShownTime + AdDelay)
        {
            switch (network)
            {
                case 1: Host.Log.Info("----------- Mediation Ad's turn"); break;
                case 2: Host.Log.Info("----------- Display Ad's turn"); break;
                case 3: Host.Log.Info("----------- Engine Video Ad's turn"); break;
                default: Host.Log.Info("----------- Ads Not Activated"); break;
            }
            // The slot is spent whatever the network number was, so an entry of 0 also starts a
            // new interval.
            LastAdShownTime = GameTime;
            // Advance counts upwards from the value it is given; without the reset it would reach
            // its limit and could no longer skip zeros.
            RotationAdCheckCount = 0;
            setNextInterstitialAdIndex();
        }
        else Host.Log.Info("------- Wait for addelay or Ads Not Activated");
    }

    public void RequestAd()
    {
        Host.Log.Info("-------Gameconcontroller RequestAd");
        if (!isWifi_OR_Data_Availble()) return;
        // Drops an earlier delayed request, so several page reports in a row leave just one
        // waiting. Offline, the method has already returned and a waiting request stays.
        CancelInvoke(nameof(RequestAdWithDelay));
        float allowedFrom = LastAdShownTime + AdDelay;
        // Waits half of what remains, so the advert is requested before its slot opens. Last slot
        // at 100, delay 90, now 130: 60 seconds remain, the request goes out at 160 and the slot
        // opens at 190.
        if (GameTime < allowedFrom) Invoke(nameof(RequestAdWithDelay), (allowedFrom - GameTime) * 0.5f);
        else RequestAdWithDelay();
        Host.Log.Info("------ IsEnableEngineInterstitial=" + (AdController.instance?.IsEnableEngineInterstitial == true ? "True" : "False"));
    }

    public void RequestAdWithDelay()
    {
        int current = NetworkAt(RotationAdsList, AdIndexAtRAdsList);
        var interstitial = Host.FindObjectOfType<MediationInterstitial>();
        // A load needs both the turn and the list's matching place: network 2 looks at the second
        // entry, network 1 at the first. The turn is one number, so at most one of the two lines
        // loads; on network 3's turn neither does.
        if (RotationAdsList.Count >= 2 && RotationAdsList[1] != 0 && current == 2) interstitial?.LoadInterstitialButtonClicked();
        if (RotationAdsList.Count >= 1 && RotationAdsList[0] != 0 && current == 1) interstitial?.LoadInterstitialButtonClicked();
        if (RotationAdsList.Contains(3) && AdController.instance != null) AdController.instance.IsEnableEngineInterstitial = true;
        Host.Log.Info("------ IsEnableEngineInterstitial=" + (AdController.instance?.IsEnableEngineInterstitial == true ? "True" : "False"));
    }

    public void RequestRewardVideo()
    {
        // Loads nothing: it searches the list for the engine video and, if found, allows it as a
        // fallback in AdController. Entries before it are only logged.
        for (int i = 0; i < RotationVideoAdsList.Count; i++)
        {
            if (RotationVideoAdsList[i] == 3)
            {
                if (AdController.instance != null) AdController.instance.IsEnableEngineReward = true;
                return;
            }
            Host.Log.Info("------ IsEnableEngineReward=" + (AdController.instance?.IsEnableEngineReward == true ? "True" : "False"));
        }
    }

    // ---- rewarded videos ----

    public void ShowRewardVideo(int coins, RewardType type)
    {
        Host.Log.Info("------------ ShowRewardVideo Ad ----------- AdIndexAtVideoRAdsList=" + AdIndexAtVideoRAdsList);
        // Kept in fields because the result arrives only when the video closes;
        // CallbacksController reads them then.
        VideoRewardCoins = coins;
        VideoRewardType = type;
        StartVideoOfTurn();
    }

    public void ShowRewardVideoWithCallback(RewardVideoCallback successCallback)
    {
        Host.Log.Info("------------ ShowRewardVideoWithCallback Ad ----------- AdIndexAtVideoRAdsList=" + AdIndexAtVideoRAdsList);
        RewardSuccessEvent = successCallback;
        StartVideoOfTurn();
    }

    private void StartVideoOfTurn()
    {
        // Covers a press before SetInitialAdIndex and an empty list, where position 0 has no
        // entry.
        if (AdIndexAtVideoRAdsList < 0 || RotationVideoAdsList.Count == 0) return;
        var controller = AdController.instance;
        switch (RotationVideoAdsList[AdIndexAtVideoRAdsList])
        {
            case 1: controller?.ShowMediationRewardVideo(); break;
            case 2: controller?.ShowDisplayRewardBasedVideo(); break;
            case 3: controller?.ShowEngineRewardedVideoAd(); break;
        }
        RotationVideoAdCheckCount = 0;
        // The turn moves on whether or not a video was shown, so the next press tries the next
        // network rather than the same one again.
        setNextVideoAdIndex();
    }

    /// <summary>A video closed: the pending one-shot callback hears of it, else the reward hook.</summary>
    public void VideoWatchedSuccessfully(bool isRewarded)
    {
        var callback = RewardSuccessEvent;
        if (callback == null)
        {
            CallbacksController.instance?.VideoRewardCallback(isRewarded);
            return;
        }
        // Cleared before the call, so a callback that starts another video with a new callback
        // does not have that one wiped out.
        RewardSuccessEvent = null;
        callback(isRewarded);
    }

    public IEnumerator AddCoinsWithDelay(float waitTime, int coins, RewardDescType typeofDesc)
    {
        yield return new WaitSeconds(waitTime);
        // The controller is looked up after the wait; if none exists by then, no coins are paid.
        CallbacksController.instance?.AddCoins(coins, typeofDesc, RewardType.Coins);
    }

    public void ShowRatePopUp() => RatePage.instance?.Open();

    public void ShowSharePopUp() => SharePage.instance?.Open();

    // ---- rotation ----

    public void SetInitialAdIndex()
    {
        Host.Log.Info("---- SetInitialAdIndex");
        // Starting from -1 lets the first advance land on position 0, or on the next entry that is
        // not 0: [0, 2, 3] starts at position 1.
        AdIndexAtRAdsList = -1;
        AdIndexAtVideoRAdsList = -1;
        RotationAdCheckCount = 0;
        setNextInterstitialAdIndex();
        RotationVideoAdCheckCount = 0;
        setNextVideoAdIndex();
    }

    public void setNextInterstitialAdIndex() => Advance(RotationAdsList, ref AdIndexAtRAdsList, ref RotationAdCheckCount);

    public void setNextVideoAdIndex() => Advance(RotationVideoAdsList, ref AdIndexAtVideoRAdsList, ref RotationVideoAdCheckCount);

    /// <summary>
    /// Moves to the next entry that is not 0, wrapping at the end. From position 0 in [1, 0, 3] it
    /// passes 1 and stops at 2. The check limit ends the loop when all entries are 0; it can also
    /// stop on a 0 when three or more stand in a row. Callers set the counter to 0 first.
    /// </summary>
    private static void Advance(List<int> list, ref int position, ref int checks)
    {
        if (list.Count == 0)
        {
            position = 0;
            return;
        }
        do
        {
            checks += 1;
            position += 1;
            if (position >= list.Count) position = 0;
        }
        while (list[position] == 0 && checks < RotationChecks);
    }

    /// <summary>
    /// Answers 0, no network, for a position outside the list, so an unset rotation or an empty
    /// list can be read without an exception.
    /// </summary>
    private static int NetworkAt(List<int> list, int position) => position >= 0 && position < list.Count ? list[position] : 0;

    // ---- device ----

    public bool isWifi_OR_Data_Availble() => Host.Device.IsNetworkReachable;

    public void ShowToast(string msg)
    {
        Host.Log.Info("----------- callToShowToastMsg");
        NativeToast.ShowToastMessage(Host, msg);
    }
}
