/*
 * Checks that the matrices from GlSpace agree with the engine's Camera and with OpenGL's
 * conventions for depth, clipping and winding. The tests place a camera, build its combined matrix
 * with ViewProjection and bring points to normalised device coordinates with ToNdc. A Runtime
 * lives for the length of a case and is disposed after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public sealed class GlSpaceTests : IDisposable
{
    private const float Aspect = 1280f / 720f;

    private readonly Runtime _runtime = new();

    public GlSpaceTests()
    {
        // These sizes must keep the ratio in Aspect, or the projected points and the camera's
        // screen points would no longer agree.
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -1f, 4f)]
    [InlineData(-7f, 5f, 30f)]
    public void TheOpenglProjectionPutsPointsWhereTheCameraSaysTheyAre(float x, float y, float z)
    {
        var camera = CreateCamera(new Vector3(1f, 2f, -3f), new Vector3(0.2f, 0.1f, 1f));
        var world = camera.Transform.TransformPoint(new Vector3(x, y, z));

        var ndc = ToNdc(ViewProjection(camera), world);
        var screen = camera.WorldToScreenPoint(world);

        // Maps -1..1 to pixels, so 0 lands at 640 of 1280. Y is not flipped, and the two must
        // agree to one decimal of a pixel.
        Assert.Equal(screen.X, (ndc.X * 0.5f + 0.5f) * Screen.Width, 1);
        Assert.Equal(screen.Y, (ndc.Y * 0.5f + 0.5f) * Screen.Height, 1);
    }

    [Fact]
    public void DepthRunsFromMinusOneAtTheNearPlaneToOneAtTheFarPlane()
    {
        var camera = CreateCamera(Vector3.Zero, Vector3.UnitZ);
        var viewProjection = ViewProjection(camera);

        Assert.Equal(-1f, ToNdc(viewProjection, new Vector3(0f, 0f, camera.NearClipPlane)).Z, 3);
        Assert.Equal(1f, ToNdc(viewProjection, new Vector3(0f, 0f, camera.FarClipPlane)).Z, 3);
        // OpenGL keeps points whose coordinates lie between -w and w; with w below 0 no coordinate
        // can, so the point is clipped.
        Assert.True(Vector4.Transform(new Vector4(0f, 0f, -5f, 1f), viewProjection).W < 0f, "a point behind the camera must be clipped");
    }

    public static TheoryData<string> Shapes => new() { "Cube", "Sphere", "Cylinder", "Capsule", "Plane", "Quad" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void OpenglSeesAsFrontExactlyTheTrianglesThatFaceTheCamera(string shape)
    {
        var mesh = shape switch
        {
            "Cube" => Primitives.Cube,
            "Sphere" => Primitives.Sphere,
            "Cylinder" => Primitives.Cylinder,
            "Capsule" => Primitives.Capsule,
            "Plane" => Primitives.Plane,
            _ => Primitives.Quad,
        };
        var model = Matrix4x4.CreateFromYawPitchRoll(0.5f, -0.3f, 0.2f);
        var fronts = 0;
        var backs = 0;
        // The camera looks at the origin from two opposite sides, so a flat one-sided shape shows
        // its front to one and its back to the other.
        foreach (var eye in new[] { new Vector3(2f, 9f, -12f), new Vector3(-6f, -4f, 7f) })
        {
            var camera = CreateCamera(eye, -eye);
            var viewProjection = ViewProjection(camera);
            // The limit is 65,536 vertices, the reach of a 16-bit index. A single chunk is
            // required because the loop uses the same t for the mesh's triangles and the chunk's
            // indices.
            var chunk = Assert.Single(MeshChunker.Split(mesh.VertexCount, mesh.Triangles, ushort.MaxValue + 1, out _));
            for (var t = 0; t < mesh.Triangles.Length; t += 3)
            {
                var a = Vector3.Transform(mesh.Vertices[mesh.Triangles[t]], model);
                var b = Vector3.Transform(mesh.Vertices[mesh.Triangles[t + 1]], model);
                var c = Vector3.Transform(mesh.Vertices[mesh.Triangles[t + 2]], model);
                // Positive when the eye lies on the side the triangle's normal points to, taking
                // the corners in the mesh's own order.
                var facing = Vector3.Dot(Vector3.Cross(b - a, c - a), eye - a);
                // Triangles seen almost edge-on are skipped, as rounding could decide the sign of
                // either test.
                if (MathF.Abs(facing) < 1e-3f)
                    continue;

                // Corners come through the chunk's indices here, not the mesh's, so the winding
                // written by MeshChunker is what gets compared with the facing.
                var p0 = ToNdc(viewProjection, Vector3.Transform(mesh.Vertices[chunk.SourceVertices[chunk.Indices[t]]], model));
                var p1 = ToNdc(viewProjection, Vector3.Transform(mesh.Vertices[chunk.SourceVertices[chunk.Indices[t + 1]]], model));
                var p2 = ToNdc(viewProjection, Vector3.Transform(mesh.Vertices[chunk.SourceVertices[chunk.Indices[t + 2]]], model));
                // This is twice the triangle's signed area on screen; above 0 means
                // counter-clockwise, which OpenGL takes as the front by default.
                var counterClockwise = (p1.X - p0.X) * (p2.Y - p0.Y) - (p1.Y - p0.Y) * (p2.X - p0.X) > 0f;
                Assert.Equal(facing > 0f, counterClockwise);
                fronts += facing > 0f ? 1 : 0;
                backs += facing > 0f ? 0 : 1;
            }
        }

        // Guards against a hollow pass, in which the loop skipped everything or met one kind of
        // face only.
        Assert.True(fronts > 0 && backs > 0, "both faces should have been seen");
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the view stands before the
    /// projection.
    /// </summary>
    private static Matrix4x4 ViewProjection(Camera camera) =>
        GlSpace.View(camera.ViewMatrix) * GlSpace.Perspective(camera.FieldOfView, Aspect, camera.NearClipPlane, camera.FarClipPlane);

    private static Vector3 ToNdc(Matrix4x4 viewProjection, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        // The divide by w is valid for points in front of the camera; the test of a point behind
        // it reads w directly instead.
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    private static Camera CreateCamera(Vector3 position, Vector3 forward)
    {
        var gameObject = new GameObject("Camera");
        gameObject.Transform.Position = position;
        gameObject.Transform.Forward = forward;
        return gameObject.AddComponent<Camera>();
    }
}
