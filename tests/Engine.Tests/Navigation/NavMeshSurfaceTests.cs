/*
 * Bakes colliders through a NavMeshSurface and checks which become floor, which block and which
 * are ignored. The constructor prepares an inactive level with a 20 by 20 floor; a test adds
 * boxes, ramps or meshes below it, calls Bake and queries the returned data. Most of this works
 * while the root is still inactive. The lifetime tests activate the root and follow
 * NavMesh.ActiveData, which is static and therefore cleared on disposal.
 */
using System.Numerics;
using Engine.Core;
using Engine.Geometry;
using Engine.Mathematics;
using Engine.Navigation.Agents;
using Engine.Navigation.Carving;
using Engine.Navigation.Data;
using Engine.Navigation.Queries;
using Engine.Navigation.Surface;
using Engine.Physics;

namespace Engine.Tests.Navigation;

/// <summary>
/// Which colliders a surface bakes and how. The level hangs under a root that stays inactive
/// while it is built, the way scenes are built; the surface sits on the level object below it.
/// </summary>
public sealed class NavMeshSurfaceTests : IDisposable
{
    /// <summary>
    /// Layer numbers serve as bit positions in the surface's masks: 8 becomes 1 &lt;&lt; 8. Shared
    /// goes into both masks and Decoration into neither, which covers the four possible
    /// combinations.
    /// </summary>
    private const int Ground = 8;
    private const int Obstacle = 9;
    private const int Shared = 10;
    private const int Decoration = 11;

    private readonly GameObject _root = new("Scene Root");
    private readonly GameObject _level;
    private readonly NavMeshSurface _surface;

