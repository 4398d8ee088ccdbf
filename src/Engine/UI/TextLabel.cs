using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A string drawn in the element's rectangle with a baked font: aligned by <see cref="Alignment"/>,
/// wrapped at spaces when <see cref="WordWrap"/> is on (a word too wide for the rectangle shrinks
/// the text until it fits, words are never split), optionally shrunk to fit between
/// <see cref="MinFontSize"/> and <see cref="MaxFontSize"/>, with an optional shadow and outline
/// behind the glyphs for readability over the 3D scene. Sizes are in canvas units. The glyphs are
/// laid out again only when the text, the rectangle or a setting changed.
/// </summary>
public sealed class TextLabel : Graphic
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly List<GlyphQuad> _quads = new();
    private TextLayoutKey _laidOut;
    private bool _hasLayout;

    /// <summary>The current runtime's font for labels that have none of their own; the game sets it at start-up.</summary>
    public static FontAsset? DefaultFont
    {
        get => Runtime.Current?.DefaultFont;
        set => (Runtime.Current ?? throw new InvalidOperationException("No runtime is running.")).DefaultFont = value;
    }

    public FontAsset? Font { get; set; }

    public string Text { get; set; } = string.Empty;

    /// <summary>Em size in canvas units (the size used when <see cref="AutoSize"/> is off).</summary>
    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool WordWrap { get; set; } = true;

    /// <summary>Multiplier of the font's line height between baselines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Picks the largest size between the minimum and maximum at which the text fits the rectangle.</summary>
    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 10f;

    public float MaxFontSize { get; set; } = 72f;

    /// <summary>Colour of the outline drawn around the glyphs; fully transparent draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Thickness of the outline in canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Colour of the drop shadow; fully transparent draws none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Offset of the drop shadow in canvas units (+Y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>The font size of the last layout (the fitted size with <see cref="AutoSize"/>).</summary>
    public float ResolvedFontSize { get; private set; }

    /// <summary>Size of the laid-out block of text (widest line by the lines' height), in canvas units.</summary>
    public Vector2 TextSize { get; private set; }

    public int LineCount { get; private set; }

    private FontAsset? ActiveFont => Font ?? DefaultFont;

    protected internal override void Populate(InterfaceDrawList drawList, Rect rect)
    {
        var font = ActiveFont;
        if (font == null)
        {
            if (Runtime.Current is { WarnedNoFont: false } runtime && Text.Length > 0)
            {
                runtime.WarnedNoFont = true;
                Log.Warning($"Text label {Name} has no font and no default font is set; labels draw nothing.");
            }

            return;
        }

        if (!UpdateLayout(font, rect.Size) || _quads.Count == 0)
            return;
        drawList.SetAtlas(font.Atlas);
        var origin = new Vector2(rect.X, rect.YMax);
        if (ShadowColor.A > 0f)
            AddGlyphs(drawList, origin + ShadowOffset, ShadowColor);
        if (OutlineColor.A > 0f && OutlineWidth > 0f)
        {
            for (var i = 0; i < OutlineDirections.Length; i++)
                AddGlyphs(drawList, origin + OutlineDirections[i] * OutlineWidth, OutlineColor);
        }

        AddGlyphs(drawList, origin, Color);
    }

    /// <summary>Lays the text out for the rectangle size if anything changed; false when there is nothing to lay out.</summary>
    private bool UpdateLayout(FontAsset font, Vector2 size)
    {
        var key = new TextLayoutKey(font, Text, FontSize, size, Alignment, WordWrap, LineSpacing, AutoSize, MinFontSize, MaxFontSize);
        if (_hasLayout && key.Equals(_laidOut))
            return true;
        _quads.Clear();
        _hasLayout = false;
        if (Text.Length == 0)
        {
            TextSize = Vector2.Zero;
            LineCount = 0;
            return false;
        }

        var settings = new TextLayoutSettings(MathF.Max(FontSize, 0.01f), size, Alignment, WordWrap, LineSpacing);
        if (AutoSize)
        {
            var minimum = MathF.Max(MinFontSize, 0.01f);
            settings = settings with { FontSize = TextLayouter.FitFontSize(font, Text, settings, minimum, MathF.Max(MaxFontSize, minimum)) };
        }

        if (WordWrap)
            settings = settings with { FontSize = TextLayouter.FitWidestWord(font, Text, settings.FontSize, size.X) };

        var block = TextLayouter.Layout(font, Text, settings, _quads);
        ResolvedFontSize = settings.FontSize;
        TextSize = block.Size;
        LineCount = block.LineCount;
        _laidOut = key;
        _hasLayout = true;
        return true;
    }

    /// <summary>Adds the glyph quads; layout space is y-down from the rectangle's upper-left corner.</summary>
    private void AddGlyphs(InterfaceDrawList drawList, Vector2 upperLeft, Color color)
    {
        for (var i = 0; i < _quads.Count; i++)
        {
            var quad = _quads[i];
            var left = upperLeft.X + quad.Position.X;
            var right = left + quad.Size.X;
            var top = upperLeft.Y - quad.Position.Y;
            var bottom = top - quad.Size.Y;
            var topLeft = drawList.AddVertex(new Vector2(left, top), color, quad.UvMin);
            var topRight = drawList.AddVertex(new Vector2(right, top), color, new Vector2(quad.UvMax.X, quad.UvMin.Y));
            var bottomRight = drawList.AddVertex(new Vector2(right, bottom), color, quad.UvMax);
            var bottomLeft = drawList.AddVertex(new Vector2(left, bottom), color, new Vector2(quad.UvMin.X, quad.UvMax.Y));
            drawList.AddQuad(topLeft, topRight, bottomRight, bottomLeft);
        }
    }
}
