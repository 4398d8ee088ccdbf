namespace Game.Platform.Kelvara;

/// <summary>
/// The publishing platform's facade: the modules the game reads about the device it runs on.
/// Set up once at launch.
/// </summary>
public static class KelvaraSDK
{
    public static KelvaraDevice Device { get; private set; } = new(isMobile: false);

    public static void Initialize(bool isMobile) => Device = new KelvaraDevice(isMobile);
}
