namespace Engine.UI;

/// <summary>Fill origins of <see cref="FillMethod.Radial360"/>, as values of <see cref="Image.FillOrigin"/>.</summary>
public enum Origin360
{
    Bottom,
    Right,
    Top,
    Left,
}
