/*
 * Lays strings out with TextLayouter in one real font and checks where lines break, which
 * characters get quads and how words too wide for the line are treated. Expected values are not
 * pixel constants: they come from the font's own metrics or from laying out a simpler string, so
 * they follow the font. Most tests fill a quad list through Layout, then compare the quads, the
 * line count or the block size. AssertClose absorbs float rounding in the positions.
 */
using System.Numerics;
using Engine.Text;

namespace Engine.Tests.Text;

public class TextLineBreakingTests
{
    private const float FontSize = 32f;
    private static FontAsset Font => TestFonts.DejaVuSans;
    /// <summary>
    /// Font metrics are in pixels at Font.PixelSize, so FontSize / PixelSize scales them to the
    /// tested size. The result is added to Y for each line, as Y grows downwards in the layout.
    /// </summary>
    private static float LineAdvance => Font.LineHeight * FontSize / Font.PixelSize;

    /// <summary>
    /// Wraps <paramref name="text"/> at the width of <paramref name="widthOf"/> and expects the lines
    /// separated by '|': each laid out exactly as that line would be on its own, one line lower per line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc ddd", "aaa bbb", "aaa bbb|ccc ddd")]
    [InlineData("aaa bbb ccc ddd", "aaa bbb cc", "aaa bbb|ccc ddd")]
    [InlineData("aaa aaa aaa", "aaa", "aaa|aaa|aaa")]
    [InlineData("aaa    bbb", "aaa aa", "aaa|bbb")]
    [InlineData("abcdeabcde", "abcde", "abcdeabcde")]
    [InlineData("ab abcdeabcdeab  c d", "abcde", "ab|abcdeabcdeab|c d")]
    [InlineData("Разблокировать Карабин", "Разблокир", "Разблокировать|Карабин")]
    [InlineData("Съешь же ещё этих мягких французских булок", "французских", "Съешь же|ещё этих|мягких|французских|булок")]
    [InlineData("one\ntwo three", "two three", "one|two three")]
    [InlineData("one\r\ntwo", "one two", "one|two")]
    [InlineData("a\n\nb\n", "a", "a||b|")]
    public void WrapsAtSpacesWithinTheWidth(string text, string widthOf, string expectedLines)
    {
        // The wrap width is measured from a sample string, so each case reads as "as wide as this
        // text". In the second case "aaa bbb cc" leaves room for two letters of the third word,
        // which must still move down whole.
        var settings = new TextLayoutSettings(FontSize, new Vector2(TextLayouter.GetPreferredWidth(Font, widthOf, FontSize), 1000f),
            WordWrap: true);
        var quads = new List<GlyphQuad>();
        var result = TextLayouter.Layout(Font, text, settings, quads);

        // An empty entry stands for an empty line. "a||b|" splits into "a", "", "b" and "", so the
        // text "a\n\nb\n" must give four lines, the last one made by the trailing newline.
        var lines = expectedLines.Split('|');
        Assert.Equal(lines.Length, result.LineCount);
        var expected = new List<(char Character, Vector2 Position)>();
        var lineQuads = new List<GlyphQuad>();
        // Builds the expected quads by laying out line k alone, without wrapping, and moving it
        // down by k line advances. Any space left at the start of a wrapped line would shift its X
        // and fail the comparison.
        for (var k = 0; k < lines.Length; k++)
        {
            lineQuads.Clear();
            TextLayouter.Layout(Font, lines[k], new TextLayoutSettings(FontSize, Vector2.Zero), lineQuads);
            // TextIndex counts within the single line here but within the whole text in the
            // wrapped result, so characters are compared instead of indices. The first 'c' of "ccc
            // ddd" has index 0 alone and 8 in the full text.
            foreach (var quad in lineQuads)
                expected.Add((lines[k][quad.TextIndex], quad.Position + new Vector2(0f, k * LineAdvance)));
        }
        Assert.Equal(expected.Count, quads.Count);
        for (var i = 0; i < quads.Count; i++)
        {
            Assert.Equal(expected[i].Character, text[quads[i].TextIndex]);
            AssertClose(expected[i].Position, quads[i].Position);
        }
    }

    [Fact]
    public void WrappedLinesStayWithinTheWidth()
    {
        const string text = "Съешь же ещё этих мягких французских булок, да выпей чаю. The quick brown fox jumps over the lazy dog.";
        var settings = new TextLayoutSettings(FontSize, new Vector2(300f, 50f), WordWrap: true);

        // The rectangle is only 50 high, far less than five lines at size 32, so the line count
        // also shows that height does not cut lines off.
        var result = TextLayouter.Layout(Font, text, settings, []);

        Assert.True(result.LineCount >= 5, $"{result.LineCount} lines");
        // The upper bound is the wrap width. The lower one catches breaking too early, which would
        // leave even the widest line well short of 300.
        Assert.InRange(result.Size.X, 250f, 300f);
    }

    [Fact]
    public void WithoutWrappingALongLineOverflowsTheWidth()
    {
        // WordWrap is left at its default, so the width of 50 must not cause a break.
        var result = TextLayouter.Layout(Font, "aaa bbb ccc ddd", new TextLayoutSettings(FontSize, new Vector2(50f, 50f)), []);

        Assert.Equal(1, result.LineCount);
        Assert.True(result.Size.X > 50f);
    }

