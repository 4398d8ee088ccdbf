using System.Numerics;

namespace Engine.Text;

/// <summary>
/// One glyph to draw: a rectangle in layout space (origin at the top-left of the layout rectangle,
/// y growing downward) textured with a rectangle of the font atlas.
/// </summary>
/// <param name="Position">Top-left corner of the quad.</param>
/// <param name="Size">Width and height of the quad.</param>
/// <param name="UvMin">Atlas coordinates at <paramref name="Position"/>; v = 0 is the first atlas row.</param>
/// <param name="UvMax">Atlas coordinates at the bottom-right corner.</param>
/// <param name="TextIndex">Index in the laid-out text of the character this glyph draws.</param>
public readonly record struct GlyphQuad(Vector2 Position, Vector2 Size, Vector2 UvMin, Vector2 UvMax, int TextIndex);
