using System.Numerics;

namespace Rotorstrike.Engine.Graphics;

/// <summary>
/// Collects triangles of a large builder into one 16-bit mesh, copying each source vertex
/// the first time a triangle of this chunk uses it.
/// </summary>
internal sealed class ChunkWriter(List<Vector3> positions, List<Vector3> normals, List<Color32> colors)
{
    private readonly int[] chunkIndexOfSource = CreateUnmapped(positions.Count);
    private readonly List<int> sourceOfChunk = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => sourceOfChunk.Count;

    /// <summary>How many vertices of the triangle starting at <paramref name="first"/> this chunk does not hold yet.</summary>
    public int CountNew(List<int> sourceIndices, int first)
    {
        var a = sourceIndices[first];
        var b = sourceIndices[first + 1];
        var c = sourceIndices[first + 2];
        var count = 0;
        if (chunkIndexOfSource[a] < 0) count++;
        if (chunkIndexOfSource[b] < 0 && b != a) count++;
        if (chunkIndexOfSource[c] < 0 && c != a && c != b) count++;
        return count;
    }

    public void Add(int source)
    {
        if (chunkIndexOfSource[source] < 0)
        {
            chunkIndexOfSource[source] = sourceOfChunk.Count;
            sourceOfChunk.Add(source);
        }
        indices.Add((ushort)chunkIndexOfSource[source]);
    }

    public Mesh Flush(string name)
    {
        var count = sourceOfChunk.Count;
        var p = new Vector3[count];
        var n = new Vector3[count];
        var c = new Color32[count];
        for (var i = 0; i < count; i++)
        {
            var source = sourceOfChunk[i];
            p[i] = positions[source];
            n[i] = normals[source];
            c[i] = colors[source];
            chunkIndexOfSource[source] = -1;
        }
        var mesh = new Mesh(name, p, n, c, [.. indices]);
        sourceOfChunk.Clear();
        indices.Clear();
        return mesh;
    }

    private static int[] CreateUnmapped(int count)
    {
        var map = new int[count];
        Array.Fill(map, -1);
        return map;
    }
}
