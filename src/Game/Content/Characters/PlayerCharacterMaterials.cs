using Engine.Rendering;

namespace Game.Content.Characters;

/// <summary>
/// The materials a character is painted with, one per surface. The part meshes carry vertex
/// colours that shade within a surface, so a material's base colour tints the whole surface and
/// a skin only has to swap the material.
/// </summary>
public sealed class PlayerCharacterMaterials
{
    private static readonly Lazy<PlayerCharacterMaterials> DefaultMaterials = new(CreateDefault);

    public PlayerCharacterMaterials(Material body, Material face, Material accent, Material gear, Material glow)
    {
        Body = body;
        Face = face;
        Accent = accent;
        Gear = gear;
        Glow = glow;
    }

    /// <summary>The standard look, shared by every character built without materials of its own.</summary>
    public static PlayerCharacterMaterials Default => DefaultMaterials.Value;

    public Material Body { get; }

    public Material Face { get; }

    public Material Accent { get; }

    public Material Gear { get; }

    public Material Glow { get; }

    public Material For(PlayerCharacterSurface surface) => surface switch
    {
        PlayerCharacterSurface.Body => Body,
        PlayerCharacterSurface.Face => Face,
        PlayerCharacterSurface.Accent => Accent,
        PlayerCharacterSurface.Gear => Gear,
        PlayerCharacterSurface.Glow => Glow,
        _ => throw new ArgumentOutOfRangeException(nameof(surface), surface, "Not a character surface."),
    };

    /// <summary>Cobalt armour, warm skin, amber trim, slate gear and cyan lights.</summary>
    public static PlayerCharacterMaterials CreateDefault() => new(
        new Material("Player Body", Color.FromHex("#2F6FD6")),
        new Material("Player Face", Color.FromHex("#F2C6A0")),
        new Material("Player Accent", Color.FromHex("#FFB22E")),
        new Material("Player Gear", Color.FromHex("#505A6B")),
        new Material("Player Glow", Color.FromHex("#7FF3FF")) { EmissionColor = Color.FromHex("#3FD8F0") });
}
