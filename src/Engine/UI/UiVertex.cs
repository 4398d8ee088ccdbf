using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>One vertex of the interface draw list; the colour already carries the group alpha.</summary>
/// <param name="Position">Screen pixels (origin bottom-left) or world units, as the command's space says.</param>
/// <param name="Uv">Atlas coordinates for textured commands (v = 0 is the atlas's first row); unused for solid ones.</param>
/// <param name="Color">Straight (not premultiplied) colour.</param>
public readonly record struct UiVertex(Vector3 Position, Vector2 Uv, Color Color);
