using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Environment.Water;

/// <summary>The water's grid: shared vertices (the waves give the shading), cells growing geometrically outside the fine middle.</summary>
internal static class WaterMesh
{
    private const float FineCell = 5f;
    private const float Growth = 1.28f;

    public static Mesh Grid(float fineHalfExtent, float halfExtent, Color32 color)
    {
        var lines = Lines(fineHalfExtent, halfExtent);
        int n = lines.Count;
        var positions = new Vector3[n * n];
        var normals = new Vector3[n * n];
        var colors = new Color32[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                int i = z * n + x;
                positions[i] = new Vector3(lines[x], 0f, lines[z]);
                normals[i] = Vector3.UnitY;
                colors[i] = color;
            }
        var indices = new ushort[(n - 1) * (n - 1) * 6];
        int k = 0;
        for (int z = 0; z + 1 < n; z++)
            for (int x = 0; x + 1 < n; x++)
            {
                // Wound so the upper face looks up (see MeshBuilder): a, a+n, a+1 and a+1, a+n, a+n+1.
                ushort a = (ushort)(z * n + x), b = (ushort)(a + 1), c = (ushort)(a + n), d = (ushort)(c + 1);
                indices[k++] = a; indices[k++] = c; indices[k++] = b;
                indices[k++] = b; indices[k++] = c; indices[k++] = d;
            }
        return new Mesh("Water", positions, normals, colors, indices);
    }

    /// <summary>Grid line offsets from −halfExtent to +halfExtent: even steps in the middle, growing outside.</summary>
    private static List<float> Lines(float fineHalfExtent, float halfExtent)
    {
        var outer = new List<float>();
        for (float step = FineCell * Growth, at = fineHalfExtent; at < halfExtent; step *= Growth)
        {
            at = MathF.Min(at + step, halfExtent);
            outer.Add(at);
        }
        int fine = Math.Max(1, (int)MathF.Round(fineHalfExtent / FineCell));
        var lines = new List<float>(outer.Count * 2 + fine * 2 + 1);
        for (int i = outer.Count - 1; i >= 0; i--) lines.Add(-outer[i]);
        for (int i = -fine; i <= fine; i++) lines.Add(i * fineHalfExtent / fine);
        lines.AddRange(outer);
        return lines;
    }
}
