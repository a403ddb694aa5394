/*
 * Gathers the pieces of an interpolated string in one char array per thread, which later texts
 * reuse. The constructor takes the array, the append calls add pieces in order at `_length`, and
 * `Finish` hands the written part to the target. Because the array is shared, one text must be
 * finished before the next begins on that thread.
 */
using System.Runtime.CompilerServices;

namespace Rotorstrike.Engine.UI;

/// <summary>
/// Writes an interpolated text for <see cref="UIText.Compose"/> into a buffer the engine keeps, so
/// numbers are formatted without making strings. Numbers use the invariant culture, as the HUD does.
/// </summary>
[InterpolatedStringHandler]
public ref struct TextComposer
{
    [ThreadStatic] private static char[]? s_scratch;

    private readonly UIText _target;
    private char[] _buffer;
    private int _length;

    public TextComposer(int literalLength, int formattedCount, UIText target)
    {
        _target = target;
        _buffer = s_scratch ??= new char[256];
        _length = 0;
        // Only a first estimate: 20 literal characters and 3 values ask for 53, which fits in 256;
        // longer values grow the buffer later.
        Ensure(literalLength + formattedCount * 11);
    }

    public void AppendLiteral(string text) => AppendFormatted(text.AsSpan());

    public void AppendFormatted(string? text) => AppendFormatted((text ?? "").AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> text)
    {
        Ensure(_length + text.Length);
        text.CopyTo(_buffer.AsSpan(_length));
        _length += text.Length;
    }

    public void AppendFormatted<T>(T value) where T : ISpanFormattable => AppendFormatted(value, null);

    public void AppendFormatted<T>(T value, string? format) where T : ISpanFormattable
    {
        int written;
        // TryFormat returns false when the remaining space is too short, so the buffer doubles and
        // the value is retried at the same position.
        while (!value.TryFormat(_buffer.AsSpan(_length), out written, format, System.Globalization.CultureInfo.InvariantCulture))
            Ensure(_buffer.Length * 2);
        _length += written;
    }

    /// <summary>
    /// The span views the shared array, so its characters last only until the next text overwrites
    /// them.
    /// </summary>
    internal readonly void Finish() => _target.EndCompose(_buffer.AsSpan(0, _length));

    private void Ensure(int capacity)
    {
        if (capacity <= _buffer.Length) return;
        var larger = new char[Math.Max(capacity, _buffer.Length * 2)];
        _buffer.AsSpan(0, _length).CopyTo(larger);
        _buffer = larger;
        // Keeps the larger array for later texts, so growth is not repeated.
        s_scratch = larger;
    }
}
