using System.Numerics;

namespace Rotorstrike.Engine.Graphics;

/// <summary>
/// Accumulates flat-shaded parts into one mesh: every face gets its own vertices carrying
/// the face normal, so the directional light gives each face one readable shade. Each part
/// has one colour and an optional local transform (see <see cref="PartTransform"/>).
/// <para>
/// Winding: for every triangle (a, b, c), <c>Vector3.Cross(b - a, c - a)</c> points along the
/// outward normal. Seen from outside in the game's left-handed frame (Y up, +Z forward, +X right)
/// that is clockwise on screen; read as right-handed coordinates (as OpenGL does) the same
/// order is counter-clockwise, its default front face. Mirroring transforms (negative
/// determinant) are detected and the winding is flipped back so faces stay outward.
/// </para>
/// <para>
/// Generated solids are centred on the origin of their part space; a part transform places them.
/// </para>
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> indices = [];

    /// <summary>
    /// Leaves out faces that look straight down (box bottoms, cylinder bases). Scenery seen only
    /// from above sets it: those faces are never on screen but cost vertices every frame.
    /// </summary>
    public bool OmitUndersides { get; init; }

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>One triangle, corners in the documented winding (Cross(b - a, c - a) outward).</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color32 color, Matrix4x4? transform = null) =>
        AddFace([a, b, c], color, transform ?? Matrix4x4.Identity);

    /// <summary>A planar quad a-b-c-d, corners in the documented winding.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color, Matrix4x4? transform = null) =>
        AddFace([a, b, c, d], color, transform ?? Matrix4x4.Identity);

    /// <summary>
    /// Copies another mesh in, keeping its own normals and vertex sharing. A tint multiplies
    /// its colours, so one grey model can be reused in several colours.
    /// </summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color32? tint = null)
    {
        if (transform.IsIdentity && tint == null)
        {
            AppendAsItIs(mesh);
            return;
        }
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var start = positions.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            colors.Add(tint is { } t ? Multiply(mesh.Colors[i], t) : mesh.Colors[i]);
        }
        var mirrored = transform.GetDeterminant() < 0f;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            indices.Add(start + mesh.Indices[i]);
            indices.Add(start + mesh.Indices[mirrored ? i + 2 : i + 1]);
            indices.Add(start + mesh.Indices[mirrored ? i + 1 : i + 2]);
        }
    }

    /// <summary>A mesh already in place (scenery in world space): copied straight, as most of a city is.</summary>
    private void AppendAsItIs(Mesh mesh)
    {
        var start = positions.Count;
        positions.AddRange(mesh.Positions);
        normals.AddRange(mesh.Normals);
        colors.AddRange(mesh.Colors);
        indices.EnsureCapacity(indices.Count + mesh.Indices.Length);
        foreach (var index in mesh.Indices) indices.Add(start + index);
    }

    /// <summary>Everything added so far as one mesh; throws when it needs more than 16-bit indices.</summary>
    public Mesh Build(string name)
    {
        if (positions.Count > Mesh.MaxVertices)
            throw new InvalidOperationException(
                $"mesh '{name}' has {positions.Count} vertices, more than {Mesh.MaxVertices}; use BuildChunks");
        var packed = new ushort[indices.Count];
        for (var i = 0; i < packed.Length; i++)
            packed[i] = (ushort)indices[i];
        return new Mesh(name, [.. positions], [.. normals], [.. colors], packed);
    }

    /// <summary>
    /// Everything added so far, split into meshes of at most <see cref="Mesh.MaxVertices"/> vertices
    /// without losing or cutting a triangle. Chunks follow the order parts were added, so adding
    /// scenery block by block keeps each chunk spatially compact. Chunks are named "name[0]", "name[1]", ...
    /// </summary>
    public IReadOnlyList<Mesh> BuildChunks(string name)
    {
        var chunks = new List<Mesh>();
        var chunk = new ChunkWriter(positions, normals, colors);
        for (var t = 0; t < indices.Count; t += 3)
        {
            if (chunk.VertexCount + chunk.CountNew(indices, t) > Mesh.MaxVertices)
                chunks.Add(chunk.Flush($"{name}[{chunks.Count}]"));
            for (var k = 0; k < 3; k++)
                chunk.Add(indices[t + k]);
        }
        if (chunk.VertexCount > 0 || chunks.Count == 0)
            chunks.Add(chunk.Flush($"{name}[{chunks.Count}]"));
        return chunks;
    }

    /// <summary>
    /// Adds one planar face. The corners are oriented in part space so that the face looks
    /// along <paramref name="outward"/>, then transformed.
    /// </summary>
    private void AddOrientedFace(Span<Vector3> corners, Vector3 outward, Color32 color, in Matrix4x4 transform)
    {
        if (Vector3.Dot(AreaVector(corners), outward) < 0f)
            corners.Reverse();
        AddFace(corners, color, transform);
    }

    /// <summary>Adds a planar polygon as a triangle fan sharing its corners and its one normal.</summary>
    private void AddFace(Span<Vector3> corners, Color32 color, in Matrix4x4 transform)
    {
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Vector3.Transform(corners[i], transform);
        if (transform.GetDeterminant() < 0f)
            corners.Reverse();
        var area = AreaVector(corners);
        if (area.LengthSquared() < 1e-14f)
            return; // a zero-thickness side of a flat part: nothing to light or see
        var normal = Vector3.Normalize(area);
        if (OmitUndersides && normal.Y < -0.99f) return;
        var start = positions.Count;
        foreach (var corner in corners)
        {
            positions.Add(corner);
            normals.Add(normal);
            colors.Add(color);
        }
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            indices.Add(start);
            indices.Add(start + i);
            indices.Add(start + i + 1);
        }
    }

    /// <summary>Twice the polygon's area along its normal (Newell's method), pointing by the winding rule.</summary>
    private static Vector3 AreaVector(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i] - corners[0], corners[(i + 1) % corners.Length] - corners[0]);
        return sum;
    }

    private static Color32 Multiply(Color32 c, Color32 tint) =>
        new((byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));
}
