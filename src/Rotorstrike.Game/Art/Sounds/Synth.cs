using Rotorstrike.Engine.Audio;

namespace Rotorstrike.Game.Art.Sounds;

/// <summary>The building blocks every synthesized sound shares: time, pitch, envelopes, oscillators, finishing.</summary>
internal static class Synth
{
    public const int Rate = 44100;
    public const float Peak = 0.9f;

    public static float[] Seconds(float seconds) => new float[SampleCount(seconds)];
    public static int SampleCount(float seconds) => (int)MathF.Round(seconds * Rate);
    public static float Time(int sample) => sample / (float)Rate;

    public static float NoteHz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    public static float Decay(float t, float seconds) => MathF.Exp(-t / seconds);

    /// <summary>A linear rise over <paramref name="seconds"/>: every voice starts from silence, so no voice clicks on.</summary>
    public static float Attack(float t, float seconds) => t >= seconds ? 1f : t / seconds;

    /// <summary>A pitch that slides exponentially from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Glide(float t, float from, float to, float seconds) => to + (from - to) * MathF.Exp(-t / seconds);

    public static float Noise(Random random) => random.NextSingle() * 2f - 1f;

    /// <summary>Advances a 0..1 phase by one sample of <paramref name="hz"/>.</summary>
    public static float Advance(float phase, float hz)
    {
        phase += hz / Rate;
        return phase - MathF.Floor(phase);
    }

    public static float Sine(float phase) => MathF.Sin(MathF.Tau * phase);

    /// <summary>Band-limited sawtooth (PolyBLEP), so high notes do not alias into hiss.</summary>
    public static float Saw(float phase, float hz) => 2f * phase - 1f - PolyBlep(phase, hz / Rate);

    public static float Square(float phase, float hz)
    {
        var dt = hz / Rate;
        var shifted = phase + 0.5f;
        shifted -= MathF.Floor(shifted);
        return (phase < 0.5f ? 1f : -1f) + PolyBlep(phase, dt) - PolyBlep(shifted, dt);
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from a sample offset, clipped to the target.</summary>
    public static void MixInto(float[] target, float[] source, int offset, float gain)
    {
        var end = Math.Min(source.Length, target.Length - offset);
        for (var i = Math.Max(0, -offset); i < end; i++)
            target[offset + i] += source[i] * gain;
    }

    /// <summary>
    /// Feed-forward echoes: the slap back off the buildings around the shooter. Walls return
    /// the mids, so each echo is a band-passed copy rather than a repeat of the low boom.
    /// </summary>
    public static float[] WithEchoes(float[] dry, ReadOnlySpan<(float Delay, float Gain)> echoes)
    {
        var reflected = new float[dry.Length];
        var wall = new StateVariableFilter(1000f, 0.5f);
        for (var i = 0; i < dry.Length; i++)
            reflected[i] = 2f * wall.Bandpass(dry[i]); // the band output peaks at Q; this restores unity
        var wet = (float[])dry.Clone();
        foreach (var (delay, gain) in echoes)
            MixInto(wet, reflected, SampleCount(delay), gain);
        return wet;
    }

    /// <summary>Peak-normalises and wraps the samples; one-shots also get a short fade so they stop without a click.</summary>
    public static AudioClip Finish(string name, float[] samples, bool loops = false)
    {
        if (!loops)
        {
            var fade = Math.Min(SampleCount(0.01f), samples.Length);
            for (var i = 0; i < fade; i++)
                samples[samples.Length - 1 - i] *= i / (float)fade;
        }
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > 0f)
        {
            var gain = Peak / peak;
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= gain;
        }
        return new AudioClip(name, samples, Rate);
    }

    private static float PolyBlep(float phase, float dt)
    {
        if (phase < dt)
        {
            var t = phase / dt;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - dt)
        {
            var t = (phase - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
