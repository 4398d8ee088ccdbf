namespace Game;

/// <summary>How the host starts the game.</summary>
public sealed record GameLaunchOptions
{
    /// <summary>The scene the run opens in; "Bootstrap" is the normal start.</summary>
    public string StartScene { get; init; } = "Bootstrap";

    /// <summary>Play as on a phone: on-screen controls, the mouse acts as a finger.</summary>
    public bool Mobile { get; init; }

    /// <summary>Runs without a window or audio device.</summary>
    public bool Headless { get; init; }

    /// <summary>A built-in player starts a run and fights until it dies or the time is up.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The built-in player takes no damage, so that it can play for hours unattended.</summary>
    public bool God { get; init; }
}
