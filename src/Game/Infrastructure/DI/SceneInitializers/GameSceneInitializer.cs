using Engine.Core;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Movement;
using Game.Player.Shooting;
using Game.Player.Weapons;
using Game.UI.GameScene;

namespace Game.Infrastructure.DI.SceneInitializers;

/// <summary>
/// Runs the run scene's start-up once its scope is ready: starts the run currency from 0 and the
/// weapon unlocks from the pistol slot, hands the player, the spawn root and the main camera to the
/// providers, puts the start weapon in the player's hands, shows its pose and switches shooting
/// on, puts up the ability buttons, readies the enemy spawner and starts the waves; takes the ability
/// buttons down and stops the waves when the scene goes away.
/// </summary>
public sealed class GameSceneInitializer : Component, IInitializable
{
    private IPlayerProvider? _playerProvider;
    private ICameraProvider? _cameraProvider;
    private IRootSpawnContainerProvider? _rootSpawnContainerProvider;
    private IAbilityUIFactory? _abilityUIFactory;
    private IEnemySpawner? _enemySpawner;
    private PlayerCarriedWeaponSet? _playerCarriedWeaponSet;
    private PlayerRunWeaponUnlocks? _playerRunWeaponUnlocks;
    private PlayerCurrencyWallet? _currencyWallet;
    private EnemyWavePlayback? _enemyWavePlayback;
    private IReadOnlyList<AbilityPresenter>? _abilityPresenters;

    internal PlayerMovement? Player { get; set; }
    internal Transform? RootSpawnableContainer { get; set; }
    internal AbilityPanel? AbilityPanel { get; set; }
    internal GameObject? WeaponRoot { get; set; }
    internal PlayerWeaponShootingView? PlayerWeaponShootingView { get; set; }

    public void Construct(
        IPlayerProvider playerProvider,
        ICameraProvider cameraProvider,
        IRootSpawnContainerProvider rootSpawnContainerProvider,
        IAbilityUIFactory abilityUIFactory,
        IEnemySpawner enemySpawner,
        PlayerCarriedWeaponSet playerCarriedWeaponSet,
        PlayerRunWeaponUnlocks playerRunWeaponUnlocks,
        PlayerCurrencyWallet currencyWallet,
        EnemyWavePlayback enemyWavePlayback)
    {
        _playerProvider = playerProvider;
        _cameraProvider = cameraProvider;
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
        _abilityUIFactory = abilityUIFactory;
        _enemySpawner = enemySpawner;
        _playerCarriedWeaponSet = playerCarriedWeaponSet;
        _playerRunWeaponUnlocks = playerRunWeaponUnlocks;
        _currencyWallet = currencyWallet;
        _enemyWavePlayback = enemyWavePlayback;
    }

    public void Initialize()
    {
        if (_playerProvider == null || _cameraProvider == null || _rootSpawnContainerProvider == null || _abilityUIFactory == null || _enemySpawner == null
            || _playerCarriedWeaponSet == null || _playerRunWeaponUnlocks == null || _currencyWallet == null || _enemyWavePlayback == null)
            throw new InvalidOperationException("GameSceneInitializer was initialized before Construct.");

        _currencyWallet.Reset(CurrencyType.GameRunSoft);
        _playerRunWeaponUnlocks.ResetForNewRun();

        var player = Player is { IsDestroyed: false } ? Player : null;
        if (player != null)
            _playerProvider.SetPlayer(player.Transform);
        if (RootSpawnableContainer is { GameObject.IsDestroyed: false })
            _rootSpawnContainerProvider.SetRootSpawnContainer(RootSpawnableContainer);
        SceneCameraHandOver.SetMainCamera(_cameraProvider, nameof(GameSceneInitializer));
        if (WeaponRoot is { IsDestroyed: false })
            WeaponRoot.SetActive(true);
        _playerCarriedWeaponSet.TryActivateStartWeapon();
        player?.RefreshWeaponAnimatorState();
        if (PlayerWeaponShootingView is { IsDestroyed: false })
            PlayerWeaponShootingView.SetShootingEnabled(true);
        if (AbilityPanel is { IsDestroyed: false })
            ActivateAbilityPresenters(AbilityPanel);

        _enemySpawner.Initialize();
        _enemyWavePlayback.Start();
    }

    /// <summary>Once the scene goes away: the ability buttons stop listening before the waves stop.</summary>
    protected override void OnDisable()
    {
        if (_abilityPresenters != null)
        {
            foreach (var presenter in _abilityPresenters)
                presenter.Deactivate();
        }

        _enemyWavePlayback?.Stop();
    }

    private void ActivateAbilityPresenters(AbilityPanel abilityPanel)
    {
        _abilityPresenters = _abilityUIFactory!.Create(abilityPanel);
        foreach (var presenter in _abilityPresenters)
            presenter.Activate();
    }
}
