/*
 * Checks the named-clip player by giving it clips whose callbacks record the time they are sampled
 * at or count the samples. Each test adds clips to a new object, starts one and steps the host in
 * frames of 1/32 s.
 */
using Rotorstrike.Engine.Animation;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Tests.Animation;

public sealed class LegacyAnimationTests : IDisposable
{
    private const float Frame = 1f / 32f;
    private readonly GameHost _host = TestHost.Create();

    public void Dispose() => _host.Dispose();

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _host.Step(Frame);
    }

    /// <summary>
    /// The clip lasts 1 s and 40 frames are 1.25 s. Loop wraps to 0.25, PingPong runs back to 0.75,
    /// and at 72 frames (2.25 s) it is going forward again at 0.25. Once and ClampForever both rest
    /// at 1, but only ClampForever still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 40, 1f, false)]
    [InlineData(WrapMode.Loop, 40, 0.25f, true)]
    [InlineData(WrapMode.PingPong, 40, 0.75f, true)]
    [InlineData(WrapMode.PingPong, 72, 0.25f, true)]
    [InlineData(WrapMode.ClampForever, 40, 1f, true)]
    public void Clips_wrap_by_their_mode(WrapMode wrap, int frames, float expectedSample, bool stillPlaying)
    {
        var clips = _host.CreateObject("Gun").AddComponent<LegacyAnimation>();
        float sampled = -1f;
        clips.AddClip(new AnimationClip("Recoil", 1f, wrap, t => sampled = t));

        clips.Play("Recoil");
        // Play samples the clip at 0 at once, before any frame has run.
        Assert.Equal(0f, sampled);
        Run(frames);

        Assert.Equal(expectedSample, sampled, 1e-4f);
        Assert.Equal(stillPlaying, clips.IsPlaying("Recoil"));
        Assert.Equal(stillPlaying, clips.IsAnyPlaying);
    }

    [Fact]
    public void Cross_fade_and_stop_switch_clips_and_lengths_are_known_by_name()
    {
        var clips = _host.CreateObject("Gun").AddComponent<LegacyAnimation>();
        int idleSamples = 0, reloadSamples = 0;
        clips.AddClip(new AnimationClip("Idle", 2f, WrapMode.Loop, _ => idleSamples++));
        clips.AddClip(new AnimationClip("Reload", 1.5f, WrapMode.Once, _ => reloadSamples++));

        Assert.Equal(1.5f, clips.ClipLength("Reload"));
        Assert.Equal(0f, clips.ClipLength("Missing"));

        clips.Play("Idle");
        Run(4);
        clips.CrossFade("Reload", 0.5f);
        int idleSoFar = idleSamples;
        Run(4);
        Assert.True(clips.IsPlaying("Reload"));
        Assert.False(clips.IsPlaying("Idle"));
        // The old clip gets no more samples once CrossFade is called, even within the fade time.
        Assert.Equal(idleSoFar, idleSamples);
        // One sample from CrossFade itself and one for each of the 4 frames.
        Assert.Equal(5, reloadSamples);

        clips.Stop();
        Run(4);
        Assert.False(clips.IsAnyPlaying);
        Assert.Equal(5, reloadSamples);

        // An unknown name is ignored without an exception.
        clips.Play("Missing");
        Assert.False(clips.IsAnyPlaying);
    }

    [Fact]
    public void Clips_freeze_with_the_game()
    {
        var clips = _host.CreateObject("Gun").AddComponent<LegacyAnimation>();
        float sampled = -1f;
        clips.AddClip(new AnimationClip("Idle", 4f, WrapMode.Loop, t => sampled = t));
        clips.Play("Idle");
        Run(8);

        _host.Time.TimeScale = 0f;
        Run(32);

        // 8 frames are 0.25 s. The callback gets seconds: as a fraction of the 4 s clip this would
        // be 0.0625.
        Assert.Equal(0.25f, sampled, 1e-4f);
    }
}
