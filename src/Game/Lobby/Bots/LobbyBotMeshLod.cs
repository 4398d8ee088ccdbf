using System.Numerics;
using Engine.Rendering;

namespace Game.Lobby.Bots;

/// <summary>
/// Draws a bot with coarser copies of its part meshes the farther it is from the camera, and with
/// the full ones near it. Each step lies where the coarser copy's cells cover no more than two or
/// three pixels, so the figure reads the same; a metre of give on the way back keeps a bot walking
/// along a step's distance from flickering between two copies.
/// </summary>
public sealed class LobbyBotMeshLod
{
    private const float SwitchBackGive = 1f;

    private readonly MeshRenderer[] _renderers;
    private readonly float[] _distances;
    private readonly Mesh?[][] _meshes;

    /// <summary>Each step: the camera distance from which it is drawn and the simplifier that makes its copies, nearest first.</summary>
    public LobbyBotMeshLod(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<(float Distance, LobbyBotMeshSimplifier Simplifier)> steps)
    {
        _renderers = renderers.ToArray();
        _distances = steps.Select(step => step.Distance).ToArray();
        var full = _renderers.Select(renderer => renderer.Mesh).ToArray();
        _meshes = [full, .. steps.Select(step => full.Select(mesh => mesh == null ? null : step.Simplifier.Simplify(mesh)).ToArray())];
    }

    /// <summary>0 for the full meshes, 1 for the first coarse step and so on.</summary>
    public int Level { get; private set; }

    /// <summary>Picks the meshes for the bot's distance from the camera; without a camera the full ones.</summary>
    public void Update(in LobbyBotCameraSnapshot camera, Vector3 botPosition)
    {
        var level = 0;
        if (camera.HasCamera)
        {
            var distance = Vector3.Distance(camera.Position, botPosition);
            while (level < _distances.Length && distance > (level < Level ? _distances[level] - SwitchBackGive : _distances[level]))
                level++;
        }

        if (level == Level)
            return;
        Level = level;
        var meshes = _meshes[level];
        for (var i = 0; i < _renderers.Length; i++)
            _renderers[i].Mesh = meshes[i];
    }
}
