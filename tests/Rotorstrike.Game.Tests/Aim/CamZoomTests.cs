/*
 * Checks two camera behaviours frame by frame on small hand-built scenes: the zoom easing towards
 * the scope's field of view and back, and a shake that a later shake replaces. Each scene is
 * stepped a few frames at a time, so the expected values follow from the easing arithmetic.
 */
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Tests.Aim;

public class CamZoomTests
{
    [Fact]
    public void The_zoom_button_closes_a_tenth_of_the_gap_to_the_rifle_scope_each_frame_and_back()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        var camObject = host.CreateObject("MainCamera");
        camObject.Tag = "MainCamera";
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        host.CreateObject("AllPlayerGuns", camObject.Transform).AddComponent<CurrentGunHandling>();
        var scope = host.CreateObject("ScopeOverlay");
        var zoom = camObject.AddComponent<CamZoom>();
        zoom.scopeOverlay = scope;
        // Time passes before the button is pressed, to show that the zoom leaves the view at 60
        // and the overlay off until asked.
        host.RunSeconds(0.5f);
        Assert.Equal(60f, camera.FieldOfView, 3);
        Assert.False(scope.ActiveSelf);

        zoom.CheckZoom();
        host.RunFrames(1);
        // The gap from 60 to 22 is 38, and a tenth of it is 3.8, so the first frame gives 56.2.
        // The next closes a tenth of the remaining 34.2 and gives 52.78.
        Assert.Equal(60f - 3.8f, camera.FieldOfView, 3);
        Assert.True(zoom.zooming);
        Assert.True(scope.ActiveSelf);
        float gap = camera.FieldOfView - 22f;
        host.RunFrames(1);
        Assert.Equal(22f + gap * 0.9f, camera.FieldOfView, 3);
        host.RunFrames(200);
        Assert.Equal(22f, camera.FieldOfView, 2);

        zoom.CheckZoom();
        host.RunFrames(1);
        // Zooming out eases by the same rule from the other end: a tenth of the 38 back to 60
        // gives 25.8.
        Assert.Equal(22f + 3.8f, camera.FieldOfView, 2);
        Assert.False(scope.ActiveSelf);
        Assert.True(host.Log.Contains("false"));
    }

    [Fact]
    public void A_shot_during_a_rocket_shake_replaces_it_and_the_camera_comes_back_to_rest()
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        var camObject = host.CreateObject("MainCamera");
        camObject.Tag = "MainCamera";
        // The position is away from the origin, so a shake that returned to zero instead of the
        // rest position would fail.
        camObject.Transform.LocalPosition = new System.Numerics.Vector3(1f, 2f, 3f);
        var shake = camObject.AddComponent<CameraShakeNew>();
        host.RunFrames(1);
        CameraShakeLink.Shake(host, 0.5f, 0.05f);
        host.RunFrames(2);
        // The second shake is shorter and weaker, yet it wins: the duration becomes 0.2 instead of
        // keeping what is left of 0.5, and the offset stays within the new 0.01.
        CameraShakeLink.Shake(host, 0.2f, 0.01f);
        Assert.Equal(0.2f, shake.shakeDuration);
        host.RunFrames(1);
        Assert.InRange(System.Numerics.Vector3.Distance(camObject.Transform.LocalPosition, shake.RestPosition), 0f, 0.01f);
        host.RunSeconds(0.3f);
        Assert.Equal(0f, shake.shakeDuration);
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, 3f), camObject.Transform.LocalPosition);
    }
}
