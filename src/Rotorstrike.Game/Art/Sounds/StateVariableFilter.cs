namespace Rotorstrike.Game.Art.Sounds;

/// <summary>
/// A trapezoidal state-variable filter: low-, band- and high-pass from one state, stable while
/// its cutoff sweeps every sample (the falling boom of a shot, the rising whoosh of a rocket).
/// </summary>
internal struct StateVariableFilter
{
    private float k, a1, a2, a3;
    private float ic1, ic2;

    public StateVariableFilter(float cutoffHz, float q = 0.707f)
    {
        this = default;
        Tune(cutoffHz, q);
    }

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public void Tune(float cutoffHz, float q = 0.707f)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 10f, Synth.Rate * 0.45f) / Synth.Rate);
        k = 1f / q;
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(float input)
    {
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
    }

    public float Lowpass(float input)
    {
        Process(input);
        return Low;
    }

    public float Bandpass(float input)
    {
        Process(input);
        return Band;
    }

    public float Highpass(float input)
    {
        Process(input);
        return High;
    }
}
