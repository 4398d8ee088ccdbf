namespace Engine.Rendering;

public enum AmbientMode
{
    /// <summary>Sky colour from above, equator colour from the sides, ground colour from below.</summary>
    Trilight,

    /// <summary>One ambient colour from every direction.</summary>
    Flat,
}
