using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.EnemyAI.Behaviours;

/// <summary>What an enemy template takes from its model: the animator, the renderers to flash, its marker points and its size.</summary>
public readonly record struct EnemyBodyParts(
    Animator? Animator,
    IReadOnlyList<MeshRenderer> Renderers,
    Transform? AimPoint,
    Transform? DeathTiltRoot,
    Transform? HealthBarAnchor,
    float Height,
    float Radius);
