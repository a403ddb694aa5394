using System.Numerics;

namespace Rotorstrike.Engine.Graphics;

/// <summary>
/// A fixed mesh (scenery in world space) with its triangles reordered into runs by the axis they
/// face, so a renderer can leave out a whole run the eye sees only from behind: a software
/// renderer pays for every submitted triangle, culled or not, and a city's walls are half of it.
/// Runs follow <see cref="Order"/>, chosen so that what one eye sees tends to be contiguous.
/// </summary>
public sealed class FacingGroups
{
    /// <summary>Triangles leaning further than this from their axis go to the run that is always drawn.</summary>
    private const float MaxLean = 0.05f;

    /// <summary>
    /// Run order, the always-drawn run (zero facing) in the middle: an eye off a chunk's corner
    /// sees one side of each horizontal axis, and opposite sides sit at opposite ends.
    /// </summary>
    private static readonly Vector3[] Order =
        [-Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ];

    private const int AlwaysDrawn = 3;

    private FacingGroups(Mesh mesh, FacingRun[] runs)
    {
        Mesh = mesh;
        Runs = runs;
    }

    /// <summary>The same vertices as the source, indices reordered run by run.</summary>
    public Mesh Mesh { get; }

    /// <summary>The non-empty runs, in index order.</summary>
    public IReadOnlyList<FacingRun> Runs { get; }

    public static FacingGroups Of(Mesh source)
    {
        var positions = source.Positions;
        var indices = source.Indices;
        int triangles = indices.Length / 3;
        var runOf = new byte[triangles];
        var counts = new int[Order.Length];
        for (int t = 0; t < triangles; t++)
        {
            int run = RunOf(positions[indices[3 * t]], positions[indices[3 * t + 1]], positions[indices[3 * t + 2]]);
            runOf[t] = (byte)run;
            counts[run]++;
        }
        var starts = new int[Order.Length];
        for (int r = 1; r < Order.Length; r++) starts[r] = starts[r - 1] + counts[r - 1];
        var sorted = new ushort[triangles * 3];
        var next = (int[])starts.Clone();
        for (int t = 0; t < triangles; t++)
        {
            int at = 3 * next[runOf[t]]++;
            sorted[at] = indices[3 * t];
            sorted[at + 1] = indices[3 * t + 1];
            sorted[at + 2] = indices[3 * t + 2];
        }
        var mesh = new Mesh(source.Name, source.Positions, source.Normals, source.Colors, sorted);
        var runs = new List<FacingRun>(Order.Length);
        for (int r = 0; r < Order.Length; r++)
            if (counts[r] > 0) runs.Add(FacingRun.Measure(mesh, Order[r], 3 * starts[r], 3 * counts[r]));
        return new FacingGroups(mesh, [.. runs]);
    }

    /// <summary>The run of a triangle, by its winding normal: what the rasterizer culls by.</summary>
    private static int RunOf(Vector3 a, Vector3 b, Vector3 c)
    {
        var cross = Vector3.Cross(b - a, c - a);
        float length = cross.Length();
        if (length < 1e-12f) return AlwaysDrawn;
        var normal = cross / length;
        for (int r = 0; r < Order.Length; r++)
            if (r != AlwaysDrawn && Vector3.Distance(normal, Order[r]) <= MaxLean) return r;
        return AlwaysDrawn;
    }
}
