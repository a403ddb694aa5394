/*
 * Checks the geometry that MeshBuilder produces, by reading back the positions, normals, indices,
 * colours and bounds of the mesh it builds. The tests add primitives or append a ready mesh, call
 * Build or BuildChunks, then recompute winding, sizes or offsets independently from the raw
 * arrays. A table of convex solids drives the main test by name, and mirrored or tilted transforms
 * are mixed in because they are where winding and normals go wrong most easily. The rest pin down
 * face counts, the rotation convention, omitted undersides, tinting, index offsets and the
 * splitting of large meshes.
 */
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Tests.Art;

public class MeshBuilderTests
{
    private static readonly Color32 Grey = new(128, 128, 128);

    private static readonly Matrix4x4 TiltedAndMoved = PartTransform.At(new Vector3(3f, -2f, 5f), new Vector3(30f, 45f, 10f));
    /// <summary>
    /// The scale of -1 on X reverses handedness, so triangles carried over unchanged would wind
    /// inwards. The 2 on Y makes the scale uneven, so normals turned like plain directions would no
    /// longer stand square to slanted faces.
    /// </summary>
    private static readonly Matrix4x4 Mirrored = PartTransform.At(new Vector3(1f, 0f, 0f), new Vector3(0f, 20f, 0f), new Vector3(-1f, 2f, 1f));

    /// <summary>Each convex solid, and the world-space size its bounds should have.</summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Add, Vector3 Extents)> Solids = new()
    {
        ["box"] = (b => b.AddBox(new Vector3(2f, 1f, 4f), new Vector3(5f, 0f, 0f), Grey), new Vector3(2f, 1f, 4f)),
        ["cylinder"] = (b => b.AddCylinder(0.5f, 2f, 12, Grey), new Vector3(1f, 2f, 1f)),
        ["frustum"] = (b => b.AddCylinder(1f, 1f, 8, Grey, topRadius: 0.4f), new Vector3(2f, 1f, 2f)),
        ["cone"] = (b => b.AddCylinder(1f, 3f, 10, Grey, topRadius: 0f), new Vector3(2f, 3f, 2f)),
        ["inverted cone"] = (b => b.AddCylinder(0f, 1f, 6, Grey, topRadius: 0.5f), new Vector3(1f, 1f, 1f)),
        ["sphere"] = (b => b.AddSphere(1.5f, 8, 12, Grey), new Vector3(3f, 3f, 3f)),
        ["capsule"] = (b => b.AddCapsule(0.3f, 1.8f, 3, 8, Grey), new Vector3(0.6f, 1.8f, 0.6f)),
        ["wedge"] = (b => b.AddWedge(new Vector3(1f, 2f, 3f), Grey), new Vector3(1f, 2f, 3f)),
        ["box under scale and mirror"] = (b => b.AddBox(Vector3.One, Vector3.Zero, Grey, Mirrored), Vector3.Zero),
        ["capsule tilted"] = (b => b.AddCapsule(0.5f, 2f, 2, 6, Grey, TiltedAndMoved), Vector3.Zero),
        ["wedge mirrored"] = (b => b.AddWedge(Vector3.One, Grey, Mirrored), Vector3.Zero),
        ["appended mirrored sphere"] = (b => b.Append(SphereMesh(Color32.White), Mirrored, Grey), Vector3.Zero),
    };

