namespace Rotorstrike.Engine.Audio;

/// <summary>Mono PCM samples in -1..1; the backend streams or uploads them once.</summary>
public sealed class AudioClip
{
    private readonly Lock _making = new();
    private Func<float[]>? _make;
    private float[]? _samples;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        _samples = samples;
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
        _make = make;
    }

    public string Name { get; }

    /// <summary>The samples, made now if they were not yet.</summary>
    public float[] Samples => Volatile.Read(ref _samples) ?? Make();

    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    private float[] Make()
    {
        lock (_making)
        {
            if (_samples != null) return _samples;
            var samples = _make!();
            _make = null;
            Volatile.Write(ref _samples, samples);
            return samples;
        }
    }
}
