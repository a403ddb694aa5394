/*
 * Checks WorldProjection.TryProject, which turns a world point into a window position and a scale
 * in pixels per unit, and returns false for a point behind the camera.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Engine.Tests.UI;

public class WorldProjectionTests
{
    [Theory]
    [InlineData(5f)]
    [InlineData(20f)]
    public void Label_ahead_lands_mid_screen_and_shrinks_with_distance(float distance)
    {
        using var host = TestHost.Create();
        var camera = host.CreateObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 90f;

        Assert.True(WorldProjection.TryProject(camera, new Vector3(0, 0, distance), out var screen, out var pixelsPerUnit));

        // The camera looks along positive z, so a point straight ahead lands in the middle of the
        // 1280 by 720 window. At distance 5 a unit is 72 pixels tall, at 20 only 18.
        Assert.True(Vector2.Distance(new Vector2(640, 360), screen) < 0.01f);
        // At 90 degrees the view is 2 * distance units tall.
        Assert.Equal(720f / (2f * distance), pixelsPerUnit, 0.01f);
    }

    [Fact]
    public void Label_behind_the_camera_is_not_drawn()
    {
        using var host = TestHost.Create();
        var camera = host.CreateObject("Camera").AddComponent<Camera>();
        Assert.False(WorldProjection.TryProject(camera, new Vector3(0, 0, -5), out _, out _));
    }
}