    [Theory]
    [InlineData("Карабин", "Кара", 1)]
    [InlineData("Новое оружие Карабин", "Новое", 3)]
    [InlineData("WWW", "W", 1)]
    public void AWordWiderThanTheLineIsNeverSplitAndShrinkingToItsWidthFitsIt(string text, string widthOf, int lines)
    {
        // The sample is narrower than the widest word, so that word cannot fit at the full font
        // size.
        var width = TextLayouter.GetPreferredWidth(Font, widthOf, FontSize);
        var wrapped = TextLayouter.Layout(Font, text, new TextLayoutSettings(FontSize, new Vector2(width, 500f), WordWrap: true), []);
        var shrunk = TextLayouter.FitWidestWord(Font, text, FontSize, width);
        var refitted = TextLayouter.Measure(Font, text, new TextLayoutSettings(shrunk, new Vector2(width, 500f), WordWrap: true));

        Assert.Equal(lines, wrapped.LineCount);
        Assert.True(wrapped.Size.X > width, $"{wrapped.Size.X} within {width}");
        // The upper bound proves that the size really shrank, and the lower one that it did not
        // collapse. "WWW" in the width of "W" needs about a third of 32, well inside 6.4 to 31.68.
        Assert.InRange(shrunk, FontSize * 0.2f, FontSize * 0.99f);
        // At the shrunk size the widest word must nearly fill the width, so a result that is much
        // too small fails as well as one that overflows.
        Assert.InRange(refitted.X, width * 0.95f, width + 0.01f);
        // Every word has its own line, so the block is as wide as the widest word. With one unit
        // to spare, the size must come back unchanged.
        Assert.Equal(FontSize, TextLayouter.FitWidestWord(Font, text, FontSize, wrapped.Size.X + 1f));
    }

    [Fact]
    public void EmptyTextHasNoLinesAndNoSize()
    {
        var quads = new List<GlyphQuad>();
        // Empty text gives zero lines, unlike an empty line between or after newlines, which is
        // counted.
        var result = TextLayouter.Layout(Font, "", new TextLayoutSettings(FontSize, new Vector2(100f, 100f)), quads);

        Assert.Empty(quads);
        Assert.Equal(0, result.LineCount);
        Assert.Equal(Vector2.Zero, result.Size);
    }

    [Fact]
    public void SpacesDrawNothingButAdvanceThePen()
    {
        var quads = new List<GlyphQuad>();
        TextLayouter.Layout(Font, "a  b", new TextLayoutSettings(FontSize, Vector2.Zero), quads);

        // The two spaces at indices 1 and 2 produce no quads, so the indices jump from 0 to 3.
        Assert.Equal([0, 3], quads.Select(q => q.TextIndex));
        var scale = FontSize / Font.PixelSize;
        var expectedGap = (Font.GetGlyph('a').Advance + 2 * Font.GetGlyph(' ').Advance) * scale;
        // A quad starts at the pen position plus its glyph's OffsetX. Taking away the difference
        // between the two offsets leaves the pen movement alone: one 'a' and two spaces.
        Assert.Equal(expectedGap, quads[1].Position.X - quads[0].Position.X
            - (Font.GetGlyph('b').OffsetX - Font.GetGlyph('a').OffsetX) * scale, 2);
    }

    /// <summary>
    /// The emoji is a surrogate pair filling indices 1 and 2. It must give one quad at index 1,
    /// which puts 'b' at index 3.
    /// </summary>
    [Theory]
    [InlineData("a中b", new[] { 0, 1, 2 })]
    [InlineData("a\U0001F600b", new[] { 0, 1, 3 })]
    [InlineData("€", new[] { 0 })]
    public void UnbakedCharactersAreDrawnAsQuestionMarks(string text, int[] expectedIndices)
    {
        var quads = new List<GlyphQuad>();
        TextLayouter.Layout(Font, text, new TextLayoutSettings(FontSize, Vector2.Zero), quads);

        Assert.Equal(expectedIndices, quads.Select(q => q.TextIndex));
        var question = Font.GetGlyph('?');
        var fallbacks = quads.Where(q => text[q.TextIndex] != 'a' && text[q.TextIndex] != 'b').ToArray();
        // Assert.All passes on an empty collection, so this check keeps the next one from
        // succeeding without comparing anything.
        Assert.NotEmpty(fallbacks);
        Assert.All(fallbacks, q => Assert.Equal((question.UvMin, question.UvMax), (q.UvMin, q.UvMax)));
    }

    [Fact]
    public void LayingOutIntoAReusedListDoesNotAllocate()
    {
        const string text = "Волна 12 — «Осталось врагов: 7»…\nScore: 1234 №5, kill them all before they reach the gate";
        var settings = new TextLayoutSettings(24f, new Vector2(320f, 120f), TextAnchor.MiddleCenter, WordWrap: true);
        var quads = new List<GlyphQuad>();
        // Warm-up: the list grows to its final capacity here. Clear keeps that capacity, so the
        // measured passes need not grow it again.
        for (var i = 0; i < 3; i++)
        {
            quads.Clear();
            TextLayouter.Layout(Font, text, settings, quads);
            TextLayouter.Measure(Font, text, settings);
            TextLayouter.FitFontSize(Font, text, settings, 8f, 40f);
        }

        var allocated = AllocationMeter.Fewest(() =>
        {
            quads.Clear();
            TextLayouter.Layout(Font, text, settings, quads);
            TextLayouter.Measure(Font, text, settings);
            TextLayouter.FitFontSize(Font, text, settings, 8f, 40f);
        });

        Assert.Equal(0, allocated);
        // Guards against a zero that comes from laying out nothing.
        Assert.NotEmpty(quads);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
