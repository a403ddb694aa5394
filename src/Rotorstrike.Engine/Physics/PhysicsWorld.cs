namespace Rotorstrike.Engine.Physics;

/// <summary>The host's physics world.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Runtime.GameHost host) => Host = host;

    internal Runtime.GameHost Host { get; }

    internal void Step(float dt)
    {
    }
}
