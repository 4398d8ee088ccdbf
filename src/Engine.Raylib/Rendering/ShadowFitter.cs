using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Fits the sun's orthographic shadow volume around the part of the camera's view that gets
/// shadows: a sphere around that slice of the frustum (so turning the camera does not resize it),
/// moved in whole texels (so moving the camera does not make edges crawl), reaching back towards
/// the sun far enough to catch casters outside the view.
/// </summary>
internal static class ShadowFitter
{
    public static ShadowFit Fit(
        Vector3 cameraPosition,
        Vector3 cameraForward,
        float verticalFieldOfViewDegrees,
        float aspect,
        float near,
        float shadowDistance,
        Vector3 lightDirection,
        int resolution,
        float casterReach)
    {
        var far = Math.Max(shadowDistance, near + 0.01f);
        var tanHalf = MathF.Tan(verticalFieldOfViewDegrees * MathF.PI / 360f);
        var spread = tanHalf * MathF.Sqrt(1f + aspect * aspect);
        var spreadSquared = spread * spread;
        var centerDistance = Math.Min(far, 0.5f * (far + near) * (1f + spreadSquared));
        var radius = MathF.Sqrt((far - centerDistance) * (far - centerDistance) + far * far * spreadSquared);
        var center = cameraPosition + Vector3.Normalize(cameraForward) * centerDistance;

        var forward = Vector3.Normalize(lightDirection);
        var hint = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(hint, forward));
        var up = Vector3.Cross(forward, right);

        var texel = 2f * radius / resolution;
        var x = Vector3.Dot(center, right);
        var y = Vector3.Dot(center, up);
        center += right * (MathF.Floor(x / texel) * texel - x) + up * (MathF.Floor(y / texel) * texel - y);

        var eye = center - forward * (radius + casterReach);
        var view = new Matrix4x4(
            right.X, up.X, forward.X, 0f,
            right.Y, up.Y, forward.Y, 0f,
            right.Z, up.Z, forward.Z, 0f,
            -Vector3.Dot(eye, right), -Vector3.Dot(eye, up), -Vector3.Dot(eye, forward), 1f);
        var depthRange = 2f * radius + casterReach;
        var projection = GlSpace.Orthographic(radius, radius, 0f, depthRange);
        return new ShadowFit(GlSpace.View(view) * projection, texel, depthRange, center, forward);
    }
}
