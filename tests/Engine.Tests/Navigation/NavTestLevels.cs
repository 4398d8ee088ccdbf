/*
 * Supplies build sources, settings and a one-call bake for levels centred on the origin. Bake puts
 * the floor first, appends the extra sources and passes them with matching bounds to
 * NavMeshBuilder.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Mathematics;
using Engine.Navigation.Building;
using Engine.Navigation.Data;

namespace Engine.Tests.Navigation;

/// <summary>Small levels for the navigation tests: a square floor with its top at y = 0 plus boxes.</summary>
internal static class NavTestLevels
{
    /// <summary>
    /// Shared by the tests, whose expected numbers depend on it: the radius is two cells of 0.25,
    /// and the step height four cell heights of 0.1.
    /// </summary>
    public static readonly NavMeshBuildSettings Settings = new()
    {
        AgentRadius = 0.5f,
        AgentHeight = 2f,
        MaxSlope = 45f,
        StepHeight = 0.4f,
        CellSize = 0.25f,
        CellHeight = 0.1f,
    };

    public static NavMeshBuildSource Floor(float size = 20f) => NavMeshBuildSource.Box(new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    /// <summary>An axis-aligned block standing on the floor.</summary>
    public static NavMeshBuildSource Block(float x, float z, float sizeX, float sizeZ, float height = 2f, bool walkable = true) =>
        NavMeshBuildSource.Box(new Vector3(x, height * 0.5f, z), new Vector3(sizeX, height, sizeZ), walkable);

    /// <summary>A ramp climbing along +X from the floor at fromX to the given height at toX.</summary>
    public static NavMeshBuildSource Ramp(float fromX, float toX, float z, float width, float height)
    {
        var run = toX - fromX;
        // The slab follows the slope: a run of 4 and a rise of 3 need a length of 5.
        var length = MathF.Sqrt(run * run + height * height);
        var pitch = MathF.Atan2(height, run) * 180f / MathF.PI;
        const float thickness = 0.2f;
        var rotation = Rotations.Euler(0f, 0f, pitch);
        var top = new Vector3((fromX + toX) * 0.5f, height * 0.5f, z);
        // Moving down half the thickness along the tilted up axis leaves the upper face on the
        // line from floor to height.
        var center = top - Vector3.Transform(new Vector3(0f, thickness * 0.5f, 0f), rotation);
        // System.Numerics applies the left matrix first, so the slab turns about its own centre
        // and is then moved. Swapped, it would swing around the origin.
        var transform = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);
        return NavMeshBuildSource.Box(transform, new Vector3(length, thickness, width));
    }

    public static NavMeshData Bake(float size, params NavMeshBuildSource[] extra) => Bake(size, Settings, extra);

    public static NavMeshData Bake(float size, NavMeshBuildSettings settings, params NavMeshBuildSource[] extra)
    {
        var sources = new List<NavMeshBuildSource> { Floor(size) };
        sources.AddRange(extra);
        // The sides end exactly at the floor's edges, and the height from -1 to 8 takes in the
        // floor's underside and whatever stands on it.
        var bounds = Bounds.FromMinMax(new Vector3(-size * 0.5f, -1f, -size * 0.5f), new Vector3(size * 0.5f, 8f, size * 0.5f));
        return NavMeshBuilder.Build(sources, bounds, settings);
    }
}
