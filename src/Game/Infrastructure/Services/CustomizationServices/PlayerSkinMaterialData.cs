using Engine.Rendering;

namespace Game.Infrastructure.Services.CustomizationServices;

/// <summary>The paint a body or face skin puts on its surface: a base colour and an optional glow.</summary>
public sealed class PlayerSkinMaterialData
{
    private Color _color = Color.White;
    private Color _emissionColor = Color.Black;

    public Color Color => _color;

    public Color EmissionColor => _emissionColor;
}
