/*
 * Builds the screen shown after the training and wires it to its TutorialComplete component. Build
 * lays the results backdrop and the screen rig first, then creates that component and fills its
 * fields while placing the widgets inside one centred frame. The star and particle arrays share an
 * index, so entry i of both belongs to the same spot. The next button calls the component's
 * OnNext, and the entrance is added last, once the canvas holds its widgets.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Frontend.Style;
using Rotorstrike.Game.Mission;

namespace Rotorstrike.Game.Scenes;

/// <summary>"TutorialLevelComplete": the training's three stars with their bursts, then on to the missions.</summary>
public static class TutorialCompleteScene
{
    public static void Build(GameHost host, string contentFolder)
    {
        var canvas = ResultsBackdrop.Build(host, contentFolder, LevelTable.Tutorial2, "TutorialCompleteCanvas", lastArea: true);
        ScreenRig.Build(host, canvas);
        var c = canvas.Transform;
        var screen = host.CreateObject("TutorialComplete").AddComponent<TutorialComplete>();
        screen.starSound = SoundLibrary.StarPop;

        var frame = ScreenKit.Panel(host, c, "Frame", ScreenKit.Centre, new Vector2(0f, 10f), new Vector2(760f, 520f));
        var f = frame.Transform;
        var title = ScreenKit.Label(host, f, "Title", ScreenKit.Top, new Vector2(0f, -28f), new Vector2(700f, 70f), "TRAINING COMPLETE", ScreenStyle.TitleSize * 0.8f, ScreenStyle.Gold);
        title.Bold = true;
        screen.stars = new GameObject[3];
        screen.particles = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // For i = 0, 1, 2 this gives (-160, -150), (0, -130) and (160, -150): an even row with
            // the middle star 20 units higher. The slot, the burst and the star all use this
            // point, so the filled star covers its empty slot.
            var at = new Vector2((i - 1) * 160f, i == 1 ? -130f : -150f);
            ScreenKit.Icon(host, f, "StarSlot" + i, ScreenKit.Top, at, LevelCompletedScene.StarSize, UiIcon.StarEmpty);
            screen.particles[i] = Burst(host, f, "Burst" + i, at);
            screen.stars[i] = ScreenKit.Icon(host, f, "Star" + i, ScreenKit.Top, at, LevelCompletedScene.StarSize, UiIcon.Star).GameObject;
        }
        screen.tutorial1Text = ScreenKit.Label(host, f, "Tutorial1Text", ScreenKit.Centre, new Vector2(0f, -40f), new Vector2(680f, 120f),
            "Good shooting, recruit!\nFinish the second drill to join the strike force.", ScreenStyle.BodySize);
        // Takes the same place and size as the first text, so the two would overlap if both were
        // visible at once.
        screen.tutorial2Text = ScreenKit.Label(host, f, "Tutorial2Text", ScreenKit.Centre, new Vector2(0f, -40f), new Vector2(680f, 120f),
            "Training done. The strike force is yours, gunner.\nYour first missions are waiting.", ScreenStyle.BodySize);
        ScreenKit.Button(host, f, "NextButton", ScreenKit.Bottom, Vector2.Zero + new Vector2(0f, 34f), new Vector2(320f, ScreenStyle.ButtonHeight),
            "TO THE MISSIONS", ButtonTone.Primary, screen.OnNext);
        ScreenKit.Entrance(canvas);
    }

    /// <summary>A star's burst: a ring of small stars flung out and fading.</summary>
    private static GameObject Burst(GameHost host, Transform parent, string name, Vector2 at)
    {
        var burst = UiFactory.Rect(host, name, parent, ScreenKit.Top, at, new Vector2(260f, 260f));
        for (int k = 0; k < 8; k++)
        {
            // Steps of 45 degrees, so eight sparks close the circle: k = 0 flies along (1, 0), k =
            // 2 along (0, 1).
            float angle = k * MathF.PI / 4f;
            var spark = UiFactory.Rect(host, "Spark" + k, burst.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(30f, 30f));
            // Sparks ignore the pointer, so a burst can't swallow a click meant for a widget
            // beneath it.
            UiFactory.Image(spark, UiSprites.Icon(UiIcon.Star, 30), new Color32(255, 226, 120)).RaycastTarget = false;
            var fling = spark.GameObject.AddComponent<BurstSpark>();
            fling.direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return burst.GameObject;
    }
}
