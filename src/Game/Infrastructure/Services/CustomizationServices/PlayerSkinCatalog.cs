using Game.Infrastructure.Services.StaticDataServices;

namespace Game.Infrastructure.Services.CustomizationServices;

/// <summary>Every skin of the game in display order: default skins first, then the rest, each in load order.</summary>
public sealed class PlayerSkinCatalog
{
    private readonly IStaticDataService _staticDataService;
    private readonly PlayerSkinCatalogOrderer _orderer = new();

    public PlayerSkinCatalog(IStaticDataService staticDataService)
    {
        _staticDataService = staticDataService;
    }

    /// <summary>Ordered anew on every call.</summary>
    public List<PlayerSkinConfig> SkinConfigs => _orderer.Order(_staticDataService.PlayerSkinConfigs);

    public List<PlayerSkinConfig> GetByCategory(PlayerSkinCategory category)
    {
        var result = new List<PlayerSkinConfig>();
        foreach (var skin in SkinConfigs)
        {
            if (skin.Category == category)
                result.Add(skin);
        }

        return result;
    }

    /// <summary>The first skin in catalog order with exactly this id, or none (always none for a blank id).</summary>
    public PlayerSkinConfig? GetById(string? skinId)
    {
        if (string.IsNullOrWhiteSpace(skinId))
            return null;
        foreach (var skin in SkinConfigs)
        {
            if (string.Equals(skin.SkinId, skinId, StringComparison.Ordinal))
                return skin;
        }

        return null;
    }
}
