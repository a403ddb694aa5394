using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// The UI's TrueType face, found through fontconfig and rasterised at a few sizes so both small
/// labels and big titles stay crisp; Raylib's own font when the system has none.
/// </summary>
internal sealed partial class Fonts
{
    private const string Face = "DejaVu Sans:bold";
    private static readonly int[] AtlasSizes = { 24, 48, 96 };

    private readonly Font[] _atlases;
    private readonly bool _loaded;

    public Fonts()
    {
        var file = FindFontFile();
        if (file != null)
        {
            var codepoints = Codepoints();
            _atlases = new Font[AtlasSizes.Length];
            _loaded = true;
            for (int i = 0; i < AtlasSizes.Length && _loaded; i++)
            {
                var font = RL.LoadFontEx(file, AtlasSizes[i], codepoints, codepoints.Length);
                if (font.Texture.Id == 0 || font.GlyphCount == 0) _loaded = false;
                else RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                _atlases[i] = font;
            }
            if (_loaded) return;
            foreach (var font in _atlases) if (font.Texture.Id != 0) RL.UnloadFont(font);
        }
        _atlases = new[] { RL.GetFontDefault() };
        _loaded = false;
    }

    /// <summary>The atlas whose size is nearest above the pixel size, so glyphs shrink rather than blur.</summary>
    public Font For(float pixelSize)
    {
        for (int i = 0; i < _atlases.Length; i++)
            if (_atlases[i].BaseSize >= pixelSize * 0.85f) return _atlases[i];
        return _atlases[^1];
    }

    /// <summary>Raylib's own font is drawn with a little letter spacing, as Raylib itself does.</summary>
    private float Spacing(float pixelSize) => _loaded ? 0f : pixelSize / 10f;

    public void Unload()
    {
        if (!_loaded) return;
        foreach (var font in _atlases) RL.UnloadFont(font);
    }

    private static string? FindFontFile()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", Face })
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(info);
            if (process == null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Printable ASCII and Latin-1 (accented letters) plus the typographic marks the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026, 0x2022, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713 });
        return list.ToArray();
    }
}
