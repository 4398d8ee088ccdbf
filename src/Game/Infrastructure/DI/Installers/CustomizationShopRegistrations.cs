using Game.UI.LobbyScene;
using Game.UI.LobbyScene.CustomizationShop;

namespace Game.Infrastructure.DI.Installers;

/// <summary>The customization shop and the menu button that opens it, registered alike in the lobby and the run.</summary>
public static class CustomizationShopRegistrations
{
    public static void Register(ScopeBuilder builder, CustomizationShopView customizationShopView, MenuShopButtonView menuShopButtonView)
    {
        builder.RegisterInstance(customizationShopView).AsSelf();
        builder.Register<CustomizationShopPresenter>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(menuShopButtonView).AsSelf();
        builder.Register<CustomizationShopButtonPresenter>().AsSelf().AsImplementedInterfaces();
    }
}
