/*
 * Checks how TextLayouter's sizes behave: scaling with the font size, agreement between Measure
 * and Layout, kerning, and the search for the largest fitting font size. Most tests use one
 * two-line pangram and compare two routes to the same number, such as a layout at two sizes or a
 * fitted size against a ratio worked out from size 1. Settings are passed by value to each call
 * and the tests share only the font and the text.
 */
using System.Numerics;
using Engine.Text;

namespace Engine.Tests.Text;

public class TextSizingTests
{
    /// <summary>
    /// The newline gives the text two lines even without wrapping, so line spacing counts in the
    /// unwrapped tests too.
    /// </summary>
    private const string Pangram = "Съешь же ещё этих\nмягких французских булок, да выпей чаю";
    private static FontAsset Font => TestFonts.DejaVuSans;

    [Theory]
    [InlineData(16f, 32f)]
    [InlineData(20f, 50f)]
    [InlineData(64f, 13f)]
    public void QuadsScaleWithTheFontSize(float size, float otherSize)
    {
        var ratio = otherSize / size;
        var rectangle = new Vector2(700f, 200f);
        var quads = new List<GlyphQuad>();
        var scaled = new List<GlyphQuad>();

        var result = TextLayouter.Layout(Font, Pangram, new TextLayoutSettings(size, rectangle, TextAnchor.MiddleCenter), quads);
        // The rectangle is scaled along with the font because centring depends on it. From 16 to
        // 32 the ratio is 2 and the rectangle becomes 1400 by 400; with the old rectangle the
        // positions would not scale.
        var scaledResult = TextLayouter.Layout(Font, Pangram, new TextLayoutSettings(otherSize, rectangle * ratio, TextAnchor.MiddleCenter), scaled);

        Assert.Equal(quads.Count, scaled.Count);
        for (var i = 0; i < quads.Count; i++)
        {
            AssertClose(quads[i].Position * ratio, scaled[i].Position, otherSize);
            AssertClose(quads[i].Size * ratio, scaled[i].Size, otherSize);
            // Texture coordinates must not scale: both sizes draw the same glyph image.
            Assert.Equal(quads[i].UvMin, scaled[i].UvMin);
        }
        AssertClose(result.Size * ratio, scaledResult.Size, otherSize);
        Assert.Equal(TextLayouter.GetPreferredWidth(Font, "ёж", size) * ratio, TextLayouter.GetPreferredWidth(Font, "ёж", otherSize), 3);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, false, 1f)]
    [InlineData(TextAnchor.MiddleCenter, true, 1f)]
    [InlineData(TextAnchor.LowerRight, true, 1.3f)]
    public void MeasureMatchesTheLaidOutBlockAndBoundsItsGlyphs(TextAnchor anchor, bool wrap, float lineSpacing)
    {
        var settings = new TextLayoutSettings(24f, new Vector2(260f, 120f), anchor, wrap, lineSpacing);
        var quads = new List<GlyphQuad>();

        var result = TextLayouter.Layout(Font, Pangram, settings, quads);

        Assert.Equal(TextLayouter.Measure(Font, Pangram, settings), result.Size);
        // A glyph's box can reach slightly past the measured block, so each outer edge gets a
        // tenth of the font size, 2.4 units here. The opposite bound has no slack, since no quad
        // may start beyond the far edge.
        var slack = 0.1f * settings.FontSize;
        Assert.All(quads, q =>
        {
            Assert.InRange(q.Position.X, result.Position.X - slack, result.Position.X + result.Size.X);
            Assert.InRange(q.Position.X + q.Size.X, result.Position.X, result.Position.X + result.Size.X + slack);
            Assert.InRange(q.Position.Y, result.Position.Y - slack, result.Position.Y + result.Size.Y);
            Assert.InRange(q.Position.Y + q.Size.Y, result.Position.Y, result.Position.Y + result.Size.Y + slack);
        });
    }

    [Fact]
    public void KerningNarrowsThePairInMeasureAndLayout()
    {
        const float size = 40f;
        var scale = size / Font.PixelSize;
        // Kerning is stored at the font's baked size and scaled like an advance. It is added, not
        // subtracted, so a pair that moves closer has a negative value.
        var kerning = Font.GetKerning(Font.GetGlyph('A'), Font.GetGlyph('V')) * scale;
        var quads = new List<GlyphQuad>();

        TextLayouter.Layout(Font, "AV", new TextLayoutSettings(size, Vector2.Zero), quads);

        var apart = TextLayouter.GetPreferredWidth(Font, "A", size) + TextLayouter.GetPreferredWidth(Font, "V", size);
        Assert.Equal(apart + kerning, TextLayouter.GetPreferredWidth(Font, "AV", size), 3);
        // The pen moves by the advance of 'A' plus the kerning, then the quad of 'V' is shifted by
        // its own offset.
        var expectedX = (Font.GetGlyph('A').Advance + Font.GetGlyph('V').OffsetX) * scale + kerning;
        Assert.Equal(expectedX, quads[1].Position.X, 3);
    }

    [Theory]
    [InlineData(300f, 100f)]
    [InlineData(2000f, 30f)]
    [InlineData(120f, 400f)]
    public void FitFontSizeFindsTheLargestUnwrappedSizeThatFits(float width, float height)
    {
        var atOne = TextLayouter.MeasureString(Font, Pangram, 1f);
        // Unwrapped text grows in proportion to its size, so its extent at size 1 gives the answer
        // directly: the smaller of the two ratios is the largest size that fits both ways.
        var expected = MathF.Min(width / atOne.X, height / atOne.Y);

        // FontSize is 0 in the settings because the method searches between the two limits passed
        // to it.
        var size = TextLayouter.FitFontSize(Font, Pangram, new TextLayoutSettings(0f, new Vector2(width, height)), 1f, 200f);

        Assert.Equal(expected, size, 0.05f);
    }

    [Fact]
    public void FitFontSizeStaysWithinItsLimits()
    {
        var settings = new TextLayoutSettings(0f, new Vector2(300f, 100f));

        // "ok" would fit at more than 6, so the upper limit is returned. The pangram is too wide
        // even at 30, and then the lower limit comes back although the text does not fit.
        Assert.Equal(6f, TextLayouter.FitFontSize(Font, "ok", settings, 2f, 6f));
        Assert.Equal(30f, TextLayouter.FitFontSize(Font, Pangram, settings, 30f, 60f));
    }

    [Fact]
    public void FitFontSizeWithWrappingFitsLargerTextOnMoreLines()
    {
        var settings = new TextLayoutSettings(0f, new Vector2(240f, 240f), WordWrap: true);
        // The same settings with only wrapping turned off give the baseline to beat.
        var unwrapped = TextLayouter.FitFontSize(Font, Pangram, settings with { WordWrap = false }, 4f, 100f);

        var size = TextLayouter.FitFontSize(Font, Pangram, settings, 4f, 100f);

        Assert.True(size > unwrapped * 1.5f, $"wrapped {size}, unwrapped {unwrapped}");
        var measured = TextLayouter.Measure(Font, Pangram, settings with { FontSize = size });
        Assert.True(measured.X <= 240.001f && measured.Y <= 240.001f, $"{measured} does not fit");
        // The found size must fit and one just 0.05 larger must not, which pins it as the largest
        // within that step.
        var larger = TextLayouter.Measure(Font, Pangram, settings with { FontSize = size + 0.05f });
        Assert.True(larger.X > 240f || larger.Y > 240f, $"{larger} at a larger size still fits");
    }

    private static void AssertClose(Vector2 expected, Vector2 actual, float fontSize)
    {
        // The tolerance grows with the font size: it is a thousandth of it, or 0.032 units at size
        // 32.
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f * fontSize * 10f, $"expected {expected}, got {actual}");
    }
}
