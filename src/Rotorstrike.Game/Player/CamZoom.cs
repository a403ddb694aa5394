using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Player;

/// <summary>
/// The scope: the zoom button toggles between the normal view and the carried weapon's scope view,
/// and the main camera with its two child cameras closes a tenth of the gap to the chosen field of
/// view every frame. The scope picture shows while zoomed.
/// </summary>
public sealed class CamZoom : Behaviour, IScopeControl
{
    public const float RifleScopeFov = 22f;
    public const float HeavyScopeFov = 35f;
    public const float EndOfMissionFov = 60f;
    public const float LoweredChildCamY = -2.19f;

    public GameObject? childCam1;
    public GameObject? childCam2;
    public bool zooming;

    /// <summary>The full-screen scope picture, shown only while zooming.</summary>
    public GameObject? scopeOverlay;

    private float defaultFov;
    private float zoomValue;
    private Camera? mainCam;
    private Camera? cam1;
    private Camera? cam2;

    protected override void OnFirstFrame()
    {
        mainCam = GetComponent<Camera>();
        cam1 = childCam1?.GetComponent<Camera>();
        cam2 = childCam2?.GetComponent<Camera>();
        defaultFov = mainCam?.FieldOfView ?? EndOfMissionFov;
        zooming = false;
        ShowScope(false);
        // The weapon set picks the carried gun on its own first frames.
        Invoke(nameof(CheckZoomingValue), 0.2f);
    }

    /// <summary>Sets the scope's field of view from the carried slot; the launcher keeps the last one.</summary>
    public void CheckZoomingValue()
    {
        var guns = GunHandling();
        if (guns == null) return;
        int slot = guns.selectedGun;
        if (WeaponCatalogue.IsRifle(slot)) zoomValue = RifleScopeFov;
        else if (WeaponCatalogue.IsHeavy(slot)) zoomValue = HeavyScopeFov;
    }

    protected override void OnFrame()
    {
        float target = zooming ? zoomValue : defaultFov;
        // A tenth of the gap every sixtieth of a second, whatever the frame rate; on the real clock, as a
        // paused game's view still settles.
        float share = MathUtil.EaseShare(1f / 10f, Host.Time.UnscaledDeltaTime);
        Ease(mainCam, target, share);
        Ease(cam1, target, share);
        Ease(cam2, target, share);
    }

    private static void Ease(Camera? camera, float target, float share)
    {
        if (camera == null) return;
        camera.FieldOfView += (target - camera.FieldOfView) * share;
    }

    /// <summary>The HUD zoom button: toggles the scope.</summary>
    public void CheckZoom()
    {
        zooming = !zooming;
        Host.Log.Info(zooming ? "true" : "false");
        if (childCam2 != null)
        {
            var p = childCam2.Transform.LocalPosition;
            childCam2.Transform.LocalPosition = new System.Numerics.Vector3(p.X, zooming ? LoweredChildCamY : 0f, p.Z);
        }
        ShowScope(zooming);
        var gm = GameManager._instance;
        if (gm != null && Host.Scenes.ActiveName == LevelTable.Tutorial2 && !gm.firstZoomCheck) TeachFiring(gm);
    }

    /// <summary>The mission is over: back to the wide view at once.</summary>
    public void ZoomOut()
    {
        if (mainCam != null) mainCam.FieldOfView = EndOfMissionFov;
        // The pulled-back view of the helicopter is no scope view.
        ShowScope(false);
        Host.Log.Info("zooming out");
    }

    // The tutorial's next step after zooming is to fire.
    private void TeachFiring(GameManager gm)
    {
        var hud = GunHandling()?.Hud;
        if (hud?.zoomBtn != null) hud.zoomBtn.RaycastTarget = false;
        if (hud?.shootButton != null)
        {
            hud.shootButton.Enabled = true;
            hud.shootButton.GameObject.SetActive(true);
        }
        var help = gm.mainPlayer?.GetComponentInChildren<BulletPointRayCast>(true)?.zoomHelp;
        help?.SetActive(false);
    }

    private void ShowScope(bool show)
    {
        if (scopeOverlay != null && scopeOverlay.ActiveSelf != show) scopeOverlay.SetActive(show);
    }

    private CurrentGunHandling? GunHandling()
        => GameObject.GetComponentInChildren<CurrentGunHandling>(true)
           ?? GameManager._instance?.allPlayerGuns?.GetComponent<CurrentGunHandling>();
}
