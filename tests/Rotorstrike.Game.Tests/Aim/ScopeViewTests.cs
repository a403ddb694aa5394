/*
 * Checks the scope view in a full mission rig: the lens geometry and the world camera's viewport,
 * the layers and cameras that hide the player's gun, and the reaction to a shot. Each test takes
 * CamZoom from the main camera, lets the rig run some frames, then toggles with CheckZoom and runs
 * a frame before looking. CheckZoom is a toggle, so a second call zooms out again and must restore
 * what the first changed.
 */
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Art;
using Rotorstrike.Game.Art.Sprites;
using Rotorstrike.Game.Player;
using Rotorstrike.Game.Tests.Briefing;

namespace Rotorstrike.Game.Tests.Aim;

/// <summary>The picture through the scope: a round lens at any window shape, without the player's own gun.</summary>
public class ScopeViewTests
{
    /// <summary>
    /// The shapes include one taller than it is wide, where the lens fills the width and the side
    /// bars have nothing left to cover.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    public void The_lens_is_a_centred_square_as_big_as_the_shorter_side_black_covers_the_rest_and_the_world_is_drawn_across_the_lens_only(int width, int height)
    {
        using var f = new BriefingFixture(level: 1);
        f.Host.Screen.Width = width;
        f.Host.Screen.Height = height;
        var zoom = f.Rig.MainCamera.GetComponent<CamZoom>()!;
        f.Host.RunFrames(2);
        zoom.CheckZoom();
        f.Host.RunFrames(1);

        var view = f.Host.FindObjectOfType<ScopeView>()!;
        var lens = view.lens!.ScreenRect;
        // At 1280 by 720 the side is 720, so the lens runs from x 280 to 1000.
        float side = Math.Min(width, height);
        Assert.Equal(side, lens.Width, 0.5f);
        Assert.Equal(side, lens.Height, 0.5f);
        Assert.Equal(width * 0.5f, lens.X + lens.Width * 0.5f, 0.5f);
        Assert.Equal(height * 0.5f, lens.Y + lens.Height * 0.5f, 0.5f);
        var left = view.leftBar!.ScreenRect;
        var right = view.rightBar!.ScreenRect;
        // The bars may reach past the window or under the lens. Only a gap counts as a failure,
        // because the world is not drawn there and nothing else would cover it.
        Assert.True(left.X <= 0f && left.XMax >= lens.X, $"left bar {left} leaves a gap before the lens {lens}");
        Assert.True(right.XMax >= width && right.X <= lens.XMax, $"right bar {right} leaves a gap after the lens {lens}");
        Assert.True(left.Y <= 0f && left.YMax >= height);

        // The world's view spans the lens's width and the whole height, so the lens shows the middle of the full view;
        // zoomed out, it is the whole screen again.
        var world = f.Rig.MainCamera;
        // The viewport holds fractions of the screen as left, bottom or top offset, width and
        // height in X, Y, Z, W. At 1280 by 720 the lens needs X = 280 / 1280 = 0.21875 and Z =
        // 0.5625.
        float viewLeft = world.Viewport.X * width, viewWidth = world.Viewport.Z * width;
        Assert.Equal(lens.X, viewLeft, 0.5f);
        Assert.Equal(lens.Width, viewWidth, 0.5f);
        Assert.Equal(0f, world.Viewport.Y);
        Assert.Equal(1f, world.Viewport.W);
        zoom.CheckZoom();
        f.Host.RunFrames(1);
        Assert.Equal(new System.Numerics.Vector4(0f, 0f, 1f, 1f), world.Viewport);
    }

    [Fact]
    public void The_gun_has_a_camera_of_its_own_that_zooming_switches_off_with_the_tracers_and_the_zoom_button_turns_to_zoom_out()
    {
        using var f = new BriefingFixture(level: 1);
        var zoom = f.Rig.MainCamera.GetComponent<CamZoom>()!;
        var world = f.Rig.MainCamera;
        f.Host.RunFrames(2);
        var gunModel = f.Rig.GunsRoot.GetComponent<CurrentGunHandling>()!.GunInHand!.GameObject;
        // Single throws unless exactly one camera besides the world's exists, so adding another
        // camera to the rig breaks this line.
        var gunCamera = f.Host.FindObjectsOfType<Engine.Graphics.Camera>().Single(c => c != world);
        // The gun sits on a layer that the world camera skips and the gun camera alone shows, so
        // switching that one camera off removes the gun without touching its model.
        Assert.Equal(ViewLayers.FirstPerson, gunModel.Layer);
        Assert.False(world.SeesLayer(ViewLayers.FirstPerson));
        Assert.True(gunCamera.SeesLayer(ViewLayers.FirstPerson) && !gunCamera.SeesLayer(0));
        Assert.True(gunCamera.Depth > world.Depth);
        Assert.True(gunCamera.IsActiveAndEnabled);
        Assert.True(world.SeesLayer(ViewLayers.OwnShots));
        Assert.Same(SpriteLibrary.ZoomButton, f.Hud.zoomBtn!.Texture);

        zoom.CheckZoom();
        f.Host.RunFrames(1);
        Assert.False(gunCamera.IsActiveAndEnabled);
        Assert.False(world.SeesLayer(ViewLayers.OwnShots));
        Assert.True(world.SeesLayer(0));
        Assert.Same(SpriteLibrary.ZoomOutButton, f.Hud.zoomBtn.Texture);
        Assert.Equal(0f, f.Hud.cursor1!.GetComponent<UIGraphic>()!.Alpha);
        // The gun camera follows the world's field of view even while it is off, so the two agree
        // when it comes back on.
        Assert.Equal(world.FieldOfView, gunCamera.FieldOfView, 0.01f);

        zoom.CheckZoom();
        f.Host.RunFrames(1);
        Assert.True(gunCamera.IsActiveAndEnabled);
        Assert.True(world.SeesLayer(ViewLayers.OwnShots));
        Assert.Same(SpriteLibrary.ZoomButton, f.Hud.zoomBtn.Texture);
        Assert.Equal(1f, f.Hud.cursor1.GetComponent<UIGraphic>()!.Alpha);
    }

    [Fact]
    public void A_shot_through_the_scope_kicks_the_reticle_and_flashes_the_edge_then_both_settle()
    {
        using var f = new BriefingFixture(level: 1);
        var zoom = f.Rig.MainCamera.GetComponent<CamZoom>()!;
        var guns = f.Rig.GunsRoot.GetComponent<CurrentGunHandling>()!;
        f.Host.RunFrames(30);
        zoom.CheckZoom();
        f.Host.RunFrames(1);
        var view = f.Host.FindObjectOfType<ScopeView>()!;
        Assert.Equal(0f, view.Kick);

        guns.Shoot();
        // The wait is for the flash itself and not for a set number of frames, as the shot need
        // not come on the frame the trigger is pulled.
        Assert.True(f.Host.RunUntil(() => view.Flash > 0f, 1f), "no shot was seen through the scope");
        // Firing stops here, since another shot would restart the kick and flash during the second
        // given to them to settle.
        guns.StopShoot();
        // The kick may already be settling when the flash is seen, so half its full height is
        // enough.
        Assert.True(view.Kick > ScopeView.KickHeight * 0.5f);
        Assert.True(view.reticle!.AnchoredPosition.Y > 0f);
        f.Host.RunSeconds(1f);
        // The flash must run out to exactly zero, while the kick only has to come close to rest.
        Assert.Equal(0f, view.Flash);
        Assert.True(view.Kick < 0.01f);
        Assert.Equal(0f, view.edgeFlash!.Alpha);
    }
}
