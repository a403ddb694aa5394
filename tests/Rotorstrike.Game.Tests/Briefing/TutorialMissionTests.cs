/*
 * Plays the two tutorial levels from start to finish through a simulated pointer, checking after
 * each prompt which controls and help panels are on. The nested fixture builds a host, loads one
 * tutorial scene and reaches the game's state through static instances, while PlayerHands turns
 * intentions into pointer input and runs the frames that let the game react. Each test follows the
 * prompts in order, because a later control stays disabled until the earlier lesson has enabled
 * it. The first test ends in the loading scene bound for the second tutorial, the second in the
 * tutorial completion scene.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.State;
using Rotorstrike.Game.Vehicles;

namespace Rotorstrike.Game.Tests.Briefing;

/// <summary>Both tutorials played from a fresh store the way their prompts ask, through the mouse on the drawn buttons.</summary>
public class TutorialMissionTests
{
    private sealed class Tutorial : IDisposable
    {
        /// <summary>
        /// A fixed step of 1/30 s makes every wait count simulated time: 60 seconds is about 1800
        /// frames, however fast the machine is.
        /// </summary>
        public readonly GameHost Host = new(new HostOptions { EchoLogToConsole = false, FixedFrameTime = 1f / 30f });
        public readonly PlayerHands Hands;

        /// <summary>
        /// Configuration comes before the scene load, and one frame is run at the end so that the
        /// tests begin with a scene that has already been updated once.
        /// </summary>
        public Tutorial(string scene)
        {
            GameSetup.Configure(Host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
            Host.Scenes.LoadNow(scene);
            Hands = new PlayerHands(Host);
            Host.RunFrames(1);
        }

        /// <summary>
        /// Looked up at each use rather than stored, as are the properties built on it, so they
        /// follow the static instance.
        /// </summary>
        public GameManager Gm => GameManager._instance!;
        public HUD Hud => Gm._hud!.GetComponent<HUD>()!;
        public BulletPointRayCast AimPoint => Gm.mainPlayer!.GetComponentInChildren<BulletPointRayCast>(true)!;
        public bool AimOn => Gm.mainHelicopter!.GetComponentInChildren<RotationController>(true)!.Enabled;
        public GameObject ContinueOf(GameObject panel) => panel.Transform.Find("ContinueButton")!.GameObject;
        public GameObject ButtonOf(GameObject lesson) => lesson.GetComponentInChildren<Engine.UI.UIButton>(true)!.GameObject;

        /// <summary>
        /// The pattern also fails on a null instance, so polling can begin before the helicopter
        /// manager exists.
        /// </summary>
        public void Arrive() => Assert.True(Host.RunUntil(() => HelicopterManager._instance is { reachedInArea: true }, 60f), "the helicopter never reached the area");

        /// <summary>Keeps the sights on a head, holding fire once the button shows, until the area's soldiers are down.</summary>
        public void ShootAreaDown()
        {
            bool holding = false;
            // The condition does the playing: on every poll it aims again, and it ends the wait
            // only when no living soldier is left to aim at.
            bool cleared = Host.RunUntil(() =>
            {
                if (!Hands.AimAtNearestHead()) return true;
                // The button is pressed once and then stays down; the flag keeps later polls from
                // pressing again, while the aim goes on moving from soldier to soldier.
                if (!holding && Hud.shootButton!.IsActiveAndEnabled)
                {
                    Host.Input.SetPointer(PlayerHands.CentreOf(Hud.shootButton.Rect));
                    Host.Input.SetButton(Engine.Input.PointerButton.Left, true);
                    holding = true;
                }
                return false;
            }, 60f);
            // Releasing comes before the assertion, so the pointer is up even when the time ran
            // out, and the extra frame lets the game see it.
            Hands.Release();
            Assert.True(cleared, "the soldiers were still standing");
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void TutorialHelp1_is_won_by_following_its_prompts_and_leads_to_the_second_tutorial()
    {
        using var t = new Tutorial(LevelTable.Tutorial1);
        Assert.False(t.AimOn);
        Assert.Equal("Welcome Soldier:", t.Gm.levelNameText!.GetComponent<TextTyper>()!.Message);
        t.Hands.ClickWhenShown(t.ContinueOf(t.Gm.levelIntroObjects!), 40f);
        t.Hands.ClickWhenShown(t.ContinueOf(t.Gm.levelIntroObjects2!), 40f);

        Assert.True(t.Gm._hud!.ActiveSelf);
        Assert.False(t.Hud.shootButton!.Enabled);
        Assert.True(t.AimPoint.swipeHelp!.ActiveSelf);
        Assert.False(t.AimOn);
        // A press on the open view, not on a button, is what this lesson waits for: it switches
        // aiming on and takes the swipe help away.
        t.Hands.PressAt(new System.Numerics.Vector2(200f, 300f));
        t.Hands.Release();
        Assert.True(t.AimOn);
        Assert.False(t.AimPoint.swipeHelp.ActiveSelf);

        t.Arrive();
        // Bringing a head into the sights is what calls up the shoot help and enables the fire
        // button, one frame later.
        t.Hands.AimAtNearestHead();
        t.Host.RunFrames(1);
        Assert.True(t.AimPoint.shootHelp!.ActiveSelf);
        Assert.True(t.Hud.shootButton.Enabled);
        t.ShootAreaDown();
        Assert.True(t.Gm.firstShotCheck);
        Assert.False(t.AimPoint.shootHelp.ActiveSelf);
        Assert.True(GameManager.isLevelComplete);
        Assert.False(GameManager.isLevelFailed);

        t.Hands.ClickWhenShown(t.ButtonOf(t.Gm.tutorialLevelCompletePopup1!), 10f);
        Assert.Equal("Loading", t.Host.Scenes.ActiveName);
        Assert.Equal(LevelTable.Tutorial2, Loading.nextlevel);
        // Winning the first tutorial must not mark the tutorial as played; the second one does
        // that.
        Assert.Equal(0, t.Host.Prefs.GetInt(PrefKeys.PlayedTutorial));
    }

    [Fact]
    public void TutorialHelp2_is_won_through_zoom_ammo_and_health_lessons_and_marks_the_tutorial_played()
    {
        using var t = new Tutorial(LevelTable.Tutorial2);
        Assert.False(t.AimOn);
        Assert.Equal("", t.Gm.levelNameText!.Text);
        t.Hands.ClickWhenShown(t.ContinueOf(t.Gm.levelIntroObjects!), 40f);
        Assert.True(t.Gm._hud!.ActiveSelf);
        // Unlike in the first tutorial, aiming works as soon as the intro closes, but all three
        // weapon buttons start disabled.
        Assert.True(t.AimOn);
        Assert.False(t.Hud.shootButton!.Enabled);
        Assert.False(t.Hud.zoomBtn!.Enabled);
        Assert.False(t.Hud.gunChangeButton!.Enabled);

        t.Arrive();
        // Here the first head in the sights brings the zoom lesson.
        t.Hands.AimAtNearestHead();
        t.Host.RunFrames(1);
        Assert.True(t.AimPoint.zoomHelp!.ActiveSelf);
        Assert.True(t.Hud.zoomBtn.Enabled);
        t.Hands.Click(t.Hud.zoomBtn.GameObject);
        Assert.False(t.AimPoint.zoomHelp.ActiveSelf);
        Assert.True(t.Host.Cameras.Main!.GetComponent<CamZoom>()!.zooming);

        // The same aim is repeated with the zoom on, and this time the shoot help has to be up.
        t.Hands.AimAtNearestHead();
        t.Host.RunFrames(1);
        Assert.True(t.AimPoint.shootHelp!.ActiveSelf);
        t.ShootAreaDown();
        Assert.True(t.Gm.firstZoomCheck);
        Assert.Equal(1, t.Gm.currentArea);

        t.Hands.ClickWhenShown(t.ButtonOf(t.Gm.numberOfBulletsObj!), 5f);
        // Aiming stays off while the ammo and health panels are open and returns once the health
        // panel is dismissed.
        Assert.False(t.AimOn);
        Assert.True(t.Gm.healthObj!.ActiveSelf);
        t.Hands.Click(t.ButtonOf(t.Gm.healthObj));
        Assert.True(t.Gm.HelpDone);
        Assert.True(t.AimOn);

        // The area counter stood at 1 after the first fight, so waiting for 2 cannot be satisfied
        // by the earlier arrival.
        Assert.True(t.Host.RunUntil(() => t.Gm.currentArea == 2, 60f), "the helicopter never reached the second area");
        t.ShootAreaDown();
        Assert.True(GameManager.isLevelComplete);
        Assert.Equal(1, t.Host.Prefs.GetInt(PrefKeys.PlayedTutorial));

        t.Hands.ClickWhenShown(t.ButtonOf(t.Gm.tutorialLevelCompletePopup2!), 10f);
        Assert.Equal("TutorialLevelComplete", t.Host.Scenes.ActiveName);
    }
}
