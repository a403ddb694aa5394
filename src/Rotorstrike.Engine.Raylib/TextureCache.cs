/*
 * Get uploads or refreshes a texture on demand and returns its GPU handle, which stays owned here
 * until Unload frees them all.
 */
using Raylib_cs;
using Rotorstrike.Engine.Graphics;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>GPU copies of the engine's textures: uploaded on first use, refreshed when a texture's version changes.</summary>
internal sealed unsafe class TextureCache
{
    private readonly Dictionary<Texture, (Texture2D Gpu, int Version)> _uploaded = new();

    public Texture2D Get(Texture texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                // Overwrites the same GPU texture, so handles already given out stay valid; the
                // pixels must still fill the size first uploaded.
                fixed (Color32* pixels = texture.Pixels) RL.UpdateTexture(entry.Gpu, pixels);
                // Without storing the new version, every later Get would upload again.
                _uploaded[texture] = (entry.Gpu, texture.Version);
            }
            return entry.Gpu;
        }
        Texture2D gpu;
        fixed (Color32* pixels = texture.Pixels)
        {
            // The image only borrows the pinned pixels, so it must be used before the fixed block
            // ends.
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
        _uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Unload()
    {
        foreach (var entry in _uploaded.Values) RL.UnloadTexture(entry.Gpu);
        // Forgets the freed handles, so a later Get uploads afresh.
        _uploaded.Clear();
    }
}
