namespace Rotorstrike.Game.Art.Sounds;

/// <summary>Clicks and clacks: the reload, the dry trigger, the menu buttons.</summary>
internal static class MechanicalSounds
{
    /// <summary>Magazine out, magazine seated, bolt back and forward, with metal sliding in between.</summary>
    public static float[] Reload()
    {
        var samples = Synth.Seconds(1.3f);
        var random = new Random(707);
        AddClick(samples, 0.02f, 0.7f, 2400f, random);
        AddSlide(samples, 0.06f, 0.16f, 0.25f, 1900f, random);
        AddSlide(samples, 0.42f, 0.12f, 0.3f, 1500f, random);
        AddClick(samples, 0.55f, 1f, 1700f, random);
        AddClick(samples, 0.57f, 0.5f, 3200f, random);
        AddClick(samples, 0.88f, 0.7f, 2800f, random);
        AddSlide(samples, 0.9f, 0.1f, 0.3f, 2200f, random);
        AddClick(samples, 1.02f, 0.95f, 2100f, random);
        AddClick(samples, 1.04f, 0.45f, 3600f, random);
        return samples;
    }

    /// <summary>The hammer falling on nothing: one dry click.</summary>
    public static float[] EmptyClick()
    {
        var samples = Synth.Seconds(0.15f);
        var random = new Random(808);
        AddClick(samples, 0.002f, 1f, 3000f, random);
        AddClick(samples, 0.011f, 0.35f, 1800f, random);
        return samples;
    }

    /// <summary>A soft, short blip for the menus.</summary>
    public static float[] ButtonClick()
    {
        var samples = Synth.Seconds(0.08f);
        var random = new Random(909);
        var tick = new StateVariableFilter(5000f);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = Synth.Time(i);
            phase = Synth.Advance(phase, Synth.Glide(t, 1600f, 900f, 0.012f));
            var s = Synth.Sine(phase) * Synth.Decay(t, 0.016f);
            s += 0.3f * tick.Highpass(Synth.Noise(random)) * Synth.Decay(t, 0.0015f);
            samples[i] = s * Synth.Attack(t, 0.0005f);
        }
        return samples;
    }

    /// <summary>A metallic click: a filtered snap, a short ring at the part's pitch, and a little body.</summary>
    private static void AddClick(float[] samples, float at, float level, float hz, Random random)
    {
        var start = Synth.SampleCount(at);
        var snap = new StateVariableFilter(hz * 1.6f, 2.5f);
        var length = Math.Min(Synth.SampleCount(0.06f), samples.Length - start);
        float ring = 0f, body = 0f;
        for (var i = 0; i < length; i++)
        {
            var t = Synth.Time(i);
            ring = Synth.Advance(ring, hz);
            body = Synth.Advance(body, 420f);
            var s = 2.5f * snap.Bandpass(Synth.Noise(random)) * Synth.Decay(t, 0.004f);
            s += 0.35f * Synth.Sine(ring) * Synth.Decay(t, 0.012f);
            s += 0.3f * Synth.Sine(body) * Synth.Decay(t, 0.008f);
            samples[start + i] += level * s * Synth.Attack(t, 0.0002f);
        }
    }

    /// <summary>Metal sliding on metal: band-passed noise that swells and fades, with a grainy texture.</summary>
    private static void AddSlide(float[] samples, float at, float duration, float level, float hz, Random random)
    {
        var start = Synth.SampleCount(at);
        var scrape = new StateVariableFilter(hz, 1.2f);
        var grain = new StateVariableFilter(120f);
        var length = Math.Min(Synth.SampleCount(duration), samples.Length - start);
        for (var i = 0; i < length; i++)
        {
            var shape = MathF.Sin(MathF.PI * i / length);
            var texture = 1f + 8f * grain.Lowpass(Synth.Noise(random));
            samples[start + i] += level * scrape.Bandpass(Synth.Noise(random)) * shape * shape * texture;
        }
    }
}
