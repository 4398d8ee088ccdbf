using System.Numerics;

namespace Engine.Navigation.Agents;

/// <summary>
/// A snapshot of the agents' positions bucketed on a horizontal grid, rebuilt every step, so that
/// each agent finds its neighbours among the few in the cells around it. The arrays only grow.
/// </summary>
internal sealed class AgentSpatialHash
{
    private const int Empty = -1;
    private int[] _buckets = new int[64];
    private int[] _next = new int[32];
    private Vector3[] _positions = new Vector3[32];
    private Vector3[] _velocities = new Vector3[32];
    private float[] _radii = new float[32];
    private float[] _heights = new float[32];
    private int _mask = 63;
    private float _inverseCell = 1f;
    private int _count;

    public Vector3 Position(int index) => _positions[index];

    public Vector3 Velocity(int index) => _velocities[index];

    public float Radius(int index) => _radii[index];

    public float Height(int index) => _heights[index];

    public void Begin(int capacity, float largestRadius)
    {
        if (capacity > _next.Length)
        {
            var size = Math.Max(capacity, _next.Length * 2);
            _next = new int[size];
            _positions = new Vector3[size];
            _velocities = new Vector3[size];
            _radii = new float[size];
            _heights = new float[size];
        }

        var buckets = _buckets.Length;
        while (buckets < capacity * 2)
            buckets *= 2;
        if (buckets != _buckets.Length)
            _buckets = new int[buckets];
        _mask = buckets - 1;
        Array.Fill(_buckets, Empty);
        _inverseCell = 1f / MathF.Max(largestRadius * 2f, 0.1f);
        _count = 0;
    }

    /// <summary>Adds the next agent (or a placeholder that is never found, for an agent off the mesh).</summary>
    public void Add(Vector3 position, Vector3 velocity, float radius, float height, bool findable)
    {
        var index = _count++;
        _positions[index] = position;
        _velocities[index] = velocity;
        _radii[index] = radius;
        _heights[index] = height;
        _next[index] = Empty;
        if (!findable)
            return;
        var bucket = Bucket(CellOf(position.X), CellOf(position.Z));
        _next[index] = _buckets[bucket];
        _buckets[bucket] = index;
    }

    public int CellOf(float coordinate) => (int)MathF.Floor(coordinate * _inverseCell);

    /// <summary>The bucket holding a cell; neighbouring cells may share one, and a bucket may hold agents of other cells.</summary>
    public int Bucket(int cellX, int cellZ) => (int)((uint)(cellX * 73856093 ^ cellZ * 19349663) & (uint)_mask);

    public int First(int bucket) => _buckets[bucket];

    public int Next(int index) => _next[index];
}
