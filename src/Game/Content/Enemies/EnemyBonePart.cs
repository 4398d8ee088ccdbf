using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Enemies;

/// <summary>
/// One bone of an enemy body as built: where it sits in its parent bone, its merged lit surface and
/// its merged glowing parts (either may be absent).
/// </summary>
public sealed record EnemyBonePart(EnemyBone Bone, Vector3 LocalPosition, Mesh? Surface, Mesh? Glow);
