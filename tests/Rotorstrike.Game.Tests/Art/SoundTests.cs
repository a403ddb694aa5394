/*
 * Measures the samples of the clips in SoundLibrary. One table gives the demands for every sound,
 * and the lists of all names and of looping names are drawn from it, so a new row reaches each
 * theory that applies. Clip finds a sound by name and Rms measures its loudness, while the last
 * test ties the table and the library together.
 */
using Rotorstrike.Engine.Audio;
using Rotorstrike.Game.Art.Sounds;

namespace Rotorstrike.Game.Tests.Art;

public class SoundTests
{
    /// <summary>What each sound must be: its length, whether it loops, and how soon a one-shot must be loud (0: no demand).</summary>
    public static TheoryData<string, float, float, bool, float> Sounds => new()
    {
        { "RifleShot", 0.3f, 1f, false, 0.02f },
        { "SniperShot", 0.8f, 2.5f, false, 0.02f },
        { "LauncherShot", 0.8f, 2f, false, 0.05f },
        { "EnemyFire", 0.4f, 1.5f, false, 0.05f },
        { "BulletImpact", 0.15f, 0.8f, false, 0.02f },
        { "Explosion", 2f, 5f, false, 0.1f },
        { "TankCannon", 1f, 3f, false, 0.05f },
        { "Reload", 0.8f, 2f, false, 0f },
        { "EmptyClick", 0.05f, 0.3f, false, 0.02f },
        { "ButtonClick", 0.03f, 0.2f, false, 0.02f },
        { "RotorHum", 1f, 6f, true, 0f },
        { "TrainRumble", 1f, 4f, true, 0f },
        { "MenuMusic", 8f, 16f, true, 0f },
        { "MissionMusic", 8f, 16f, true, 0f },
        { "AreaClearedJingle", 1f, 3f, false, 0f },
        { "MissionCompleteJingle", 2f, 5f, false, 0f },
        { "StarPop", 0.3f, 1.2f, false, 0f },
        { "MissionFailedJingle", 1.5f, 4f, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Sound_has_its_length_and_a_healthy_level(string name, float minSeconds, float maxSeconds, bool loops, float loudWithin)
    {
        var clip = Clip(name);
        var samples = clip.Samples;

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // The peak ignores sign. It must reach half of full scale to be heard and may not pass 1,
        // beyond which a sample would clip.
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 1f);
        Assert.True(Rms(samples) > 0.02f, $"{name} is nearly silent");
        if (loudWithin > 0f)
        {
            // Finds the first sample at half the peak or more. The peak itself qualifies, so there
            // is always a result. A limit of 0.02 s allows 882 samples at 44100 a second.
            var firstLoud = Array.FindIndex(samples, s => MathF.Abs(s) >= 0.5f * peak);
            Assert.True(firstLoud <= loudWithin * clip.SampleRate, $"{name} takes {firstLoud / 44100f:F3} s to sound");
        }
        // A one-shot must end near zero, because stopping at a high sample is heard as a click.
        // Loops are judged at their seam instead.
        if (!loops)
            Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"{name} is cut off while still sounding");
    }

    public static TheoryData<string> AllSounds => [.. Sounds.Select(row => (string)row[0])];
    public static TheoryData<string> LoopingSounds => [.. Sounds.Where(row => (bool)row[3]).Select(row => (string)row[0])];

    [Theory]
    [MemberData(nameof(LoopingSounds))]
    public void Loop_joins_end_to_start_without_a_jump_or_a_gap(string name)
    {
        var samples = Clip(name).Samples;

        // The wrap from the last sample to the first must be an ordinary step for this sound.
        var steps = new float[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
            steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        // Sorting turns the 99th percentile into a plain lookup: a one-second clip has 44099
        // steps, and index 43658 is taken. Using the percentile instead of the maximum keeps a few
        // sharp jumps from excusing a bad seam.
        Array.Sort(steps);
        var typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= typicalLargeStep,
            $"{name} jumps by {MathF.Abs(samples[0] - samples[^1]):F3} at the loop point (99% of steps are under {typicalLargeStep:F3})");

        // Neither end fades out: a loop that dips to silence at its seam is heard as a gap.
        var tenth = 4410;
        var overall = Rms(samples);
        // The first and last 4410 samples, a tenth of a second each, must hold more than a quarter
        // of the whole clip's loudness.
        Assert.True(Rms(samples[..tenth]) > 0.25f * overall, $"{name} starts faded");
        Assert.True(Rms(samples[^tenth..]) > 0.25f * overall, $"{name} ends faded");
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Synthesis_is_repeatable(string name)
    {
        // Compares the library's clip with a fresh synthesis sample by sample, so noise drawn from
        // an unseeded random source would fail.
        Assert.Equal(Clip(name).Samples, SoundLibrary.Synthesize(name).Samples);
    }

    [Fact]
    public void Library_lists_every_sound_once()
    {
        var expected = Sounds.Select(row => (string)row[0]).Order();
        // Both lists are sorted and keep their duplicates, so a missing, extra or repeated name
        // breaks the match whatever the order of the library.
        Assert.Equal(expected, SoundLibrary.All.Select(c => c.Name).Order());
        Assert.Same(SoundLibrary.RotorHum, SoundLibrary.All.Single(c => c.Name == "RotorHum"));
    }

    /// <summary>
    /// Fails the test when the name is missing or occurs more than once.
    /// </summary>
    private static AudioClip Clip(string name) => Assert.Single(SoundLibrary.All, c => c.Name == name);

    private static float Rms(float[] samples)
    {
        // Adds up in double precision, as a long clip means hundreds of thousands of small
        // squares. An empty array gives NaN, which fails each comparison made with it.
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