    public NavMeshSurfaceTests()
    {
        _root.SetActive(false);
        _level = new GameObject("Level", _root.Transform);
        _surface = _level.AddComponent<NavMeshSurface>();
        _surface.Settings = NavTestLevels.Settings;
        _surface.CollectObjects = NavMeshCollectObjects.Children;
        _surface.WalkableLayers = (1 << Ground) | (1 << Shared);
        _surface.BlockingLayers = (1 << Obstacle) | (1 << Shared);
        // Centred at -0.5 and 1 unit high, the floor has its top at y = 0. It counts as one source
        // in the bakes below.
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), Ground);
    }

    public void Dispose() => NavMesh.RemoveAllNavMeshData();

    [Fact]
    public void TheFloorIsWalkableAndABlockingBoxHoldsNoCellsOnOrInIt()
    {
        Box("Cover", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), Obstacle);

        var data = Bake();

        // The floor and the cover.
        Assert.Equal(2, _surface.SourceCount);
        Assert.True(data.SamplePosition(new Vector3(6f, 0.3f, 6f), out var floor, 0.5f, NavMesh.AllAreas));
        Assert.Equal(0f, floor.Position.Y, 0.05f);
        // The query starts inside the box, which fills y 0 to 2. The answer has to be floor beside
        // it, neither the box's top nor the ground enclosed by it.
        Assert.True(data.SamplePosition(new Vector3(0.5f, 1f, 0.2f), out var nearest, 5f, NavMesh.AllAreas));
        Assert.Equal(0f, nearest.Position.Y, 0.05f);
        // The larger of |x| and |z| tells how far out the point is from a square box: half its
        // size, 2, plus the 0.5 agent radius gives 2.5, less a small tolerance.
        Assert.True(MathF.Max(MathF.Abs(nearest.Position.X), MathF.Abs(nearest.Position.Z)) >= 2f + NavTestLevels.Settings.AgentRadius - 0.01f);
    }

    [Theory]
    [InlineData(Ground, true)]
    [InlineData(Obstacle, false)]
    public void ARampOnAWalkableLayerLeadsOntoThePlatform(int rampLayer, bool reachable)
    {
        // The platform spans x 5 to 9 with its top at 1.5, well above the 0.4 step height, so the
        // ramp is the way up. The ramp ends at x = 5, where the platform begins, and its slope of
        // about 17 degrees is below the 45 degree limit.
        Box("Platform", new Vector3(7f, 0.75f, 0f), new Vector3(4f, 1.5f, 4f), Ground);
        Ramp(fromX: 0f, toX: 5f, height: 1.5f, width: 3f, rampLayer);
        var data = Bake();
        var path = new NavMeshPath();

        // True is expected for the blocked ramp as well: a partial path still counts as a result,
        // and the status tells the two apart.
        Assert.True(data.CalculatePath(new Vector3(-6f, 0f, 0f), new Vector3(7.5f, 1.5f, 0f), NavMesh.AllAreas, path));

        Assert.Equal(reachable ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial, path.Status);
        // A partial path has to end on the ground, not on the platform it could not reach.
        Assert.Equal(reachable ? 1.5f : 0f, path.Corners[^1].Y, 0.1f);
    }

    /// <summary>A slab low enough to step onto: its top is floor, or it blocks, or the surface does not see it.</summary>
    [Theory]
    [InlineData(Ground, 0.2f)]
    [InlineData(Shared, 0.2f)]
    [InlineData(Decoration, 0f)]
    [InlineData(Obstacle, float.NaN)]
    public void ALayerInTheWalkableMaskIsFloorOneOnlyInTheBlockingMaskBlocksAndOthersAreIgnored(int layer, float floorHeight)
    {
        Box("Slab", new Vector3(0f, 0.1f, 0f), new Vector3(4f, 0.2f, 4f), layer);

        // From y = 0.5 the floor is 0.5 away and the slab's top 0.3, both within the 0.6 reach. If
        // the slab blocks, the nearest floor is at least 2 units to the side and nothing is found,
        // which the NaN case stands for.
        var found = Bake().SamplePosition(new Vector3(0f, 0.5f, 0f), out var hit, 0.6f, NavMesh.AllAreas);

        Assert.Equal(!float.IsNaN(floorHeight), found);
        if (found)
            Assert.Equal(floorHeight, hit.Position.Y, 0.05f);
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("disabled collider")]
    [InlineData("inactive object")]
    [InlineData("inactive parent")]
    [InlineData("rigidbody")]
    [InlineData("rigidbody on the parent")]
    [InlineData("agent")]
    [InlineData("obstacle")]
    [InlineData("character controller")]
    public void CollidersThatMoveCarveOrAreSwitchedOffAreLeftOut(string variant)
    {
        // The holder sits between level and cover so that the parent variants can change an
        // ancestor without touching the cover itself.
        var holder = new GameObject("Holder", _level.Transform);
        var cover = Box("Cover", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), Obstacle, holder.Transform);
        var collider = cover.GetComponent<BoxCollider>()!;
        // Baking once beforehand proves that the unchanged cover blocks the origin. Without it,
        // the later success could not be credited to the variant.
        Assert.False(Bake().SamplePosition(Vector3.Zero, out _, 0.5f, NavMesh.AllAreas));

        switch (variant)
        {
            case "trigger": collider.IsTrigger = true; break;
            case "disabled collider": collider.Enabled = false; break;
            case "inactive object": cover.SetActive(false); break;
            case "inactive parent": holder.SetActive(false); break;
            case "rigidbody": cover.AddComponent<Rigidbody>(); break;
            case "rigidbody on the parent": holder.AddComponent<Rigidbody>(); break;
            case "agent": cover.AddComponent<NavMeshAgent>(); break;
            case "obstacle": cover.AddComponent<NavMeshObstacle>(); break;
            case "character controller": cover.AddComponent<CharacterController>(); break;
        }

        Assert.True(Bake().SamplePosition(Vector3.Zero, out var hit, 0.5f, NavMesh.AllAreas));
        // The floor alone is left as a source.
        Assert.Equal(1, _surface.SourceCount);
        Assert.Equal(0f, hit.Position.Y, 0.05f);
    }

    [Fact]
    public void TurnedScaledBoxesAndMeshesBakeWhereTheyStand()
    {
        // The box gets a unit collider, and its 8 x 2 x 0.5 shape comes from the transform, so the
        // bake must apply both scale and rotation.
        var turned = Box("Turned Wall", new Vector3(0f, 1f, 0f), Vector3.One, Obstacle);
        turned.Transform.Rotation = Rotations.Euler(0f, 45f, 0f);
        turned.Transform.LocalScale = new Vector3(8f, 2f, 0.5f);
        var deck = new GameObject("Deck", _level.Transform) { Layer = Ground };
        // The mesh spans -1 to 1 and is doubled by the scale, so the deck covers x -2 to 2 and z 5
        // to 9 at y = 0.3.
        deck.Transform.Position = new Vector3(0f, 0.3f, 7f);
        deck.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        deck.AddComponent<MeshCollider>().SetMesh(
            [new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f), new Vector3(1f, 0f, 1f), new Vector3(-1f, 0f, 1f)], [0, 2, 1, 0, 3, 2]);

        var data = Bake();

        // A yaw of 45 degrees runs the wall through (2, -2), about 2.8 from its centre and inside
        // its half length of 4. The mirrored point (2, 2) lies about as far off to the side, so a
        // turn the wrong way would swap the two results.
        Assert.False(data.SamplePosition(new Vector3(2f, 0f, -2f), out _, 0.3f, NavMesh.AllAreas));
        Assert.True(data.SamplePosition(new Vector3(2f, 0f, 2f), out _, 0.3f, NavMesh.AllAreas));
        // x = 1.2 is on the deck only if the scale is applied, and the floor is 0.35 below, out of
        // the 0.3 reach.
        Assert.True(data.SamplePosition(new Vector3(1.2f, 0.35f, 7.8f), out var onDeck, 0.3f, NavMesh.AllAreas));
        Assert.Equal(0.3f, onDeck.Position.Y, 0.1f);
    }

    [Fact]
    public void TheBakeEnclosesItsCollidersOrKeepsToTheGivenBounds()
    {
        var enclosing = Bake().Bounds;
        // These corners are the extremes of the floor collider, whose y runs from -1 to 0.
        Assert.True(enclosing.Contains(new Vector3(-10f, -1f, -10f)) && enclosing.Contains(new Vector3(10f, 0f, 10f)));
        // Padding may add less than one unit in total to the floor's width of 20.
        Assert.True(enclosing.Size.X < 21f);

        var given = Bounds.FromMinMax(new Vector3(2f, -1f, -3f), new Vector3(6f, 3f, 1f));
        _surface.BakeBounds = given;
        var data = Bake();

        Assert.Equal(given, data.Bounds);
        // 4 x 4 units of 0.25 cells, eroded by the agent radius (two cells) where the bounds cut the floor.
        Assert.Equal(12 * 12, data.WalkableCellCount);
        Assert.True(data.SamplePosition(new Vector3(4f, 0f, -1f), out _, 0.1f, NavMesh.AllAreas));
    }

    [Fact]
    public void TheMeshIsActiveWhileTheSurfaceIsAndGoesWithIt()
    {
        using var runtime = new Runtime();
        var data = Bake();
        // Baking below an inactive root stores the data on the surface but does not make it
        // active.
        Assert.Null(NavMesh.ActiveData);

        // Activation publishes the data baked earlier instead of baking again, hence the same
        // instance.
        _root.SetActive(true);
        Assert.Same(data, NavMesh.ActiveData);

        _surface.Enabled = false;
        Assert.Null(NavMesh.ActiveData);
        _surface.Enabled = true;
        Assert.Same(data, NavMesh.ActiveData);

        // Rebaking while the surface is active replaces the active data at once, without toggling
        // the surface.
        var rebaked = Bake();
        Assert.NotSame(data, rebaked);
        Assert.Same(rebaked, NavMesh.ActiveData);

        _level.DestroyImmediate();
        Assert.Null(NavMesh.ActiveData);
    }

    [Fact]
    public void BuildOnStartBakesBeforeTheFirstFrame()
    {
        using var runtime = new Runtime();
        _surface.BuildOnStart = true;
        _root.SetActive(true);
        // Activation alone does not bake; the data appears during the first step.
        Assert.Null(NavMesh.ActiveData);

        runtime.Step(1f / 60f);

        Assert.NotNull(_surface.NavMeshData);
        Assert.Same(_surface.NavMeshData, NavMesh.ActiveData);
    }

    /// <summary>
    /// Builds from the colliders as they are now and returns what the surface stored. Call it again
    /// after changing the level, since data returned earlier is a separate instance.
    /// </summary>
    private NavMeshData Bake()
    {
        _surface.BuildNavMesh();
        return _surface.NavMeshData!;
    }

    /// <summary>
    /// Without a parent the box goes directly under the level, where the surface collects its
    /// children.
    /// </summary>
    private GameObject Box(string name, Vector3 center, Vector3 size, int layer, Transform? parent = null)
    {
        var box = new GameObject(name, parent ?? _level.Transform) { Layer = layer };
        box.Transform.Position = center;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    /// <summary>A slab tilted about Z, climbing along +X from the floor to the height.</summary>
    private void Ramp(float fromX, float toX, float height, float width, int layer)
    {
        var run = toX - fromX;
        // The slab's length is the hypotenuse: a run of 5 and a rise of 1.5 give about 5.22, at a
        // pitch of about 16.7 degrees.
        var length = MathF.Sqrt(run * run + height * height);
        var pitch = MathF.Atan2(height, run) * 180f / MathF.PI;
        const float thickness = 0.2f;
        var rotation = Rotations.Euler(0f, 0f, pitch);
        var top = new Vector3((fromX + toX) * 0.5f, height * 0.5f, 0f);
        // The box is placed by its centre, so it is moved down half its thickness along its own
        // tilted up axis. That puts the upper face, not the middle, on the line from floor to
        // height.
        var ramp = Box("Ramp", top - Vector3.Transform(new Vector3(0f, thickness * 0.5f, 0f), rotation), new Vector3(length, thickness, width), layer);
        ramp.Transform.Rotation = rotation;
    }
}
