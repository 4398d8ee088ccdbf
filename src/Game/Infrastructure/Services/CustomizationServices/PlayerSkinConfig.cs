using Engine.Rendering;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Infrastructure.Services.CustomizationServices;

/// <summary>One skin: its id (the key in the save), category, paint or accessory, shop icon colour, rarity and lobby price.</summary>
public sealed class PlayerSkinConfig
{
    private PlayerSkinCategory _category = PlayerSkinCategory.Body;
    private PlayerSkinMaterialData? _material = null;
    private Color _icon = Color.White;
    private string _skinId = string.Empty;
    private string _itemObjectId = string.Empty;
    private int _price = 0;
    private bool _isOwnedByDefault = false;
    private WeaponRarity _rarity = WeaponRarity.Common;

    public PlayerSkinCategory Category => _category;

    /// <summary>The paint of a body or face skin; none for items.</summary>
    public PlayerSkinMaterialData? Material => _material;

    public PlayerSkinMaterialData? BodyMaterial => _material;

    /// <summary>The swatch colour of the skin's shop icon.</summary>
    public Color Icon => _icon;

    public string SkinId => _skinId;

    public string ItemObjectId => _itemObjectId;

    public int Price => _price;

    public bool IsOwnedByDefault => _isOwnedByDefault;

    /// <summary>How rare the skin is; its tile's frame shows the rarity's colour.</summary>
    public WeaponRarity Rarity => _rarity;
}
