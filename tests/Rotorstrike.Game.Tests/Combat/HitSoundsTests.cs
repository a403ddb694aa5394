/*
 * Checks the pool of sound emitters that plays hit sounds in a scene. A played hit becomes audible
 * on the next frame, is cut after one second and leaves its emitter free for another hit. The
 * tests count the sources that are playing and compare the pool's size with the number it prepares
 * in advance.
 */
using System.Numerics;
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Combat;

namespace Rotorstrike.Game.Tests.Combat;

public class HitSoundsTests
{
    // Three seconds long, so the one-second cut is what ends it.
    private static readonly AudioClip LongThud = new("thud", new float[44100 * 3]);

    private static GameHost Bare() => new(new HostOptions { EchoLogToConsole = false });

    /// <summary>
    /// Inactive objects are searched too, so no source that is still playing is missed.
    /// </summary>
    private static List<AudioSource> Sounding(GameHost host)
    {
        var playing = new List<AudioSource>();
        foreach (var source in host.FindObjectsOfType<AudioSource>(true))
            if (source.IsPlaying) playing.Add(source);
        return playing;
    }

    [Fact]
    public void A_hit_sounds_from_the_next_frame_for_one_second_at_its_point_and_its_emitter_is_used_again()
    {
        using var host = Bare();
        var pool = HitSounds.Of(host);
        host.RunFrames(1);
        var point = new Vector3(3f, 1f, 7f);
        pool.Play([LongThud], point);
        Assert.Empty(Sounding(host));

        host.RunFrames(1);
        var source = Assert.Single(Sounding(host));
        Assert.Same(LongThud, source.Clip);
        Assert.Equal(point, source.Transform.Position);
        // Checked at 0.9 s, when it must still play, and again at about 1.05 s, when it must have
        // stopped.
        host.RunSeconds(Vorn_SoundOnHit.SoundSeconds - 0.1f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.15f);
        Assert.Empty(Sounding(host));

        for (int hit = 0; hit < 3; hit++)
        {
            // Each hit is given time to end before the next, so the prepared emitters are enough.
            pool.Play([LongThud], point);
            host.RunSeconds(Vorn_SoundOnHit.SoundSeconds + 0.1f);
        }
        Assert.Equal(HitSounds.PreparedEmitters, pool.EmitterCount);
        // Counting the components in the whole scene shows that none were created outside the
        // pool.
        Assert.Equal(HitSounds.PreparedEmitters, host.FindObjectsOfType<Vorn_SoundOnHit>(true).Count);
    }

    [Theory]
    [InlineData(5, HitSounds.PreparedEmitters)]
    [InlineData(HitSounds.PreparedEmitters + 4, HitSounds.PreparedEmitters + 4)]
    public void Hits_close_together_all_sound_and_emitters_are_added_only_when_all_are_sounding(int hits, int emitters)
    {
        using var host = Bare();
        var pool = HitSounds.Of(host);
        host.RunFrames(1);
        // No frame passes between these calls, so no emitter can come free: five hits fit into the
        // prepared set, and four beyond it add exactly four.
        for (int hit = 0; hit < hits; hit++) pool.Play([LongThud], Vector3.Zero);
        host.RunFrames(1);
        Assert.Equal(hits, Sounding(host).Count);
        Assert.Equal(emitters, pool.EmitterCount);
    }

    [Fact]
    public void A_scene_has_one_set_of_emitters()
    {
        using var host = Bare();
        Assert.Same(HitSounds.Of(host), HitSounds.Of(host));
    }
}
