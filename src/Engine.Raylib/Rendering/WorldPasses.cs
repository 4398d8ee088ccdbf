using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Runs the world passes after a camera has drawn its renderers: with that camera's view-projection
/// as rlgl's matrix, depth testing against what it drew without writing depth, then puts rlgl's
/// matrices and depth state back for the next camera and the overlay passes.
/// </summary>
public sealed class WorldPasses : IDisposable
{
    private readonly List<IWorldPass> _passes = new();

    public void Add(IWorldPass pass) => _passes.Add(pass);

    public void Draw(Runtime runtime, Camera camera, int width, int height)
    {
        if (_passes.Count == 0 || width <= 0 || height <= 0)
            return;

        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        var viewProjection = GlSpace.View(camera.ViewMatrix) * GlSpace.Projection(camera, (float)width / height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();

        foreach (var pass in _passes)
            pass.Draw(runtime, camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    public void Dispose()
    {
        foreach (var pass in _passes)
            (pass as IDisposable)?.Dispose();
    }
}
