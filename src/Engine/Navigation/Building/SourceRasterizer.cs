/*
 * Places each source in world space, grades its faces by slope and source flag, and passes the
 * triangles to the rasterizer. Boxes first collect their faces in a convex buffer, which is
 * flushed as one filled span per covered column. Mesh triangles go straight into the heightfield,
 * so the inside of a closed mesh is not filled as such. The corner array, the buffer and the
 * triangle rasterizer are reused between sources, so one instance must handle one source at a
 * time.
 */
using System.Numerics;

namespace Engine.Navigation.Building;

/// <summary>Turns build sources into solid spans: boxes as filled solids, meshes triangle by triangle.</summary>
internal sealed class SourceRasterizer
{
    /// <summary>The box's faces as corner quads; corner bits are x (1), y (2) and z (4).</summary>
    private static readonly int[] BoxFaces =
    [
        0, 2, 6, 4,
        1, 5, 7, 3,
        0, 4, 5, 1,
        2, 3, 7, 6,
        0, 1, 3, 2,
        4, 6, 7, 5,
    ];

    private readonly SolidHeightfield _heightfield;
    private readonly TriangleRasterizer _triangles;
    private readonly ConvexSolidBuffer _solid;
    private readonly float _minUpNormal;
    private readonly float _cellSize;
    private readonly Vector3[] _corners = new Vector3[8];

    public SourceRasterizer(SolidHeightfield heightfield, float cellSize, float cellHeight, float maxSlopeDegrees)
    {
        _heightfield = heightfield;
        _cellSize = cellSize;
        _triangles = new TriangleRasterizer(heightfield.Origin, cellSize, heightfield.Width, heightfield.Depth);
        _solid = new ConvexSolidBuffer(cellHeight);
        // The vertical part of a unit normal is the cosine of the slope, so a 45 degree limit
        // requires about 0.707.
        _minUpNormal = MathF.Cos(maxSlopeDegrees * MathF.PI / 180f);
    }

    public void Rasterize(in NavMeshBuildSource source)
    {
        if (source.Shape == NavMeshBuildSourceShape.Box)
            RasterizeBox(source);
        else
            RasterizeMesh(source);
    }

    private void RasterizeBox(in NavMeshBuildSource source)
    {
        var half = source.Size * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // The bits of i pick the sign per axis: i = 5 is +x, -y, +z. BoxFaces relies on this
            // numbering.
            var local = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            _corners[i] = Vector3.Transform(local, source.Transform);
            min = Vector3.Min(min, _corners[i]);
            max = Vector3.Max(max, _corners[i]);
        }

        var origin = _heightfield.Origin;
        // Clamping to the grid keeps the buffer small; a box wholly off one side ends up with
        // first greater than last and is skipped below.
        var firstX = Math.Max(0, (int)MathF.Floor((min.X - origin.X) / _cellSize));
        var firstZ = Math.Max(0, (int)MathF.Floor((min.Z - origin.Z) / _cellSize));
        var lastX = Math.Min(_heightfield.Width - 1, (int)MathF.Floor((max.X - origin.X) / _cellSize));
        var lastZ = Math.Min(_heightfield.Depth - 1, (int)MathF.Floor((max.Z - origin.Z) / _cellSize));
        if (firstX > lastX || firstZ > lastZ)
            return;

        var center = Vector3.Transform(Vector3.Zero, source.Transform);
        _solid.Begin(firstX, firstZ, lastX, lastZ);
        for (var face = 0; face < 6; face++)
        {
            var a = _corners[BoxFaces[face * 4]];
            var b = _corners[BoxFaces[face * 4 + 1]];
            var c = _corners[BoxFaces[face * 4 + 2]];
            var d = _corners[BoxFaces[face * 4 + 3]];
            var normal = Vector3.Cross(b - a, c - a);
            // The corner order alone does not tell which way a face points, since the transform
            // may mirror the box. a and c are opposite corners, so their midpoint is the face
            // centre, and the normal is turned away from the box centre.
            if (Vector3.Dot(normal, (a + c) * 0.5f - center) < 0f)
                normal = -normal;
            var surface = SurfaceOf(normal, source.Walkable, twoSided: false);
            _triangles.Rasterize(a, b, c, surface, _solid);
            _triangles.Rasterize(a, c, d, surface, _solid);
        }

        // Must follow all six faces, because the lowest and highest points of a column usually
        // come from different faces.
        _solid.Flush(_heightfield);
    }

    private void RasterizeMesh(in NavMeshBuildSource source)
    {
        var vertices = source.Vertices!;
        var indices = source.Indices!;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = Vector3.Transform(vertices[indices[i]], source.Transform);
            var b = Vector3.Transform(vertices[indices[i + 1]], source.Transform);
            var c = Vector3.Transform(vertices[indices[i + 2]], source.Transform);
            // The winding of a mesh triangle is ignored: a floor whose normal points down is
            // graded like one pointing up.
            var surface = SurfaceOf(Vector3.Cross(b - a, c - a), source.Walkable, twoSided: true);
            _triangles.Rasterize(a, b, c, surface, _heightfield);
        }
    }

    private SpanSurface SurfaceOf(Vector3 normal, bool walkableSource, bool twoSided)
    {
        // Comes before the slope test, so that steep and downward faces of a non-walkable source
        // are forbidden as well.
        if (!walkableSource)
            return SpanSurface.Forbidden;
        var length = normal.Length();
        // A degenerate triangle has no usable normal, and dividing by its length would give NaN or
        // a meaningless slope.
        if (length < 1e-12f)
            return SpanSurface.Unwalkable;
        var up = normal.Y / length;
        if (twoSided)
            up = MathF.Abs(up);
        // The small allowance keeps a face exactly at the slope limit walkable despite rounding.
        return up >= _minUpNormal - 1e-5f ? SpanSurface.Walkable : SpanSurface.Unwalkable;
    }
}
