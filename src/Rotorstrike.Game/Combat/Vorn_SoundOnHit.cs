using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// A hit sound whose pitch follows the time scale, so hits slow down in slow motion. Asked at a
/// point, it sounds from the next frame for <see cref="SoundSeconds"/> and then rests, switched
/// off, until <see cref="HitSounds"/> hands it the next hit.
/// </summary>
public sealed class Vorn_SoundOnHit : Behaviour
{
    public const float SoundSeconds = 1f;

    public AudioSource? audiosource;
    public AudioClip[] Sounds = [];

    private long askedInFrame = -1;
    private double stopAt;

    /// <summary>Asked or still sounding.</summary>
    public bool IsBusy => Enabled;

    public void Sound(AudioClip[] sounds, Vector3 point)
    {
        Sounds = sounds;
        Transform.Position = point;
        askedInFrame = Host.Time.FrameCount;
        Enabled = true;
    }

    protected override void OnFrame()
    {
        var time = Host.Time;
        if (askedInFrame >= 0)
        {
            if (time.FrameCount == askedInFrame) return;
            askedInFrame = -1;
            Begin(time.Time);
        }
        if (time.Time >= stopAt)
        {
            audiosource?.Stop();
            Enabled = false;
            return;
        }
        FollowTimeScale();
    }

    private void Begin(double now)
    {
        stopAt = now + SoundSeconds;
        if (audiosource == null || Sounds.Length == 0 || !State.SoundSwitch.EffectsOn(Host.Prefs)) return;
        FollowTimeScale();
        audiosource.Clip = Sounds[Random.Shared.Next(Sounds.Length)];
        audiosource.Play();
    }

    private void FollowTimeScale()
    {
        if (audiosource != null) audiosource.Pitch = MathF.Max(Host.Time.TimeScale, 0.5f);
    }
}
