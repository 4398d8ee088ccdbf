namespace Game.Platform.Mediation;

/// <summary>
/// The entry point of the local advertising mediation service, which stands in for the mobile
/// mediation SDK on the desktop: it builds managers whose advertisements are drawn in the window.
/// </summary>
public sealed class MobileAds
{
    private readonly MediationSettings _settings;

    public MobileAds(MediationSettings settings)
    {
        _settings = settings;
    }

    /// <summary>A manager for the formats, with its overlay added to the running game.</summary>
    public MediationManager BuildManager(AdFormat formats) =>
        new(formats, _settings, MediationCanvasBuilder.Build());
}
