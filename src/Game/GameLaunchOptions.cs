using Game.Platform.Mediation;

namespace Game;

/// <summary>How the host starts the game.</summary>
public sealed record GameLaunchOptions
{
    /// <summary>The scene that lines up every model and widget.</summary>
    public const string GalleryScene = "Gallery";

    /// <summary>The scene the run opens in; "Bootstrap" is the normal start.</summary>
    public string StartScene { get; init; } = "Bootstrap";

    /// <summary>Play as on a phone: on-screen controls, the mouse acts as a finger.</summary>
    public bool Mobile { get; init; }

    /// <summary>Runs without a window or audio device.</summary>
    public bool Headless { get; init; }

    /// <summary>Every scene's camera starts zoomed fully in, in first person.</summary>
    public bool FirstPerson { get; init; }

    /// <summary>A built-in player starts a run and fights until it dies or the time is up.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The built-in player takes no damage, so that it can play for hours unattended.</summary>
    public bool God { get; init; }
    /// <summary>The built-in player buys barricades, landmines and turrets when it can pay for them.</summary>
    public bool AutoplayBuysAbilities { get; init; } = true;

    /// <summary>Every random choice follows this seed; none for a different game each launch.</summary>
    public int? Seed { get; init; }

    /// <summary>In the gallery: write one picture per group into this folder, then quit.</summary>
    public string? GalleryDirectory { get; init; }

    /// <summary>How the local advertising mediation answers: every format shows, every show fails, or nothing is ever ready.</summary>
    public MediationMode Advertisements { get; init; } = MediationMode.On;

    /// <summary>The folder the analytics events are written to; none keeps them nowhere.</summary>
    public string? DataDirectory { get; init; }
}
