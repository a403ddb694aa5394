namespace Rotorstrike.Game.Art.Sounds;

/// <summary>What a shot does when it lands: a bullet chipping concrete, a charge or vehicle going up.</summary>
internal static class ImpactSounds
{
    /// <summary>A hard crack, a short thud, then grit and chips pattering down.</summary>
    public static float[] BulletImpact()
    {
        var samples = Synth.Seconds(0.45f);
        var random = new Random(505);
        var crack = new StateVariableFilter(3500f);
        var grit = new StateVariableFilter(2600f, 1.2f);
        var thudPhase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var noise = Synth.Noise(random);
            var onset = Synth.Attack(t, 0.0003f);
            var s = 1.2f * crack.Highpass(noise) * Synth.Decay(t, 0.004f);
            thudPhase = Synth.Advance(thudPhase, Synth.Glide(t, 220f, 90f, 0.015f));
            s += 0.6f * Synth.Sine(thudPhase) * Synth.Decay(t, 0.025f);
            s += 0.9f * grit.Bandpass(noise) * Synth.Decay(t, 0.05f);
            samples[i] = s * onset;
        }
        var chips = 5 + random.Next(4);
        for (var c = 0; c < chips; c++)
        {
            var at = 0.03f + 0.3f * random.NextSingle();
            AddTick(samples, at, 0.35f * (1f - at * 2f), 2500f + 3500f * random.NextSingle(), random);
        }
        return samples;
    }

    /// <summary>A crack and a boom whose brightness falls away fast, a sub drop, then a long rolling rumble and debris.</summary>
    public static float[] Explosion()
    {
        var samples = Synth.Seconds(3.2f);
        var random = new Random(606);
        var crack = new StateVariableFilter(1500f);
        var boom = new StateVariableFilter(2500f, 0.8f);
        var rumble = new StateVariableFilter(160f, 0.7f);
        var rumbleDeep = new StateVariableFilter(90f, 0.7f);
        var roll = new StateVariableFilter(3f);
        var subPhase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var noise = Synth.Noise(random);
            var onset = Synth.Attack(t, 0.002f);

            var s = 0.7f * crack.Highpass(noise) * Synth.Decay(t, 0.015f);
            boom.Tune(Synth.Glide(t, 2800f, 120f, 0.25f), 0.8f);
            s += 1.3f * boom.Lowpass(noise) * Synth.Decay(t, 0.45f);
            subPhase = Synth.Advance(subPhase, Synth.Glide(t, 75f, 28f, 0.18f));
            s += 0.6f * Synth.Sine(subPhase) * Synth.Decay(t, 0.3f);

            // The rumble swells a little after the blast and rolls as it fades.
            var rolling = MathF.Max(0f, 1f + 50f * roll.Lowpass(Synth.Noise(random)));
            var deep = rumbleDeep.Lowpass(rumble.Lowpass(noise));
            s += 12f * deep * Synth.Attack(t, 0.08f) * Synth.Decay(t, 0.9f) * rolling;

            samples[i] = MathF.Tanh(1.6f * s * onset);
        }
        for (var d = 0; d < 40; d++)
        {
            var at = 0.05f + 1.6f * MathF.Pow(random.NextSingle(), 2f);
            AddTick(samples, at, 0.12f * Synth.Decay(at, 0.6f), 1500f + 4000f * random.NextSingle(), random);
        }
        return samples;
    }

    /// <summary>A tiny ringing click: a chip of concrete or a piece of debris landing.</summary>
    private static void AddTick(float[] samples, float at, float level, float hz, Random random)
    {
        var start = Synth.SampleCount(at);
        var filter = new StateVariableFilter(hz, 4f);
        var length = Math.Min(Synth.SampleCount(0.02f), samples.Length - start);
        for (var i = 0; i < length; i++)
        {
            var t = Synth.Time(i);
            samples[start + i] += level * 3f * filter.Bandpass(Synth.Noise(random)) * Synth.Attack(t, 0.0002f) * Synth.Decay(t, 0.004f);
        }
    }
}
