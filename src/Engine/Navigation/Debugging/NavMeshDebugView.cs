using System.Numerics;
using Engine.Navigation.Data;

namespace Engine.Navigation.Debugging;

/// <summary>
/// What a debug overlay draws for a mesh: the outline of every open cell's side that borders no
/// open neighbour, rebuilt only when carving has changed the mesh since the last look.
/// </summary>
public sealed class NavMeshDebugView
{
    /// <summary>Height of the lines above the surface, so that they are not hidden in the floor.</summary>
    private const float Lift = 0.05f;

    private readonly NavMeshData _data;
    private readonly List<NavMeshDebugLine> _lines = new();
    private int _builtVersion = -1;

    internal NavMeshDebugView(NavMeshData data)
    {
        _data = data;
    }

    public IReadOnlyList<NavMeshDebugLine> Lines
    {
        get
        {
            if (_builtVersion != _data.Version)
                Rebuild();
            return _lines;
        }
    }

    private void Rebuild()
    {
        _lines.Clear();
        var grid = _data.Grid;
        var carved = _data.CarveCounts;
        for (var span = 0; span < grid.SpanCount; span++)
        {
            if (carved[span] != 0)
                continue;
            for (var direction = 0; direction < GridDirection.Count; direction++)
            {
                var neighbour = grid.Neighbour(span, direction);
                if (neighbour >= 0 && carved[neighbour] == 0)
                    continue;
                AddSide(grid, span, direction, neighbour >= 0 ? NavMeshDebugLineKind.Carved : NavMeshDebugLineKind.Boundary);
            }
        }

        _builtVersion = _data.Version;
    }

    private void AddSide(NavGrid grid, int span, int direction, NavMeshDebugLineKind kind)
    {
        ref readonly var s = ref grid.Spans[span];
        var y = grid.FloorY(span) + Lift;
        var minX = grid.CellMinX(s.X);
        var minZ = grid.CellMinZ(s.Z);
        var maxX = minX + grid.CellSize;
        var maxZ = minZ + grid.CellSize;
        var (start, end) = direction switch
        {
            0 => (new Vector3(minX, y, minZ), new Vector3(minX, y, maxZ)),
            1 => (new Vector3(minX, y, maxZ), new Vector3(maxX, y, maxZ)),
            2 => (new Vector3(maxX, y, maxZ), new Vector3(maxX, y, minZ)),
            _ => (new Vector3(maxX, y, minZ), new Vector3(minX, y, minZ)),
        };
        _lines.Add(new NavMeshDebugLine(start, end, kind));
    }
}
