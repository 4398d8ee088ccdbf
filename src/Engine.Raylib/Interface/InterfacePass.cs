using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib.Interface;

/// <summary>
/// Draws the interface after the 3D scene: builds the frame's draw list from the canvases and
/// sends its triangles through rlgl's batch, textured with the default white texture or a font
/// atlas. Beginning triangles resets the batch's texture, so the texture is set after beginning,
/// and the batch is flushed whenever the texture changes so that the new texture starts a fresh
/// draw call of triangles. It draws in its own projection with the origin at the bottom-left, matching the draw
/// list's screen pixels. World-space canvases are projected with the main camera and drawn flat
/// over the scene (no depth test), farthest first; triangles reaching behind the camera's near
/// plane are dropped, and so are fully transparent ones. Clipped commands draw inside a scissor box.
/// </summary>
public sealed class InterfacePass : IOverlayPass, IDisposable
{
    private const int TrianglesPerChunk = 1024;

    private readonly InterfaceDrawList _drawList = new();
    private readonly InterfaceDrawListBuilder _builder = new();
    private readonly FontAtlasTextures _atlases = new();

    /// <summary>The list of the last drawn frame.</summary>
    public InterfaceDrawList DrawList => _drawList;

    public void Draw(Runtime runtime)
    {
        var camera = Camera.Main;
        _builder.Build(runtime.Registry, camera, _drawList);
        var commands = _drawList.Commands;
        if (commands.Length == 0)
            return;

        Rlgl.DrawRenderBatchActive();
        // rlgl keeps one stack for both matrices, and popping them in the wrong order once left
        // raylib's projection at identity (the sky, drawn in pixels through raylib's batch, then fell
        // outside the window), so the projection is put back by value.
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Math.Max(Screen.Width, 1), 0, Math.Max(Screen.Height, 1), -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();

        var boundTexture = Rlgl.GetTextureIdDefault();
        Rect? boundClip = null;
        for (var i = 0; i < commands.Length; i++)
        {
            var command = commands[i];
            if (command.Space == InterfaceSpace.World && camera == null)
                continue;
            var texture = command.Atlas == null ? Rlgl.GetTextureIdDefault() : _atlases.Get(command.Atlas);
            if (texture != boundTexture || command.Clip != boundClip)
            {
                Rlgl.DrawRenderBatchActive();
                boundTexture = texture;
            }

            if (command.Clip != boundClip)
            {
                SetScissor(command.Clip);
                boundClip = command.Clip;
            }

            DrawTriangles(command, texture, camera);
        }

        Rlgl.DrawRenderBatchActive();
        if (boundClip != null)
            SetScissor(null);
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.PopMatrix();
        Rlgl.SetMatrixProjection(projection);
    }

    public void Dispose() => _atlases.Dispose();

    /// <summary>The clip in window pixels; GL's scissor box, like the draw list, counts from the bottom-left.</summary>
    private static void SetScissor(Rect? clip)
    {
        if (clip is not { } rect)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        Rlgl.EnableScissorTest();
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        Rlgl.Scissor(x, y, Math.Max((int)MathF.Ceiling(rect.XMax) - x, 0), Math.Max((int)MathF.Ceiling(rect.YMax) - y, 0));
    }

    private void DrawTriangles(InterfaceDrawCommand command, uint texture, Camera? camera)
    {
        var vertices = _drawList.Vertices;
        var indices = _drawList.Indices.Slice(command.IndexStart, command.IndexCount);
        var world = command.Space == InterfaceSpace.World;
        for (var start = 0; start < indices.Length; start += TrianglesPerChunk * 3)
        {
            var end = Math.Min(indices.Length, start + TrianglesPerChunk * 3);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(texture);
            for (var t = start; t < end; t += 3)
            {
                ref readonly var a = ref vertices[indices[t]];
                ref readonly var b = ref vertices[indices[t + 1]];
                ref readonly var c = ref vertices[indices[t + 2]];
                if (Invisible(a) && Invisible(b) && Invisible(c))
                    continue;
                if (world)
                {
                    var near = camera!.NearClipPlane;
                    var pa = camera.WorldToScreenPoint(a.Position);
                    var pb = camera.WorldToScreenPoint(b.Position);
                    var pc = camera.WorldToScreenPoint(c.Position);
                    if (pa.Z < near || pb.Z < near || pc.Z < near)
                        continue;
                    Emit(a, pa);
                    Emit(b, pb);
                    Emit(c, pc);
                }
                else
                {
                    Emit(a, a.Position);
                    Emit(b, b.Position);
                    Emit(c, c.Position);
                }
            }

            Rlgl.End();
        }
    }

    private static void Emit(in UiVertex vertex, Vector3 screen)
    {
        var color = vertex.Color;
        Rlgl.Color4ub(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    /// <summary>A faded-out overlay would still cost a software rasterizer a blended pass over its whole area.</summary>
    private static bool Invisible(in UiVertex vertex) => ToByte(vertex.Color.A) == 0;

    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
