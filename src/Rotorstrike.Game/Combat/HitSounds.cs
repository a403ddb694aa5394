using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Combat;

/// <summary>
/// The scene's hit-sound emitters, made up front and reused: a hit takes a resting one, so a hit
/// builds no object. One more is made only when every emitter is still sounding.
/// </summary>
public sealed class HitSounds : Behaviour
{
    public const string ObjectName = "HitSounds";

    /// <summary>Enough for the fastest gun's hits of one second, which is how long each sounds.</summary>
    public const int PreparedEmitters = 20;

    private readonly List<Vorn_SoundOnHit> emitters = new(PreparedEmitters);

    public int EmitterCount => emitters.Count;

    /// <summary>The open scene's emitters, made with their first few when there are none yet.</summary>
    public static HitSounds Of(GameHost host)
    {
        var existing = host.Find(ObjectName)?.GetComponent<HitSounds>();
        if (existing != null) return existing;
        var pool = host.CreateObject(ObjectName).AddComponent<HitSounds>();
        for (int i = 0; i < PreparedEmitters; i++) pool.AddEmitter();
        return pool;
    }

    /// <summary>Plays one of the sounds, drawn at random, as a hit at the point; no sounds, no hit sound.</summary>
    public void Play(AudioClip[] sounds, Vector3 point)
    {
        if (sounds.Length == 0) return;
        (Resting() ?? AddEmitter()).Sound(sounds, point);
    }

    private Vorn_SoundOnHit? Resting()
    {
        for (int i = 0; i < emitters.Count; i++)
            if (!emitters[i].IsBusy) return emitters[i];
        return null;
    }

    private Vorn_SoundOnHit AddEmitter()
    {
        var emitter = Host.CreateObject("SoundHit", Transform);
        var hit = emitter.AddComponent<Vorn_SoundOnHit>();
        hit.Enabled = false;
        hit.audiosource = emitter.AddComponent<AudioSource>();
        emitters.Add(hit);
        return hit;
    }
}
