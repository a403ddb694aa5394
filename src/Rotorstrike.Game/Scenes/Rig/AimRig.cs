using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Adds aiming: the drag-to-aim controller, scope zoom and camera shake to a mission's rig.</summary>
public static class AimRig
{
    public const float TopRotorSpeed = 1080f;
    public const float TailRotorSpeed = 1800f;
    public const float WorldNearClip = 0.5f;
    /// <summary>How far the world is drawn; a city's hills stand inside it from wherever the helicopter flies.</summary>
    public const float WorldFarClip = 900f;
    public const float GunNearClip = 0.02f;
    public const float GunFarClip = 25f;

    public static void Build(MissionRig rig)
    {
        var aim = rig.AimPivot.AddComponent<RotationController>();
        var bands = rig.Data.Aim;
        aim.clamXMax = bands.ClamXMax;
        aim.clamYMin = bands.ClamYMin;
        aim.clamYMax = bands.ClamYMax;

        var camera = rig.MainCamera.GameObject;
        camera.AddComponent<CameraShakeNew>();
        var gunCamera = BuildGunCamera(rig);
        var zoom = camera.AddComponent<CamZoom>();
        zoom.childCam1 = gunCamera.GameObject;
        zoom.scopeOverlay = BuildScopeOverlay(rig, gunCamera);
        var controls = rig.HudRoot.GetComponent<HUDControls>();
        if (controls != null) controls.zoomCamera = zoom;

        AddSpinner(rig.GameManager.fanTop, TopRotorSpeed);
        AddSpinner(rig.GameManager.fanBehind, TailRotorSpeed);
    }

    /// <summary>Draws the player's gun and hands over the world, after clearing depth, with a near plane right at the eye.</summary>
    private static Camera BuildGunCamera(MissionRig rig)
    {
        var main = rig.MainCamera;
        var gun = rig.Host.CreateObject("GunCamera", main.Transform).AddComponent<Camera>();
        gun.FieldOfView = main.FieldOfView;
        gun.NearClip = GunNearClip;
        gun.FarClip = GunFarClip;
        gun.Depth = main.Depth + 1f;
        gun.Clear = CameraClear.DepthOnly;
        gun.CullingMask = ViewLayers.FirstPersonMask;
        main.CullingMask &= ~ViewLayers.FirstPersonMask;
        return gun;
    }

    private static GameObject BuildScopeOverlay(MissionRig rig, Camera gunCamera)
    {
        var host = rig.Host;
        var scope = host.CreateObject("ScopeOverlay", rig.Canvas.Transform);
        scope.AddComponent<UIRect>().Stretch();
        var lens = host.CreateObject("ScopeLens", scope.Transform).AddComponent<UIRect>();
        var reticle = Layer(rig, "ScopeReticle", lens, SpriteLibrary.ScopeReticle);
        var flash = Layer(rig, "ScopeEdgeFlash", lens, SpriteLibrary.ScopeEdgeFlash);
        flash.Alpha = 0f;
        Layer(rig, "ScopeMask", lens, SpriteLibrary.ScopeMask);
        var view = scope.AddComponent<ScopeView>();
        view.view = rig.MainCamera;
        view.gunView = gunCamera;
        view.lens = lens;
        view.reticle = reticle.Rect;
        view.edgeFlash = flash;
        view.leftBar = Bar(rig, "ScopeLeft", scope, 0f);
        view.rightBar = Bar(rig, "ScopeRight", scope, 1f);
        view.weapons = rig.GunsRoot.GetComponent<CurrentGunHandling>();
        var hud = rig.HudRoot.GetComponent<Mission.HUD>();
        view.zoomButton = hud?.zoomBtn;
        view.zoomInFace = SpriteLibrary.ZoomButton;
        view.zoomOutFace = SpriteLibrary.ZoomOutButton;
        view.crosshairs = [Graphic(hud?.cursor1), Graphic(hud?.cursor2), Graphic(hud?.cursor3)];
        // The gun, hands and their flashes are what the scope's view leaves out.
        ViewLayers.Apply(rig.GunsRoot, ViewLayers.FirstPerson);
        scope.SetActive(false);
        // Later siblings draw on top: the HUD goes back after the scope so its buttons stay visible.
        rig.HudRoot.Transform.SetParent(null, false);
        rig.HudRoot.Transform.SetParent(rig.Canvas.Transform, false);
        return scope;
    }

    private static UIImage Layer(MissionRig rig, string name, UIRect lens, Texture texture)
    {
        var image = rig.Host.CreateObject(name, lens.Transform).AddComponent<UIImage>();
        image.Texture = texture;
        image.RaycastTarget = false;
        image.Rect.Stretch();
        return image;
    }

    /// <summary>Black beside the lens, from one edge of the window inwards; the view sizes it.</summary>
    private static UIRect Bar(MissionRig rig, string name, GameObject scope, float side)
    {
        var bar = rig.Host.CreateObject(name, scope.Transform).AddComponent<UIImage>();
        bar.Color = Color32.Black;
        bar.RaycastTarget = false;
        var rect = bar.Rect;
        rect.SetAnchor(new Vector2(side, 0.5f));
        rect.Pivot = new Vector2(side, 0.5f);
        return rect;
    }

    private static UIGraphic? Graphic(GameObject? obj) => obj?.GetComponent<UIGraphic>();

    // The rotors stand still until the end of the mission switches them on.
    private static void AddSpinner(GameObject? rotor, float degreesPerSecond)
    {
        if (rotor == null) return;
        var spinner = rotor.AddComponent<ObjectRotateTo>();
        spinner.ySpeed = degreesPerSecond;
        spinner.Enabled = false;
    }
}
