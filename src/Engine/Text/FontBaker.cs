/*
 * Turns TrueType data into a FontAsset in one pass through Bake: choose code points, measure their
 * glyphs, pack the boxes into an atlas, draw the bitmaps, then read kerning. The code point, font
 * glyph index and FontGlyph arrays run in parallel, and kerning keys use the same positions, so
 * their order must not change once CollectCodePoints has set it. Packing needs the measured sizes,
 * and drawing needs the packed positions and final atlas size.
 */
using System.Numerics;
using StbTrueTypeSharp;

namespace Engine.Text;

/// <summary>Rasterises the glyphs of a TrueType font into an atlas with stb_truetype.</summary>
internal static unsafe class FontBaker
{
    private const int Padding = 2;
    private const int MaxAtlasSide = 16384;

    public static FontAsset Bake(byte[] trueTypeData, float pixelSize, IReadOnlyList<CodePointRange> ranges)
    {
        ArgumentNullException.ThrowIfNull(trueTypeData);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelSize);
        // Released on return, so everything that reads the font, kerning included, has to happen
        // inside this method.
        using var info = StbTrueType.CreateFont(trueTypeData, 0)
            ?? throw new InvalidDataException("The data is not a TrueType font.");
        // Maps the em square, not ascent to descent, to pixelSize: with 1000 units per em, 50
        // pixels gives a scale of 0.05.
        var scale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, pixelSize);

        var codePoints = CollectCodePoints(info, ranges);
        var fontGlyphIndices = new int[codePoints.Length];
        var glyphs = new FontGlyph[codePoints.Length];
        for (var i = 0; i < codePoints.Length; i++)
        {
            fontGlyphIndices[i] = StbTrueType.stbtt_FindGlyphIndex(info, codePoints[i]);
            glyphs[i] = MeasureGlyph(info, codePoints[i], i, fontGlyphIndices[i], scale);
        }

        var (width, height) = PackGlyphs(glyphs);
        // Cannot overflow an int: PackGlyphs caps both sides at 16384, which is 268,435,456 bytes
        // at most.
        var pixels = new byte[width * height];
        fixed (byte* atlas = pixels)
        {
            for (var i = 0; i < glyphs.Length; i++)
            {
                ref var glyph = ref glyphs[i];
                // UVs wait until here because they divide by the final atlas size, known only
                // after packing.
                glyph = glyph with
                {
                    UvMin = new Vector2((float)glyph.AtlasX / width, (float)glyph.AtlasY / height),
                    UvMax = new Vector2((float)(glyph.AtlasX + glyph.Width) / width, (float)(glyph.AtlasY + glyph.Height) / height),
                };
                // The atlas width is passed as the stride, so each glyph row lands one full atlas
                // row below the previous one.
                if (!glyph.IsBlank)
                    StbTrueType.stbtt_MakeGlyphBitmap(info, atlas + glyph.AtlasY * width + glyph.AtlasX,
                        glyph.Width, glyph.Height, width, scale, scale, fontGlyphIndices[i]);
            }
        }

        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        // The font's descent is normally negative, below the baseline; negating it stores a
        // positive distance, so -200 units at 0.05 becomes 10 pixels.
        return new FontAsset(pixelSize, ascent * scale, -descent * scale, lineGap * scale,
            new FontAtlas(width, height, pixels), glyphs, ReadKerning(info, fontGlyphIndices, scale));
    }

    private static int[] CollectCodePoints(StbTrueType.stbtt_fontinfo info, IReadOnlyList<CodePointRange> ranges)
    {
        if (StbTrueType.stbtt_FindGlyphIndex(info, FontAsset.FallbackCodePoint) == 0)
            throw new InvalidDataException("The font has no '?' glyph to fall back to.");
        // The sorted set merges overlapping ranges and yields ascending code points, with the
        // fallback present even if no range covers it.
        var found = new SortedSet<int> { FontAsset.FallbackCodePoint };
        for (var r = 0; r < ranges.Count; r++)
        {
            for (var codePoint = ranges[r].First; codePoint <= ranges[r].Last; codePoint++)
            {
                // Glyph index 0 means the font has no glyph for the code point.
                if (StbTrueType.stbtt_FindGlyphIndex(info, codePoint) != 0)
                    found.Add(codePoint);
            }
        }
        var codePoints = new int[found.Count];
        found.CopyTo(codePoints);
        return codePoints;
    }

    private static FontGlyph MeasureGlyph(StbTrueType.stbtt_fontinfo info, int codePoint, int index, int fontGlyphIndex, float scale)
    {
        int advance, leftSideBearing, x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphHMetrics(info, fontGlyphIndex, &advance, &leftSideBearing);
        // The box is relative to the baseline with y down, so y0 is negative for ink above it: y0
        // = -12 and y1 = 3 give a height of 15.
        StbTrueType.stbtt_GetGlyphBitmapBox(info, fontGlyphIndex, scale, scale, &x0, &y0, &x1, &y1);
        return new FontGlyph
        {
            CodePoint = codePoint,
            Index = index,
            Width = x1 - x0,
            Height = y1 - y0,
            OffsetX = x0,
            OffsetY = y0,
            Advance = advance * scale,
        };
    }

    /// <summary>Finds the smallest power-of-two atlas the glyphs fit in and sets their atlas positions.</summary>
    private static (int Width, int Height) PackGlyphs(FontGlyph[] glyphs)
    {
        var order = new int[glyphs.Length];
        long area = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            order[i] = i;
            area += (long)(glyphs[i].Width + Padding) * (glyphs[i].Height + Padding);
        }
        // Tallest first keeps the heights on a shelf similar, wasting less space. Only the index
        // array is sorted, so glyphs stay at their Index.
        Array.Sort(order, (a, b) => glyphs[b].Height.CompareTo(glyphs[a].Height));

        // Starts from a square of about the padded area: 10,000 pixels gives a side of 100,
        // rounded up to 128.
        var side = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(64, (int)Math.Ceiling(Math.Sqrt(area))));
        var (width, height) = (side, side);
        while (!TryPlace(glyphs, order, width, height))
        {
            // Doubles one side at a time, 128x128 to 256x128 to 256x256; each retry packs from
            // scratch and overwrites earlier positions.
            if (width <= height)
                width *= 2;
            else
                height *= 2;
            if (width > MaxAtlasSide || height > MaxAtlasSide)
                throw new InvalidOperationException("The glyphs do not fit a texture; bake fewer code points or a smaller size.");
        }
        return (width, height);
    }

    private static bool TryPlace(FontGlyph[] glyphs, int[] order, int width, int height)
    {
        var packer = new ShelfPacker(width, height, Padding);
        foreach (var i in order)
        {
            if (glyphs[i].IsBlank)
                continue;
            if (!packer.TryPack(glyphs[i].Width, glyphs[i].Height, out var x, out var y))
                return false;
            glyphs[i] = glyphs[i] with { AtlasX = x, AtlasY = y };
        }
        return true;
    }

    private static Dictionary<int, float> ReadKerning(StbTrueType.stbtt_fontinfo info, int[] fontGlyphIndices, float scale)
    {
        var kerning = new Dictionary<int, float>();
        for (var left = 0; left < fontGlyphIndices.Length; left++)
        {
            for (var right = 0; right < fontGlyphIndices.Length; right++)
            {
                var units = StbTrueType.stbtt_GetGlyphKernAdvance(info, fontGlyphIndices[left], fontGlyphIndices[right]);
                // Pairs are ordered, left then right, and those without kerning are left out.
                if (units != 0)
                    kerning.Add(FontAsset.KerningKey(left, right), units * scale);
            }
        }
        return kerning;
    }
}
