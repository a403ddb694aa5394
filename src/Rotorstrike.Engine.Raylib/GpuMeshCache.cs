using Rotorstrike.Engine.Graphics;
using RlMesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Engine meshes uploaded to the GPU once, and again when their version changes. Meshes
/// nobody drew since the last scene change are released after the next frame.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public long LastUsedFrame;
    }

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = [];
    private long _frame;
    private long _releaseUnusedBefore = -1;

    public RlMesh Get(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Gpu = Upload(mesh), Version = mesh.Version };
            _entries.Add(mesh, entry);
        }
        else if (entry.Version != mesh.Version)
        {
            RL.UnloadMesh(entry.Gpu);
            entry.Gpu = Upload(mesh);
            entry.Version = mesh.Version;
        }
        entry.LastUsedFrame = _frame;
        return entry.Gpu;
    }

    /// <summary>Releases one mesh now (merged scenery that was rebuilt).</summary>
    public void Release(Mesh mesh)
    {
        if (!_entries.Remove(mesh, out var entry)) return;
        RL.UnloadMesh(entry.Gpu);
    }

    /// <summary>After the next frame, meshes that frame did not draw are released.</summary>
    public void ReleaseUnusedAfterNextFrame() => _releaseUnusedBefore = _frame + 1;

    public void EndFrame()
    {
        if (_releaseUnusedBefore >= 0 && _frame >= _releaseUnusedBefore)
        {
            foreach (var (mesh, entry) in _entries)
                if (entry.LastUsedFrame < _releaseUnusedBefore) _stale.Add(mesh);
            foreach (var mesh in _stale) Release(mesh);
            _stale.Clear();
            _releaseUnusedBefore = -1;
        }
        _frame++;
    }

    private static RlMesh Upload(Mesh mesh)
    {
        int vertices = mesh.Positions.Length;
        var gpu = new RlMesh
        {
            VertexCount = vertices,
            TriangleCount = mesh.Indices.Length / 3,
            Vertices = (float*)RL.MemAlloc((uint)(vertices * 12)),
            Normals = (float*)RL.MemAlloc((uint)(vertices * 12)),
            Colors = (byte*)RL.MemAlloc((uint)(vertices * 4)),
            Indices = (ushort*)RL.MemAlloc((uint)(mesh.Indices.Length * 2)),
        };
        fixed (void* p = mesh.Positions) Buffer.MemoryCopy(p, gpu.Vertices, vertices * 12, vertices * 12);
        fixed (void* n = mesh.Normals) Buffer.MemoryCopy(n, gpu.Normals, vertices * 12, vertices * 12);
        fixed (void* c = mesh.Colors) Buffer.MemoryCopy(c, gpu.Colors, vertices * 4, vertices * 4);
        fixed (void* i = mesh.Indices) Buffer.MemoryCopy(i, gpu.Indices, mesh.Indices.Length * 2, mesh.Indices.Length * 2);
        RL.UploadMesh(ref gpu, false);
        // The GPU holds the vertices now; Raylib only checks the index pointer to pick indexed drawing.
        RL.MemFree(gpu.Vertices);
        RL.MemFree(gpu.Normals);
        RL.MemFree(gpu.Colors);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.Colors = null;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) RL.UnloadMesh(entry.Gpu);
        _entries.Clear();
    }
}
