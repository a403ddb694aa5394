using Rotorstrike.Engine.Graphics;
using Rotorstrike.Game.Art;

namespace Rotorstrike.Game.Frontend.Style;

/// <summary>
/// The look every front-end screen shares: its colours, type sizes and the tints of a button's
/// normal, hover, pressed and disabled looks. Sizes are reference pixels of the 1280x720 canvas,
/// which scales them with the window, so they read the same at 1280x720 and 1920x1080.
/// </summary>
public static class ScreenStyle
{
    // Type sizes
    public const float TitleSize = 64f;
    public const float HeadingSize = 40f;
    public const float BodySize = 28f;
    public const float SmallSize = 22f;
    public const float CounterSize = 30f;

    // Text colours
    public static readonly Color32 Text = Palette.HudText;
    public static readonly Color32 TextDim = new(168, 178, 186);
    public static readonly Color32 Accent = Palette.Accent;
    public static readonly Color32 Gold = Palette.Gold;
    public static readonly Color32 Good = Palette.HealthGreen;
    public static readonly Color32 Warning = Palette.HealthRed;
    public static readonly Color32 EnergyBlue = new(96, 210, 255);

    /// <summary>The clear colour behind screens drawn without a world.</summary>
    public static readonly Color32 Night = new(14, 18, 24);

    // Button looks, laid over the face: a face is drawn a little bright so the normal look can be dimmed and hover brighten it.
    public static readonly Color32 ButtonNormal = new(232, 232, 232);
    public static readonly Color32 ButtonHover = Color32.White;
    public static readonly Color32 ButtonPressed = new(176, 170, 160);
    public static readonly Color32 ButtonDisabled = new(120, 120, 120, 200);

    // Standard sizes
    public const float ButtonHeight = 78f;
    public const float RoundButtonSize = 84f;
    public const float HeaderHeight = 96f;
    public const float Margin = 28f;
}
