using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Collects geometry into one mesh: quads, and copies of other meshes placed by a matrix and
/// coloured through the vertex colours. Static props built from many primitives become one draw.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    public int VertexCount => _vertices.Count;

    /// <summary>Adds a flat quad whose corners run clockwise seen from the side the normal points to.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color)
    {
        var first = _vertices.Count;
        _vertices.AddRange([a, b, c, d]);
        _normals.AddRange([normal, normal, normal, normal]);
        _uv.AddRange([new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f)]);
        _colors.AddRange([color, color, color, color]);
        _triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    public void AddMesh(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        AddMesh(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    /// <summary>
    /// Adds a copy of the mesh transformed by the matrix, its vertex colours multiplied by the colour.
    /// A mirroring matrix keeps the fronts facing out by reversing the winding.
    /// </summary>
    public void AddMesh(Mesh mesh, Matrix4x4 transform, Color color)
    {
        var first = _vertices.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var source = mesh.Vertices;
        for (var i = 0; i < source.Length; i++)
        {
            _vertices.Add(Vector3.Transform(source[i], transform));
            var normal = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
            _normals.Add(normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : Vector3.UnitY);
            _uv.Add(i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero);
            _colors.Add(mesh.Colors != null && i < mesh.Colors.Length ? mesh.Colors[i] * color : color);
        }

        var mirrored = transform.GetDeterminant() < 0f;
        var triangles = mesh.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            _triangles.Add(first + triangles[i]);
            _triangles.Add(first + triangles[mirrored ? i + 2 : i + 1]);
            _triangles.Add(first + triangles[mirrored ? i + 1 : i + 2]);
        }
    }

    /// <summary>A new mesh of everything added so far; without colours the vertex colours are left out (white).</summary>
    public Mesh ToMesh(string name = "Combined", bool includeColors = true) => new(name)
    {
        Vertices = [.. _vertices],
        Normals = [.. _normals],
        Uv = [.. _uv],
        Colors = includeColors ? [.. _colors] : null,
        Triangles = [.. _triangles],
    };
}
