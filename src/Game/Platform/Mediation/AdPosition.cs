namespace Game.Platform.Mediation;

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    TopCenter,
    TopLeft,
    TopRight,
    BottomCenter,
    BottomLeft,
    BottomRight,
}
