using Engine.Animation;

namespace Game.Content.Enemies;

/// <summary>The three clips an enemy animator plays: standing, moving and attacking.</summary>
public sealed record EnemyMotionSet(AnimationClip Idle, AnimationClip Move, AnimationClip Attack);
