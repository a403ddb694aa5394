/*
 * Checks the animator's state changes, clock, events and blending by stepping a real host in fixed
 * frames of 1/32 s. Poses makes a controller with an Idle and an Aim state, Build puts it on a
 * small body with an arm joint, and Run steps the host so that the animator advances. Parameters
 * are set between runs, and a transition they cause is seen after the next frame. A state entered
 * by a transition starts at time 0 on that frame, while one started by Play already advances on
 * the next frame, which explains the odd frame counts.
 */
using System.Numerics;
using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Animation;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which keeps them from
/// disturbing one another's allocation counts. It also makes a new instance for each test, so the
/// host is never shared between tests.
/// </summary>
[Collection(AllocationMeasurement.Name)]
public sealed class AnimatorTests : IDisposable
{
    // A frame length exact in binary, so frame counts land on whole state times.
    private const float Frame = 1f / 32f;
    private readonly GameHost _host = TestHost.Create();

    public void Dispose() => _host.Dispose();

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _host.Step(Frame);
    }

    /// <summary>
    /// Receives animation events, which are matched to its public methods by name. It has to sit on
    /// the animator's own object, and renaming a method means changing the name given to AddEvent.
    /// </summary>
    private sealed class Listener : Component
    {
        /// <summary>
        /// Game time in seconds at each call, so a test can check when an event came as well as how
        /// often.
        /// </summary>
        public readonly List<double> Steps = new();
        public int Reloads;

        public void Footstep() => Steps.Add(Host.Time.Time);
        public void ReloadDone() => Reloads++;
    }

    /// <summary>
    /// Nests Arm under Body under the animated model, so the animator has to find the joint by name
    /// below its own object. The arm's resting position is not zero, which shows whether a pose
    /// offset is added to it or replaces it.
    /// </summary>
    private Animator Build(AnimatorController controller, out Transform arm)
    {
        var model = _host.CreateObject("Soldier");
        var body = _host.CreateObject("Body", model.Transform);
        arm = _host.CreateObject("Arm", body.Transform).Transform;
        arm.LocalPosition = new Vector3(0.3f, 1.4f, 0f);
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Idle is added first and is therefore the state an animator starts in. It has no pose and
    /// leaves the arm at rest; Aim turns joint 0, the "Arm" named in the constructor, by 90 degrees
    /// and lifts it by 0.2.
    /// </summary>
    private static AnimatorController Poses()
    {
        var c = new AnimatorController("Arm");
        c.AddState(new AnimatorState("Idle", 1f));
        c.AddState(new AnimatorState("Aim", 1f, pose: static (p, _, _) =>
        {
            p.Rotate(0, 90f, 0f, 0f);
            p.Offset(0, new Vector3(0f, 0.2f, 0f));
        }));
        return c;
    }

    /// <summary>
    /// The threshold is 3 throughout. Greater and less are strict, so a value of 3 does not move
    /// the state, and the starting value must fail the condition: IntLess starts from 9 because 0
    /// would fire at once.
    /// </summary>
    [Theory]
    [InlineData(TransitionCondition.IntEquals, 0, 3, true)]
    [InlineData(TransitionCondition.IntEquals, 0, 2, false)]
    [InlineData(TransitionCondition.IntGreater, 0, 4, true)]
    [InlineData(TransitionCondition.IntGreater, 0, 3, false)]
    [InlineData(TransitionCondition.IntLess, 9, 2, true)]
    [InlineData(TransitionCondition.IntLess, 9, 3, false)]
    public void An_integer_parameter_moves_the_state_when_its_condition_holds(TransitionCondition condition, int before, int value, bool moves)
    {
        var c = Poses();
        c.AddTransition(new AnimatorTransition("Idle", "Aim", condition, "Pose", 3));
        var animator = Build(c, out _);
        animator.SetInteger("Pose", before);
        Run(2);
        Assert.True(animator.IsInState("Idle"));

        animator.SetInteger("Pose", value);
        Run(1);

        Assert.Equal(value, animator.GetInteger("Pose"));
        Assert.Equal(moves ? "Aim" : "Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Any_state_integer_transitions_reach_their_state_from_everywhere_and_do_not_restart_it()
    {
        var c = Poses();
        c.AddState(new AnimatorState("Reload", 2f, loop: false));
        c.OnInt("Pose", 1, "Aim").OnInt("Pose", 2, "Reload");
        var animator = Build(c, out _);

        animator.SetInteger("Pose", 2);
        Run(16);
        Assert.True(animator.IsInState("Reload"));
        // The first of the 16 frames enters Reload at 0 and the other 15 advance it: 15/32 s of 2
        // s is 15/64. Pose is still 2 all the while, so a restart on every frame would leave this
        // near 0.
        Assert.Equal(15f / 64f, animator.NormalizedTime, 1e-4f);

        animator.SetInteger("Pose", 1);
        Run(1);
        Assert.True(animator.IsInState("Aim"));
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_the_state_ends_back_in_idle()
    {
        var c = Poses();
        c.AddState(new AnimatorState("Fire", 0.25f, loop: false));
        c.AddTransition(new AnimatorTransition("Idle", "Fire", TransitionCondition.Trigger, "Shoot"));
        c.AddTransition(new AnimatorTransition("Fire", "Idle", TransitionCondition.AtEnd));
        var animator = Build(c, out _);
        Run(2);

        animator.SetTrigger("Shoot");
        // A trigger taken back before the next frame must leave no trace.
        animator.ResetTrigger("Shoot");
        Run(2);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Shoot");
        Run(1);
        Assert.True(animator.IsInState("Fire"));
        // Fire lasts 0.25 s, or 8 frames. It was entered at 0 on the frame before, so 7 more leave
        // it at 7/32 s and the eighth reaches the end.
        Run(7);
        Assert.True(animator.IsInState("Fire"));
        Run(1);
        Assert.True(animator.IsInState("Idle"));
        // The trigger was used up by its transition; if it stayed set, Idle would go to Fire again
        // within these frames.
        Run(20);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Normalized_time_counts_loops_of_a_looping_state_holds_at_the_end_of_another_and_freezes_with_the_game()
    {
        var c = new AnimatorController();
        c.AddState(new AnimatorState("Walk", 2f));
        c.AddState(new AnimatorState("Die", 2f, loop: false));
        var animator = Build(c, out _);
        animator.Play("Walk", 0.25f);

        // 32 frames are 1 s, half of the 2 s state: 0.25 + 0.5 = 0.75. The next 64 add one whole
        // loop, and the count goes on past 1 instead of wrapping.
        Run(32);
        Assert.Equal(0.75f, animator.NormalizedTime, 1e-4f);
        Run(64);
        Assert.Equal(1.75f, animator.NormalizedTime, 1e-4f);

        _host.Time.TimeScale = 0f;
        Run(32);
        Assert.Equal(1.75f, animator.NormalizedTime, 1e-4f);
        _host.Time.TimeScale = 1f;

        animator.Play("Die");
        // 3 s of a 2 s state that does not loop: the time stops at exactly 1.
        Run(96);
        Assert.Equal(1f, animator.NormalizedTime);
    }

    [Fact]
    public void An_event_is_called_once_at_its_time_on_every_loop()
    {
        var c = new AnimatorController();
        // Event times are fractions of the state's length, so 1 on the 0.5 s Reload means its end,
        // not one second.
        c.AddState(new AnimatorState("Walk", 1f)).AddEvent(0.5f, "Footstep");
        c.AddState(new AnimatorState("Reload", 0.5f, loop: false)).AddEvent(1f, "ReloadDone");
        var animator = Build(c, out _);
        var listener = animator.GameObject.AddComponent<Listener>();

        Run(15);
        Assert.Empty(listener.Steps);
        Run(1);
        // Frame 16 is 16/32 = 0.5 s. The frame length is exact in binary, so the times can be
        // compared without a tolerance.
        Assert.Equal([0.5], listener.Steps);
        Run(31);
        Assert.Single(listener.Steps);
        Run(1);
        Assert.Equal([0.5, 1.5], listener.Steps);

        animator.Play("Reload");
        // Nearly 2 s, far beyond Reload's 0.5 s: a state held at its end must not repeat its end
        // event.
        Run(60);
        Assert.Equal(1, listener.Reloads);
    }

    [Fact]
    public void An_event_at_the_start_is_called_when_the_state_begins()
    {
        var c = new AnimatorController();
        c.AddState(new AnimatorState("Idle", 1f));
        c.AddState(new AnimatorState("Walk", 1f)).AddEvent(0f, "Footstep");
        var animator = Build(c, out _);
        var listener = animator.GameObject.AddComponent<Listener>();
        Run(2);

        animator.Play("Walk");
        Run(1);
        Assert.Single(listener.Steps);
        // 33 frames in all since Play: the loop starts again at frame 32, which brings the second
        // call.
        Run(32);
        Assert.Equal(2, listener.Steps.Count);
    }

    [Fact]
    public void A_cross_fade_blends_a_joint_halfway_at_half_its_time()
    {
        var animator = Build(Poses(), out var arm);
        var rest = arm.LocalPosition;
        Run(2);
        Assert.Equal(rest, arm.LocalPosition);

        animator.CrossFade("Aim", 0.5f);
        // The fade takes 0.5 s, or 16 frames. After 8 the weight is one half, giving 45 of 90
        // degrees and 0.1 of 0.2.
        Run(8);
        Assert.True(animator.IsCrossFading);
        Assert.Equal(45f, MathUtil.Angle(Quaternion.Identity, arm.LocalRotation), 0.1f);
        Assert.Equal(rest.Y + 0.1f, arm.LocalPosition.Y, 1e-4f);

        Run(8);
        Assert.False(animator.IsCrossFading);
        Assert.Equal(90f, MathUtil.Angle(Quaternion.Identity, arm.LocalRotation), 0.1f);
        Assert.Equal(rest.Y + 0.2f, arm.LocalPosition.Y, 1e-4f);

        // Play switches without a fade, and the arm must return to exactly its resting place, with
        // nothing left over from earlier poses.
        animator.Play("Idle");
        Run(1);
        Assert.Equal(rest, arm.LocalPosition);
    }

    [Fact]
    public void Transitions_blend_over_their_fade_time()
    {
        var c = Poses();
        c.AddTransition(new AnimatorTransition("Idle", "Aim", TransitionCondition.BoolTrue, "Aiming", FadeSeconds: 0.25f));
        var animator = Build(c, out var arm);
        Run(1);

        animator.SetBool("Aiming", true);
        Run(1);
        // The target counts as the current state as soon as the fade begins, though its weight is
        // still 0 and the arm has not turned.
        Assert.True(animator.IsInState("Aim"));
        Assert.Equal(0f, MathUtil.Angle(Quaternion.Identity, arm.LocalRotation), 0.1f);
        // 4 of the fade's 8 frames, so half of 90 degrees.
        Run(4);
        Assert.Equal(45f, MathUtil.Angle(Quaternion.Identity, arm.LocalRotation), 0.1f);
        Assert.True(animator.GetBool("Aiming"));
    }

    [Fact]
    public void Playing_writes_the_pose_without_allocating()
    {
        var c = Poses();
        c.AddState(new AnimatorState("Fire", 0.25f, loop: false));
        c.AddTransition(new AnimatorTransition("Idle", "Fire", TransitionCondition.Trigger, "Shoot"));
        c.AddTransition(new AnimatorTransition("Fire", "Aim", TransitionCondition.AtEnd));
        c.OnInt("Pose", 1, "Idle");
        var animator = Build(c, out _);
        int rounds = 0;
        // One trip from Idle through Fire to Aim and back, counted only if both ends were reached.
        // Pose goes to 0 first, because the any-state transition on 1 would pull the animator out
        // of Fire.
        void Round()
        {
            animator.SetInteger("Pose", 0);
            animator.SetTrigger("Shoot");
            for (int f = 0; f < 10; f++) animator.RunOnFrame();
            bool aimed = animator.IsInState("Aim");
            animator.SetInteger("Pose", 1);
            for (int f = 0; f < 10; f++) animator.RunOnFrame();
            if (aimed && animator.IsInState("Idle")) rounds++;
        }
        Run(1);
        // A round before measuring, so that allocations made on first use are not counted.
        Round();

        long allocated = Allocations.During(() =>
        {
            for (int i = 0; i < 4; i++) Round();
        });

        Assert.Equal(0, allocated);
        // One warm-up round plus four measured ones; this proves the animator really changed
        // states while nothing was allocated.
        Assert.Equal(5, rounds);
    }
}
