namespace Game.Lobby.Bots;

/// <summary>A weight that replaces the default one of a rarity.</summary>
public sealed class LobbyBotItemRarityWeight
{
    private readonly LobbyBotItemRarity _rarity;
    private readonly int _weight;

    public LobbyBotItemRarityWeight(LobbyBotItemRarity rarity = LobbyBotItemRarity.Common, int weight = 1)
    {
        _rarity = rarity;
        _weight = weight;
    }

    public LobbyBotItemRarity Rarity => _rarity;

    public int Weight => _weight;
}
