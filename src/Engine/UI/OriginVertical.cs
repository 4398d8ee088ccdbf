namespace Engine.UI;

/// <summary>Fill origins of <see cref="FillMethod.Vertical"/>, as values of <see cref="Image.FillOrigin"/>.</summary>
public enum OriginVertical
{
    Bottom,
    Top,
}
