namespace Game.Platform.Kelvara;

/// <summary>What the platform reports about the device.</summary>
public sealed class KelvaraDevice
{
    public KelvaraDevice(bool isMobile)
    {
        IsMobile = isMobile;
    }

    /// <summary>True on phones and tablets (and when the desktop build plays as one).</summary>
    public bool IsMobile { get; }
}
