/*
 * Checks which points and fingers count as being over the UI, and how long immediate draws last.
 * IsPointerOverUI is asked about a point directly, without a frame being run. IsTouchOverUI is
 * asked by finger id and depends on where that finger began, so those tests feed touches frame by
 * frame through UIScene.Fingers.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Engine.Tests.UI;

public class PointerOverTests
{
    [Fact]
    public void Pointer_is_over_ui_only_on_pointer_targets()
    {
        using var scene = new UIScene();
        scene.Place("Panel", 100, 100, 200, 100).GameObject.AddComponent<UIImage>();
        scene.Place("Score", 600, 600, 200, 50).GameObject.AddComponent<UIText>().Text = "Score";
        var ghost = scene.Place("Ghost", 900, 100, 100, 100).GameObject.AddComponent<UIImage>();
        ghost.RaycastTarget = false;
        var hidden = scene.Place("Hidden", 400, 400, 100, 100).GameObject.AddComponent<UIImage>();
        hidden.Enabled = false;

        var ui = scene.Host.UI;
        // Only the panel counts. The second point lies to the right of its edge at x = 300; the
        // other three lie inside a text, an image with RaycastTarget off and a disabled image.
        Assert.True(ui.IsPointerOverUI(new Vector2(150, 150)));
        Assert.False(ui.IsPointerOverUI(new Vector2(350, 150)));
        Assert.False(ui.IsPointerOverUI(new Vector2(650, 620)));
        Assert.False(ui.IsPointerOverUI(new Vector2(950, 150)));
        Assert.False(ui.IsPointerOverUI(new Vector2(450, 450)));
    }

    [Fact]
    public void Touch_over_ui_tells_fingers_that_began_on_a_widget_from_aiming_fingers()
    {
        using var scene = new UIScene();
        scene.Button("Fire", 1000, 100, 150, 150);
        var ui = scene.Host.UI;

        // Finger 3 starts inside the button, which spans 1000 to 1150 by 100 to 250, and finger 4
        // starts outside it.
        scene.Fingers((3, new Vector2(1050, 150)), (4, new Vector2(640, 360)));
        Assert.True(ui.IsTouchOverUI(3));
        Assert.False(ui.IsTouchOverUI(4));

        // Dragging the aiming finger over the button does not make it a UI touch.
        scene.Fingers((3, new Vector2(1050, 150)), (4, new Vector2(1060, 160)));
        Assert.False(ui.IsTouchOverUI(4));

        scene.Fingers();
        // The answer still holds in the frame where the finger lifts, so code that acts on the
        // release can ask; one frame later it is gone.
        Assert.True(ui.IsTouchOverUI(3));
        scene.Host.RunFrames(1);
        Assert.False(ui.IsTouchOverUI(3));
    }

    [Fact]
    public void Immediate_draws_last_one_frame()
    {
        using var scene = new UIScene();
        var texture = new Texture("dot", 2, 2);
        scene.Host.UI.DrawRect(new RectF(0, 0, 10, 10), Color32.Red);
        scene.Host.UI.DrawTexture(new RectF(5, 5, 10, 10), texture, Color32.White);

        scene.Host.RunFrames(1);
        Assert.Equal(2, scene.Host.UI.LastFrameDrawCount);
        // Queued draws keep the order of the calls, so the textured one is second.
        Assert.Same(texture, scene.Host.UI.QueuedDraws[1].Texture);

        scene.Host.RunFrames(1);
        // Nothing was queued for this frame, so a caller has to repeat its draws each frame to
        // keep them on screen.
        Assert.Equal(0, scene.Host.UI.LastFrameDrawCount);
    }
}
