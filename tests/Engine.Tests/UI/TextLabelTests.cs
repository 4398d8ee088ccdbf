/*
 * Checks how a text label becomes coloured, atlas-textured quads and how its font size adapts to
 * its rectangle. Each test sets properties on the shared label and calls Build, which runs the
 * draw list builder directly over the runtime's registry without stepping a frame. Results are
 * then read either from the vertices in _list, often through Bounds, or from the label's resolved
 * size, text size and line count, which must be read after Build.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Text;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextLabelTests : IDisposable
{
    private readonly UiWorld _world = new();
    private readonly InterfaceDrawListBuilder _builder = new();
    private readonly InterfaceDrawList _list = new();
    private readonly TextLabel _label;

    public TextLabelTests()
    {
        var canvas = UiWorld.CreateCanvas();
        _label = UiObject.Create<TextLabel>("Label", canvas.Transform);
        _label.Font = TestFonts.DejaVuSans;
        // Centred on a 1920x1080 screen, this rectangle covers x 760 to 1160 and y 490 to 590, the
        // limits the position checks rely on.
        _label.RectTransform.SizeDelta = new Vector2(400f, 100f);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void GlyphsAreAtlasTexturedQuadsPlacedByTheAlignmentInsideTheRectangle()
    {
        _label.Text = "Привет world";
        _label.Alignment = TextAnchor.MiddleCenter;
        _label.Color = Color.Yellow;

        Build();

        var command = Assert.Single(_list.Commands.ToArray());
        Assert.Same(TestFonts.DejaVuSans.Atlas, command.Atlas);
        // Six Cyrillic and five Latin letters make 11 quads of two triangles each; the space adds
        // none.
        Assert.Equal(11 * 2, _list.TriangleCount);
        var (min, max) = Bounds();
        // The glyphs' middle must lie within 3 units of the screen's centre at 960; the slack
        // allows for glyph shapes that do not fill their advance evenly.
        Assert.InRange((min.X + max.X) * 0.5f, 957f, 963f);
        Assert.True(min.Y > 490f && max.Y < 590f, $"glyphs span {min}..{max}");
        foreach (var vertex in _list.Vertices)
        {
            Assert.Equal(Color.Yellow, vertex.Color);
            Assert.InRange(vertex.Uv.X, 0f, 1f);
            Assert.InRange(vertex.Uv.Y, 0f, 1f);
        }

        _label.Alignment = TextAnchor.UpperLeft;
        Build();
        (min, max) = Bounds();
        // Aligned to the upper left, the text starts at the rectangle's left edge, 760, and its
        // top lies within 20 units of the upper edge at 590.
        Assert.InRange(min.X, 760f, 764f);
        Assert.True(max.Y <= 590f && max.Y > 570f, $"top glyph edge at {max.Y}");
    }

    [Fact]
    public void TheShadowAndTheOutlineDrawBehindTheGlyphs()
    {
        _label.Text = "HP";
        _label.ShadowColor = Color.Gray;
        _label.OutlineColor = Color.Black;

        Build();

        var vertices = _list.Vertices;
        // Ten quads for each of the two letters, at two triangles a quad, make 40.
        Assert.Equal(10 * 2 * 2, _list.TriangleCount);
        // Earlier vertices are painted first, so shadow colour at the start, outline colour after
        // it and text colour at the very end show the order from back to front. The test sets no
        // text colour, so White is the label's default.
        Assert.Equal(Color.Gray, vertices[0].Color);
        Assert.Equal(Color.Black, vertices[8].Color);
        Assert.Equal(Color.White, vertices[^1].Color);
    }

    [Fact]
    public void AutoSizeShrinksLongTextToFitAndKeepsShortTextAtTheMaximum()
    {
        _label.AutoSize = true;
        _label.MinFontSize = 8f;
        _label.MaxFontSize = 60f;
        _label.Text = "Short";
        Build();
        Assert.Equal(60f, _label.ResolvedFontSize);

        _label.Text = "A much longer line of text that has to wrap over several lines to fit";
        Build();
        // The upper bound of 59 lies below the maximum of 60, so the test fails if the text was
        // not shrunk at all.
        Assert.InRange(_label.ResolvedFontSize, 8f, 59f);
        Assert.True(_label.TextSize.X <= 400.01f && _label.TextSize.Y <= 100.01f, $"text block {_label.TextSize}");
        Assert.True(_label.LineCount > 1);
    }

    [Fact]
    public void A_word_too_wide_for_the_rectangle_shrinks_the_text_instead_of_breaking_in_the_middle()
    {
        _label.RectTransform.SizeDelta = new Vector2(120f, 100f);
        _label.FontSize = 40f;
        _label.Text = "Карабин";
        Build();

        Assert.Equal(1, _label.LineCount);
        // AutoSize is not switched on here: a fixed font size of 40 is still reduced when a single
        // word is wider than the rectangle.
        Assert.InRange(_label.ResolvedFontSize, 10f, 39f);
        // The lower bound shows that the word shrinks only about as far as it must, filling at
        // least 110 of the 120 units.
        Assert.InRange(_label.TextSize.X, 110f, 120.01f);
        var (min, max) = Bounds();
        Assert.True(max.X - min.X <= 121f, $"glyphs span {min.X}..{max.X}");
    }

    private void Build() => _builder.Build(_world.Runtime.Registry, null, _list);

    /// <summary>
    /// Spans the positions of all vertices in the last build. The corners start inverted, so the
    /// first vertex sets both; with no vertices they stay inverted, with min above max.
    /// </summary>
    private (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in _list.Vertices)
        {
            min = Vector2.Min(min, new Vector2(vertex.Position.X, vertex.Position.Y));
            max = Vector2.Max(max, new Vector2(vertex.Position.X, vertex.Position.Y));
        }

        return (min, max);
    }
}
