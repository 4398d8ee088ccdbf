namespace Engine.Rendering;

/// <summary>How the renderer smooths polygon edges.</summary>
public enum AntiAliasing
{
    /// <summary>4x multisampling of the window; cheap on a GPU, the dearest item of a frame on a software rasterizer.</summary>
    Multisample,

    /// <summary>A post-process pass that blends along luminance edges, a fixed cost per pixel.</summary>
    EdgeFilter,
}
