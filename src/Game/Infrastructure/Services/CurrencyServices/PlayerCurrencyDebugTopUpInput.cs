/*
 * Polls the key on each Tick and writes the raised balance through the wallet's SetBalance, so a
 * top-up is announced, and for lobby currency saved, like other balance changes.
 */
using Engine.Core;
using Engine.Input;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.Infrastructure.Services.CurrencyServices;

/// <summary>A development aid: each press of Q adds 100 to the run balance during a run, to the lobby balance elsewhere.</summary>
public sealed class PlayerCurrencyDebugTopUpInput : ITickable
{
    public const Key TopUpKey = Key.Q;
    public const int LobbySoftCurrencyTopUpAmount = 100;
    public const int GameRunSoftCurrencyTopUpAmount = 100;

    private readonly PlayerCurrencyWallet _wallet;

    public PlayerCurrencyDebugTopUpInput(PlayerCurrencyWallet wallet)
    {
        _wallet = wallet;
    }

    public void Tick()
    {
        var runtime = Runtime.Current;
        if (runtime == null || !Input.GetKeyDown(TopUpKey))
            return;
        // The run is recognised by comparing the scene's name with the enum member's name, so the
        // two must stay equal.
        if (runtime.Scenes.ActiveScene.Name == nameof(SceneType.Game2))
            TopUp(CurrencyType.GameRunSoft, GameRunSoftCurrencyTopUpAmount);
        else
            TopUp(CurrencyType.LobbySoft, LobbySoftCurrencyTopUpAmount);
    }

    /// <summary>
    /// Summing in long and capping avoids wrap-around: 2147483600 + 100 gives 2147483647, not a
    /// negative that SetBalance would store as 0.
    /// </summary>
    private void TopUp(CurrencyType currencyType, int amount) =>
        _wallet.SetBalance(currencyType, (int)Math.Min(int.MaxValue, (long)_wallet.GetBalance(currencyType) + amount));
}
