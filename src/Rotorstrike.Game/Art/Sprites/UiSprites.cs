using System.Collections.Concurrent;
using System.Numerics;
using Rotorstrike.Engine.Graphics;

namespace Rotorstrike.Game.Art.Sprites;

/// <summary>The tones a screen button comes in; each has its own gradient, the look is otherwise the same.</summary>
public enum ButtonTone
{
    Primary,
    Secondary,
    Danger,
    Success,
}

/// <summary>
/// The art of the front-end screens: panels, buttons, round icon buttons, bars and small icons,
/// drawn once per size (at one and a half times the reference size, so they stay sharp in a
/// 1080p window) and shared after that. Thread-safe.
/// </summary>
public static class UiSprites
{
    /// <summary>Pixels drawn per reference pixel.</summary>
    public const float Detail = 1.5f;

    private static readonly ConcurrentDictionary<(string, int, int, int), Texture> Made = new();

    public static Texture Panel(int width, int height) => Get("Panel", width, height, 0, UiShapes.Panel);

    public static Texture Button(int width, int height, ButtonTone tone) => Get("Button", width, height, (int)tone, c => UiShapes.Button(c, tone));

    /// <summary>A round button face with an icon on it.</summary>
    public static Texture RoundButton(int size, ButtonTone tone, UiIcon icon) =>
        Get("Round", size, size, (int)tone * 100 + (int)icon, c => UiShapes.RoundButton(c, tone, icon));

    /// <summary>The icon alone, in its own colours with a soft shadow.</summary>
    public static Texture Icon(UiIcon icon, int size) => Get("Icon", size, size, (int)icon, c => UiShapes.IconOnly(c, icon));

    /// <summary>A dark rounded trough for bars; the fill sits inside it by <see cref="BarInset"/> reference pixels.</summary>
    public static Texture BarFrame(int width, int height) => Get("BarFrame", width, height, 0, UiShapes.BarFrame);

    /// <summary>White with a top highlight, for tinting; filled horizontally.</summary>
    public static Texture BarFill(int width, int height) => Get("BarFill", width, height, 0, UiShapes.BarFill);

    /// <summary>A dark pill behind counters (coins, energy) and small labels.</summary>
    public static Texture Pill(int width, int height) => Get("Pill", width, height, 0, UiShapes.Pill);

    /// <summary>A plain white rounded rectangle with the level cards' corners, for tinting.</summary>
    public static Texture Rounded(int width, int height) => Get("Rounded", width, height, 0,
        c => c.FillRoundedRect(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(c.Width, c.Height), 14f * Detail, Color32.White));

    /// <summary>The full-screen backdrop of screens without a world behind them.</summary>
    public static Texture Backdrop => Get("Backdrop", 320, 180, 0, UiShapes.Backdrop);

    /// <summary>The handle of a slider: a raised accent disc.</summary>
    public static Texture Knob(int size) => Get("Knob", size, size, 0, UiShapes.Knob);

    /// <summary>A small picture of a mission's world (city, port, jungle, sea, subway, train) for its level card.</summary>
    public static Texture Theme(string theme, int width, int height) =>
        Get("Theme" + theme, width, height, 0, c => ThemeArt.Draw(c, theme));

    /// <summary>The emblem of the title art: a rotor disc behind a sight.</summary>
    public static Texture Emblem(int size) => Get("Emblem", size, size, 0, UiShapes.Emblem);

    public const int BarInset = 5;

    // Painted when first drawn: the many pages built with a run (adverts, pop-ups) are mostly never shown.
    private static Texture Get(string kind, int width, int height, int variant, Action<SpriteCanvas> draw) =>
        Made.GetOrAdd((kind, width, height, variant), _ => SpriteCanvas.Later(kind + width + "x" + height + "v" + variant,
            Math.Max(2, (int)MathF.Round(width * Detail)), Math.Max(2, (int)MathF.Round(height * Detail)), UiShapes.PanelBottom, draw));
}
