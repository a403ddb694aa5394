/*
 * Builds the screen shown after a loss and hands its parts to a LevelFailed component, which
 * supplies the button handlers. Build puts the panel over the selected level's backdrop, creates
 * the detail lines and the upgrade hint with empty text, then calls SwitchText before setting up
 * the entrance animations. The mission heading comes from LevelCompletedScene, so both result
 * screens name a level alike.
 */
using System.Numerics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>"LevelFailed": the lost mission's screen over its dimmed world, with the way back into the fight.</summary>
public static class LevelFailedScene
{
    public static void Build(GameHost host, string contentFolder)
    {
        int level = LevelSelection.selectedLevel;
        // Takes the same kind of backdrop as the won screen except for lastArea, which is false
        // here.
        var canvas = ResultsBackdrop.Build(host, contentFolder, BuildList.MissionScene(level), "LevelFailedCanvas", lastArea: false);
        ScreenRig.Build(host, canvas);
        var c = canvas.Transform;
        var screen = host.CreateObject("LevelFailed").AddComponent<LevelFailed>();
        // Played while the scene is being built, so it does not wait for a later component
        // callback.
        host.Audio.PlayClipAtPoint(SoundLibrary.MissionFailedJingle, Vector3.Zero);

        var panel = ScreenKit.Panel(host, c, "FailedPanel", ScreenKit.Centre, new Vector2(0f, 30f), new Vector2(760f, 500f));
        screen.lfOjects = panel.GameObject;
        var p = panel.Transform;
        ScreenKit.Label(host, p, "Mission", ScreenKit.Top, new Vector2(0f, -24f), new Vector2(700f, 40f),
            LevelCompletedScene.MissionName(level), ScreenStyle.BodySize, ScreenStyle.TextDim);
        screen.levelFailedTxt = ScreenKit.Label(host, p, "LevelFailedText", ScreenKit.Top, new Vector2(0f, -70f), new Vector2(700f, 80f),
            "Mission Failed", ScreenStyle.TitleSize * 0.9f, ScreenStyle.Warning);
        screen.levelFailedTxt.Bold = true;
        // The three lines sit at heights 70, 24 and -26 and start empty; the component reaches
        // them through these fields.
        screen.levelFailedTxt1 = ScreenKit.Label(host, p, "LevelFailedText1", ScreenKit.Centre, new Vector2(0f, 70f), new Vector2(700f, 70f), "", ScreenStyle.HeadingSize * 0.8f, ScreenStyle.Text);
        screen.levelFailedTxt2 = ScreenKit.Label(host, p, "LevelFailedText2", ScreenKit.Centre, new Vector2(0f, 24f), new Vector2(700f, 80f), "", ScreenStyle.BodySize, ScreenStyle.Text);
        screen.levelFailedTxt3 = ScreenKit.Label(host, p, "LevelFailedText3", ScreenKit.Centre, new Vector2(0f, -26f), new Vector2(700f, 50f), "", ScreenStyle.HeadingSize * 0.8f, ScreenStyle.Accent);

        var hint = UiFactory.Rect(host, "UpgradeHelp", p, ScreenKit.Centre, new Vector2(0f, -84f), new Vector2(640f, 70f));
        // The pill is decoration, so it is kept from catching pointer input.
        UiFactory.Image(hint, UiSprites.Pill(640, 70), Engine.Graphics.Color32.White).RaycastTarget = false;
        screen.upgradeHelpObjects = hint.GameObject;
        // Shifted 30 to the right to leave the left end to the store icon.
        screen.upgradeTxt = ScreenKit.Label(host, hint.Transform, "UpgradeText", ScreenKit.Centre, new Vector2(30f, 0f), new Vector2(560f, 64f), "", ScreenStyle.SmallSize, ScreenStyle.Gold);
        ScreenKit.Icon(host, hint.Transform, "UpgradeIcon", ScreenKit.Left, new Vector2(8f, 0f), 48f, UiIcon.Store);

        screen.retryBtn = ScreenKit.Button(host, p, "RetryButton", ScreenKit.Bottom, new Vector2(130f, 34f), new Vector2(280f, ScreenStyle.ButtonHeight),
            "RETRY", ButtonTone.Primary, screen.OnNext).GameObject;
        // Not stored in a field, unlike the retry, home and more-games buttons, so the component
        // is given no direct handle to hide it by.
        ScreenKit.Button(host, p, "GunsButton", ScreenKit.Bottom, new Vector2(-170f, 34f), new Vector2(260f, ScreenStyle.ButtonHeight),
            "UPGRADE GUN", ButtonTone.Success, screen.LoadGunSelection);
        screen.homeBtn = ScreenKit.RoundButton(host, c, "HomeButton", ScreenKit.BottomLeft, new Vector2(ScreenStyle.Margin, 40f),
            UiIcon.Home, ButtonTone.Secondary, screen.LoadHome, caption: "HOME").GameObject;
        screen.mgBtn = ScreenKit.RoundButton(host, c, "MoreGamesButton", ScreenKit.BottomRight, new Vector2(-ScreenStyle.Margin, 40f),
            UiIcon.MoreGames, ButtonTone.Secondary, screen.MoreGames, caption: "MORE GAMES").GameObject;
        ScreenKit.CoinsCounter(host, c, ScreenKit.TopRight, new Vector2(-ScreenStyle.Margin, -ScreenStyle.Margin));
        // Runs after the labels, hint and stored buttons are assigned, because it works on the
        // component those fields belong to; called earlier it would meet unset fields.
        screen.SwitchText();

        ScreenKit.Entrance(canvas);
        ScreenKit.PopIn(panel.GameObject);
        ScreenKit.PopIn(screen.homeBtn, 0.4f);
        ScreenKit.PopIn(screen.mgBtn, 0.5f);
    }
}
