using Rotorstrike.Engine.Runtime;
using Rotorstrike.Game.Tests.Briefing;

namespace Rotorstrike.Game.Tests.Frontend;

/// <summary>A game host set up as a run of the game (build list, shared values) on an in-memory store, at 60 frames a second.</summary>
internal sealed class ScreenFixture : IDisposable
{
    public readonly GameHost Host;
    public readonly PlayerHands Hands;
    public readonly RecordingAudio Audio = new();

    public ScreenFixture(bool offline = false)
    {
        Host = new GameHost(new HostOptions { EchoLogToConsole = false, FixedFrameTime = 1f / 60f });
        GameSetup.Configure(Host, new LaunchSettings { ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"), Offline = offline });
        Host.Device.LaunchLinks = false;
        Host.Audio.Output = Audio;
        Hands = new PlayerHands(Host);
    }

    /// <summary>Opens a scene at once and runs its first frame.</summary>
    public void Open(string scene)
    {
        Host.Scenes.LoadNow(scene);
        Host.RunFrames(1);
    }

    /// <summary>Opens a scene and lets its entrance play out, so its buttons are where they will stay.</summary>
    public void OpenSettled(string scene)
    {
        Open(scene);
        Host.RunSeconds(1f);
    }

    public string Scene => Host.Scenes.ActiveName;

    public void Back()
    {
        Host.Input.SetKey(Engine.Input.Key.Escape, true);
        Host.RunFrames(1);
        Host.Input.SetKey(Engine.Input.Key.Escape, false);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
