/*
 * Plays one run scene by turning what it finds there into key and mouse state. TryBind resolves
 * the run's services, and the constructor subscribes to kills, waves, balance, death and revival,
 * so the statistics are fed by events and not by Tick. Each Tick first releases all input, then
 * either answers the death screen or buys, looks for the nearest enemy, lets AutoplayPilot decide
 * and applies its controls. Dispose must be called when the scene goes, or the handlers stay
 * subscribed and keep counting.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Player.Cameras;
using Game.Player.Death;
using Game.Player.Healths;
using Game.Player.Movement;
using Game.Player.PlayerInput;
using Game.Scenes;
using Game.UI.GameScene;

namespace Game.Autoplay;

/// <summary>
/// The built-in player in one run: reads the scene as a player sees it, presses keys and moves the
/// mouse through the engine's input state, switches the automatic attack on with its key, buys the
/// next weapon when the run currency allows, answers the death screen, and counts what happens.
/// </summary>
public sealed class AutoplayRun : IDisposable
{
    /// <summary>
    /// Wider than the pilot's fire range of 32, so that enemies too far off to hit are still found
    /// and walked up to.
    /// </summary>
    private const float EnemySearchRadius = 60f;
    private const float MouseRecentreDistance = 250f;

    private readonly InputState _input;
    private readonly AutoplayRunStats _stats;
    private readonly Transform _player;
    private readonly PlayerCameraOrbitView _cameraView;
    private readonly PlayerDeath _playerDeath;
    private readonly IEnemySpawner _enemySpawner;
    private readonly EnemyWavePlayback _wavePlayback;
    private readonly PlayerCurrencyWallet _wallet;
    private readonly AutoplayWeaponBuyer _weaponBuyer;
    private readonly AutoplayAbilityBuyer? _abilityBuyer;
    private readonly AutoplayDeathScreen _deathScreen;
    /// <summary>
    /// The pilot takes this point as the arena's centre and pulls the player back towards it, so a
    /// run arena is expected to lie around the world origin.
    /// </summary>
    private readonly AutoplayPilot _pilot = new(Vector3.Zero);
    /// <summary>
    /// Reused by each search to avoid an allocation per frame; its length limits a search to 64
    /// colliders, not 64 enemies, as one enemy may have several.
    /// </summary>
    private readonly Collider[] _enemyColliders = new Collider[64];
    /// <summary>
    /// The handlers are kept in fields because Dispose has to remove the same delegates; a lambda
    /// written out again there would not match the one subscribed.
    /// </summary>
    private readonly Action<Enemy> _onEnemyDied;
    private readonly Action<int> _onWaveCleared;
    private readonly Action<CurrencyType, int> _onBalanceChanged;
    private readonly Action _onPlayerDied;
    private readonly Action _onPlayerRevived;
    private int _runBalance;
    /// <summary>
    /// Set once and not cleared on a revive, so the key is pressed a single time per bound run.
    /// </summary>
    private bool _autoAttackKeyPressed;
    private Vector2 _mousePosition;

    private AutoplayRun(InputState input, AutoplayRunStats stats, Transform player, PlayerCameraOrbitView cameraView,
        PlayerDeath playerDeath, IEnemySpawner enemySpawner, EnemyWavePlayback wavePlayback, PlayerCurrencyWallet wallet,
        AutoplayWeaponBuyer weaponBuyer, AutoplayDeathScreen deathScreen,
        AutoplayAbilityBuyer? abilityBuyer)
    {
        _input = input;
        _stats = stats;
        _player = player;
        _cameraView = cameraView;
        _playerDeath = playerDeath;
        _enemySpawner = enemySpawner;
        _wavePlayback = wavePlayback;
        _wallet = wallet;
        _weaponBuyer = weaponBuyer;
        _abilityBuyer = abilityBuyer;
        _deathScreen = deathScreen;
        _onEnemyDied = _ => _stats.AddKill();
        _onWaveCleared = _ => _stats.AddWaveCleared();
        _onBalanceChanged = OnBalanceChanged;
        _onPlayerDied = _stats.AddDeath;
        _onPlayerRevived = _stats.AddRevive;
        // Taken before subscribing, so that currency already held when the run is bound is not
        // counted as earned.
        _runBalance = wallet.GetBalance(CurrencyType.GameRunSoft);
        _mousePosition = ScreenCentre;

        _enemySpawner.EnemyDied += _onEnemyDied;
        _wavePlayback.WaveCleared += _onWaveCleared;
        _wallet.BalanceChanged += _onBalanceChanged;
        _playerDeath.Died += _onPlayerDied;
        _playerDeath.Revived += _onPlayerRevived;
    }

    private static Vector2 ScreenCentre => new(Screen.Width * 0.5f, Screen.Height * 0.5f);

    /// <summary>The built-in player for a run scene's scope, or none when the scope is not a run with a player.</summary>
    /// <param name="buysAbilities">Whether it also buys barricades, landmines and turrets.</param>
    /// <param name="god">Whether it takes no damage.</param>
    public static AutoplayRun? TryBind(Scope scope, InputState input, AutoplayRunStats stats, bool buysAbilities, bool god = false)
    {
        if (!scope.TryResolve<PlayerMovement>(out var movement) || !scope.TryResolve<PlayerCameraOrbitView>(out var cameraView)
            || !scope.TryResolve<PlayerDeath>(out var playerDeath) || !scope.TryResolve<IEnemySpawner>(out var enemySpawner)
            || !scope.TryResolve<EnemyWavePlayback>(out var wavePlayback) || !scope.TryResolve<PlayerCurrencyWallet>(out var wallet)
            || !scope.TryResolve<DeathCanvasView>(out var deathCanvas) || !AutoplayWeaponBuyer.TryCreate(scope, stats, out var weaponBuyer))
            return null;
        // Reached only once the required services are resolved, so a scope that is no run is left
        // untouched. A missing health view does not stop the binding.
        if (god && scope.TryResolve<PlayerHealthView>(out var health))
            health.IsInvulnerable = true;
        return new AutoplayRun(input, stats, movement.Transform, cameraView, playerDeath, enemySpawner, wavePlayback, wallet, weaponBuyer,
            new AutoplayDeathScreen(deathCanvas), buysAbilities ? AutoplayAbilityBuyer.TryCreate(scope, stats) : null);
    }

    /// <summary>Sets this frame's keys and mouse over the devices', from what the last frame showed.</summary>
    public void Tick(double time)
    {
        // Releasing first means each early return below leaves nothing held; whatever should stay
        // down has to be set again every frame.
        ReleaseAll();
        if (_playerDeath.IsDead)
        {
            _deathScreen.Tick();
            return;
        }

        var camera = _cameraView.SceneCamera;
        if (camera == null)
            return;

        if (!_autoAttackKeyPressed)
        {
            // The press lasts one frame: this tick returns with the key down, and the release at
            // the start of the next tick lifts it.
            _input.SetKey(AutoAttackToggleKey.Key, true);
            _autoAttackKeyPressed = true;
            return;
        }

        _weaponBuyer.BuyNextWhenAffordable();
        var nearestEnemy = FindNearestEnemyAimPoint();
        // With no enemy in sight the distance is infinite, so the buyer sees the nearest enemy as
        // endlessly far away.
        _abilityBuyer?.BuyWhenAffordable(time, nearestEnemy is { } enemy ? Vector3.Distance(enemy, _player.Position) : float.PositiveInfinity);
        var controls = _pilot.Decide(camera, _player.Position, nearestEnemy, time);
        AutoplayMoveKeys.Press(_input, controls.Move);
        _input.SetMouseButton(0, controls.Fire);
        MoveMouse(controls);
    }

    public void Dispose()
    {
        ReleaseAll();
        _enemySpawner.EnemyDied -= _onEnemyDied;
        _wavePlayback.WaveCleared -= _onWaveCleared;
        _wallet.BalanceChanged -= _onBalanceChanged;
        _playerDeath.Died -= _onPlayerDied;
        _playerDeath.Revived -= _onPlayerRevived;
    }

    /// <summary>Looks by dragging with the right button; when the pointer wanders far it is brought back with the button up, so the jump does not turn the camera.</summary>
    private void MoveMouse(AutoplayControls controls)
    {
        if (Vector2.Distance(_mousePosition, ScreenCentre) > MouseRecentreDistance)
        {
            // This path depends on Tick having released the right button already, and it drops the
            // frame's mouse movement. Searching at 25 pixels a frame, the pointer reaches 250
            // after ten moves and still moves on to 275; the next call brings it back.
            _mousePosition = ScreenCentre;
            _input.SetMousePosition(_mousePosition);
            return;
        }

        _mousePosition += controls.MouseDelta;
        _input.SetMousePosition(_mousePosition);
        _input.SetMouseButton(1, controls.Look);
    }

    private Vector3? FindNearestEnemyAimPoint()
    {
        var origin = _player.Position;
        var count = Engine.Physics.Physics.OverlapSphereNonAlloc(origin, EnemySearchRadius, _enemyColliders, 1 << GameLayers.Enemy,
            QueryTriggerInteraction.Collide);
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var enemy = _enemyColliders[i].GetComponentInParent<Enemy>();
            if (enemy is not { IsAvailableForAutoAttack: true })
                continue;
            var distance = Vector3.DistanceSquared(origin, enemy.AutoAttackAimPosition);
            // Squared distances give the same order without a square root. Several colliders of
            // one enemy do no harm, since an equal distance does not replace the best.
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = enemy.AutoAttackAimPosition;
            }
        }

        return best;
    }

    private void ReleaseAll()
    {
        _input.SetKey(AutoAttackToggleKey.Key, false);
        AutoplayMoveKeys.Release(_input);
        _input.SetMouseButton(0, false);
        _input.SetMouseButton(1, false);
    }

    private void OnBalanceChanged(CurrencyType currencyType, int balance)
    {
        if (currencyType != CurrencyType.GameRunSoft)
            return;
        // Spending gives a negative difference, which the statistics ignore, but the stored
        // balance must still follow it: going 100, 130, 80, 95 adds 30, then nothing, then 15.
        _stats.AddCurrency(balance - _runBalance);
        _runBalance = balance;
    }
}
