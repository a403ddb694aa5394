using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Art.Effects;

/// <summary>
/// A spent casing flung to the right and up out of the port, tumbling and falling. It flies in
/// the frame of what carries the player (the helicopter), so it does not rush past the camera
/// while the helicopter moves.
/// </summary>
public sealed class CasingFlight : Behaviour
{
    public const float Seconds = 1.2f;
    private static readonly Vector3 Fling = new(1.4f, 1.1f, -0.3f);
    private static readonly Vector3 Fall = new(0f, -9.81f, 0f);
    private static readonly Vector3 Tumble = new(900f, 300f, 600f);

    private Vector3 velocity;
    private float age;

    protected override void OnFirstFrame()
    {
        var carrier = CarrierOf(Host);
        if (carrier != null) Transform.SetParent(carrier, true);
        velocity = Vector3.Transform(Fling, Transform.LocalRotation);
        age = 0f;
    }

    /// <summary>What carries the player, which casings fly with; null without a player.</summary>
    public static Transform? CarrierOf(Engine.Runtime.GameHost host) => host.FindWithTag("Player")?.Transform.Parent;

    protected override void OnFrame()
    {
        float dt = Host.Time.DeltaTime;
        age += dt;
        velocity += Fall * dt;
        Transform.LocalPosition += velocity * dt;
        Transform.Rotate(Tumble * dt);
        if (age < Seconds) return;
        Host.Destroy(GameObject);
        Enabled = false;
    }
}
