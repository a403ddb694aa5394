using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Animation;

public enum WrapMode { Once, Loop, PingPong, ClampForever }

/// <summary>A named clip: its length, wrap mode and a sampler that writes whatever it animates at a time.</summary>
public sealed record AnimationClip(string Name, float Length, WrapMode Wrap, Action<float> Sample);

/// <summary>Plays one clip at a time by name; cross-fading simply starts the next clip (poses are procedural).</summary>
public sealed class LegacyAnimation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new();
    private AnimationClip? _playing;
    private float _time;

    public void AddClip(AnimationClip clip) => _clips[clip.Name] = clip;

    public float ClipLength(string name) => _clips.TryGetValue(name, out var c) ? c.Length : 0f;

    public bool IsPlaying(string name) => _playing?.Name == name;

    public bool IsAnyPlaying => _playing != null;

    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var c)) return;
        _playing = c;
        _time = 0f;
        c.Sample(0f);
    }

    public void CrossFade(string name, float fadeLength = 0.3f) => Play(name);

    public void Stop() => _playing = null;

    protected override void OnFrame()
    {
        var c = _playing;
        if (c == null) return;
        _time += Host.Time.DeltaTime;
        float len = MathF.Max(c.Length, 1e-3f);
        switch (c.Wrap)
        {
            case WrapMode.Loop:
                c.Sample(_time % len);
                break;
            case WrapMode.PingPong:
                float p = _time % (2f * len);
                c.Sample(p <= len ? p : 2f * len - p);
                break;
            case WrapMode.ClampForever:
                c.Sample(MathF.Min(_time, len));
                break;
            default:
                c.Sample(MathF.Min(_time, len));
                if (_time >= len) _playing = null;
                break;
        }
    }
}
