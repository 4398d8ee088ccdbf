using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.InputService;
using Game.UI.Currency;

namespace Game.Infrastructure.DI.Installers;

/// <summary>Fills the lobby scene's scope.</summary>
public sealed class LobbySceneInstaller : ScopeInstaller
{
    private LobbySceneInitializer? _sceneInitializer;
    private CurrencyBalanceView? _currencyBalanceView;

    public override void Install(ScopeBuilder builder)
    {
        builder.Register<GameplayInputBlocker>().AsSelf();
        builder.RegisterInstance(Required(_currencyBalanceView, "_currencyBalanceView")).AsSelf();
        builder.Register<CurrencyBalancePresenter>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(Required(_sceneInitializer, "_sceneInitializer")).AsSelf().AsImplementedInterfaces();
    }

    internal void SetSceneInitializer(LobbySceneInitializer sceneInitializer) => _sceneInitializer = sceneInitializer;

    internal void SetCurrencyBalanceView(CurrencyBalanceView currencyBalanceView) => _currencyBalanceView = currencyBalanceView;
}
