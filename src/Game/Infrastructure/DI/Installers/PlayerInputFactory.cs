using Game.Infrastructure.Services.InputService;
using Game.Platform.Kelvara;
using Game.Player.Inputs;
using Game.Player.PlayerInput;

namespace Game.Infrastructure.DI.Installers;

/// <summary>
/// The scene's player input: the scene's touch controls on a phone or tablet, keyboard and mouse
/// elsewhere, always wrapped so that the scope's gameplay input blocker can silence it.
/// </summary>
internal static class PlayerInputFactory
{
    /// <param name="resolver">The scene scope, for its gameplay input blocker.</param>
    /// <param name="mobileInput">The scene's touch controls; asked for only on a phone or tablet.</param>
    public static IPlayerInput Create(IObjectResolver resolver, Func<PlayerMobileInput> mobileInput)
    {
        IPlayerInput source = KelvaraSDK.Device.IsMobile ? mobileInput() : new PlayerKeyboardMouseInput();
        return new BlockedPlayerInput(source, resolver.Resolve<GameplayInputBlocker>());
    }
}
