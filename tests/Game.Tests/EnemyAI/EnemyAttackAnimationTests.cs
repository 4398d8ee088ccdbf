/*
 * Steps whole enemies and follows an attack through its two stages: the attack start puts the
 * animator into its Attack state, and the hit event in the clip later deals the damage. Tests
 * count entries into that state through StateEntered and read the damage from the player's
 * DamageRecorder. The last two tests have no player and call EnemyAnimationPlayback directly, to
 * check how its trigger and its reset behave.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Game.EnemyAI.Behaviours.Visuals;
using Game.Tests.EnemyAI.Support;

namespace Game.Tests.EnemyAI;

/// <summary>The attack's two moments on a whole enemy: the start fires the animation, the clip's hit event deals the damage.</summary>
public sealed class EnemyAttackAnimationTests : IDisposable
{
    /// <summary>
    /// The one-second cooldown sets the number of starts expected in each stretch of stepped time.
    /// </summary>
    private const string Biter = "\"attackData\": { \"damage\": 2, \"attackCooldown\": 1 }";

    private readonly EnemyScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TheDamageComesAtTheClipsHitEventNotAtTheAttackStart()
    {
        var hits = _scene.Player(new Vector3(0f, 0f, 1.2f)).GetComponent<DamageRecorder>()!.Hits;
        var enemy = _scene.Enemy(Vector3.Zero, EnemyConfigJson.Stats(Biter));
        var animator = enemy.GetComponentInChildren<Animator>()!;
        var attackStarts = 0;
        // Subscribed before the first step; otherwise the attack that starts at once would be
        // missed.
        animator.StateEntered += state => attackStarts += state.IsName("Attack") ? 1 : 0;

        // The first attack starts within 0.1 seconds and its hit event comes before 0.3. By 1.3
        // seconds the second attack, started at about 1, has landed as well.
        _scene.StepSeconds(0.1f);
        Assert.Equal(1, attackStarts);
        Assert.Empty(hits);

        _scene.StepSeconds(0.2f);
        Assert.Equal([2f], hits);

        _scene.StepSeconds(1f);
        Assert.Equal(2, attackStarts);
        Assert.Equal([2f, 2f], hits);
    }

    [Fact]
    public void APlayerWhoStepsOutOfReachBeforeTheHitFrameIsNotHit()
    {
        var player = _scene.Player(new Vector3(0f, 0f, 1.2f));
        var enemy = _scene.Enemy(Vector3.Zero, EnemyConfigJson.Stats(Biter));
        // Long enough for the attack to start, too short for its hit event.
        _scene.StepSeconds(0.05f);

        player.Transform.Position = new Vector3(0f, 0f, 6f);
        Physics.SyncTransforms();
        // Runs on to 0.45 seconds, past the moment of the hit event but before a second attack
        // could be due.
        _scene.StepSeconds(0.4f);

        Assert.Empty(player.GetComponent<DamageRecorder>()!.Hits);
        Assert.True(enemy.Transform.Position.Z > 0.2f, $"the enemy gave chase to {enemy.Transform.Position}");
    }

    [Fact]
    public void WithoutAHitEventInTheClipAttacksNeverDamage()
    {
        var hits = _scene.Player(new Vector3(0f, 0f, 1.2f)).GetComponent<DamageRecorder>()!.Hits;
        // Starts still come at about 0, 1 and 2 seconds, so the missing damage is due to the clip
        // and not to missing attacks.
        var enemy = _scene.Enemy(Vector3.Zero, EnemyConfigJson.Stats(Biter), withHitEvent: false);
        var attackStarts = 0;
        enemy.GetComponentInChildren<Animator>()!.StateEntered += state => attackStarts += state.IsName("Attack") ? 1 : 0;

        _scene.StepSeconds(2.5f);

        Assert.Equal(3, attackStarts);
        Assert.Empty(hits);
    }

    [Fact]
    public void PlayingTheAttackTwiceInOneStepLeavesOnePendingTrigger()
    {
        var enemy = _scene.Enemy(Vector3.Zero);
        var playback = enemy.GetComponent<EnemyAnimationPlayback>()!;
        var animator = enemy.GetComponentInChildren<Animator>()!;
        var attackStarts = 0;
        animator.StateEntered += state => attackStarts += state.IsName("Attack") ? 1 : 0;

        // Both calls come before the animator steps, so they set the same trigger. Entering the
        // state uses it up, which is why it reads false afterwards and no second attack follows.
        playback.PlayAttack();
        playback.PlayAttack();
        _scene.StepSeconds(0.05f);

        Assert.Equal(1, attackStarts);
        Assert.False(animator.GetBool("Attack"));
    }

    [Fact]
    public void ResettingReturnsTheModelToIdleInItsOwnPoseWithNothingPending()
    {
        var enemy = _scene.Enemy(Vector3.Zero);
        var playback = enemy.GetComponent<EnemyAnimationPlayback>()!;
        var animator = enemy.GetComponentInChildren<Animator>()!;
        var model = animator.Transform;
        playback.SetMoving(true);
        _scene.StepSeconds(0.3f);
        // No step follows, so the trigger is still pending when the reset has to clear it.
        playback.PlayAttack();
        // Lays the model back and lifts it by hand, so that the reset has a changed pose to undo.
        model.LocalRotation = Engine.Mathematics.Rotations.Euler(-90f, 0f, 0f);
        model.LocalPosition = new Vector3(0f, 0.4f, 0f);

        playback.ResetState();

        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.False(animator.GetBool("IsMoving"));
        Assert.False(animator.GetBool("Attack"));
        Assert.Equal(Vector3.Zero, model.LocalPosition);
        Assert.Equal(Quaternion.Identity, model.LocalRotation);
    }
}
