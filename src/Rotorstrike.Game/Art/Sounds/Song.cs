namespace Rotorstrike.Game.Art.Sounds;

/// <summary>
/// A sequencer counted in beats. Notes ring on past the end of the song into a tail; a loop
/// folds that tail back onto its start, so the last bar runs into the first without a seam.
/// A note already played is rendered once and mixed again wherever it repeats, as a drum
/// machine replays its samples; that keeps start-up fast.
/// </summary>
internal sealed class Song
{
    private readonly float beatSeconds;
    private readonly int length;
    private readonly float[] samples;
    private readonly Random random;
    private readonly Dictionary<string, float[]> rendered = [];

    public Song(float bpm, float beats, float tailSeconds, int seed)
    {
        beatSeconds = 60f / bpm;
        length = Synth.SampleCount(beats * beatSeconds);
        samples = new float[length + Synth.SampleCount(tailSeconds)];
        random = new Random(seed);
    }

    public void Kick(float beat, float level) => Play(beat, level, "kick", () => Instruments.Kick(random));
    public void Snare(float beat, float level) => Play(beat, level, "snare", () => Instruments.Snare(random));

    public void Hat(float beat, float level, bool open = false) =>
        Play(beat, level, open ? "open hat" : "hat", () => Instruments.Hat(open, random));

    public void Crash(float beat, float level, float decaySeconds) =>
        Play(beat, level, $"crash {decaySeconds}", () => Instruments.Crash(decaySeconds, random));

    public void Bass(float beat, float beats, float midi, float level) =>
        Play(beat, level, $"bass {midi} {Held(beats)}", () => Instruments.Bass(Held(beats), midi));

    public void Pad(float beat, float beats, int[] chord, float level) =>
        Play(beat, level, $"pad {string.Join(' ', chord)} {Held(beats)}", () => Instruments.Pad(Held(beats), chord));

    public void Pluck(float beat, float beats, float midi, float level) =>
        Play(beat, level, $"pluck {midi} {Held(beats)}", () => Instruments.Pluck(Held(beats), midi));

    public void Brass(float beat, float beats, float midi, float level) =>
        Play(beat, level, $"brass {midi} {Held(beats)}", () => Instruments.Brass(Held(beats), midi));

    /// <summary>Exactly the song's length; the tail is added onto the beginning.</summary>
    public float[] ToLoop()
    {
        var loop = samples[..length];
        for (var i = length; i < samples.Length; i++)
            loop[(i - length) % length] += samples[i];
        return loop;
    }

    /// <summary>The song and its ringing tail, for a jingle played once.</summary>
    public float[] ToOneShot() => (float[])samples.Clone();

    private void Play(float beat, float level, string note, Func<float[]> render)
    {
        if (!rendered.TryGetValue(note, out var voice))
            rendered[note] = voice = render();
        Synth.MixInto(samples, voice, At(beat), level);
    }

    private int At(float beat) => Synth.SampleCount(beat * beatSeconds);
    private int Held(float beats) => Synth.SampleCount(beats * beatSeconds);
}
