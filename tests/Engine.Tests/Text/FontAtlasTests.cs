/*
 * Tests the bitmap into which FontAsset packs its glyphs. The cases tie three things together: the
 * pixel rectangle stored in each glyph, the coverage bytes of the atlas, and the texture
 * coordinates used for drawing. Between them they require that glyphs are drawn inside their
 * rectangles, that nothing is drawn elsewhere, and that the rectangles keep a gap to each other
 * and to the edges.
 */
using System.Numerics;
using Engine.Text;

namespace Engine.Tests.Text;

public class FontAtlasTests
{
    private static FontAsset Font => TestFonts.DejaVuSans;
    private static FontAtlas Atlas => Font.Atlas;

    [Fact]
    public void AtlasIsAPowerOfTwoWithOneBytePerPixel()
    {
        Assert.True(BitOperations.IsPow2(Atlas.Width));
        Assert.True(BitOperations.IsPow2(Atlas.Height));
        Assert.Equal(Atlas.Width * Atlas.Height, Atlas.Pixels.Length);
    }

    [Theory]
    [InlineData('A')]
    [InlineData('Ж')]
    [InlineData('№')]
    [InlineData('?')]
    public void GlyphRectangleHoldsItsCoverage(char c)
    {
        var glyph = Font.GetGlyph(c);
        Assert.False(glyph.IsBlank);
        var covered = 0;
        for (var y = glyph.AtlasY; y < glyph.AtlasY + glyph.Height; y++)
        {
            for (var x = glyph.AtlasX; x < glyph.AtlasX + glyph.Width; x++)
            {
                // Any value above zero counts, so faint antialiased edges are included.
                if (Atlas.GetPixel(x, y) > 0)
                    covered++;
            }
        }
        // More than a tenth of the rectangle must be covered: a 10 by 20 glyph needs at least 21
        // pixels.
        Assert.True(covered > glyph.Width * glyph.Height / 10, $"only {covered} covered pixels");
    }

    [Fact]
    public void SpaceIsBlank()
    {
        Assert.True(Font.GetGlyph(' ').IsBlank);
    }

    [Fact]
    public void GlyphRectanglesAreInsideTheAtlasAndApartFromEachOther()
    {
        // Blank glyphs such as the space draw nothing, so their position does not matter here.
        var glyphs = Font.Glyphs.Where(g => !g.IsBlank).ToArray();
        foreach (var glyph in glyphs)
        {
            Assert.True(glyph.AtlasX >= 1 && glyph.AtlasY >= 1, $"U+{glyph.CodePoint:X4} touches the atlas edge");
            // The strict comparison leaves at least one free column and row at the far edges,
            // matching the margin of 1 at the near ones.
            Assert.True(glyph.AtlasX + glyph.Width < Atlas.Width && glyph.AtlasY + glyph.Height < Atlas.Height,
                $"U+{glyph.CodePoint:X4} leaves the atlas");
        }
        for (var i = 0; i < glyphs.Length; i++)
        {
            for (var j = i + 1; j < glyphs.Length; j++)
            {
                var a = glyphs[i];
                var b = glyphs[j];
                // Being strictly apart on one axis is enough, and it leaves an empty pixel between
                // them. A glyph at x = 1 with width 10 fills columns 1 to 10, so its neighbour may
                // start at 12 but not at 11.
                var apart = a.AtlasX + a.Width < b.AtlasX || b.AtlasX + b.Width < a.AtlasX
                    || a.AtlasY + a.Height < b.AtlasY || b.AtlasY + b.Height < a.AtlasY;
                Assert.True(apart, $"U+{a.CodePoint:X4} and U+{b.CodePoint:X4} touch or overlap");
            }
        }
    }

    [Fact]
    public void NothingIsDrawnOutsideTheGlyphRectangles()
    {
        // A mask in the same row-by-row order as the pixels: (x, y) is at y * Width + x.
        var inside = new bool[Atlas.Width * Atlas.Height];
        foreach (var glyph in Font.Glyphs)
        {
            for (var y = glyph.AtlasY; y < glyph.AtlasY + glyph.Height; y++)
                Array.Fill(inside, true, y * Atlas.Width + glyph.AtlasX, glyph.Width);
        }
        var pixels = Atlas.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (!inside[i])
                Assert.True(pixels[i] == 0, $"pixel ({i % Atlas.Width}, {i / Atlas.Width}) is drawn outside every glyph");
        }
    }

    [Fact]
    public void TextureCoordinatesMatchTheAtlasRectangle()
    {
        foreach (var glyph in Font.Glyphs)
        {
            // Multiplying by the atlas size turns the 0 to 1 coordinates back into pixels; they
            // lie on the rectangle's edges, with no half-pixel inset.
            Assert.Equal(glyph.AtlasX, glyph.UvMin.X * Atlas.Width, 2);
            Assert.Equal(glyph.AtlasY, glyph.UvMin.Y * Atlas.Height, 2);
            Assert.Equal(glyph.AtlasX + glyph.Width, glyph.UvMax.X * Atlas.Width, 2);
            Assert.Equal(glyph.AtlasY + glyph.Height, glyph.UvMax.Y * Atlas.Height, 2);
        }
    }
}
