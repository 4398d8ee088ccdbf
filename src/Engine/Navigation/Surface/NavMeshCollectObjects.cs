namespace Engine.Navigation.Surface;

/// <summary>Where a <see cref="NavMeshSurface"/> looks for colliders to bake.</summary>
public enum NavMeshCollectObjects
{
    /// <summary>Every object of the surface's scene.</summary>
    All,

    /// <summary>The surface's own object and everything below it.</summary>
    Children,
}
