using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Audio;

/// <summary>The host's audio: sources and one-shots, played through the backend's output when there is one.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(GameHost host) => Host = host;

    internal GameHost Host { get; }

    internal void Tick()
    {
    }
}
