using System.Numerics;

namespace Engine.Navigation.Queries;

/// <summary>
/// The corners of a path over the navigation mesh, start first. Reusable: a query overwrites it,
/// and its corner buffer only grows, so steady use allocates nothing.
/// </summary>
public sealed class NavMeshPath
{
    private Vector3[] _corners = new Vector3[32];
    private int _count;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public int CornerCount => _count;

    /// <summary>The corners, valid until the path is next written.</summary>
    public ReadOnlySpan<Vector3> Corners => new(_corners, 0, _count);

    /// <summary>Copies as many corners as fit and answers how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        var count = Math.Min(results.Length, _count);
        Array.Copy(_corners, results, count);
        return count;
    }

    /// <summary>Removes every corner; the path is invalid until written again.</summary>
    public void ClearCorners()
    {
        _count = 0;
        Status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Length along the corners.</summary>
    public float GetLength()
    {
        var length = 0f;
        for (var i = 1; i < _count; i++)
            length += Vector3.Distance(_corners[i - 1], _corners[i]);
        return length;
    }

    internal void AddCorner(Vector3 corner)
    {
        if (_count == _corners.Length)
            Array.Resize(ref _corners, _count * 2);
        _corners[_count++] = corner;
    }

    internal void SetLastCorner(Vector3 corner) => _corners[_count - 1] = corner;
}
