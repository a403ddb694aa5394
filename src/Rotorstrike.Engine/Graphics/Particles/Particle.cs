using System.Numerics;

namespace Rotorstrike.Engine.Graphics.Particles;

/// <summary>One live particle; its position is in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>Diameter in world units, eased from the emitter's start size to its end size.</summary>
    public float Size;

    public Color32 Color;
}
