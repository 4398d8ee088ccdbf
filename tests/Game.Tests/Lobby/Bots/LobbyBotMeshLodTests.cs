/*
 * Checks how part meshes are coarsened and how a bot's renderers switch between the results. The
 * first tests run the simplifier on a ball and on cubes it should leave alone. The last builds a
 * level-of-detail switch from two simplifiers of different cell size and moves a camera to and
 * fro, recording which mesh the renderer holds. The comparisons by reference rely on a simplifier
 * giving the same result object for the same mesh.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Lobby.Bots;
using Game.Tests.Support;

namespace Game.Tests.Lobby.Bots;

/// <summary>Coarse copies of part meshes for far bots, and the switch between them by distance.</summary>
public sealed class LobbyBotMeshLodTests : IDisposable
{
    private const float Cell = 0.04f;
    private const float Radius = 0.15f;

    private readonly HeadlessRuntime _runtime = new();
    private readonly LobbyBotMeshSimplifier _simplifier = new(Cell);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void ACoarseBallHasFarFewerTrianglesAndKeepsItsSurfaceItsFacingAndItsWinding()
    {
        var ball = Ball(Radius * 2f);

        var coarse = _simplifier.Simplify(ball);

        // The simplifier hands back the source mesh when it declines to coarsen, so a different
        // object shows that it did the work.
        Assert.NotSame(ball, coarse);
        Assert.InRange(coarse.TriangleCount, 1, ball.TriangleCount * 0.6f);
        // With these constants the range is 0.11 to 0.154 m: a merged vertex may sink by up to one
        // cell but hardly rise above the surface.
        Assert.All(coarse.Vertices, v => Assert.InRange(v.Length(), Radius - Cell, Radius + Cell * 0.1f));
        // The ball is centred on the origin, so a vertex's position doubles as its outward
        // direction.
        Assert.All(coarse.Vertices.Zip(coarse.Normals), pair => Assert.True(Vector3.Dot(pair.First, pair.Second) > 0f, $"a normal at {pair.First} points inwards"));
        var outward = 0;
        for (var t = 0; t < coarse.Triangles.Length; t += 3)
        {
            var a = coarse.Vertices[coarse.Triangles[t]];
            var b = coarse.Vertices[coarse.Triangles[t + 1]];
            var c = coarse.Vertices[coarse.Triangles[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // The second dot product gives the sign that the source ball's winding has for an
            // outward face, so the test needs no assumption about the engine's winding order. A
            // positive product means that the coarse triangle faces the same way.
            if (Vector3.Dot(face, a + b + c) * Vector3.Dot(TriangleFace(ball, 0), FirstTriangleCentre(ball)) > 0f)
                outward++;
        }

        Assert.True(outward >= coarse.TriangleCount * 0.95f, $"{coarse.TriangleCount - outward} of {coarse.TriangleCount} triangles turned round");
        Assert.Same(coarse, _simplifier.Simplify(ball));
    }

    [Theory]
    [InlineData("a splinter inside one cell, which clustering would erase", 0.01f)]
    [InlineData("a crate whose corners all lie cells apart, where clustering saves nothing", 1f)]
    public void AMeshThatClusteringWouldLoseOrHardlyShrinkKeepsItsFullMesh(string shape, float size)
    {
        var builder = new MeshBuilder();
        // The cube is centred at 0.02 on each axis, the middle of a 0.04 cell, so the 0.01 size
        // stays inside that cell, while the size of 1 puts corners 25 cells apart.
        builder.AddMesh(Primitives.Cube, new Vector3(0.5f * Cell), Quaternion.Identity, new Vector3(size), Color.White);
        var mesh = builder.ToMesh(shape);

        Assert.Same(mesh, _simplifier.Simplify(mesh));
    }

    [Fact]
    public void ABotTakesCoarserMeshesStepByStepFartherOffAndFinerOnesOnlyAMetreNearerThanEachStep()
    {
        var ball = Ball(Radius * 2f);
        var renderer = new GameObject("Part").AddComponent<MeshRenderer>();
        renderer.Mesh = ball;
        var coarser = new LobbyBotMeshSimplifier(Cell * 2f);
        var lod = new LobbyBotMeshLod([renderer], [(10f, _simplifier), (20f, coarser)]);
        // Index 0 is the full mesh and 2 the coarsest; the search below finds the renderer's mesh
        // among these very objects.
        Mesh[] levels = [ball, _simplifier.Simplify(ball), coarser.Simplify(ball)];

        var seen = new List<int>();
        // Going out, the steps apply at 10 and 20 m; coming back, a finer mesh waits until 9 and
        // 19 m. So 9.5 and 19.5 keep the coarser mesh, 18.5 and 8.5 release it, and 30 jumps from
        // the full mesh straight to the last level.
        foreach (var distance in new[] { 5f, 10.5f, 9.5f, 25f, 19.5f, 18.5f, 8.5f, 30f })
        {
            lod.Update(CameraAt(distance), Vector3.Zero);
            seen.Add(Array.IndexOf(levels, renderer.Mesh));
        }

        // A default snapshot restores the full mesh, even right after the far step at 30 m.
        lod.Update(default, Vector3.Zero);

        Assert.Equal([0, 1, 1, 2, 2, 1, 0, 2], seen);
        Assert.Same(ball, renderer.Mesh);
        Assert.True(levels[2].TriangleCount < levels[1].TriangleCount, $"{levels[2].TriangleCount} triangles at the far step, {levels[1].TriangleCount} at the near one");
    }

    /// <summary>
    /// The tests pass the origin as the bot's position, so the camera's offset along z is exactly
    /// the distance.
    /// </summary>
    private static LobbyBotCameraSnapshot CameraAt(float distance) =>
        new(new Vector3(0f, 0f, -distance), Quaternion.Identity, 60f, 16f / 9f, 500f, 720f);

    private static Mesh Ball(float diameter)
    {
        var builder = new MeshBuilder();
        builder.AddMesh(Primitives.Sphere, Vector3.Zero, Quaternion.Identity, new Vector3(diameter), Color.White);
        return builder.ToMesh("Ball");
    }

    private static Vector3 TriangleFace(Mesh mesh, int triangle)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        return Vector3.Cross(v[t[triangle * 3 + 1]] - v[t[triangle * 3]], v[t[triangle * 3 + 2]] - v[t[triangle * 3]]);
    }

    /// <summary>
    /// The sum is not divided by three, because only the sign of its dot product matters.
    /// </summary>
    private static Vector3 FirstTriangleCentre(Mesh mesh) =>
        mesh.Vertices[mesh.Triangles[0]] + mesh.Vertices[mesh.Triangles[1]] + mesh.Vertices[mesh.Triangles[2]];
}
