using Engine.Async;

namespace Game.Platform.Firebase;

/// <summary>
/// The local analytics service, standing in for the mobile analytics SDK on the desktop: its
/// dependency check answers after a short real-time delay, after which the default app exists and
/// its events are appended to a file.
/// </summary>
public sealed class FirebaseApp
{
    private readonly FirebaseSettings _settings;

    public FirebaseApp(FirebaseSettings settings)
    {
        _settings = settings;
        Analytics = new FirebaseAnalytics(settings.EventFilePath);
    }

    /// <summary>The default app once the dependency check has found everything available; none before.</summary>
    public FirebaseApp? DefaultInstance { get; private set; }

    public FirebaseAnalytics Analytics { get; }

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await Awaitable.WaitForSecondsRealtime(_settings.DependencyCheckSeconds);
        if (_settings.DependencyStatus == DependencyStatus.Available)
            DefaultInstance = this;
        return _settings.DependencyStatus;
    }
}
