namespace Engine.Rendering;

/// <summary>How the renderer smooths polygon edges.</summary>
public enum AntiAliasing
{
    /// <summary>4x multisampling of the window; cheap on a GPU, the dearest item of a frame on a software rasterizer.</summary>
    Multisample,

    /// <summary>A post-process pass that blends along luminance edges, a fixed cost per pixel.</summary>
    EdgeFilter,

    /// <summary>
    /// The edge filter finding each edge from the luminance gradient across the pixel's own
    /// neighbourhood on screen instead of four more reads: a third of its cost, a little softer.
    /// </summary>
    QuickEdgeFilter,
}
