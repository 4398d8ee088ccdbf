using System.Numerics;
using Engine.Diagnostics;
using Game.EnemyAI.Behaviours.Visuals;
using Game.HealthSystem;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// An enemy's death: halts it (agent stopped and switched off, idle animation, health bar hidden),
/// plays the knockback and raises <see cref="Completed"/> once it has ended. A cancelled playback
/// raises nothing.
/// </summary>
public sealed class EnemyDeathPlayback : IDisposable
{
    private readonly NavmeshAgentMover? _mover;
    private readonly EnemyAnimationPlayback? _animationPlayback;
    private readonly HealthView? _healthView;
    private readonly EnemyDeathKnockback? _deathKnockback;
    private CancellationTokenSource? _cancellationSource;

    public EnemyDeathPlayback(NavmeshAgentMover? mover, EnemyAnimationPlayback? animationPlayback, HealthView? healthView, EnemyDeathKnockback? deathKnockback)
    {
        _mover = mover;
        _animationPlayback = animationPlayback;
        _healthView = healthView;
        _deathKnockback = deathKnockback;
    }

    /// <summary>The knockback has ended; the enemy may now report its death.</summary>
    public event Action? Completed;

    public void Play(Vector3 knockbackDirection, float distance, float height, float duration, Vector3 tiltEuler)
    {
        Cancel();
        _mover?.DisableAgent();
        _animationPlayback?.PlayIdle();
        if (_healthView is { IsDestroyed: false })
            _healthView.Hide();
        _cancellationSource = new CancellationTokenSource();
        _ = RunAsync(knockbackDirection, distance, height, duration, tiltEuler, _cancellationSource.Token);
    }

    /// <summary>Upright and idle again, with no playback running; every spawn starts here.</summary>
    public void ResetVisualState()
    {
        Cancel();
        _deathKnockback?.ResetTilt();
        _animationPlayback?.ResetState();
    }

    public void Dispose() => Cancel();

    private async Task RunAsync(Vector3 direction, float distance, float height, float duration, Vector3 tiltEuler, CancellationToken cancellation)
    {
        try
        {
            if (_deathKnockback != null)
                await _deathKnockback.PlayAsync(direction, distance, height, duration, tiltEuler, cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        catch (Exception error)
        {
            Log.Exception(error, nameof(EnemyDeathPlayback));
        }

        if (!cancellation.IsCancellationRequested)
            Completed?.Invoke();
    }

    private void Cancel()
    {
        if (_cancellationSource == null)
            return;
        _cancellationSource.Cancel();
        _cancellationSource.Dispose();
        _cancellationSource = null;
    }
}
