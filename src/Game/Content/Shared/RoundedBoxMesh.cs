using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Shared;

/// <summary>
/// A box with rounded edges and corners, centred on the origin, optionally narrower at the bottom
/// than at the top (a taper of X and Z along Y). Flat faces stay flat with exact normals; the
/// rounding is split into even angle steps so the edges shade smoothly. The soft shapes the
/// character is built from.
/// </summary>
public static class RoundedBoxMesh
{
    private const int FlatSegments = 2;

    /// <param name="size">Full size along X, Y and Z before the taper.</param>
    /// <param name="radius">Rounding radius, at most half the smallest side.</param>
    /// <param name="bottomScale">X and Z scale at the bottom face; the top keeps scale 1.</param>
    /// <param name="edgeSegments">Steps across each rounded edge.</param>
    public static Mesh Create(Vector3 size, float radius, float bottomScale = 1f, int edgeSegments = 3)
    {
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f)
            throw new ArgumentOutOfRangeException(nameof(size), size, "A box has a positive size along every axis.");
        if (edgeSegments < 1)
            throw new ArgumentOutOfRangeException(nameof(edgeSegments), edgeSegments, "A rounded edge needs at least one step.");
        if (!(bottomScale > 0f))
            throw new ArgumentOutOfRangeException(nameof(bottomScale), bottomScale, "The bottom scale is positive.");

        var half = size * 0.5f;
        var round = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();

        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
                AddFace(axis, sign, half, round, edgeSegments, bottomScale, vertices, normals, triangles);
        }

        return new Mesh("RoundedBox")
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Uv = new Vector2[vertices.Count],
            Triangles = [.. triangles],
        };
    }

    private static void AddFace(int axis, float sign, Vector3 half, float round, int edgeSegments, float bottomScale,
        List<Vector3> vertices, List<Vector3> normals, List<int> triangles)
    {
        var uAxis = (axis + 1) % 3;
        var vAxis = (axis + 2) % 3;
        var uSteps = Steps(Component(half, uAxis), round, edgeSegments);
        var vSteps = Steps(Component(half, vAxis), round, edgeSegments);
        var inner = half - new Vector3(round);
        var first = vertices.Count;
        var faceNormal = Axis(axis) * sign;

        foreach (var v in vSteps)
        {
            foreach (var u in uSteps)
            {
                var onBox = faceNormal * Component(half, axis) + Axis(uAxis) * u + Axis(vAxis) * v;
                var core = Vector3.Clamp(onBox, -inner, inner);
                var outward = onBox - core;
                var normal = outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : faceNormal;
                var point = core + normal * round;
                var scale = TaperScale(point.Y, bottomScale, half.Y);
                vertices.Add(new Vector3(point.X * scale, point.Y, point.Z * scale));
                normals.Add(TaperNormal(point, normal, bottomScale, half.Y));
            }
        }

        var columns = uSteps.Length;
        for (var row = 0; row + 1 < vSteps.Length; row++)
        {
            for (var column = 0; column + 1 < columns; column++)
            {
                var a = first + row * columns + column;
                var b = a + 1;
                var c = a + columns + 1;
                var d = a + columns;
                AddTriangle(vertices, triangles, faceNormal, a, b, c);
                AddTriangle(vertices, triangles, faceNormal, a, c, d);
            }
        }
    }

    /// <summary>Adds the triangle with its front (clockwise corners) facing the face's side.</summary>
    private static void AddTriangle(List<Vector3> vertices, List<int> triangles, Vector3 facing, int a, int b, int c)
    {
        var front = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (Vector3.Dot(front, facing) >= 0f)
            triangles.AddRange([a, b, c]);
        else
            triangles.AddRange([a, c, b]);
    }

    /// <summary>Coordinates across a face: even angle steps over each rounded edge, a few over the flat middle.</summary>
    private static float[] Steps(float half, float round, int edgeSegments)
    {
        var steps = new float[2 * edgeSegments + FlatSegments + 1];
        var flat = half - round;
        var i = 0;
        for (var k = edgeSegments; k > 0; k--)
            steps[i++] = -(flat + round * MathF.Tan(MathF.PI / 4f * k / edgeSegments));
        for (var k = 0; k <= FlatSegments; k++)
            steps[i++] = -flat + 2f * flat * k / FlatSegments;
        for (var k = 1; k <= edgeSegments; k++)
            steps[i++] = flat + round * MathF.Tan(MathF.PI / 4f * k / edgeSegments);
        return steps;
    }

    private static float Component(Vector3 vector, int axis) => axis switch
    {
        0 => vector.X,
        1 => vector.Y,
        _ => vector.Z,
    };

    private static Vector3 Axis(int axis) => axis switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };

    /// <summary>X and Z scale at height y: the bottom scale at the bottom face, 1 at the top.</summary>
    private static float TaperScale(float y, float bottomScale, float halfHeight) =>
        bottomScale + (1f - bottomScale) * (y + halfHeight) / (2f * halfHeight);

    /// <summary>The normal through the inverse transpose of the taper's Jacobian.</summary>
    private static Vector3 TaperNormal(Vector3 p, Vector3 n, float bottomScale, float halfHeight)
    {
        var s = TaperScale(p.Y, bottomScale, halfHeight);
        var slope = (1f - bottomScale) / (2f * halfHeight);
        return Vector3.Normalize(new Vector3(n.X / s, n.Y - slope * (p.X * n.X + p.Z * n.Z) / s, n.Z / s));
    }
}
