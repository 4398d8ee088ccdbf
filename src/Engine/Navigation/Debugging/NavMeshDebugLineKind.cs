namespace Engine.Navigation.Debugging;

public enum NavMeshDebugLineKind
{
    /// <summary>The baked edge of the walkable area (walls, drops, the end of the level).</summary>
    Boundary,

    /// <summary>An edge against cells closed by a carving obstacle.</summary>
    Carved,
}
