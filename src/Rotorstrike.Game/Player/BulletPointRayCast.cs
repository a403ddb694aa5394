/*
 * Casts a ray forward on every frame and, until the first shot of either tutorial, turns the
 * matching button and help picture on or off by the tag of what it hits. The lesson flags live in
 * GameManager and are set by CurrentGunHandling.Shoot, so this class only reads them. The pop-ups
 * form a chain: ShowAfterShootHelp leads to the bullets pop-up, closing that opens the health one,
 * and closing the health one gives time and steering back.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Player;

/// <summary>
/// A ray from the aim point that hits nothing: the tutorials use it to know whether an enemy is
/// under the crosshair and switch their prompts and buttons to match. It also holds the tutorial's
/// bullet and health pop-ups.
/// </summary>
public sealed class BulletPointRayCast : Behaviour
{
    public const float RayLength = 500f;

    public GameObject? Helicopter;
    public GameObject? hud;
    public GameObject? swipeHelp;
    public GameObject? shootHelp;
    public GameObject? zoomHelp;
    public GameObject? bulletsHelp;
    public GameObject? healthHelp;
    private bool canStartHelp;
    /// <summary>
    /// Null until the first zoom prompt, so that first state is logged whether it is true or false.
    /// </summary>
    private bool? _zoomPromptLogged;

    private WeaponHud? hudParts;

    /// <summary>
    /// Built from hud on first use and then kept, so hud must be assigned before that; a later
    /// change to it goes unnoticed.
    /// </summary>
    private WeaponHud HudParts => hudParts ??= WeaponHud.From(hud);

    protected override void OnFrame()
    {
        var scene = Host.Scenes.ActiveName;
        var gm = GameManager._instance;
        // When the ray hits nothing, the prompts and buttons keep the state of the last hit.
        if (gm != null && Host.Physics.Raycast(Transform.Position, Transform.Forward, out var hit, RayLength, Layers.AllLayers))
        {
            bool onEnemy = hit.GameObject.Tag is CombatTags.Enemy or CombatTags.Head;
            if (!gm.firstShotCheck && scene == LevelTable.Tutorial1) ShowFirePrompt(onEnemy);
            // Zooming does not set firstZoomCheck, the first shot does; so this lesson runs from
            // the zoom prompt to the fire prompt as the scope opens.
            if (scene == LevelTable.Tutorial2 && !gm.firstZoomCheck)
            {
                if (!ScopeZoomed()) ShowZoomPrompt(onEnemy);
                else ShowFirePrompt(onEnemy);
            }
        }
        var input = Host.Input;
        if (canStartHelp && SwipeBeganOnLeftHalf(input))
        {
            EnableControl();
            swipeHelp?.SetActive(false);
        }
    }

    /// <summary>The swipe lesson's first press: the mouse or any finger landing on the left half of the screen.</summary>
    private bool SwipeBeganOnLeftHalf(InputState input)
    {
        float half = Host.Screen.Width / 2f;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            // The middle counts as left: on a screen 1920 wide, a touch beginning at X 960 passes
            // and one at 961 does not.
            if (t.Phase == TouchPhase.Began && t.Position.X <= half) return true;
        }
        return false;
    }

    private void ShowFirePrompt(bool onEnemy)
    {
        if (HudParts.shootButton != null) HudParts.shootButton.Enabled = onEnemy;
        shootHelp?.SetActive(onEnemy);
    }

    private void ShowZoomPrompt(bool onEnemy)
    {
        if (HudParts.zoomBtn != null) HudParts.zoomBtn.Enabled = onEnemy;
        zoomHelp?.SetActive(onEnemy);
        // Logged when the aim moves on or off an enemy, not on every frame it stays.
        if (_zoomPromptLogged == onEnemy) return;
        _zoomPromptLogged = onEnemy;
        Host.Log.Info(onEnemy ? "now true" : "now false");
    }

    /// <summary>
    /// Without a main camera or a CamZoom on it, the view counts as not zoomed.
    /// </summary>
    private bool ScopeZoomed() => Host.Cameras.Main?.GetComponent<CamZoom>()?.zooming ?? false;

    public void CheckControls()
    {
        swipeHelp?.SetActive(true);
        canStartHelp = true;
    }

    public void DisableControl() => RotationController.Switch(Helicopter, false);

    public void EnableControl() => RotationController.Switch(Helicopter, true);

    public void DisableButtons()
    {
        if (HudParts.shootButton != null) HudParts.shootButton.Enabled = false;
        if (HudParts.zoomBtn != null) HudParts.zoomBtn.Enabled = false;
        hud?.GetComponentInChildren<HUD>(true)?.HideGunChangeImage();
    }

    public void ShowAfterShootHelp() => Invoke(nameof(ShowBulletsHelp), 2f);

    public void ShowBulletsHelp()
    {
        DisableControl();
        // Clears the held-fire flag, which would otherwise keep the gun firing once time runs
        // again.
        GetComponentInParent<CurrentGunHandling>()?.StopShoot();
        Host.Time.TimeScale = 0f;
        bulletsHelp?.SetActive(true);
    }

    public void CloseBulletHelp()
    {
        Host.Time.TimeScale = 1f;
        bulletsHelp?.SetActive(false);
        // Stops time again within the same call, so no frame of play passes between the two
        // pop-ups.
        ShowHealthHelp();
    }

    public void ShowHealthHelp()
    {
        Host.Time.TimeScale = 0f;
        healthHelp?.SetActive(true);
    }

    public void CloseHealthHelp()
    {
        Host.Time.TimeScale = 1f;
        healthHelp?.SetActive(false);
        EnableControl();
    }
}
