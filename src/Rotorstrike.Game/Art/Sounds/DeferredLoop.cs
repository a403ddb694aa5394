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

    /// <summary>When false the source is only made ready; something else starts it (the music switch).</summary>
    public bool PlayAtStart = true;

    protected override void OnFirstFrame()
    {
        var source = GetComponent<AudioSource>();
        if (source == null || Clip == null) return;
        source.Clip = Clip();
        source.Loop = true;
        source.Volume = Volume;
        if (PlayAtStart) source.Play();
    }
}
