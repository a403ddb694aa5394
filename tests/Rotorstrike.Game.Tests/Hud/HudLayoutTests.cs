/*
 * Checks where the HUD's parts land on the screen and which of them take the pointer.
 * Rect.ScreenRect gives each part's place in window pixels with Y growing upwards, so a small Y
 * means the bottom. Limits are mostly shares of the window, which lets one set of checks serve
 * wide, narrow and small windows.
 */
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Tests.Hud;

public class HudLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void Every_part_keeps_to_its_corner_or_edge_at_any_window_size(int width, int height)
    {
        using var f = new HudFixture();
        // The size changes after the HUD has been built, so the layout has to follow the window
        // and not keep the places worked out at the start.
        f.Host.Screen.Width = width;
        f.Host.Screen.Height = height;
        var hud = f.Hud;

        var blood = hud.bloodSplatter!.Rect.ScreenRect;
        Assert.Equal(new RectF(0f, 0f, width, height), blood);

        var health = hud.healthBar!.Rect.ScreenRect;
        // At 1280 by 720 the bar must begin within the left 128 pixels, and its top edge must lie
        // between 648 and 720.
        Assert.True(health.X > 0f && health.X < width * 0.1f, $"health bar x {health.X}");
        Assert.True(health.Y + health.Height < height && health.Y + health.Height > height * 0.9f, "health bar at the top");

        var cursor = hud.cursor1!.GetComponent<UIImage>()!.Rect.ScreenRect;
        Assert.Equal(width * 0.5f, cursor.X + cursor.Width * 0.5f, 2);
        Assert.Equal(height * 0.5f, cursor.Y + cursor.Height * 0.5f, 2);

        var clock = f.Rig.HudRoot.Transform.Find("ClockPlate")!.GameObject.GetComponent<UIImage>()!.Rect.ScreenRect;
        Assert.Equal(width * 0.5f, clock.X + clock.Width * 0.5f, 2);
        Assert.True(clock.Y + clock.Height <= height && clock.Y > height * 0.85f, "clock at the top");

        var fire = hud.shootButton!.Rect.ScreenRect;
        var zoom = hud.zoomBtn!.Rect.ScreenRect;
        var change = hud.gunChangeButton!.Rect.ScreenRect;
        // For 1280 by 720 this means a left edge beyond 896 and a lower edge below 144.
        Assert.True(fire.X + fire.Width < width && fire.X > width * 0.7f, "fire button at the right");
        Assert.True(fire.Y > 0f && fire.Y < height * 0.2f, "fire button at the bottom");
        Assert.True(fire.Width > zoom.Width && fire.Width > change.Width, "the fire button is the big one");
        // Touching edges are allowed but overlap is not, as one press could otherwise fall on two
        // buttons.
        Assert.True(zoom.X + zoom.Width <= fire.X, "zoom sits left of fire");
        Assert.True(change.Y >= fire.Y + fire.Height, "gun change sits above fire");
        Assert.True(change.X + change.Width <= width && zoom.X > width * 0.5f);
    }

    [Fact]
    public void Only_the_buttons_take_the_pointer_so_aiming_drags_pass_the_rest()
    {
        using var f = new HudFixture();
        var hud = f.Hud;
        Assert.False(hud.bloodSplatter!.RaycastTarget);
        Assert.False(hud.healthBar!.RaycastTarget);
        Assert.False(hud.cursor1!.GetComponent<UIImage>()!.RaycastTarget);
        Assert.True(hud.shootButton!.RaycastTarget);
        Assert.True(hud.zoomBtn!.RaycastTarget);
        Assert.True(hud.gunChangeButton!.RaycastTarget);
        // The blood splatter covers the whole window, so this point would count as UI if the
        // splatter took the pointer, and aiming drags would be lost.
        Assert.False(f.Host.UI.IsPointerOverUI(new System.Numerics.Vector2(640f, 360f)));
        var fire = hud.shootButton.Rect.ScreenRect;
        Assert.True(f.Host.UI.IsPointerOverUI(new System.Numerics.Vector2(fire.X + fire.Width * 0.5f, fire.Y + fire.Height * 0.5f)));
    }

    [Fact]
    public void Hiding_the_gun_change_button_leaves_fire_and_zoom()
    {
        using var f = new HudFixture();
        f.Rig.HudRoot.GetComponent<Rotorstrike.Game.Mission.HUD>()!.HideGunChangeImage();
        Assert.False(f.Hud.gunChangeButton!.GameObject.ActiveSelf);
        Assert.True(f.Hud.shootButton!.GameObject.ActiveSelf);
        Assert.True(f.Hud.zoomBtn!.GameObject.ActiveSelf);
    }
}
