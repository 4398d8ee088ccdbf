/*
 * Switches a bot's accessory objects on and off, tolerating a missing list, empty entries and
 * variants without an object.
 */
namespace Game.Lobby.Bots;

/// <summary>Shows at most one of a bot's accessories.</summary>
public sealed class LobbyBotItemObjectVisibility
{
    private readonly IReadOnlyList<LobbyBotItemVariant?>? _items;

    public LobbyBotItemObjectVisibility(IReadOnlyList<LobbyBotItemVariant?>? items)
    {
        _items = items;
    }

    public void HideAll()
    {
        if (_items == null)
            return;
        foreach (var item in _items)
            item?.ItemObject?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Hides everything first, so an accessory left from an earlier choice cannot stay on; null
    /// leaves the bot with none.
    /// </summary>
    public void ShowOnly(LobbyBotItemVariant? selectedItem)
    {
        HideAll();
        selectedItem?.ItemObject?.GameObject.SetActive(true);
    }
}
