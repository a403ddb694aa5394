using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.Tweening;

/// <summary>Runs the host's tweens once per frame, after routines.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(GameHost host) => Host = host;

    internal GameHost Host { get; }

    internal void Tick()
    {
    }
}
