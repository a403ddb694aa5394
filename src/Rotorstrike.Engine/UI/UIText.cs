namespace Rotorstrike.Engine.UI;

/// <summary>Text inside its rect. Not a pointer target by default, so labels over the view do not swallow aiming touches.</summary>
public sealed class UIText : UIGraphic
{
    public UIText() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Glyph height in reference pixels; the canvas scales it to the window.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Breaks lines between words to fit the rect's width; explicit line breaks always count.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Thickens the glyphs.</summary>
    public bool Bold { get; set; }

    /// <summary>Draws a dark copy slightly below and right, so text reads over a bright view.</summary>
    public bool Shadow { get; set; }
}
