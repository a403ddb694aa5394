/*
 * Synthesises single notes and drum hits as float sample buffers. Each public method sets up its
 * own oscillator phases and filters, then hands a per-sample callback to Voice, for hits of fixed
 * duration, or Held, for notes with a given held length. Those helpers allocate the buffer and
 * call back once per sample in rising order, which matters because the callbacks advance captured
 * phases and filters as they go. The drums also draw from the caller's Random, so the order in
 * which they are rendered changes their noise.
 */
namespace Rotorstrike.Game.Art.Sounds;

/// <summary>
/// The small band the music is played on. Each call renders one note at full level into its own
/// buffer; the note rises from silence and rings out past its held length.
/// </summary>
internal static class Instruments
{
    public static float[] Kick(Random random)
    {
        var phase = 0f;
        return Voice(0.4f, (i, t) =>
        {
            // The phase is accumulated rather than computed from t, so the tone stays continuous
            // while its pitch drops from 160 towards 45 Hz.
            phase = Synth.Advance(phase, Synth.Glide(t, 160f, 45f, 0.035f));
            var click = 0.2f * Synth.Noise(random) * Synth.Decay(t, 0.002f);
            return (Synth.Sine(phase) * Synth.Decay(t, 0.16f) + click) * Synth.Attack(t, 0.001f);
        });
    }

    public static float[] Snare(Random random)
    {
        var phase = 0f;
        var body = new StateVariableFilter(1800f, 0.7f);
        var sizzle = new StateVariableFilter(6000f);
        return Voice(0.3f, (i, t) =>
        {
            phase = Synth.Advance(phase, 185f);
            var noise = Synth.Noise(random);
            // Both filters step once per sample on the same noise value; the band and high outputs
            // are read afterwards.
            body.Process(noise);
            sizzle.Process(noise);
            var s = 0.6f * Synth.Sine(phase) * Synth.Decay(t, 0.05f) + 1.5f * body.Band * Synth.Decay(t, 0.08f)
                + 0.5f * sizzle.High * Synth.Decay(t, 0.05f);
            return s * Synth.Attack(t, 0.001f);
        });
    }

    public static float[] Hat(bool open, Random random)
    {
        var filter = new StateVariableFilter(7500f, 0.9f);
        // The decay also sets the buffer length, six times as long: 0.15 s closed and 0.72 s open.
        var decay = open ? 0.12f : 0.025f;
        return Voice(decay * 6f, (i, t) =>
            filter.Highpass(Synth.Noise(random)) * Synth.Decay(t, decay) * Synth.Attack(t, 0.0005f));
    }

    public static float[] Crash(float decay, Random random)
    {
        var wash = new StateVariableFilter(5000f);
        var shimmer = new StateVariableFilter(8500f, 2f);
        // Five decays long, so a decay of 0.25 gives a 1.25 s buffer.
        return Voice(decay * 5f, (i, t) =>
        {
            var noise = Synth.Noise(random);
            var s = wash.Highpass(noise) + 0.8f * shimmer.Bandpass(noise);
            return s * Synth.Decay(t, decay) * Synth.Attack(t, 0.002f);
        });
    }

    /// <summary>A saw through a low-pass that snaps shut, over a sine an octave down.</summary>
    public static float[] Bass(int held, float midi)
    {
        var hz = Synth.NoteHz(midi);
        var filter = new StateVariableFilter(1500f, 1.3f);
        float phase = 0f, sub = 0f;
        return Held(held, attack: 0.004f, release: 0.05f, (i, t) =>
        {
            phase = Synth.Advance(phase, hz);
            sub = Synth.Advance(sub, hz * 0.5f);
            // The cutoff falls from about 1580 Hz towards 180 Hz, giving each note a bright front
            // and a dull body.
            filter.Tune(180f + 1400f * Synth.Decay(t, 0.07f), 1.3f);
            return (filter.Lowpass(Synth.Saw(phase, hz)) + 0.5f * Synth.Sine(sub)) * (0.75f + 0.25f * Synth.Decay(t, 0.3f));
        });
    }

