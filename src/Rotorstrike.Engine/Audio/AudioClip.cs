namespace Rotorstrike.Engine.Audio;

/// <summary>Mono PCM samples in -1..1; the backend streams or uploads them once.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        _samples = new Lazy<float[]>(samples);
        SampleRate = sampleRate;
    }

    /// <summary>
    /// A clip whose samples are made the first time they are needed (usually its first play), so a
    /// scene can be built with sounds that are still being made elsewhere. Safe to ask for from
    /// several threads: they are made once.
    /// </summary>
    public AudioClip(string name, int sampleRate, Func<float[]> make)
    {
        Name = name;
        SampleRate = sampleRate;
        _samples = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>The samples, made now if they were not yet.</summary>
    public float[] Samples => _samples.Value;

    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
}
