/*
 * Drives the time between a death and either a revive or the lobby, as a set of event handlers
 * that start async flows. Initialize must run before a death can be noticed, and Dispose undoes
 * its subscriptions and stops the timer. PlayerDeath.Died fills the screen and starts the
 * countdown; from there the countdown, the return button and the revive button compete. They share
 * two flags and one cancellation source: whichever request goes through first cancels the
 * countdown and disables the buttons before it awaits anything. A refused revive hands control
 * back to a new countdown.
 */
using Engine.Async;
using Game.Infrastructure.DI;
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Player.Movement;
using Game.Player.Shooting;
using Game.UI.GameScene;
using Game.UI.LobbyScene;

namespace Game.Player.Death;

/// <summary>
/// The run's death flow: a death freezes the character and shows the death screen with the run
/// currency and a return countdown. Reviving costs a watched rewarded advertisement; returning
/// (the button, after an interstitial, or the countdown's end, without one) banks the run currency
/// into the lobby balance, keeps the best wave in the saved progress and loads the lobby. Once
/// leaving has begun, every later request is ignored. A window open at the moment of death (the
/// customization shop) is closed first, so that closing it later cannot give a dead character its
/// movement back.
/// </summary>
public sealed class GameDeathPresenter : IInitializable, IDisposable
{
    public const int ReturnCountdownSeconds = 28;

    private readonly DeathCanvasView _view;
    private readonly PlayerDeath _playerDeath;
    private readonly PlayerMovement _playerMovement;
    private readonly PlayerWeaponShootingView _playerWeaponShootingView;
    private readonly PlayerCurrencyWallet _currencyWallet;
    private readonly IGameStateMachine _gameStateMachine;
    private readonly IAdvertisementPlayback _advertisementPlayback;
    private readonly DeathRewardedRevive _rewardedRevive;
    private readonly DeathCanvasTextFactory _textFactory;
    private readonly EnemyWaveRunProgress _waveRunProgress;
    private readonly PlayerWaveRecordService _waveRecordService;
    private readonly LobbyInteractionPresenter _interactionPresenter;
    /// <summary>
    /// Not null from the start of a countdown until CancelCountdown, so at most one countdown is
    /// live.
    /// </summary>
    private CancellationTokenSource? _returnTimerCancellation;
    /// <summary>
    /// Set once and not cleared, because the lobby load ends this presenter's run.
    /// </summary>
    private bool _isLeavingScene;
    /// <summary>
    /// Covers the wait for the advertisement, so a second revive click cannot start another one.
    /// </summary>
    private bool _isReviveAdvertisementPlaying;
    /// <summary>
    /// Lets a revive that is still awaiting its advertisement notice that the presenter was
    /// disposed meanwhile.
    /// </summary>
    private bool _isDisposed;

    public GameDeathPresenter(DeathCanvasView view, PlayerDeath playerDeath, PlayerMovement playerMovement,
        PlayerWeaponShootingView playerWeaponShootingView, PlayerCurrencyWallet currencyWallet, IGameStateMachine gameStateMachine,
        IAdvertisementPlayback advertisementPlayback, DeathCanvasTextFactory textFactory, EnemyWaveRunProgress waveRunProgress,
        PlayerWaveRecordService waveRecordService, LobbyInteractionPresenter interactionPresenter)
    {
        _view = view;
        _playerDeath = playerDeath;
        _playerMovement = playerMovement;
        _playerWeaponShootingView = playerWeaponShootingView;
        _currencyWallet = currencyWallet;
        _gameStateMachine = gameStateMachine;
        _advertisementPlayback = advertisementPlayback;
        _textFactory = textFactory;
        _waveRunProgress = waveRunProgress;
        _waveRecordService = waveRecordService;
        _interactionPresenter = interactionPresenter;
        _rewardedRevive = new DeathRewardedRevive(playerDeath, playerMovement, playerWeaponShootingView, advertisementPlayback);
    }

    public void Initialize()
    {
        _view.ReturnClicked += OnReturnClicked;
        _view.ReviveClicked += OnReviveClicked;
        _view.Hide();
        _playerDeath.Died += OnPlayerDied;
    }

    public void Dispose()
    {
        _isDisposed = true;
        CancelCountdown();
        _view.ReturnClicked -= OnReturnClicked;
        _view.ReviveClicked -= OnReviveClicked;
        _playerDeath.Died -= OnPlayerDied;
    }

