/*
 * Carries selections from the skin collection to the character's view, from Initialize, which
 * subscribes and applies once, until Dispose unsubscribes.
 */
using Game.Infrastructure.DI;
using Game.Player.Visuals;

namespace Game.Infrastructure.Services.CustomizationServices;

/// <summary>Dresses the scene's character in the selected skins when the scene starts and again on every change.</summary>
public sealed class PlayerSkinApplierPresenter : IInitializable, IDisposable
{
    private readonly PlayerSkinCollection _skinCollection;
    private readonly PlayerSkinApplierView _view;

    public PlayerSkinApplierPresenter(PlayerSkinCollection skinCollection, PlayerSkinApplierView view)
    {
        _skinCollection = skinCollection;
        _view = view;
    }

    public void Initialize()
    {
        _skinCollection.Changed += Refresh;
        // The collection's first load does not raise Changed, so the starting look depends on this
        // call.
        Refresh();
    }

    public void Dispose() => _skinCollection.Changed -= Refresh;

    private void Refresh()
    {
        // Changed does not say which category moved, so all three are reapplied; one without a
        // selection passes null.
        _view.Apply(_skinCollection.GetSelectedBodySkin());
        _view.Apply(_skinCollection.GetSelectedFaceSkin());
        _view.Apply(_skinCollection.GetSelectedItemSkin());
    }
}
