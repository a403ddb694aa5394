using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Audio;

/// <summary>
/// Plays a clip on its object. Without a sound device the source still keeps time, so
/// IsPlaying ends with the clip as it would with sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int _voice = -1;
    private double _endsAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool PlayOnEnable { get; set; }
    public bool Mute { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        Stop();
        if (Clip == null) return;
        IsPlaying = true;
        _endsAt = Loop ? double.PositiveInfinity : Host.Time.RealTime + Clip.Length / MathF.Max(Pitch, 0.01f);
        var output = Host.Audio.Output;
        if (output != null && !Mute && !Host.Audio.Muted) _voice = output.Start(Clip, Volume * Host.Audio.MasterVolume, Pitch, Loop);
        Host.Audio.Track(this);
    }

    public void Stop()
    {
        if (_voice >= 0) Host.Audio.Output?.Stop(_voice);
        _voice = -1;
        IsPlaying = false;
    }

    /// <summary>Plays a clip once over whatever the source plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (Mute) return;
        Host.Audio.PlayOnce(clip, Volume * volumeScale);
    }

    internal void Tick(double now)
    {
        if (!IsPlaying) return;
        var output = Host.Audio.Output;
        bool ended = _voice >= 0 && output != null ? !output.IsPlaying(_voice) && !Loop : now >= _endsAt;
        if (ended) { IsPlaying = false; _voice = -1; }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();
}
