using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Clears the screen for a camera as its clear flags say: sky gradient, solid colour, or depth only.</summary>
internal sealed class BackgroundPainter : IDisposable
{
    private readonly SkyShader _sky = new();

    public void Clear(Camera camera, int width, int height, float aspect)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.DepthOnly:
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            case CameraClearFlags.SolidColor:
                RaylibApi.ClearBackground(camera.ClearColor.ToRaylib());
                break;
            default:
                RaylibApi.ClearBackground(camera.ClearColor.ToRaylib());
                PaintSky(camera, width, height, aspect);
                break;
        }
    }

    public void Dispose() => _sky.Dispose();

    /// <summary>The sky covers the screen opaquely, so it is drawn unblended: a software rasterizer need not read the cleared colour back.</summary>
    private void PaintSky(Camera camera, int width, int height, float aspect)
    {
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
        RaylibApi.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        RaylibApi.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    private static Vector3 Rgb(Engine.Rendering.Color color) => new(color.R, color.G, color.B);
}
