namespace Engine.Navigation.Regions;

/// <summary>A square block of columns whose regions (and their portals) are rebuilt together when carving touches it.</summary>
internal sealed class RegionTile
{
    public RegionTile(int minX, int minZ, int maxX, int maxZ)
    {
        MinX = minX;
        MinZ = minZ;
        MaxX = maxX;
        MaxZ = maxZ;
    }

    public int MinX { get; }

    public int MinZ { get; }

    public int MaxX { get; }

    public int MaxZ { get; }

    public List<int> Regions { get; } = new(16);

    public List<RegionPortal> Portals { get; } = new(64);

    /// <summary>Its cells changed: the regions must be cut again.</summary>
    public bool Stale { get; set; }

    /// <summary>Its own or a neighbouring tile's regions changed: the portals must be found again.</summary>
    public bool PortalsStale { get; set; }
}