    /// <summary>
    /// Only the names go to the theory, which looks the entry up again. A string lets the test
    /// runner show each solid as its own readable case, which it could not do with a delegate.
    /// </summary>
    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    /// <summary>
    /// The checks here hold only for closed convex solids. A flat plane or a hollow shape added to
    /// the table would fail, however well it was built.
    /// </summary>
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Every_triangle_winds_outwards_and_matches_its_normal(string solid)
    {
        var builder = new MeshBuilder();
        Solids[solid].Add(builder);
        var mesh = builder.Build(solid);
        // The average of the vertices lies inside a convex solid, so it serves below as a
        // reference point for telling outwards from inwards.
        var centre = Vector3.Zero;
        foreach (var p in mesh.Positions)
            centre += p / mesh.Positions.Length;

        // Four triangles make a tetrahedron, the smallest closed solid. The check also stops an
        // empty mesh from passing because the loop never ran.
        Assert.True(mesh.TriangleCount >= 4);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int ia = mesh.Indices[t], ib = mesh.Indices[t + 1], ic = mesh.Indices[t + 2];
            var a = mesh.Positions[ia];
            // The cross product of two edges points to the side from which the corners run
            // anticlockwise, and its length is twice the triangle's area. The length is tested
            // before normalising, since a sliver of zero area has no direction.
            var wound = Vector3.Cross(mesh.Positions[ib] - a, mesh.Positions[ic] - a);
            Assert.True(wound.Length() > 1e-6f, $"{solid}: triangle {t / 3} is degenerate");
            wound = Vector3.Normalize(wound);
            // All three corners must carry the triangle's own normal to within about 2.6 degrees,
            // the angle whose cosine is 0.999. That demands flat shading even on the sphere and
            // capsule, so neighbouring facets cannot share a smoothed vertex.
            foreach (var i in (int[])[ia, ib, ic])
                Assert.True(Vector3.Dot(wound, mesh.Normals[i]) > 0.999f, $"{solid}: triangle {t / 3} normal disagrees with its winding");
            Assert.True(Vector3.Dot(wound, a - centre) > 0f, $"{solid}: triangle {t / 3} faces inwards");
            // In a convex solid no vertex rises above the plane of any face. The 1e-4 leaves room
            // for rounding, as the triangle's own corners lie exactly on the plane.
            foreach (var p in mesh.Positions)
                Assert.True(Vector3.Dot(p - a, wound) < 1e-4f, $"{solid}: a vertex lies in front of triangle {t / 3}, so the solid is not closed and convex");
        }

