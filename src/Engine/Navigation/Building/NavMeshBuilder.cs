using Engine.Geometry;
using Engine.Navigation.Data;

namespace Engine.Navigation.Building;

/// <summary>
/// Bakes build sources into a navigation mesh: rasterizes them into a solid heightfield inside
/// the bounds, keeps the walkable floors with headroom for the agent, connects neighbouring floors
/// within the step height and erodes the result by the agent radius.
/// </summary>
public static class NavMeshBuilder
{
    public static NavMeshData Build(IReadOnlyList<NavMeshBuildSource> sources, Bounds bounds, NavMeshBuildSettings settings)
    {
        settings.Validate();
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / settings.CellSize - 1e-4f));
        var depth = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / settings.CellSize - 1e-4f));
        var height = (int)MathF.Ceiling(bounds.Size.Y / settings.CellHeight - 1e-4f);
        if (width > ushort.MaxValue || depth > ushort.MaxValue || height >= ushort.MaxValue)
            throw new ArgumentException($"Bounds {bounds} are too large for cells of {settings.CellSize} by {settings.CellHeight}.", nameof(bounds));

        var origin = bounds.Min;
        var heightfield = new SolidHeightfield(width, depth, height, origin, settings.CellHeight, settings.StepInCells);
        var rasterizer = new SourceRasterizer(heightfield, settings.CellSize, settings.CellHeight, settings.MaxSlope);
        for (var i = 0; i < sources.Count; i++)
            rasterizer.Rasterize(sources[i]);

        var (cellStart, spans) = OpenSpanBuilder.Build(heightfield, settings.HeightInCells);
        SpanLinker.Link(width, depth, cellStart, spans, settings.HeightInCells, settings.StepInCells);
        var grid = new NavGrid(width, depth, origin, settings.CellSize, settings.CellHeight, cellStart, spans);
        grid = WalkableErosion.Erode(grid, settings.RadiusInCells, settings.HeightInCells, settings.StepInCells);
        return new NavMeshData(grid, bounds, settings);
    }
}