    /// <summary>
    /// The texts and buttons are set before Show, so the screen does not appear with values from an
    /// earlier death. Enabling the buttons matters on a second death, since the revive before it
    /// left them disabled.
    /// </summary>
    private void OnPlayerDied()
    {
        _interactionPresenter.CloseCurrent();
        _playerMovement.SetMovementEnabled(false);
        _playerWeaponShootingView.SetShootingEnabled(false);
        _view.ShowCurrency(_currencyWallet.GetBalance(CurrencyType.GameRunSoft));
        _view.ShowReturnTime(ReturnCountdownSeconds);
        _view.ShowAllDeathText(_textFactory.CreateAllDeathText());
        _view.ShowMaxWavesReached(_textFactory.CreateMaxWaveReachedText(_waveRunProgress.HighestReachedWaveNumber));
        _view.SetButtonsInteractable(true);
        _view.Show();
        StartCountdown();
    }

    private void OnReturnClicked() => _ = ReturnToLobbyAsync(withInterstitial: true);

    private void OnReviveClicked() => _ = ReviveAsync();

    /// <summary>
    /// Cancels first, so restarting cannot leave two loops writing to the same label.
    /// </summary>
    private void StartCountdown()
    {
        CancelCountdown();
        _returnTimerCancellation = new CancellationTokenSource();
        _ = RunCountdownAsync(_returnTimerCancellation.Token);
    }

    /// <summary>
    /// Shows 28 at once, then waits one second before each lower number; 0 is shown without a
    /// further wait, so the return starts after 28 waits. Cancelling ends the wait with an
    /// exception, which is caught here so that the method returns without going to the lobby.
    /// </summary>
    private async Task RunCountdownAsync(CancellationToken cancellationToken)
    {
        for (var seconds = ReturnCountdownSeconds; ; seconds--)
        {
            _view.ShowReturnTime(seconds);
            if (seconds == 0)
                break;
            try
            {
                await Awaitable.WaitForSeconds(1f, cancellationToken);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }

        await ReturnToLobbyAsync(withInterstitial: false);
    }

    private async Task ReturnToLobbyAsync(bool withInterstitial)
    {
        if (_isLeavingScene)
            return;
        // Set before the first await, so a click or timer arriving during the interstitial finds
        // it and stops; otherwise the transfer and the scene load could run twice.
        _isLeavingScene = true;
        CancelCountdown();
        _view.SetButtonsInteractable(false);
        // Currency and record are stored before the interstitial, so they do not depend on how it
        // ends.
        _currencyWallet.TransferAll(CurrencyType.GameRunSoft, CurrencyType.LobbySoft);
        _waveRecordService.SaveIfGreater(_waveRunProgress.HighestReachedWaveNumber);
        if (withInterstitial)
            await _advertisementPlayback.ShowReviveRefusedInterstitialAsync();
        _gameStateMachine.Enter<LoadSceneState, LoadSceneState.Payload>(new LoadSceneState.Payload(SceneType.LobbyScene, null));
    }

    private async Task ReviveAsync()
    {
        if (_isLeavingScene || _isReviveAdvertisementPlaying)
            return;
        _isReviveAdvertisementPlaying = true;
        // Without this the timer could reach 0 during the advertisement and load the lobby under
        // it.
        CancelCountdown();
        _view.SetButtonsInteractable(false);
        var revived = await _rewardedRevive.TryReviveAsync();
        _isReviveAdvertisementPlaying = false;
        // After disposal the view must be left alone, and a new countdown would have nothing left
        // to cancel it.
        if (_isDisposed)
            return;
        if (revived)
        {
            // TryReviveAsync has already revived the player and enabled movement and shooting, so
            // only the screen remains to be closed.
            _view.Hide();
            return;
        }

        _view.SetButtonsInteractable(true);
        // Begins again at the full 28 seconds, not at the second where the advertisement
        // interrupted it.
        StartCountdown();
    }

    /// <summary>
    /// Can be called with no countdown running. Cancel comes before Dispose because a disposed
    /// source can no longer be cancelled, and clearing the field makes a repeated call do nothing.
    /// </summary>
    private void CancelCountdown()
    {
        if (_returnTimerCancellation == null)
            return;
        _returnTimerCancellation.Cancel();
        _returnTimerCancellation.Dispose();
        _returnTimerCancellation = null;
    }
}
