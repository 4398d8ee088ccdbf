using System.Numerics;

namespace Engine.Text;

/// <summary>How a string is laid out by <see cref="TextLayouter"/>.</summary>
/// <param name="FontSize">Em size in pixels; the baked glyphs are scaled to it.</param>
/// <param name="Size">Width and height of the layout rectangle. Lines wider than it wrap only when
/// <paramref name="WordWrap"/> is on; text taller than it overflows, following the anchor.</param>
/// <param name="Anchor">Horizontal alignment of each line and vertical placement of the block.</param>
/// <param name="WordWrap">Breaks lines at spaces to fit the width; a word longer than a line is split.</param>
/// <param name="LineSpacing">Multiplier of the font's line height between baselines.</param>
public readonly record struct TextLayoutSettings(
    float FontSize,
    Vector2 Size,
    TextAnchor Anchor = TextAnchor.UpperLeft,
    bool WordWrap = false,
    float LineSpacing = 1f);
