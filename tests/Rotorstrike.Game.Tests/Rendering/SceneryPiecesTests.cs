/*
 * Checks how SceneryPieces.Split cuts a mesh into pieces keyed by square patches of the world. The
 * tests build the same street, split it with the same transform and compare the pieces with the
 * source mesh triangle by triangle. Triangles are compared as text made from their corners,
 * because vertex numbers differ between the street and its pieces.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Raylib;

namespace Rotorstrike.Game.Tests.Rendering;

public class SceneryPiecesTests
{
    private const float Cell = 64f;
    /// <summary>
    /// Serves as both halves of the key for triangles too big for a patch, far from any cell number
    /// the street can reach.
    /// </summary>
    private const int Large = int.MinValue;

    /// <summary>A street of boxes across several patches, on a ground plane wider than a patch.</summary>
    private static Mesh Street()
    {
        var builder = new MeshBuilder();
        builder.AddPlane(new Vector2(300f, 40f), new Color32(90, 90, 90, 255));
        // Boxes stand 25 apart from x = -140 to 135, with z cycling through -10, 0 and 10. Heights
        // from 5 to 16 and a different colour for each box keep their triangles distinct as text.
        for (int i = 0; i < 12; i++)
            builder.AddBox(new Vector3(8f, 5f + i, 8f), new Vector3(-140f + 25f * i, 3f, (i % 3 - 1) * 10f), new Color32((byte)(20 * i), 100, 200, 255));
        return builder.Build("street");
    }

    /// <summary>
    /// The turn and shift make world patches differ from those in the mesh's own space, so a split
    /// that ignored the transform would fail.
    /// </summary>
    private static readonly Matrix4x4 World = Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(37f, 0f, -81f);

    /// <summary>
    /// Gives one string per triangle with the position, normal and colour of its three corners in
    /// index order. A change of winding or of any attribute therefore shows up as a different
    /// string.
    /// </summary>
    private static IEnumerable<string> Triangles(Mesh mesh)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            yield return string.Join(" | ", Enumerable.Range(0, 3).Select(k =>
            {
                int v = mesh.Indices[i + k];
                return $"{mesh.Positions[v]} {mesh.Normals[v]} {mesh.Colors[v]}";
            }));
    }

    [Fact]
    public void Every_triangle_lands_in_exactly_one_piece_unchanged_and_in_its_own_patch()
    {
        var street = Street();
        var pieces = SceneryPieces.Split(street, World, Cell, Large);

        Assert.True(pieces.Count > 3, $"the street should cross several patches, got {pieces.Count}");
        // Both lists are sorted, so order does not matter here, but a lost, doubled or altered
        // triangle makes them differ.
        var fromPieces = pieces.Values.SelectMany(Triangles).Order().ToArray();
        Assert.Equal(Triangles(street).Order().ToArray(), fromPieces);

        foreach (var (cell, piece) in pieces)
        {
            for (int i = 0; i < piece.Indices.Length; i += 3)
            {
                var a = Vector3.Transform(piece.Positions[piece.Indices[i]], World);
                var b = Vector3.Transform(piece.Positions[piece.Indices[i + 1]], World);
                var c = Vector3.Transform(piece.Positions[piece.Indices[i + 2]], World);
                var min = Vector3.Min(a, Vector3.Min(b, c));
                var max = Vector3.Max(a, Vector3.Max(b, c));
                // A triangle is too big when the diagonal of its world bounding box exceeds 64;
                // otherwise the centre of that box picks the cell. Box triangles, at most 8 by 16
                // by 8 before the turn, stay well under the limit.
                var expected = Vector3.Distance(min, max) > Cell ? (Large, Large) : SceneryPieces.CellOf((min + max) * 0.5f, Cell);
                Assert.Equal(expected, cell);
            }
        }
        // Makes sure the oversized case really occurred, so the check above covered both branches.
        Assert.Contains((Large, Large), pieces.Keys);
    }

    [Fact]
    public void A_piece_keeps_only_the_vertices_its_triangles_use_in_the_order_they_are_first_used()
    {
        var pieces = SceneryPieces.Split(Street(), World, Cell, Large);

        foreach (var piece in pieces.Values)
        {
            int next = 0;
            var seen = new HashSet<int>();
            foreach (var index in piece.Indices)
            {
                // Each index met for the first time must be the next unused number: 0, 1, 2, 0, 2,
                // 3 passes, while 0, 2, 1 fails.
                if (seen.Add(index)) Assert.Equal(next++, index);
            }
            // The piece must hold no vertex that its triangles never use.
            Assert.Equal(piece.Positions.Length, seen.Count);
        }
    }

    [Fact]
    public void Pieces_come_in_the_order_of_each_patchs_first_triangle()
    {
        var street = Street();
        var pieces = SceneryPieces.Split(street, World, Cell, Large);

        var firstSeen = new List<string>();
        var triangleOwner = new Dictionary<string, (int, int)>();
        foreach (var (cell, piece) in pieces)
            foreach (var triangle in Triangles(piece)) triangleOwner[triangle] = cell;
        // Walks the street in its own order, maps each triangle to the patch that holds it and
        // keeps the first mention of each patch. The keys of the split must come in that same
        // order, so callers can rely on it.
        var order = Triangles(street).Select(t => triangleOwner[t]).Distinct().ToArray();
        Assert.Equal(order, pieces.Keys.ToArray());
    }
}
