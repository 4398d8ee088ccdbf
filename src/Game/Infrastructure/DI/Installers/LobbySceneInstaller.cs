using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.InputService;
using Game.Player.Cameras;
using Game.Player.Inputs;
using Game.Player.Movement;
using Game.Player.PlayerInput;
using Game.UI.Currency;
using Game.UI.Settings;

namespace Game.Infrastructure.DI.Installers;

/// <summary>Fills the lobby scene's scope. The player's components are registered once the scene sets them.</summary>
public sealed class LobbySceneInstaller : ScopeInstaller
{
    internal LobbySceneInitializer? SceneInitializer { get; set; }
    internal PlayerMovement? PlayerMovement { get; set; }
    internal PlayerMobileInput? PlayerMobileInput { get; set; }
    internal PlayerCameraOrbitView? PlayerCameraOrbitView { get; set; }
    internal CurrencyBalanceView? CurrencyBalanceView { get; set; }
    internal LanguageSwitchView? LanguageSwitchView { get; set; }

    public override void Install(ScopeBuilder builder)
    {
        builder.Register<GameplayInputBlocker>().AsSelf();
        builder.RegisterComponentIfSet(PlayerMovement);
        builder.RegisterComponentIfSet(PlayerMobileInput);
        builder.RegisterComponentIfSet(PlayerCameraOrbitView);
        builder.RegisterFactory<IPlayerInput>(resolver =>
            PlayerInputFactory.Create(resolver, () => Required(PlayerMobileInput, nameof(PlayerMobileInput))));
        builder.RegisterInstance(Required(CurrencyBalanceView, nameof(CurrencyBalanceView))).AsSelf();
        builder.Register<CurrencyBalancePresenter>().AsSelf().AsImplementedInterfaces();
        if (builder.RegisterComponentIfSet(LanguageSwitchView))
            builder.Register<LanguageSwitchPresenter>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(Required(SceneInitializer, nameof(SceneInitializer))).AsSelf().AsImplementedInterfaces();
    }

}
