/*
 * Checks that tweens which have ended or been replaced leave nothing behind for later ones, and
 * that replacing fades over and over costs no memory. xUnit makes a new instance of the class for
 * each test, so each starts with its own host from TweenTestHost and an untouched tween runner.
 * Time moves only through Run, at 32 frames to the second. The class shares a test collection with
 * the other allocation tests, which keeps them from running in parallel with one another.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Tweening;

[Collection(AllocationMeasurement.Name)]
public sealed class TweenReuseTests : TweenTestHost
{
    [Fact]
    public void A_tween_made_after_a_stopped_one_starts_fresh_from_its_own_object()
    {
        var swinging = _host.CreateObject("Swing");
        var reported = new List<float>();
        _host.Tweens.MoveTo(swinging, new Vector3(4f, 0f, 0f), new TweenOptions { Time = 0.25f, Ease = EaseType.Linear, Loop = LoopType.PingPong });
        _host.Tweens.ValueTo(swinging, 0f, 1f, reported.Add, new TweenOptions { Time = 1f });
        // Stopped on its way back, with a value tween beside it.
        Run(12);
        // The move takes 8 frames each way, so after 12 it is halfway back, and the value tween
        // has 20 of its 32 frames to go. Direction, loop, elapsed time and callback are all state
        // that must not leak into the next tween.
        _host.Tweens.Stop(swinging);
        Run(1);

        var crate = _host.CreateObject("Crate");
        crate.Transform.Position = new Vector3(0f, 1f, 0f);
        _host.Tweens.MoveTo(crate, new Vector3(0f, 1f, 8f), new TweenOptions { Time = 0.5f, Ease = EaseType.Linear });
        _host.Tweens.ScaleTo(crate, new Vector3(2f, 2f, 2f), new TweenOptions { Time = 0.5f, Ease = EaseType.Linear });
        // Taken after the stop, so any later growth would mean the old callback is still being
        // called.
        int reports = reported.Count;
        Run(4);
        // 4 of 16 frames is a quarter: z is 8 / 4 = 2 and the scale 1 + 1 / 4 = 1.25. A leftover
        // start value or elapsed time would shift these.
        Assert.Equal(new Vector3(0f, 1f, 2f), crate.Transform.Position);
        Assert.Equal(new Vector3(1.25f, 1.25f, 1.25f), crate.Transform.LocalScale);
        Run(12);
        Assert.Equal(new Vector3(0f, 1f, 8f), crate.Transform.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), crate.Transform.LocalScale);
        Assert.Equal(reports, reported.Count);
        Assert.False(_host.Tweens.IsTweening(crate));
    }

    [Fact]
    public void Flashes_faded_in_and_out_again_and_again_allocate_nothing()
    {
        var overlay = _host.CreateObject("Blood");
        var fader = overlay.AddComponent<Fader>();
        var flash = new TweenOptions { Time = 0.1f };
        var fade = new TweenOptions { Time = 0.3f };

        // The flash needs 3.2 frames and is over within the 8, but the fade needs 9.6 and gets
        // only 2, so the next hit replaces it while it runs. Both ways for a tween to end are thus
        // exercised.
        void Hit()
        {
            _host.Tweens.FadeTo(overlay, 0.5f, flash);
            Run(8);
            _host.Tweens.FadeTo(overlay, 0f, fade);
            Run(2);
        }

        // Warms up first, so that one-time costs of the first plays are not counted.
        for (int i = 0; i < 20; i++) Hit();
        long allocated = Allocations.During(() =>
        {
            for (int i = 0; i < 300; i++) Hit();
        });

        Assert.Equal(0, allocated);
        // The last fade still has 8 frames to go; 16 let it finish.
        Run(16);
        Assert.Equal(0f, fader.Alpha);
    }

    [Fact]
    public void Hits_in_quick_succession_on_a_fresh_host_allocate_nothing()
    {
        // Each flash replaces the last before the frame ends, so every one needs a spare that no
        // earlier play has left yet: the first fight in a mission must not make them.
        var overlays = new GameObject[8];
        for (int i = 0; i < overlays.Length; i++)
        {
            overlays[i] = _host.CreateObject("Blood" + i);
            overlays[i].AddComponent<Fader>();
        }
        var flash = new TweenOptions { Time = 0.1f };
        // Measured without a warm-up on purpose: 8 overlays with 5 flashes each make 40 tweens per
        // burst and 160 in all, with one frame between bursts.
        long allocated = Allocations.During(() =>
        {
            for (int burst = 0; burst < 4; burst++)
            {
                foreach (var overlay in overlays)
                    for (int hit = 0; hit < 5; hit++) _host.Tweens.FadeTo(overlay, 0.5f, flash);
                Run(1);
            }
        });
        Assert.Equal(0, allocated);
        // A flash is done in its fourth frame, so 8 more bring the last one of each overlay to its
        // target.
        Run(8);
        Assert.All(overlays, o => Assert.Equal(0.5f, o.GetComponent<Fader>()!.Alpha));
    }
}
