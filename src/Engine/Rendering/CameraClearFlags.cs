namespace Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Clears to a vertical gradient from the clear colour (horizon) to the sky colour (zenith).</summary>
    Sky,
    SolidColor,
    DepthOnly,
}
