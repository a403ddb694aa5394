/*
 * Cameras enter this list when enabled and leave when disabled; tag lookups scan it in depth
 * order, so the lowest-depth match wins.
 */
namespace Rotorstrike.Engine.Graphics;

/// <summary>The enabled cameras, kept sorted by depth for drawing.</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> _cameras = new();

    /// <summary>
    /// The live list, not a copy: enabling or disabling a camera inside a foreach over it makes the
    /// loop throw.
    /// </summary>
    public IReadOnlyList<Camera> InDepthOrder => _cameras;

    public Camera? Main
    {
        get
        {
            foreach (var c in _cameras)
                if (c.GameObject.Tag == "MainCamera") return c;
            return null;
        }
    }

    public Camera? WithTag(string tag)
    {
        foreach (var c in _cameras)
            if (c.GameObject.Tag == tag) return c;
        return null;
    }

    internal void Add(Camera c)
    {
        // Remove takes out one entry, so a duplicate would outlive it.
        if (_cameras.Contains(c)) return;
        // Passing equal depths keeps ties in the order added: depth 1 into 0, 1, 2 lands at index
        // 2.
        int i = 0;
        while (i < _cameras.Count && _cameras[i].Depth <= c.Depth) i++;
        _cameras.Insert(i, c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);
}
