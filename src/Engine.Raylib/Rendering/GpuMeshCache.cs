using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Uploaded meshes by engine mesh: uploads on first use, re-uploads when the mesh's version moves
/// on, and frees meshes that have not been drawn for a while so transient meshes do not pile up.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int EvictAfterFrames = 900;
    private const int SweepEveryFrames = 300;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new();
    private readonly List<Mesh> _stale = new();
    private readonly HashSet<Mesh> _reportedBroken = new();
    private int _frame;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames == 0)
            Sweep();
    }

    public GpuMesh Get(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu) || gpu.Version != mesh.Version)
        {
            gpu?.Dispose();
            gpu = GpuMesh.Upload(mesh, out var dropped);
            if (dropped > 0 && _reportedBroken.Add(mesh))
                Log.Warning($"Mesh {mesh.Name}: {dropped} triangles name vertices it does not have; they are not drawn.");
            _meshes[mesh] = gpu;
        }

        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
            gpu.Dispose();
        _meshes.Clear();
    }

    private void Sweep()
    {
        _stale.Clear();
        foreach (var (mesh, gpu) in _meshes)
        {
            if (_frame - gpu.LastUsedFrame > EvictAfterFrames)
                _stale.Add(mesh);
        }

        foreach (var mesh in _stale)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
        }
    }
}
