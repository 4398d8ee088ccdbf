using System.Numerics;
using Engine.Geometry;
using Engine.Navigation.Building;
using Engine.Navigation.Carving;
using Engine.Navigation.Debugging;
using Engine.Navigation.Queries;
using Engine.Navigation.Regions;

namespace Engine.Navigation.Data;

/// <summary>
/// A baked navigation mesh: walkable cells of a heightfield grid, connected to their neighbours,
/// possibly on several floor levels. Answers nearest-point, path and ray queries without
/// allocating; obstacles carve cells closed and open them again. Made by <see cref="NavMeshBuilder"/>.
/// </summary>
public sealed class NavMeshData
{
    private NavMeshDebugView? _debugView;

    internal NavMeshData(NavGrid grid, Bounds bounds, NavMeshBuildSettings settings)
    {
        Grid = grid;
        Bounds = bounds;
        Settings = settings;
        CarveCounts = new ushort[grid.SpanCount];
        Regions = new RegionGraph(grid, CarveCounts);
        Locator = new SpanLocator(grid, CarveCounts, Regions);
        Tracer = new SurfaceTracer(grid, CarveCounts);
        Mover = new SurfaceMover(grid, Tracer);
        Planner = new PathPlanner(this);
        LocateHorizontal = settings.AgentRadius * 2f + settings.CellSize;
        LocateVertical = settings.AgentHeight;
    }

    public Bounds Bounds { get; }

    public NavMeshBuildSettings Settings { get; }

    /// <summary>Walkable cells as baked (one per floor level of a column).</summary>
    public int WalkableCellCount => Grid.SpanCount;

    /// <summary>Cells currently closed by carving obstacles.</summary>
    public int CarvedCellCount { get; private set; }

    /// <summary>Goes up whenever carving closes or reopens cells.</summary>
    public int Version { get; private set; }

    /// <summary>Line segments outlining the walkable area, for a debug overlay.</summary>
    public NavMeshDebugView DebugView => _debugView ??= new NavMeshDebugView(this);

    internal NavGrid Grid { get; }

    /// <summary>Per span how many obstacles close it.</summary>
    internal ushort[] CarveCounts { get; }

    internal RegionGraph Regions { get; }

    internal SpanLocator Locator { get; }

    internal SurfaceTracer Tracer { get; }

    internal SurfaceMover Mover { get; }

    internal PathPlanner Planner { get; }

    /// <summary>How far a point may lie beside (horizontally) or above and below the mesh and still count as on it.</summary>
    internal float LocateHorizontal { get; }

    internal float LocateVertical { get; }

    /// <summary>Nearest point of the mesh within the distance.</summary>
    public bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        if ((areaMask & NavMesh.WalkableAreaMask) == 0 || maxDistance < 0f ||
            !Locator.TryFindNearest(sourcePosition, maxDistance, maxDistance, maxDistance, RegionGraph.None, out var span, out var point))
        {
            hit = default;
            return false;
        }

        hit = new NavMeshHit(point, Grid.SurfaceNormal(span), Vector3.Distance(sourcePosition, point), true);
        return true;
    }

    /// <summary>
    /// Computes a path into the reusable path object. False (and an invalid path) when the start is
    /// not on the mesh; a goal that cannot be reached gives a partial path to the nearest reachable point.
    /// </summary>
    public bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path) =>
        Planner.CalculatePath(sourcePosition, targetPosition, areaMask, path);

    /// <inheritdoc cref="PathPlanner.CanReach"/>
    public bool CanReach(Vector3 sourcePosition, Vector3 targetPosition, int areaMask) =>
        Planner.CanReach(sourcePosition, targetPosition, areaMask);

    /// <summary>
    /// Walks a straight line over the mesh from the source towards the target. True when an edge
    /// stops it first; the hit is then the stopping point with the edge's outward normal.
    /// </summary>
    public bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        if ((areaMask & NavMesh.WalkableAreaMask) == 0 || !TryLocate(sourcePosition, out var span, out var start))
        {
            hit = new NavMeshHit(sourcePosition, Vector3.Zero, 0f, true);
            return true;
        }

        if (Tracer.Trace(span, start, targetPosition, out var reached, out var blockedAt, out var block))
        {
            var end = new Vector3(targetPosition.X, Grid.SurfaceY(reached, targetPosition.X, targetPosition.Z), targetPosition.Z);
            hit = new NavMeshHit(end, Grid.SurfaceNormal(reached), Vector3.Distance(start, end), false);
            return false;
        }

        var stop = Vector3.Lerp(start, targetPosition, blockedAt);
        stop.Y = Grid.SurfaceY(reached, stop.X, stop.Z);
        var travel = targetPosition - start;
        var normal = new Vector3(
            (block & TraceBlock.AlongX) != 0 ? -MathF.Sign(travel.X) : 0f,
            0f,
            (block & TraceBlock.AlongZ) != 0 ? -MathF.Sign(travel.Z) : 0f);
        hit = new NavMeshHit(stop, Vector3.Normalize(normal), Vector3.Distance(start, stop), true);
        return true;
    }

    /// <summary>The open span a point stands on or next to, within the locate tolerances.</summary>
    internal bool TryLocate(Vector3 point, out int span, out Vector3 onMesh) =>
        Locator.TryFindNearest(point, LocateHorizontal, LocateVertical, float.MaxValue, RegionGraph.None, out span, out onMesh);

    /// <summary>Closes the spans the volume touches and records them.</summary>
    internal void Carve(in CarveVolume volume, CarvedSpans record)
    {
        record.Data = this;
        var grid = Grid;
        var firstX = Math.Max(0, (int)MathF.Floor(grid.GridX(volume.Min.X)));
        var firstZ = Math.Max(0, (int)MathF.Floor(grid.GridZ(volume.Min.Z)));
        var lastX = Math.Min(grid.Width - 1, (int)MathF.Floor(grid.GridX(volume.Max.X)));
        var lastZ = Math.Min(grid.Depth - 1, (int)MathF.Floor(grid.GridZ(volume.Max.Z)));
        var height = Settings.AgentHeight;
        var lift = grid.CellHeight * 0.5f;
        record.SetColumns(firstX, firstZ, lastX, lastZ);
        var changed = false;
        for (var z = firstZ; z <= lastZ; z++)
        {
            for (var x = firstX; x <= lastX; x++)
            {
                var column = grid.ColumnIndex(x, z);
                for (var span = grid.CellStart[column]; span < grid.CellStart[column + 1]; span++)
                {
                    var center = grid.Center(span);
                    if (!volume.Touches(center + new Vector3(0f, lift, 0f), height - lift))
                        continue;
                    record.Add(span);
                    if (CarveCounts[span]++ == 0)
                    {
                        CarvedCellCount++;
                        changed = true;
                    }
                }
            }
        }

        if (changed)
            Changed(record);
    }

    /// <summary>Reopens what a carve closed (cells other obstacles still close stay closed).</summary>
    internal void Uncarve(CarvedSpans record)
    {
        var changed = false;
        for (var i = 0; i < record.Count; i++)
        {
            if (--CarveCounts[record[i]] == 0)
            {
                CarvedCellCount--;
                changed = true;
            }
        }

        if (changed)
            Changed(record);
        record.Clear();
    }

    private void Changed(CarvedSpans record)
    {
        Version++;
        Regions.Invalidate(record.FirstX, record.FirstZ, record.LastX, record.LastZ);
    }
}
