using System.Numerics;
using Engine.Rendering;

namespace Game.Autoplay;

/// <summary>Turns a world walking direction into the movement axes a player presses, which follow the camera's view.</summary>
public static class AutoplayCameraAxes
{
    /// <summary>The direction as input axes relative to the camera (x right, y forward); zero for no direction.</summary>
    public static Vector2 FromWorld(Camera camera, Vector3 worldDirection)
    {
        if (worldDirection == Vector3.Zero)
            return Vector2.Zero;
        var flat = new Vector3(camera.Transform.Forward.X, 0f, camera.Transform.Forward.Z);
        if (flat.LengthSquared() < 1e-6f)
            return Vector2.Zero;
        var forward = Vector3.Normalize(flat);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return new Vector2(Vector3.Dot(worldDirection, right), Vector3.Dot(worldDirection, forward));
    }
}
