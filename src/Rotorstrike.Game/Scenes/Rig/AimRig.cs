using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Adds aiming: the drag-to-aim controller, scope zoom and camera shake to a mission's rig.</summary>
public static class AimRig
{
    public const float TopRotorSpeed = 1080f;
    public const float TailRotorSpeed = 1800f;
    public const float ReticleSize = 520f;

    public static void Build(MissionRig rig)
    {
        var aim = rig.AimPivot.AddComponent<RotationController>();
        var bands = rig.Data.Aim;
        aim.clamXMax = bands.ClamXMax;
        aim.clamYMin = bands.ClamYMin;
        aim.clamYMax = bands.ClamYMax;

        var camera = rig.MainCamera.GameObject;
        camera.AddComponent<CameraShakeNew>();
        camera.AddComponent<CamZoom>().scopeOverlay = BuildScopeOverlay(rig);

        AddSpinner(rig.GameManager.fanTop, TopRotorSpeed);
        AddSpinner(rig.GameManager.fanBehind, TailRotorSpeed);
    }

    private static GameObject BuildScopeOverlay(MissionRig rig)
    {
        var host = rig.Host;
        var scope = host.CreateObject("ScopeOverlay", rig.Canvas.Transform);
        scope.AddComponent<UIRect>().Stretch();
        var mask = host.CreateObject("ScopeMask", scope.Transform).AddComponent<UIImage>();
        mask.Texture = SpriteLibrary.ScopeMask;
        mask.RaycastTarget = false;
        mask.Rect.Stretch();
        var reticle = host.CreateObject("ScopeReticle", scope.Transform).AddComponent<UIImage>();
        reticle.Texture = SpriteLibrary.ScopeReticle;
        reticle.RaycastTarget = false;
        reticle.PreserveAspect = true;
        reticle.Rect.SizeDelta = new System.Numerics.Vector2(ReticleSize, ReticleSize);
        scope.SetActive(false);
        // Later siblings draw on top: the HUD goes back after the scope so its buttons stay visible.
        rig.HudRoot.Transform.SetParent(null, false);
        rig.HudRoot.Transform.SetParent(rig.Canvas.Transform, false);
        return scope;
    }

    // The rotors stand still until the end of the mission switches them on.
    private static void AddSpinner(GameObject? rotor, float degreesPerSecond)
    {
        if (rotor == null) return;
        var spinner = rotor.AddComponent<ObjectRotateTo>();
        spinner.ySpeed = degreesPerSecond;
        spinner.Enabled = false;
    }
}
