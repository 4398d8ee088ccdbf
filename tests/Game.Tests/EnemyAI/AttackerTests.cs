/*
 * Drives an Attacker by hand on a bare transform, without a whole enemy around it. TryAttack picks
 * a target and starts an attack when the cooldown allows, and MakeHit deals the damage separately,
 * so starts and hits are checked apart. The constructor subscribes to AttackPerformed and stores
 * the time of each start in a shared list, while the damage shows up in the Hits of the targets.
 * Time moves only when a test steps the headless runtime.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Tests.EnemyAI.Support;
using Game.Tests.Support;

namespace Game.Tests.EnemyAI;

/// <summary>An attacker at the origin facing +Z, with the default reach (stopping distance 1.625, attack sphere of 1.5 half a unit ahead).</summary>
public sealed class AttackerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the runtime exists before the enemy object is
    /// created. Keep it first.
    /// </summary>
    private readonly HeadlessRuntime _headless = new();
    private readonly Transform _enemy = new GameObject("Enemy").Transform;
    private readonly Attacker _attacker;
    private readonly List<double> _starts = new();

    public AttackerTests()
    {
        _attacker = new Attacker(_enemy, EnemyConfigJson.Load("\"attackData\": { \"damage\": 2, \"attackCooldown\": 1 }").AttackData);
        _attacker.AttackPerformed += () => _starts.Add(Time.TimeSinceStart);
    }

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void AttacksStartAtOnceInReachAndThenOncePerCooldown()
    {
        var player = EnemyScene.Target(new Vector3(0f, 0.9f, 1.2f), new Vector3(0.8f, 1.8f, 0.8f), EnemyAttackTargetKind.Player);

        // TryAttack returns true in each frame, also while the cooldown runs; only the recorded
        // starts are spaced. They fall at about 0, 1, 2 and 3 seconds, which makes four before
        // 3.05.
        while (Time.TimeSinceStart < 3.05f)
        {
            Assert.True(_attacker.TryAttack(player));
            _headless.StepFrames(1);
        }

        Assert.Equal(4, _starts.Count);
        Assert.Equal(0f, _starts[0]);
        // An attack can start only on a frame, so a gap may exceed the one-second cooldown by up
        // to one frame, plus a little rounding.
        for (var i = 1; i < _starts.Count; i++)
            Assert.InRange(_starts[i] - _starts[i - 1], 1f, 1f + HeadlessRuntime.FrameTime + 1e-4f);
        Assert.Same(player, _attacker.CurrentTarget);
    }

    [Fact]
    public void OutOfReachThereIsNoAttackAndNoCurrentTarget()
    {
        var player = EnemyScene.Target(new Vector3(0f, 0.9f, 1.2f), new Vector3(0.8f, 1.8f, 0.8f), EnemyAttackTargetKind.Player);
        Assert.True(_attacker.TryAttack(player));

        player.Transform.Position = new Vector3(4f, 0.9f, 0f);
        // Hands the moved transform to physics before the attacker measures the target again.
        Physics.SyncTransforms();

        Assert.False(_attacker.TryAttack(player));
        Assert.Null(_attacker.CurrentTarget);
        Assert.Single(_starts);
    }

    /// <summary>
    /// Both distances lie beyond the 1.625 needed to start an attack. A target that steps out to
    /// 1.9 is still hit, one at 2.3 is not, so a started attack reaches further than a new one.
    /// </summary>
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.3f, false)]
    public void TheHitLandsOnlyWhileTheTargetIsStillWithinTheReleaseDistance(float stepOutTo, bool hit)
    {
        var player = EnemyScene.Target(new Vector3(0f, 0.9f, 1.2f), size: null, EnemyAttackTargetKind.Player);
        _attacker.TryAttack(player);

        player.Transform.Position = new Vector3(-stepOutTo, 0.9f, 0f);
        _attacker.MakeHit();

        Assert.Equal(hit ? [2f] : [], player.Hits);
    }

    [Fact]
    public void WhenTheTargetHasGoneTheHitGoesToWhateverIsInTheAttackSphere()
    {
        var turret = EnemyScene.Target(new Vector3(0f, 0.5f, 1.5f), Vector3.One, EnemyAttackTargetKind.AutoTurret);
        _attacker.TryAttack(turret);
        // Placed after the attack has started, so the turret is the current target. The first hit
        // falls through to the barricade; once that is unavailable too, the second hit finds
        // nothing and the count stays at one.
        var barricade = EnemyScene.Target(new Vector3(0.8f, 0.5f, 1f), Vector3.One);

        turret.Available = false;
        _attacker.MakeHit();
        barricade.Available = false;
        _attacker.MakeHit();

        Assert.Empty(turret.Hits);
        Assert.Equal([2f], barricade.Hits);
    }

    [Fact]
    public void WithPlayerAndBarricadeBothInTheAttackSphereThePlayerIsChosen()
    {
        EnemyScene.Target(new Vector3(0f, 0.5f, 1f), Vector3.One);
        var player = EnemyScene.Target(new Vector3(0.6f, 0.9f, 1.4f), new Vector3(0.8f, 1.8f, 0.8f), EnemyAttackTargetKind.Player);

        // With no candidate given, the attacker has to search its sphere. The barricade was
        // created first and its front face is nearer, at z 0.5, so neither order nor distance
        // explains the choice of the player.
        Assert.True(_attacker.TryAttack(null));

        Assert.Same(player, _attacker.CurrentTarget);
    }

    [Fact]
    public void APlayerStandingJustAboveIsAttackedAndHitEvenWhenTheAttackSphereFindsNothing()
    {
        // Without a size the target has no collider, so the sphere cannot find it. It stands about
        // 0.58 away horizontally, and both the start and the hit must come from measuring that.
        var player = EnemyScene.Target(new Vector3(0.5f, 1.2f, -0.3f), size: null, EnemyAttackTargetKind.Player);

        Assert.True(_attacker.TryAttack(player));
        _attacker.MakeHit();

        Assert.Equal([2f], player.Hits);
        Assert.Single(_starts);
    }

    [Fact]
    public void ResettingForgetsTheTargetAndReadiesTheCooldown()
    {
        var player = EnemyScene.Target(new Vector3(0f, 0.9f, 1.2f), size: null, EnemyAttackTargetKind.Player);
        _attacker.TryAttack(player);
        // Three frames leave the one-second cooldown still running, so the second start below is
        // possible only because of the reset.
        _headless.StepFrames(3);

        _attacker.ResetState();

        Assert.Null(_attacker.CurrentTarget);
        _attacker.TryAttack(player);
        Assert.Equal(2, _starts.Count);
    }
}
