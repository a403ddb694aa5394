using System.Numerics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;

namespace Rotorstrike.Game.Scenes;

/// <summary>"MenuSample": the advert test menu, with its own coin count and a button per kind of advert.</summary>
public static class MenuSampleScene
{
    public static void Build(GameHost host)
    {
        var canvas = ScreenKit.Screen(host, "MenuSampleCanvas");
        var c = canvas.Transform;
        ScreenKit.Title(host, c, "ADVERT TEST MENU", -30f);
        var sample = host.CreateObject("MenuSample").AddComponent<MenuSample>();
        sample.CoinsTxt = ScreenKit.Label(host, c, "CoinsTxt", ScreenKit.Top, new Vector2(0f, -110f), new Vector2(600f, 50f), "Coins:", ScreenStyle.BodySize, ScreenStyle.Gold);
        (string Caption, Action Click)[] buttons =
        [
            ("PLAY", sample.PlayClick),
            ("WATCH VIDEO (+1000)", sample.WatchVideo),
            ("SHOW ADVERT", sample.ShowAd),
            ("SHOW REWARDED VIDEO", sample.ShowRewardVideoAd),
            ("VALIDATE", sample.Validate),
        ];
        for (int i = 0; i < buttons.Length; i++)
            ScreenKit.Button(host, c, "SampleButton" + i, ScreenKit.Centre, new Vector2(0f, 120f - i * 88f), new Vector2(460f, 72f),
                buttons[i].Caption, i == 0 ? ButtonTone.Primary : ButtonTone.Secondary, buttons[i].Click);
        var music = host.CreateObject("SampleMusic").AddComponent<playBgSound>();
        music.a = SoundLibrary.MenuMusic;
        music.b = SoundLibrary.MissionMusic;
    }
}
