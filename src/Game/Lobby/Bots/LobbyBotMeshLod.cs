using System.Numerics;
using Engine.Rendering;

namespace Game.Lobby.Bots;

/// <summary>
/// Draws a bot far from the camera with coarse copies of its part meshes, and near it with the full
/// ones. The switch lies where a bot stands about a hundred pixels tall; a metre of give on the way
/// back keeps a bot walking along that distance from flickering between the two.
/// </summary>
public sealed class LobbyBotMeshLod
{
    public const float CoarseDistance = 10f;
    private const float SwitchBackGive = 1f;

    private readonly MeshRenderer[] _renderers;
    private readonly Mesh?[] _fine;
    private readonly Mesh?[] _coarse;

    public LobbyBotMeshLod(IReadOnlyList<MeshRenderer> renderers, LobbyBotMeshSimplifier simplifier)
    {
        _renderers = renderers.ToArray();
        _fine = _renderers.Select(renderer => renderer.Mesh).ToArray();
        _coarse = _fine.Select(mesh => mesh == null ? null : simplifier.Simplify(mesh)).ToArray();
    }

    public bool IsCoarse { get; private set; }

    /// <summary>Picks the meshes for the bot's distance from the camera; without a camera the full ones.</summary>
    public void Update(in LobbyBotCameraSnapshot camera, Vector3 botPosition)
    {
        var coarse = false;
        if (camera.HasCamera)
        {
            var distance = Vector3.Distance(camera.Position, botPosition);
            coarse = distance > (IsCoarse ? CoarseDistance - SwitchBackGive : CoarseDistance);
        }

        if (coarse == IsCoarse)
            return;
        IsCoarse = coarse;
        var meshes = coarse ? _coarse : _fine;
        for (var i = 0; i < _renderers.Length; i++)
            _renderers[i].Mesh = meshes[i];
    }
}
