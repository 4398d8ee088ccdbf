using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Enemies;

/// <summary>
/// The pieces enemy bodies are modelled from: a low-poly ball and box for a faceted, readable look,
/// and tapered tubes for limbs, claws and horns.
/// </summary>
public static class EnemyShapes
{
    private const int TubeSegments = 10;
    private static readonly Lazy<Mesh> BallMesh = new(() => PrimitiveMeshFactory.CreateSphere(14, 9));

    /// <summary>Diameter 1, centred on the origin.</summary>
    public static Mesh Ball => BallMesh.Value;

    /// <summary>A 1x1x1 box centred on the origin.</summary>
    public static Mesh Box => Primitives.Cube;

    /// <summary>
    /// A closed tube from y = 0 (radius <paramref name="bottomRadius"/>) to y = 1 (radius
    /// <paramref name="topRadius"/>); a top radius of 0 makes a cone.
    /// </summary>
    public static Mesh Tube(float bottomRadius, float topRadius)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        var slope = bottomRadius - topRadius;
        for (var j = 0; j <= TubeSegments; j++)
        {
            var direction = Around(j);
            var normal = Vector3.Normalize(new Vector3(direction.X, slope, direction.Z));
            vertices.Add(direction * topRadius + Vector3.UnitY);
            normals.Add(normal);
            vertices.Add(direction * bottomRadius);
            normals.Add(normal);
        }

        for (var j = 0; j < TubeSegments; j++)
        {
            var top = 2 * j;
            triangles.AddRange([top, top + 2, top + 1, top + 1, top + 2, top + 3]);
        }

        AddCap(1f, topRadius);
        AddCap(0f, bottomRadius);
        return new Mesh("Enemy Tube") { Vertices = [.. vertices], Normals = [.. normals], Triangles = [.. triangles] };

        void AddCap(float y, float radius)
        {
            if (radius <= 0f)
                return;
            var normal = y > 0f ? Vector3.UnitY : -Vector3.UnitY;
            var center = vertices.Count;
            vertices.Add(new Vector3(0f, y, 0f));
            normals.Add(normal);
            for (var j = 0; j <= TubeSegments; j++)
            {
                vertices.Add(Around(j) * radius + new Vector3(0f, y, 0f));
                normals.Add(normal);
            }

            for (var j = 0; j < TubeSegments; j++)
            {
                var current = center + 1 + j;
                if (y > 0f)
                    triangles.AddRange([center, current + 1, current]);
                else
                    triangles.AddRange([center, current, current + 1]);
            }
        }
    }

    private static Vector3 Around(int step)
    {
        var angle = (float)step / TubeSegments * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}
