using System.Numerics;

namespace Engine.Text;

/// <summary>
/// One baked glyph. Pixel metrics are at the font's baked size; offsets are from the pen position on
/// the baseline to the top-left of the glyph bitmap, with y growing downward.
/// </summary>
public readonly record struct FontGlyph
{
    /// <summary>The code point this glyph was baked for.</summary>
    public int CodePoint { get; init; }

    /// <summary>Position of this glyph in <see cref="FontAsset.Glyphs"/>.</summary>
    public int Index { get; init; }

    public int AtlasX { get; init; }

    public int AtlasY { get; init; }

    /// <summary>Bitmap width in atlas pixels; zero for blank glyphs such as the space.</summary>
    public int Width { get; init; }

    public int Height { get; init; }

    public float OffsetX { get; init; }

    public float OffsetY { get; init; }

    /// <summary>Horizontal pen advance after this glyph.</summary>
    public float Advance { get; init; }

    /// <summary>Top-left of the bitmap in the atlas, in 0..1 with v = 0 at the first row of the atlas.</summary>
    public Vector2 UvMin { get; init; }

    public Vector2 UvMax { get; init; }

    public bool IsBlank => Width == 0 || Height == 0;
}
