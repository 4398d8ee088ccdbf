namespace Engine.UI;

/// <summary>Fill origins of <see cref="FillMethod.Horizontal"/>, as values of <see cref="Image.FillOrigin"/>.</summary>
public enum OriginHorizontal
{
    Left,
    Right,
}
