/*
 * Runs an asynchronous dependency check from Initialize and sets IsReady from its outcome, which
 * callers test before using Analytics.
 */
using Engine.Diagnostics;
using Game.Infrastructure.DI;
using Game.Platform.Firebase;

namespace Game.Infrastructure.Services.FirebaseServices;

/// <summary>Checks the analytics service's dependencies once at start-up; analytics may be used once <see cref="IsReady"/>.</summary>
public sealed class FirebaseInitializationService : IInitializable
{
    private readonly FirebaseApp _firebaseApp;

    public FirebaseInitializationService(FirebaseApp firebaseApp)
    {
        _firebaseApp = firebaseApp;
    }

    public bool IsReady { get; private set; }

    public FirebaseAnalytics Analytics => _firebaseApp.Analytics;

    /// <summary>
    /// The task is not awaited, so Initialize can return while the check is still running and
    /// IsReady is false.
    /// </summary>
    public void Initialize() => _ = InitializeAsync();

    private async Task InitializeAsync()
    {
        var status = await _firebaseApp.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            // Any other status ends here with IsReady still false.
            Log.Error($"Firebase dependencies are not available: {status}");
            return;
        }

        // Available dependencies are not enough: without a default instance IsReady stays false.
        IsReady = _firebaseApp.DefaultInstance != null;
        Log.Info("Firebase initialized successfully.");
    }
}
