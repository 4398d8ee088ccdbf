/*
 * Holds one colour, which stays white when the JSON omits it.
 */
using Engine.Rendering;

namespace Engine.Tests.Resources.Configs;

public sealed class TintConfig
{
    private Color _tint = Color.White;

    public Color Tint => _tint;
}
