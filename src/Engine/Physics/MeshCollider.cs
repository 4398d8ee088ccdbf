/*
 * Keeps triangles in local space and hands them to Jitter with the scale baked into the vertices,
 * while position and rotation stay on the body. SetMesh checks the indices and rebuilds; the base
 * class also rebuilds when NeedsRebuild finds that the scale has left the baked one. ClosestPoint
 * and ComputeBounds work from the local vertices and the current matrix instead, so they do not
 * wait for a physics step.
 */
using System.Numerics;
using Engine.Geometry;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A collider made of triangles, for static level geometry. Rays hit a triangle from its front
/// side only (clockwise winding seen from the front); sweeps and overlaps see both sides.
/// Changing the transform's scale rebuilds the triangles.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];
    private Vector3 _builtScale;

    /// <summary>The vertices in the object's local space.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Sets the triangles; the arrays are kept, not copied.</summary>
    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices come in threes, one triple per triangle.", nameof(indices));
        foreach (var index in indices)
        {
            // The unsigned comparison also catches negative indices: -1 becomes 4294967295. The
            // checks come before the assignments, so a rejected mesh leaves the old one in place.
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), index, "An index points past the vertices.");
        }

        _vertices = vertices;
        _indices = indices;
        RebuildShapes();
    }

    /// <summary>
    /// Tries each triangle and compares squared distances, which order the same as true ones.
    /// Without triangles the position itself comes back.
    /// </summary>
    public override Vector3 ClosestPoint(Vector3 position)
    {
        var matrix = Transform.LocalToWorldMatrix;
        var best = position;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i + 2 < _indices.Length; i += 3)
        {
            var a = Vector3.Transform(_vertices[_indices[i]], matrix);
            var b = Vector3.Transform(_vertices[_indices[i + 1]], matrix);
            var c = Vector3.Transform(_vertices[_indices[i + 2]], matrix);
            var candidate = ShapeMath.ClosestPointOnTriangle(position, a, b, c);
            var distance = Vector3.DistanceSquared(candidate, position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        return best;
    }

    private protected override bool NeedsRebuild => IsResize(Transform.LossyScale, _builtScale);

    private protected override void CreateShapes(List<RigidBodyShape> shapes)
    {
        // Stored before the empty check, or an empty mesh whose scale changed would keep asking
        // for a rebuild.
        _builtScale = Transform.LossyScale;
        if (_indices.Length == 0)
            return;
        var scaled = new JVector[_vertices.Length];
        for (var i = 0; i < _vertices.Length; i++)
            scaled[i] = _vertices[i] * _builtScale;
        var indices = _indices;
        // An odd number of negative axes mirrors the mesh and flips its winding, which would turn
        // front faces away from rays. Scale (-1, 1, 1) gives -1, so (0, 1, 2) becomes (0, 2, 1);
        // (-1, -1, 1) gives 1 and stays. The swap works on a clone because the array belongs to
        // SetMesh's caller.
        if (_builtScale.X * _builtScale.Y * _builtScale.Z < 0f)
        {
            indices = (int[])_indices.Clone();
            for (var i = 0; i < indices.Length; i += 3)
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }

        var mesh = new TriangleMesh(scaled, indices, true);
        foreach (var triangle in TriangleShape.CreateAllShapes(mesh))
            shapes.Add(triangle);
    }

    private protected override bool Place(RigidBody body)
    {
        SetPose(body, Transform.Position, Transform.Rotation);
        // No size changes here, since scale goes through a rebuild; the base then refits only if
        // SetPose saw a new pose.
        return false;
    }

    private protected override Bounds ComputeBounds()
    {
        // Without vertices the loop below would leave the infinite start values as the box.
        if (_vertices.Length == 0)
            return new Bounds(Transform.Position, Vector3.Zero);
        var matrix = Transform.LocalToWorldMatrix;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var vertex in _vertices)
        {
            var world = Vector3.Transform(vertex, matrix);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }

        return Bounds.FromMinMax(min, max);
    }
}
