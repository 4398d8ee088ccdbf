using Engine.Rendering;

namespace Game.Player.Visuals.Perspective;

/// <summary>
/// Shows or hides the character's body renderers. Showing puts each back to the state it had when
/// this was built, so a renderer that started switched off stays off.
/// </summary>
public sealed class PlayerBodyVisibility
{
    private readonly IReadOnlyList<MeshRenderer?> _renderers;
    private readonly bool[] _initialStates;

    public PlayerBodyVisibility(IReadOnlyList<MeshRenderer?>? renderers)
    {
        _renderers = renderers ?? [];
        _initialStates = new bool[_renderers.Count];
        for (var i = 0; i < _renderers.Count; i++)
            _initialStates[i] = _renderers[i]?.Enabled ?? false;
    }

    public bool IsVisible { get; private set; } = true;

    public void SetVisible(bool isVisible)
    {
        IsVisible = isVisible;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (renderer is { IsDestroyed: false })
                renderer.Enabled = isVisible && _initialStates[i];
        }
    }
}
