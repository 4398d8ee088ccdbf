using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes.Building;

/// <summary>
/// How a text button is drawn: the rounding and rim of its face, the colours of its states and how
/// its caption sits on it. Unless told otherwise: a bright rim, the default state colours and a
/// caption of a fixed size over the whole face.
/// </summary>
public sealed record TextButtonLook(float FontSize, float CornerRadius)
{
    public float OutlineWidth { get; init; } = 3f;

    public Color OutlineColor { get; init; } = new(1f, 1f, 1f, 0.55f);

    public ColorBlock Colors { get; init; } = ColorBlock.Default;

    /// <summary>The size the caption may shrink to, from <see cref="FontSize"/>, until its text fits; none keeps it at its size.</summary>
    public float? MinFontSize { get; init; }

    /// <summary>How far the caption keeps from the face's left and right (x) and its top and bottom (y).</summary>
    public Vector2 CaptionPadding { get; init; }

    /// <summary>The face's size; none leaves it to the caller, who places the button.</summary>
    public Vector2? Size { get; init; }
}
