/*
 * Wires the shooting objects together by hand: the constructor only stores the player's
 * collaborators, and Create builds the graph from the bottom up, each object after those it takes.
 * Manual and automatic fire receive the same weapon context, rotation controller, shot executor
 * and cooldown, and the loop receives both. The runtime then gets the same context, cooldown,
 * flash, bullet spawn and automatic-attack controller, so its switches act on the objects the loop
 * is using. Nothing is cached here, so a second Create call gives a separate graph with its own
 * pools and cooldown.
 */
using Engine.Core;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Aim;
using Game.Player.Cameras;
using Game.Player.Inputs;
using Game.Player.Movement;
using Game.Player.Shooting.AutoAttack;
using Game.Player.Visuals.Perspective;
using Game.Player.Weapons;

namespace Game.Player.Shooting;

/// <summary>Builds the shooting's object graph once, from the player's collaborators and the shooting config.</summary>
public sealed class PlayerWeaponShootingRuntimeFactory
{
    private readonly Transform _owner;
    /// <summary>
    /// The nullable collaborators are passed on unchecked; whoever receives one has to cope with
    /// its absence.
    /// </summary>
    private readonly PlayerMovement? _playerMovement;
    private readonly IPlayerInput? _playerInput;
    private readonly PlayerCameraOrbitView? _playerCameraOrbitView;
    private readonly WeaponUpgradeProgress? _weaponUpgradeProgress;
    private readonly AimCursorFeedback? _aimCursorFeedback;
    private readonly AimCursorView? _aimCursorView;
    private readonly IRootSpawnContainerProvider? _rootSpawnContainerProvider;
    private readonly IGameSoundService? _gameSoundService;

    public PlayerWeaponShootingRuntimeFactory(Transform owner, PlayerMovement? playerMovement, IPlayerInput? playerInput,
        PlayerCameraOrbitView? playerCameraOrbitView, WeaponUpgradeProgress? weaponUpgradeProgress, AimCursorFeedback? aimCursorFeedback,
        AimCursorView? aimCursorView, IRootSpawnContainerProvider? rootSpawnContainerProvider, IGameSoundService? gameSoundService)
    {
        _owner = owner;
        _playerMovement = playerMovement;
        _playerInput = playerInput;
        _playerCameraOrbitView = playerCameraOrbitView;
        _weaponUpgradeProgress = weaponUpgradeProgress;
        _aimCursorFeedback = aimCursorFeedback;
        _aimCursorView = aimCursorView;
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
        _gameSoundService = gameSoundService;
    }

    /// <summary>
    /// Only the config is required: without it the result is null and nothing is built. The caller
    /// owns the returned runtime and must dispose it, which also disposes the muzzle flash created
    /// here.
    /// </summary>
    public PlayerWeaponShootingRuntime? Create(PlayerWeaponShootingConfig? config, PlayerCarriedWeaponSet? weaponSet, PlayerPerspectiveView? perspectiveView,
        Transform? fallbackMuzzlePoint)
    {
        if (config == null)
            return null;

        var cameraProvider = new PlayerShootingCameraProvider(_playerCameraOrbitView);
        var weaponContext = new PlayerShootingWeaponContext(weaponSet, perspectiveView, fallbackMuzzlePoint, config.FirstPersonVfxLayerName,
            config.FirstPersonVfxScale);
        // Initialized before it is handed on, so no object built below ever receives an
        // uninitialized context.
        weaponContext.Initialize();
        var aimScreenPositionProvider = new PlayerAimScreenPositionProvider(_aimCursorView, config.DefaultScreenPositionMultiplier);
        var aimDirectionResolver = new PlayerAimDirectionResolver(config.AimHitsBufferSize);
        var projectileSpread = new WeaponProjectileSpread();
        var fireDelay = new WeaponFireDelay(_weaponUpgradeProgress);
        // Must stay a single instance. If one fire mode commits a shot at time 10 with a delay of
        // 0.5, CanFire stays false for both modes until 10.5.
        var fireCooldown = new WeaponFireCooldown(fireDelay);
        // Shared by the executor and the runtime, so the bullet readied by RebuildMuzzleFlash sits
        // in the very pool the shots draw from.
        var bulletSpawn = new WeaponBulletSpawn(_rootSpawnContainerProvider);
        var muzzleFlashPlayback = new MuzzleFlashPlayback();
        var damageResolver = new PlayerWeaponDamageResolver(_weaponUpgradeProgress);
        var rotationController = new PlayerAimRotationController(_playerMovement, _owner, aimDirectionResolver, config.MinPlanarDirectionSqrMagnitude);
        var shotExecutor = new PlayerWeaponShotExecutor(aimDirectionResolver, projectileSpread, bulletSpawn, muzzleFlashPlayback, damageResolver,
            _owner, _aimCursorFeedback, _gameSoundService, config.MinWorldTargetDirectionSqrMagnitude);
        // The runtime switches this instance on and off and the automatic fire reads it, so both
        // must hold the same one.
        var autoAttackController = new PlayerAutoAttackController(config.AutoAttackEnabledOnStart, config.AutoAttackViewportCenter,
            config.AutoAttackViewportSize, config.AutoAttackTargetBufferSize, config.AutoAttackTargetLayerMask,
            config.AutoAttackQueryTriggerInteraction, config.AutoAttackMaxDistance, config.AutoAttackHitDistance,
            config.AutoAttackCloseRange);
        var manualFire = new PlayerManualWeaponFire(weaponContext, aimScreenPositionProvider, rotationController, shotExecutor, fireCooldown);
        var autoAttackFire = new PlayerAutoAttackWeaponFire(_owner, weaponContext, autoAttackController, rotationController, shotExecutor, fireCooldown);
        var loop = new PlayerWeaponShootingLoop(_playerInput, _aimCursorFeedback, cameraProvider, weaponContext, manualFire, autoAttackFire);
        return new PlayerWeaponShootingRuntime(config.ShootingEnabledOnStart, loop, weaponContext, fireCooldown, muzzleFlashPlayback,
            autoAttackController, bulletSpawn);
    }
}
