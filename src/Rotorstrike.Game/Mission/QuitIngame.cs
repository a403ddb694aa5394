using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Mission;

/// <summary>The back key's page in a mission: Escape shows it and stops the fight, Escape again or cancel goes back, confirm leaves for the menu.</summary>
public sealed class QuitIngame : Behaviour
{
    public const float FirstHideDelay = 0.1f;

    public bool quitIsShowing;
    public GameObject? quitPage;

    // The aim as the page found it: the briefing and the tutorial's lessons keep theirs off.
    private bool _aimWasOn;

    protected override void OnFirstFrame() => Invoke(nameof(HidePage), FirstHideDelay);

    protected override void OnFrame()
    {
        if (Host.Input.BackPressed) CheckQuit();
    }

    public void Navigate()
    {
        if (Host.Input.BackPressed) CheckQuit();
    }

    public void CheckQuit()
    {
        if (quitIsShowing) HidePage();
        else ShowPage();
    }

    public void ShowPage()
    {
        var aim = Pause.Aim();
        _aimWasOn = aim != null && aim.Enabled;
        if (aim != null) aim.Enabled = false;
        Host.Time.TimeScale = 0f;
        quitPage?.SetActive(true);
        quitIsShowing = true;
    }

    public void HidePage()
    {
        bool wasShowing = quitIsShowing;
        Host.Time.TimeScale = 1f;
        quitPage?.SetActive(false);
        quitIsShowing = false;
        var aim = Pause.Aim();
        if (wasShowing && aim != null && _aimWasOn) aim.Enabled = true;
    }

    public void QuitApp()
    {
        Host.Time.TimeScale = 1f;
        Loading.nextlevel = "Menu";
        Host.Scenes.Load("Loading");
    }
}
