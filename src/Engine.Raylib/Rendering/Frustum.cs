/*
 * Culls boxes and spheres against the view volume: Update stores six inward-facing planes, and
 * both Intersects overloads reject a shape only when it lies wholly behind one of them.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine.Raylib.Rendering;

/// <summary>The six planes of a view-projection's clip volume in world space, for culling boxes and spheres.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] _planes = new Vector4[6];

    /// <summary>Takes the planes from a row-vector view-projection matrix with OpenGL clip depth (-w..w).</summary>
    public void Update(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // Clip coordinates of a row vector are dot products with the matrix columns, so -w <= x
        // becomes dot(w + x, point) >= 0.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = w + x;
        _planes[1] = w - x;
        _planes[2] = w + y;
        _planes[3] = w - y;
        _planes[4] = w + z;
        _planes[5] = w - z;
    }

    public bool Intersects(in Bounds bounds)
    {
        var center = bounds.Center;
        var extents = bounds.Extents;
        foreach (var plane in _planes)
        {
            var normal = new Vector3(plane.X, plane.Y, plane.Z);
            var distance = Vector3.Dot(normal, center) + plane.W;
            // The absolute normal picks the corner farthest along the plane's inside; if even that
            // is behind, the box is out.
            var reach = Vector3.Dot(extents, Vector3.Abs(normal));
            if (distance + reach < 0f)
                return false;
        }

        return true;
    }

    public bool Intersects(Vector3 center, float radius)
    {
        foreach (var plane in _planes)
        {
            var normal = new Vector3(plane.X, plane.Y, plane.Z);
            // Planes are not normalised, so the radius is scaled: with a normal of length 2,
            // radius 3 is rejected below -6.
            if (Vector3.Dot(normal, center) + plane.W < -radius * normal.Length())
                return false;
        }

        return true;
    }
}
