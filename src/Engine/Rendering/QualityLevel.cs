namespace Engine.Rendering;

/// <summary>How much the renderer spends on looks: low for software rasterizers, high for a real GPU.</summary>
public enum QualityLevel
{
    Low,
    Medium,
    High,
}
