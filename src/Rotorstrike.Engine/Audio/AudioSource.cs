using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Audio;

/// <summary>
/// Plays a clip on its object. The source keeps its own time on the real clock (clip seconds,
/// faster with a higher pitch), so IsPlaying ends with a clip that does not loop even without
/// a sound device. Disabling or destroying the source stops its voices, one-shots included.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<int> _oneShots = new();
    private int _voice;
    private long _startFrame;
    private double _position;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    /// <summary>Read when the clip starts; changing it does not affect a clip already playing on a device.</summary>
    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            if (_pitch == value) return;
            _pitch = value;
            if (_voice > 0) Host.Audio.Output?.SetPitch(_voice, value);
        }
    }

    /// <summary>Silences the source; it goes on playing (and keeping time) at no volume.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Playing the clip (not counting one-shots); false while paused.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)_position;

    internal bool Tracked { get; set; }

    private float Level => _mute ? 0f : _volume;

    /// <summary>Plays the clip from its start; a disabled source or one without a clip plays nothing.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null || !IsActiveAndEnabled) return;
        IsPlaying = true;
        _position = 0;
        _startFrame = Host.Time.FrameCount;
        _voice = Host.Audio.StartVoice(Clip, Level, _pitch, Loop);
        Host.Audio.Track(this);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        var output = Host.Audio.Output;
        if (_voice > 0) output?.Stop(_voice);
        _voice = 0;
        foreach (int v in _oneShots) output?.Stop(v);
        _oneShots.Clear();
        IsPlaying = false;
        IsPaused = false;
        _position = 0;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        if (_voice > 0) Host.Audio.Output?.Pause(_voice);
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
        if (_voice > 0) Host.Audio.Output?.Resume(_voice);
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || _mute || Host.Audio.Muted) return;
        int voice = Host.Audio.StartVoice(clip, _volume * volumeScale, _pitch, false);
        if (voice <= 0) return;
        _oneShots.Add(voice);
        Host.Audio.Track(this);
    }

    /// <summary>Moves time on by real seconds; false once nothing of this source plays any more.</summary>
    internal bool Advance(float dt, long frame)
    {
        if (IsGone) { Stop(); return false; }
        var output = Host.Audio.Output;
        for (int i = _oneShots.Count - 1; i >= 0; i--)
            if (output == null || !output.IsPlaying(_oneShots[i])) _oneShots.RemoveAt(i);
        // A clip started during this frame has not sounded yet.
        if (IsPlaying && frame > _startFrame) AdvanceClip(dt, output);
        return IsPlaying || IsPaused || _oneShots.Count > 0;
    }

    private void AdvanceClip(float dt, IAudioOutput? output)
    {
        double length = Clip!.Length;
        _position += dt * MathF.Max(_pitch, 0.01f);
        bool deviceDone = _voice > 0 && output != null && !Loop && !output.IsPlaying(_voice);
        if (_position < length && !deviceDone) return;
        if (Loop && length > 0)
        {
            _position %= length;
            return;
        }
        // The device ends its own one-shot voice; only our record of it goes.
        _voice = 0;
        _position = length;
        IsPlaying = false;
    }

    internal void ApplyVolume()
    {
        if (!Tracked) return;
        var output = Host.Audio.Output;
        if (output == null) return;
        if (_voice > 0) output.SetVolume(_voice, Host.Audio.Mix(Level));
    }

    /// <summary>The device changed: the old voices are gone with it, and a loop starts again on the new one.</summary>
    internal void MoveToOutput()
    {
        _voice = 0;
        _oneShots.Clear();
        if ((IsPlaying || IsPaused) && Loop && Clip != null)
        {
            _voice = Host.Audio.StartVoice(Clip, Level, _pitch, true);
            if (IsPaused && _voice > 0) Host.Audio.Output!.Pause(_voice);
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();
}
