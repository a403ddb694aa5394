namespace Rotorstrike.Engine.Graphics;

/// <summary>RGBA pixels drawn in code (sprites, icons, the scope reticle); row 0 is the top row.</summary>
public sealed class Texture
{
    private readonly Lock _painting = new();
    private Func<Color32[]>? _paint;
    private Color32[]? _pixels;

    public Texture(string name, int width, int height)
        : this(name, width, height, new Color32[width * height])
    {
    }

    /// <summary>A texture of pixels already made, row 0 the top row; the array is the texture's from now on.</summary>
    public Texture(string name, int width, int height, Color32[] pixels)
    {
        if (pixels.Length != width * height)
            throw new ArgumentException($"texture '{name}' has {pixels.Length} pixels, not {width} x {height}");
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    /// <summary>
    /// A texture painted the first time its pixels are needed (usually its first draw), so art for
    /// screens that are never shown costs neither the time to paint it nor the memory to keep it.
    /// Safe to ask for from several threads: it is painted once.
    /// </summary>
    public Texture(string name, int width, int height, Func<Color32[]> paint)
    {
        Name = name;
        Width = width;
        Height = height;
        _paint = paint;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, painted now if they were not yet.</summary>
    public Color32[] Pixels => Volatile.Read(ref _pixels) ?? Paint();

    public bool IsPainted => Volatile.Read(ref _pixels) != null;

    public int Version { get; private set; }

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void MarkChanged() => Version++;

    private Color32[] Paint()
    {
        lock (_painting)
        {
            if (_pixels != null) return _pixels;
            var pixels = _paint!();
            if (pixels.Length != Width * Height)
                throw new InvalidOperationException($"texture '{Name}' was painted with {pixels.Length} pixels, not {Width} x {Height}");
            _paint = null;
            Volatile.Write(ref _pixels, pixels);
            return pixels;
        }
    }
}
