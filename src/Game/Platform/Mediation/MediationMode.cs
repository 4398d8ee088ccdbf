namespace Game.Platform.Mediation;

/// <summary>How the local mediation service answers, chosen on the command line with --ads.</summary>
public enum MediationMode
{
    /// <summary>Every format loads and shows.</summary>
    On,

    /// <summary>Formats load, but every show fails, as with an empty ad network.</summary>
    Fail,

    /// <summary>No format ever becomes ready.</summary>
    Off,
}
