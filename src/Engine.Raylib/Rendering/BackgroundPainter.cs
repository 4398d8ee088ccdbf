using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Clears the screen for a camera as its clear flags say (depth only, or colour and depth), and
/// paints a sky camera's gradient once its opaque renderers are drawn: the gradient lies on the far
/// plane behind the depth test, so only the pixels that still show the sky pay for it.
/// </summary>
internal sealed class BackgroundPainter : IDisposable
{
    private readonly SkyShader _sky = new();

    public void Clear(Camera camera)
    {
        if (camera.ClearFlags == CameraClearFlags.DepthOnly)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            return;
        }

        RaylibApi.ClearBackground(camera.ClearColor.ToRaylib());
    }

    /// <summary>
    /// The gradient over every pixel no opaque renderer covers; nothing for a camera without a sky.
    /// Unblended, so a software rasterizer need not read the cleared colour back. Leaves blending on,
    /// depth writes on and the depth test off, as raylib expects.
    /// </summary>
    public void PaintSky(Camera camera, int width, int height, float aspect)
    {
        if (camera.ClearFlags != CameraClearFlags.Sky)
            return;
        var tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var transform = camera.Transform;
        _sky.Use();
        ShaderProgram.SetVector(_sky.Right, transform.Right);
        ShaderProgram.SetVector(_sky.Up, transform.Up);
        ShaderProgram.SetVector(_sky.Forward, transform.Forward);
        ShaderProgram.SetVector(_sky.TanHalf, new Vector2(tanHalf * aspect, tanHalf));
        ShaderProgram.SetVector(_sky.Horizon, Rgb(camera.ClearColor));
        ShaderProgram.SetVector(_sky.Zenith, Rgb(camera.SkyColor));
        RaylibApi.BeginShaderMode(_sky.Shader);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        RaylibApi.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        RaylibApi.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => _sky.Dispose();

    private static Vector3 Rgb(Engine.Rendering.Color color) => new(color.R, color.G, color.B);
}
