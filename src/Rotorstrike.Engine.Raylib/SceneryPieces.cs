using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// A static mesh larger than a patch, cut into the triangles of each patch (by where each
/// triangle's middle lies in the world), so a city built as a few big meshes is still skipped
/// patch by patch. Triangles larger than a patch (the ground) stay together in a piece of their own.
/// A city is tens of thousands of triangles cut while the window opens, so the cut works on
/// plain arrays: triangles sorted by patch, then each patch's vertices numbered in first use.
/// </summary>
internal static class SceneryPieces
{
    /// <summary>The pieces by patch, in the order each patch's first triangle comes in the mesh.</summary>
    public static Dictionary<(int CellX, int CellZ), Mesh> Split(Mesh mesh, in Matrix4x4 world, float cellSize, int largeCell)
    {
        var (patches, starts, byPatch) = TrianglesByPatch(mesh, world, cellSize, largeCell);
        // A vertex's number in the patch being written, valid where its mark is that patch's (plus one).
        var numberIn = new int[mesh.Positions.Length];
        var markedFor = new int[mesh.Positions.Length];
        var pieces = new Dictionary<(int, int), Mesh>(patches.Count);
        for (int p = 0; p < patches.Count; p++)
        {
            var triangles = byPatch.AsSpan(starts[p], starts[p + 1] - starts[p]);
            var cell = patches[p];
            pieces.Add(cell, Piece($"{mesh.Name} ({cell.Item1},{cell.Item2})", mesh, triangles, p + 1, numberIn, markedFor));
        }
        return pieces;
    }

    /// <summary>
    /// The patches in order of first use, and the triangles sorted by patch (stable): patch p's
    /// are <c>byPatch[starts[p]..starts[p + 1]]</c>.
    /// </summary>
    private static (List<(int, int)> Patches, int[] Starts, int[] ByPatch) TrianglesByPatch(Mesh mesh, in Matrix4x4 world, float cellSize, int largeCell)
    {
        var indices = mesh.Indices;
        int triangles = indices.Length / 3;
        var inWorld = mesh.Positions;
        if (!world.IsIdentity)
        {
            inWorld = new Vector3[mesh.Positions.Length];
            for (int v = 0; v < inWorld.Length; v++) inWorld[v] = Vector3.Transform(mesh.Positions[v], world);
        }
        var patchOf = new int[triangles];
        var patches = new List<(int, int)>();
        var patchNumbers = new Dictionary<(int, int), int>();
        var counts = new List<int>();
        (int, int) lastCell = default;
        int lastPatch = -1;
        for (int t = 0; t < triangles; t++)
        {
            var cell = CellOfTriangle(inWorld[indices[3 * t]], inWorld[indices[3 * t + 1]], inWorld[indices[3 * t + 2]], cellSize, largeCell);
            // Neighbouring triangles mostly share a patch: the look-up is skipped for them.
            if (lastPatch < 0 || cell != lastCell)
            {
                if (!patchNumbers.TryGetValue(cell, out lastPatch))
                {
                    lastPatch = patches.Count;
                    patchNumbers.Add(cell, lastPatch);
                    patches.Add(cell);
                    counts.Add(0);
                }
                lastCell = cell;
            }
            patchOf[t] = lastPatch;
            counts[lastPatch]++;
        }
        var starts = new int[patches.Count + 1];
        for (int p = 0; p < patches.Count; p++) starts[p + 1] = starts[p] + counts[p];
        var byPatch = new int[triangles];
        var next = starts[..^1];
        for (int t = 0; t < triangles; t++) byPatch[next[patchOf[t]]++] = t;
        return (patches, starts, byPatch);
    }

    /// <summary>One patch's triangles as a mesh of their own, its vertices numbered in order of first use.</summary>
    private static Mesh Piece(string name, Mesh mesh, ReadOnlySpan<int> triangles, int mark, int[] numberIn, int[] markedFor)
    {
        var indices = mesh.Indices;
        int used = 0;
        foreach (var t in triangles)
        {
            for (int k = 0; k < 3; k++)
            {
                int v = indices[3 * t + k];
                if (markedFor[v] == mark) continue;
                markedFor[v] = mark;
                numberIn[v] = used++;
            }
        }
        var positions = new Vector3[used];
        var normals = new Vector3[used];
        var colors = new Color32[used];
        var pieceIndices = new ushort[3 * triangles.Length];
        int written = 0;
        foreach (var t in triangles)
        {
            for (int k = 0; k < 3; k++)
            {
                int v = indices[3 * t + k];
                int n = numberIn[v];
                positions[n] = mesh.Positions[v];
                normals[n] = mesh.Normals[v];
                colors[n] = mesh.Colors[v];
                pieceIndices[written++] = (ushort)n;
            }
        }
        return new Mesh(name, positions, normals, colors, pieceIndices);
    }

    public static (int CellX, int CellZ) CellOf(Vector3 point, float cellSize) =>
        ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Z / cellSize));

    private static (int, int) CellOfTriangle(Vector3 a, Vector3 b, Vector3 c, float cellSize, int largeCell)
    {
        var min = Vector3.Min(a, Vector3.Min(b, c));
        var max = Vector3.Max(a, Vector3.Max(b, c));
        return Vector3.Distance(min, max) > cellSize ? (largeCell, largeCell) : CellOf((min + max) * 0.5f, cellSize);
    }
}
