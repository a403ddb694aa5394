namespace Rotorstrike.Game.Art.Sounds;

/// <summary>
/// The helicopter's steady sound: a low engine tone with turbine whine, chopped by blade
/// thumps at five a second. It loops exactly: every tone completes whole cycles in the loop
/// and the noise is filtered round the loop, so the last sample runs on into the first.
/// </summary>
internal static class RotorLoop
{
    public const float LoopSeconds = 3f;
    public const float BladeHz = 5f;
    private const float EngineHz = 55f;
    private const float WhineHz = 1650f;

    public static float[] Create()
    {
        var length = Synth.SampleCount(LoopSeconds);
        var random = new Random(1111);
        var noise = new float[length];
        for (var i = 0; i < length; i++)
            noise[i] = Synth.Noise(random);
        var thumpNoise = CircularLowpass(noise, 260f, 0.8f);
        var slapNoise = CircularBandpass(noise, 900f, 1.1f);
        var airNoise = CircularLowpass(noise, 1300f, 0.6f);

        var samples = new float[length];
        for (var i = 0; i < length; i++)
        {
            var t = Synth.Time(i);
            var blade = 0.5f + 0.5f * MathF.Cos(MathF.Tau * BladeHz * t);
            var thump = MathF.Pow(blade, 8f);
            var engine = 0.5f * Cycle(EngineHz, t) + 0.3f * Cycle(2f * EngineHz, t)
                + 0.15f * Cycle(3f * EngineHz, t) + 0.08f * Cycle(4f * EngineHz, t);
            var whine = 0.05f * MathF.Sin(MathF.Tau * WhineHz * t + 0.8f * Cycle(1f, t)); // a slow waver, still periodic

            var s = engine * (0.65f + 0.35f * thump) + whine;
            s += 1.2f * Cycle(40f, t) * thump;
            s += 6f * thumpNoise[i] * thump;
            s += 3f * slapNoise[i] * thump * thump;
            s += 1.2f * airNoise[i];
            samples[i] = s;
        }
        return samples;
    }

    /// <summary>A sine with whole cycles per loop (all frequencies here are multiples of 1/3 Hz).</summary>
    private static float Cycle(float hz, float t) => MathF.Sin(MathF.Tau * hz * t);

    internal static float[] CircularLowpass(float[] input, float hz, float q) => Circular(input, new StateVariableFilter(hz, q), band: false);
    internal static float[] CircularBandpass(float[] input, float hz, float q) => Circular(input, new StateVariableFilter(hz, q), band: true);

    /// <summary>Runs the filter once round the loop to settle it, then again for real, so the output wraps seamlessly.</summary>
    private static float[] Circular(float[] input, StateVariableFilter filter, bool band)
    {
        foreach (var x in input)
            filter.Process(x);
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            filter.Process(input[i]);
            output[i] = band ? filter.Band : filter.Low;
        }
        return output;
    }
}
