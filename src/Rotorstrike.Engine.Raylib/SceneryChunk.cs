using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// One merged mesh in world space, its triangles in runs by facing, with the sphere around it
/// for skipping it when out of view.
/// </summary>
internal sealed class SceneryChunk
{
    public SceneryChunk(Mesh merged)
    {
        var facing = FacingGroups.Of(merged);
        Mesh = facing.Mesh;
        Runs = facing.Runs;
        Centre = (Mesh.BoundsMin + Mesh.BoundsMax) * 0.5f;
        Radius = (Mesh.BoundsMax - Mesh.BoundsMin).Length() * 0.5f;
    }

    public Mesh Mesh { get; }
    public IReadOnlyList<FacingRun> Runs { get; }
    public Vector3 Centre { get; }
    public float Radius { get; }
}
