using System.Numerics;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Audio;

/// <summary>
/// The host's audio: sources and one-shots, played through the backend's output when there is
/// one. Without an output everything is silent, yet sources keep time on the real clock so
/// they end when their clip would. Ticks at the very end of each frame.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Within this distance of the main camera a clip played at a point is at full volume; beyond it, it fades with distance.</summary>
    public const float FullVolumeDistance = 10f;

    // Room for every source a fight sounds at once, so tracking one never grows the list.
    private readonly List<AudioSource> _active = new(64);
    private readonly GameHost _host;
    private IAudioOutput? _output;
    private float _masterVolume = 1f;
    private bool _muted;
    private bool _suspended;

    internal AudioSystem(GameHost host) => _host = host;

    /// <summary>The sound device; null when there is none (headless, no audio hardware). Looping sources carry over to a new device.</summary>
    public IAudioOutput? Output
    {
        get => _output;
        set
        {
            if (_output == value) return;
            _output = value;
            foreach (var s in _active) s.MoveToOutput();
        }
    }

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            RefreshVolumes();
        }
    }

    /// <summary>Silences everything; sources go on playing (and keep time) at no volume.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (_muted == value) return;
            _muted = value;
            RefreshVolumes();
        }
    }

    /// <summary>Held silent while a full-screen advert covers the game, apart from the player's own mute.</summary>
    public bool Suspended
    {
        get => _suspended;
        set
        {
            if (_suspended == value) return;
            _suspended = value;
            RefreshVolumes();
        }
    }

    /// <summary>A clip played once at a point: full volume near the main camera, fading as one over the distance beyond.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        if (_output == null || _muted || _suspended) return;
        var camera = _host.Cameras.Main;
        float distance = camera == null ? 0f : Vector3.Distance(camera.Transform.Position, position);
        float falloff = distance <= FullVolumeDistance ? 1f : FullVolumeDistance / distance;
        _output.Start(clip, Math.Clamp(volume, 0f, 1f) * falloff * _masterVolume, 1f, false);
    }

    /// <summary>The volume a voice plays at, after the master volume and the mute switch.</summary>
    internal float Mix(float volume) => _muted || _suspended ? 0f : Math.Clamp(volume, 0f, 1f) * _masterVolume;

    internal int StartVoice(AudioClip clip, float volume, float pitch, bool loop)
        => _output == null ? 0 : _output.Start(clip, Mix(volume), pitch, loop);

    internal void Track(AudioSource source)
    {
        if (source.Tracked) return;
        source.Tracked = true;
        _active.Add(source);
    }

    internal void Tick()
    {
        float dt = _host.Time.UnscaledDeltaTime;
        long frame = _host.Time.FrameCount;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var s = _active[i];
            if (s.Advance(dt, frame)) continue;
            s.Tracked = false;
            _active.RemoveAt(i);
        }
    }

    private void RefreshVolumes()
    {
        foreach (var s in _active) s.ApplyVolume();
    }
}
