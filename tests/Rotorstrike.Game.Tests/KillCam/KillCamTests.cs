/*
 * Fires at soldiers through KillCamFixture and watches the action camera, the time scale and the
 * mission's counters. A follow needs a killing head shot, the setting switched on, no lesson
 * showing, a target that has rested under the crosshair, and enough time since the last follow;
 * the tests take these conditions away one at a time. FireOnce includes the rest under the
 * crosshair, so a test that must skip it aims and shoots by hand. Follows counts the follows so
 * far, which also catches one that has already ended.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Combat;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Player;

namespace Rotorstrike.Game.Tests.KillCam;

/// <summary>The kill shot's camera: it follows a killing head shot in slow motion, gives the view and the time back, and changes nothing the mission counts.</summary>
public class KillCamTests
{
    [Fact]
    public void A_killing_head_shot_is_followed_in_slow_motion_to_the_head_and_the_scope_comes_back_with_time_at_full_pace()
    {
        using var f = new KillCamFixture();
        var cam = f.Camera;
        var main = f.Mission.Rig.MainCamera;
        // Kept from before the shot, because the follow sets the mask to zero so that the main
        // camera draws nothing, and must put this same value back afterwards.
        uint mask = main.CullingMask;
        var soldier = f.Soldiers[1];
        var head = f.HeadOf(soldier);

        f.FireOnce(head);
        Assert.True(cam.IsFollowing);
        Assert.Equal(Vorn_ActionCamera.SlowTimeScale, f.Host.Time.TimeScale);
        Assert.True(cam.view!.IsActiveAndEnabled);
        Assert.Equal(0u, main.CullingMask);
        Assert.False(cam.canvas!.Enabled);

        // The view rides up the line of fire towards the head.
        float before = Vector3.Distance(cam.view.Transform.Position, head.Transform.Position);
        f.Host.RunFrames(20);
        float after = Vector3.Distance(cam.view.Transform.Position, head.Transform.Position);
        Assert.True(after < before - 1f, $"the camera stayed put: {before} then {after} following={cam.IsFollowing} scale={f.Host.Time.TimeScale} dead={soldier.IsDead} bullet={cam.Followed?.Transform.Position} head={head.Transform.Position}");
        // Both vectors have length one, so the dot product is the cosine of the angle between
        // them; 0.95 allows about 18 degrees off the head.
        Assert.True(Vector3.Dot(cam.view.Transform.Forward, Vector3.Normalize(head.Transform.Position - cam.view.Transform.Position)) > 0.95f, "the camera does not look at the head");

        Assert.True(f.Host.RunUntil(() => soldier.IsDead, 5f), "the followed shot did not kill");
        Assert.Equal(1, GameManager.headShot);
        // The kill alone must not end the follow: the view lingers for LingerSeconds, and only
        // then do the time scale, mask and canvas return.
        Assert.True(cam.IsFollowing, "the view leaves the head at once instead of staying a moment");
        Assert.True(f.Host.RunUntil(() => !cam.IsFollowing, Vorn_ActionCamera.LingerSeconds + 0.5f), "the camera never gave the view back");
        Assert.Equal(1f, f.Host.Time.TimeScale);
        Assert.False(cam.view.IsActiveAndEnabled);
        Assert.Equal(mask, main.CullingMask);
        Assert.Equal(CameraClear.Sky, main.Clear);
        Assert.True(cam.canvas.Enabled);
        Assert.Equal(1, cam.Follows);
    }

    [Fact]
    public void Hit_sounds_slow_down_with_the_time_scale_while_the_camera_watches()
    {
        using var f = new KillCamFixture();
        var soldier = f.Soldiers[1];
        f.FireOnce(f.HeadOf(soldier));
        Assert.True(f.Host.RunUntil(() => soldier.IsDead, 5f));
        f.Host.RunFrames(2);
        var sounding = f.Host.FindObjectsOfType<Vorn_SoundOnHit>().Where(s => s.IsBusy && s.audiosource != null).ToList();
        // Assert.All passes on an empty list, so without this check the test would succeed even if
        // no sound were playing.
        Assert.NotEmpty(sounding);
        Assert.All(sounding, s => Assert.Equal(0.5f, s.audiosource!.Pitch));
    }

    [Theory]
    [InlineData("body")]
    [InlineData("switched off")]
    [InlineData("lesson")]
    public void No_follow_for_a_body_shot_with_the_setting_off_or_during_a_lesson(string why)
    {
        using var f = new KillCamFixture(killCamOn: why != "switched off");
        if (why == "lesson") f.Mission.Gm.level3HelpObjects!.SetActive(true);
        var soldier = f.Soldiers[1];
        // Only the body case changes the target. The other two fire at the head, so nothing but
        // the setting or the lesson can prevent the follow.
        f.FireOnce(why == "body" ? f.BodyOf(soldier) : f.HeadOf(soldier));
        Assert.False(f.Camera.IsFollowing);
        Assert.Equal(1f, f.Host.Time.TimeScale);
        f.Host.RunSeconds(1f);
        Assert.Equal(0, f.Camera.Follows);
    }

    [Fact]
    public void A_head_just_come_under_the_crosshair_is_not_followed_as_it_is_not_yet_known_to_keep_still()
    {
        using var f = new KillCamFixture();
        var soldier = f.Soldiers[1];
        // Aims and fires at once, without the StillSeconds of rest that FireOnce gives. The shot
        // still kills; only the follow is left out.
        f.AimAt(f.HeadOf(soldier));
        f.Guns.Shoot();
        f.Host.RunFrames(1);
        f.Guns.StopShoot();
        Assert.False(f.Camera.IsFollowing);
        Assert.True(f.Host.RunUntil(() => soldier.IsDead, 2f));
        Assert.Equal(0, f.Camera.Follows);
    }

    [Fact]
    public void A_second_kill_shot_within_the_interval_is_not_followed_and_one_after_it_is()
    {
        using var f = new KillCamFixture();
        var soldiers = f.Soldiers;
        f.FireOnce(f.HeadOf(soldiers[1]));
        // Waits for both the death and the camera's return, so the second shot is fired at normal
        // pace and a refusal can come only from the interval.
        Assert.True(f.Host.RunUntil(() => !f.Camera.IsFollowing && soldiers[1].IsDead, 6f));
        Assert.Equal(1, f.Camera.Follows);

        f.FireOnce(f.HeadOf(soldiers[2]));
        Assert.False(f.Camera.IsFollowing);
        Assert.True(f.Host.RunUntil(() => soldiers[2].IsDead, 2f));
        Assert.Equal(1, f.Camera.Follows);

        // Running the full interval from here is enough whichever of the two earlier shots it is
        // measured from.
        f.Host.RunSeconds(Vorn_ActionCamera.MinSecondsBetween);
        f.FireOnce(f.HeadOf(soldiers[0]));
        Assert.True(f.Camera.IsFollowing);
        Assert.Equal(2, f.Camera.Follows);
    }

    [Fact]
    public void The_same_shots_with_and_without_the_camera_kill_the_same_soldiers_score_the_same_and_take_the_same_game_time()
    {
        var watched = Play(killCamOn: true);
        var unwatched = Play(killCamOn: false);
        Assert.Equal(unwatched.Dead, watched.Dead);
        Assert.Equal(unwatched.Counts, watched.Counts);
        // The bullets move in physics steps of game time, watched or not.
        Assert.Equal(unwatched.KillTime, watched.KillTime, 0.021);
        // Guards the comparison: if the camera had not followed anything, both runs would match
        // without proving anything.
        Assert.True(watched.Follows > 0);
    }

    /// <summary>
    /// Plays one head shot and one body shot and returns plain values, since the fixture is
    /// disposed on return. KillTime is measured in game time and includes the aiming rest, which is
    /// the same length in both runs.
    /// </summary>
    private static (bool[] Dead, (int Killed, int HeadShots, int Reward, int Count) Counts, double KillTime, int Follows) Play(bool killCamOn)
    {
        using var f = new KillCamFixture(killCamOn);
        var soldiers = f.Soldiers;
        double shotAt = f.Host.Time.Time;
        f.FireOnce(f.HeadOf(soldiers[1]));
        Assert.True(f.Host.RunUntil(() => soldiers[1].IsDead, 6f));
        double killTime = f.Host.Time.Time - shotAt;
        // Lets a follow finish before the next shot; with the camera off the condition holds
        // already.
        f.Host.RunUntil(() => !f.Camera.IsFollowing, 3f);
        f.FireOnce(f.BodyOf(soldiers[0]));
        f.Host.RunSeconds(2f);
        return ([.. soldiers.Select(s => s.IsDead)],
            (GameManager.enemiesKilled, GameManager.headShot, GameManager.levelReward, GameManager.EnemyCount),
            killTime, f.Camera.Follows);
    }
}
