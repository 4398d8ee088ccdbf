/*
 * Turns the wave playback's three events into HUD texts. Initialize subscribes and Dispose
 * unsubscribes; without a playback neither touches any event. Countdown changes are drawn
 * directly, while wave starts and clears go through ShowMessageAsync, which shows a text, waits
 * and hides it. Both paths first call CancelMessage, so the shared _messageCancellation belongs to
 * the latest timed message at most.
 */
using Engine.Async;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Localization;

namespace Game.UI.GameScene;

/// <summary>
/// Shows the wave playback's countdown and, for a moment of scaled game time, each wave's start and
/// clear. A newer text cancels the timed message it replaces, so an old timer never hides it.
/// </summary>
public sealed class EnemyWaveHudPresenter : IInitializable, IDisposable
{
    public const float StartWaveTextDurationSeconds = 1.5f;
    public const float EndWaveTextDurationSeconds = 1.5f;

    private readonly EnemyWaveHudView _view;
    private readonly EnemyWavePlayback? _wavePlayback;
    private readonly EnemyWaveHudTextFactory _textFactory;
    /// <summary>
    /// Null when no timed message is waiting; otherwise the source that ends the current wait.
    /// </summary>
    private CancellationTokenSource? _messageCancellation;

    public EnemyWaveHudPresenter(EnemyWaveHudView view, EnemyWavePlayback? wavePlayback, ILocalizationService localizationService)
    {
        _view = view;
        _wavePlayback = wavePlayback;
        _textFactory = new EnemyWaveHudTextFactory(localizationService);
    }

    public void Initialize()
    {
        if (_wavePlayback == null)
            return;
        _wavePlayback.NextWaveCountdownChanged += OnNextWaveCountdownChanged;
        _wavePlayback.WaveStarted += OnWaveStarted;
        _wavePlayback.WaveCleared += OnWaveCleared;
    }

    public void Dispose()
    {
        CancelMessage();
        if (_wavePlayback == null)
            return;
        _wavePlayback.NextWaveCountdownChanged -= OnNextWaveCountdownChanged;
        _wavePlayback.WaveStarted -= OnWaveStarted;
        _wavePlayback.WaveCleared -= OnWaveCleared;
    }

    private void OnNextWaveCountdownChanged(int nextWaveNumber, int secondsLeft)
    {
        // Cancelling does not hide the old message; the view does that when it shows the
        // countdown.
        CancelMessage();
        _view.ShowNextWaveTimer(_textFactory.CreateNextWaveText(secondsLeft));
    }

    private void OnWaveStarted(int waveNumber) =>
        _ = ShowMessageAsync(_view.ShowStartWave, _textFactory.CreateWaveStartedText(waveNumber), StartWaveTextDurationSeconds, _view.HideStartWave);

    private void OnWaveCleared(int waveNumber) =>
        _ = ShowMessageAsync(_view.ShowEndWave, _textFactory.CreateWaveClearedText(waveNumber), EndWaveTextDurationSeconds, _view.HideEndWave);

    private async Task ShowMessageAsync(Action<string> show, string text, float durationSeconds, Action hide)
    {
        CancelMessage();
        var cancellation = new CancellationTokenSource();
        _messageCancellation = cancellation;
        show(text);
        try
        {
            await Awaitable.WaitForSeconds(durationSeconds, cancellation.Token);
        }
        catch (OperationCanceledException)
        {
            // Leave without hide(): if a second wave-start text replaced the first, hiding here
            // would blank the newer one on the same label. CancelMessage disposes the source in
            // this case.
            return;
        }

        // Clear the field only while it still holds this call's source, so a newer message stays
        // cancellable.
        if (_messageCancellation == cancellation)
            _messageCancellation = null;
        cancellation.Dispose();
        hide();
    }

    private void CancelMessage()
    {
        if (_messageCancellation == null)
            return;
        _messageCancellation.Cancel();
        _messageCancellation.Dispose();
        // Forget the disposed source, since calling Cancel on it again would throw.
        _messageCancellation = null;
    }
}
