namespace Game.UI.GameScene;

/// <summary>Fills the run's ability service and makes one button and presenter per ability.</summary>
public interface IAbilityUIFactory
{
    /// <exception cref="InvalidOperationException">The ability service is already full: the panel was made once this run.</exception>
    IReadOnlyList<AbilityPresenter> Create(AbilityPanel abilityPanel);
}
