/*
 * Runs the first level with the built-in player in its modes and reads the outcome from
 * GameManager's static results. Start must configure the host with the mode and select the level
 * before loading the scene. The last test needs no host: it feeds AimSteering's finger steps into
 * a small model of the aim smoothing and checks that the two together come to rest on the goal.
 */
using System.Numerics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Autoplay;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Tests.Autoplay;

public class AutoPlayerTests
{
    private static GameHost Start(string? mode, string scene = "Level1")
    {
        var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"), Autoplay = mode });
        LevelSelection.selectedLevel = 1;
        host.Scenes.LoadNow(scene);
        return host;
    }

    [Fact]
    public void Level1_is_won_by_the_built_in_player_with_head_shots_through_the_aim_drag()
    {
        using var host = Start("play");
        var aim = host.FindObjectOfType<RotationController>()!;
        bool dragged = false;
        // The condition stops on defeat as well as victory, so a true result only means that the
        // mission ended within 300 seconds; the assertion on isLevelComplete decides who won.
        bool won = host.RunUntil(() =>
        {
            // Accumulated over the polls, because the aim is dragged only some of the time and may
            // be idle when the mission ends.
            dragged |= aim.IsAiming;
            return GameManager.isLevelComplete || GameManager.isLevelFailed;
        }, 300f);
        Assert.True(won, $"kills {GameManager.enemiesKilled} at {host.Time.RealTime:0} s");
        Assert.True(GameManager.isLevelComplete);
        Assert.True(dragged);
        Assert.Equal(10, GameManager.enemiesKilled);
        Assert.True(GameManager.headShot >= 8, $"head shots {GameManager.headShot}");
    }

    [Fact]
    public void Idle_player_never_fires_and_the_mission_is_lost()
    {
        using var host = Start("idle");
        bool ended = host.RunUntil(() => GameManager.isLevelFailed || GameManager.isLevelComplete, 400f);
        Assert.True(ended);
        // Running out of time would leave both flags false, so the loss itself has to be asserted.
        Assert.True(GameManager.isLevelFailed);
        Assert.Equal(0, GameManager.enemiesKilled);
    }

    [Fact]
    public void Without_autoplay_no_player_is_added()
    {
        using var host = Start(null);
        host.RunFrames(2);
        Assert.Null(host.FindObjectOfType<AutoPlayer>());
    }

    [Theory]
    [InlineData(null, AutoplayMode.Off)]
    [InlineData("play", AutoplayMode.Play)]
    [InlineData("idle", AutoplayMode.Idle)]
    public void Command_line_mode_is_parsed(string? text, AutoplayMode expected) => Assert.Equal(expected, AutoPlayer.Parse(text));

    [Theory]
    [InlineData(10f, 0f, 0f)]
    [InlineData(-4f, 2f, 0f)]
    [InlineData(0.5f, -0.5f, 0f)]
    [InlineData(3f, 3f, 1.5f)]
    public void Finger_steps_settle_on_the_aim_error_through_the_controllers_smoothing(float errX, float errY, float queuedX)
    {
        // Model of the aim controller: a trailing point closing half the gap per frame, then easing a third of the way.
        var perPixel = new Vector2(0.06f, 0.06f);
        var finger = Vector2.Zero;
        var trail = Vector2.Zero;
        // The target may start ahead of the rotation, standing for a turn already asked for but
        // not yet carried out; the last row queues 1.5.
        var target = new Vector2(queuedX, 0f);
        var rotation = Vector2.Zero;
        var goal = new Vector2(errX, errY);
        float maxStep = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            // The third argument is the drag still to come if the finger stops now. With the
            // finger at 10 and the trail at 0, the trail moves to 5 and a drag of 5 remains.
            var step = AimSteering.FingerStep(goal - rotation, target - rotation, finger - Vector2.Lerp(trail, finger, 0.5f), perPixel);
            maxStep = MathF.Max(maxStep, step.Length());
            // The trail moves before the finger does, so this frame's drag holds the whole new
            // step plus half of the old gap.
            trail = Vector2.Lerp(trail, finger, 0.5f);
            finger += step;
            var drag = finger - trail;
            target += drag * perPixel;
            // From 0 towards 3 the rotation goes to 1, then about 1.67. Steering by the rotation
            // alone would keep pushing during this lag and overshoot.
            rotation += (target - rotation) / 3f;
        }
        Assert.True(Vector2.Distance(rotation, goal) < 0.05f, $"aim ended at {rotation}, wanted {goal}");
        Assert.True(maxStep <= AimSteering.MaxStepPixels + 1e-4f);
    }
}
