using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.EnemyAI.Behaviours.Visuals;

/// <summary>
/// The visible body of an enemy, on the root of its model: the animator that poses it, the
/// renderers a hit flash tints, and the points and measurements the rest of the enemy uses.
/// </summary>
public sealed class EnemyModel : Component
{
    public EnemyType Type { get; private set; }

    /// <summary>On this object; clip events reach the <see cref="IAnimationEventReceiver"/> components here.</summary>
    public Animator Animator { get; private set; } = null!;

    /// <summary>Every visible part, glowing ones included.</summary>
    public MeshRenderer[] Renderers { get; private set; } = [];

    /// <summary>The middle of the chest; follows the animated torso.</summary>
    public Transform AimPoint { get; private set; } = null!;

    /// <summary>The model root itself: it pivots at the feet, and resetting the animator's transform undoes a tilt.</summary>
    public Transform DeathTiltRoot => Transform;

    /// <summary>Above the head, where the world-space health bar goes.</summary>
    public Transform HealthBarAnchor { get; private set; } = null!;

    /// <summary>From the feet to the top of the body standing at rest.</summary>
    public float Height { get; private set; }

    /// <summary>The body's radius for colliders and navigation agents.</summary>
    public float Radius { get; private set; }

    internal void Assemble(EnemyType type, Animator animator, MeshRenderer[] renderers, Transform aimPoint, Transform healthBarAnchor, float height, float radius)
    {
        Type = type;
        Animator = animator;
        Renderers = renderers;
        AimPoint = aimPoint;
        HealthBarAnchor = healthBarAnchor;
        Height = height;
        Radius = radius;
    }
}
