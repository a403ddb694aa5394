/*
 * Turns texts into positioned glyphs and draws them through Raylib. Draw and DrawCentered ask
 * Layout for the arrays cached for their owner; Build refills them only when the text, size or
 * wrap width differs from the last call. Build measures each glyph with Advance, then BreakLines
 * cuts the run into lines. DrawLines only walks the finished arrays, so the shadow and the text
 * share one layout. Measuring and drawing have to use the same font and pixel size, which is why
 * both are stored in the layout.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using Rotorstrike.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>Laying out and drawing text: lines are broken once per change of text, size or width, and glyphs are drawn one by one, so no string is built per frame.</summary>
internal sealed partial class Fonts
{
    /// <summary>Distance between baselines as a multiple of the glyph size.</summary>
    private const float LineHeight = 1.2f;

    /// <summary>
    /// Keys are compared by reference and held weakly, so a layout goes away with its owner and
    /// needs no removal. This holds even for a UIText, whose layout points back at it through
    /// Source.
    /// </summary>
    private readonly ConditionalWeakTable<object, TextLayout> _layouts = new();

    /// <summary>Draws a UI text in its rect; <paramref name="top"/> is the rect's top edge in Raylib's y-down pixels.</summary>
    public void Draw(UIText text, RectF rect, float top, float pixelSize, Color color)
    {
        if (text.Chars.Length == 0 || pixelSize < 1f || color.A == 0) return;
        // With an infinite width no glyph can run past the edge, so only new lines break the text.
        var layout = Layout(text, pixelSize, text.WordWrap ? rect.Width : float.PositiveInfinity);
        float lineStep = pixelSize * LineHeight * text.LineSpacing;
        // The last line adds its glyph size, not a full step: three lines at 20 px and spacing 1
        // take 20 + 2 * 24 = 68 px.
        float blockHeight = pixelSize + (layout.LineCount - 1) * lineStep;
        // Alignment is read as a three by three grid, row by row: value 5 gives column 2 (right)
        // and row 1 (middle).
        int column = (int)text.Alignment % 3;
        int row = (int)text.Alignment / 3;
        float y = row switch
        {
            0 => top,
            1 => top + (rect.Height - blockHeight) * 0.5f,
            _ => top + rect.Height - blockHeight,
        };
        if (text.Shadow)
        {
            // The shadow goes first so the text covers it. Its offset grows with the glyphs, 3 px
            // at 50 px, but stays at least 1 px; its alpha follows the text's, so both fade
            // together.
            float offset = MathF.Max(1f, pixelSize * 0.06f);
            var shadow = new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.6f));
            DrawLines(layout, rect.X + offset, rect.Width, y + offset, lineStep, column, shadow, text.Bold);
        }
        DrawLines(layout, rect.X, rect.Width, y, lineStep, column, color, text.Bold);
    }

    /// <summary>Draws a single-line label centred on a point in Raylib's y-down pixels.</summary>
    public void DrawCentered(object owner, string text, Vector2 center, float pixelSize, Color color)
    {
        if (text.Length == 0 || pixelSize < 1f || color.A == 0) return;
        // An owner has one layout: drawing two different texts with the same owner in turn
        // rebuilds it on each call.
        var layout = Layout(owner, text, pixelSize, float.PositiveInfinity);
        float lineStep = pixelSize * LineHeight;
        float blockHeight = pixelSize + (layout.LineCount - 1) * lineStep;
        // The widest line sets the box around the centre point; column 1 then centres shorter
        // lines inside it.
        float width = 0f;
        for (int i = 0; i < layout.LineCount; i++) width = MathF.Max(width, layout.LineWidths[i]);
        float left = center.X - width * 0.5f, top = center.Y - blockHeight * 0.5f;
        float offset = MathF.Max(1f, pixelSize * 0.06f);
        DrawLines(layout, left + offset, width, top + offset, lineStep, 1, new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.6f)), false);
        DrawLines(layout, left, width, top, lineStep, 1, color, false);
    }

    private void DrawLines(TextLayout layout, float left, float width, float top, float lineStep, int column, Color color, bool bold)
    {
        var font = layout.Font;
        float size = layout.PixelSize;
        // Bold is the same glyph drawn twice, slightly apart. Advances stay as they are, so bold
        // and plain text break and align alike.
        float boldOffset = MathF.Max(1f, size * 0.04f);
        for (int line = 0; line < layout.LineCount; line++)
        {
            float x = column switch
            {
                0 => left,
                1 => left + (width - layout.LineWidths[line]) * 0.5f,
                _ => left + width - layout.LineWidths[line],
            };
            // Only the start of a line snaps to whole pixels. The advances added afterwards keep
            // their fractions, so rounding errors do not pile up along the line.
            x = MathF.Round(x);
            float y = MathF.Round(top + line * lineStep);
            for (int i = layout.LineStarts[line]; i < layout.LineEnds[line]; i++)
            {
                int codepoint = layout.Codepoints[i];
                if (codepoint != ' ')
                {
                    RL.DrawTextCodepoint(font, codepoint, new Vector2(x, y), size, color);
                    if (bold) RL.DrawTextCodepoint(font, codepoint, new Vector2(x + boldOffset, y), size, color);
                }
                x += layout.Advances[i];
            }
        }
    }

    private TextLayout Layout(object owner, string text, float pixelSize, float wrapWidth)
    {
        var layout = LayoutOf(owner);
        // The string is compared by reference, which is cheap but lays out again for a new string
        // with equal characters. A new layout has a null Source, so its first use always builds.
        if (!ReferenceEquals(layout.Source, text) || layout.PixelSize != pixelSize || layout.WrapWidth != wrapWidth)
        {
            layout.Source = text;
            Build(layout, text, pixelSize, wrapWidth);
        }
        return layout;
    }

    /// <summary>A UI text is laid out again only when its characters change (its version), not when a new string says the same.</summary>
    private TextLayout Layout(UIText text, float pixelSize, float wrapWidth)
    {
        var layout = LayoutOf(text);
        // The layout may have been filled for this owner by the string overload, so Source is
        // checked as well as the version.
        if (!ReferenceEquals(layout.Source, text) || layout.Version != text.Version || layout.PixelSize != pixelSize || layout.WrapWidth != wrapWidth)
        {
            layout.Source = text;
            layout.Version = text.Version;
            Build(layout, text.Chars, pixelSize, wrapWidth);
        }
        return layout;
    }

    private TextLayout LayoutOf(object owner)
    {
        if (!_layouts.TryGetValue(owner, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(owner, layout);
        }
        return layout;
    }

    private void Build(TextLayout layout, ReadOnlySpan<char> text, float pixelSize, float wrapWidth)
    {
        layout.PixelSize = pixelSize;
        layout.WrapWidth = wrapWidth;
        // The font has to be chosen before the loop, since Advance measures with it. Resetting the
        // two counts empties the layout but keeps its arrays for reuse.
        layout.Font = For(pixelSize);
        layout.Count = 0;
        layout.LineCount = 0;
        // Runes join surrogate pairs, so a character outside the basic plane takes one entry, not
        // two.
        foreach (var rune in text.EnumerateRunes()) layout.AddCodepoint(rune.Value, Advance(layout.Font, rune, pixelSize));
        BreakLines(layout, wrapWidth);
    }

    /// <summary>Breaks at new lines, and between words where a line would run past the width.</summary>
    private static void BreakLines(TextLayout layout, float wrapWidth)
    {
        int start = 0, lastSpace = -1;
        float width = 0f;
        for (int i = 0; i < layout.Count; i++)
        {
            int c = layout.Codepoints[i];
            if (c == '\n')
            {
                // The new line character belongs to neither line. Two in a row give an empty line,
                // which keeps its height.
                layout.AddLine(start, i);
                start = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }
            float advance = layout.Advances[i];
            // A space never starts a new line; it may hang past the edge and AddLine trims it. The
            // test i > start leaves at least one glyph on each wrapped line, even where the width
            // is too small for it.
            if (c != ' ' && width + advance > wrapWidth && i > start)
            {
                // Breaks at the last space, or inside the word when there is none after the line's
                // first position. With 10 px glyphs and a width of 35, "ab cd" breaks at c (30 +
                // 10 > 35): the first line is 0 to 2 and the next starts at 3.
                int end = lastSpace > start ? lastSpace : i;
                layout.AddLine(start, end);
                start = lastSpace > start ? lastSpace + 1 : i;
                lastSpace = -1;
                width = 0f;
                // Glyphs between the space and i move down to the new line, so their width is
                // counted again there.
                for (int j = start; j < i; j++) width += layout.Advances[j];
            }
            if (c == ' ') lastSpace = i;
            width += advance;
        }
        // The rest becomes the last line, even when empty, so a built layout has at least one
        // line.
        layout.AddLine(start, layout.Count);
    }

    private float Advance(Font font, Rune rune, float pixelSize)
    {
        // A new line gets an entry so BreakLines can find it, but no width.
        if (rune.Value == '\n') return 0f;
        int index = RL.GetGlyphIndex(font, rune.Value);
        // Glyph metrics are in pixels of the atlas size: an advance of 30 in a 48 px atlas becomes
        // 15 at 24 px.
        float scale = pixelSize / font.BaseSize;
        unsafe
        {
            var glyph = font.Glyphs[index];
            // A glyph without an advance of its own falls back to the width of its atlas
            // rectangle.
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
            return advance * scale + Spacing(pixelSize);
        }
    }

    /// <summary>The glyphs of one text and where its lines start and end, kept until the text, size or width changes.</summary>
    private sealed class TextLayout
    {
        public object? Source;
        public int Version;
        public float PixelSize;
        public float WrapWidth;
        public Font Font;
        /// <summary>
        /// Codepoints and Advances run in parallel and only the first Count entries are valid; the
        /// three line arrays do the same with LineCount.
        /// </summary>
        public int[] Codepoints = new int[16];
        public float[] Advances = new float[16];
        public int Count;
        public int[] LineStarts = new int[2];
        /// <summary>
        /// Ends are exclusive indices into Codepoints.
        /// </summary>
        public int[] LineEnds = new int[2];
        public float[] LineWidths = new float[2];
        public int LineCount;

        public void AddCodepoint(int codepoint, float advance)
        {
            if (Count == Codepoints.Length)
            {
                Array.Resize(ref Codepoints, Count * 2);
                Array.Resize(ref Advances, Count * 2);
            }
            Codepoints[Count] = codepoint;
            Advances[Count] = advance;
            Count++;
        }

        /// <summary>Adds a line without its trailing spaces, which should not shift centred or right-aligned text.</summary>
        public void AddLine(int start, int end)
        {
            while (end > start && Codepoints[end - 1] == ' ') end--;
            if (LineCount == LineStarts.Length)
            {
                Array.Resize(ref LineStarts, LineCount * 2);
                Array.Resize(ref LineEnds, LineCount * 2);
                Array.Resize(ref LineWidths, LineCount * 2);
            }
            float width = 0f;
            // Summed after trimming: "ab " with 10 px glyphs is 20 px wide, not 30.
            for (int i = start; i < end; i++) width += Advances[i];
            LineStarts[LineCount] = start;
            LineEnds[LineCount] = end;
            LineWidths[LineCount] = width;
            LineCount++;
        }
    }
}
