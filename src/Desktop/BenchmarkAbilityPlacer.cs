using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.PlayerProviders;

namespace Desktop;

/// <summary>
/// Fills the arena's spawn grids for the combat benchmark the way a player would, by standing on
/// each cell and using the ability: a row of barricades and five turrets on every gate grid, and a
/// row of barricades across the far side of the central grid.
/// </summary>
internal static class BenchmarkAbilityPlacer
{
    private const string GateGridPrefix = "Gate Grid";
    private static readonly int[] TurretColumns = [1, 2, 4, 5, 6];
    private static readonly Vector3 FeetClearance = new(0f, 0.08f, 0f);

    /// <returns>How many barricades and turrets were placed.</returns>
    public static (int Barricades, int Turrets) Place(Runtime runtime, Scope scope)
    {
        var abilities = scope.Resolve<IAbilityService>();
        var player = scope.Resolve<IPlayerProvider>().PlayerTransform;
        var start = player.Position;
        var areas = new List<SpawnGridArea>();
        runtime.Scenes.ActiveScene.FindComponents(areas);
        var barricades = 0;
        var turrets = 0;
        foreach (var area in areas)
        {
            var size = area.GridSize;
            var gate = area.AreaId.StartsWith(GateGridPrefix, StringComparison.Ordinal);
            for (var column = 0; column < size.X; column++)
            {
                if (gate || (column > 0 && column < size.X - 1))
                    barricades += Use(abilities, player, area, new Engine.Mathematics.Vector2Int(column, size.Y - 1), AbilityType.Barricade);
            }

            if (!gate)
                continue;
            foreach (var column in TurretColumns)
                turrets += Use(abilities, player, area, new Engine.Mathematics.Vector2Int(column, 0), AbilityType.AutoTurret);
        }

        player.Position = start;
        Physics.SyncTransforms();
        return (barricades, turrets);
    }

    private static int Use(IAbilityService abilities, Transform player, SpawnGridArea area, Engine.Mathematics.Vector2Int cell, AbilityType type)
    {
        if (!area.TryGetCellCenterWorld(cell, out var centre))
            return 0;
        player.Position = centre + FeetClearance;
        Physics.SyncTransforms();
        return abilities.TryUseAbility(type) ? 1 : 0;
    }
}
