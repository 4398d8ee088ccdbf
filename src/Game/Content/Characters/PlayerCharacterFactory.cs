using Engine.Animation;
using Engine.Core;
using Game.Player.Visuals;

namespace Game.Content.Characters;

/// <summary>
/// Builds the visible character under a player root: a child "Model" holding the parts, the
/// <see cref="PlayerCharacterModel"/> and an <see cref="Animator"/> playing the shared player
/// controller. The root keeps its own components (controller, movement) to itself.
/// </summary>
public static class PlayerCharacterFactory
{
    public const string ModelObjectName = "Model";

    public static PlayerCharacterModel Build(Transform root, PlayerCharacterMaterials? materials = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        var modelObject = new GameObject(ModelObjectName, root);
        var model = PlayerCharacterModelBuilder.Build(modelObject.Transform, materials);
        var animator = modelObject.AddComponent<Animator>();
        animator.Controller = PlayerAnimatorControllerFactory.Shared;
        return model;
    }
}
