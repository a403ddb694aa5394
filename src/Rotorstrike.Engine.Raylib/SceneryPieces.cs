using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// A static mesh larger than a patch, cut into the triangles of each patch (by where each
/// triangle's middle lies in the world), so a city built as a few big meshes is still skipped
/// patch by patch. Triangles larger than a patch (the ground) stay together in a piece of their own.
/// </summary>
internal static class SceneryPieces
{
    public static Dictionary<(int CellX, int CellZ), Mesh> Split(Mesh mesh, in Matrix4x4 world, float cellSize, int largeCell)
    {
        var builders = new Dictionary<(int, int), PieceWriter>();
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            var a = Vector3.Transform(positions[indices[t]], world);
            var b = Vector3.Transform(positions[indices[t + 1]], world);
            var c = Vector3.Transform(positions[indices[t + 2]], world);
            var min = Vector3.Min(a, Vector3.Min(b, c));
            var max = Vector3.Max(a, Vector3.Max(b, c));
            var cell = Vector3.Distance(min, max) > cellSize
                ? (largeCell, largeCell)
                : CellOf((min + max) * 0.5f, cellSize);
            if (!builders.TryGetValue(cell, out var writer))
            {
                writer = new PieceWriter(mesh);
                builders.Add(cell, writer);
            }
            writer.Add(indices[t], indices[t + 1], indices[t + 2]);
        }
        var pieces = new Dictionary<(int, int), Mesh>(builders.Count);
        foreach (var (cell, writer) in builders) pieces.Add(cell, writer.Build($"{mesh.Name} ({cell.Item1},{cell.Item2})"));
        return pieces;
    }

    public static (int CellX, int CellZ) CellOf(Vector3 point, float cellSize) =>
        ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Z / cellSize));

    private sealed class PieceWriter(Mesh source)
    {
        private readonly Dictionary<int, ushort> _remap = [];
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Color32> _colors = [];
        private readonly List<ushort> _indices = [];

        public void Add(int a, int b, int c)
        {
            _indices.Add(Map(a));
            _indices.Add(Map(b));
            _indices.Add(Map(c));
        }

        private ushort Map(int index)
        {
            if (_remap.TryGetValue(index, out var mapped)) return mapped;
            mapped = (ushort)_positions.Count;
            _positions.Add(source.Positions[index]);
            _normals.Add(source.Normals[index]);
            _colors.Add(source.Colors[index]);
            _remap.Add(index, mapped);
            return mapped;
        }

        public Mesh Build(string name) => new(name, [.. _positions], [.. _normals], [.. _colors], [.. _indices]);
    }
}
