using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>
/// Behind a results screen: the mission's own world seen from where the helicopter hovered last,
/// dimmed, so the results read as laid over the end of the fight.
/// </summary>
public static class ResultsBackdrop
{
    public const float VeilAlpha = 0.72f;

    /// <summary>The world of the mission scene, or the night backdrop when its file cannot be read.</summary>
    public static GameObject Build(GameHost host, string contentFolder, string missionScene, string canvasName, bool lastArea)
    {
        MissionData? data = null;
        try
        {
            data = MissionFile.Load(contentFolder, missionScene);
        }
        catch (ContentException ex)
        {
            host.Log.Warning("results backdrop: " + ex.Message);
        }
        if (data == null || data.Areas.Count == 0) return ScreenKit.Screen(host, canvasName);

        var world = EnvironmentBuilder.PlanWorld(data);
        var area = data.Areas[lastArea ? data.Areas.Count - 1 : 0];
        var eye = host.CreateObject("ResultsCamera");
        eye.Tag = "MainCamera";
        eye.Transform.Position = area.Hover.PositionVector;
        eye.Transform.EulerAngles = area.Hover.EulerVector;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = Rig.AimRig.WorldFarClip;
        EnvironmentBuilder.Build(host, data, world.GetAwaiter().GetResult(), camera);

        var canvas = ScreenKit.Canvas(host, canvasName);
        var veil = UiFactory.Image(UiFactory.Fill(host, "Veil", canvas.Transform), SpriteLibrary.DarkOverlay, Color32.White);
        veil.Alpha = VeilAlpha;
        veil.RaycastTarget = false;
        return canvas;
    }
}
