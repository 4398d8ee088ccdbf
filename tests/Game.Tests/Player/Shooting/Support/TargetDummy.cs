/*
 * Supplies a target that the finder can detect through its sphere collider and the bullets can
 * damage. Tests create one at a position, toggle its availability and read the hit count and
 * damage total afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.HealthSystem;
using Game.Scenes;

namespace Game.Tests.Player.Shooting.Support;

/// <summary>A stand-in enemy: a sphere on the enemy layer that can be aimed at and records the damage it takes.</summary>
internal sealed class TargetDummy : Component, IPlayerAutoAttackTarget
{
    public const int EnemyLayer = GameLayers.Enemy;

    public bool IsAvailable { get; set; } = true;

    public float DamageTaken { get; private set; }

    public int Hits { get; private set; }

    public Vector3 AutoAttackAimPosition => Transform.Position;

    public bool IsAvailableForAutoAttack => IsAvailable;

    public void TakeDamage(float damage)
    {
        // Damage is counted even while the dummy is unavailable, because availability only affects
        // whether it is offered for aiming.
        DamageTaken += damage;
        Hits++;
    }

    public static TargetDummy Create(Vector3 position, float radius = 0.5f)
    {
        var gameObject = new GameObject("Target Dummy") { Layer = EnemyLayer };
        gameObject.Transform.Position = position;
        gameObject.AddComponent<SphereCollider>().Radius = radius;
        return gameObject.AddComponent<TargetDummy>();
    }
}
