using System.Collections;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Frontend;

/// <summary>
/// The buttons of a front-end screen: each navigation button clicks, fades the screen out and
/// opens the next scene a moment later (a timed call, so leaving the screen first cancels it);
/// the share, e-mail and service buttons.
/// </summary>
public sealed class ButtonCanvasEvents : Behaviour
{
    public const float SecondStepDelay = 0.3f;

    /// <summary>The "buttonSound" of every button.</summary>
    public AudioClip? btnSound;

    public BgFade? bgFade;
    public nointernetpopup? noInternet;

    /// <summary>The screen's energy display ("EnergyBar"), when it has one.</summary>
    public Rewards.TotalEnergy? energyBar;

    protected override void OnCreated() => btnSound = SoundLibrary.ButtonClick;

    public void PlayClick()
    {
        if (btnSound == null || !SoundSwitch.EffectsOn(Host.Prefs)) return;
        var camera = Host.Cameras.Main;
        Host.Audio.PlayClipAtPoint(btnSound, camera?.Transform.Position ?? System.Numerics.Vector3.Zero);
    }

    // ---- navigation ----

    public void LoadPlay()
    {
        PlayClick();
        if (!Host.Device.IsNetworkReachable)
        {
            noInternet?.Onplay();
            return;
        }
        Invoke(nameof(LoadOnPlay), SecondStepDelay);
        bgFade?.FadeOut();
    }

    public void LoadOnPlay()
    {
        if (Host.Prefs.GetInt(PrefKeys.PlayedTutorial) != 0)
        {
            Host.Scenes.Load(BuildList.LevelSelection);
            return;
        }
        Loading.nextlevel = LevelTable.Tutorial1;
        Host.Scenes.Load(BuildList.Loading);
    }

    public void LoadSettings() => ClickFadeThen(nameof(LoadOnSettings));

    public void LoadOnSettings() => Host.Scenes.Load(BuildList.Settings);

    public void LoadStore()
    {
        if (IsActive(BuildList.Settings)) MainMenu.currentSceneLoaded = BuildList.Settings;
        ClickFadeThen(nameof(LoadOnStore));
    }

    public void LoadOnStore() => Host.Scenes.Load(BuildList.Store);

    public void LoadMenu() => ClickFadeThen(nameof(OnLoadMenu));

    public void OnLoadMenu() => Host.Scenes.Load(BuildList.Menu);

    /// <summary>The back button of level selection (to the menu) and gun selection (to level selection).</summary>
    public void AllBackButtons()
    {
        if (IsActive(BuildList.LevelSelection)) ClickFadeThen(nameof(OnLoadMenu));
        else if (IsActive(BuildList.GunSelection)) ClickFadeThen(nameof(OnLoadLevelSelection));
    }

    public void OnLoadLevelSelection() => Host.Scenes.Load(BuildList.LevelSelection);

    /// <summary>The back button of the coins page and settings: back where the player came from.</summary>
    public void LoadBack()
    {
        PlayClick();
        bgFade?.FadeOut();
        if (IsActive(BuildList.Settings) || IsActive(BuildList.Store)) Invoke(nameof(LoadOnBack), SecondStepDelay);
    }

    public void LoadOnBack() => Host.Scenes.Load(BackScene());

    /// <summary>Where back leads from the coins page and settings; the menu before any screen has recorded itself.</summary>
    public static string BackScene() => string.IsNullOrEmpty(MainMenu.currentSceneLoaded) ? BuildList.Menu : MainMenu.currentSceneLoaded;

    // ---- starting a mission and the energy pop-ups ----

    public const int MissionCost = 2;
    public const float MissionLoadDelay = 0.5f;

    /// <summary>The start button of gun selection: a mission costs 2 energy and needs at least that.</summary>
    public void LoadGame()
    {
        PlayClick();
        if (!Host.Device.IsNetworkReachable)
        {
            noInternet?.Onplay();
            return;
        }
        if (!AdLayer.Videos.IsVideoReady) AdLayer.Videos.init();
        var prefs = Host.Prefs;
        int energy = prefs.GetInt(PrefKeys.NoOfEnergies);
        Host.Log.Info(" total life for game is " + energy.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (energy < MissionCost)
        {
            Host.Log.Info("no life to play game");
            GunSelection._instance?.refillPopUp?.SetActive(true);
            return;
        }
        Host.Log.Info("can Play Game");
        if (prefs.GetInt(PrefKeys.ShowTutorial) == 0) return;
        prefs.SetInt(PrefKeys.NoOfEnergies, energy - MissionCost);
        energyBar?.AssignHealth();
        GunSelection._instance?.energyBarParticle?.SetActive(true);
        bgFade?.FadeOut();
        Invoke(nameof(OnLoadGame), MissionLoadDelay);
    }

    public void OnLoadGame()
    {
        Loading.nextlevel = BuildList.MissionScene(LevelSelection.selectedLevel);
        Host.Scenes.Load(BuildList.Loading);
    }

    public void LoadEnergyBarInGunSelection() => GunSelection._instance?.refillPopUp?.SetActive(true);

    public void LoadEnergyBarInLevelSelection() => LevelSelection._instance?.refillPopUp?.SetActive(true);

    // ---- sharing, e-mail and services ----

    /// <summary>Saves a picture of the screen with a line about the game for the player to share.</summary>
    public void Share() => StartRoutine(ShareAfterFrame(), nameof(Share));

    private IEnumerator ShareAfterFrame()
    {
        // The picture is of a whole frame, so wait for this one to be drawn.
        yield return null;
        string message = ShareSheet.Share(Host, "Subject goes here", GameSettings.Current.StoreAddress);
        // One frame later, so the toast is not in the picture.
        yield return null;
        Style.Toast.Show(Host, message);
    }

    /// <summary>Opens the player's mail program on a new message; only ever a mailto link.</summary>
    public void sendEmail(string toEmail, string emailSubject, string emailBody) =>
        Host.Device.OpenLink(MailLink(toEmail, emailSubject, emailBody));

    public static string MailLink(string toEmail, string subject, string body) =>
        "mailto:" + toEmail + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);

    public void LeaderBoard() { }

    public void Achievements() { }

    public void FeedBack() { }

    private void ClickFadeThen(string secondStep)
    {
        PlayClick();
        bgFade?.FadeOut();
        Invoke(secondStep, SecondStepDelay);
    }

    private bool IsActive(string scene) => string.Equals(Host.Scenes.ActiveName, scene, StringComparison.OrdinalIgnoreCase);
}
