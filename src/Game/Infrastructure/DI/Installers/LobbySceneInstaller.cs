using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.InputService;
using Game.Player.Cameras;
using Game.Player.Inputs;
using Game.Player.Movement;
using Game.Player.PlayerInput;
using Game.UI.Advertisement;
using Game.UI.Currency;
using Game.UI.Settings;

namespace Game.Infrastructure.DI.Installers;

/// <summary>Fills the lobby scene's scope. The player's components are registered once the scene sets them.</summary>
public sealed class LobbySceneInstaller : ScopeInstaller
{
    private LobbySceneInitializer? _sceneInitializer;
    private PlayerMovement? _playerMovement;
    private PlayerMobileInput? _playerMobileInput;
    private PlayerCameraOrbitView? _playerCameraOrbitView;
    private CurrencyBalanceView? _currencyBalanceView;
    private LanguageSwitchView? _languageSwitchView;
    private AdvertisementCountdownView? _advertisementCountdownView;
    private RewardedCurrencyOfferView? _rewardedCurrencyOfferView;

    public override void Install(ScopeBuilder builder)
    {
        builder.Register<GameplayInputBlocker>().AsSelf();
        builder.RegisterComponentIfSet(_playerMovement);
        builder.RegisterComponentIfSet(_playerMobileInput);
        builder.RegisterComponentIfSet(_playerCameraOrbitView);
        builder.RegisterFactory<IPlayerInput>(resolver =>
            PlayerInputFactory.Create(resolver, () => Required(_playerMobileInput, "_playerMobileInput")));
        builder.RegisterInstance(Required(_currencyBalanceView, "_currencyBalanceView")).AsSelf();
        builder.Register<CurrencyBalancePresenter>().AsSelf().AsImplementedInterfaces();
        GameplayAdvertisementRegistrations.Register(builder, _advertisementCountdownView);
        if (builder.RegisterComponentIfSet(_languageSwitchView))
            builder.Register<LanguageSwitchPresenter>().AsSelf().AsImplementedInterfaces();
        GameplayAdvertisementRegistrations.RegisterRewardedCurrencyOffer(builder, _rewardedCurrencyOfferView);
        builder.RegisterInstance(Required(_sceneInitializer, "_sceneInitializer")).AsSelf().AsImplementedInterfaces();
    }

    internal void SetSceneInitializer(LobbySceneInitializer sceneInitializer) => _sceneInitializer = sceneInitializer;

    internal void SetPlayerMovement(PlayerMovement playerMovement) => _playerMovement = playerMovement;

    internal void SetPlayerMobileInput(PlayerMobileInput playerMobileInput) => _playerMobileInput = playerMobileInput;

    internal void SetPlayerCameraOrbitView(PlayerCameraOrbitView playerCameraOrbitView) => _playerCameraOrbitView = playerCameraOrbitView;

    internal void SetCurrencyBalanceView(CurrencyBalanceView currencyBalanceView) => _currencyBalanceView = currencyBalanceView;

    internal void SetLanguageSwitchView(LanguageSwitchView languageSwitchView) => _languageSwitchView = languageSwitchView;

    internal void SetAdvertisementCountdownView(AdvertisementCountdownView advertisementCountdownView) => _advertisementCountdownView = advertisementCountdownView;

    internal void SetRewardedCurrencyOfferView(RewardedCurrencyOfferView rewardedCurrencyOfferView) => _rewardedCurrencyOfferView = rewardedCurrencyOfferView;
}
