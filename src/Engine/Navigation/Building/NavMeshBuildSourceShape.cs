namespace Engine.Navigation.Building;

public enum NavMeshBuildSourceShape
{
    /// <summary>A solid box centred on the source's origin.</summary>
    Box,

    /// <summary>A triangle mesh; its triangles count from both sides.</summary>
    Mesh,
}
