using Engine.Core;
using Engine.Navigation.Building;
using Engine.Navigation.Surface;

namespace Game.Scenes.Building;

/// <summary>The navigation mesh over a level: ground is floor, obstacles block; baked at once so that whatever needs it can use it on the first frame.</summary>
public static class LevelNavigation
{
    public static NavMeshSurface Bake(GameObject level)
    {
        var surface = level.AddComponent<NavMeshSurface>();
        surface.CollectObjects = NavMeshCollectObjects.Children;
        surface.WalkableLayers = 1 << GameLayers.Ground;
        surface.BlockingLayers = 1 << GameLayers.Obstacle;
        surface.Settings = new NavMeshBuildSettings { AgentRadius = 0.45f, AgentHeight = 2f, MaxSlope = 40f, StepHeight = 0.35f, CellSize = 0.25f, CellHeight = 0.05f };
        surface.BuildNavMesh();
        return surface;
    }
}
