/*
 * Plays one long scenario in an AbilityScene: an enemy heads for the player through a gap, the
 * player closes the gap with the barricade ability, and the enemy has to break through. The steps
 * depend on each other, since the enemy must be under way before the gap closes and the player
 * must be back behind it before stepping goes on. Progress is read from the barricade's health and
 * the player's recorded hits.
 */
using System.Numerics;
using Game.Abilities.Barricades;
using Game.Infrastructure.Services.AbilityServices;
using Game.Tests.Abilities.Support;
using Game.Tests.EnemyAI.Support;

namespace Game.Tests.EnemyAI;

/// <summary>An enemy on its way through the one gap of a wall, when the player closes the gap with a barricade.</summary>
public sealed class EnemyBarricadeTests
{
    private const string Runner = "\"movementData\": { \"speed\": 4 }, \"attackData\": { \"damage\": 2, \"attackCooldown\": 0.5 }";
    private const float GapHalfWidth = 0.75f;
    /// <summary>
    /// Each wall runs from the gap's edge at 0.75 to x = 12 on its side, so the gap is the only way
    /// through.
    /// </summary>
    private const float WallLength = 12f - GapHalfWidth;

    [Fact]
    public void AnEnemyWhosePathABarricadeClosesTurnsOnTheBarricadeAndBreaksThroughIt()
    {
        using var scene = new AbilityScene(
            EnemyScene.Block(-(GapHalfWidth + WallLength * 0.5f), 0f, WallLength, 1f),
            EnemyScene.Block(GapHalfWidth + WallLength * 0.5f, 0f, WallLength, 1f));
        var playerHits = scene.Player.GetComponent<DamageRecorder>()!.Hits;
        scene.MovePlayer(new Vector3(0f, 0.08f, 6f));
        var enemy = scene.Enemies.Enemy(new Vector3(0f, 0f, -8f), EnemyConfigJson.Stats(Runner));
        scene.Enemies.StepSeconds(0.5f);
        Assert.True(enemy.Transform.Position.Z > -7.5f, "the enemy did not set off through the gap");

        AbilityScene.Area(new Vector3(0f, 0.02f, 0f), new Vector3(1.5f, 0.2f, 1.5f), new Vector2(1.5f, 1.5f), "gap");
        // The player goes to the area for the ability and then returns to z = 6, so that the
        // barricade stands between it and the enemy.
        scene.MovePlayer(new Vector3(0f, 0.08f, 0f));
        Assert.True(scene.Abilities.TryUseAbility(AbilityType.Barricade));
        scene.MovePlayer(new Vector3(0f, 0.08f, 6f));
        var barricade = scene.Containers.RootSpawnContainer.GameObject.GetComponentInChildren<Barricade>()!;
        var health = barricade.Health!;

        Assert.True(scene.Enemies.StepUntil(() => health.CurrentValue < health.MaxValue, 6f), "the barricade was never attacked");
        // The stepping stopped at the barricade's first damage, so an empty list shows that the
        // barricade was attacked before the player.
        Assert.Empty(playerHits);
        Assert.True(enemy.Transform.Position.Z < -0.3f, $"the enemy got through the closed gap to z = {enemy.Transform.Position.Z}");

        Assert.True(scene.Enemies.StepUntil(() => !barricade.GameObject.ActiveSelf, 20f), "the barricade never fell");
        Assert.True(scene.Enemies.StepUntil(() => playerHits.Count > 0, 8f), "the player was never reached after the barricade fell");
    }
}
