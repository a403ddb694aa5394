using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Adds the kill shot's bullet-follow camera and its preset to a mission's rig; it stays off until a shot calls it.</summary>
public static class ActionCameraRig
{
    public const float FieldOfView = 45f;
    public const float NearClip = 0.1f;

    public static void Build(MissionRig rig)
    {
        var holder = rig.Host.CreateObject("ActionCamera");
        var view = holder.AddComponent<Camera>();
        view.FieldOfView = FieldOfView;
        view.NearClip = NearClip;
        // Over the scope's two cameras, which it replaces while it shows.
        view.Depth = rig.MainCamera.Depth + 10f;
        view.Enabled = false;
        var camera = holder.AddComponent<Vorn_ActionCamera>();
        var preset = holder.AddComponent<Vorn_ActionPreset>();
        preset.ActionCamera = camera;
        camera.preset = preset;
        camera.view = view;
        camera.mainView = rig.MainCamera;
        camera.canvas = rig.Canvas.GetComponent<Canvas>();
        camera.gameManager = rig.GameManager;
        camera.weapons = rig.GunsRoot.GetComponent<CurrentGunHandling>();
    }
}
