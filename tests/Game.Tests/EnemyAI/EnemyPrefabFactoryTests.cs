/*
 * Runs each enemy type's template through a whole attack, to show that its parts are present and
 * wired together. The test creates and instantiates the template, initializes it at the origin
 * with a player 1.6 away, and steps until a hit is recorded. The model is then the reference for
 * the collider radius, the aim point and the height of the bar.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Navigation.Agents;
using Engine.Physics;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.EnemyAI.Behaviours.Visuals;
using Game.HealthSystem;
using Game.Scenes;
using Game.Tests.EnemyAI.Support;

namespace Game.Tests.EnemyAI;

/// <summary>The shipped enemy templates with their real models.</summary>
public sealed class EnemyPrefabFactoryTests : IDisposable
{
    private readonly EnemyScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(EnemyType.Regular)]
    [InlineData(EnemyType.Strong)]
    [InlineData(EnemyType.Speedster)]
    [InlineData(EnemyType.Boss)]
    public void EveryTypesTemplateIsAWholeEnemyThatHitsThePlayerThroughItsOwnAttackClip(EnemyType type)
    {
        var hits = _scene.Player(new Vector3(0f, 0f, 1.6f)).GetComponent<DamageRecorder>()!.Hits;
        var enemy = EnemyPrefabFactory.Create(type).Instantiate<Enemy>();
        var model = enemy.GetComponentInChildren<EnemyModel>()!;

        enemy.Initialize(_scene.Players, EnemyConfigJson.Stats($"\"enemyType\": \"{type}\", \"attackData\": {{ \"damage\": 2 }}"), Vector3.Zero);
        // The hit is awaited before the parts are checked; a type whose attack never lands fails
        // here after 3 seconds, with its name.
        Assert.True(_scene.StepUntil(() => hits.Count > 0, 3f), $"the {type} never hit");

        Assert.Equal(type, enemy.Type);
        Assert.Equal(GameLayers.Enemy, enemy.GameObject.Layer);
        Assert.Equal(model.Radius, enemy.GetComponent<CapsuleCollider>()!.Radius);
        Assert.True(enemy.GetComponent<NavMeshAgent>()!.IsOnNavMesh);
        Assert.NotNull(model.Animator.GetComponent<EnemyAttackAnimationEventReceiver>());
        Assert.Equal(model.AimPoint.Position, enemy.AutoTurretAimPosition);
        var bar = enemy.GetComponentInChildren<HealthView>()!;
        // The enemy stands on the floor at about y = 0, so the bar's world height can be compared
        // with the body height directly.
        Assert.True(bar.Transform.Position.Y > model.Height, $"the bar at {bar.Transform.Position} is not above a body of {model.Height}");
        // The 2 comes from the attack data given above, so the configured damage reached the
        // player.
        Assert.Equal(2f, hits[0]);
    }
}
