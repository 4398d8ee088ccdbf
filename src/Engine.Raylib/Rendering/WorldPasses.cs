using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Runs the world passes after the scene: with the main camera's view-projection as rlgl's
/// matrix, depth testing against the scene without writing depth, then puts rlgl's matrices and
/// depth state back for the overlay passes. Without a main camera nothing is drawn.
/// </summary>
internal sealed class WorldPasses : IDisposable
{
    private readonly List<IWorldPass> _passes = new();

    public void Add(IWorldPass pass) => _passes.Add(pass);

    public void Draw(Runtime runtime, int width, int height)
    {
        var camera = Camera.Main;
        if (_passes.Count == 0 || camera == null || width <= 0 || height <= 0)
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
