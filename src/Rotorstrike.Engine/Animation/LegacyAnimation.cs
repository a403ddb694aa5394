using Rotorstrike.Engine.Core;

namespace Rotorstrike.Engine.Animation;

/// <summary>
/// Plays one clip at a time by name on game time. Samplers write straight to what they
/// animate, so there is nothing to blend: a cross-fade starts the next clip at once.
/// A clip played once stops after sampling its end; a clamped one holds its end and plays on.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new();
    private AnimationClip? _playing;
    private float _time;

    public void AddClip(AnimationClip clip) => _clips[clip.Name] = clip;

    /// <summary>The clip's length in seconds; 0 for a clip this animation does not have.</summary>
    public float ClipLength(string name) => _clips.TryGetValue(name, out var c) ? c.Length : 0f;

    public bool IsPlaying(string name) => _playing != null && _playing.Name == name;

    public bool IsAnyPlaying => _playing != null;

    /// <summary>Starts the clip from its beginning, even when it is already playing; an unknown name is ignored.</summary>
    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var c)) return;
        _playing = c;
        _time = 0f;
        c.Sample(0f);
    }

    public void CrossFade(string name, float fadeLength = 0.3f) => Play(name);

    /// <summary>Stops where the clip stands; what it animated keeps its last sample.</summary>
    public void Stop() => _playing = null;

    protected override void OnFrame()
    {
        var c = _playing;
        if (c == null) return;
        float length = MathF.Max(c.Length, 1e-3f);
        _time += Host.Time.DeltaTime;
        switch (c.Wrap)
        {
            case WrapMode.Loop:
                _time %= length;
                c.Sample(_time);
                break;
            case WrapMode.PingPong:
                _time %= 2f * length;
                c.Sample(_time <= length ? _time : 2f * length - _time);
                break;
            case WrapMode.ClampForever:
                _time = MathF.Min(_time, length);
                c.Sample(_time);
                break;
            default:
                _time = MathF.Min(_time, length);
                c.Sample(_time);
                if (_time >= length) _playing = null;
                break;
        }
    }
}
