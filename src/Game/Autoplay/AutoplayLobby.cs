/*
 * Plays the lobby as a small state machine: walk to the upgrade booth, hold the interact key until
 * the shop opens, then walk to the start pad. TryBind gathers the services from the scene's scope,
 * and the constructor picks the first stage and gives the walker its route. The director then
 * calls Tick once a frame; stages only move forward, and steering is left to AutoplayWalker.
 * Without a shopper, a booth or enough currency, the first two stages are skipped.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Localization;
using Game.Player.Cameras;
using Game.Player.Movement;
using Game.Scenes.Lobby;
using Game.UI.LobbyScene;
using Game.UI.LobbyScene.WeaponUpgradeShop;

namespace Game.Autoplay;

/// <summary>
/// The built-in player in the lobby: with lobby currency to spend it first walks into the upgrade
/// booth, holds the interact key until the shop opens and buys one upgrade; then it walks onto the
/// start pad and waits there for the countdown.
/// </summary>
public sealed class AutoplayLobby : IDisposable
{
    private readonly InputState _input;
    private readonly AutoplayWalker _walker;
    private readonly AutoplayRunStats _stats;
    private readonly LobbyInteractionPresenter _interactions;
    private readonly AutoplayUpgradeShopper? _shopper;
    private const float HoldPatience = 3f;

    private readonly Vector3 _startPad;
    private Stage _stage;
    /// <summary>
    /// Negative means holding has not begun; Tick stores the time on the first frame of the hold,
    /// which relies on play time not being negative.
    /// </summary>
    private double _holdStarted = -1d;

    private AutoplayLobby(InputState input, AutoplayWalker walker, AutoplayRunStats stats, LobbyInteractionPresenter interactions,
        AutoplayUpgradeShopper? shopper, Vector3? upgradeBooth, Vector3 startPad)
    {
        _input = input;
        _walker = walker;
        _stats = stats;
        _interactions = interactions;
        _shopper = shopper;
        _startPad = startPad;
        // Affordability decides the route only here, once. Entering this branch also guarantees a
        // shopper, which Tick relies on when it uses the nullable field after the shop opens.
        if (shopper != null && upgradeBooth is { } booth && shopper.CanAffordAnUpgrade())
        {
            _stage = Stage.WalkToShop;
            _walker.SetRoute([.. LobbyHubLayout.UpgradeShopApproach, booth]);
        }
        else
        {
            WalkToStart(LobbyHubLayout.StartZoneApproach);
        }
    }

    private enum Stage
    {
        WalkToShop,
        HoldToOpen,
        WalkToStart,
    }

    /// <summary>The built-in player for a lobby scene's scope, or none when the scope is not a lobby with a player and a start pad.</summary>
    public static AutoplayLobby? TryBind(Scope scope, Scene scene, InputState input, AutoplayRunStats stats)
    {
        // These four are required, and lacking any of them means no lobby player. The shopper and
        // the booth found below may be null, which only drops the shopping trip.
        if (!scope.TryResolve<LobbyInteractionPresenter>(out var interactions) || !scope.TryResolve<PlayerMovement>(out var movement) ||
            !scope.TryResolve<PlayerCameraOrbitView>(out var cameraView) || scene.FindComponent<LobbyStartGameZone>() is not { } startZone)
            return null;
        var walker = new AutoplayWalker(input, movement.Transform, cameraView);
        var shopper = CreateShopper(scope);
        var upgradeBooth = FindZoneOf<WeaponUpgradeShopView>(scene)?.Transform.Position;
        return new AutoplayLobby(input, walker, stats, interactions, shopper, upgradeBooth, startZone.Transform.Position);
    }

    /// <summary>Plays this frame; a shop that does not open within a few seconds of holding is given up for the run.</summary>
    public void Tick(double time)
    {
        switch (_stage)
        {
            case Stage.WalkToShop:
                _walker.Tick();
                // The walker releases the walking keys in the same tick in which it arrives, so
                // none of them is down when the hold begins.
                if (_walker.HasArrived)
                    _stage = Stage.HoldToOpen;
                break;
            case Stage.HoldToOpen:
                if (_holdStarted < 0f)
                    _holdStarted = time;
                _input.SetKey(Key.E, true);
                if (_interactions.CurrentView is WeaponUpgradeShopView)
                {
                    // The interact key has to be lifted before the stage changes, because the
                    // walker touches only W, A, S and D and would leave it held.
                    _input.SetKey(Key.E, false);
                    _stats.AddLobbyPurchase(_shopper!.BuyOneAndClose());
                    WalkToStart(LobbyHubLayout.StartZoneFromUpgradeShop);
                }
                else if (time - _holdStarted > HoldPatience)
                {
                    // The wait must exceed the limit: a hold begun at 10.0 s still waits at 13.0 s
                    // and is given up on the first later frame.
                    _input.SetKey(Key.E, false);
                    WalkToStart(LobbyHubLayout.StartZoneFromUpgradeShop);
                }

                break;
            default:
                // Ticking goes on after arrival, when the walker just keeps the walking keys
                // released and the character stays on the pad.
                _walker.Tick();
                break;
        }
    }

    public void Dispose()
    {
        _input.SetKey(Key.E, false);
        AutoplayMoveKeys.Release(_input);
    }

    private void WalkToStart(Vector3[] approach)
    {
        _stage = Stage.WalkToStart;
        _walker.SetRoute([.. approach, _startPad]);
    }

    private static AutoplayUpgradeShopper? CreateShopper(Scope scope) =>
        scope.TryResolve<WeaponUpgradeShopView>(out var view) && scope.TryResolve<WeaponUpgradeShopPresenter>(out var presenter) &&
        scope.TryResolve<WeaponUpgradeProgress>(out var progress) && scope.TryResolve<PlayerCurrencyWallet>(out var wallet) &&
        scope.TryResolve<WeaponLocalizationService>(out var names)
            ? new AutoplayUpgradeShopper(view, presenter, progress, wallet, names)
            : null;

    private static LobbyInteractionZone? FindZoneOf<TView>(Scene scene) where TView : LobbyInteractionView
    {
        var zones = new List<LobbyInteractionZone>();
        scene.FindComponents(zones);
        // The first matching zone wins; with no match the result is null, and the constructor goes
        // straight to the start pad.
        return zones.Find(zone => zone.InteractionView is TView);
    }
}
