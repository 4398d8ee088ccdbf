using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The only place where the engine's left-handed space (+X right, +Y up, +Z forward) meets
/// OpenGL's right-handed conventions. Everything before the view matrix (positions, normals, lights,
/// the shader's lighting maths) stays in engine space. Two facts make the switch:
/// <list type="bullet">
/// <item>the view matrix is followed by a flip of Z, turning an engine view (looking along +Z) into
/// an OpenGL view (looking along -Z), and the projections below are OpenGL's (depth -1..1);</item>
/// <item>the image is not mirrored by that, so a triangle that runs clockwise seen from its front
/// still runs clockwise on screen, where OpenGL expects fronts counter-clockwise: index triangles
/// are uploaded with their last two corners swapped.</item>
/// </list>
/// Matrices use System.Numerics' row-vector convention (translation in the last row).
/// </summary>
internal static class GlSpace
{
    /// <summary>Mirrors Z: engine view space to OpenGL view space.</summary>
    public static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>An engine view matrix (world to a view looking along +Z) as an OpenGL view matrix.</summary>
    public static Matrix4x4 View(Matrix4x4 engineView) => engineView * FlipZ;

    /// <summary>OpenGL perspective projection of an OpenGL view (looking along -Z) to clip space, depth -1..1.</summary>
    public static Matrix4x4 Perspective(float verticalFieldOfViewDegrees, float aspect, float near, float far)
    {
        var yScale = 1f / MathF.Tan(verticalFieldOfViewDegrees * MathF.PI / 360f);
        var xScale = yScale / aspect;
        return new Matrix4x4(
            xScale, 0f, 0f, 0f,
            0f, yScale, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>The camera's perspective for a screen of the aspect, as the scene is drawn with it.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect) =>
        Perspective(camera.FieldOfView, aspect, camera.NearClipPlane, camera.FarClipPlane);

    /// <summary>OpenGL orthographic projection of the box |x| &lt;= halfWidth, |y| &lt;= halfHeight, near &lt;= -z &lt;= far.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0f, 0f, 0f,
        0f, 1f / halfHeight, 0f, 0f,
        0f, 0f, -2f / (far - near), 0f,
        0f, 0f, -(far + near) / (far - near), 1f);

    /// <summary>Writes a mesh triangle as an OpenGL index triangle: engine fronts (clockwise) become OpenGL fronts (counter-clockwise).</summary>
    public static void WriteTriangle(Span<ushort> destination, int a, int b, int c)
    {
        destination[0] = (ushort)a;
        destination[1] = (ushort)c;
        destination[2] = (ushort)b;
    }
}
