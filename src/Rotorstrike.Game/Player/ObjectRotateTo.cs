using System.Numerics;
using Rotorstrike.Engine.Core;

namespace Rotorstrike.Game.Player;

/// <summary>Spins its object about its own axes at a steady rate, e.g. the helicopter's rotors.</summary>
public sealed class ObjectRotateTo : Behaviour
{
    /// <summary>Degrees per second about each own axis.</summary>
    public float xSpeed;
    public float ySpeed;
    public float zSpeed;

    protected override void OnFrame()
        => Transform.Rotate(new Vector3(xSpeed, ySpeed, zSpeed) * Host.Time.DeltaTime);
}
