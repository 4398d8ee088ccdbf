namespace Game.EnemyAI;

/// <summary>How fast an enemy walks and how often it may change its destination.</summary>
public sealed class EnemyMovementData
{
    private float _speed = 2f;
    private float _pathRefreshInterval = 0.1f;

    public EnemyMovementData()
    {
    }

    /// <summary>A copy of <paramref name="source"/>, or the defaults when it is absent.</summary>
    public EnemyMovementData(EnemyMovementData? source)
    {
        if (source != null)
            CopyFrom(source);
    }

    /// <summary>Takes every value of <paramref name="source"/>: a pooled enemy keeps one record for all its lives and fills it on each spawn.</summary>
    internal void CopyFrom(EnemyMovementData source)
    {
        _speed = source._speed;
        _pathRefreshInterval = source._pathRefreshInterval;
    }

    /// <summary>The navigation agent's speed in units per second.</summary>
    public float Speed => _speed;

    /// <summary>Minimum seconds between two destination updates of the agent.</summary>
    public float PathRefreshInterval => _pathRefreshInterval;
}
