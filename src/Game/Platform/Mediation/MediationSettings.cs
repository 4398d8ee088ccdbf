namespace Game.Platform.Mediation;

/// <summary>
/// How the local mediation service behaves: how long a format takes to load, how long the
/// full-screen advertisements run, and which formats fail to load or to show.
/// </summary>
public sealed record MediationSettings
{
    /// <summary>Real seconds from a load request until the format is ready.</summary>
    public float LoadDelaySeconds { get; init; } = 1.5f;

    /// <summary>Real seconds an interstitial runs before its close button appears.</summary>
    public float InterstitialSeconds { get; init; } = 5f;

    /// <summary>Real seconds a rewarded advertisement must be watched to earn its reward.</summary>
    public float RewardedSeconds { get; init; } = 10f;

    /// <summary>Formats whose loads never succeed, so they are never ready.</summary>
    public AdFormat FailToLoad { get; init; }

    /// <summary>Formats that load but fail when shown.</summary>
    public AdFormat FailToShow { get; init; }

    public static MediationSettings For(MediationMode mode) => mode switch
    {
        MediationMode.Fail => new MediationSettings { FailToShow = AdFormat.All },
        MediationMode.Off => new MediationSettings { FailToLoad = AdFormat.All },
        _ => new MediationSettings(),
    };
}
