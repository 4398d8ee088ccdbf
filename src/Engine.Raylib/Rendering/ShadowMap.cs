using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>The sun's depth texture and the framebuffer that draws into it.</summary>
internal sealed class ShadowMap : IDisposable
{
    private uint _framebuffer;
    private uint _returnFramebuffer;
    private int _refusedResolution;
    private bool _compares;

    public int Resolution { get; private set; }

    public uint DepthTexture { get; private set; }

    /// <summary>Makes sure the map exists at the resolution; false when the driver refuses it (shadows are then skipped).</summary>
    public bool Ensure(int resolution)
    {
        if (resolution == Resolution && _framebuffer != 0)
            return true;
        if (resolution == _refusedResolution)
            return false;
        Dispose();
        _framebuffer = Rlgl.LoadFramebuffer();
        if (_framebuffer != 0)
        {
            Rlgl.EnableFramebuffer(_framebuffer);
            DepthTexture = Rlgl.LoadTextureDepth(resolution, resolution, false);
            Rlgl.FramebufferAttach(_framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            var complete = Rlgl.FramebufferComplete(_framebuffer);
            Rlgl.DisableFramebuffer();
            if (complete)
            {
                Resolution = resolution;
                _compares = false;
                return true;
            }
        }

        Dispose();
        _refusedResolution = resolution;
        Log.Warning($"The {resolution}x{resolution} shadow map could not be created; drawing without shadows.");
        return false;
    }

    /// <summary>
    /// Whether the depth texture is sampled with hardware comparison (a shadow sampler, one
    /// filtered read answering lit or not) or read as plain depth values.
    /// </summary>
    public void UseComparison(bool compare)
    {
        if (compare == _compares || DepthTexture == 0)
            return;
        Rlgl.EnableTexture(DepthTexture);
        GlNative.SetDepthCompare(compare);
        Rlgl.DisableTexture();
        _compares = compare;
    }

    /// <summary>Starts drawing depth into the map; <see cref="End"/> returns to the framebuffer bound now.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        _returnFramebuffer = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Resolution, Resolution);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Back to the framebuffer drawn into before <see cref="Begin"/> (the window's, or an edge filter's target).</summary>
    public void End(int width, int height)
    {
        if (_returnFramebuffer == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(_returnFramebuffer);
        Rlgl.Viewport(0, 0, width, height);
    }

    /// <summary>Frees the framebuffer; raylib frees the attached depth texture with it.</summary>
    public void Dispose()
    {
        if (_framebuffer != 0)
            Rlgl.UnloadFramebuffer(_framebuffer);
        _framebuffer = 0;
        DepthTexture = 0;
        Resolution = 0;
    }
}
