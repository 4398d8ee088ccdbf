namespace Engine.Raylib.Rendering;

/// <summary>The parts of a window frame that <see cref="RenderPhaseClock"/> times.</summary>
public enum RenderPhase
{
    Simulation,
    Shadows,
    /// <summary>Every camera's renderers and the world passes drawn with it.</summary>
    Scene,
    EdgeFilter,
    Interface,
    Present,
}
