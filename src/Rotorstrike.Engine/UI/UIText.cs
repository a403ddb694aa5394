using System.Runtime.CompilerServices;

namespace Rotorstrike.Engine.UI;

/// <summary>Text inside its rect. Not a pointer target by default, so labels over the view do not swallow aiming touches.</summary>
public sealed class UIText : UIGraphic
{
    private string _text = "";
    // A composed text lives in this buffer; a string of it is made only when someone reads Text.
    private char[] _chars = new char[16];
    private int _length;
    private bool _composed;
    private string? _composedText;

    public UIText() => RaycastTarget = false;

    public string Text
    {
        get => _composed ? _composedText ??= new string(_chars, 0, _length) : _text;
        set
        {
            value ??= "";
            bool same = value.AsSpan().SequenceEqual(Chars);
            _text = value;
            _composed = false;
            _composedText = null;
            if (!same) Version++;
        }
    }

    /// <summary>The characters shown, without making a string of a composed text.</summary>
    public ReadOnlySpan<char> Chars => _composed ? _chars.AsSpan(0, _length) : _text.AsSpan();

    /// <summary>Changes whenever the characters shown change, so a renderer lays the text out again only then.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Shows an interpolated text, such as <c>label.Compose($"{shown}/{total}")</c>, written straight into
    /// the label's own buffer: counters and clocks that change every shot or second make no garbage.
    /// </summary>
    public void Compose([InterpolatedStringHandlerArgument("")] ref TextComposer composer) => composer.Finish();

    /// <summary>Takes the composed characters as the new text; the same characters again change nothing.</summary>
    internal void EndCompose(ReadOnlySpan<char> written)
    {
        if (written.SequenceEqual(Chars)) return;
        if (_chars.Length < written.Length) _chars = new char[Math.Max(written.Length, _chars.Length * 2)];
        written.CopyTo(_chars);
        _length = written.Length;
        _composed = true;
        _composedText = null;
        Version++;
    }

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
