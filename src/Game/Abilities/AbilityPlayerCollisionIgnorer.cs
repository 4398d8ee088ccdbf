using Engine.Core;
using Engine.Physics;

namespace Game.Abilities;

/// <summary>Lets the player's character walk through a placed ability, so a barricade or turret dropped underfoot never traps it.</summary>
public sealed class AbilityPlayerCollisionIgnorer
{
    private readonly List<Collider> _colliders = new();

    public void IgnorePlayerCollisions(Component? abilityRoot, Transform? playerTransform)
    {
        if (abilityRoot == null || playerTransform == null)
            return;
        var controller = playerTransform.GameObject.GetComponentInParent<CharacterController>()
            ?? playerTransform.GameObject.GetComponentInChildren<CharacterController>(includeInactive: true);
        if (controller == null)
            return;

        abilityRoot.GameObject.GetComponentsInChildren(_colliders, includeInactive: true);
        foreach (var collider in _colliders)
            Physics.IgnoreCollision(controller, collider);
        _colliders.Clear();
    }
}
