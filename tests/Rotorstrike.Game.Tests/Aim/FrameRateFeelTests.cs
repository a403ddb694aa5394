/*
 * Plays the same aim and zoom input at 60 and at 144 frames a second and compares the results
 * after equal simulated time. Each helper builds its own host, applies the input once, runs for
 * the given seconds and returns the final angles or field of view.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Tests.Aim;

/// <summary>The aim, its kick and the zoom ease by time, so a faster screen changes nothing in play.</summary>
public class FrameRateFeelTests
{
    private static GameHost Host(float fps)
    {
        // The fixed frame time makes every frame advance the simulated clock by 1 / fps, so the
        // result does not depend on the speed of the machine.
        var host = new GameHost(new HostOptions { EchoLogToConsole = false, FixedFrameTime = 1f / fps });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        return host;
    }

    private static (float Yaw, float Pitch) AimAfterAStepAndAKick(float fps, float seconds)
    {
        using var host = Host(fps);
        var aim = host.CreateObject("AimPivot").AddComponent<RotationController>();
        aim.clamXMax = 25f;
        aim.clamYMin = -30f;
        aim.clamYMax = 30f;
        host.RunFrames(1);
        aim.Aim(new Vector2(0.6f, 0f));
        aim.Stun(6f);
        host.RunSeconds(seconds);
        // Pitch is taken from the transform, so it includes the kick from Stun. Wrap180 brings an
        // angle such as 350 back to -10 before the two are compared.
        var euler = MathUtil.ToEuler(aim.Transform.LocalRotation);
        return (aim.RotationX, MathUtil.Wrap180(euler.X));
    }

    /// <summary>
    /// 0.05 seconds is 3 frames at 60 but 7.2 at 144. The runs cannot end at exactly the same
    /// moment, hence a tolerance instead of equality.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    public void The_aim_and_its_kick_reach_the_same_place_at_sixty_and_at_a_hundred_and_forty_four_frames(float seconds)
    {
        var at60 = AimAfterAStepAndAKick(60f, seconds);
        var at144 = AimAfterAStepAndAKick(144f, seconds);
        Assert.Equal(at60.Yaw, at144.Yaw, 0.35f);
        Assert.Equal(at60.Pitch, at144.Pitch, 0.35f);
    }

    private static float FovAfterZoom(float fps, float seconds)
    {
        using var host = Host(fps);
        var camObject = host.CreateObject("MainCamera");
        camObject.Tag = "MainCamera";
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        host.CreateObject("AllPlayerGuns", camObject.Transform).AddComponent<CurrentGunHandling>();
        var zoom = camObject.AddComponent<CamZoom>();
        zoom.scopeOverlay = host.CreateObject("ScopeOverlay");
        host.RunSeconds(0.5f);
        zoom.CheckZoom();
        host.RunSeconds(seconds);
        return camera.FieldOfView;
    }

    /// <summary>
    /// A fixed tenth per frame would fail here: after 0.1 seconds, 6 frames leave 0.53 of the
    /// 38-degree gap and 14 frames leave 0.23, about 42.2 against 30.7 degrees.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    public void The_zoom_closes_the_same_share_of_its_gap_in_the_same_time_at_any_frame_rate(float seconds)
        => Assert.Equal(FovAfterZoom(60f, seconds), FovAfterZoom(144f, seconds), 0.6f);
}
