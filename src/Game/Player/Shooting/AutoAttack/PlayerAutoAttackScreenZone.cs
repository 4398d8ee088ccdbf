using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Game.Player.Shooting.AutoAttack;

/// <summary>
/// The rectangle in the middle of the screen, in viewport units (0..1, origin bottom-left), inside
/// which the automatic attack looks for targets. Lower edges count as inside, upper edges do not.
/// </summary>
public sealed class PlayerAutoAttackScreenZone
{
    private readonly Vector2 _center;
    private readonly Vector2 _size;

    public PlayerAutoAttackScreenZone(Vector2 center, Vector2 size)
    {
        _center = center;
        _size = Vector2.Clamp(size, Vector2.Zero, Vector2.One);
    }

    /// <summary>The zone in viewport units, from its lower-left corner.</summary>
    public Rect ViewportRect => new(_center - _size * 0.5f, _size);

    /// <summary>The world point in screen pixels (x, y).</summary>
    public static Vector2 GetScreenPoint(Camera camera, Vector3 worldPosition)
    {
        var screen = camera.WorldToScreenPoint(worldPosition);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The world point in viewport units; z is its distance along the view axis.</summary>
    public static Vector3 GetViewportPoint(Camera camera, Vector3 worldPosition)
    {
        var screen = camera.WorldToScreenPoint(worldPosition);
        var width = Math.Max(Screen.Width, 1);
        var height = Math.Max(Screen.Height, 1);
        return new Vector3(screen.X / width, screen.Y / height, screen.Z);
    }

    public bool ContainsViewportPoint(Vector3 viewportPoint)
    {
        if (viewportPoint.Z <= 0f)
            return false;
        var rect = ViewportRect;
        return viewportPoint.X >= rect.X && viewportPoint.X < rect.XMax && viewportPoint.Y >= rect.Y && viewportPoint.Y < rect.YMax;
    }
}
