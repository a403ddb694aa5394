/*
 * Plays short fights and reads what the HUD shows for them. KillCamFixture supplies three soldiers
 * and a player who fires single shots, and each test finds the feedback component it needs in the
 * running host. The kill camera is switched off throughout, since following a shot would slow time
 * and hide the canvas. A mark for the side of a hurt needs two calls in order: ShotFrom with the
 * shooter's place, then HurtPlayer soon after.
 */
using System.Numerics;
using Rotorstrike.Game.Mission;
using Rotorstrike.Game.Tests.KillCam;

namespace Rotorstrike.Game.Tests.Hud;

/// <summary>The HUD's answers to the fight: hit markers, kill confirmations, enemies left, where fire comes from.</summary>
public class FeedbackTests
{
    [Fact]
    public void A_body_hit_shows_the_marker_and_a_killing_head_hit_the_head_marker_and_a_kill_confirmation_with_its_reward()
    {
        using var f = new KillCamFixture(killCamOn: false);
        var feedback = f.Host.FindObjectOfType<HitFeedback>()!;
        // The list is taken once and kept, because the Soldiers property searches and sorts by X
        // again on each call, and a soldier gone from the scene would shift the indices.
        var soldiers = f.Soldiers;

        f.FireOnce(f.BodyOf(soldiers[0]));
        Assert.True(f.Host.RunUntil(() => feedback.MarkerShowing, 1f), "no marker for a body hit");
        Assert.False(feedback.HeadMarkerShowing);
        Assert.False(feedback.ConfirmShowing);
        f.Host.RunSeconds(HitFeedback.MarkerSeconds + 0.1f);
        Assert.False(feedback.MarkerShowing);
        Assert.Equal(0f, feedback.marker!.Alpha);

        f.FireOnce(f.HeadOf(soldiers[1]));
        Assert.True(f.Host.RunUntil(() => feedback.ConfirmShowing, 1f), "no kill confirmation");
        Assert.True(feedback.HeadMarkerShowing);
        // The label repeats the reward that the mission books, so 250 must appear both here and in
        // levelReward.
        Assert.Equal("HEADSHOT  +250", feedback.confirm!.Text);
        Assert.Equal(250, GameManager.levelReward);
        f.Host.RunSeconds(HitFeedback.ConfirmSeconds + 0.1f);
        Assert.False(feedback.ConfirmShowing);
        Assert.Equal(0f, feedback.confirm.Alpha);
    }

    [Fact]
    public void The_enemies_left_in_the_area_count_down_with_each_kill()
    {
        using var f = new KillCamFixture(killCamOn: false);
        var left = f.Host.FindObjectOfType<AreaEnemiesLeft>()!;
        f.Host.RunFrames(2);
        Assert.True(left.Showing);
        Assert.Equal(3, left.Left);
        Assert.Equal("ENEMIES LEFT  3", left.label!.Text);
        var soldiers = f.Soldiers;
        f.FireOnce(f.HeadOf(soldiers[1]));
        Assert.True(f.Host.RunUntil(() => soldiers[1].IsDead, 2f));
        f.Host.RunFrames(2);
        Assert.Equal(2, left.Left);
        Assert.Equal("ENEMIES LEFT  2", left.label.Text);
    }

    [Theory]
    [InlineData(1f, 0f, 90f)]      // from the right
    [InlineData(-1f, 0f, -90f)]    // from the left
    [InlineData(0f, 1f, 0f)]       // from ahead: the top of the view
    [InlineData(0f, -1f, 180f)]    // from behind: the bottom
    public void Being_hurt_right_after_a_shot_marks_the_side_it_came_from_then_fades(float right, float ahead, float degrees)
    {
        using var f = new KillCamFixture(killCamOn: false);
        var hurt = f.Host.FindObjectOfType<HurtDirection>()!;
        var eye = f.Eye;
        var flat = Vector3.Normalize(new Vector3(eye.Forward.X, 0f, eye.Forward.Z));
        // With the view along +Z, UnitY crossed with it gives +X, so a positive factor places the
        // shooter on the player's right.
        var side = Vector3.Cross(Vector3.UnitY, flat);
        hurt.ShotFrom(eye.Position + side * (right * 30f) + flat * (ahead * 30f) - Vector3.UnitY * 5f);
        f.Mission.Hud.HurtPlayer(5f);
        f.Host.RunFrames(1);
        Assert.True(hurt.Showing);
        Assert.True(hurt.mark!.Alpha > 0.9f);
        // Wraps the difference into -180 to 180 so that equal directions compare as equal. A mark
        // at -170 for an expected 180 differs by -350, which becomes 190 after adding 540 and
        // wrapping, and ends as 10 degrees.
        float off = MathF.Abs(((hurt.AngleDegrees - degrees) % 360f + 540f) % 360f - 180f);
        Assert.True(off < 25f, $"marked at {hurt.AngleDegrees} degrees for {degrees}");
        f.Host.RunSeconds(HurtDirection.ShowSeconds + 0.1f);
        Assert.False(hurt.Showing);
        Assert.Equal(0f, hurt.mark.Alpha);
    }

    [Fact]
    public void A_hurt_with_no_shot_just_before_it_marks_no_side()
    {
        using var f = new KillCamFixture(killCamOn: false);
        var hurt = f.Host.FindObjectOfType<HurtDirection>()!;
        hurt.ShotFrom(f.Eye.Position + Vector3.UnitX * 30f);
        // Waits until the shot is too old to explain a hurt.
        f.Host.RunSeconds(HurtDirection.ShotCountsSeconds + 0.2f);
        f.Mission.Hud.HurtPlayer(5f);
        f.Host.RunFrames(1);
        Assert.False(hurt.Showing);
    }

    [Fact]
    public void Soldiers_firing_from_ahead_are_marked_at_the_top_of_the_view()
    {
        using var f = new KillCamFixture(killCamOn: false);
        var hurt = f.Host.FindObjectOfType<HurtDirection>()!;
        var soldier = f.Soldiers[2];
        // A shot past them wakes them; they fire back.
        f.FireOnce(f.BodyOf(f.Soldiers[0]));
        Assert.True(f.Host.RunUntil(() => hurt.Showing, 30f), "the player was never hurt with a mark");
        // The player still faces the soldier on the left, which puts the one on the right roughly
        // 30 degrees off; 60 leaves room for that.
        Assert.InRange(MathF.Abs(hurt.AngleDegrees), 0f, 60f);
    }
}
