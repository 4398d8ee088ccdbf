namespace Engine.Effects;

/// <summary>How a particle is drawn: a square facing the camera, or a streak stretched along its velocity.</summary>
public enum ParticleRenderMode
{
    Billboard,
    Stretched,
}
