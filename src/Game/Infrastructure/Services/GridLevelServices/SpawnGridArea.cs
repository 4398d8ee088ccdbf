using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Infrastructure.Services.GridLevelServices;

/// <summary>
/// A flat box of the run scene divided into cells on its top face: converts world points to cells
/// and back. Its box collider is what the placement ray hits. An area without an id gets a
/// generated one when it wakes, so that two such areas never share cell keys.
/// </summary>
public sealed class SpawnGridArea : Component
{
    private string _areaId = string.Empty;
    private Vector2 _cellSize = Vector2.One;
    private BoxCollider? _boxCollider;

    public string AreaId
    {
        get => _areaId;
        internal set => _areaId = value;
    }

    /// <summary>Cell width along the area's local x and depth along its local z; 0 or less counts as 1.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        internal set => _cellSize = value;
    }

    internal BoxCollider? BoxCollider
    {
        get => _boxCollider;
        set => _boxCollider = value;
    }

    public Vector3 SurfaceNormal => Transform.Up;

    public Quaternion SurfaceRotation => Transform.Rotation;

    /// <summary>Whole cells that fit the box: columns along local x, rows along local z.</summary>
    public Vector2Int GridSize
    {
        get
        {
            if (_boxCollider == null)
                return Vector2Int.Zero;
            var size = _boxCollider.Size;
            return new Vector2Int(Math.Max(0, (int)MathF.Floor(size.X / _cellSize.X)), Math.Max(0, (int)MathF.Floor(size.Z / _cellSize.Y)));
        }
    }

    public bool IsInside(Vector2Int cell)
    {
        var size = GridSize;
        return cell.X >= 0 && cell.X < size.X && cell.Y >= 0 && cell.Y < size.Y;
    }

    /// <summary>The cell under the point, whatever its height; the cell is written even when it lies outside the grid.</summary>
    public bool TryWorldToCell(Vector3 worldPosition, out Vector2Int cell)
    {
        var local = Transform.InverseTransformPoint(worldPosition) - LocalGridOrigin();
        cell = new Vector2Int((int)MathF.Floor(local.X / _cellSize.X), (int)MathF.Floor(local.Z / _cellSize.Y));
        return IsInside(cell);
    }

    /// <summary>The centre of the cell on the box's top face; false and the zero vector outside the grid.</summary>
    public bool TryGetCellCenterWorld(Vector2Int cell, out Vector3 worldPosition)
    {
        if (!IsInside(cell))
        {
            worldPosition = Vector3.Zero;
            return false;
        }

        var origin = LocalGridOrigin();
        worldPosition = Transform.TransformPoint(new Vector3(origin.X + (cell.X + 0.5f) * _cellSize.X, origin.Y, origin.Z + (cell.Y + 0.5f) * _cellSize.Y));
        return true;
    }

    protected override void Awake()
    {
        _boxCollider ??= GetComponent<BoxCollider>();
        if (string.IsNullOrWhiteSpace(_areaId))
            _areaId = Guid.NewGuid().ToString("N");
        _cellSize = new Vector2(_cellSize.X <= 0f ? 1f : _cellSize.X, _cellSize.Y <= 0f ? 1f : _cellSize.Y);
    }

    /// <summary>The grid is centred on the box and lies on its top face, in the area's local space.</summary>
    private Vector3 LocalGridOrigin()
    {
        if (_boxCollider == null)
            return Vector3.Zero;
        var size = GridSize;
        var center = _boxCollider.Center;
        var box = _boxCollider.Size;
        return new Vector3(center.X - _cellSize.X * size.X * 0.5f, center.Y + box.Y * 0.5f, center.Z - _cellSize.Y * size.Y * 0.5f);
    }
}
