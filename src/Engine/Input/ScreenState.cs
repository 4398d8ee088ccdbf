namespace Engine.Input;

/// <summary>The drawing surface of one runtime in pixels, set by the host every frame.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public float Dpi { get; set; } = 96f;

    public bool FullScreen { get; set; }
}
