using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Static mesh renderers merged, when a scene loads, into a few big meshes per layer, lighting
/// mode and patch of ground, so a city costs tens of draw calls rather than thousands and
/// whole patches outside the view are skipped. A mesh larger than a patch is cut along the
/// patches; triangles larger than a patch (ground, water) get groups of their own rather than
/// bloating a patch's bounds. A merged renderer that is later switched off or
/// destroyed makes its group rebuild without it.
/// </summary>
internal sealed class StaticScenery(GpuMeshCache meshes)
{
    private const float CellSize = 64f;
    /// <summary>The patch number of the groups holding triangles wider than a patch.</summary>
    public const int LargeCell = int.MinValue;

    private readonly Dictionary<SceneryKey, SceneryGroup> _byKey = [];
    private readonly List<SceneryGroup> _groups = [];
    private readonly HashSet<MeshRenderer> _merged = new(ReferenceEqualityComparer.Instance);
    /// <summary>The part of a renderer larger than a patch that falls in a group's patch.</summary>
    private readonly Dictionary<(MeshRenderer Renderer, SceneryKey Key), Mesh> _pieces = [];

    public IReadOnlyList<SceneryGroup> Groups => _groups;

    /// <summary>Where the merged chunks are uploaded to and released from.</summary>
    public GpuMeshCache Meshes => meshes;

    public bool IsMerged(MeshRenderer renderer) => _merged.Contains(renderer);

    public void Rebuild(IReadOnlyList<Component> components)
    {
        Clear();
        var cuts = CutLargeMeshes(components);
        int nextCut = 0;
        for (int i = 0; i < components.Count; i++)
        {
            if (!IsScenery(components[i], out var r)) continue;
            _merged.Add(r);
            if (nextCut < cuts.Length && cuts[nextCut].Renderer == r)
            {
                foreach (var (cell, piece) in cuts[nextCut++].Pieces)
                {
                    var key = new SceneryKey(r.GameObject.Layer, r.Unlit, cell.CellX, cell.CellZ);
                    GroupOf(key).Members.Add(r);
                    _pieces.Add((r, key), piece);
                }
                continue;
            }
            GroupOf(KeyOf(r, r.Mesh!, r.Transform.WorldMatrix)).Members.Add(r);
        }
        // Groups share no mutable state (every transform was brought up to date above), so they merge side by side.
        Parallel.ForEach(_groups, group => group.Chunks.AddRange(MergedChunks(group)));
    }

    private static bool IsScenery(Component component, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out MeshRenderer? renderer)
    {
        renderer = component as MeshRenderer;
        return renderer is { IsStatic: true, Mesh: not null, Waves: null } && renderer.IsActiveAndEnabled;
    }

    /// <summary>
    /// The meshes larger than a patch, in scene order, cut along the patches side by side: a city
    /// made as a few big meshes is most of a scene's scenery. The transforms are read on this thread
    /// first, as reading one may bring it up to date.
    /// </summary>
    private static (MeshRenderer Renderer, Dictionary<(int CellX, int CellZ), Mesh> Pieces)[] CutLargeMeshes(IReadOnlyList<Component> components)
    {
        var large = new List<(MeshRenderer Renderer, Matrix4x4 World)>();
        for (int i = 0; i < components.Count; i++)
        {
            if (!IsScenery(components[i], out var r)) continue;
            var world = r.Transform.WorldMatrix;
            if (Vector3.Distance(Vector3.Transform(r.Mesh!.BoundsMin, world), Vector3.Transform(r.Mesh.BoundsMax, world)) > CellSize)
                large.Add((r, world));
        }
        var cuts = new (MeshRenderer, Dictionary<(int CellX, int CellZ), Mesh>)[large.Count];
        Parallel.For(0, large.Count, i => cuts[i] = (large[i].Renderer, SceneryPieces.Split(large[i].Renderer.Mesh!, large[i].World, CellSize, LargeCell)));
        return cuts;
    }

    private SceneryGroup GroupOf(SceneryKey key)
    {
        if (!_byKey.TryGetValue(key, out var group))
        {
            group = new SceneryGroup(key);
            _byKey.Add(key, group);
            _groups.Add(group);
        }
        return group;
    }

    /// <summary>Once a frame: regroups whatever lost a member since the last frame.</summary>
    public void Refresh()
    {
        for (int g = 0; g < _groups.Count; g++)
        {
            var group = _groups[g];
            bool changed = false;
            for (int i = group.Members.Count - 1; i >= 0; i--)
            {
                var r = group.Members[i];
                if (!r.IsDestroyed && r.IsActiveAndEnabled && r.Mesh != null) continue;
                group.Members.RemoveAt(i);
                _merged.Remove(r);
                _pieces.Remove((r, group.Key));
                changed = true;
            }
            if (changed) Merge(group);
        }
    }

    public void Clear()
    {
        foreach (var group in _groups) ReleaseChunks(group);
        _groups.Clear();
        _byKey.Clear();
        _merged.Clear();
        _pieces.Clear();
    }

    private void Merge(SceneryGroup group)
    {
        ReleaseChunks(group);
        group.Chunks.AddRange(MergedChunks(group));
    }

    private List<SceneryChunk> MergedChunks(SceneryGroup group)
    {
        var chunks = new List<SceneryChunk>();
        if (group.Members.Count == 0) return chunks;
        var builder = new MeshBuilder();
        foreach (var r in group.Members)
        {
            var mesh = _pieces.TryGetValue((r, group.Key), out var piece) ? piece : r.Mesh!;
            builder.Append(mesh, r.Transform.WorldMatrix, r.Tint == Color32.White ? null : r.Tint);
        }
        var k = group.Key;
        foreach (var mesh in builder.BuildChunks($"scenery L{k.Layer} ({k.CellX},{k.CellZ})"))
            chunks.Add(new SceneryChunk(mesh));
        return chunks;
    }

    private void ReleaseChunks(SceneryGroup group)
    {
        foreach (var chunk in group.Chunks) meshes.Release(chunk.Mesh);
        group.Chunks.Clear();
    }

    private static SceneryKey KeyOf(MeshRenderer r, Mesh mesh, in Matrix4x4 world)
    {
        var centre = (Vector3.Transform(mesh.BoundsMin, world) + Vector3.Transform(mesh.BoundsMax, world)) * 0.5f;
        var (x, z) = SceneryPieces.CellOf(centre, CellSize);
        return new SceneryKey(r.GameObject.Layer, r.Unlit, x, z);
    }
}
