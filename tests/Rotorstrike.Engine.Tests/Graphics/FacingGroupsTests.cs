/*
 * Checks the splitting of a mesh into index runs by facing, which lets a run be skipped whole when
 * it faces away from the eye. Skipping must be conservative: a run may be drawn needlessly, but no
 * triangle that faces the eye may be lost. Block supplies mixed scenery, Eyes a grid of
 * viewpoints, and FacesEye an answer for a single triangle that the decisions for whole runs are
 * held against.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.Tests.Graphics;

public sealed class FacingGroupsTests
{
    private static readonly Color32 Grey = new(128, 128, 128);

    /// <summary>
    /// A small block of scenery: square boxes, a box turned a hair off the axes (inside the
    /// lean a run allows), one turned well off them, a wedge roof and a cylinder.
    /// </summary>
    private static Mesh Block()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(10f, 20f, 8f), new Vector3(0f, 10f, 0f), Grey);
        b.AddBox(new Vector3(4f, 6f, 30f), new Vector3(25f, 3f, -10f), Grey);
        b.AddBox(new Vector3(6f, 6f, 6f), Vector3.Zero, Grey, PartTransform.At(new Vector3(-20f, 3f, 15f), new Vector3(0f, 1.5f, 0f)));
        b.AddBox(new Vector3(6f, 6f, 6f), Vector3.Zero, Grey, PartTransform.At(new Vector3(-15f, 3f, -20f), new Vector3(0f, 30f, 0f)));
        b.AddWedge(new Vector3(10f, 4f, 8f), Grey, PartTransform.At(new Vector3(0f, 22f, 0f)));
        b.AddCylinder(2f, 8f, 8, Grey, transform: PartTransform.At(new Vector3(12f, 4f, 12f)));
        return b.Build("block");
    }

    /// <summary>
    /// Gives 8 x 4 x 7 = 224 viewpoints, from far outside to inside the scenery. Some lie exactly
    /// in the plane of a side, such as x = -5 for the first box, where a wrong comparison would
    /// show.
    /// </summary>
    private static IEnumerable<Vector3> Eyes()
    {
        foreach (float x in new[] { -200f, -22f, -5f, 0f, 3f, 25f, 27f, 300f })
            foreach (float y in new[] { 1f, 10f, 40f, 150f })
                foreach (float z in new[] { -250f, -21f, -4f, 0f, 6f, 15f, 80f })
                    yield return new Vector3(x, y, z);
    }

    private static bool FacesEye(Mesh mesh, int first, Vector3 eye)
    {
        var a = mesh.Positions[mesh.Indices[first]];
        var b = mesh.Positions[mesh.Indices[first + 1]];
        var c = mesh.Positions[mesh.Indices[first + 2]];
        // The cross product follows the winding a, b, c, so a positive result puts the eye
        // strictly on the front side. An eye in the triangle's own plane counts as not facing, so
        // such a triangle may be skipped.
        return Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a) > 0f;
    }

    [Fact]
    public void NoTriangleFacingTheEyeIsInASkippedRun()
    {
        var groups = FacingGroups.Of(Block());
        int skipped = 0;
        foreach (var eye in Eyes())
            foreach (var run in groups.Runs)
            {
                if (!run.FacesAwayFrom(eye)) continue;
                skipped++;
                for (int i = run.FirstIndex; i < run.FirstIndex + run.IndexCount; i += 3)
                    Assert.False(FacesEye(groups.Mesh, i, eye), $"triangle at index {i} faces {eye} but its run {run.Facing} was skipped");
            }
        // Without this the test would pass having compared nothing if no run was ever skipped. The
        // count is of pairs of eye and run, not of distinct runs.
        Assert.True(skipped > 100, $"only {skipped} runs were ever skipped");
    }

    [Fact]
    public void RunsCoverEveryTriangleOnceAndKeepTheVertices()
    {
        var source = Block();
        var groups = FacingGroups.Of(source);
        Assert.Same(source.Positions, groups.Mesh.Positions);
        int next = 0;
        foreach (var run in groups.Runs)
        {
            // Each run must begin where the one before ended, and the last must end at the index
            // count, which rules out gaps and overlaps.
            Assert.Equal(next, run.FirstIndex);
            next += run.IndexCount;
        }
        Assert.Equal(source.Indices.Length, next);
        // Sorting lets triangles change places between the runs, but the three corners stay in
        // order, so a flipped or rotated triangle would fail the comparison.
        static IEnumerable<(int, int, int)> Triangles(ushort[] i) =>
            Enumerable.Range(0, i.Length / 3).Select(t => ((int)i[3 * t], (int)i[3 * t + 1], (int)i[3 * t + 2])).Order();
        Assert.Equal(Triangles(source.Indices), Triangles(groups.Mesh.Indices));
    }

    [Fact]
    public void FromOffACornerAboveOnlyTheFarSidesAreSkipped()
    {
        var b = new MeshBuilder { OmitUndersides = true };
        b.AddBox(new Vector3(10f, 10f, 10f), new Vector3(0f, 5f, 0f), Grey);
        var groups = FacingGroups.Of(b.Build("box"));
        var eye = new Vector3(50f, 30f, 60f);
        var skipped = groups.Runs.Where(r => r.FacesAwayFrom(eye)).Select(r => r.Facing).ToHashSet();
        // The box spans -5 to 5 in x and z and 0 to 10 in y, so this eye is in front of the +X, +Z
        // and top faces. The underside was omitted, which leaves five runs and no -Y among the
        // skipped.
        Assert.Equal(new HashSet<Vector3> { -Vector3.UnitX, -Vector3.UnitZ }, skipped);
        Assert.Equal(5, groups.Runs.Count);
    }

    [Fact]
    public void TrianglesOffTheAxesAreAlwaysDrawn()
    {
        var b = new MeshBuilder();
        b.AddTriangle(new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 1f), new Vector3(1f, 0f, 1f), Grey);
        b.AddBox(new Vector3(2f, 2f, 2f), Vector3.Zero, Grey, PartTransform.At(new Vector3(5f, 0f, 0f), new Vector3(0f, 45f, 0f)));
        var groups = FacingGroups.Of(b.Build("slanted"));
        var sides = groups.Runs.Where(r => r.Facing == Vector3.Zero).ToList();
        Assert.Single(sides);
        // The slanted triangle and the two triangles on each of the box's four turned sides make 1
        // + 4 x 2 = 9. The box's top and bottom still face straight up and down, so they belong to
        // other runs.
        Assert.Equal(3 * 9, sides[0].IndexCount);
        foreach (var eye in Eyes()) Assert.False(sides[0].FacesAwayFrom(eye));
    }
}
