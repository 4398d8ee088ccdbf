using Engine.Navigation.Agents;
using Engine.Navigation.Queries;

namespace Engine.Navigation.Debugging;

/// <summary>
/// Read-only access for the debug overlay: the active mesh's outline and the current runtime's
/// agents (each with its <see cref="NavMeshAgent.Path"/>, <see cref="NavMeshAgent.Destination"/>
/// and <see cref="NavMeshAgent.NextPosition"/>).
/// </summary>
public static class NavMeshDebug
{
    private static readonly NavMeshDebugLine[] NoLines = [];
    private static readonly NavMeshAgent[] NoAgents = [];

    public static IReadOnlyList<NavMeshDebugLine> MeshLines => NavMesh.ActiveData?.DebugView.Lines ?? NoLines;

    public static IReadOnlyList<NavMeshAgent> Agents => NavMeshAgentSimulation.Current?.Agents ?? NoAgents;
}
