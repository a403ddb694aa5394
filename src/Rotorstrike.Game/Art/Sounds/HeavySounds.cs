namespace Rotorstrike.Game.Art.Sounds;

/// <summary>The heavy guns: a tank's or a gun ship's cannon heard from the helicopter.</summary>
internal static class HeavySounds
{
    /// <summary>A hard muzzle crack over a deep, short boom and a rolling tail that carries far.</summary>
    public static float[] TankCannon()
    {
        var samples = Synth.Seconds(2.2f);
        var random = new Random(707);
        var crack = new StateVariableFilter(2200f);
        var body = new StateVariableFilter(900f, 0.9f);
        var tail = new StateVariableFilter(120f, 0.7f);
        var tailDeep = new StateVariableFilter(70f, 0.7f);
        var subPhase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var noise = Synth.Noise(random);
            var onset = Synth.Attack(t, 0.001f);
            var s = 0.9f * crack.Highpass(noise) * Synth.Decay(t, 0.01f);
            body.Tune(Synth.Glide(t, 1400f, 160f, 0.08f), 0.9f);
            s += 1.4f * body.Lowpass(noise) * Synth.Decay(t, 0.12f);
            subPhase = Synth.Advance(subPhase, Synth.Glide(t, 62f, 34f, 0.12f));
            s += 0.8f * Synth.Sine(subPhase) * Synth.Decay(t, 0.22f);
            s += 9f * tailDeep.Lowpass(tail.Lowpass(noise)) * Synth.Attack(t, 0.05f) * Synth.Decay(t, 0.6f);
            samples[i] = MathF.Tanh(1.5f * s * onset);
        }
        return samples;
    }
}
