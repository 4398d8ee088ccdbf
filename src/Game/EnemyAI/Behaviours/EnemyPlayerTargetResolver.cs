using System.Numerics;
using Engine.Core;
using Game.Infrastructure.Services.PlayerProviders;

namespace Game.EnemyAI.Behaviours;

/// <summary>Finds the player for one enemy: whether there is one, its attack target and the direction to throw the body on death.</summary>
public sealed class EnemyPlayerTargetResolver
{
    private readonly Transform _enemyTransform;
    private readonly IPlayerProvider? _playerProvider;

    public EnemyPlayerTargetResolver(Transform enemyTransform, IPlayerProvider? playerProvider)
    {
        _enemyTransform = enemyTransform;
        _playerProvider = playerProvider;
    }

    /// <summary>The provider holds a player transform.</summary>
    public bool HasPlayer => PlayerTransformReader.TryGetPlayer(_playerProvider, out _);

    /// <summary>The player's attack target, on the player's object or an ancestor, else among its descendants; none without a player.</summary>
    public IEnemyAttackTarget? ResolveAttackTarget()
    {
        if (!PlayerTransformReader.TryGetPlayer(_playerProvider, out var player))
            return null;
        return player.GameObject.GetComponentInParent<IEnemyAttackTarget>() ??
               player.GameObject.GetComponentInChildren<IEnemyAttackTarget>();
    }

    /// <summary>From the player to the enemy with a player, otherwise the enemy's backward direction; not normalized.</summary>
    public Vector3 ResolveDeathKnockbackDirection() =>
        PlayerTransformReader.TryGetPlayer(_playerProvider, out var player) ? _enemyTransform.Position - player.Position : -_enemyTransform.Forward;
}
