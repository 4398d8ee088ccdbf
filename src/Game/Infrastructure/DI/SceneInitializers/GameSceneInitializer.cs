using Engine.Core;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Player.Movement;

namespace Game.Infrastructure.DI.SceneInitializers;

/// <summary>
/// Runs the run scene's start-up once its scope is ready: starts the run currency from 0, hands the
/// player, the spawn root and the main camera to the providers and shows the player's weapon pose.
/// </summary>
public sealed class GameSceneInitializer : Component, IInitializable
{
    private PlayerMovement? _player;
    private Transform? _rootSpawnableContainer;
    private IPlayerProvider? _playerProvider;
    private ICameraProvider? _cameraProvider;
    private IRootSpawnContainerProvider? _rootSpawnContainerProvider;
    private PlayerCurrencyWallet? _currencyWallet;

    public void Construct(
        IPlayerProvider playerProvider,
        ICameraProvider cameraProvider,
        IRootSpawnContainerProvider rootSpawnContainerProvider,
        PlayerCurrencyWallet currencyWallet)
    {
        _playerProvider = playerProvider;
        _cameraProvider = cameraProvider;
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
        _currencyWallet = currencyWallet;
    }

    public void Initialize()
    {
        if (_playerProvider == null || _cameraProvider == null || _rootSpawnContainerProvider == null || _currencyWallet == null)
            throw new InvalidOperationException("GameSceneInitializer was initialized before Construct.");

        _currencyWallet.Reset(CurrencyType.GameRunSoft);

        var player = _player is { IsDestroyed: false } ? _player : null;
        if (player != null)
            _playerProvider.SetPlayer(player.Transform);
        if (_rootSpawnableContainer is { GameObject.IsDestroyed: false })
            _rootSpawnContainerProvider.SetRootSpawnContainer(_rootSpawnableContainer);
        SceneCameraHandOver.SetMainCamera(_cameraProvider, nameof(GameSceneInitializer));
        player?.RefreshWeaponAnimatorState();
    }

    internal void SetPlayer(PlayerMovement player) => _player = player;

    internal void SetRootSpawnableContainer(Transform rootSpawnableContainer) => _rootSpawnableContainer = rootSpawnableContainer;
}
