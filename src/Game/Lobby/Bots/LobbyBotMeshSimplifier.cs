using System.Numerics;
using Engine.Rendering;

namespace Game.Lobby.Bots;

/// <summary>
/// Makes coarse copies of the bot's part meshes for bots far from the camera, by vertex
/// clustering: the corners that fall into one cell of a grid (and face the same way, so that the
/// two sides of a thin plate stay apart) become one corner at their average, and triangles that
/// collapse vanish. A cell a few centimetres wide covers two or three pixels where the coarse copy is
/// shown, so the figure reads the same. Each mesh is simplified once and shared.
/// </summary>
public sealed class LobbyBotMeshSimplifier
{
    /// <summary>A copy that keeps more than this share of the triangles saves too little to be worth a mesh of its own.</summary>
    private const float WorthwhileShare = 0.8f;

    private readonly float _cellSize;
    private readonly Dictionary<Mesh, Mesh> _coarse = new();

    public LobbyBotMeshSimplifier(float cellSize)
    {
        _cellSize = cellSize;
    }

    /// <summary>The coarse copy of the mesh, or the mesh itself when clustering would lose it or save little.</summary>
    public Mesh Simplify(Mesh mesh)
    {
        if (_coarse.TryGetValue(mesh, out var done))
            return done;
        var coarse = Cluster(mesh);
        var result = coarse.TriangleCount == 0 || coarse.TriangleCount > mesh.TriangleCount * WorthwhileShare ? mesh : coarse;
        _coarse[mesh] = result;
        return result;
    }

    private Mesh Cluster(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals.Length == vertices.Length ? mesh.Normals : null;
        var colors = mesh.Colors is { } c && c.Length == vertices.Length ? c : null;
        var uv = mesh.Uv.Length == vertices.Length ? mesh.Uv : null;
        var cells = new Dictionary<(int, int, int, int), int>();
        var remap = new int[vertices.Length];
        var positions = new List<Vector3>();
        var normalSums = new List<Vector3>();
        var colorSums = new List<Vector4>();
        var uvSums = new List<Vector2>();
        var counts = new List<int>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var normal = normals?[i] ?? Vector3.UnitY;
            var key = ((int)MathF.Floor(vertices[i].X / _cellSize), (int)MathF.Floor(vertices[i].Y / _cellSize), (int)MathF.Floor(vertices[i].Z / _cellSize), Facing(normal));
            if (!cells.TryGetValue(key, out var cell))
            {
                cell = positions.Count;
                cells[key] = cell;
                positions.Add(Vector3.Zero);
                normalSums.Add(Vector3.Zero);
                colorSums.Add(Vector4.Zero);
                uvSums.Add(Vector2.Zero);
                counts.Add(0);
            }

            remap[i] = cell;
            positions[cell] += vertices[i];
            normalSums[cell] += normal;
            if (colors != null)
                colorSums[cell] += new Vector4(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
            if (uv != null)
                uvSums[cell] += uv[i];
            counts[cell]++;
        }

        var source = mesh.Triangles;
        var triangles = new List<int>(source.Length / 2);
        for (var t = 0; t + 2 < source.Length; t += 3)
        {
            var a = remap[source[t]];
            var b = remap[source[t + 1]];
            var d = remap[source[t + 2]];
            if (a == b || b == d || a == d)
                continue;
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(d);
        }

        var coarse = new Mesh(mesh.Name + " Far")
        {
            Vertices = positions.Select((sum, i) => sum / counts[i]).ToArray(),
            Normals = normalSums.Select(sum => sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : Vector3.UnitY).ToArray(),
            Triangles = triangles.ToArray(),
        };
        if (uv != null)
            coarse.Uv = uvSums.Select((sum, i) => sum / counts[i]).ToArray();
        if (colors != null)
            coarse.Colors = colorSums.Select((sum, i) => sum / counts[i]).Select(v => new Color(v.X, v.Y, v.Z, v.W)).ToArray();
        return coarse;
    }

    /// <summary>Which of the six axis directions the normal points along most.</summary>
    private static int Facing(Vector3 normal)
    {
        var x = MathF.Abs(normal.X);
        var y = MathF.Abs(normal.Y);
        var z = MathF.Abs(normal.Z);
        if (x >= y && x >= z)
            return normal.X >= 0f ? 0 : 1;
        if (y >= z)
            return normal.Y >= 0f ? 2 : 3;
        return normal.Z >= 0f ? 4 : 5;
    }
}
