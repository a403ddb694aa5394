/*
 * Loads the first level in a real GameHost, runs one frame and inspects the audio sources found by
 * object name. The host must be configured, and the music preference and selected level set,
 * before the scene loads, since the assertions look at the state after a single frame.
 */
using Rotorstrike.Engine.Audio;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Art.Sounds;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Art;

public class MissionAmbienceTests
{
    /// <summary>
    /// The preference works in reverse: 0 means that music plays and 1 that it is switched off. The
    /// rotor must be heard in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_rotor_hums_and_the_music_loops_from_the_first_frame_unless_switched_off(int musicKey, bool music)
    {
        using var host = new GameHost(new HostOptions { EchoLogToConsole = false });
        GameSetup.Configure(host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        host.Prefs.SetInt(PrefKeys.MusicKey, musicKey);
        LevelSelection.selectedLevel = 1;
        host.Scenes.LoadNow("Level1");
        host.RunFrames(1);

        var rotor = host.Find("helicopterSound")!.GetComponent<AudioSource>()!;
        Assert.Same(SoundLibrary.RotorHum, rotor.Clip);
        Assert.True(rotor.IsPlaying && rotor.Loop);
        // Made either way, so the music switch can start it later in the mission.
        var musicSource = host.Find("bgSound")!.GetComponent<AudioSource>()!;
        Assert.Same(SoundLibrary.MissionMusic, musicSource.Clip);
        Assert.True(musicSource.Loop);
        Assert.Equal(music, musicSource.IsPlaying);
    }
}
