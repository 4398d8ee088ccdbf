using System.Numerics;

namespace Engine.Text;

/// <summary>
/// Lays strings out into glyph quads and measures them. Layout space has its origin at the top-left
/// of the layout rectangle, x growing right and y growing downward; a backend converts to its own.
/// Text that does not fit the rectangle's height overflows it: downward for upper anchors, upward
/// for lower anchors and both ways for middle anchors. Nothing allocates once the quad list has grown
/// to its working size, so a label can be laid out every frame.
/// </summary>
public static class TextLayouter
{
    private const int FitIterations = 32;
    private const float FitPrecision = 0.01f;
    private const float FitTolerance = 1e-3f;

    /// <summary>Appends the quads of the visible glyphs of <paramref name="text"/> to <paramref name="quads"/>.</summary>
    public static TextLayoutResult Layout(FontAsset font, ReadOnlySpan<char> text, in TextLayoutSettings settings, List<GlyphQuad> quads)
    {
        ArgumentNullException.ThrowIfNull(quads);
        var block = Arrange(font, text, settings);
        var scale = Scale(font, settings.FontSize);
        var lineAdvance = LineAdvance(font, settings, scale);
        var lines = new TextLineBreaker(font, text, scale, WrapWidth(settings));
        var lineIndex = 0;
        while (lines.MoveNext())
        {
            var line = lines.Current;
            var x = AlignX(settings.Anchor, settings.Size.X, line.Width);
            var baseline = block.Position.Y + font.Ascent * scale + lineIndex * lineAdvance;
            EmitLine(font, text, line, scale, new Vector2(x, baseline), quads);
            lineIndex++;
        }
        return block;
    }

    /// <summary>Size of the block <see cref="Layout"/> would produce.</summary>
    public static Vector2 Measure(FontAsset font, ReadOnlySpan<char> text, in TextLayoutSettings settings) =>
        Arrange(font, text, settings).Size;

    /// <summary>Size of the text on unwrapped lines (breaking only at '\n') with normal line spacing.</summary>
    public static Vector2 MeasureString(FontAsset font, ReadOnlySpan<char> text, float fontSize) =>
        Measure(font, text, new TextLayoutSettings(fontSize, Vector2.Zero));

    /// <summary>Width the text needs to stay on its lines without wrapping: the widest '\n'-separated line.</summary>
    public static float GetPreferredWidth(FontAsset font, ReadOnlySpan<char> text, float fontSize) =>
        MeasureString(font, text, fontSize).X;

    /// <summary>
    /// The font size, at most <paramref name="fontSize"/>, at which the widest word of the text fits
    /// the width: wrapping never splits a word, so a word too long for its line shrinks the text instead.
    /// </summary>
    public static float FitWidestWord(FontAsset font, ReadOnlySpan<char> text, float fontSize, float width)
    {
        var widest = WidestWord(font, text, Scale(font, fontSize));
        return widest > width + FitTolerance && width > 0f ? fontSize * width / widest : fontSize;
    }

    /// <summary>
    /// The largest font size in [<paramref name="minSize"/>, <paramref name="maxSize"/>] at which the text,
    /// laid out with <paramref name="settings"/>, fits their rectangle; <paramref name="minSize"/> when none does.
    /// The font size of <paramref name="settings"/> is ignored.
    /// </summary>
    public static float FitFontSize(FontAsset font, ReadOnlySpan<char> text, in TextLayoutSettings settings, float minSize, float maxSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(minSize);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSize, minSize);
        if (Fits(font, text, settings, maxSize))
            return maxSize;
        var low = minSize;
        var high = maxSize;
        for (var i = 0; i < FitIterations && high - low > FitPrecision; i++)
        {
            var middle = (low + high) * 0.5f;
            if (Fits(font, text, settings, middle))
                low = middle;
            else
                high = middle;
        }
        return low;
    }

    private static bool Fits(FontAsset font, ReadOnlySpan<char> text, in TextLayoutSettings settings, float fontSize)
    {
        var size = Measure(font, text, settings with { FontSize = fontSize });
        return size.X <= settings.Size.X + FitTolerance && size.Y <= settings.Size.Y + FitTolerance;
    }

    private static float WidestWord(FontAsset font, ReadOnlySpan<char> text, float scale)
    {
        var widest = 0f;
        var pen = 0f;
        var hasPrevious = false;
        var previous = default(FontGlyph);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c is ' ' or '\n' or '\r')
            {
                pen = 0f;
                hasPrevious = false;
                i++;
                continue;
            }
            var glyph = font.GetGlyph(TextLineBreaker.ReadCodePoint(text, i, out var length));
            pen += TextLineBreaker.Advance(font, hasPrevious, previous, glyph, scale);
            widest = MathF.Max(widest, pen);
            previous = glyph;
            hasPrevious = true;
            i += length;
        }
        return widest;
    }

    private static TextLayoutResult Arrange(FontAsset font, ReadOnlySpan<char> text, in TextLayoutSettings settings)
    {
        ArgumentNullException.ThrowIfNull(font);
        var scale = Scale(font, settings.FontSize);
        var lines = new TextLineBreaker(font, text, scale, WrapWidth(settings));
        var lineCount = 0;
        var width = 0f;
        while (lines.MoveNext())
        {
            width = MathF.Max(width, lines.Current.Width);
            lineCount++;
        }
        var height = lineCount == 0
            ? 0f
            : (lineCount - 1) * LineAdvance(font, settings, scale) + (font.Ascent + font.Descent) * scale;
        var position = new Vector2(AlignX(settings.Anchor, settings.Size.X, width), AlignY(settings.Anchor, settings.Size.Y, height));
        return new TextLayoutResult(position, new Vector2(width, height), lineCount);
    }

    private static void EmitLine(FontAsset font, ReadOnlySpan<char> text, TextLine line, float scale, Vector2 origin, List<GlyphQuad> quads)
    {
        var pen = 0f;
        var hasPrevious = false;
        var previous = default(FontGlyph);
        var i = line.Start;
        while (i < line.End)
        {
            if (text[i] == '\r')
            {
                i++;
                continue;
            }
            var glyph = font.GetGlyph(TextLineBreaker.ReadCodePoint(text, i, out var length));
            if (!glyph.IsBlank)
            {
                var kerning = hasPrevious ? font.GetKerning(previous, glyph) * scale : 0f;
                var position = new Vector2(origin.X + pen + kerning + glyph.OffsetX * scale, origin.Y + glyph.OffsetY * scale);
                quads.Add(new GlyphQuad(position, new Vector2(glyph.Width, glyph.Height) * scale, glyph.UvMin, glyph.UvMax, i));
            }
            pen += TextLineBreaker.Advance(font, hasPrevious, previous, glyph, scale);
            previous = glyph;
            hasPrevious = true;
            i += length;
        }
    }

    private static float Scale(FontAsset font, float fontSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fontSize);
        return fontSize / font.PixelSize;
    }

    private static float WrapWidth(in TextLayoutSettings settings) =>
        settings.WordWrap ? settings.Size.X : float.PositiveInfinity;

    private static float LineAdvance(FontAsset font, in TextLayoutSettings settings, float scale) =>
        font.LineHeight * scale * settings.LineSpacing;

    private static float AlignX(TextAnchor anchor, float width, float lineWidth) => anchor switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => (width - lineWidth) * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => width - lineWidth,
        _ => 0f,
    };

    private static float AlignY(TextAnchor anchor, float height, float blockHeight) => anchor switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => (height - blockHeight) * 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => height - blockHeight,
        _ => 0f,
    };
}
