namespace Game.Infrastructure.Services.CustomizationServices;

/// <summary>Puts the skins every player owns first, each group keeping its source order.</summary>
public sealed class PlayerSkinCatalogOrderer
{
    public List<PlayerSkinConfig> Order(IReadOnlyList<PlayerSkinConfig?> skinConfigs)
    {
        var ordered = new List<PlayerSkinConfig>(skinConfigs.Count);
        foreach (var skin in skinConfigs)
        {
            if (skin is { IsOwnedByDefault: true })
                ordered.Add(skin);
        }

        foreach (var skin in skinConfigs)
        {
            if (skin is { IsOwnedByDefault: false })
                ordered.Add(skin);
        }

        return ordered;
    }
}
