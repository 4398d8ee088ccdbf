namespace Engine.Navigation.Data;

/// <summary>
/// One walkable cell of one floor level: its column, floor height (cell-height units), free space
/// above it and, per direction, which span of the neighbouring column it connects to.
/// </summary>
internal struct NavSpan
{
    public const int NotConnected = 0xFF;

    /// <summary>Most spans one column can hold, so that a link fits in a byte.</summary>
    public const int MaxPerColumn = NotConnected;

    public ushort X;
    public ushort Z;
    public ushort Y;
    public ushort Clearance;

    /// <summary>Per direction a byte: the index within the neighbour column, or <see cref="NotConnected"/>.</summary>
    public uint Links;

    public readonly int Link(int direction) => (int)(Links >> (direction * 8)) & 0xFF;

    public void SetLink(int direction, int index)
    {
        var shift = direction * 8;
        Links = (Links & ~(0xFFu << shift)) | ((uint)index << shift);
    }
}
