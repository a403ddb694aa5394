namespace Rotorstrike.Game.Art.Sounds;

/// <summary>The guns: the player's rifle, sniper and launcher, and the enemies' fire heard from the helicopter.</summary>
internal static class WeaponSounds
{
    public static float[] RifleShot() => Synth.WithEchoes(new Gunshot(
        Length: 0.7f, CrackLevel: 0.9f, CrackDecay: 0.004f,
        BodyDecay: 0.045f, BodyCutoffFrom: 7000f, BodyCutoffTo: 700f,
        BoomFromHz: 140f, BoomToHz: 55f, BoomDecay: 0.035f, BoomLevel: 0.8f,
        TailDecay: 0.16f, TailLevel: 0.9f, Drive: 2.2f, Seed: 101).Render(),
        [(0.09f, 0.25f), (0.21f, 0.12f)]);

    /// <summary>Heavier and longer than the rifle, with a supersonic crack and a long slap back.</summary>
    public static float[] SniperShot() => Synth.WithEchoes(new Gunshot(
        Length: 1.7f, CrackLevel: 1.4f, CrackDecay: 0.006f,
        BodyDecay: 0.09f, BodyCutoffFrom: 9000f, BodyCutoffTo: 450f,
        BoomFromHz: 110f, BoomToHz: 38f, BoomDecay: 0.07f, BoomLevel: 1.1f,
        TailDecay: 0.38f, TailLevel: 1.3f, Drive: 2.6f, Seed: 202).Render(),
        [(0.14f, 0.3f), (0.33f, 0.18f), (0.6f, 0.08f)]);

    /// <summary>Dull and late: the low-pass takes the crack away, as distance does.</summary>
    public static float[] EnemyFire()
    {
        var shot = new Gunshot(
            Length: 0.9f, CrackLevel: 0.5f, CrackDecay: 0.003f,
            BodyDecay: 0.05f, BodyCutoffFrom: 4000f, BodyCutoffTo: 500f,
            BoomFromHz: 120f, BoomToHz: 60f, BoomDecay: 0.035f, BoomLevel: 0.5f,
            TailDecay: 0.22f, TailLevel: 1.1f, Drive: 1.6f, Seed: 303)
        {
            DistanceCutoff = 1500f,
        };
        return Synth.WithEchoes(shot.Render(), [(0.12f, 0.35f), (0.27f, 0.2f)]);
    }

    /// <summary>A pop as the rocket leaves the tube, then a whoosh that rises as it gathers speed and fades as it goes.</summary>
    public static float[] LauncherShot()
    {
        var samples = Synth.Seconds(1.5f);
        var random = new Random(404);
        var pop = new StateVariableFilter(900f);
        var whoosh = new StateVariableFilter(300f, 1.4f);
        var motor = new StateVariableFilter(380f, 0.8f);
        var flutter = new StateVariableFilter(30f);
        var popPhase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            var noise = Synth.Noise(random);

            var s = 1.4f * pop.Lowpass(noise) * Synth.Attack(t, 0.001f) * Synth.Decay(t, 0.05f);
            popPhase = Synth.Advance(popPhase, Synth.Glide(t, 95f, 45f, 0.04f));
            s += 0.7f * Synth.Sine(popPhase) * Synth.Attack(t, 0.001f) * Synth.Decay(t, 0.08f);

            // Rises while the motor pushes, then falls away with the rocket (a touch of Doppler).
            var centre = t < 0.35f ? 300f + 2400f * (t / 0.35f) : 2700f * MathF.Exp(-(t - 0.35f) / 0.5f) + 500f;
            whoosh.Tune(centre, 1.4f);
            var swell = Synth.Attack(t, 0.12f) * Synth.Decay(MathF.Max(t - 0.25f, 0f), 0.35f);
            var rough = 1f + 6f * flutter.Lowpass(Synth.Noise(random));
            s += 1.1f * whoosh.Bandpass(noise) * swell * rough;
            s += 0.8f * motor.Lowpass(noise) * swell;

            samples[i] = MathF.Tanh(1.8f * s);
        }
        return samples;
    }
}
