/*
 * Builds three pieces of combat feedback on the HUD root: HitFeedback, AreaEnemiesLeft and
 * HurtDirection. Build makes the images and labels, then hands them to these components along with
 * the game manager, helicopter manager or camera they work with. The widgets stay active but start
 * at alpha 0, so showing one means raising its alpha, not activating its object.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Adds the HUD's answers to the fight: hit markers and kill confirmations, the enemies left in the area and where fire comes from.</summary>
public static class FeedbackRig
{
    public const float MarkerSize = 76f;
    public const float HeadMarkerSize = 92f;

    public static void Build(MissionRig rig)
    {
        var host = rig.Host;
        var root = rig.HudRoot;

        var feedback = root.AddComponent<HitFeedback>();
        feedback.marker = Image(rig, "HitMarker", root, SpriteLibrary.HitMarker, new Vector2(MarkerSize, MarkerSize));
        feedback.headMarker = Image(rig, "HeadHitMarker", root, SpriteLibrary.HeadHitMarker, new Vector2(HeadMarkerSize, HeadMarkerSize));
        var confirm = UiFactory.Text(UiFactory.Rect(host, "KillConfirm", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -96f), new Vector2(520f, 48f)),
            "", 34f, Palette.Accent);
        confirm.Bold = true;
        confirm.WordWrap = false;
        confirm.Alpha = 0f;
        feedback.confirm = confirm;

        // Under the pause button and clear of the advert banner's corner.
        var left = UiFactory.Text(UiFactory.Rect(host, "EnemiesLeft", root.Transform, new Vector2(1f, 1f), new Vector2(-174f, -156f), new Vector2(300f, 44f)),
            "", 28f, Palette.HudText, TextAlignment.MiddleRight);
        left.Bold = true;
        left.WordWrap = false;
        left.Alpha = 0f;
        var counter = root.AddComponent<AreaEnemiesLeft>();
        counter.label = left;
        counter.gameManager = rig.GameManager;
        counter.helicopter = rig.HelicopterManager;

        // The arc is centred on the view like the hit markers, and the component gets the main
        // camera as its eye.
        var hurt = root.AddComponent<HurtDirection>();
        hurt.mark = Image(rig, "HurtDirection", root, SpriteLibrary.HurtArc, new Vector2(300f, 84f));
        hurt.gameManager = rig.GameManager;
        hurt.eye = rig.MainCamera;
    }

    private static UIImage Image(MissionRig rig, string name, GameObject parent, Engine.Graphics.Texture texture, Vector2 size)
    {
        var image = UiFactory.Image(UiFactory.Rect(rig.Host, name, parent.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size), texture, Engine.Graphics.Color32.White);
        // These images lie over the middle of the view, so they must let touches through even
        // while they are invisible.
        image.RaycastTarget = false;
        image.Alpha = 0f;
        return image;
    }
}
