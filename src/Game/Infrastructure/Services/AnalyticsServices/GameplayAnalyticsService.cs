/*
 * Turns a run event into one analytics event with a single integer parameter. The public log
 * methods choose the names, and both pass through LogEvent, which checks readiness before sending.
 */
using Game.Infrastructure.Services.FirebaseServices;
using Game.Platform.Firebase;

namespace Game.Infrastructure.Services.AnalyticsServices;

/// <summary>Reports the run's events to analytics; until the analytics service is ready they are dropped, not queued.</summary>
public sealed class GameplayAnalyticsService
{
    /// <summary>
    /// These names identify events and parameters in the collected data; renaming one separates new
    /// records from those already gathered.
    /// </summary>
    public const string WaveCompletedEventName = "wave_completed";
    public const string PlayerDiedEventName = "player_died";
    public const string WaveNumberParameterName = "wave_number";
    public const string HighestWaveNumberParameterName = "highest_wave_number";

    private readonly FirebaseInitializationService _firebaseInitializationService;

    public GameplayAnalyticsService(FirebaseInitializationService firebaseInitializationService)
    {
        _firebaseInitializationService = firebaseInitializationService;
    }

    public void LogWaveCompleted(int waveNumber) => LogEvent(WaveCompletedEventName, WaveNumberParameterName, waveNumber);

    public void LogPlayerDied(int highestWaveNumber) => LogEvent(PlayerDiedEventName, HighestWaveNumberParameterName, highestWaveNumber);

    private void LogEvent(string eventName, string parameterName, int value)
    {
        // Checked on each call, so events start to flow once initialization has finished, and
        // Analytics is not read before then.
        if (!_firebaseInitializationService.IsReady)
            return;
        _firebaseInitializationService.Analytics.LogEvent(eventName, new AnalyticsParameter(parameterName, value));
    }
}
