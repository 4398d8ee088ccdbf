namespace Game.Platform.Mediation;

/// <summary>The banner sizes the mediation service offers.</summary>
public enum AdSize
{
    /// <summary>The standard banner, 320 by 50.</summary>
    Banner,

    /// <summary>A taller banner, 320 by 100.</summary>
    LargeBanner,

    /// <summary>The wide banner of tablets, 728 by 90.</summary>
    Leaderboard,
}
