using Raylib_cs;
using Rotorstrike.Engine.Graphics;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>One Raylib render texture per engine render target, made the first time a camera draws into it.</summary>
internal sealed class RenderTargetCache : IDisposable
{
    private readonly Dictionary<RenderTarget, RenderTexture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<RenderTarget> _drawn = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTarget> _unused = [];

    public RenderTexture2D GetForDrawing(RenderTarget target)
    {
        if (!_textures.TryGetValue(target, out var texture))
        {
            texture = RL.LoadRenderTexture(Math.Max(1, target.Width), Math.Max(1, target.Height));
            RL.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
            _textures.Add(target, texture);
        }
        _drawn.Add(target);
        return texture;
    }

    /// <summary>The picture, once a camera has drawn into it; rows run bottom-up, as OpenGL stores them.</summary>
    public Texture2D? GetDrawn(RenderTarget target) =>
        _drawn.Contains(target) && _textures.TryGetValue(target, out var t) ? t.Texture : null;

    /// <summary>Frees targets no enabled camera draws into any more (after a scene change).</summary>
    public void ReleaseUnused(IReadOnlyList<Camera> cameras)
    {
        foreach (var target in _textures.Keys)
            if (!UsedBy(cameras, target)) _unused.Add(target);
        foreach (var target in _unused)
        {
            RL.UnloadRenderTexture(_textures[target]);
            _textures.Remove(target);
            _drawn.Remove(target);
        }
        _unused.Clear();
    }

    private static bool UsedBy(IReadOnlyList<Camera> cameras, RenderTarget target)
    {
        for (int i = 0; i < cameras.Count; i++)
            if (ReferenceEquals(cameras[i].Target, target)) return true;
        return false;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values) RL.UnloadRenderTexture(texture);
        _textures.Clear();
    }
}
