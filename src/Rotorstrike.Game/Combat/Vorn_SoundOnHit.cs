using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Combat;

/// <summary>A short-lived hit sound whose pitch follows the time scale, so hits slow down in slow motion.</summary>
public sealed class Vorn_SoundOnHit : Behaviour
{
    public AudioSource? audiosource;
    public AudioClip[] Sounds = [];

    protected override void OnFirstFrame()
    {
        audiosource = GetComponent<AudioSource>();
        if (audiosource != null && Sounds.Length > 0)
        {
            FollowTimeScale();
            audiosource.Clip = Sounds[Random.Shared.Next(Sounds.Length)];
            audiosource.Play();
        }
        Host.Destroy(GameObject, 1f);
    }

    protected override void OnFrame()
    {
        if (audiosource != null && Sounds.Length > 0) FollowTimeScale();
    }

    private void FollowTimeScale() => audiosource!.Pitch = MathF.Max(Host.Time.TimeScale, 0.5f);
}
