namespace Game.Platform.Firebase;

/// <summary>How the local analytics service behaves: where its events go and how its dependency check answers.</summary>
public sealed record FirebaseSettings
{
    /// <summary>The file events are appended to as JSON lines; none keeps them nowhere.</summary>
    public string? EventFilePath { get; init; }

    /// <summary>Real seconds the dependency check takes.</summary>
    public float DependencyCheckSeconds { get; init; } = 1f;

    public DependencyStatus DependencyStatus { get; init; } = DependencyStatus.Available;
}
