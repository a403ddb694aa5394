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
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        int triangles = indices.Length / 3;
        var inWorld = positions;
        if (!world.IsIdentity)
        {
            inWorld = new Vector3[positions.Length];
            for (int v = 0; v < positions.Length; v++) inWorld[v] = Vector3.Transform(positions[v], world);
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

        // A vertex's number in the patch being written, valid where its mark is that patch's (plus one).
        var numberIn = new int[positions.Length];
        var markedFor = new int[positions.Length];
        var pieces = new Dictionary<(int, int), Mesh>(patches.Count);
        for (int p = 0; p < patches.Count; p++)
        {
            int used = 0;
            for (int i = starts[p]; i < starts[p + 1]; i++)
            {
                for (int k = 0; k < 3; k++)
                {
                    int v = indices[3 * byPatch[i] + k];
                    if (markedFor[v] == p + 1) continue;
                    markedFor[v] = p + 1;
                    numberIn[v] = used++;
                }
            }
            var piecePositions = new Vector3[used];
            var pieceNormals = new Vector3[used];
            var pieceColors = new Color32[used];
            var pieceIndices = new ushort[3 * (starts[p + 1] - starts[p])];
            int written = 0;
            for (int i = starts[p]; i < starts[p + 1]; i++)
            {
                for (int k = 0; k < 3; k++)
                {
                    int v = indices[3 * byPatch[i] + k];
                    int n = numberIn[v];
                    piecePositions[n] = positions[v];
                    pieceNormals[n] = mesh.Normals[v];
                    pieceColors[n] = mesh.Colors[v];
                    pieceIndices[written++] = (ushort)n;
                }
            }
            var cell = patches[p];
            pieces.Add(cell, new Mesh($"{mesh.Name} ({cell.Item1},{cell.Item2})", piecePositions, pieceNormals, pieceColors, pieceIndices));
        }
        return pieces;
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
