using System.Numerics;

namespace Engine.Text;

/// <summary>The block a layout produced, in layout space (top-left origin, y downward).</summary>
/// <param name="Position">Top-left of the block: the start of its widest line and the top of its first line.</param>
/// <param name="Size">Width of the widest line (advances, trailing spaces excluded) and height from the
/// first line's ascent to the last line's descent.</param>
/// <param name="LineCount">Number of lines; zero for empty text.</param>
public readonly record struct TextLayoutResult(Vector2 Position, Vector2 Size, int LineCount);
