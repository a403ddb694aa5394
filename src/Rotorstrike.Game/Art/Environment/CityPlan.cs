using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment;

/// <summary>A city's merged scenery meshes and collider boxes, made before any of its objects.</summary>
public sealed record CityPlan(
    IReadOnlyList<Mesh> LitChunks,
    IReadOnlyList<Mesh> GlowChunks,
    IReadOnlyList<AxisBox> Solids,
    IReadOnlyList<AxisBox> Buildings,
    Vector3 Centre);
