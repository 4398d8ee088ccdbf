namespace Engine.Navigation.Queries;

public enum NavMeshPathStatus
{
    /// <summary>The path ends at the goal.</summary>
    PathComplete,

    /// <summary>The goal cannot be reached; the path ends at the reachable point nearest to it.</summary>
    PathPartial,

    /// <summary>No path: the start is not on the mesh.</summary>
    PathInvalid,
}
