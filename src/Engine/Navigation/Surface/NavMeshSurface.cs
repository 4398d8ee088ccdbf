using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Geometry;
using Engine.Navigation.Building;
using Engine.Navigation.Data;
using Engine.Navigation.Queries;

namespace Engine.Navigation.Surface;

/// <summary>
/// Bakes the level's static colliders into a navigation mesh and makes it the active mesh while
/// the surface is enabled (a disabled or destroyed surface takes its mesh away again).
/// <para>
/// Which colliders count: enabled, not triggers, of the box, mesh, sphere or capsule kind (spheres
/// and capsules as the boxes around them), on an object whose layer is in
/// <see cref="WalkableLayers"/> or <see cref="BlockingLayers"/>. A collider on a walkable layer
/// offers its upward faces within the slope limit as floor; one on a blocking layer only is solid
/// and never stood on; a layer in both masks is walkable. Skipped are colliders whose object or a
/// parent carries a rigidbody, an agent, a character controller (they move) or an obstacle (it
/// carves at run time instead), and colliders under an inactive object. Only the objects below
/// the surface's own ancestry are judged: a parent that the surface shares does not count, so a
/// scene whose root is held inactive while it is built can bake its level at once.
/// </para>
/// </summary>
public sealed class NavMeshSurface : Component
{
    private readonly NavMeshSourceCollector _collector = new();
    private readonly List<NavMeshBuildSource> _sources = new();
    private NavMeshData? _data;

    public NavMeshBuildSettings Settings { get; set; } = new();

    public NavMeshCollectObjects CollectObjects { get; set; } = NavMeshCollectObjects.All;

    /// <summary>Layers whose colliders are floor (and walls, where they are steep).</summary>
    public int WalkableLayers { get; set; } = LayerMask.Everything;

    /// <summary>Layers whose colliders only block: cover, walls, props.</summary>
    public int BlockingLayers { get; set; } = LayerMask.Nothing;

    /// <summary>The world box to bake in; without one the bake encloses the collected colliders.</summary>
    public Bounds? BakeBounds { get; set; }

    /// <summary>Bakes in Start, for scenes that do not call <see cref="BuildNavMesh"/> themselves.</summary>
    public bool BuildOnStart { get; set; }

    /// <summary>The mesh of the last bake; null before the first or when it found nothing to bake.</summary>
    public NavMeshData? NavMeshData => _data;

    /// <summary>How many colliders the last bake used.</summary>
    public int SourceCount { get; private set; }

    public double LastBakeMilliseconds { get; private set; }

    /// <summary>Collects the sources and bakes them, replacing this surface's previous mesh.</summary>
    public void BuildNavMesh()
    {
        var clock = Stopwatch.StartNew();
        var enclosing = _collector.Collect(this, _sources);
        SourceCount = _sources.Count;
        var data = SourceCount == 0 ? null : NavMeshBuilder.Build(_sources, BakeBounds ?? Padded(enclosing), Settings);
        _sources.Clear();
        LastBakeMilliseconds = clock.Elapsed.TotalMilliseconds;
        ReplaceData(data);
        if (data == null)
            Log.Warning($"Navigation surface {Name}: no colliders on its layers to bake.");
        else
            Log.Info($"Navigation surface {Name}: baked {SourceCount} colliders in {LastBakeMilliseconds:F1} ms, {data.WalkableCellCount} walkable cells.");
    }

    /// <summary>Takes this surface's mesh away; agents on it lose their footing until a new bake.</summary>
    public void RemoveData() => ReplaceData(null);

    protected internal override void OnEnable()
    {
        if (_data != null)
            NavMesh.AddNavMeshData(_data);
    }

    protected internal override void Start()
    {
        if (BuildOnStart)
            BuildNavMesh();
    }

    protected internal override void OnDisable()
    {
        if (_data != null)
            NavMesh.RemoveNavMeshData(_data);
    }

    private void ReplaceData(NavMeshData? data)
    {
        if (_data != null)
            NavMesh.RemoveNavMeshData(_data);
        _data = data;
        if (_data != null && IsActiveAndEnabled)
            NavMesh.AddNavMeshData(_data);
    }

    /// <summary>The sources' box grown by a cell on every side, so that their outer faces lie inside the grid.</summary>
    private Bounds Padded(Bounds bounds)
    {
        bounds.Extents += new Vector3(Settings.CellSize, Settings.CellHeight, Settings.CellSize);
        return bounds;
    }
}
