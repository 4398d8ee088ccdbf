/*
 * Checks which of the three wave labels is visible, and with what text, as a wave counts down,
 * starts and is cleared. Start builds the config, localization, playback and presenter for one
 * test and must be called first; time then advances through StepSeconds, and Kill ends the wave
 * through the test spawner. Shown returns the active labels as one list, so comparing the whole
 * list also proves that no second label is visible.
 */
using Engine.Core;
using Engine.Persistence;
using Engine.Resources;
using Engine.UI;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Localization;
using Game.Tests.EnemyAI.Support;
using Game.Tests.Support;
using Game.UI.GameScene;

namespace Game.Tests.UI;

/// <summary>The wave text driven by a real playback ticked in the frame loop, in both languages of the shipped table.</summary>
public sealed class EnemyWaveHudPresenterTests : IDisposable
{
    private readonly EnemyScene _scene = new();
    private readonly TemporaryPreferences _preferences = new();
    private readonly AssetFolder _assets = new();
    private readonly TestEnemySpawner _spawner = new();
    private readonly TextLabel _timer = new GameObject("Timer").AddComponent<TextLabel>();
    private readonly TextLabel _start = new GameObject("Start").AddComponent<TextLabel>();
    private readonly TextLabel _end = new GameObject("End").AddComponent<TextLabel>();
    /// <summary>
    /// Filled in by Start. Dispose uses the presenter without a null check, so a test has to call
    /// Start.
    /// </summary>
    private EnemyWavePlayback _playback = null!;
    private EnemyWaveHudPresenter _presenter = null!;

    public void Dispose()
    {
        _presenter.Dispose();
        _assets.Dispose();
        _scene.Dispose();
        _preferences.Dispose();
    }

    [Theory]
    [InlineData(ProjectLanguage.English, "Next wave in 5", "Next wave in 1", "Wave 1 begins!", "Wave 1 cleared!")]
    [InlineData(ProjectLanguage.Russian, "Следующая волна через 5", "Следующая волна через 1", "Начинается волна 1!", "Волна 1 пройдена!")]
    public void TheCountdownThenTheStartAndClearMessagesShowOneAtATimeForTheirMoment(
        ProjectLanguage language, string firstSecond, string lastSecond, string started, string cleared)
    {
        Start(language, withStartText: true, clearedPauseSeconds: 3f);
        Assert.Equal(["Timer " + firstSecond], Shown());

        // At 4.5 seconds half a second is left, which rounds up to 1; 0.6 later, at 5.1, the wave
        // has begun.
        StepSeconds(4.5f);
        Assert.Equal(["Timer " + lastSecond], Shown());
        StepSeconds(0.6f);
        Assert.Equal(["Start " + started], Shown());
        StepSeconds(1.6f);
        Assert.Empty(Shown());

        Kill();
        Assert.Equal(["End " + cleared], Shown());
        StepSeconds(1.6f);
        Assert.Empty(Shown());
        // 1.6 + 1.5 = 3.1 seconds after the kill the cleared pause of 3 is over and the countdown
        // starts afresh.
        StepSeconds(1.5f);
        Assert.Equal(["Timer " + firstSecond], Shown());
    }

    [Fact]
    public void ACountdownDuringAMessageReplacesItAndTheOldTimerHidesNothingLater()
    {
        // The pause of half a second is shorter than the time a message stays up, so the next
        // countdown begins while the cleared text is still showing.
        Start(ProjectLanguage.English, withStartText: false, clearedPauseSeconds: 0.5f);
        StepSeconds(5.1f);
        Assert.Empty(Shown());

        Kill();
        Assert.Equal(["End Wave 1 cleared!"], Shown());
        StepSeconds(0.6f);
        Assert.Equal(["Timer Next wave in 5"], Shown());
        // Now 1.8 seconds after the kill, past the moment the message would have hidden itself.
        // The countdown has run about 1.3 seconds, so 3.7 are left and 4 is shown.
        StepSeconds(1.2f);
        Assert.Equal(["Timer Next wave in 4"], Shown());
    }

    [Fact]
    public void EndingTheSceneDuringAMessageCancelsItQuietly()
    {
        using var log = new LogRecorder();
        Start(ProjectLanguage.English, withStartText: true, clearedPauseSeconds: 1.5f);
        StepSeconds(5.1f);
        Assert.Equal(["Start Wave 1 begins!"], Shown());

        _presenter.Dispose();
        StepSeconds(2f);

        // The text is still there because disposing cancels the pending hide. The empty log shows
        // that the cancellation was not reported as an error.
        Assert.Equal(["Start Wave 1 begins!"], Shown());
        Assert.Empty(log.Lines);
    }

    private void Start(ProjectLanguage language, bool withStartText, float clearedPauseSeconds)
    {
        // Stored before the localization service is built, so that the service can pick the
        // language up from the preferences.
        PlayerPrefs.SetInt("Localization.SelectedLanguage", (int)language);
        var table = new ResourceStore(ResourceStore.DefaultRootFolder).Load<LocalizationTable>(LocalizationTable.ResourcePath);
        var localization = new LocalizationService(table, new DeviceLocaleProvider(), new LocalizationLanguageResolver(), new PlayerPrefsLocalizationLanguageSave());
        // With $$ the single braces are plain JSON and the doubled ones insert the value. One
        // enemy per wave means a single Kill clears it.
        var config = _assets.Load<EnemyWaveConfig>($$"""
            {
              "$type": "EnemyWaveConfig",
              "baseDifficulty": { "enemyWeights": [ { "enemyType": "Regular" } ], "enemiesInWave": 1, "maxActiveEnemies": 1 },
              "waveClearedPauseSeconds": {{clearedPauseSeconds}}
            }
            """);
        var zones = new GameObject("Spawn Zones").AddComponent<EnemyWaveSpawnZones>();
        zones.SpawnZones = [new GameObject("Spawn Zone").AddComponent<EnemyWaveSpawnZone>()];
        _playback = new EnemyWavePlayback(_spawner, config, zones);
        var view = new GameObject("Wave Hud").AddComponent<EnemyWaveHudView>();
        view.NextWaveTimerText = _timer;
        view.StartWaveText = withStartText ? _start : null;
        view.EndWaveText = _end;
        // Without a start text the view does not know this label, so it is switched off here; left
        // active, it would turn up in Shown.
        _start.GameObject.SetActive(withStartText);
        _presenter = new EnemyWaveHudPresenter(view, _playback, localization);
        _presenter.Initialize();
        _scene.Headless.Runtime.Updated += _playback.Tick;
        RunOnMain(_playback.Start);
    }

    private void Kill() => RunOnMain(_spawner.KillOne);

    private void RunOnMain(Action action) => _scene.Headless.Runtime.RunOnMainContext(action);

    /// <summary>
    /// Rounds to whole frames, so a float quotient just under an integer does not lose a frame.
    /// </summary>
    private void StepSeconds(float seconds) => _scene.Headless.StepFrames((int)MathF.Round(seconds / HeadlessRuntime.FrameTime));

    private List<string> Shown() =>
        new[] { _timer, _start, _end }.Where(label => label.GameObject.ActiveSelf).Select(label => $"{label.Name} {label.Text}").ToList();
}
