using System.Numerics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Audio;

/// <summary>The host's audio: sources and one-shots, played through the backend's output when there is one.</summary>
public sealed class AudioSystem
{
    private const float HearingDistance = 120f;
    private readonly List<AudioSource> _playing = new();

    internal AudioSystem(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>The sound device; null when there is none (headless, no audio hardware).</summary>
    public IAudioOutput? Output { get; set; }
    public float MasterVolume { get; set; } = 1f;
    public bool Muted { get; set; }

    /// <summary>One-shots started so far, for tests and the silent host.</summary>
    public int OneShotsPlayed { get; private set; }

    public void PlayOnce(AudioClip clip, float volume = 1f)
    {
        OneShotsPlayed++;
        if (Output == null || Muted) return;
        Output.Start(clip, Math.Clamp(volume * MasterVolume, 0f, 1f), 1f, false);
    }

    /// <summary>A clip played once at a point, quieter the farther it is from the main camera.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var cam = Host.Cameras.Main;
        float d = cam == null ? 0f : Vector3.Distance(cam.Transform.Position, position);
        float falloff = 1f / (1f + d / (HearingDistance * 0.25f));
        PlayOnce(clip, volume * falloff);
    }

    internal void Track(AudioSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    internal void Tick()
    {
        double now = Host.Time.RealTime;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var s = _playing[i];
            if (s.IsDestroyed) { s.Stop(); _playing.RemoveAt(i); continue; }
            s.Tick(now);
            if (!s.IsPlaying) _playing.RemoveAt(i);
        }
    }
}
