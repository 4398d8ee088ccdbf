using Engine.Core;
using Game.Infrastructure.DI;

namespace Game.Player.Cameras;

/// <summary>
/// Starts every scene's camera zoomed fully in, in first person (the --first-person flag), as if
/// the player had rolled the wheel or pinched all the way in; zooming out still works as usual.
/// </summary>
public sealed class FirstPersonStart
{
    private readonly ScopeHost _scopes;
    private Scope? _zoomedScope;

    private FirstPersonStart(ScopeHost scopes)
    {
        _scopes = scopes;
    }

    public static void Start(Runtime runtime, ScopeHost scopes)
    {
        var start = new FirstPersonStart(scopes);
        runtime.InputUpdating += start.OnInputUpdating;
    }

    private void OnInputUpdating()
    {
        var scope = _scopes.SceneScope;
        if (scope == null || ReferenceEquals(scope, _zoomedScope) || !scope.TryResolve<PlayerCameraOrbitView>(out var orbitView))
            return;
        _zoomedScope = scope;
        orbitView.ZoomAllTheWayIn();
    }
}
