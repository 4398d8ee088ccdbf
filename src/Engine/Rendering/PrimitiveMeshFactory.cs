/*
 * Turns a few shape parameters into new Mesh instances, so callers can edit the result without
 * touching another one. Flat shapes come from MeshBuilder quads or a vertex grid, round ones from
 * the directions AroundY gives; the sphere and capsule only describe their rings and leave the
 * surface to BuildRevolved. Vertices are repeated where a normal or texture coordinate must jump,
 * as at box edges, cap rims and the seam where a ring closes. Triangle indices are computed from
 * the order in which vertices are written, so a change to a vertex loop must be matched in its
 * triangle loop.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Builds the standard primitive meshes with unit normals and clockwise-front triangles:
/// a 1x1x1 box, a sphere of radius 0.5, a cylinder and a capsule of height 2 and radius 0.5
/// (all centred on the origin), a 10x10 plane facing +Y and a 1x1 quad facing -Z.
/// </summary>
public static class PrimitiveMeshFactory
{
    /// <summary>
    /// Six separate quads give 24 vertices rather than 8, because a corner needs a different normal
    /// on each of its three faces. The up vector has to be a unit vector perpendicular to the
    /// normal, so the Y faces use the Z axis instead. White quads look the same as a mesh without
    /// colours, so the colours are dropped.
    /// </summary>
    public static Mesh CreateBox()
    {
        var builder = new MeshBuilder();
        AddFace(builder, Vector3.UnitX, Vector3.UnitY, 0.5f);
        AddFace(builder, -Vector3.UnitX, Vector3.UnitY, 0.5f);
        AddFace(builder, Vector3.UnitY, Vector3.UnitZ, 0.5f);
        AddFace(builder, -Vector3.UnitY, -Vector3.UnitZ, 0.5f);
        AddFace(builder, Vector3.UnitZ, Vector3.UnitY, 0.5f);
        AddFace(builder, -Vector3.UnitZ, Vector3.UnitY, 0.5f);
        return builder.ToMesh("Cube", includeColors: false);
    }

    /// <summary>A 1x1 square in the XY plane, seen from a camera looking along +Z.</summary>
    public static Mesh CreateQuad()
    {
        var builder = new MeshBuilder();
        builder.AddQuad(
            new Vector3(-0.5f, -0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f),
            -Vector3.UnitZ, Color.White);
        return builder.ToMesh("Quad", includeColors: false);
    }

    /// <summary>A square of the given size in the XZ plane facing +Y, split into a grid of cells.</summary>
    public static Mesh CreatePlane(float size = 10f, int cells = 10)
    {
        if (cells < 1)
            throw new ArgumentOutOfRangeException(nameof(cells), cells, "A plane needs at least one cell.");
        // Neighbouring cells share their edge vertices, so a side has one more vertex than cells:
        // the default 10 cells give 11 x 11 = 121 vertices and 200 triangles.
        var side = cells + 1;
        var vertices = new Vector3[side * side];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        for (var row = 0; row < side; row++)
        {
            for (var column = 0; column < side; column++)
            {
                var i = row * side + column;
                var u = (float)column / cells;
                var v = (float)row / cells;
                vertices[i] = new Vector3((u - 0.5f) * size, 0f, (v - 0.5f) * size);
                normals[i] = Vector3.UnitY;
                uv[i] = new Vector2(u, v);
            }
        }

        var triangles = new int[cells * cells * 6];
        var t = 0;
        for (var row = 0; row < cells; row++)
        {
            for (var column = 0; column < cells; column++)
            {
                // Row 1, column 2 of the default grid starts at 1 * 11 + 2 = 13 and the next row
                // towards +Z lies 11 further on, so the corners are 13, 24, 25, 14, clockwise from
                // above.
                var nearLeft = row * side + column;
                var farLeft = nearLeft + side;
                WriteQuad(triangles, ref t, nearLeft, farLeft, farLeft + 1, nearLeft + 1);
            }
        }

        return new Mesh("Plane") { Vertices = vertices, Normals = normals, Uv = uv, Triangles = triangles };
    }

    /// <summary>
    /// Rings run from the top pole (polar angle 0) to the bottom pole (pi), with v falling from 1
    /// to 0. Two latitude segments are the minimum because one would leave only the poles, and
    /// BuildRevolved would then skip both triangles of each cell between them.
    /// </summary>
    public static Mesh CreateSphere(int longitudeSegments = 24, int latitudeSegments = 16)
    {
        if (longitudeSegments < 3 || latitudeSegments < 2)
            throw new ArgumentOutOfRangeException(nameof(longitudeSegments), "A sphere needs at least 3 by 2 segments.");
        var rings = new (float Polar, float Offset, float V)[latitudeSegments + 1];
        for (var i = 0; i <= latitudeSegments; i++)
            rings[i] = (MathF.PI * i / latitudeSegments, 0f, 1f - (float)i / latitudeSegments);
        return BuildRevolved("Sphere", rings, longitudeSegments);
    }

    /// <summary>Two hemispheres joined by a cylinder band: total height 2, radius 0.5.</summary>
    public static Mesh CreateCapsule(int longitudeSegments = 24, int hemisphereSegments = 8)
    {
        if (longitudeSegments < 3 || hemisphereSegments < 1)
            throw new ArgumentOutOfRangeException(nameof(longitudeSegments), "A capsule needs at least 3 by 1 segments.");
        // The equator is stored twice, with offsets 0.5 and -0.5, hence 2 extra rings: 18 for the
        // default 8. BuildRevolved joins that pair like any other neighbours, which makes the
        // straight wall, with v going from 0.75 to 0.25 across it.
        var rings = new (float Polar, float Offset, float V)[2 * hemisphereSegments + 2];
        var count = 0;
        for (var i = 0; i <= hemisphereSegments; i++)
        {
            var polar = MathF.PI * 0.5f * i / hemisphereSegments;
            rings[count++] = (polar, 0.5f, 1f - 0.25f * i / hemisphereSegments);
        }

        for (var i = 0; i <= hemisphereSegments; i++)
        {
            var polar = MathF.PI * 0.5f * (1f + (float)i / hemisphereSegments);
            rings[count++] = (polar, -0.5f, 0.25f - 0.25f * i / hemisphereSegments);
        }

        return BuildRevolved("Capsule", rings, longitudeSegments);
    }

    /// <summary>
    /// The side has to be added first, because its triangle loop counts vertices from index 0,
    /// while a cap starts at the list's current length. Caps repeat the rim positions with vertical
    /// normals to keep the edge sharp. The default gives 50 side vertices and 26 per cap.
    /// </summary>
    public static Mesh CreateCylinder(int segments = 24)
    {
        if (segments < 3)
            throw new ArgumentOutOfRangeException(nameof(segments), segments, "A cylinder needs at least 3 segments.");
        const float radius = 0.5f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();

        for (var j = 0; j <= segments; j++)
        {
            var (direction, u) = AroundY(j, segments);
            foreach (var y in (ReadOnlySpan<float>)[1f, -1f])
            {
                vertices.Add(direction * radius + new Vector3(0f, y, 0f));
                normals.Add(direction);
                uv.Add(new Vector2(u, y > 0f ? 1f : 0f));
            }
        }

        for (var j = 0; j < segments; j++)
        {
            // Step j wrote its top vertex at 2j and its bottom one at 2j + 1, so the next step's
            // pair follows directly. The last pass uses the repeated seam vertices.
            var top = 2 * j;
            var bottom = top + 1;
            var nextTop = top + 2;
            var nextBottom = top + 3;
            triangles.AddRange([top, nextTop, bottom, bottom, nextTop, nextBottom]);
        }

        AddCap(1f, Vector3.UnitY);
        AddCap(-1f, -Vector3.UnitY);
        return new Mesh("Cylinder") { Vertices = [.. vertices], Normals = [.. normals], Uv = [.. uv], Triangles = [.. triangles] };

        // Appends a triangle fan to the lists captured from the enclosing method, so it must run
        // before they are copied into the mesh.
        void AddCap(float y, Vector3 normal)
        {
            var center = vertices.Count;
            vertices.Add(new Vector3(0f, y, 0f));
            normals.Add(normal);
            uv.Add(new Vector2(0.5f, 0.5f));
            for (var j = 0; j <= segments; j++)
            {
                var (direction, _) = AroundY(j, segments);
                vertices.Add(direction * radius + new Vector3(0f, y, 0f));
                normals.Add(normal);
                uv.Add(new Vector2(0.5f + direction.X * 0.5f, 0.5f + direction.Z * 0.5f));
            }

            for (var j = 0; j < segments; j++)
            {
                var current = center + 1 + j;
                // AroundY turns from +X towards +Z, which is anticlockwise from above, so the top
                // fan swaps its rim corners and the bottom fan keeps them.
                if (y > 0f)
                    triangles.AddRange([center, current + 1, current]);
                else
                    triangles.AddRange([center, current, current + 1]);
            }
        }
    }

    /// <summary>
    /// For normal +X and up +Y, right is +Z and the corners start at (0.5, -0.5, -0.5), then (0.5,
    /// 0.5, -0.5), clockwise seen from +X. Swapping the operands of the cross product would turn
    /// the face inside out.
    /// </summary>
    private static void AddFace(MeshBuilder builder, Vector3 normal, Vector3 up, float half)
    {
        var right = Vector3.Cross(normal, up);
        var center = normal * half;
        builder.AddQuad(
            center - right * half - up * half,
            center - right * half + up * half,
            center + right * half + up * half,
            center + right * half - up * half,
            normal,
            Color.White);
    }

    /// <summary>Writes two triangles for corners given clockwise as seen from the front.</summary>
    private static void WriteQuad(int[] triangles, ref int t, int a, int b, int c, int d)
    {
        // Both triangles share the diagonal from a to c. The caller's t advances by six, so the
        // next quad continues right after this one.
        triangles[t++] = a;
        triangles[t++] = b;
        triangles[t++] = c;
        triangles[t++] = a;
        triangles[t++] = c;
        triangles[t++] = d;
    }

    /// <summary>
    /// Step 6 of 24 gives u = 0.25 and a direction of about +Z. The step equal to segments lands on
    /// step 0 again but with u = 1, so the texture does not run backwards across the last segment.
    /// </summary>
    private static (Vector3 Direction, float U) AroundY(int step, int segments)
    {
        var u = (float)step / segments;
        var angle = u * MathF.Tau;
        return (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)), u);
    }

    /// <summary>A surface of revolution around Y from latitude rings (polar angle from the top, height offset, v).</summary>
    private static Mesh BuildRevolved(string name, (float Polar, float Offset, float V)[] rings, int segments)
    {
        const float radius = 0.5f;
        var ringSize = segments + 1;
        var vertices = new Vector3[rings.Length * ringSize];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        for (var i = 0; i < rings.Length; i++)
        {
            var ring = rings[i];
            var sin = MathF.Sin(ring.Polar);
            var cos = MathF.Cos(ring.Polar);
            for (var j = 0; j <= segments; j++)
            {
                var (around, u) = AroundY(j, segments);
                // This already has length 1 apart from rounding. The offset is left out because it
                // only moves the centre of the ring's sphere, not the direction the surface faces.
                var normal = new Vector3(around.X * sin, cos, around.Z * sin);
                var index = i * ringSize + j;
                normals[index] = Vector3.Normalize(normal);
                vertices[index] = normal * radius + new Vector3(0f, ring.Offset, 0f);
                uv[index] = new Vector2(u, ring.V);
            }
        }

        var triangles = new List<int>(rings.Length * segments * 6);
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            // At a pole the whole ring collapses to one point, so one triangle of each cell has no
            // area and is left out. The tolerance is needed because the sine of a float pi is not
            // exactly zero.
            var topIsPole = MathF.Sin(rings[i].Polar) < 1e-6f;
            var bottomIsPole = MathF.Sin(rings[i + 1].Polar) < 1e-6f;
            for (var j = 0; j < segments; j++)
            {
                var a = i * ringSize + j;
                var b = a + ringSize;
                var c = b + 1;
                var d = a + 1;
                if (!topIsPole)
                    triangles.AddRange([a, d, b]);
                if (!bottomIsPole)
                    triangles.AddRange([b, d, c]);
            }
        }

        return new Mesh(name) { Vertices = vertices, Normals = normals, Uv = uv, Triangles = [.. triangles] };
    }
}
