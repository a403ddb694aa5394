namespace Rotorstrike.Game.Art.Sounds;

/// <summary>
/// The train rolling: a deep diesel throb under the rumble of the wagons, and the wheels'
/// double clack over each rail joint. It loops exactly, like the rotor hum: every tone makes
/// whole cycles in the loop and the noise is filtered round it.
/// </summary>
internal static class RailLoop
{
    public const float LoopSeconds = 2f;
    private const float EngineHz = 36f;

    /// <summary>Bogies crossing a joint: the clacks of one pass, in seconds into the loop.</summary>
    private static readonly float[] Clacks = [0.05f, 0.19f, 1.05f, 1.19f];

    public static float[] Create()
    {
        var length = Synth.SampleCount(LoopSeconds);
        var random = new Random(2222);
        var noise = new float[length];
        for (var i = 0; i < length; i++) noise[i] = Synth.Noise(random);
        var rumble = RotorLoop.CircularLowpass(noise, 140f, 0.7f);
        var grit = RotorLoop.CircularBandpass(noise, 2400f, 1.4f);
        var knock = RotorLoop.CircularBandpass(noise, 700f, 2f);

        var samples = new float[length];
        for (var i = 0; i < length; i++)
        {
            var t = Synth.Time(i);
            var engine = 0.45f * Cycle(EngineHz, t) + 0.25f * Cycle(2f * EngineHz, t) + 0.12f * Cycle(3f * EngineHz, t);
            var throb = 0.75f + 0.25f * Cycle(4f, t);
            var clack = 0f;
            foreach (var at in Clacks)
            {
                var since = t - at;
                if (since >= 0f && since < 0.12f) clack += Synth.Decay(since, 0.018f);
            }
            samples[i] = engine * throb + 5f * rumble[i] + 0.35f * grit[i] + clack * (3f * knock[i] + 0.4f * Cycle(180f, t));
        }
        return samples;
    }

    private static float Cycle(float hz, float t) => MathF.Sin(MathF.Tau * hz * t);
}
