/*
 * Checks the health bar drawn over a soldier: its scaling to the screen, its position and its
 * frame. A shared builder sets the screen size and creates a bar with its EnemyHealth component;
 * the tests then add a camera tagged MainCamera and a target, run a frame and inspect the draws
 * queued by the UI. The bar's pixel inset holds its offset from the soldier as well as its size,
 * and an empty inset means nothing is drawn.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Combat;

namespace Rotorstrike.Game.Tests.Combat;

public class EnemyHealthTests
{
    private static (GameHost Host, HealthBarTexture Bar, EnemyHealth Health) Bar(int width, int height, RectF designed, Transform? target = null)
    {
        var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        host.Screen.Width = width;
        host.Screen.Height = height;
        // Everything between BeginBuild and EndBuild is set up as one piece, so the inset, texture
        // and target are in place when the build ends. The caller owns the returned host and
        // disposes of it.
        host.BeginBuild();
        var obj = host.CreateObject("HealthBar");
        var bar = obj.AddComponent<HealthBarTexture>();
        bar.PixelInset = designed;
        bar.Texture = new Texture("bar", 1, 1);
        var health = obj.AddComponent<EnemyHealth>();
        health.target = target;
        host.EndBuild();
        return (host, bar, health);
    }

    /// <summary>
    /// The design size is 1280 by 800, and each axis scales by itself. At 1920 by 1200 both factors
    /// are 1.5, so 640 becomes 960 and 16 becomes 24; at 2560 by 800 only the width doubles, from
    /// 64 to 128.
    /// </summary>
    [Theory]
    [InlineData(1920, 1200, 640f, 400f, 128f, 16f, 960f, 600f, 192f, 24f)]
    [InlineData(1280, 800, 640f, 400f, 128f, 16f, 640f, 400f, 128f, 16f)]
    [InlineData(2560, 800, 0f, 0f, 64f, 8f, 0f, 0f, 128f, 8f)]
    public void The_designed_bar_is_scaled_to_the_screen(int w, int h, float x, float y, float bw, float bh, float ex, float ey, float ew, float eh)
    {
        var (host, bar, _) = Bar(w, h, new RectF(x, y, bw, bh));
        using (host)
            Assert.Equal(new RectF(ex, ey, ew, eh), bar.PixelInset);
    }

    /// <summary>
    /// The second case draws the camera into 720 of the 1280 pixels, starting at 280.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.21875f, 0.5625f)]
    public void The_bar_follows_its_soldier_on_screen_and_is_drawn_there_whatever_part_of_the_screen_the_camera_draws(float viewX, float viewWidth)
    {
        var (host, bar, health) = Bar(1280, 800, new RectF(-32f, 20f, 64f, 8f));
        using (host)
        {
            var cam = host.CreateObject("Camera");
            cam.Tag = "MainCamera";
            var camera = cam.AddComponent<Camera>();
            camera.Viewport = new Vector4(viewX, 0f, viewWidth, 1f);
            var soldier = host.CreateObject("Soldier", new Vector3(2f, 1f, 10f));
            health.target = soldier.Transform;
            host.RunFrames(1);
            var expected = camera.WorldToScreenPoint(soldier.Transform.Position);
            // The stored position is a fraction of the whole screen, not of the camera's viewport.
            Assert.Equal(expected.X / 1280f, health.wantedPos.X, 4);
            Assert.Equal(expected.Y / 800f, health.wantedPos.Y, 4);
            Assert.True(health.wantedPos.X > 0.5f && health.wantedPos.Y > 0.5f);
            var drawn = Assert.Single(host.UI.QueuedDraws);
            // The inset's X of -32 is half the width of 64, which centres the bar on the soldier.
            Assert.Equal(expected.X - 32f, drawn.Rect.X, 2);
            Assert.Equal(64f, drawn.Rect.Width);

            bar.PixelInset = default;
            host.RunFrames(1);
            Assert.Empty(host.UI.QueuedDraws);
        }
    }

    [Fact]
    public void A_framed_bar_keeps_its_frame_at_full_width_as_hits_shrink_it_and_both_go_with_the_bar()
    {
        var (host, bar, health) = Bar(1280, 800, new RectF(-32f, 20f, 64f, 8f));
        using (host)
        {
            var cam = host.CreateObject("Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            health.target = host.CreateObject("Soldier", new Vector3(0f, 0f, 10f)).Transform;
            bar.Frame = new Texture("frame", 1, 1);
            bar.FrameMargin = 2f;
            host.RunFrames(1);
            // Only the width changes, as it does when hits shrink the bar.
            bar.PixelInset = bar.PixelInset with { Width = 16f };
            host.RunFrames(1);
            Assert.Equal(2, host.UI.QueuedDraws.Count);
            // The frame is queued before the fill, so the fill is drawn over it.
            var frame = host.UI.QueuedDraws[0];
            var fill = host.UI.QueuedDraws[1];
            Assert.Same(bar.Frame, frame.Texture);
            // The full width of 64 plus the margin of 2 on both sides, although the fill is now 16
            // wide.
            Assert.Equal(64f + 4f, frame.Rect.Width);
            Assert.Equal(fill.Rect.X - 2f, frame.Rect.X, 3);
            Assert.Equal(16f, fill.Rect.Width);

            bar.PixelInset = default;
            host.RunFrames(1);
            Assert.Empty(host.UI.QueuedDraws);
        }
    }
}
