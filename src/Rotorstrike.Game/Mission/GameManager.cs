/*
 * Runs one mission from set-up to its exit scene. OnCreated fills in the level's texts and starts
 * the briefing; OnFirstFrame resets the run state and hides the HUD until the briefing turns it
 * on. Each kill then goes through CheckTargets, which sends the helicopter on or, after the last
 * area, saves the progress and queues ChangeCamera, CallVictoryAnimation and CallLevelComplete
 * through Invoke. GameOver is the other ending and queues CallLevelFail. The static counters
 * outlive the scene, so the two start methods have to clear them for the next mission.
 */
using System.Numerics;
using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.State;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// The mission's referee: applies the level's set-up, counts kills against each area's
/// target, and runs the victory and defeat sequences that lead to the results screens.
/// Its counters are static so the results screen can read them after the mission closed.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const float FullHealth = 200f;
    public const string PlayerCountParameter = "playerCount";

    public int currentLevel;
    public float playerHealth;
    /// <summary>
    /// One kill target per area, read at currentArea - 1 because areas count from 1; the length
    /// also decides which area is the last.
    /// </summary>
    public int[] allTargetsList = [];
    public int currentArea;
    public GameObject? mainHelicopter;
    public GameObject? fanTop;
    public GameObject? fanBehind;
    public GameObject? interior;
    public GameObject? mainPlayer;
    public GameObject? fadeBg;
    public GameObject? victoryAnimation;
    public GameObject? _hud;
    public GameObject? allPlayerGuns;
    public bool firstZoomCheck;
    public bool firstShotCheck;
    public bool launcherHelp;
    public GameObject? levelIntroObjects;
    public GameObject? levelIntroObjects2;
    public GameObject? level4Popup;
    public UIImage? levelIntroImage;
    public UIImage? levelIntroImage2;
    public UIText? levelNameText;
    public UIText? levelIntroText;
    public UIText? levelIntroText2;
    public GameObject? level3HelpObjects;
    public GameObject? numberOfBulletsObj;
    public GameObject? healthObj;
    public UIImage? reloadImage;
    public GameObject? tutorialLevelCompletePopup1;
    public GameObject? tutorialLevelCompletePopup2;
    /// <summary>
    /// Set by DisableAllHelps; keeps CheckTargets from queueing the bullet lesson again when a
    /// later area of the second tutorial is cleared.
    /// </summary>
    private bool helpDone;
    private int winRandomAnim;
    public AudioClip[] audioClips = [];

    /// <summary>
    /// The move lasts 6 s: started by ChangeCamera 3 s after the last kill, it ends at 9 s, just
    /// when CallLevelComplete runs. After a defeat the scene changes at 4 s, when the ease-out has
    /// covered nearly all the way.
    /// </summary>
    private static readonly TweenOptions CameraPullBack = new() { Time = 6f, Ease = EaseType.EaseOutExpo, IsLocal = true };
    private static readonly TweenOptions CameraTurnBack = new() { Time = 2f, Ease = EaseType.EaseOutExpo, IsLocal = true };


    public static GameManager? _instance;
    /// <summary>
    /// Kills in the current area only, back to 0 when its target is met; enemiesKilled is not reset
    /// there, which lets AreaEnemiesLeft notice the clearing kill.
    /// </summary>
    public static int EnemyCount;
    public static int enemiesKilled;
    public static int headShot;
    public static int levelReward;
    public static bool sendAlert;
    public static bool isLevelComplete;
    public static bool isLevelFailed;
    public static float PlayerHurtValueForEnemies;

    /// <summary>Random source of the victory pose and jingle; tests may seed it.</summary>
    public Random random = new();

    public bool HelpDone => helpDone;
    private string SceneName => Host.Scenes.ActiveName;

    /// <summary>
    /// A new static counter has to be added here as well as to the start methods, or its value
    /// carries over into the next run.
    /// </summary>
    internal static void ResetStatics()
    {
        _instance = null;
        EnemyCount = enemiesKilled = headShot = levelReward = 0;
        sendAlert = isLevelComplete = isLevelFailed = false;
        PlayerHurtValueForEnemies = 0f;
    }

    protected override void OnCreated()
    {
        enemiesKilled = 0;
        headShot = 0;
        levelReward = 0;
        // The order matters: currentLevel picks the table row, and ShowIntroText looks at the
        // title that row filled in. An empty title types the briefing at once, any other title 2.5
        // s later.
        currentLevel = LevelSelection.selectedLevel;
        ApplyLevelTable();
        ShowIntroText();
        if (LevelTable.IsTutorial(SceneName)) DisableControlSwipe();
    }

    protected override void OnFirstFrame()
    {
        _instance = this;
        playerHealth = FullHealth;
        EnemyCount = 0;
        currentArea = 0;
        fadeBg?.SetActive(false);
        sendAlert = false;
        isLevelComplete = false;
        isLevelFailed = false;
        // StartPlay must come after this, or the HUD it shows would vanish again.
        _hud?.SetActive(false);
        AdManager.instance?.RunActions(PageType.InGame, 0, 0);
    }

    private void ApplyLevelTable()
    {
        var row = LevelTable.For(currentLevel);
        if (row is { } r)
        {
            if (r.Title != null && levelNameText != null) levelNameText.Text = r.Title;
            if (levelIntroText != null) levelIntroText.Text = r.Briefing;
            PlayerHurtValueForEnemies = r.EnemyHit;
            if (currentLevel is 1 or 2 && Host.Prefs.GetInt(PrefKeys.OnTimeLauncer) == 0) HideGunChangeImage();
        }
        // Runs after the level row and writes to the same labels, so in a tutorial scene these
        // texts win.
        if (LevelTable.TutorialTexts(SceneName) is { } t)
        {
            if (levelNameText != null) levelNameText.Text = t.Title;
            if (levelIntroText != null) levelIntroText.Text = t.Briefing;
            if (t.Briefing2 != null && levelIntroText2 != null) levelIntroText2.Text = t.Briefing2;
        }
    }

    /// <summary>Called right after a kill was added to <see cref="EnemyCount"/>.</summary>
    public void CheckTargets()
    {
        // With targets 3 and 5, the third kill in area 1 zeroes the count, releases the helicopter
        // and returns further down; the fifth kill in area 2 does the same but goes on to the
        // victory. Area 0 means none is active, so nothing is cleared.
        if (currentArea == 0) return;
        if (currentArea - 1 >= allTargetsList.Length) return;
        if (EnemyCount < allTargetsList[currentArea - 1]) return;
        Host.Log.Info("target completed in current area ", currentArea);
        EnemyCount = 0;
        Invoke(nameof(ActivateHelicopterWayPoints), 1f);
        // Comes one second after the helicopter is released, so that ShowBulletTutorial's
        // switching it off is what lasts.
        if (SceneName == LevelTable.Tutorial2 && !helpDone) Invoke(nameof(ShowBulletTutorial), 2f);
        if (currentArea < allTargetsList.Length) return;

        Host.Log.Info("level completed");
        _hud?.SetActive(false);
        (_instance ?? this).WeaponSet?.StopShoot();
        DisableControls();
        var prefs = Host.Prefs;
        // What a victory earns is saved together: a kill cannot keep the energy and lose the unlock.
        using (prefs.Batch())
        {
            prefs.SetInt(PrefKeys.NoOfEnergies, prefs.GetInt(PrefKeys.NoOfEnergies) + 1);
            // From here on GameOver returns at once, so a late hit cannot turn the victory into a
            // defeat.
            isLevelComplete = true;
            if (SceneName == LevelTable.Tutorial2) prefs.SetInt(PrefKeys.PlayedTutorial, 1);
            // Replaying an older mission leaves the unlock alone: with 5 stored, winning 3 changes
            // nothing, while winning 5 stores LevelAfter(5).
            if (LevelSelection.selectedLevel >= prefs.GetInt(PrefKeys.UnlockLevels) && !LevelTable.IsTutorial(SceneName))
                prefs.SetInt(PrefKeys.UnlockLevels, LevelTable.LevelAfter(LevelSelection.selectedLevel));
        }
        Host.Log.Info(" total levels unlocked ", prefs.GetInt(PrefKeys.UnlockLevels));
        // The delays all count from the last kill, not from one another: camera at 3 s, victory
        // animation at 5 s, exit at 9 s.
        Invoke(nameof(ChangeCamera), 3f);
        Invoke(nameof(CallVictoryAnimation), 5f);
        Invoke(nameof(CallLevelComplete), 9f);
    }

    public void DisableControls()
    {
        var heli = mainHelicopter?.GetComponent<HelicopterManager>();
        if (heli != null) heli.Enabled = false;
        Player.RotationController.Switch(mainHelicopter, false);
        var cam = Host.FindWithTag("MainCamera");
        SwitchOff(cam?.GetComponentInChildren<Player.CameraShakeNew>(true));
        SwitchOff(cam?.GetComponentInChildren<Player.CamZoom>(true));
    }

    public void ChangeCamera()
    {
        SpinRotorsAndShowCabin();
        // Next(3) yields 0, 1 or 2, so Victory1 comes up one time in three and Victory2 two times
        // in three.
        winRandomAnim = random.Next(3);
        SetPlayerPose(winRandomAnim == 1 ? Player.PlayerPose.Victory1 : Player.PlayerPose.Victory2);
        PullCameraBack();
    }

    public void CallVictoryAnimation()
    {
        victoryAnimation?.SetActive(true);
        var source = Host.FindWithTag("sound")?.GetComponent<AudioSource>();
        // A missing source, an empty clip list or effects switched off skips only the sound; the
        // fade below is still shown.
        if (source != null && audioClips.Length > 0 && State.SoundSwitch.EffectsOn(Host.Prefs))
        {
            source.Clip = audioClips[random.Next(audioClips.Length)];
            source.Play();
        }
        fadeBg?.SetActive(true);
    }

    public void CallLevelComplete()
    {
        GameObject? popup = SceneName switch
        {
            LevelTable.Tutorial1 => tutorialLevelCompletePopup1,
            LevelTable.Tutorial2 => tutorialLevelCompletePopup2,
            _ => null,
        };
        // Missions leave the scene here, while the tutorials stay and let the pop-up's button load
        // what follows.
        if (!LevelTable.IsTutorial(SceneName))
        {
            if (LevelSelection.selectedLevel < LevelTable.LastLevel) Host.Scenes.Load("LevelCompleted");
            else
            {
                Loading.nextlevel = "Menu";
                Host.Scenes.Load("Loading");
            }
            return;
        }
        Player.RotationController.Switch(mainHelicopter, false);
        // ActivateHelicopterWayPoints switched the helicopter on again 1 s after the final kill,
        // so it has to be stopped once more behind the pop-up.
        var heli = mainHelicopter?.GetComponent<HelicopterManager>();
        if (heli != null) heli.Enabled = false;
        victoryAnimation?.SetActive(false);
        DisableControls();
        SwitchOff(FirstGunObject()?.GetComponentInChildren<Player.BulletPointRayCast>(true));
        popup?.SetActive(true);
    }

    /// <summary>Called by the HUD when health has fallen to 0 or below; a mission ends once.</summary>
    public void GameOver()
    {
        if (isLevelFailed || isLevelComplete) return;
        var heli = mainHelicopter?.GetComponent<HelicopterManager>();
        if (heli != null)
            foreach (var area in heli.totalAreas) area?.SetActive(false);
        isLevelFailed = true;
        _hud?.SetActive(false);
        Hud?.HideCursors();
        WeaponSet?.StopShoot();
        DisableControls();
        SetPlayerPose(Player.PlayerPose.Death);
        PullCameraBack();
        Invoke(nameof(CallLevelFail), 4f);
        SpinRotorsAndShowCabin();
    }

    public void CallLevelFail() => Host.Scenes.Load("LevelFailed");

    public void ActivateHelicopterWayPoints()
    {
        var heli = mainHelicopter?.GetComponent<HelicopterManager>();
        if (heli != null) heli.Enabled = true;
    }

    /// <summary>Button of the first tutorial's completion pop-up.</summary>
    public void LoadTutorial2()
    {
        var rewarded = MediationRewarded.instance;
        // A ready rewarded video is preferred to an interstitial; no result is checked, and the
        // load below follows either way.
        if (rewarded != null && rewarded.IsRewardedVideoAvailable) rewarded.ShowVideoAds("");
        else Host.FindObjectOfType<MediationInterstitial>()?.ShowInst();
        Loading.nextlevel = LevelTable.Tutorial2;
        Host.Scenes.Load("Loading");
    }

    /// <summary>Button of the second tutorial's completion pop-up.</summary>
    public void LevelSelectionAfterTutorial() => Host.Scenes.Load("TutorialLevelComplete");

    private void SpinRotorsAndShowCabin()
    {
        SwitchOn(fanTop?.GetComponentInChildren<Player.ObjectRotateTo>(true));
        SwitchOn(fanBehind?.GetComponentInChildren<Player.ObjectRotateTo>(true));
        interior?.SetActive(true);
        Host.FindWithTag("MainCamera")?.GetComponentInChildren<Player.CamZoom>(true)?.ZoomOut();
    }

    private void PullCameraBack()
    {
        var cam = Host.FindWithTag("MainCamera");
        if (cam == null) return;
        // The first-person guns ride on the camera; pulled back, they would hang in the air.
        allPlayerGuns?.SetActive(false);
        // Both targets are in the space of the camera's parent, because the options set IsLocal,
        // so the shot is the same wherever the mission ended.
        Host.Tweens.MoveTo(cam, new Vector3(0f, 0f, 5.75f), CameraPullBack);
        Host.Tweens.RotateTo(cam, new Vector3(357f, 205.46f, 0f), CameraTurnBack);
    }

    private Player.CurrentGunHandling? WeaponSet => allPlayerGuns?.GetComponent<Player.CurrentGunHandling>();

    private static void SwitchOn(Behaviour? behaviour)
    {
        if (behaviour != null) behaviour.Enabled = true;
    }

    private static void SwitchOff(Behaviour? behaviour)
    {
        if (behaviour != null) behaviour.Enabled = false;
    }

    private void SetPlayerPose(int value) => mainPlayer?.GetComponentInChildren<Animator>(true)?.SetInteger(PlayerCountParameter, value);

    /// <summary>The weapon set keeps its guns as children in slot order.</summary>
    private GameObject? FirstGunObject()
        => allPlayerGuns != null && allPlayerGuns.Transform.ChildCount > 0 ? allPlayerGuns.Transform.GetChild(0).GameObject : null;
}