        // Zero extents in the table mean that the size is not checked, as for the entries with a
        // tilted or mirrored transform.
        var expected = Solids[solid].Extents;
        if (expected != Vector3.Zero)
        {
            var size = mesh.BoundsMax - mesh.BoundsMin;
            // The tolerance is a tenth of the diagonal, because a faceted round shape may fall
            // short of its true radius. For the 2 by 1 by 4 box the diagonal is about 4.58, so the
            // size may be off by about 0.46.
            Assert.True(Vector3.Distance(size, expected) <= 0.1f * expected.Length(), $"{solid}: bounds {size}, expected about {expected}");
        }
    }

    [Fact]
    public void Box_has_twelve_triangles_with_one_normal_per_face()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(1f, 2f, 3f), Vector3.Zero, Grey);
        var mesh = builder.Build("box");

        Assert.Equal(12, mesh.TriangleCount);
        // Six faces with four corners each give 24 vertices. Corners are not shared between faces,
        // since each face needs its own normal there.
        Assert.Equal(24, mesh.Positions.Length);
        var faceNormals = mesh.Normals.Distinct().ToArray();
        Assert.Equal(6, faceNormals.Length);
        // For a unit vector the absolute components add up to 1 only when it lies along an axis. A
        // diagonal such as (0.707, 0.707, 0) would give 1.414.
        Assert.All(faceNormals, n => Assert.Equal(1f, MathF.Abs(n.X) + MathF.Abs(n.Y) + MathF.Abs(n.Z), 4));
        Assert.All(faceNormals, n => Assert.Equal(4, mesh.Normals.Count(m => m == n)));
    }

    /// <summary>
    /// Each row holds the pitch, yaw and roll in degrees, then a direction before turning and the
    /// same direction after it. One angle at a time is set, so a failing row names the axis whose
    /// sign is wrong.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]   // pitching up by 90 tips the plane's face forwards
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]   // yaw 90 turns forward to the right
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]   // roll 90 lifts right to up
    public void Part_rotation_follows_the_game_convention(float pitch, float yaw, float roll,
        float inX, float inY, float inZ, float outX, float outY, float outZ)
    {
        var turned = Vector3.Transform(new Vector3(inX, inY, inZ), PartTransform.Rotation(new Vector3(pitch, yaw, roll)));
        Assert.True(Vector3.Distance(new Vector3(outX, outY, outZ), turned) < 1e-5f, $"got {turned}");
    }

    [Fact]
    public void Plane_faces_up_and_turns_with_its_transform()
    {
        var builder = new MeshBuilder();
        builder.AddPlane(new Vector2(4f, 2f), Grey);
        builder.AddPlane(Vector2.One, Grey, PartTransform.At(Vector3.Zero, new Vector3(90f, 0f, 0f)));
        var mesh = builder.Build("planes");

        Assert.Equal(4, mesh.TriangleCount);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var wound = Vector3.Normalize(Vector3.Cross(mesh.Positions[mesh.Indices[t + 1]] - a, mesh.Positions[mesh.Indices[t + 2]] - a));
            // Each plane is two triangles, or six indices, and they come out in the order added.
            // Indices 0 to 5 belong to the level plane, and the rest to the one pitched by 90
            // degrees, whose face turns from +Y to +Z.
            var expected = t < 6 ? Vector3.UnitY : Vector3.UnitZ;
            Assert.True(Vector3.Dot(wound, expected) > 0.999f, $"triangle {t / 3} faces {wound}");
            Assert.True(Vector3.Dot(wound, mesh.Normals[mesh.Indices[t]]) > 0.999f);
        }
        // The level plane gives the 4 in X and the 2 in Z but has no height. The 1 in Y comes from
        // the unit plane standing upright.
        Assert.True(Vector3.Distance(new Vector3(4f, 1f, 2f), mesh.BoundsMax - mesh.BoundsMin) < 1e-4f);
    }

    /// <summary>
    /// At 45 degrees nothing faces straight down, so the full 12 and 16 triangles remain. At 0 the
    /// box loses one face of two triangles and the cylinder its bottom cap of four. At 90 the
    /// cylinder lies on its side and loses one side face instead, leaving 14.
    /// </summary>
    [Theory]
    [InlineData(0f, 10, 12)]
    [InlineData(90f, 10, 14)]
    [InlineData(45f, 12, 16)]
    public void Undersides_are_left_out_only_where_they_face_down(float roll, int boxTriangles, int cylinderTriangles)
    {
        var b = new MeshBuilder { OmitUndersides = true };
        var turn = PartTransform.At(Vector3.Zero, new Vector3(0f, 0f, roll));
        b.AddBox(Vector3.One, Vector3.Zero, Grey, turn);
        Assert.Equal(boxTriangles, b.TriangleCount);
        b.AddCylinder(1f, 1f, 4, Grey, transform: turn);
        Assert.Equal(boxTriangles + cylinderTriangles, b.TriangleCount);
        var mesh = b.Build("open");
        // Only normals pointing almost straight down are forbidden. Slanted faces, like those of
        // the box rolled by 45 degrees with a Y of about -0.71, must stay.
        Assert.All(mesh.Normals, n => Assert.True(n.Y > -0.99f, $"normal {n} looks down"));
    }

    [Fact]
    public void Append_multiplies_colours_by_the_tint()
    {
        var builder = new MeshBuilder();
        builder.Append(SphereMesh(Grey), Matrix4x4.Identity, new Color32(255, 128, 0, 255));
        var mesh = builder.Build("tinted");

        // Each channel is multiplied as a fraction of 255: 128 * 255 / 255 stays 128, 128 * 128 /
        // 255 is 64.25 and becomes 64, and a tint of 0 gives 0.
        Assert.All(mesh.Colors, c => Assert.Equal(new Color32(128, 64, 0, 255), c));
    }

    [Fact]
    public void A_mesh_appended_in_place_after_other_parts_keeps_its_vertices_and_triangles()
    {
        var sphere = SphereMesh(Grey);
        var builder = new MeshBuilder();
        // The box comes first so that the sphere starts at a vertex other than 0. Indices copied
        // without their offset would then point into the box.
        builder.AddBox(Vector3.One, new Vector3(4f, 0f, 0f), Grey);
        int before = builder.VertexCount;
        builder.Append(sphere, Matrix4x4.Identity);
        builder.Append(sphere, Matrix4x4.CreateTranslation(0f, 10f, 0f));
        var mesh = builder.Build("in place");

        int n = sphere.Positions.Length;
        Assert.Equal(before + 2 * n, mesh.Positions.Length);
        // These comparisons are exact, with no tolerance: an identity transform must not disturb a
        // single bit of the vertex data.
        Assert.Equal(sphere.Positions, mesh.Positions[before..(before + n)]);
        Assert.Equal(sphere.Normals, mesh.Normals[before..(before + n)]);
        Assert.Equal(sphere.Colors, mesh.Colors[before..(before + n)]);
        // Twelve triangles of three indices come from the box, so the first sphere's indices start
        // at 36 and the second's follow directly after them.
        int boxIndices = 36;
        for (int i = 0; i < sphere.Indices.Length; i++)
        {
            Assert.Equal(before + sphere.Indices[i], mesh.Indices[boxIndices + i]);
            Assert.Equal(before + n + sphere.Indices[i], mesh.Indices[boxIndices + sphere.Indices.Length + i]);
        }
        // The moved copy is the same sphere ten up: the in-place copy took the same path's result.
        for (int v = 0; v < n; v++)
            Assert.True(Vector3.Distance(mesh.Positions[before + v] + new Vector3(0f, 10f, 0f), mesh.Positions[before + n + v]) < 1e-4f);
    }

    [Fact]
    public void Chunks_stay_within_sixteen_bit_indices_and_keep_every_triangle()
    {
        const int boxes = 6000; // 144000 vertices: three chunks at least
        var builder = new MeshBuilder();
        for (var i = 0; i < boxes; i++)
            builder.AddBox(Vector3.One * 0.5f, BoxCentre(i), Grey);

        // A single mesh cannot address 144000 vertices with 16-bit indices, so Build must refuse.
        // The same builder is used again afterwards, so the failed call must leave its contents
        // intact.
        Assert.Throws<InvalidOperationException>(() => builder.Build("city"));
        var chunks = builder.BuildChunks("city");

        Assert.True(chunks.Count >= 3);
        Assert.All(chunks, c => Assert.InRange(c.Positions.Length, 1, Mesh.MaxVertices));
        var trianglesPerBox = new int[boxes];
        foreach (var chunk in chunks)
        {
            for (var t = 0; t < chunk.Indices.Length; t += 3)
            {
                var centroid = (chunk.Positions[chunk.Indices[t]] + chunk.Positions[chunk.Indices[t + 1]] + chunk.Positions[chunk.Indices[t + 2]]) / 3f;
                // The centroid of a triangle stays within 0.25 of its box's centre on each axis,
                // so rounding recovers the centre and with it the box number. A triangle of box
                // 250, centred on (50, 0, 2), gives 50 + 100 * 2 = 250.
                trianglesPerBox[(int)MathF.Round(centroid.X) + 100 * (int)MathF.Round(centroid.Z)]++;
            }
        }
        Assert.All(trianglesPerBox, count => Assert.Equal(12, count));
    }

    /// <summary>
    /// Places the boxes on a grid 100 wide with a spacing of 1. Integer division picks the row, and
    /// the triangle count above relies on this layout to turn a position back into a number.
    /// </summary>
    private static Vector3 BoxCentre(int i) => new(i % 100, 0f, i / 100);

    private static Mesh SphereMesh(Color32 color)
    {
        var builder = new MeshBuilder();
        builder.AddSphere(1f, 6, 8, color);
        return builder.Build("sphere");
    }
}
