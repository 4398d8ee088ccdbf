using Engine.Core;
using Game.Content.Enemies;

namespace Game.EnemyAI.Behaviours;

/// <summary>Builds an enemy type's model under a template root and hands over the parts the template wires up.</summary>
internal static class EnemyModelParts
{
    public static EnemyBodyParts Build(EnemyType type, Transform parent)
    {
        var model = EnemyModelFactory.Build(type, parent);
        return new EnemyBodyParts(model.Animator, model.Renderers, model.AimPoint, model.DeathTiltRoot, model.HealthBarAnchor,
            model.Height, model.Radius);
    }
}
