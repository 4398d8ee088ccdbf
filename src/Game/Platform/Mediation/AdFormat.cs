namespace Game.Platform.Mediation;

/// <summary>The advertisement formats of the mediation service, as the flags a manager is built with.</summary>
[Flags]
public enum AdFormat
{
    None = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 4,
    All = Banner | Interstitial | Rewarded,
}
