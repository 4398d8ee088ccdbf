namespace Engine.Navigation.Building;

/// <summary>Receives the vertical extent of a rasterized polygon in one grid column.</summary>
internal interface IColumnSink
{
    /// <param name="covers">Whether the piece has area seen from above (a piece that only touches the column's side has none, nor has a vertical face).</param>
    void Add(int x, int z, float minY, float maxY, SpanSurface surface, bool covers);
}
