/*
 * Lays out a fixed scene of boxes for the mesh bake, with the floor's top at height 0. Sources
 * builds the list through two helpers, one for upright boxes standing on the floor and one for
 * tilted slabs, while Bounds gives the volume to bake. Nothing is random, so bakes stay
 * comparable.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Navigation.Building;

namespace Engine.Navigation.Benchmark;

/// <summary>
/// A 60 by 60 arena for the navigation benchmark: a floor inside perimeter walls, rows of pillars,
/// broken walls, two raised platforms with ramps and a bridge between them.
/// </summary>
internal static class BenchmarkArena
{
    public const float Size = 60f;

    /// <summary>
    /// Reaches to 31 on X and Z because the walls are centred on 30 and stick out half a unit.
    /// </summary>
    public static Bounds Bounds => Bounds.FromMinMax(new Vector3(-Size * 0.5f - 1f, -1f, -Size * 0.5f - 1f), new Vector3(Size * 0.5f + 1f, 10f, Size * 0.5f + 1f));

    public static List<NavMeshBuildSource> Sources()
    {
        var half = Size * 0.5f;
        var sources = new List<NavMeshBuildSource>
        {
            NavMeshBuildSource.Box(new Vector3(0f, -0.5f, 0f), new Vector3(Size, 1f, Size)),
            Block(0f, half, Size, 1f, 3f),
            Block(0f, -half, Size, 1f, 3f),
            Block(half, 0f, 1f, Size, 3f),
            Block(-half, 0f, 1f, Size, 3f),
        };

        for (var x = -20f; x <= 20f; x += 8f)
        {
            for (var z = -20f; z <= 12f; z += 8f)
            {
                var clearOfRamps = z < 8f || MathF.Abs(x) < 16f;
                // Skips the four grid points at x, z = ±4 and the two at x = ±20, z = 12, where
                // the ramps run from z = 10 to 16; 24 of 30 remain.
                if ((MathF.Abs(x) > 4f || MathF.Abs(z) > 4f) && clearOfRamps)
                    sources.Add(Block(x, z, 1.2f, 1.2f, 3f, walkable: false));
            }
        }

        sources.Add(Block(-10f, 0f, 12f, 0.6f, 2.5f));
        sources.Add(Block(10f, 6f, 0.6f, 14f, 2.5f));
        sources.Add(Block(0f, -14f, 16f, 0.6f, 2.5f));

        sources.Add(Block(-20f, 20f, 8f, 8f, 2f));
        sources.Add(Ramp(-20f, 16f - 6f, 16f, 3f, 2f));
        sources.Add(Block(20f, 20f, 8f, 8f, 2f));
        sources.Add(Ramp(20f, 16f - 6f, 16f, 3f, 2f));
        // The top lies at 1.85 + 0.15 = 2, level with the platforms, and the ends meet their edges
        // at x = ±16.
        sources.Add(NavMeshBuildSource.Box(new Vector3(0f, 1.85f, 20f), new Vector3(32f, 0.3f, 2.5f)));
        return sources;
    }

    private static NavMeshBuildSource Block(float x, float z, float sizeX, float sizeZ, float height, bool walkable = true) =>
        NavMeshBuildSource.Box(new Vector3(x, height * 0.5f, z), new Vector3(sizeX, height, sizeZ), walkable);

    /// <summary>A ramp climbing along +Z at x from the floor at fromZ up to the height at toZ.</summary>
    private static NavMeshBuildSource Ramp(float x, float fromZ, float toZ, float width, float height)
    {
        var run = toZ - fromZ;
        var length = MathF.Sqrt(run * run + height * height);
        // Negative, since a positive turn about X would tip +Z downwards; a run of 6 and rise of 2
        // give about -18.4 degrees.
        var pitch = -MathF.Atan2(height, run);
        const float thickness = 0.2f;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
        var top = new Vector3(x, height * 0.5f, (fromZ + toZ) * 0.5f);
        // Moves down the slab's own normal, so that its upper face, not its middle, lies on the
        // slope.
        var center = top - Vector3.Transform(new Vector3(0f, thickness * 0.5f, 0f), rotation);
        return NavMeshBuildSource.Box(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center), new Vector3(width, thickness, length));
    }
}
