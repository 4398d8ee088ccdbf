using System.Collections.ObjectModel;

namespace Engine.Text;

/// <summary>
/// A TrueType font baked at one pixel size into a <see cref="FontAtlas"/>, with per-glyph metrics and
/// kerning. Font size means the em size in pixels. Vertical metrics are at the baked size and all
/// positive: <see cref="Ascent"/> above the baseline, <see cref="Descent"/> below it.
/// </summary>
public sealed class FontAsset
{
    /// <summary>High enough to stay sharp when drawn smaller.</summary>
    public const float DefaultPixelSize = 64f;

    /// <summary>Drawn for every code point the font was not baked with.</summary>
    public const int FallbackCodePoint = '?';

    private readonly FontGlyph[] _glyphs;
    private readonly Dictionary<int, int> _glyphIndexByCodePoint;
    private readonly Dictionary<int, float> _kerningByPair;
    private readonly int _fallbackIndex;

    internal FontAsset(float pixelSize, float ascent, float descent, float lineGap, FontAtlas atlas,
        FontGlyph[] glyphs, Dictionary<int, float> kerningByPair)
    {
        PixelSize = pixelSize;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        Atlas = atlas;
        _glyphs = glyphs;
        _kerningByPair = kerningByPair;
        _glyphIndexByCodePoint = new Dictionary<int, int>(glyphs.Length);
        for (var i = 0; i < glyphs.Length; i++)
            _glyphIndexByCodePoint.Add(glyphs[i].CodePoint, i);
        _fallbackIndex = _glyphIndexByCodePoint[FallbackCodePoint];
        Glyphs = Array.AsReadOnly(glyphs);
    }

    /// <summary>The size, in pixels per em, the glyphs were baked at.</summary>
    public float PixelSize { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Distance between the baselines of two lines at the baked size.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    public FontAtlas Atlas { get; }

    /// <summary>Every baked glyph, ordered by code point.</summary>
    public ReadOnlyCollection<FontGlyph> Glyphs { get; }

    /// <summary>Bakes the code points (by default <see cref="FontCodePoints.Default"/>) of TrueType data.</summary>
    public static FontAsset Load(byte[] trueTypeData, float pixelSize = DefaultPixelSize,
        IReadOnlyList<CodePointRange>? codePoints = null) =>
        FontBaker.Bake(trueTypeData, pixelSize, codePoints ?? FontCodePoints.Default);

    public static FontAsset LoadFile(string path, float pixelSize = DefaultPixelSize,
        IReadOnlyList<CodePointRange>? codePoints = null) =>
        Load(File.ReadAllBytes(path), pixelSize, codePoints);

    public bool Contains(int codePoint) => _glyphIndexByCodePoint.ContainsKey(codePoint);

    public bool TryGetGlyph(int codePoint, out FontGlyph glyph)
    {
        if (_glyphIndexByCodePoint.TryGetValue(codePoint, out var index))
        {
            glyph = _glyphs[index];
            return true;
        }
        glyph = default;
        return false;
    }

    /// <summary>The glyph for a code point, or the '?' glyph when it was not baked.</summary>
    public FontGlyph GetGlyph(int codePoint) =>
        _glyphs[_glyphIndexByCodePoint.TryGetValue(codePoint, out var index) ? index : _fallbackIndex];

    /// <summary>Extra horizontal advance, at the baked size, between two glyphs drawn side by side.</summary>
    public float GetKerning(in FontGlyph left, in FontGlyph right) =>
        _kerningByPair.TryGetValue(KerningKey(left.Index, right.Index), out var kerning) ? kerning : 0f;

    internal static int KerningKey(int leftIndex, int rightIndex) => (leftIndex << 16) | rightIndex;
}
