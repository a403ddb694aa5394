namespace Rotorstrike.Game.Art.Sounds;

/// <summary>
/// One recipe for every firearm: a bright crack, a noise body whose cutoff falls, a low boom
/// that drops in pitch, and a dark tail with echoes. The presets differ only in these numbers.
/// </summary>
internal readonly record struct Gunshot(
    float Length,
    float CrackLevel,
    float CrackDecay,
    float BodyDecay,
    float BodyCutoffFrom,
    float BodyCutoffTo,
    float BoomFromHz,
    float BoomToHz,
    float BoomDecay,
    float BoomLevel,
    float TailDecay,
    float TailLevel,
    float Drive,
    int Seed)
{
    /// <summary>Above zero, everything is heard through this low-pass: a shot from across the street.</summary>
    public float DistanceCutoff { get; init; }

    public float[] Render()
    {
        var samples = Synth.Seconds(Length);
        var random = new Random(Seed);
        var crack = new StateVariableFilter(2500f);
        var body = new StateVariableFilter(BodyCutoffFrom, 0.9f);
        var tail = new StateVariableFilter(700f, 0.6f);
        var boomPhase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var onset = Synth.Attack(t, 0.0004f);
            var noise = Synth.Noise(random);

            var s = CrackLevel * crack.Highpass(noise) * Synth.Decay(t, CrackDecay);
            body.Tune(Synth.Glide(t, BodyCutoffFrom, BodyCutoffTo, BodyDecay * 1.5f), 0.9f);
            s += body.Lowpass(noise) * Synth.Decay(t, BodyDecay);
            boomPhase = Synth.Advance(boomPhase, Synth.Glide(t, BoomFromHz, BoomToHz, 0.03f));
            s += BoomLevel * Synth.Sine(boomPhase) * Synth.Decay(t, BoomDecay);
            s += TailLevel * tail.Lowpass(noise) * Synth.Attack(t, 0.01f) * Synth.Decay(t, TailDecay);

            samples[i] = MathF.Tanh(Drive * s * onset);
        }
        if (DistanceCutoff > 0f)
        {
            var far = new StateVariableFilter(DistanceCutoff, 0.6f);
            var farther = new StateVariableFilter(DistanceCutoff, 0.6f);
            for (var i = 0; i < samples.Length; i++)
                samples[i] = farther.Lowpass(far.Lowpass(samples[i]));
        }
        return samples;
    }
}
