using System.Numerics;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// How an enemy can walk to the player, as last computed: a complete path and its length, or the
/// end of a partial path, or a reachable spot near the player. The default has nothing.
/// </summary>
public readonly struct EnemyPlayerPathStatus
{
    public EnemyPlayerPathStatus(bool isComplete, bool hasReachablePlayerAreaPosition, Vector3 reachablePlayerAreaPosition,
        Vector3 lastPathEndPosition, float directDistanceToPlayer, float completePathLength)
    {
        ReachablePlayerAreaPosition = reachablePlayerAreaPosition;
        LastPathEndPosition = lastPathEndPosition;
        DirectDistanceToPlayer = directDistanceToPlayer;
        CompletePathLength = completePathLength;
        HasReachablePlayerAreaPosition = hasReachablePlayerAreaPosition;
        IsComplete = isComplete;
    }

    /// <summary>A mesh point near the player that a path reaches, when the player's own point has none.</summary>
    public Vector3 ReachablePlayerAreaPosition { get; }

    public Vector3 LastPathEndPosition { get; }

    /// <summary>Horizontal distance from the enemy to the player.</summary>
    public float DirectDistanceToPlayer { get; }

    public float CompletePathLength { get; }

    public bool HasReachablePlayerAreaPosition { get; }

    public bool IsComplete { get; }

    /// <summary>
    /// A complete path much longer than the straight line: longer than the allowance plus the
    /// multiplier (at least 1) times the direct distance.
    /// </summary>
    public bool HasCompletePathDetour(float detourMultiplier, float extraDistance) =>
        IsComplete &&
        DirectDistanceToPlayer > 0f &&
        CompletePathLength > 0f &&
        CompletePathLength > MathF.Max(0f, extraDistance) + MathF.Max(1f, detourMultiplier) * DirectDistanceToPlayer;

    public override string ToString() =>
        $"PathStatus(complete {IsComplete}, length {CompletePathLength}, direct {DirectDistanceToPlayer}, end {LastPathEndPosition}, " +
        $"reachable {(HasReachablePlayerAreaPosition ? ReachablePlayerAreaPosition.ToString() : "none")})";
}
