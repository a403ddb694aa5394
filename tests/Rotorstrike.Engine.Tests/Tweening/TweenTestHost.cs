using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Tweening;

namespace Rotorstrike.Engine.Tests.Tweening;

/// <summary>A host stepped at a frame length exact in binary, so frame counts land on whole tween times.</summary>
public abstract class TweenTestHost : IDisposable
{
    protected const float Frame = 1f / 32f;
    protected readonly GameHost _host = TestHost.Create();

    public void Dispose() => _host.Dispose();

    protected void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _host.Step(Frame);
    }

    protected sealed class Fader : Component, IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }
}
