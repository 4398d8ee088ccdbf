using Engine.Core;

namespace Game.Lobby.Bots;

/// <summary>An accessory object on the bot and how rare it is.</summary>
public sealed class LobbyBotItemVariant
{
    private readonly Transform? _itemObject;
    private readonly LobbyBotItemRarity _rarity;

    public LobbyBotItemVariant(Transform? itemObject, LobbyBotItemRarity rarity = LobbyBotItemRarity.Common)
    {
        _itemObject = itemObject;
        _rarity = rarity;
    }

    public Transform? ItemObject => _itemObject;

    public LobbyBotItemRarity Rarity => _rarity;
}
