using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.Raylib;

/// <summary>One merged mesh in world space with the sphere around it, for skipping it when out of view.</summary>
internal sealed class SceneryChunk
{
    public SceneryChunk(Mesh mesh)
    {
        Mesh = mesh;
        Centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        Radius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f;
    }

    public Mesh Mesh { get; }
    public Vector3 Centre { get; }
    public float Radius { get; }
}
