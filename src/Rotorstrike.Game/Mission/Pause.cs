using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Input;
using Rotorstrike.Game.Ads;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// The mission's pause page: resume, restart and home. The fight stops under it (time scale 0,
/// aim off). On the desktop the P key pauses and resumes, and the game pauses itself when its
/// window loses focus.
/// </summary>
public sealed class Pause : Behaviour
{
    public GameObject? pausePage;

    // What the pause hid, so resuming brings back only what was there (the briefing keeps its hidden HUD).
    private bool _hudWasShown;
    private bool _aimWasOn;

    public bool IsPaused => pausePage != null && pausePage.ActiveSelf;

    protected override void OnFirstFrame() => pausePage?.SetActive(false);

    protected override void OnFrame()
    {
        bool lostFocus = !Host.Screen.Focused;
        if (Host.Input.GetKeyDown(Key.P) && !lostFocus)
        {
            if (IsPaused) ClosePause();
            else PauseGame();
        }
        else if (lostFocus && !IsPaused) PauseGame();
    }

    public void PauseGame()
    {
        if (IsPaused) return;
        var aim = Aim();
        _aimWasOn = aim != null && aim.Enabled;
        if (aim != null) aim.Enabled = false;
        var hud = GameManager._instance?._hud;
        _hudWasShown = hud != null && hud.ActiveSelf;
        hud?.SetActive(false);
        pausePage?.SetActive(true);
        Host.Time.TimeScale = 0f;
    }

    public void ClosePause()
    {
        Host.Time.TimeScale = 1f;
        pausePage?.SetActive(false);
        if (_hudWasShown)
        {
            GameManager._instance?._hud?.SetActive(true);
            HUD._instance?.DisableBlood();
        }
        var aim = Aim();
        if (aim != null && _aimWasOn) aim.Enabled = true;
    }

    public void LoadLoadedLevel()
    {
        Host.Time.TimeScale = 1f;
        var scene = Host.Scenes.ActiveName;
        Host.Log.Info("l level name " + scene);
        Loading.nextlevel = scene;
        Host.Scenes.Load("Loading");
    }

    public void LoadHome()
    {
        AdLayer.Interstitials.ShowInterstitial();
        Host.Time.TimeScale = 1f;
        Loading.nextlevel = "Menu";
        Host.Scenes.Load("Loading");
    }

    internal static RotationController? Aim()
        => GameManager._instance?.mainHelicopter?.GetComponentInChildren<RotationController>(true);
}