    /// <summary>Two slightly detuned saws per note, softened: the chords' bed.</summary>
    public static float[] Pad(int held, int[] chord)
    {
        float[]? sum = null;
        foreach (var midi in chord)
        {
            // The two saws sit 0.08 semitone either side of the note, 16 cents apart, so they
            // drift slowly against each other.
            var low = Synth.NoteHz(midi - 0.08f);
            var high = Synth.NoteHz(midi + 0.08f);
            var filter = new StateVariableFilter(1200f, 0.7f);
            // Declared inside the loop, so each chord note has its own phases; the unequal starts
            // keep the two saws from beginning in step.
            float a = 0f, b = 0.37f;
            var note = Held(held, attack: 0.12f, release: 0.5f, (i, t) =>
            {
                a = Synth.Advance(a, low);
                b = Synth.Advance(b, high);
                // Dividing by the chord size keeps bigger chords from growing louder: each note of
                // a triad is scaled to a third.
                return filter.Lowpass(Synth.Saw(a, low) + Synth.Saw(b, high)) / chord.Length;
            });
            // The first note's buffer becomes the accumulator. The others fit it exactly, since
            // they share the same held and release lengths.
            if (sum is null)
                sum = note;
            else
                Synth.MixInto(sum, note, 0, 1f);
        }
        // An empty chord never sets sum and yields an empty buffer.
        return sum ?? [];
    }

    /// <summary>A plucked square for arpeggios, stabs and leads.</summary>
    public static float[] Pluck(int held, float midi)
    {
        var hz = Synth.NoteHz(midi);
        var filter = new StateVariableFilter(4000f, 1f);
        var phase = 0f;
        return Held(held, attack: 0.002f, release: 0.08f, (i, t) =>
        {
            phase = Synth.Advance(phase, hz);
            filter.Tune(700f + 3500f * Synth.Decay(t, 0.06f), 1f);
            // This decay runs even while the note is held, so a long pluck fades well before its
            // release.
            return filter.Lowpass(Synth.Square(phase, hz)) * Synth.Decay(t, 0.3f);
        });
    }

    /// <summary>A brassy fanfare voice: the filter opens as the note speaks, vibrato comes in late.</summary>
    public static float[] Brass(int held, float midi)
    {
        var hz = Synth.NoteHz(midi);
        var filter = new StateVariableFilter(500f, 0.9f);
        float a = 0f, b = 0.5f;
        return Held(held, attack: 0.025f, release: 0.15f, (i, t) =>
        {
            // Vibrato swings the pitch by 0.4 percent at 5.5 Hz. The Max holds its fade-in at time
            // zero for the first quarter second, so short notes stay steady.
            var vibrato = 1f + 0.004f * MathF.Sin(MathF.Tau * 5.5f * t) * Synth.Attack(MathF.Max(t - 0.25f, 0f), 0.2f);
            a = Synth.Advance(a, hz * vibrato);
            b = Synth.Advance(b, hz * vibrato * 1.004f);
            // Once the attack is over the cutoff settles from its early peak towards 2300 Hz (500
            // + 3000 * 0.6).
            filter.Tune(500f + 3000f * Synth.Attack(t, 0.06f) * (0.6f + 0.4f * Synth.Decay(t, 0.4f)), 0.9f);
            return filter.Lowpass(0.6f * Synth.Saw(a, hz) + 0.4f * Synth.Saw(b, hz));
        });
    }

    /// <summary>
    /// Applies no envelope of its own, so the callback has to fade out within the given seconds or
    /// the hit ends abruptly.
    /// </summary>
    private static float[] Voice(float seconds, Func<int, float, float> sample)
    {
        var note = Synth.Seconds(seconds);
        for (var i = 0; i < note.Length; i++)
            note[i] = sample(i, Synth.Time(i));
        return note;
    }

    /// <summary>A voice held for <paramref name="held"/> samples with a linear attack and release around it.</summary>
    private static float[] Held(int held, float attack, float release, Func<int, float, float> sample)
    {
        var releaseSamples = Synth.SampleCount(release);
        // The release is added after the held part, so the buffer outlasts held and overlaps a
        // note that follows directly.
        var note = new float[held + releaseSamples];
        for (var i = 0; i < note.Length; i++)
        {
            var t = Synth.Time(i);
            // With held 100 and 50 release samples, the gate is 1 up to sample 100 and 0.5 at
            // sample 125. A zero release never divides, because the loop ends at held.
            var gate = i < held ? 1f : 1f - (i - held) / (float)releaseSamples;
            note[i] = sample(i, t) * gate * Synth.Attack(t, attack);
        }
        return note;
    }
}
