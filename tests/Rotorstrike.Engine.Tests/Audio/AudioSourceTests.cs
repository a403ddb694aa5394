/*
 * Checks audio sources and the host's audio system, both with no sound device and with a
 * FakeAudioOutput that records what it is told. Source makes a playing object with a half-second
 * clip, and Run steps the host in frames of 1/32 s, so the clip lasts 16 frames at normal pitch.
 * Without a device the source keeps its own clock; with one, the tests read the voices in
 * output.Started, where voice 1 is at index 0.
 */
using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Tests;

namespace Rotorstrike.Engine.Tests.Audio;

[Collection(AllocationMeasurement.Name)]
public sealed class AudioSourceTests : IDisposable
{
    // A frame length exact in binary, so frame counts land on whole clip lengths.
    private const float Frame = 1f / 32f;
    private readonly GameHost _host = TestHost.Create();
    /// <summary>
    /// 22050 samples with no rate given last half a second, which means a rate of 44100. The frame
    /// counts in the tests rest on this length.
    /// </summary>
    private readonly AudioClip _halfSecond = new("shot", new float[22050]);

    public void Dispose() => _host.Dispose();

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _host.Step(Frame);
    }

    private AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var source = _host.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip ?? _halfSecond;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// Playing time is 0.5 s over the pitch: 16 frames at 1, 8 at 2 and 32 at 0.5. Time is the
    /// place in the clip, not time passed, so at pitch 2 it reads 7/32 * 2 = 0.4375 after 7 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 16)]
    [InlineData(2f, 8)]
    [InlineData(0.5f, 32)]
    public void Without_a_device_a_clip_plays_for_its_length_over_the_pitch(float pitch, int frames)
    {
        var source = Source();
        source.Pitch = pitch;
        source.Play();

        Run(frames - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal((frames - 1) * Frame * pitch, source.Time, 1e-4f);
        Run(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_ends_on_real_time_while_the_game_is_paused()
    {
        var source = Source();
        // Game time stands still, but sound follows real time, so the clip still ends after its 16
        // frames.
        _host.Time.TimeScale = 0f;
        source.Play();
        Run(16);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_its_time_wraps()
    {
        var source = Source(loop: true);
        source.Play();
        Run(100);

        Assert.True(source.IsPlaying);
        // 100 frames are 3.125 s, which leaves 0.125 s into the seventh pass.
        Assert.Equal(100 * Frame % 0.5f, source.Time, 1e-4f);
    }

    [Fact]
    public void A_device_sees_the_clip_start_and_stop_with_the_mixed_volume()
    {
        var output = new FakeAudioOutput();
        _host.Audio.Output = output;
        _host.Audio.MasterVolume = 0.5f;
        var source = Source(loop: true);
        source.Volume = 0.8f;
        source.Pitch = 1.25f;
        source.Play();

        var voice = Assert.Single(output.Started);
        Assert.Same(_halfSecond, voice.Clip);
        Assert.True(voice.Loop);
        // Source volume times master volume: 0.8 * 0.5 = 0.4, and after the change below 0.2 * 0.5
        // = 0.1. Changes reach the voice at once, with no frame in between.
        Assert.Equal(0.4f, voice.Volume, 1e-5f);
        Assert.Equal(1.25f, voice.Pitch);

        Run(40);
        Assert.True(source.IsPlaying);
        source.Volume = 0.2f;
        Assert.Equal(0.1f, voice.Volume, 1e-5f);
        source.Pitch = 0.5f;
        Assert.Equal(0.5f, voice.Pitch);
        // Muting sets the voice to volume 0 rather than stopping it, so unmuting can bring the
        // volume back in mid-clip.
        _host.Audio.Muted = true;
        Assert.Equal(0f, voice.Volume);
        _host.Audio.Muted = false;
        Assert.Equal(0.1f, voice.Volume, 1e-5f);

        source.Stop();
        Assert.Equal([voice.Id], output.Stopped);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_device_that_ends_a_clip_early_ends_it_for_the_source_too()
    {
        var output = new FakeAudioOutput();
        _host.Audio.Output = output;
        var source = Source();
        source.Play();
        Run(4);

        // Only 4 of the clip's 16 frames have run, so the source can learn of the end only by
        // asking the device on its next frame.
        output.Started[0].Playing = false;
        Run(1);

        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The names must match the cases of the switch in the test; any other name falls through to
    /// destroying the object.
    /// </summary>
    public static TheoryData<string> WaysToSilence() => new() { "disable", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(WaysToSilence))]
    public void Disabling_or_destroying_the_source_stops_its_clip_and_its_one_shots(string how)
    {
        var output = new FakeAudioOutput();
        _host.Audio.Output = output;
        var source = Source(loop: true);
        source.Play();
        source.PlayOneShot(_halfSecond, 0.5f);
        Run(2);

        switch (how)
        {
            case "disable": source.Enabled = false; break;
            case "deactivate": source.GameObject.SetActive(false); break;
            default: _host.Destroy(source.GameObject); break;
        }
        Run(1);

        // Voice 1 is the loop and voice 2 the one-shot. They are sorted because the order of
        // stopping is not part of the rule.
        Assert.Equal([1, 2], output.Stopped.Order());
        Assert.False(source.IsPlaying);
        // A one-shot does not take over the Loop setting of its source; otherwise it would never
        // end.
        Assert.False(output.Started[1].Loop);
        Assert.Equal(0.5f, output.Started[1].Volume);
    }

    [Fact]
    public void Play_on_enable_starts_the_clip_each_time_the_source_comes_on()
    {
        var output = new FakeAudioOutput();
        _host.Audio.Output = output;
        var obj = _host.CreateObject("Alarm");
        // Made inactive first, so that the clip and PlayOnEnable are set before the source is
        // enabled for the first time.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = _halfSecond;
        source.PlayOnEnable = true;
        Run(1);
        Assert.Empty(output.Started);

        obj.SetActive(true);
        Run(1);
        Assert.True(source.IsPlaying);
        obj.SetActive(false);
        // Off and on with no frame between: the first voice must be stopped and a second started
        // right away.
        obj.SetActive(true);

        Assert.Equal(2, output.Started.Count);
        Assert.Equal([1], output.Stopped);
    }

    [Fact]
    public void A_paused_clip_keeps_its_place_until_it_goes_on()
    {
        var output = new FakeAudioOutput();
        _host.Audio.Output = output;
        var source = Source();
        source.Play();
        Run(8);

        source.Pause();
        // 40 frames are far more than the clip has left; its place must stay at 8/32 = 0.25 s.
        Run(40);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.True(output.Started[0].Paused);
        Assert.Equal(0.25f, source.Time, 1e-4f);

        source.UnPause();
        Assert.False(output.Started[0].Paused);
        // 8 frames ran before the pause, so 8 remain. The fake voice still reports that it is
        // playing, so it is the source's own clock that ends the clip here.
        Run(7);
        Assert.True(source.IsPlaying);
        Run(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_carries_over_to_a_device_set_after_it_started()
    {
        var source = Source(loop: true);
        source.Play();
        Run(4);

        var output = new FakeAudioOutput();
        // Setting the output must start the running loop on the new device, with no further call
        // to Play.
        _host.Audio.Output = output;

        var voice = Assert.Single(output.Started);
        Assert.True(voice.Loop);
        Run(4);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Clips_played_at_a_point_fade_with_distance_from_the_main_camera_and_not_at_all_when_muted()
    {
        var output = new FakeAudioOutput();
        _host.Audio.Output = output;
        var camera = _host.CreateObject("Camera");
        // The distance is measured from the camera with this tag, placed away from the origin so
        // that measuring from the origin would give other volumes.
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 10f, 0f);
        Run(1);

        _host.Audio.PlayClipAtPoint(_halfSecond, new Vector3(0f, 10f, 5f), 0.8f);
        _host.Audio.PlayClipAtPoint(_halfSecond, new Vector3(0f, 10f, 40f));
        _host.Audio.Muted = true;
        // While muted, a clip at a point is not started at all, hence two voices and not three.
        _host.Audio.PlayClipAtPoint(_halfSecond, Vector3.Zero);

        Assert.Equal(2, output.Started.Count);
        Assert.Equal(0.8f, output.Started[0].Volume, 1e-5f);
        // Up to FullVolumeDistance a clip keeps its own volume, as the first does at 5 units;
        // beyond it the volume falls as that distance over the real one, here 40.
        Assert.Equal(AudioSystem.FullVolumeDistance / 40f, output.Started[1].Volume, 1e-5f);
        Assert.False(output.Started[1].Loop);
    }

    [Fact]
    public void Without_a_device_nothing_fails()
    {
        var source = Source();
        // With nothing playing and no device, each of these calls must simply do nothing harmful.
        source.PlayOneShot(_halfSecond);
        source.Pause();
        source.UnPause();
        _host.Audio.PlayClipAtPoint(_halfSecond, Vector3.One);
        _host.Audio.MasterVolume = 0.3f;
        source.Play();
        source.Mute = true;
        Run(8);
        // Muting does not end playback: after 8 of 16 frames the clip is still running.
        Assert.True(source.IsPlaying);
        _host.Destroy(source.GameObject);
        Run(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_sources_allocate_nothing_per_frame()
    {
        var output = new FakeAudioOutput();
        _host.Audio.Output = output;
        var sources = new List<AudioSource>();
        // Even sources loop and odd ones do not, and each also has a one-shot, so several kinds of
        // voice are live at once.
        for (int i = 0; i < 10; i++)
        {
            var s = Source(loop: i % 2 == 0);
            s.Play();
            s.PlayOneShot(_halfSecond);
            sources.Add(s);
        }
        Run(2);

        long allocated = Allocations.During(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                sources[i % 10].Pitch = 1f + i % 3 * 0.1f;
                // Ticks the audio system directly, which leaves the rest of the host's step out of
                // the count.
                _host.Audio.Tick();
            }
        });

        Assert.Equal(0, allocated);
        // Source 0 loops, so it must still be playing; this shows that the ticks had live sounds
        // to handle.
        Assert.True(sources[0].IsPlaying);
    }
}
