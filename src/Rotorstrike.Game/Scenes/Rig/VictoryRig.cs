using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes.Rig;

/// <summary>Adds the end of a won mission: the dark overlay, the "MISSION COMPLETE" banner that scales in, and the victory jingles.</summary>
public static class VictoryRig
{
    public const string BannerText = "MISSION COMPLETE";
    public static readonly Vector2 BannerSize = new(900f, 225f);

    public static void Build(MissionRig rig)
    {
        var host = rig.Host;
        var gm = rig.GameManager;

        // The overlay comes first so the banner draws over it.
        var fade = UiFactory.Fill(host, "FadeBg", rig.Canvas.Transform);
        UiFactory.Image(fade, SpriteLibrary.DarkOverlay, Color32.White).RaycastTarget = false;
        gm.fadeBg = fade.GameObject;
        fade.GameObject.SetActive(false);

        var banner = UiFactory.Rect(host, "VictoryAnimation", rig.Canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), BannerSize);
        UiFactory.Image(banner, SpriteLibrary.VictoryBanner, Color32.White).RaycastTarget = false;
        var caption = UiFactory.Fill(host, "Caption", banner.Transform);
        UiFactory.Text(caption, BannerText, 72f, Palette.Gold);
        banner.GameObject.AddComponent<VictoryAnimations>().victoryTitle = banner.GameObject;
        gm.victoryAnimation = banner.GameObject;
        banner.GameObject.SetActive(false);

        gm.audioClips = [SoundLibrary.MissionCompleteJingle, SoundLibrary.AreaClearedJingle];
    }
}
