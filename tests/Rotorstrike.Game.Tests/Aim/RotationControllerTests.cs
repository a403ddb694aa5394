/*
 * Checks how the aim turns input into yaw and pitch: sensitivity from the stored setting, easing
 * towards a target, limits at the band's edges, and drags by pointer or touch. TargetX and TargetY
 * hold where the aim is heading, RotationX and RotationY where it is now. Tests call Aim directly
 * or send input through the host, then step frames. They run one frame before overriding
 * sensitivity, because the controller picks it from the stored setting as it starts.
 */
using System.Numerics;
using Rotorstrike.Engine.Input;

namespace Rotorstrike.Game.Tests.Aim;

public class RotationControllerTests
{
    /// <summary>
    /// The stored number is not used as the sensitivity itself: 2.5 gives 15 while the larger 6
    /// gives 4. Zero counts as nothing stored and gives the same 1.2 as null.
    /// </summary>
    [Theory]
    [InlineData(null, 1.2f)]
    [InlineData(0f, 1.2f)]
    [InlineData(2.5f, 15f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(6f, 4f)]
    public void The_stored_setting_picks_the_sensitivity(float? stored, float expected)
    {
        using var f = new AimFixture(stored);
        f.Host.RunFrames(1);
        Assert.Equal(expected, f.Aim.sensitivityX, 4);
        Assert.Equal(expected, f.Aim.sensitivityY, 4);
    }

    [Fact]
    public void One_step_of_nine_degrees_moves_the_aim_a_third_of_the_rest_each_frame()
    {
        using var f = new AimFixture();
        f.Host.RunFrames(1);
        f.Aim.sensitivityX = 1f;
        f.Aim.Aim(new Vector2(9f, 0f));
        float before = f.Aim.RotationX;
        float[] steps = new float[3];
        for (int i = 0; i < 3; i++)
        {
            f.Host.RunFrames(1);
            steps[i] = f.Aim.RotationX - before;
            before = f.Aim.RotationX;
        }
        // Each frame covers a third of what is left: 9 / 3 = 3, then 6 / 3 = 2, then 4 / 3. The
        // target stays at 9 throughout.
        Assert.Equal(3f, steps[0], 3);
        Assert.Equal(2f, steps[1], 3);
        Assert.Equal(4f / 3f, steps[2], 3);
        Assert.Equal(9f, f.Aim.TargetX, 3);
    }

    [Theory]
    [InlineData(100f, 25f)]
    [InlineData(-100f, -15f)]
    public void Pushing_past_the_band_stops_both_yaws_at_its_edge_so_turning_back_is_immediate(float push, float edge)
    {
        using var f = new AimFixture();
        f.Host.RunFrames(1);
        f.Aim.sensitivityX = 1f;
        f.Aim.Aim(new Vector2(push, 0f));
        f.Host.RunFrames(10);
        // Easing by thirds towards 25 itself would still be 25 * (2/3)^10, about 0.43 degrees,
        // short after ten frames, so an exact match needs more than a target cut to the edge
        // beforehand.
        Assert.Equal(edge, f.Aim.RotationX, 3);
        Assert.Equal(edge, f.Aim.TargetX, 3);
        f.Aim.Aim(new Vector2(-MathF.Sign(push) * 3f, 0f));
        f.Host.RunFrames(1);
        // From 25, a push of -3 sets the target to 22, and one frame moves a third of that, to 24.
        // A target still near 100 would have held the aim at the edge. From -15 the same step
        // gives -14.
        Assert.Equal(edge - MathF.Sign(push), f.Aim.RotationX, 3);
    }

    [Fact]
    public void The_pitch_stays_inside_its_band()
    {
        using var f = new AimFixture();
        f.Host.RunFrames(1);
        f.Aim.sensitivityY = 1f;
        f.Aim.Aim(new Vector2(0f, 100f));
        f.Host.RunFrames(20);
        // At 30 degrees the forward vector's Y is sin 30 = 0.5, which clears the 0.4 limit below.
        Assert.Equal(30f, f.Aim.RotationY, 3);
        Assert.Equal(30f, f.Aim.TargetY, 3);
        // A raised aim looks up.
        Assert.True(f.Pivot.Transform.Forward.Y > 0.4f);
    }

    [Fact]
    public void An_upward_drag_to_the_right_turns_the_aim_right_and_up()
    {
        using var f = new AimFixture();
        Drag(f, new Vector2(600f, 300f), new Vector2(700f, 380f));
        Assert.True(f.Aim.TargetX > 0f);
        Assert.True(f.Aim.TargetY > 0f);
        Assert.True(f.Pivot.Transform.Forward.X > 0f);
    }

    [Fact]
    public void A_second_finger_in_the_area_is_ignored_while_the_first_drags()
    {
        using var alone = new AimFixture();
        using var both = new AimFixture();
        for (int frame = 0; frame < 8; frame++)
        {
            var first = (0, new Vector2(600f + frame * 10f, 300f));
            var second = (1, new Vector2(400f - frame * 40f, 500f - frame * 30f));
            alone.Host.Input.SetTouches([first]);
            // The second finger joins two frames after the first and moves the opposite way, so
            // any part of its motion that leaked in would separate the two targets.
            both.Host.Input.SetTouches(frame < 2 ? [first] : [first, second]);
            alone.Host.RunFrames(1);
            both.Host.RunFrames(1);
        }
        Assert.True(alone.Aim.TargetX > 0f);
        Assert.Equal(alone.Aim.TargetX, both.Aim.TargetX, 4);
        Assert.Equal(alone.Aim.TargetY, both.Aim.TargetY, 4);
    }

    [Fact]
    public void A_held_finger_gives_drags_that_halve_every_frame()
    {
        using var f = new AimFixture();
        f.Host.RunFrames(1);
        f.Aim.sensitivityX = 1f;
        // With sensitivity and delayMouse both 1, the gain is just the drag times TouchSensMult.
        // The wide yaw limit set next keeps the band's edge from cutting a gain short.
        f.Aim.delayMouse = 1f;
        f.Aim.clamXMax = 360f;
        f.Host.Input.SetTouches([(0, new Vector2(600f, 300f))]);
        f.Host.RunFrames(1);
        f.Host.Input.SetTouches([(0, new Vector2(680f, 300f))]);
        float[] gains = new float[4];
        float last = f.Aim.TargetX;
        for (int i = 0; i < 4; i++)
        {
            f.Host.RunFrames(1);
            gains[i] = f.Aim.TargetX - last;
            last = f.Aim.TargetX;
        }
        // The finger jumps 80 pixels once and then rests. The drag fades by halves, 80, 40, 20,
        // 10, instead of stopping at once.
        Assert.Equal(80f * f.Aim.TouchSensMult, gains[0], 4);
        for (int i = 1; i < 4; i++) Assert.Equal(gains[i - 1] / 2f, gains[i], 4);
    }

    [Fact]
    public void While_switched_off_the_aim_stays_where_it_is()
    {
        using var f = new AimFixture();
        f.Host.RunFrames(1);
        f.Aim.Enabled = false;
        Drag(f, new Vector2(600f, 300f), new Vector2(800f, 300f));
        Assert.Equal(0f, f.Aim.TargetX);
        Assert.Equal(0f, f.Aim.RotationX);
    }

    /// <summary>
    /// Holds the button at the start point for one frame so the press is seen there, moves in five
    /// equal steps of one frame each, then releases. From x 600 to 700 that is 20 pixels a frame.
    /// </summary>
    private static void Drag(AimFixture f, Vector2 from, Vector2 to)
    {
        var input = f.Host.Input;
        input.SetPointer(from);
        input.SetButton(PointerButton.Left, true);
        f.Host.RunFrames(1);
        for (int i = 1; i <= 5; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, i / 5f));
            f.Host.RunFrames(1);
        }
        input.SetButton(PointerButton.Left, false);
        f.Host.RunFrames(1);
    }
}
