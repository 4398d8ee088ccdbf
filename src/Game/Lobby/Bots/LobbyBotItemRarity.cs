namespace Game.Lobby.Bots;

/// <summary>How often a bot wears an accessory: common ones often, legendary ones seldom.</summary>
public enum LobbyBotItemRarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
