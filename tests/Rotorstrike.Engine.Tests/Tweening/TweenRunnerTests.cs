/*
 * Drives the tween runner of a real host and checks where objects stand, and which callbacks have
 * run, after a known number of frames. Each test starts tweens through _host.Tweens, moves time on
 * with Run and compares the result with values worked out by hand. A frame is 1/32 second, so a
 * time of 0.5 is 16 frames, and a change of that frame length would upset nearly all the counts
 * below. The host is new for each test, since xUnit makes one instance of the class per test.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Tweening;

[Collection(AllocationMeasurement.Name)]
public sealed class TweenRunnerTests : TweenTestHost
{
    /// <summary>
    /// Starts a value tween from inside a frame, once, and notes the frame number of every report,
    /// so a test can tell in which frame the tween took its first step.
    /// </summary>
    private sealed class TweenOnFrame : Behaviour
    {
        /// <summary>
        /// -1 means that no tween has been made yet; OnFrame uses it as its once-only guard.
        /// </summary>
        public long MadeIn = -1;
        public readonly List<long> ReportedIn = new();

        protected override void OnFrame()
        {
            if (MadeIn >= 0) return;
            MadeIn = Host.Time.FrameCount;
            Host.Tweens.ValueTo(GameObject, 0f, 1f, _ => ReportedIn.Add(Host.Time.FrameCount), new TweenOptions { Time = 1f });
        }
    }

    [Fact]
    public void Move_waits_out_its_delay_then_lands_exactly_on_the_target_at_its_time()
    {
        var obj = _host.CreateObject("Crate");
        obj.Transform.Position = new Vector3(1f, 0f, 0f);
        int completed = 0, started = 0;
        var target = new Vector3(11f, 2.3f, -4.7f);
        // The delay is 8 frames and the move 16, so it should end in frame 24 exactly.
        _host.Tweens.MoveTo(obj, target, new TweenOptions
        {
            Time = 0.5f, Delay = 0.25f, Ease = EaseType.EaseInQuad, OnComplete = () => completed++, OnStart = () => started++,
        });

        // One frame short of the delay: neither the position nor OnStart may have been touched.
        Run(7);
        Assert.Equal(new Vector3(1f, 0f, 0f), obj.Transform.Position);
        Assert.Equal(0, started);

        Run(1 + 8);
        Assert.Equal(1, started);
        // Halfway through the move, EaseInQuad gives 0.5² = 0.25 of the 10 units, so x is 3.5.
        Assert.Equal(1f + 10f * 0.25f, obj.Transform.Position.X, 1e-4f);

        // Frame 23, the last one before the end.
        Run(7);
        Assert.NotEqual(target, obj.Transform.Position);
        Assert.Equal(0, completed);

        Run(1);
        // Compared without tolerance: 2.3 and -4.7 have no exact binary form, so the runner must
        // end on the target itself and not on a sum that comes close.
        Assert.Equal(target, obj.Transform.Position);
        Assert.Equal(1, completed);
        Assert.False(_host.Tweens.IsTweening(obj));

        // Runs on well past the end to show that the callbacks do not fire again and nothing moves
        // the object any more.
        Run(40);
        Assert.Equal(1, completed);
        Assert.Equal(1, started);
        Assert.Equal(target, obj.Transform.Position);
    }

    /// <summary>
    /// One pass is 16 frames over 4 units, so 4 frames cover 1 unit. PingPong at 20 frames is 4
    /// into the way back, 4 - 1 = 3, and at 36 it is 4 into its second way out. Loop at 20 and 36
    /// is 4 frames into a new pass from 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.PingPong, 16, 4f)]
    [InlineData(LoopType.PingPong, 20, 3f)]
    [InlineData(LoopType.PingPong, 32, 0f)]
    [InlineData(LoopType.PingPong, 36, 1f)]
    [InlineData(LoopType.Loop, 20, 1f)]
    [InlineData(LoopType.Loop, 36, 1f)]
    public void Looping_moves_start_over_or_run_back_and_never_complete(LoopType loop, int frames, float expectedX)
    {
        var obj = _host.CreateObject("Light");
        int completed = 0;
        _host.Tweens.MoveTo(obj, new Vector3(4f, 0f, 0f), new TweenOptions { Time = 0.5f, Ease = EaseType.Linear, Loop = loop, OnComplete = () => completed++ });

        Run(frames);

        Assert.Equal(expectedX, obj.Transform.Position.X, 1e-4f);
        Assert.Equal(0, completed);
        Assert.True(_host.Tweens.IsTweening(obj));
    }

    [Fact]
    public void Stop_ends_every_tween_of_an_object_where_it_stands_and_leaves_others_running()
    {
        var obj = _host.CreateObject("Heli");
        var other = _host.CreateObject("Other");
        int completed = 0;
        // All three tweens share these options and so the counter; only the one on the other
        // object may raise it.
        var o = new TweenOptions { Time = 1f, Ease = EaseType.Linear, OnComplete = () => completed++ };
        _host.Tweens.MoveTo(obj, new Vector3(0f, 8f, 0f), o);
        _host.Tweens.ScaleTo(obj, new Vector3(3f), o);
        _host.Tweens.MoveTo(other, new Vector3(0f, 8f, 0f), o);
        Assert.Equal(2, _host.Tweens.Count(obj));

        Run(8);
        _host.Tweens.Stop(obj);
        var stoppedAt = obj.Transform.Position;
        // With the first 8 this makes 48 frames, more than the 32 each tween takes, so a tween
        // that survived the stop would have arrived and completed.
        Run(40);

        // 8 of 32 frames is a quarter: 8 / 4 = 2 for the height and 1 + 2 / 4 = 1.5 for the scale.
        Assert.Equal(2f, stoppedAt.Y, 1e-4f);
        Assert.Equal(stoppedAt, obj.Transform.Position);
        Assert.Equal(1.5f, obj.Transform.LocalScale.X, 1e-4f);
        Assert.Equal(0, _host.Tweens.Count(obj));
        Assert.Equal(8f, other.Transform.Position.Y);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Stop_by_kind_leaves_the_other_kinds_running()
    {
        var obj = _host.CreateObject("Heli");
        var o = new TweenOptions { Time = 0.5f };
        _host.Tweens.MoveTo(obj, new Vector3(0f, 8f, 0f), o);
        _host.Tweens.ScaleTo(obj, new Vector3(3f), o);

        Run(4);
        // Stops after 4 of 16 frames; the 20 that follow are enough for the scale tween to finish,
        // and would have been for the move too.
        _host.Tweens.Stop(obj, TweenKind.Move);
        Run(20);

        Assert.True(obj.Transform.Position.Y < 8f);
        Assert.Equal(new Vector3(3f), obj.Transform.LocalScale);
    }

    [Fact]
    public void A_new_move_replaces_the_running_one()
    {
        var obj = _host.CreateObject("Heli");
        var o = new TweenOptions { Time = 0.5f };
        _host.Tweens.MoveTo(obj, new Vector3(0f, 8f, 0f), o);
        Run(4);
        // Starts from wherever the first move has brought the object, yet must land on its own
        // target with no height left over from the old one.
        _host.Tweens.MoveTo(obj, new Vector3(5f, 0f, 0f), o);
        Run(20);

        Assert.Equal(new Vector3(5f, 0f, 0f), obj.Transform.Position);
        Assert.Equal(0, _host.Tweens.Count(obj));
    }

    [Fact]
    public void A_paused_game_freezes_game_time_tweens_while_real_time_ones_go_on()
    {
        var game = _host.CreateObject("World");
        var menu = _host.CreateObject("Menu");
        var target = new Vector3(0f, 0f, 6f);
        _host.Tweens.MoveTo(game, target, new TweenOptions { Time = 0.5f, Ease = EaseType.Linear });
        _host.Tweens.MoveTo(menu, target, new TweenOptions { Time = 0.5f, Ease = EaseType.Linear, IgnoreTimeScale = true });
        Run(4);
        var frozenAt = game.Transform.Position;

        // Game time stands still from here on, but Run still steps the host. The tween with
        // IgnoreTimeScale has 12 frames left and finishes within these 32.
        _host.Time.TimeScale = 0f;
        Run(32);
        Assert.Equal(frozenAt, game.Transform.Position);
        Assert.Equal(target, menu.Transform.Position);

        _host.Time.TimeScale = 1f;
        // The 12 frames that were left at the pause, no more: 4 + 12 = 16. Time lost or counted
        // during the pause would show here.
        Run(12);
        Assert.Equal(target, game.Transform.Position);
    }

    [Fact]
    public void A_destroyed_object_ends_its_tweens_silently()
    {
        var obj = _host.CreateObject("Bullet");
        int completed = 0;
        _host.Tweens.MoveTo(obj, Vector3.One, new TweenOptions { Time = 0.5f, OnComplete = () => completed++ });
        Run(4);
        // Destroyed with 12 frames to go. The following 30 would have brought the completion
        // callback, and asking for the count of a destroyed object must still give 0.
        _host.Destroy(obj);
        Run(30);

        Assert.Equal(0, completed);
        Assert.Equal(0, _host.Tweens.Count(obj));
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_steps_in_the_next_frame()
    {
        var maker = _host.CreateObject("Maker").AddComponent<TweenOnFrame>();
        Run(3);

        Assert.Equal(maker.MadeIn + 1, maker.ReportedIn[0]);
        // Two reports in three frames: the tween was made in the first and stepped in the second
        // and third. A step in the frame of its making would give three.
        Assert.Equal(2, maker.ReportedIn.Count);
    }

    [Fact]
    public void Rotation_takes_the_short_way_round()
    {
        var obj = _host.CreateObject("Turret");
        obj.Transform.EulerAngles = new Vector3(0f, 350f, 0f);
        _host.Tweens.RotateTo(obj, new Vector3(0f, 30f, 0f), new TweenOptions { Time = 0.5f, Ease = EaseType.Linear });

        // From 350 to 30 the short way is +40 degrees, so a quarter of the time adds 10 and
        // reaches 360. The long way, -320, would be at 270 by now.
        Run(4);
        // Wrapped because an angle at the full turn may read as just under 360 as well as 0.
        Assert.Equal(0f, MathUtil.Wrap180(obj.Transform.EulerAngles.Y), 0.01f);
        Run(12);
        Assert.Equal(30f, obj.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void From_tweens_jump_to_the_given_value_and_return_to_where_the_object_was()
    {
        var obj = _host.CreateObject("Banner");
        obj.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
        var image = obj.AddComponent<Fader>();
        // A second fader on the same object: a fade has to reach both, not just the first one it
        // finds.
        var text = obj.AddComponent<Fader>();
        var o = new TweenOptions { Time = 0.5f, Delay = 0.25f, Ease = EaseType.Linear, IsLocal = true };
        _host.Tweens.MoveFrom(obj, new Vector3(2f, -5f, 0f), o);
        _host.Tweens.ScaleFrom(obj, Vector3.Zero, o);
        _host.Tweens.FadeFrom(obj, 0f, o);

        // Checked before any frame has run: the jump to the given value happens in the call itself
        // and does not wait for the delay.
        Assert.Equal(new Vector3(2f, -5f, 0f), obj.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        Assert.Equal(0f, text.Alpha);
        // 8 frames of delay and 8 of the 16 of the tween, so everything is halfway: -5 + 8 / 2 =
        // -1.
        Run(8 + 8);
        Assert.Equal(-1f, obj.Transform.LocalPosition.Y, 1e-4f);
        Assert.Equal(0.5f, image.Alpha, 1e-4f);
        Run(8);
        Assert.Equal(new Vector3(2f, 3f, 0f), obj.Transform.LocalPosition);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(1f, image.Alpha);
        Assert.Equal(1f, text.Alpha);
    }

    [Fact]
    public void Value_tweens_report_every_step_and_end_on_the_last_value()
    {
        var owner = _host.CreateObject("Counter");
        var numbers = new List<float>();
        var colours = new List<Color32>();
        Vector3 vector = default;
        var o = new TweenOptions { Time = 0.25f, Ease = EaseType.Linear };
        _host.Tweens.ValueTo(owner, 10f, 0f, numbers.Add, o);
        _host.Tweens.ValueTo(owner, Vector3.Zero, new Vector3(1f, 2f, 3f), v => vector = v, o);
        _host.Tweens.ValueTo(owner, new Color32(0, 0, 0, 0), new Color32(200, 100, 50, 254), colours.Add, o);
        // Unlike a second move, a further value tween on the same object does not replace the one
        // before, so all three run side by side.
        Assert.Equal(3, _host.Tweens.Count(owner));

        Run(4);
        // Half of each channel; the values are even, so the halves are whole and rounding plays no
        // part.
        Assert.Equal(new Color32(100, 50, 25, 127), colours[^1]);
        Run(10);

        // 0.25 seconds is 8 frames and one report each. The start value is not reported: the first
        // is 10 - 10 / 8 = 8.75. The 6 frames after the end add nothing.
        Assert.Equal(8, numbers.Count);
        Assert.Equal(0f, numbers[^1]);
        Assert.Equal(8.75f, numbers[0], 1e-4f);
        Assert.Equal(new Vector3(1f, 2f, 3f), vector);
        Assert.Equal(new Color32(200, 100, 50, 254), colours[^1]);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var o = new TweenOptions { Time = 10f, Ease = EaseType.EaseInOutSine, Loop = LoopType.PingPong };
        float sink = 0f;
        for (int i = 0; i < 20; i++)
        {
            var obj = _host.CreateObject("Obj" + i);
            obj.AddComponent<Fader>();
            _host.Tweens.MoveTo(obj, new Vector3(i, 1f, 0f), o);
            _host.Tweens.RotateTo(obj, new Vector3(0f, 90f, 0f), o);
            _host.Tweens.FadeTo(obj, 0f, o);
            _host.Tweens.ValueTo(obj, 0f, 1f, v => sink = v, o);
        }
        // Gets the 80 tweens started and past their first steps before measuring.
        Run(3);

        long allocated = Allocations.During(() =>
        {
            // Ticks the runner alone, so allocations made elsewhere in a host step do not count.
            // After 53 of 320 frames no tween has reached its turning point.
            for (int i = 0; i < 50; i++) _host.Tweens.Tick();
        });

        Assert.Equal(0, allocated);
        // Shows that the value callbacks did run; without it, a runner that did nothing would
        // pass.
        Assert.NotEqual(0f, sink);
    }
}
