namespace Game.Infrastructure.Services.CustomizationServices;

/// <summary>One skin: its id (the key in the save), category, accessory id for items and lobby price.</summary>
public sealed class PlayerSkinConfig
{
    private PlayerSkinCategory _category = PlayerSkinCategory.Body;
    private string _skinId = string.Empty;
    private string _itemObjectId = string.Empty;
    private int _price = 0;
    private bool _isOwnedByDefault = false;

    public PlayerSkinCategory Category => _category;

    public string SkinId => _skinId;

    public string ItemObjectId => _itemObjectId;

    public int Price => _price;

    public bool IsOwnedByDefault => _isOwnedByDefault;
}
