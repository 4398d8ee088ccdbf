/*
 * Tests the glyphs and metrics that FontAsset bakes from a TrueType file. Most cases read the
 * shared font from TestFonts, which is baked once, so they must not alter it. Those that need
 * another size, another character set or a second bake load their own copy. Lookups come in two
 * kinds: TryGetGlyph reports a missing character, while GetGlyph replaces it with the question
 * mark.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class FontAssetTests
{
    private static FontAsset Font => TestFonts.DejaVuSans;

    [Theory]
    [InlineData("Съешь же ещё этих мягких французских булок, да выпей чаю")]
    [InlineData("СЪЕШЬ ЖЕ ЕЩЁ ЭТИХ МЯГКИХ ФРАНЦУЗСКИХ БУЛОК, ДА ВЫПЕЙ ЧАЮ")]
    [InlineData("The quick brown fox jumps over the lazy dog. THE QUICK BROWN FOX 0123456789")]
    [InlineData(" !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~")]
    [InlineData("—«»…№–‘’“”„₽ é ü ß © ° ±")]
    [InlineData("← ↑ → ↓ ▲ ▼ ○ ◎ ● ★ ☆")]
    public void EveryCharacterOfGameTextHasItsOwnGlyph(string text)
    {
        // Iterates UTF-16 units, which works because these strings hold no character above U+FFFF.
        foreach (var c in text)
        {
            Assert.True(Font.TryGetGlyph(c, out var glyph), $"U+{(int)c:X4} '{c}' was not baked");
            Assert.Equal(c, glyph.CodePoint);
            // GetGlyph never fails, so comparing the code point is what tells a real glyph from
            // the fallback.
            Assert.Equal(c, Font.GetGlyph(c).CodePoint);
            Assert.True(glyph.Advance > 0, $"U+{(int)c:X4} '{c}' has no advance");
        }
    }

    /// <summary>
    /// The parameter is an int because U+1F600 does not fit in a char. U+0009 is the tab, which has
    /// no glyph of its own either.
    /// </summary>
    [Theory]
    [InlineData(0x4E2D)]
    [InlineData(0x20AC)]
    [InlineData(0x1F600)]
    [InlineData(0x0009)]
    public void CharacterThatWasNotBakedFallsBackToQuestionMark(int codePoint)
    {
        Assert.False(Font.Contains(codePoint));
        Assert.False(Font.TryGetGlyph(codePoint, out _));
        Assert.Equal('?', Font.GetGlyph(codePoint).CodePoint);
    }

    [Fact]
    public void OnlyTheRequestedCodePointsAndTheFallbackAreBaked()
    {
        var font = FontAsset.Load(File.ReadAllBytes(TestFonts.DejaVuSansPath), 32f,
            [new CodePointRange('A', 'Z'), CodePointRange.Single(0x4E2D)]);

        // 26 letters plus the question mark, which is added without being asked for. U+4E2D was
        // requested but is not in this font, so it is skipped without an error.
        Assert.Equal(27, font.Glyphs.Count);
        Assert.True(font.Contains('?'));
        Assert.False(font.Contains(0x4E2D));
        Assert.Equal('?', font.GetGlyph('Ж').CodePoint);
        Assert.Equal('?', font.GetGlyph('a').CodePoint);
        Assert.Equal('Q', font.GetGlyph('Q').CodePoint);
    }

    [Fact]
    public void GlyphsAreIndexedInCodePointOrder()
    {
        for (var i = 0; i < Font.Glyphs.Count; i++)
        {
            Assert.Equal(i, Font.Glyphs[i].Index);
            // Strictly ascending, so a code point cannot appear twice either.
            if (i > 0)
                Assert.True(Font.Glyphs[i - 1].CodePoint < Font.Glyphs[i].CodePoint);
        }
    }

    [Fact]
    public void VerticalMetricsArePositiveAndAddUpToTheLineHeight()
    {
        Assert.True(Font.Ascent > 0);
        Assert.True(Font.Descent > 0);
        Assert.True(Font.LineGap >= 0);
        Assert.Equal(Font.Ascent + Font.Descent + Font.LineGap, Font.LineHeight, 3);

        var capital = Font.GetGlyph('H');
        // Offsets run downwards from the baseline, so the top of a capital is negative and its
        // negation is the height above the baseline.
        Assert.True(-capital.OffsetY <= Font.Ascent, "a capital rises above the ascent");
        var descender = Font.GetGlyph('p');
        // The offset plus the height is the bottom edge; one pixel of slack allows for glyph boxes
        // rounded to whole pixels.
        Assert.True(descender.OffsetY + descender.Height <= Font.Descent + 1, "a descender drops below the descent");
    }

    [Fact]
    public void BakingAtHalfTheSizeHalvesTheMetrics()
    {
        var small = FontAsset.LoadFile(TestFonts.DejaVuSansPath, Font.PixelSize / 2);

        Assert.Equal(Font.Ascent / 2, small.Ascent, 3);
        Assert.Equal(Font.LineHeight / 2, small.LineHeight, 3);
        // Advances scale exactly with the size, to three decimals, so they are not rounded to
        // whole pixels.
        foreach (var c in "AWgж№")
            Assert.Equal(Font.GetGlyph(c).Advance / 2, small.GetGlyph(c).Advance, 3);
    }

    [Fact]
    public void KerningPullsPairsTogether()
    {
        // Negative kerning moves the second glyph closer; a pair without kerning gives exactly 0.
        Assert.True(Font.GetKerning(Font.GetGlyph('A'), Font.GetGlyph('V')) < 0);
        Assert.Equal(0f, Font.GetKerning(Font.GetGlyph('n'), Font.GetGlyph('n')));
    }

    [Fact]
    public void SameDataBakesTheSameAtlasUnderANewId()
    {
        var again = FontAsset.Load(File.ReadAllBytes(TestFonts.DejaVuSansPath));

        // Every bake gets its own id, even when size, pixels and glyphs are all equal, so an id
        // identifies the instance and not the content.
        Assert.NotEqual(Font.Atlas.Id, again.Atlas.Id);
        Assert.Equal(Font.Atlas.Width, again.Atlas.Width);
        Assert.Equal(Font.Atlas.Height, again.Atlas.Height);
        Assert.True(Font.Atlas.Pixels.SequenceEqual(again.Atlas.Pixels));
        Assert.Equal(Font.Glyphs, again.Glyphs);
    }

    [Fact]
    public void DataThatIsNotAFontIsRejected()
    {
        Assert.Throws<InvalidDataException>(() => FontAsset.Load(new byte[256]));
    }
}
