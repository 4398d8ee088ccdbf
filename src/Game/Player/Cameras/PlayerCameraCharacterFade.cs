using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Player.Cameras;

/// <summary>
/// Fades the character out as the camera comes close to it (a wall behind, a zoom on its way in or
/// out of first person), so the view never shows the inside of the head or the body. The distance
/// is measured from the camera to the character's upright capsule.
/// </summary>
public sealed class PlayerCameraCharacterFade
{
    private readonly RendererFade _fade = new();
    private readonly float _height;
    private readonly float _radius;
    private readonly float _fadeStartDistance;
    private readonly float _hiddenDistance;

    /// <param name="height">The character's height; its capsule stands on the target's position.</param>
    /// <param name="radius">The capsule's radius.</param>
    /// <param name="fadeStartDistance">Nearer than this (from the capsule's surface) the character starts to fade.</param>
    /// <param name="hiddenDistance">At or nearer than this the character is not drawn.</param>
    public PlayerCameraCharacterFade(float height, float radius, float fadeStartDistance, float hiddenDistance)
    {
        _height = height;
        _radius = radius;
        _fadeStartDistance = fadeStartDistance;
        _hiddenDistance = hiddenDistance;
    }

    public float Alpha => _fade.Alpha;

    public void SetRenderers(IReadOnlyList<MeshRenderer> renderers) => _fade.SetRenderers(renderers);

    /// <summary>Fades by the camera's distance to the character; <paramref name="isActive"/> false shows it fully.</summary>
    public void Update(Vector3 cameraPosition, Transform target, bool isActive)
    {
        if (!isActive)
        {
            _fade.SetAlpha(1f);
            return;
        }

        var feet = target.Position;
        var bottom = feet + Vectors.Up * _radius;
        var top = feet + Vectors.Up * MathF.Max(_height - _radius, _radius);
        var distance = DistanceToSegment(cameraPosition, bottom, top) - _radius;
        var span = MathF.Max(_fadeStartDistance - _hiddenDistance, 1e-4f);
        _fade.SetAlpha(Mathf.Clamp01((distance - _hiddenDistance) / span));
    }

    private static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var segment = b - a;
        var t = Mathf.Clamp01(Vector3.Dot(point - a, segment) / MathF.Max(segment.LengthSquared(), 1e-8f));
        return Vector3.Distance(point, a + segment * t);
    }
}
