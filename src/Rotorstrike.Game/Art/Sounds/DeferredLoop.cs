using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Sounds;

/// <summary>
/// Starts its object's source looping a clip from the first frame on. The long loops (music,
/// rotor hum) are still being made on the thread pool while the first mission builds; nothing
/// sounds before the first frame, so the build need not wait for them.
/// </summary>
public sealed class DeferredLoop : Behaviour
{
    public Func<AudioClip>? Clip;
    public float Volume = 1f;

    protected override void OnFirstFrame()
    {
        var source = GetComponent<AudioSource>();
        if (source == null || Clip == null) return;
        source.Clip = Clip();
        source.Loop = true;
        source.Volume = Volume;
        source.Play();
    }
}
