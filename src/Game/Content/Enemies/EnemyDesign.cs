namespace Game.Content.Enemies;

/// <summary>What an enemy type looks like and how it moves.</summary>
public sealed record EnemyDesign(EnemyBody Body, EnemyMotionSet Motions);
