namespace Engine.Raylib.Rendering;

/// <summary>The parts of a window frame that <see cref="RenderPhaseClock"/> times.</summary>
public enum RenderPhase
{
    Simulation,
    Shadows,
    Scene,
    WorldPasses,
    EdgeFilter,
    Interface,
    Present,
}
