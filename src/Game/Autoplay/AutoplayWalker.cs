using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Player.Cameras;

namespace Game.Autoplay;

/// <summary>Walks the character along a route of floor points by holding the walking keys, as a player steering by eye.</summary>
public sealed class AutoplayWalker
{
    private const float ReachedDistance = 0.7f;

    private readonly InputState _input;
    private readonly Transform _player;
    private readonly PlayerCameraOrbitView _cameraView;
    private readonly List<Vector3> _route = new();
    private int _next;

    public AutoplayWalker(InputState input, Transform player, PlayerCameraOrbitView cameraView)
    {
        _input = input;
        _player = player;
        _cameraView = cameraView;
    }

    public bool HasArrived => _next >= _route.Count;

    public void SetRoute(IEnumerable<Vector3> route)
    {
        _route.Clear();
        _route.AddRange(route);
        _next = 0;
    }

    /// <summary>Holds the keys towards the next point of the route for this frame; releases them once the route is walked.</summary>
    public void Tick()
    {
        var camera = _cameraView.SceneCamera;
        while (!HasArrived && Flat(_route[_next] - _player.Position).Length() <= ReachedDistance)
            _next++;
        if (HasArrived || camera == null)
        {
            AutoplayMoveKeys.Release(_input);
            return;
        }

        var direction = Vector3.Normalize(Flat(_route[_next] - _player.Position));
        AutoplayMoveKeys.Press(_input, AutoplayCameraAxes.FromWorld(camera, direction));
    }

    private static Vector3 Flat(Vector3 vector) => new(vector.X, 0f, vector.Z);
}
