namespace Engine.UI;

public enum ImageType
{
    /// <summary>The whole rectangle (rounded and outlined as the image says).</summary>
    Simple,

    /// <summary>A part of the rectangle given by the fill method, origin and amount.</summary>
    Filled,
}
