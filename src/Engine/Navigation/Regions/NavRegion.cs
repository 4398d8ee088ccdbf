namespace Engine.Navigation.Regions;

/// <summary>
/// A rectangle of open cells on one floor level inside one tile, all joined to their neighbours
/// within it: a node of the search graph. Its portals sit in its tile's portal list.
/// </summary>
internal struct NavRegion
{
    public int Tile;
    public ushort MinX;
    public ushort MinZ;
    public ushort MaxX;
    public ushort MaxZ;
    public int FirstPortal;
    public int PortalCount;
    public int Component;
}
