/*
 * Checks that an audio clip given a function instead of samples runs it once, on first use, and
 * hands the same array to all threads.
 */
using Rotorstrike.Engine.Audio;

namespace Rotorstrike.Engine.Tests.Audio;

public class AudioClipMakingTests
{
    [Fact]
    public void A_clip_made_later_is_made_once_on_first_use_even_when_asked_from_many_threads()
    {
        int makes = 0;
        var clip = new AudioClip("later", 8000, () =>
        {
            Interlocked.Increment(ref makes);
            // Keeps the function running long enough for other threads to ask meanwhile.
            Thread.Sleep(20);
            return new float[4000];
        });
        Assert.Equal(("later", 8000, 0), (clip.Name, clip.SampleRate, makes));

        var seen = new float[8][];
        Parallel.For(0, 8, i => seen[i] = clip.Samples);

        Assert.Equal(1, makes);
        Assert.All(seen, samples => Assert.Same(seen[0], samples));
        Assert.Equal(0.5f, clip.Length);
    }
}
