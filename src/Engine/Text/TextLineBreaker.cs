using System.Text;

namespace Engine.Text;

/// <summary>
/// Walks a string line by line: lines end at '\n' and, when a wrap width is given, at the last space
/// that keeps the line within it. A word is never split: one wider than the line stands on a line of
/// its own and overflows it (a label shrinks its text so that it fits). Spaces at a wrap point are
/// dropped, '\r' is ignored, and a line's width excludes its trailing spaces.
/// </summary>
internal ref struct TextLineBreaker
{
    private const float WidthTolerance = 1e-3f;

    private readonly FontAsset _font;
    private readonly ReadOnlySpan<char> _text;
    private readonly float _scale;
    private readonly float _wrapWidth;
    private int _start;
    private bool _finished;

    /// <param name="wrapWidth">Widest a line may be, or <see cref="float.PositiveInfinity"/> to break only at '\n'.</param>
    public TextLineBreaker(FontAsset font, ReadOnlySpan<char> text, float scale, float wrapWidth)
    {
        _font = font;
        _text = text;
        _scale = scale;
        _wrapWidth = wrapWidth;
        _finished = text.IsEmpty;
    }

    public TextLine Current { get; private set; }

    public bool MoveNext()
    {
        if (_finished)
            return false;
        Current = Break(_start);
        _finished = Current.End == _text.Length;
        _start = Current.Next;
        return true;
    }

    /// <summary>Reads the code point at an index, decoding surrogate pairs; a lone surrogate reads as U+FFFD.</summary>
    public static int ReadCodePoint(ReadOnlySpan<char> text, int index, out int length)
    {
        Rune.DecodeFromUtf16(text[index..], out var rune, out length);
        return rune.Value;
    }

    /// <summary>How far the pen moves for a glyph, including its kerning with the glyph before it on the line.</summary>
    public static float Advance(FontAsset font, bool hasPrevious, in FontGlyph previous, in FontGlyph glyph, float scale) =>
        ((hasPrevious ? font.GetKerning(previous, glyph) : 0f) + glyph.Advance) * scale;

    private readonly int SkipSpaces(int index)
    {
        while (index < _text.Length && _text[index] == ' ')
            index++;
        return index;
    }

    private readonly TextLine Break(int start)
    {
        var pen = 0f;
        var width = 0f;
        var hasContent = false;
        var breakAt = -1;
        var widthAtBreak = 0f;
        var hasPrevious = false;
        var previous = default(FontGlyph);
        var overflowing = false;
        var i = start;
        while (i < _text.Length)
        {
            var c = _text[i];
            if (c == '\n')
                return new TextLine(start, i, i + 1, width);
            if (c == '\r')
            {
                i++;
                continue;
            }
            var glyph = _font.GetGlyph(ReadCodePoint(_text, i, out var length));
            var next = pen + Advance(_font, hasPrevious, previous, glyph, _scale);
            if (c == ' ')
            {
                if (overflowing)
                    return new TextLine(start, i, SkipSpaces(i), width);
                if (hasContent)
                {
                    breakAt = i;
                    widthAtBreak = width;
                }
            }
            else
            {
                if (hasContent && !overflowing && next > _wrapWidth + WidthTolerance)
                {
                    if (breakAt >= 0)
                        return new TextLine(start, breakAt, breakAt + 1, widthAtBreak);
                    overflowing = true;
                }
                width = next;
                hasContent = true;
            }
            pen = next;
            previous = glyph;
            hasPrevious = true;
            i += length;
        }
        return new TextLine(start, _text.Length, _text.Length, width);
    }
}
