/*
 * Tests where TextLayouter places glyphs inside a rectangle for each anchor, with trailing spaces
 * and with wider line spacing. Expected positions come from simpler layouts or from the font's
 * metrics, not from fixed numbers, so they hold when the font changes. Font metrics are in pixels
 * at the baked size and are scaled by FontSize / PixelSize before they are compared.
 */
using System.Numerics;
using Engine.Text;

namespace Engine.Tests.Text;

public class TextAlignmentTests
{
    private const float FontSize = 20f;
    private static FontAsset Font => TestFonts.DejaVuSans;

    /// <summary>
    /// Lays out lines of different widths and expects each line placed like the same line on its own
    /// at the upper left, moved by the alignment of its own width and of the block's height.
    /// A small rectangle makes the block overflow it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 0.5f, 0f)]
    [InlineData(TextAnchor.UpperRight, 1f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 0.5f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.MiddleRight, 1f, 0.5f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 1f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void EachLineIsAlignedWithinTheRectangle(TextAnchor anchor, float alongX, float alongY)
    {
        // Three different widths, so aligning the block as a whole instead of line by line would
        // put the shorter lines in the wrong place.
        string[] lines = ["Wave", "Осталось врагов: 7", "№ 12"];
        var text = string.Join('\n', lines);
        foreach (var rectangle in new[] { new Vector2(400f, 300f), new Vector2(60f, 20f) })
        {
            var quads = new List<GlyphQuad>();
            var result = TextLayouter.Layout(Font, text, new TextLayoutSettings(FontSize, rectangle, anchor), quads);

            var block = TextLayouter.MeasureString(Font, text, FontSize);
            // The free space may be negative: a block 70 high in a rectangle 20 high gives -50 for
            // a lower anchor and -25 for a middle one, so the text sticks out above the rectangle
            // instead of being clamped.
            var expectedTop = (rectangle.Y - block.Y) * alongY;
            Assert.Equal((rectangle.X - block.X) * alongX, result.Position.X, 3);
            Assert.Equal(expectedTop, result.Position.Y, 3);

            // Runs on across all lines, because the full layout lists its quads line after line.
            var quadIndex = 0;
            var lineAdvance = Font.LineHeight * FontSize / Font.PixelSize;
            for (var k = 0; k < lines.Length; k++)
            {
                // Horizontally each line uses its own width, while the vertical start is shared
                // and grows by one line advance per line.
                var offset = new Vector2((rectangle.X - TextLayouter.GetPreferredWidth(Font, lines[k], FontSize)) * alongX,
                    expectedTop + k * lineAdvance);
                var alone = new List<GlyphQuad>();
                TextLayouter.Layout(Font, lines[k], new TextLayoutSettings(FontSize, rectangle), alone);
                foreach (var quad in alone)
                {
                    var actual = quads[quadIndex++].Position;
                    Assert.True(Vector2.Distance(quad.Position + offset, actual) < 1e-3f,
                        $"line {k}: expected {quad.Position + offset}, got {actual}");
                }
            }
            // Catches surplus quads, such as one emitted for the line break.
            Assert.Equal(quads.Count, quadIndex);
        }
    }

    [Theory]
    [InlineData(TextAnchor.UpperRight)]
    [InlineData(TextAnchor.MiddleCenter)]
    public void TrailingSpacesDoNotShiftAlignedText(TextAnchor anchor)
    {
        var settings = new TextLayoutSettings(FontSize, new Vector2(200f, 50f), anchor);
        var plain = new List<GlyphQuad>();
        var padded = new List<GlyphQuad>();

        TextLayouter.Layout(Font, "Score", settings, plain);
        TextLayouter.Layout(Font, "Score   ", settings, padded);

        // Equal lists mean that the trailing spaces add no quads and are left out of the width
        // used for alignment. Counting them would push "Score" to the left.
        Assert.Equal(plain, padded);
    }

    [Fact]
    public void LineSpacingSpreadsTheBaselines()
    {
        var single = new List<GlyphQuad>();
        var spread = new List<GlyphQuad>();
        var size = new Vector2(100f, 100f);

        TextLayouter.Layout(Font, "A\nA", new TextLayoutSettings(FontSize, size), single);
        var result = TextLayouter.Layout(Font, "A\nA", new TextLayoutSettings(FontSize, size, LineSpacing: 1.5f), spread);

        var lineAdvance = Font.LineHeight * FontSize / Font.PixelSize;
        // Each line is a single "A" with one quad, so indices 0 and 1 are the first and second
        // line, and their distance is that of the baselines.
        Assert.Equal(lineAdvance, single[1].Position.Y - single[0].Position.Y, 3);
        Assert.Equal(lineAdvance * 1.5f, spread[1].Position.Y - spread[0].Position.Y, 3);
        // The spacing factor applies only to the step between the two baselines; the ascent above
        // the first and the descent below the last are added unscaled, and no line gap follows the
        // last line.
        Assert.Equal(lineAdvance * 1.5f + (Font.Ascent + Font.Descent) * FontSize / Font.PixelSize, result.Size.Y, 3);
    }
}
