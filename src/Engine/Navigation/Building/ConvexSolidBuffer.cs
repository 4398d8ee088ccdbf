namespace Engine.Navigation.Building;

/// <summary>
/// Gathers the faces of one convex solid column by column, so that the solid becomes a single
/// filled span per column (from its lowest to its highest point) rather than a hollow shell.
/// Only columns the solid covers seen from above receive a span; a face lying on a column's side
/// does not claim the column.
/// </summary>
internal sealed class ConvexSolidBuffer : IColumnSink
{
    private readonly float _tieTolerance;
    private float[] _low = new float[256];
    private float[] _high = new float[256];
    private SpanSurface[] _surface = new SpanSurface[256];
    private bool[] _filled = new bool[256];
    private bool[] _covered = new bool[256];
    private int _firstX;
    private int _firstZ;
    private int _width;
    private int _depth;

    /// <param name="tieTolerance">Tops closer than this count as the same top (one cell height).</param>
    public ConvexSolidBuffer(float tieTolerance)
    {
        _tieTolerance = tieTolerance;
    }

    /// <summary>Starts a solid covering the given columns (inclusive, already clamped to the grid).</summary>
    public void Begin(int firstX, int firstZ, int lastX, int lastZ)
    {
        _firstX = firstX;
        _firstZ = firstZ;
        _width = lastX - firstX + 1;
        _depth = lastZ - firstZ + 1;
        var size = _width * _depth;
        if (size > _filled.Length)
        {
            _low = new float[size];
            _high = new float[size];
            _surface = new SpanSurface[size];
            _filled = new bool[size];
            _covered = new bool[size];
        }
        else
        {
            Array.Clear(_filled, 0, size);
            Array.Clear(_covered, 0, size);
        }
    }

    public void Add(int x, int z, float minY, float maxY, SpanSurface surface, bool covers)
    {
        var lx = x - _firstX;
        var lz = z - _firstZ;
        if (lx < 0 || lz < 0 || lx >= _width || lz >= _depth)
            return;
        var i = lx + lz * _width;
        _covered[i] |= covers;
        if (!_filled[i])
        {
            _filled[i] = true;
            _low[i] = minY;
            _high[i] = maxY;
            _surface[i] = surface;
            return;
        }

        _low[i] = MathF.Min(_low[i], minY);
        if (maxY > _high[i] + _tieTolerance)
            _surface[i] = surface;
        else if (maxY >= _high[i] - _tieTolerance && surface > _surface[i])
            _surface[i] = surface;
        _high[i] = MathF.Max(_high[i], maxY);
    }

    public void Flush(SolidHeightfield heightfield)
    {
        for (var lz = 0; lz < _depth; lz++)
        {
            for (var lx = 0; lx < _width; lx++)
            {
                var i = lx + lz * _width;
                if (_covered[i])
                    heightfield.Add(_firstX + lx, _firstZ + lz, _low[i], _high[i], _surface[i], covers: true);
            }
        }
    }
}
