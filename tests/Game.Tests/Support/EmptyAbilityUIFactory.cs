using Game.UI.GameScene;

namespace Game.Tests.Support;

/// <summary>An ability UI factory for run starts that have no ability panel: it makes no buttons.</summary>
internal sealed class EmptyAbilityUIFactory : IAbilityUIFactory
{
    public IReadOnlyList<AbilityPresenter> Create(AbilityPanel abilityPanel) => [];
}
