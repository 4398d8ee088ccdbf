using Game.Infrastructure.Services.CustomizationServices;

namespace Game.Infrastructure.Services.SaveServices;

/// <summary>
/// Moves the owned and selected skins between the progress record and the skin collection. Loading
/// drops ids the catalog does not know and selections of another category; saving rewrites the
/// skin members (the older single skin member mirrors the body skin) and leaves the rest as stored.
/// </summary>
public sealed class PlayerSkinCollectionSave
{
    private readonly IPlayerProgressSave _progressSave;
    private readonly PlayerSkinCatalog _skinCatalog;

    public PlayerSkinCollectionSave(IPlayerProgressSave progressSave, PlayerSkinCatalog skinCatalog)
    {
        _progressSave = progressSave;
        _skinCatalog = skinCatalog;
    }

    public void Load(OrderedIdSet ownedSkinIds, IDictionary<PlayerSkinCategory, string> selectedSkinIds)
    {
        var data = _progressSave.Load();
        ownedSkinIds.Clear();
        selectedSkinIds.Clear();
        foreach (var skinId in data.OwnedSkinIds)
        {
            if (!string.IsNullOrWhiteSpace(skinId) && _skinCatalog.GetById(skinId) != null)
                ownedSkinIds.Add(skinId);
        }

        TryLoadSelectedSkin(data.SelectedBodySkinId, PlayerSkinCategory.Body, selectedSkinIds);
        TryLoadSelectedSkin(data.SelectedFaceSkinId, PlayerSkinCategory.Face, selectedSkinIds);
        TryLoadSelectedSkin(data.SelectedItemSkinId, PlayerSkinCategory.Item, selectedSkinIds);
    }

    public void Save(OrderedIdSet ownedSkinIds, IReadOnlyDictionary<PlayerSkinCategory, string> selectedSkinIds)
    {
        var data = _progressSave.Load();
        data.OwnedSkinIds = new List<string>(ownedSkinIds);
        data.SelectedBodySkinId = GetSelectedSkinId(selectedSkinIds, PlayerSkinCategory.Body);
        data.SelectedFaceSkinId = GetSelectedSkinId(selectedSkinIds, PlayerSkinCategory.Face);
        data.SelectedItemSkinId = GetSelectedSkinId(selectedSkinIds, PlayerSkinCategory.Item);
        data.SelectedSkinId = data.SelectedBodySkinId;
        _progressSave.Save(data);
    }

    /// <summary>Selects the stored skin only if the catalog has it in that category; ownership is the collection's concern.</summary>
    private void TryLoadSelectedSkin(string skinId, PlayerSkinCategory category, IDictionary<PlayerSkinCategory, string> selectedSkinIds)
    {
        var skin = _skinCatalog.GetById(skinId);
        if (skin != null && skin.Category == category)
            selectedSkinIds[category] = skinId;
    }

    private static string GetSelectedSkinId(IReadOnlyDictionary<PlayerSkinCategory, string> selectedSkinIds, PlayerSkinCategory category) =>
        selectedSkinIds.TryGetValue(category, out var skinId) ? skinId ?? string.Empty : string.Empty;
}
